using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>
/// The rewarded video. Every <see cref="Show"/> raises the advert blocker, then runs exactly one of its two
/// actions on the main thread and lowers the blocker again.
/// </summary>
public sealed class TQRewarded
{
    /// <summary>How long a show waits for the network, and then for the video, before it counts as a failure.</summary>
    public const float WaitSeconds = 4f;

    private const float NetworkCheckSeconds = 0.5f;
    private const float RetrySeconds = 5f;

    private readonly TQAdMobInterface owner;
    private readonly IAdvertService service;
    private readonly Logger log;
    private readonly WaitForRealSeconds networkCheck = new(NetworkCheckSeconds);
    private Request? pending;
    private bool created;

    internal TQRewarded(TQAdMobInterface owner, IAdvertService service, Logger log)
    {
        this.owner = owner;
        this.service = service;
        this.log = log;
    }

    public enum LoadingStage
    {
        NotStarted = 0,
        InProgress = 1,
        Loaded = 2,
    }

    public LoadingStage Stage { get; private set; }

    /// <summary>True while a show waits or plays.</summary>
    public bool IsShowing => pending is not null;

    public bool IsReady() => Stage == LoadingStage.Loaded;

    /// <summary>Shows a video for <paramref name="placement"/>; on the reward <paramref name="completion"/> runs, else <paramref name="failure"/>.</summary>
    public void Show(string placement, Action? completion, Action? failure)
    {
        if (pending is not null)
        {
            // The blocker is already up for the video on screen; this one only fails.
            log.Warning($"TQAdMob:: Rewarded: a video is already showing; [{placement}] is classified a failure");
            failure?.Invoke();
            return;
        }

        pending = new Request(placement, completion, failure);
        owner.RaiseBlocker(true);
        if (IsReady())
        {
            Present();
        }
        else
        {
            owner.StartRoutine(WaitThenShow());
        }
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

    private void Load()
    {
        Stage = LoadingStage.InProgress;
        service.Load(AdvertKind.Rewarded, ok => RuntimeUtility.AddThreadSafeAction(() => OnLoaded(ok)));
    }

    private void OnLoaded(bool ok)
    {
        if (ok)
        {
            Stage = LoadingStage.Loaded;
            return;
        }

        Stage = LoadingStage.NotStarted;
        if (owner.IsActiveAndEnabled)
        {
            owner.StartRoutine(RetryLoad());
        }
    }

    private IEnumerable<Wait?> RetryLoad()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        if (Stage == LoadingStage.NotStarted)
        {
            Load();
        }
    }

    // The wait counts real seconds: a paused game (time scale 0) must not hold the blocker up for ever.
    private IEnumerable<Wait?> WaitThenShow()
    {
        var time = owner.Engine.Time;
        if (Stage != LoadingStage.InProgress && !service.HasNetwork)
        {
            var waited = 0f;
            while (!service.HasNetwork)
            {
                if (waited >= WaitSeconds)
                {
                    GiveUp();
                    yield break;
                }

                yield return networkCheck;
                waited += NetworkCheckSeconds;
            }
        }

        log.Info("TQAdMob:: Rewarded: Waiting up to 4 seconds to get ready");
        var elapsed = 0f;
        while (!IsReady())
        {
            if (elapsed >= WaitSeconds)
            {
                GiveUp();
                yield break;
            }

            yield return Wait.NextFrame;
            elapsed += time.UnscaledDeltaTime;
        }

        log.Info("TQAdMob:: Rewarded: Finally loading. Showing video");
        Present();
    }

    private void GiveUp()
    {
        log.Info("TQAdMob:: Rewarded: Couldn't wait any longer. This attempt is classified a failure");
        Fail();
    }

    private void Present()
    {
        var request = pending!;
        Stage = LoadingStage.NotStarted;
        service.Show(AdvertKind.Rewarded, request.Placement, new AdvertCallbacks(
            Opened: () => RuntimeUtility.AddThreadSafeAction(owner.RaiseOpening),
            FailedToShow: error => RuntimeUtility.AddThreadSafeAction(() =>
            {
                log.Warning($"TQAdMob:: Rewarded: failed to show: {error}");
                Fail();
                Load();
            }),
            EarnedReward: () => RuntimeUtility.AddThreadSafeAction(Complete),
            Closed: () => RuntimeUtility.AddThreadSafeAction(() =>
            {
                owner.RaiseClosing();

                // Closed before the reward was earned: that is a failure too.
                if (pending == request)
                {
                    Fail();
                }

                Load();
            }),
            PaidImpression: data => RuntimeUtility.AddThreadSafeAction(() => owner.RaisePaidImpression(data))));
    }

    private void Complete()
    {
        var request = pending;
        if (request is null)
        {
            return;
        }

        pending = null;
        log.Info("TQAdMob:: Rewarded: Video Complete!");
        Finish(request.Completion);
    }

    private void Fail()
    {
        var request = pending;
        if (request is null)
        {
            return;
        }

        pending = null;
        log.Info("TQAdMob:: Rewarded: Video Failed");
        Finish(request.Failure);
    }

    private void Finish(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            log.Exception(e, "TQAdMob:: Rewarded: handler");
        }

        owner.RaiseBlocker(false);
    }

    private sealed record Request(string Placement, Action? Completion, Action? Failure);
}
