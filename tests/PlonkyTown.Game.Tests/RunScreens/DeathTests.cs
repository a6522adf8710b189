/*
 * Covers the end-of-run screen: two static text rules first, then the live screen with its
 * payouts, best scores, offers, buttons and ways out. A test writes the run's result into static
 * GameData and SaveData, lets the fixture's Die end the run, and then reads the screen, the saved
 * balances, the recorded analytics and the local store. Payout and best score are settled as the
 * screen comes up, so the result has to be set before Die. Frames or seconds run afterwards let
 * the counting, sliding and per-frame checks take place.
 */
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class EndOfRunRuleTests
{
    /// <summary>
    /// The upper bound belongs to its bracket: 500,000 is still in the first and 500,001 opens the
    /// second. Negative progress falls into the first, and everything above 100,000,000 shares the
    /// open last one.
    /// </summary>
    [Theory]
    [InlineData(-5, "0-500,000")]
    [InlineData(400, "0-500,000")]
    [InlineData(500_000, "0-500,000")]
    [InlineData(500_001, "500,001-1,000,000")]
    [InlineData(1_000_000, "500,001-1,000,000")]
    [InlineData(1_000_001, "1,000,001-2,000,000")]
    [InlineData(5_000_000, "2,000,001-5,000,000")]
    [InlineData(10_000_001, "10,000,001-20,000,000")]
    [InlineData(50_000_000, "20,000,001-50,000,000")]
    [InlineData(75_000_001, "75,000,001-100,000,000")]
    [InlineData(100_000_000, "75,000,001-100,000,000")]
    [InlineData(100_000_001, "100,000,001+")]
    public void ScoreBrackets_AtTheirBoundaries(int progress, string bracket) =>
        Assert.Equal(bracket, MenuDeath.ScoreBracket(progress));

    /// <summary>
    /// Hours are folded into the minutes, so two hours and five minutes read as 125mins. Only a
    /// zero remainder turns into the offer; 59 seconds still counts down.
    /// </summary>
    [Theory]
    [InlineData(65, 30, "65mins 30secs")]
    [InlineData(0, 59, "0mins 59secs")]
    [InlineData(125, 0, "125mins 0secs")]
    [InlineData(0, 0, "Get Now")]
    public void TokenCountdown_CountsWholeMinutesWithHoursIn(int minutes, int seconds, string shown) =>
        Assert.Equal(shown, MenuDeath.TokenCountdown(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds)));
}

public sealed class DeathTests : IDisposable
{
    private const string Panel = RunScreensFixture.Death;
    private const string Bar = Panel + "/BottomBar/Buttons";

    /// <summary>
    /// Not readonly, because Restart swaps in a fixture built with other options; Dispose then
    /// releases whichever is current.
    /// </summary>
    private RunScreensFixture f = new(signedIn: true);

    public void Dispose() => f.Dispose();

    private MenuDeath Death => f.DeathMenu;

    /// <summary>
    /// One DNA per 20,000, rounded down: 1,234,567 gives 61. The second row counts 400,000 cow
    /// score for 20 and the third 200,000 pumpkins for 10, both ignoring the 5,000,000 in the
    /// ordinary score.
    /// </summary>
    [Theory]
    [InlineData(false, GameMode.Endless, 1_234_567, 0, 0, 61)]
    [InlineData(true, GameMode.Endless, 5_000_000, 400_000, 0, 20)]
    [InlineData(false, GameMode.Ghosts, 5_000_000, 0, 200_000, 10)]
    public void Dna_IsEarnedOnWhatTheRunIsMeasuredBy(bool cows, GameMode mode, int score, int cowScore, int pumpkins, int dna)
    {
        GameData.gameMode = mode;
        GameData.CanSpawnCows = cows;
        GameData.score = score;
        GameData.cowScore = cowScore;
        GameData.pumpkinScore = pumpkins;
        f.Die();

        Assert.Same(Death, f.Top);
        Assert.Equal(dna, SaveData.DNA);
        Assert.Equal(dna, Death.DNAEarnedOnRun);
        Assert.Contains($"DnaCollect+{dna}", f.Tasks.Reports);
        Assert.Contains("Run|DNA_Earned|" + dna, ServiceProbe.Analytics);
        // The score event must be present after a ghost run and absent after the others.
        Assert.Equal(mode == GameMode.Ghosts, ServiceProbe.Analytics.Any(a => a.StartsWith("Run|Score|", StringComparison.Ordinal)));
    }

    [Fact]
    public void Earnings_CountUpInRealTime_ToTheNewBalances()
    {
        SaveData.Coins = 100;
        GameData.coinsCollectedThisRun = 40;
        // 2,000,000 at one DNA per 20,000 pays 100, the figure the counter has to reach.
        GameData.score = 2_000_000;
        f.Die();
        Assert.Equal("0", Death.DNAAmountEarnedText!.Value);
        // At 0.9 seconds the count must still be short of its end; the further 1.5 seconds must
        // finish it.
        f.Game.RunSeconds(0.9f);
        Assert.NotEqual("100", Death.DNAAmountEarnedText!.Value);

        f.Game.RunSeconds(1.5f);
        Assert.Equal("100", Death.DNAAmountEarnedText!.Value);
        // The 40 collected coins have their own text and are not added to the balance of 100 at
        // this point.
        Assert.Equal("100", Death.coinAmountText!.Value);
        Assert.Equal("40", Death.coinsCollectedText!.Value);
        Assert.Equal("$2,000,000", Death.currentScore!.Value);
        Assert.Equal("Damage Caused", Death.currentScoreTitle!.Value);
    }

    /// <summary>
    /// The number is the index of the run kind's board in the leaderboard list.
    /// </summary>
    [Theory]
    [InlineData("city", 0)]
    [InlineData("cows", 1)]
    [InlineData("fantasy", 2)]
    [InlineData("ghosts", 3)]
    public void BestScore_KeptByRunKind_AndSubmittedOnce_ASecondShowAddsNothing(string kind, int board)
    {
        SetUpRun(kind, 9000);
        f.Die();
        var best = kind switch
        {
            "cows" => SaveData.BestCowScore,
            "ghosts" => SaveData.BestPumpkinScore,
            "fantasy" => SaveData.BestMedievalScore,
            _ => SaveData.BestScore,
        };
        Assert.Equal(9000, best);
        Assert.Equal(9000L, Submitted(board));
        // A score sent to the wrong board would show up here, since a board without a submission
        // reads as null.
        Assert.All(Others(board), Assert.Null);

        // Opening settings and coming back shows the end screen a second time, and that second
        // show must not pay the run's DNA again.
        var dna = SaveData.DNA;
        f.Game.RunSeconds(0.5f);
        f.Game.Click(Bar + "/Settings");
        f.Game.Click(RunScreensFixture.Settings + "/Back");
        Assert.Same(Death, f.Top);
        Assert.Equal(dna, SaveData.DNA);
        Assert.False(f.Menus.menuSettings!.PanelActive);
    }

    [Fact]
    public void BestScore_NotBeaten_IsNotSubmitted()
    {
        SaveData.BestScore = 10_000;
        GameData.score = 9000;
        f.Die();
        Assert.Equal(10_000, SaveData.BestScore);
        // Falling short of the stored best leaves both the record and the leaderboard entry as
        // they were.
        Assert.Null(Submitted(0));
    }

    [Fact]
    public void CoinVideo_IsOfferedOncePerRun()
    {
        // Must come first: it replaces the whole fixture, so the balance and the run belong to the
        // one that has a video ready.
        Restart(RewardedMode.Ready);
        SaveData.Coins = 10;
        f.Die();
        f.ReviveMenu.SkipRevive();
        Assert.True(f.Game.IsVisible(Panel + "/LowerCentre/Video/WatchVideo"));
        f.Game.Click(Panel + "/LowerCentre/Video/WatchVideo");
        f.Game.RunUntil(() => SaveData.Coins == 30, 300, "the watched video pays 20 coins");
        Assert.False(f.Game.IsVisible(Panel + "/LowerCentre/Video/WatchVideo"));
        f.Game.RunSeconds(0.5f);

        // Leaving for settings and returning shows the screen again; the used offer must stay
        // hidden.
        f.Game.Click(Bar + "/Settings");
        f.Game.Press(Engine.Inputs.Key.Escape);
        Assert.Same(Death, f.Top);
        Assert.False(f.Game.IsVisible(Panel + "/LowerCentre/Video/WatchVideo"));
        // Reports a second watched video directly, past the hidden button. The balance stays at
        // 30, so the once-per-run rule holds in the payout as well as on the screen.
        Death.VideoWatched();
        Assert.Equal(30, SaveData.Coins);
    }

    [Fact]
    public void FreeToken_TheFirstDeathAlwaysOffersOne()
    {
        f.Die();
        Assert.True(Death.freeToken);
        Assert.True(Death.tokenNotice!.ActiveSelf);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, true)]
    public void FreeToken_AReadyGiftIsOfferedOnAnyPlay_AsTheFrameStepGivesIt(int plays, bool free)
    {
        // The show offers a ready gift only on every third play, but the per-frame step offers any ready gift:
        // the game keeps the two steps as they are, so a ready gift is free on every play.
        RetentionSaveData.RecievedFirstGift = true;
        // A last gift at time zero is long past, so the gift is ready. Marking the first gift as
        // received keeps the first-death offer from deciding the result.
        RetentionSaveData.LastGiftTime = 0;
        SaveData.TotalPlays = plays - 1;
        f.Die();
        // Die alone shows only what the opening step decides; these frames let the per-frame step
        // run too.
        f.Game.RunFrames(2);
        Assert.Equal(free, Death.freeToken);
    }

    [Theory]
    [InlineData(0, 100, "Countdown")]
    [InlineData(0, 750, "DnaPrice")]
    public void TokenButton_ShowsTheClockOrTheDnaPrice(int tokens, int dna, string holder)
    {
        RetentionSaveData.RecievedFirstGift = true;
        // An hour ahead of the clock, so no gift is ready and the button must show something other
        // than a free token.
        RetentionSaveData.LastGiftTime = GameClockNow() + 3600;
        SaveData.Tokens = tokens;
        SaveData.DNA = dna;
        f.Die();
        f.Game.RunFrames(2);
        Assert.False(Death.freeToken);
        // Without tokens the balance decides: 100 DNA does not meet the price and shows the clock,
        // while 750 does and shows the price.
        Assert.True(f.Game.IsVisible(Panel + "/Token/" + holder));
        if (holder == "Countdown")
        {
            Assert.Matches("^[0-9]+mins [0-9]+secs$", Death.tokenButtonCountdownText!.Value);
        }
    }

    /// <summary>
    /// The rows are both tutorials done, only the token tutorial done, and neither done. In the
    /// last one the mask replaces the whole bottom bar.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "Home", "Settings", "Leaderboards", "Achievements", "Retry" }, false)]
    [InlineData(false, true, new[] { "Retry" }, false)]
    [InlineData(false, false, new string[0], true)]
    public void BottomBar_FollowsTheTutorials(bool upgradeTutorial, bool tokenTutorial, string[] shown, bool masked)
    {
        SaveData.CompletedCharacterUpgradeTutorial = upgradeTutorial;
        SaveData.CompletedTokenTutorial = tokenTutorial;
        f.Die();
        f.Game.RunSeconds(0.5f);
        foreach (var button in new[] { "Home", "Settings", "Leaderboards", "Achievements", "Retry" })
        {
            Assert.Equal(shown.Contains(button), f.Game.IsVisible(Bar + "/" + button));
        }

        Assert.Equal(masked, f.Game.IsVisible(Panel + "/TutorialMask"));
        // The token panel shows with the upgrade tutorial done, or under the mask where the player
        // is being taught to use it; in the middle row it stays hidden.
        Assert.Equal(upgradeTutorial || masked, f.Game.IsVisible(Panel + "/Token"));
        Assert.Equal(!masked, f.Game.IsVisible(Panel + "/BottomBar"));
    }

    [Fact]
    public void BottomBar_OnTheGamesFirstEndOfRun_StartsBelowTheScreenAndOnlyRises()
    {
        // The screen has never been laid out before this show: the bar must still start from its hidden place.
        f.Die();
        var bar = Death.baseButtonHolder!;
        // The first height is read before any further frame runs, so it is the place the show
        // itself gave the bar.
        var heights = new List<float> { bar.AnchoredPosition.Y };
        for (var frame = 0; frame < 40; frame++)
        {
            f.Game.RunFrames(1);
            heights.Add(bar.AnchoredPosition.Y);
        }

        Assert.True(heights[0] < -200f, $"the bar starts at {heights[0]}, not below the screen");
        for (var i = 1; i < heights.Count; i++)
        {
            Assert.True(heights[i] >= heights[i - 1], $"the bar drops from {heights[i - 1]} to {heights[i]} at frame {i}");
        }

        // Forty frames must be enough for the slide, and it has to end exactly at its resting
        // place.
        Assert.Equal(0f, heights[^1]);
    }

    [Fact]
    public void Retry_OpensCharacterSelectOverTheHiddenMainMenu()
    {
        f.Die();
        f.Game.RunSeconds(0.5f);
        f.Game.Click(Bar + "/Retry");
        Assert.Same(f.Menus.menuCharacterSelect, f.Top);
        // The main menu stays in the stack while its panel is off, so being in the stack does not
        // mean being shown.
        Assert.Contains(f.Game.Main, f.Menus.MenuStack);
        Assert.False(f.Game.Main.PanelActive);
    }

    [Fact]
    public void Retry_WithFourButtons_StartsTheNextRunAtOnceAtNormalSpeed()
    {
        // Tuned before the run ends, so the screen comes up with the Upgrades button, and Retry
        // starts a run instead of opening character select.
        f.Tune("deathscreen_fourbuttons", "true");
        var plays = SaveData.TotalPlays;
        f.Die();
        f.Game.RunSeconds(0.5f);
        Assert.True(f.Game.IsVisible(Bar + "/Upgrades"));
        f.Game.Click(Bar + "/Retry");

        Assert.Same(f.HudMenu, f.Top);
        Assert.Equal(plays + 1, SaveData.TotalPlays);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        Assert.Equal(0, GameData.score);
        // Whatever slowed time around the death must be undone, or the new run would start in slow
        // motion.
        Assert.Equal(1f, f.Game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Home_GoesToTheModeChooser()
    {
        f.Die();
        f.Game.RunSeconds(0.5f);
        f.Game.Click(Bar + "/Home");
        Assert.True(f.Menus.IsMainMenuShowing());
        Assert.True(f.Game.Main.InModeSelect);
    }

    [Fact]
    public void GhostRunAfterACowRun_CountsPumpkins()
    {
        // Picks the character whose runs count cows, and ChangeCurrentMonster applies the choice
        // to the run, which raises the cow flag.
        SaveData.CurrentCharacter = f.Game.Run.GetCharacterPrefabForId(CharacterIDs.Ufo).unlockReferenceName;
        f.Game.Run.ChangeCurrentMonster();
        Assert.True(GameData.CanSpawnCows);
        f.Menus.RestartGame(true);
        f.Game.Main.StartGhosts();
        // The flag must be cleared by the ghost start; left on, the run would be measured by its
        // cow score.
        Assert.False(GameData.CanSpawnCows);

        GameData.pumpkinScore = 400;
        f.Die();
        // The run goes on for a while before it ends and may add a few pumpkins, hence the range;
        // the next line compares with the exact final count.
        Assert.InRange(SaveData.BestPumpkinScore, 400, 450);
        Assert.Equal(GameData.pumpkinScore, SaveData.BestPumpkinScore);
        Assert.Equal(0, SaveData.BestCowScore);
        Assert.Contains("Run|Score|0-500,000", ServiceProbe.Analytics);
    }

    private static double GameClockNow() => Game.Foundation.GameClock.UnixSecondsNow;

    /// <summary>
    /// Reads what the local game services profile stored under the board's ID. An empty text means
    /// nothing was submitted and becomes null, which keeps it apart from a submitted zero.
    /// </summary>
    private long? Submitted(int board)
    {
        var id = TQLeaderboardManager.leaderBoardList[board].androidID;
        var text = f.Game.Store.GetString(LocalGameServicesProfile.LeaderboardKeyPrefix + id, string.Empty);
        return text.Length == 0 ? null : long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }

    private IEnumerable<long?> Others(int board) => Enumerable.Range(0, 4).Where(b => b != board).Select(Submitted);

    /// <summary>
    /// Sets what marks the kind of run together with the score it is measured by. Fantasy differs
    /// from the city only in the environment; both use the ordinary score.
    /// </summary>
    private void SetUpRun(string kind, int score)
    {
        switch (kind)
        {
            case "cows":
                GameData.CanSpawnCows = true;
                GameData.cowScore = score;
                break;
            case "ghosts":
                GameData.gameMode = GameMode.Ghosts;
                GameData.pumpkinScore = score;
                break;
            case "fantasy":
                f.Game.Run.playerController!.environment = PlayerController.Environment.Fantasy;
                GameData.score = score;
                break;
            default:
                GameData.score = score;
                break;
        }
    }

    private void Restart(RewardedMode video)
    {
        // The old fixture is released before the new one is built, so the two games never exist
        // side by side over the same static state.
        f.Dispose();
        f = new RunScreensFixture(video, signedIn: true);
    }
}
