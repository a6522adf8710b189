namespace PlonkyTown.Game.Foundation.Services.Native;

/// <summary>The component behind <see cref="TQNativeManager"/>.</summary>
public sealed class TQNativeInterface : ServiceComponent
{
    internal INativeService Service { get; private set; } = null!;

    protected override void Awake()
    {
        var runtime = Engine;
        var settings = ServiceSettings.Of(runtime);
        Service = ServiceStandIns.Native ?? new LocalNativeService(
            runtime.Platform,
            settings.GetWebAddress(ServiceSettings.StorePage),
            settings.GetStringList(ServiceSettings.InstalledApps),
            runtime.Log);
    }
}
