/*
 * Tracks sign-in and turns the game's reports into unlocks, increments and scores on a profile.
 * Awake picks the profile and presenter; Create then stores the lists the other methods search,
 * and may begin a silent sign-in. Sign-in answers are queued to the main thread, where they update
 * the state that gates everything reported to the profile. A screen asked for before sign-in is
 * remembered and opened by that answer. Running totals are saved even while signed out, so those
 * steps still count later.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>
/// The component behind <see cref="TQGameServicesManager"/>: the sign-in state, the achievement and leaderboard
/// lists, and the progress of the kinds the game reports one step at a time.
/// </summary>
public sealed class TQGameServicesPlatform : ServiceComponent
{
    /// <summary>The saved running total of a kind reported one step at a time, by kind number.</summary>
    public const string RunningTotalKeyPrefix = "AchievementTotal";

    // Made once per kind: a smashed car reports a step, and the report should cost no allocation.
    private static readonly string[] RunningTotalKeys =
        [.. Enumerable.Range(0, (int)AchievementType.SmashIceCreamTrucks + 1).Select(static t => RunningTotalKeyPrefix + t)];

    private Logger log = null!;
    private IKeyValueStore store = null!;
    private IGameServicesPresenter presenter = null!;
    private bool created;
    /// <summary>
    /// Null means no screen is waiting; true waits for achievements and false for leaderboards. A
    /// later request replaces an earlier one.
    /// </summary>
    private bool? showWhenSignedIn;

    public GameServicesSignedIn IsSignedIn { get; private set; }

    public IReadOnlyList<TQAchievementID> Achievements { get; private set; } = [];

    public IReadOnlyList<TQLeaderboardID> Leaderboards { get; private set; } = [];

    internal IGameServicesProfile Profile { get; private set; } = null!;

    /// <summary>Kinds the game reports one step at a time (a monster unlocked, one vehicle smashed).</summary>
    public static bool IsRunningTotal(int achievementType) =>
        achievementType is (int)AchievementType.UnlockCharacters
        or >= (int)AchievementType.SmashPoliceCars and <= (int)AchievementType.SmashIceCreamTrucks;

    internal void Create(TQAchievementID[] achievements, TQLeaderboardID[] leaderboards)
    {
        if (created)
        {
            return;
        }

        created = true;
        Achievements = achievements;
        Leaderboards = leaderboards;
        if (Profile.Supported && Profile.SignsInOnStart)
        {
            SignIn(false, null);
        }
    }

    internal void SignIn(bool fromUserInput, Action<GameServicesSignedIn>? finished)
    {
        if (!Profile.Supported)
        {
            log.Info("TQGameServices:: NOT SUPPORTED");
            return;
        }

        // Set before the profile is asked, so a Show call made while the answer is pending only
        // records its screen and starts no second sign-in.
        IsSignedIn = GameServicesSignedIn.StillSigningIn;
        // Queued so that the state change, the presenter and finished run on the main thread,
        // whatever thread the profile answers on.
        Profile.SignIn(fromUserInput, ok => RuntimeUtility.AddThreadSafeAction(() =>
        {
            IsSignedIn = ok ? GameServicesSignedIn.SignedIn : GameServicesSignedIn.NotSignedIn;
            log.Info($"TQGameServices:: Sign-in {(fromUserInput ? "(interactive) " : string.Empty)}ended: {IsSignedIn}");
            if (showWhenSignedIn is { } achievements && IsSignedIn == GameServicesSignedIn.SignedIn)
            {
                Present(achievements);
            }

            // Cleared on failure too, so an old request cannot open a screen after some later
            // sign-in, and cleared before finished runs, so a Show call made there keeps its own
            // request.
            showWhenSignedIn = null;
            finished?.Invoke(IsSignedIn);
        }));
    }

    /// <summary>
    /// For running-total kinds value is a step to add; for others it is itself the amount compared
    /// with goals. A kind with no listed achievement returns before anything is saved.
    /// </summary>
    internal void IncrementAchievement(int achievementType, int value)
    {
        var first = IndexOfKind(achievementType, 0);
        if (first < 0)
        {
            return;
        }

        // Step reports add up in the save, so a goal above 1 can be reached at all.
        long reached = value;
        if (IsRunningTotal(achievementType))
        {
            var key = RunningTotalKey(achievementType);
            // Summed as long so that adding to a total near int.MaxValue cannot wrap negative; the
            // saved copy is clamped to the int range. With 4 saved and a value of 1, reached is 5.
            var total = (long)store.GetInt(key) + value;
            store.SetInt(key, (int)Math.Clamp(total, 0, int.MaxValue));
            reached = total;
        }

        for (var i = first; i >= 0; i = IndexOfKind(achievementType, i + 1))
        {
            var achievement = Achievements[i];
            if (!achievement.incremental)
            {
                // UnlockReached walks the whole kind itself, so the loop ends here. With reached
                // at 5, a goal of 5 unlocks and a goal of 10 is passed over.
                UnlockReached(achievementType, reached);
                return;
            }

            // A oneRun goal is sent nothing until reached meets it, so smaller reports do not add
            // up on the profile.
            if (achievement.oneRun && achievement.goal > reached)
            {
                continue;
            }

            if (IsSignedIn == GameServicesSignedIn.SignedIn)
            {
                Profile.Increment(achievement.androidID, value);
            }
        }
    }

    internal void UpdateLeaderboard(TQLeaderboardID board, long score)
    {
        if (IsSignedIn != GameServicesSignedIn.SignedIn)
        {
            log.Info($"TQGameServices:: Not signed in; score {score} for {board.name} not sent");
            return;
        }

        Profile.SubmitScore(board.androidID, score);
    }

    internal bool CloseShownScreen() => presenter is not null && presenter.CloseShown();

    internal void Show(bool achievements)
    {
        if (!Profile.Supported)
        {
            log.Info("TQGameServices:: NOT SUPPORTED");
            return;
        }

        if (IsSignedIn == GameServicesSignedIn.SignedIn)
        {
            Present(achievements);
            return;
        }

        // As on the platforms: the screen opens once signed in, asking the player to sign in when nobody is.
        showWhenSignedIn = achievements;
        // With a sign-in already running nothing is started, as its answer picks up the request.
        if (IsSignedIn == GameServicesSignedIn.NotSignedIn)
        {
            SignIn(true, null);
        }
    }

    protected override void Awake()
    {
        var runtime = Engine;
        log = runtime.Log;
        store = runtime.Store;
        Profile = ServiceStandIns.GameServices ?? new LocalGameServicesProfile(
            ServiceScheduler.For(runtime),
            runtime.Store,
            ServiceSettings.Choice(
                runtime,
                ServiceSettings.GameServices,
                ("signsIn", GameServicesMode.SignsIn),
                ("silentFails", GameServicesMode.SilentFails),
                ("fails", GameServicesMode.Fails),
                ("unsupported", GameServicesMode.Unsupported)),
            ServiceSettings.Seconds(runtime, ServiceSettings.GameServicesSignInSeconds, 1f));
        presenter = ServiceStandIns.GameServicesPresenter ?? new LoggingGameServicesPresenter(log);
    }

    private void UnlockReached(int achievementType, long reached)
    {
        if (IsSignedIn != GameServicesSignedIn.SignedIn)
        {
            return;
        }

        for (var i = IndexOfKind(achievementType, 0); i >= 0; i = IndexOfKind(achievementType, i + 1))
        {
            var achievement = Achievements[i];
            if (achievement.goal > reached)
            {
                continue;
            }

            // Marked before the profile is asked, so an achievement already unlocked there is
            // marked too; only a new unlock is sent and logged.
            achievement.isComplete = true;
            if (!Profile.IsUnlocked(achievement.androidID))
            {
                Profile.Unlock(achievement.androidID);
                log.Info($"TQGameServices:: Achievement unlocked: {achievement.name}");
            }
        }
    }

    /// <summary>
    /// Gives the first matching index at or after from, or -1; calling again with i + 1 visits the
    /// kind in list order.
    /// </summary>
    private int IndexOfKind(int achievementType, int from)
    {
        for (var i = from; i < Achievements.Count; i++)
        {
            if (Achievements[i].type == achievementType)
            {
                return i;
            }
        }

        return -1;
    }

    private void Present(bool achievements)
    {
        if (achievements)
        {
            presenter.ShowAchievements(Achievements, Profile);
        }
        else
        {
            presenter.ShowLeaderboards(Leaderboards, Profile);
        }
    }

    private static string RunningTotalKey(int achievementType)
    {
        var keys = RunningTotalKeys;
        // The unsigned cast turns a negative kind into a huge number, so one comparison rejects
        // both ends; such kinds get their key built on demand.
        return (uint)achievementType < (uint)keys.Length ? keys[achievementType] : RunningTotalKeyPrefix + achievementType;
    }
}
