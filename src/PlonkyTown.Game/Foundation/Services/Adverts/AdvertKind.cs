namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>The full-screen advert kinds.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
