/*
 * Takes one interstitial at a time through loading, showing and loading again. Create starts the
 * first load; Show uses up the loaded advert, raises the blocker and calls the service a frame
 * later; the close or failure lowers the blocker and loads the next. Service answers pass through
 * the main thread's queue before they touch the fields, which therefore need no lock.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>The interstitial advert: no result and no callback; its end reaches the game through the advert events.</summary>
public sealed class TQInterstitial
{
    private readonly TQAdMobInterface owner;
    private readonly IAdvertService service;
    private readonly Logger log;
    private bool loaded;
    private bool created;

    internal TQInterstitial(TQAdMobInterface owner, IAdvertService service, Logger log)
    {
        this.owner = owner;
        this.service = service;
        this.log = log;
    }

    public bool IsOpen { get; private set; }

    public bool IsLoaded => loaded;

    /// <summary>Shows the loaded interstitial a frame after raising the blocker; without one nothing happens.</summary>
    public void Show()
    {
        if (!loaded || IsOpen)
        {
            return;
        }

        // IsOpen turns true only in the next frame, so clearing this now is what stops a second
        // Show in the same frame.
        loaded = false;
        owner.RaiseBlocker(true);
        owner.StartRoutine(ShowNextFrame());
    }

    internal void Create()
    {
        if (created)
        {
            return;
        }

        created = true;
        Load();
    }

    private void Load() =>
        service.Load(AdvertKind.Interstitial, ok => RuntimeUtility.AddThreadSafeAction(() => loaded = ok));

    private IEnumerable<Wait?> ShowNextFrame()
    {
        yield return Wait.NextFrame;
        IsOpen = true;
        service.Show(AdvertKind.Interstitial, string.Empty, new AdvertCallbacks(
            Opened: () => RuntimeUtility.AddThreadSafeAction(owner.RaiseOpening),
            FailedToShow: error => RuntimeUtility.AddThreadSafeAction(() =>
            {
                // A failed show does not raise the closing event; listeners learn of its end only
                // from the blocker coming down.
                log.Warning($"TQAdMob:: Interstitial: failed to show: {error}");
                Closed();
            }),
            EarnedReward: static () => { },
            Closed: () => RuntimeUtility.AddThreadSafeAction(() =>
            {
                owner.RaiseClosing();
                Closed();
            }),
            PaidImpression: data => RuntimeUtility.AddThreadSafeAction(() => owner.RaisePaidImpression(data))));
    }

    private void Closed()
    {
        // Cleared before the blocker comes down, so blocker listeners already see the advert as
        // ended. This call balances the RaiseBlocker(true) in Show.
        IsOpen = false;
        owner.RaiseBlocker(false);
        Load();
    }
}
