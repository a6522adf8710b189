namespace PlonkyTown.Game.Foundation;

/// <summary>The full-screen advert kinds.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
