namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>An advert nobody sees: it is watched to the end after its countdown. Used where there is no screen.</summary>
public sealed class AutoAdvertPresenter : IAdvertPresenter
{
    private readonly ServiceScheduler scheduler;

    public AutoAdvertPresenter(ServiceScheduler scheduler)
    {
        this.scheduler = scheduler;
    }

    public void Present(AdvertKind kind, string placement, float watchSeconds, Action<bool> closed) =>
        scheduler.After(watchSeconds, () => RuntimeUtility.AddThreadSafeAction(() => closed(true)));
}
