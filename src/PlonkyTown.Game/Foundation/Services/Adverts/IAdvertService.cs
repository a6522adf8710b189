namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>The advertising service beneath <see cref="TQAdMobManager"/>. Its answers arrive on the service's thread.</summary>
public interface IAdvertService
{
    /// <summary>Whether the device can reach the advertising network.</summary>
    bool HasNetwork { get; }

    void Initialize(bool canRequestAds, Action initialised);

    /// <summary>Loads one advert of the kind; answers true when it is ready to show.</summary>
    void Load(AdvertKind kind, Action<bool> answer);

    /// <summary>Shows a loaded advert (called on the main thread).</summary>
    void Show(AdvertKind kind, string placement, AdvertCallbacks callbacks);
}
