/*
 * Checks sign-in, achievement progress and leaderboards as the game reaches them through
 * TQGameServicesManager. The achievement tests use SignedInProfile, which places a FakeProfile,
 * calls Create with a fixed list and runs a frame, so that reports can follow at once. The sign-in
 * and leaderboard tests use the engine's own local profile and let simulated time pass for the
 * delayed answer. Running totals and best scores are read back from the engine's store.
 */
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.GameTests.Services;

public sealed class GameServicesTests : ServicesFixture
{
    /// <summary>
    /// Compared kinds test each report alone against the goal: 60 and 60 unlock nothing at goal
    /// 100, although they sum to 120. Adding kinds build on a saved total: 4 saved plus a report of
    /// 1 makes 5, which reaches goals 1 and 5 together. Signed out, neither sort unlocks anything.
    /// </summary>
    public static TheoryData<string, AchievementType, bool, int, int[], string[]> Unlocks => new()
    {
        // case, kind, signed in, saved total before, reports, unlocked (goals 100 and 1000 of the kind, 1 and 5 for smash kinds)
        { "one report reaches the first goal", AchievementType.GetPoints, true, 0, [500], ["100"] },
        { "one report reaches both", AchievementType.GetPoints, true, 0, [1000], ["100", "1000"] },
        { "reports of a compared kind do not add up", AchievementType.GetPoints, true, 0, [60, 60], [] },
        { "not signed in unlocks nothing", AchievementType.GetPoints, false, 0, [5000], [] },
        { "smash steps add up to the goal", AchievementType.SmashTanks, true, 0, [1, 1, 1, 1, 1], ["1", "5"] },
        { "the saved total counts", AchievementType.SmashTanks, true, 4, [1], ["1", "5"] },
        { "steps below the goal", AchievementType.SmashTanks, true, 0, [1, 1, 1], ["1"] },
        { "steps while signed out still count", AchievementType.SmashTanks, false, 0, [1, 1, 1, 1, 1], [] },
        { "monster unlocks add up", AchievementType.UnlockCharacters, true, 98, [1, 1], ["100"] },
        { "a kind with no achievement", AchievementType.SmashHelicopters, true, 0, [50], [] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void IncrementAchievement_UnlocksWhatTheKindHasReached(
        string name, AchievementType kind, bool signedIn, int savedTotal, int[] reports, string[] unlocked)
    {
        var profile = SignedInProfile(signedIn);
        // Written after Create, so the row with a saved total of 4 passes only if the total is
        // read when a report arrives and not cached at creation.
        Runtime.Store.SetInt(TQGameServicesPlatform.RunningTotalKeyPrefix + (int)kind, savedTotal);

        foreach (var report in reports)
        {
            TQGameServicesManager.IncrementAchievement((int)kind, report);
        }

        // SequenceEqual checks order and repeats as well as content. With five smash reports, goal
        // 1 is reached by the first and must not be unlocked again by the other four. The row's
        // name goes into the message to show which case failed.
        Assert.True(
            unlocked.Select(g => $"{kind}.{g}").SequenceEqual(profile.Unlocked),
            $"{name}: unlocked {string.Join(", ", profile.Unlocked)}");
    }

    [Fact]
    public void RunningTotal_IsSaved_WhileAComparedKindKeepsNoTotal()
    {
        SignedInProfile(signedIn: true);
        TQGameServicesManager.IncrementAchievement((int)AchievementType.SmashTanks, 1);
        TQGameServicesManager.IncrementAchievement((int)AchievementType.SmashTanks, 1);
        TQGameServicesManager.IncrementAchievement((int)AchievementType.GetPoints, 500);

        // Two reports of 1 are saved as 2. The 500 points pass a goal of 100, yet no key may
        // appear for that kind, since its reports are not summed.
        Assert.Equal(2, Runtime.Store.GetInt(TQGameServicesPlatform.RunningTotalKeyPrefix + (int)AchievementType.SmashTanks));
        Assert.False(Runtime.Store.HasKey(TQGameServicesPlatform.RunningTotalKeyPrefix + (int)AchievementType.GetPoints));
    }

    [Theory]
    [InlineData("signsIn", GameServicesSignedIn.SignedIn, GameServicesSignedIn.SignedIn)]
    [InlineData("silentFails", GameServicesSignedIn.NotSignedIn, GameServicesSignedIn.SignedIn)]
    [InlineData("fails", GameServicesSignedIn.NotSignedIn, GameServicesSignedIn.NotSignedIn)]
    public void Create_SignsInSilently_AndAManualSignInReportsItsEnd(string mode, GameServicesSignedIn silent, GameServicesSignedIn manual)
    {
        Start($$"""{ "services.gameServices": "{{mode}}", "services.gameServices.signInSeconds": 1 }""");
        TQGameServicesManager.Create([], []);
        Assert.Equal(GameServicesSignedIn.StillSigningIn, TQGameServicesManager.IsSignedIn);
        // Just over the one-second sign-in time, so the answer has arrived. The same wait is used
        // for the manual attempt.
        RunSeconds(1.1f);
        Assert.Equal(silent, TQGameServicesManager.IsSignedIn);

        GameServicesSignedIn? reported = null;
        TQGameServicesManager.SignIn(true, state => reported = state);
        // A manual sign-in goes back to the pending state even when the silent one has already
        // succeeded, as in the "signsIn" row.
        Assert.Equal(GameServicesSignedIn.StillSigningIn, TQGameServicesManager.IsSignedIn);
        RunSeconds(1.1f);
        Assert.Equal(manual, reported);
        Assert.Equal(manual, TQGameServicesManager.IsSignedIn);
    }

    [Fact]
    public void Unsupported_LogsAndStaysSignedOut()
    {
        Start("""{ "services.gameServices": "unsupported" }""");
        TQGameServicesManager.Create([], []);
        var called = false;
        TQGameServicesManager.SignIn(true, _ => called = true);
        RunSeconds(2);

        Assert.False(TQGameServicesManager.GameServicesSupported);
        Assert.Equal(GameServicesSignedIn.NotSignedIn, TQGameServicesManager.IsSignedIn);
        // In unsupported mode a manual sign-in does not run its callback, so code that waits for
        // one has to look at GameServicesSupported first.
        Assert.False(called);
        Assert.True(LogLines.Contains("TQGameServices:: NOT SUPPORTED"));
    }

    [Fact]
    public void Leaderboards_KeepTheBest_OnlyWhileSignedIn()
    {
        var board = new TQLeaderboardID { name = "Best Score", androidID = "plonky.lb.best" };
        TQGameServicesManager.Create([], [board]);
        // Sent while the sign-in is still running, so 900 is logged and not submitted. After
        // sign-in 500 is stored, 1200 replaces it and 700 is ignored for being lower.
        TQGameServicesManager.UpdateLeaderboard(board, 900);
        RunSeconds(1.1f);
        TQGameServicesManager.UpdateLeaderboard(board, 500);
        TQGameServicesManager.UpdateLeaderboard(board, 1200);
        TQGameServicesManager.UpdateLeaderboard(board, 700);

        // The best score is saved as text under the board's androidID; the board's name only turns
        // up in the log line.
        Assert.Equal("1200", Runtime.Store.GetString(LocalGameServicesProfile.LeaderboardKeyPrefix + "plonky.lb.best"));
        Assert.True(LogLines.Contains("score 900 for Best Score not sent"));
    }

    [Fact]
    public void SecondCreate_KeepsTheFirstListsAndSignsInOnce()
    {
        var profile = SignedInProfile(signedIn: true);
        var first = TQGameServicesManager.Platform.Achievements;
        // Passes empty lists on purpose: had the second call been accepted, the achievements would
        // be replaced and the sign-in count would rise to 2.
        TQGameServicesManager.Create([], []);

        Assert.Same(first, TQGameServicesManager.Platform.Achievements);
        Assert.Equal(1, profile.SignIns);
    }

    /// <summary>
    /// The id is made of kind and goal, for example "SmashTanks.5", which lets the expected unlocks
    /// be written as bare goals.
    /// </summary>
    private static TQAchievementID Achievement(AchievementType kind, long goal) =>
        new() { name = $"{kind} {goal}", androidID = $"{kind}.{goal}", type = (int)kind, goal = goal };

    private FakeProfile SignedInProfile(bool signedIn)
    {
        var profile = new FakeProfile(signedIn);
        ServiceStandIns.GameServices = profile;
        // Kinds are interleaved, so goals must be matched by kind and not by position. Nothing
        // here is for SmashHelicopters, which one row relies on.
        TQGameServicesManager.Create(
            [
                Achievement(AchievementType.GetPoints, 100),
                Achievement(AchievementType.SmashTanks, 1),
                Achievement(AchievementType.GetPoints, 1000),
                Achievement(AchievementType.SmashTanks, 5),
                Achievement(AchievementType.UnlockCharacters, 100),
            ],
            []);
        // One frame is enough because the fake answers inside the SignIn call; the assertion stops
        // a test from going on in the wrong state.
        Host.RunFrame();
        Assert.Equal(signedIn ? GameServicesSignedIn.SignedIn : GameServicesSignedIn.NotSignedIn, TQGameServicesManager.IsSignedIn);
        return profile;
    }

    /// <summary>A profile that answers sign-ins at once and remembers what was unlocked, in order.</summary>
    private sealed class FakeProfile(bool signsIn) : IGameServicesProfile
    {
        public List<string> Unlocked { get; } = [];

        public int SignIns { get; private set; }

        public bool Supported => true;

        /// <summary>
        /// Has the manager sign in during creation, so the tests need no manual sign-in.
        /// </summary>
        public bool SignsInOnStart => true;

        public void SignIn(bool interactive, Action<bool> answer)
        {
            SignIns++;
            answer(signsIn);
        }

        public void Unlock(string achievementId) => Unlocked.Add(achievementId);

        /// <summary>
        /// Ignores steps, so progress in these tests can only come from the running total kept in
        /// the store.
        /// </summary>
        public void Increment(string achievementId, long steps)
        {
        }

        public void SubmitScore(string leaderboardId, long score)
        {
        }

        public bool IsUnlocked(string achievementId) => Unlocked.Contains(achievementId);

        public long? Best(string leaderboardId) => null;
    }
}
