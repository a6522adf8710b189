/*
 * Settles a finished run and fills the end-of-run screen. IShow drives it: on a run's first show
 * SettleRun credits the DNA, reports progress and starts the earnings count, and then, on repeat
 * shows too, the stage monster is rebuilt, the best score checked, and the offers and bottom bar
 * set. GameData.hasSeenDeathScreen is the shared flag that keeps a repeat show from paying again.
 * RunProgress and KindOfRun decide which score the run is judged by. The count and the bar's slide
 * are separate routines on unscaled time, and IShow does not wait for them.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Menus;

/// <summary>The show: settling the run once, the stage, the best score, the offers and the bottom bar.</summary>
public sealed partial class MenuDeath
{
    public const int TokenDnaPrice = 750;

    /// <summary>
    /// Tops are inclusive and must stay in ascending order, because ScoreBracket takes the first
    /// one that fits: 500,000 lands in the first bracket, 500,001 in the second.
    /// </summary>
    private static readonly (int Top, string Bracket)[] ScoreBrackets =
    [
        (500_000, "0-500,000"),
        (1_000_000, "500,001-1,000,000"),
        (2_000_000, "1,000,001-2,000,000"),
        (5_000_000, "2,000,001-5,000,000"),
        (10_000_000, "5,000,001-10,000,000"),
        (20_000_000, "10,000,001-20,000,000"),
        (50_000_000, "20,000,001-50,000,000"),
        (75_000_000, "50,000,001-75,000,000"),
        (100_000_000, "75,000,001-100,000,000"),
    ];

    /// <summary>The score bracket the ghost mode's run event reports.</summary>
    public static string ScoreBracket(int progress)
    {
        for (var i = 0; i < ScoreBrackets.Length; i++)
        {
            if (progress <= ScoreBrackets[i].Top)
            {
                return ScoreBrackets[i].Bracket;
            }
        }

        // Only a value above the last top, 100,000,000, gets this far.
        return "100,000,001+";
    }

    /// <summary>The DNA a run's result earns: the tuned multiple, truncated.</summary>
    public static int DnaFor(int progress) => (int)Math.Truncate(TQRemoteConfigData.DNAEarnAmount * progress);

    /// <summary>What the run is measured by: cows in a cow run, pumpkins in the ghost mode, else the score.</summary>
    public static int RunProgress() =>
        GameData.CanSpawnCows ? GameData.cowScore : GameData.gameMode == GameMode.Ghosts ? GameData.pumpkinScore : GameData.score;

    /// <summary>The run's kind for the best score: which score, which saved best, which leaderboard.</summary>
    public static RunKind KindOfRun(PlayerController.Environment environment) =>
        GameData.CanSpawnCows ? RunKind.Cows
        : GameData.gameMode == GameMode.Ghosts ? RunKind.Pumpkins
        : environment == PlayerController.Environment.Fantasy ? RunKind.Medieval
        : RunKind.City;

    /// <summary>
    /// Yields no wait, so the whole show is done in a single step of the routine. The order
    /// matters: settling reads the flag that is set right after it, and the offers below still need
    /// to know whether this was the first show.
    /// </summary>
    public IEnumerable<Wait?> IShow()
    {
        // Nothing waits for an answer to the form; the rest of the show carries on beneath it in
        // the same step.
        if (TQConsentManagement.ShouldShowConsentForm())
        {
            TQConsentManagement.ShowConsentForm();
        }

        base.Show();
        TQFirebaseManager.Analytics.LogPageView(PageView);
        // Kept in a local because the flag itself turns true a few lines down, before the video
        // offer is decided.
        var firstShow = !GameData.hasSeenDeathScreen;
        if (firstShow)
        {
            SettleRun();
        }

        GameData.hasSeenDeathScreen = true;
        BuildStage();
        UpdateBest();

        buttonUpgrades?.SceneObject.SetActive(TQRemoteConfigData.DeathShowFourButtons);
        cowIcon?.SetActive(false);
        pumpkinIcon?.SetActive(false);
        rewardedVideoPanel?.SetActive(false);
        var current = GameControl?.playerController;
        var kaiju = current is not null && current.IsOneOfThoseFourDudes();
        if (firstShow)
        {
            // Offered once per run: a return from settings or the vending machine does not offer it again.
            coinVideoAvailable = !kaiju;
            if (videoText is not null)
            {
                videoText.Value = GameData.CoinDoubler ? "Earn 40" : "Earn 20";
            }
        }

        buttonWatchVideo?.SceneObject.SetActive(coinVideoAvailable);
        // On a repeat show firstShow is false, so the panel follows coinVideoAvailable alone,
        // which keeps its value between shows.
        rewardedVideoPanel?.SetActive(coinVideoAvailable || (firstShow && !kaiju));

        HideBottomBase();
        buttonEventRewards?.SceneObject.SetActive(SaveData.HasSeenEventsPage);
        // Reward 0 counts as available; only a negative result hides the notice.
        monthlyEventNotice?.SetActive(events is not null && events.GetRewardAvailable() >= 0);
        ShowTokenButton();
        ShowBottomBar();
        yield break;
    }

    /// <summary>The bar slides up in about a third of a second, whatever the time scale.</summary>
    public IEnumerable<Wait?> ShowBase()
    {
        if (baseButtonHolder is null)
        {
            yield break;
        }

        var t = 0f;
        while (t < 1f)
        {
            // At 60 frames a second t grows by 0.05 a frame, so the slide takes about 20 frames.
            // The cap at 1 makes the last frame land exactly on Y = 0 instead of overshooting.
            t = MathF.Min(1f, t + (3f * Runtime.Time.UnscaledDeltaTime));
            // Measured again each frame, so a height that changes during the slide is followed.
            // With a height of 200, t = 0.25 puts the bar at Y = -150.
            var height = BaseHeight(baseButtonHolder);
            baseButtonHolder.AnchoredPosition = baseButtonHolder.AnchoredPosition with { Y = -height * (1f - t) };
            yield return Wait.NextFrame;
        }
    }

    public IEnumerable<Wait?> IPlayAnimate(PlayerController stageMonster)
    {
        yield return Wait.Frames(2);
        // Inactive children are searched too, so an animator on a hidden part of the figure is
        // still found. Without one the routine simply ends.
        var animator = stageMonster.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is null)
        {
            yield break;
        }

        animator.Enabled = true;
        yield return Wait.NextFrame;
        animator.Play("Walking");
    }

    /// <summary>
    /// Counts up from the balances before the run. The saved totals must already hold the run's
    /// earnings, since the start is found by subtraction: 1,200 DNA after earning 200 starts at
    /// 1,000 and shows 1,100 halfway.
    /// </summary>
    public IEnumerable<Wait?> AnimateEarnings()
    {
        var preDna = SaveData.DNA - DNAEarnedOnRun;
        var preCoins = SaveData.Coins - GameData.coinsCollectedThisRun;
        // Without a game controller the environment counts as City, but cow and pumpkin runs are
        // still recognised, as KindOfRun tests those first.
        var kind = KindOfRun(GameControl?.GetEnvironment() ?? PlayerController.Environment.City);
        // Score and best are read once here and stay fixed for the count, unlike the DNA and coin
        // balances, which the loop reads again each frame.
        var (title, bestTitle, value, best) = kind switch
        {
            RunKind.Cows => ("Cows Abducted", "Cows Abducted Best", GameData.cowScore, SaveData.BestCowScore),
            RunKind.Pumpkins => ("Pumpkins Collected", "Best Pumpkins Collected", GameData.pumpkinScore, SaveData.BestPumpkinScore),
            RunKind.Medieval => ("Damage Caused", "Best Damage", GameData.score, SaveData.BestMedievalScore),
            _ => ("Damage Caused", "Best Damage", GameData.score, SaveData.BestScore),
        };
        cowIcon?.SetActive(kind == RunKind.Cows);
        pumpkinIcon?.SetActive(kind == RunKind.Pumpkins);
        // Damage is shown as money; cows and pumpkins are plain counts.
        var prefix = kind is RunKind.Cows or RunKind.Pumpkins ? string.Empty : "$";
        SetText(currentScoreTitle, title);
        SetText(bestScoreTitle, bestTitle);
        SetText(DNAAmountText, N0(preDna));
        SetText(DNAAmountEarnedText, "0");
        SetText(coinAmountText, N0(preCoins));
        SetText(coinsCollectedText, "0");
        SetText(currentScore, prefix + "0");
        SetText(bestScore, prefix + "0");

        yield return GameData.waitForSecondsPointFive;
        AudioManager.Instance?.PlaySound(AudioManager.Instance.scoreTally, false, 1f);
        var t = 0f;
        while (t < 1f)
        {
            t += Runtime.Time.UnscaledDeltaTime;
            // t can pass 1 on the last frame, for example 0.98 + 0.05 = 1.03. The clamp makes that
            // frame show the exact final amounts.
            var c = Math.Clamp(t, 0f, 1f);
            SetText(DNAAmountText, N0(preDna + ((SaveData.DNA - preDna) * c)));
            SetText(DNAAmountEarnedText, N0(c * DNAEarnedOnRun));
            SetText(coinAmountText, N0(preCoins + ((SaveData.Coins - preCoins) * c)));
            SetText(coinsCollectedText, N0(c * GameData.coinsCollectedThisRun));
            SetText(currentScore, prefix + N0(c * value));
            SetText(bestScore, prefix + N0(c * best));
            yield return Wait.NextFrame;
        }
    }

    private static string N0(float value) => value.ToString("N0", GameCulture.Culture);

    private static string N0(int value) => value.ToString("N0", GameCulture.Culture);

    private static void SetText(Engine.UI.Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Must run once per run: a second call would add the DNA and the event score again. IShow
    /// guards this with its first-show test.
    /// </summary>
    private void SettleRun()
    {
        var progress = RunProgress();
        // Fractions are dropped, not rounded: a multiple of 0.01 and a progress of 1,250 give
        // 12.5, which pays 12.
        DNAEarnedOnRun = DnaFor(progress);
        SaveData.DNA += DNAEarnedOnRun;
        DailyTasks.Manager?.SetProgress(DailyTasks.TaskType.DnaCollect, DNAEarnedOnRun);
        DailyTasks.Manager?.SetProgress(DailyTasks.TaskType.Damage, progress);
        var analytics = TQFirebaseManager.Analytics;
        // Cows take precedence over the ghost mode, as in RunProgress, so the progress bracketed
        // here is the pumpkin count.
        if (!GameData.CanSpawnCows && GameData.gameMode == GameMode.Ghosts)
        {
            analytics.LogEvent("Run", "Score", ScoreBracket(progress));
        }

        analytics.LogEvent("Run", "DNA_Earned", DNAEarnedOnRun.ToString(CultureInfo.InvariantCulture));
        earnedThisTime = false;
        // Started only after the DNA is credited, because the count subtracts the earnings from
        // the saved total.
        StartRoutine(AnimateEarnings());
        // Until the character upgrade tutorial is done a run adds nothing to the monthly event;
        // its DNA and daily tasks have been handled above.
        if (!SaveData.CompletedCharacterUpgradeTutorial)
        {
            return;
        }

        // The introduction to the event: with enough plays and the page still unseen, the score
        // counts without asking whether an event is active, and the rewards are opened. Later runs
        // count only while one is active.
        if (SaveData.TotalPlays >= TQRemoteConfigData.DragonEventFirstShow && !SaveData.HasSeenEventsPage)
        {
            SaveData.MonthlyEventScore += GameData.score;
            EventRewardsClick();
        }
        else if (SaveData.MonthlyEventActive)
        {
            SaveData.MonthlyEventScore += GameData.score;
        }
    }

    private void BuildStage()
    {
        renderCamera?.SceneObject.SetActive(true);
        // The copy from the previous show goes first, so repeated shows never stack monsters. This
        // comes before the early return, which therefore leaves the stage empty.
        if (monster is not null)
        {
            SceneObject.Destroy(monster);
            monster = null;
        }

        var controller = GameControl;
        var current = controller?.playerController;
        if (controller is null || current is null || monsterHolder is null)
        {
            return;
        }

        var template = controller.GetCharacterPrefabForId(current.unlockReferenceName);
        // The stage gets its own copy; the run's monster is only read for its name, position and
        // scale.
        var copy = SceneObject.Instantiate(template, monsterHolder.Transform);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalPosition = current.charSelectLocalPosition;
        // A monster with no stage scale of its own stands at its run size.
        copy.Transform.LocalScale = new Vector3(current.charSelectLocalScale > 0f ? current.charSelectLocalScale : 1f);
        if (copy.IsOneOfThoseFourDudes())
        {
            StartRoutine(IPlayAnimate(copy));
        }

        monster = copy.SceneObject;
        SetLayerRecursively(monster, StageLayer);
    }

    private void UpdateBest()
    {
        // A new kind of run needs an arm in each switch below and in AnimateEarnings, or it falls
        // through to the city score and its best.
        var kind = KindOfRun(GameControl?.GetEnvironment() ?? PlayerController.Environment.City);
        // The second value is an index into leaderBoardList, so that list's order must match:
        // city, cows, medieval, pumpkins.
        var (score, board) = kind switch
        {
            RunKind.Cows => (GameData.cowScore, 1),
            RunKind.Pumpkins => (GameData.pumpkinScore, 3),
            RunKind.Medieval => (GameData.score, 2),
            _ => (GameData.score, 0),
        };
        var best = kind switch
        {
            RunKind.Cows => SaveData.BestCowScore,
            RunKind.Pumpkins => SaveData.BestPumpkinScore,
            RunKind.Medieval => SaveData.BestMedievalScore,
            _ => SaveData.BestScore,
        };
        // A tie is no new best. This also ends a repeat show of the same run, whose score has
        // already been saved as the best.
        if (best >= score)
        {
            return;
        }

        switch (kind)
        {
            case RunKind.Cows:
                SaveData.BestCowScore = score;
                break;
            case RunKind.Pumpkins:
                SaveData.BestPumpkinScore = score;
                break;
            case RunKind.Medieval:
                SaveData.BestMedievalScore = score;
                break;
            default:
                SaveData.BestScore = score;
                break;
        }

        var boards = TQLeaderboardManager.leaderBoardList;
        // A list too short for this board skips only the upload; the new best is already saved.
        // With three boards, a pumpkin best (index 3) stays local.
        if (board < boards.Count)
        {
            TQGameServicesManager.UpdateLeaderboard(boards[board], score);
        }
    }

    private void ShowBottomBar()
    {
        baseButtonHolder?.SceneObject.SetActive(true);
        // Three stages, the furthest tested first: upgrade tutorial done shows the full bar, only
        // the token tutorial done shows a reduced one, and neither hides the bar.
        if (SaveData.CompletedCharacterUpgradeTutorial)
        {
            lowerCentrePanel?.SetActive(true);
            buttonSettings?.SceneObject.SetActive(true);
            buttonHome?.SceneObject.SetActive(true);
            tutorialMask?.SceneObject.SetActive(false);
            var services = TQGameServicesManager.GameServicesSupported;
            buttonLeaderboards?.SceneObject.SetActive(services);
            buttonAchievements?.SceneObject.SetActive(services);
            if (!services)
            {
                Runtime.Log.Info("DeathMenu:: GameServices NOT supported. Hiding achievements and leaderboards buttons");
            }

            buttonRetry?.SceneObject.SetActive(true);
            buttonGiftBox?.SceneObject.SetActive(true);
            StartRoutine(ShowBase());
        }
        else if (SaveData.CompletedTokenTutorial)
        {
            buttonGiftBox?.SceneObject.SetActive(false);
            buttonLeaderboards?.SceneObject.SetActive(false);
            buttonAchievements?.SceneObject.SetActive(false);
            Runtime.Log.Info("DeathMenu:: Not completed character upgrade tutorial. Hiding achievements and leaderboards buttons");
            // Retry is touched here only in the four-button layout; otherwise it keeps the state
            // it had.
            if (TQRemoteConfigData.DeathShowFourButtons)
            {
                buttonRetry?.SceneObject.SetActive(false);
            }

            StartRoutine(ShowBase());
            tutorialMask?.SceneObject.SetActive(false);
            lowerCentrePanel?.SetActive(false);
            buttonSettings?.SceneObject.SetActive(false);
            buttonHome?.SceneObject.SetActive(false);
        }
        else
        {
            // Undoes the activation at the top of the method, and no slide is started. The player
            // gets a free token and a mask of 75% black instead.
            baseButtonHolder?.SceneObject.SetActive(false);
            freeToken = true;
            if (tutorialMask is not null)
            {
                tutorialMask.SceneObject.SetActive(true);
                tutorialMask.Color = new Engine.Core.Color(0f, 0f, 0f, 0.75f);
            }

            lowerCentrePanel?.SetActive(false);
            buttonSettings?.SceneObject.SetActive(false);
            buttonHome?.SceneObject.SetActive(false);
        }
    }
}
