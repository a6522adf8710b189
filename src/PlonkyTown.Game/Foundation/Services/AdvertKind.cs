namespace PlonkyTown.Game.Foundation.Services;

/// <summary>The full-screen advert kinds.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
