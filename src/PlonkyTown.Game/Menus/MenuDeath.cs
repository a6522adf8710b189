using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The end-of-run screen. Its first show in a run settles the run (DNA, daily tasks, analytics, the monthly event,
/// best score and leaderboard, the counted-up earnings); every show presents the run's monster on a small stage, the
/// token button, the coin video and the ways on. The city stays alive behind it. The settling and the counting are
/// in MenuDeath.Show.cs, the token button's clock in MenuDeath.Token.cs.
/// </summary>
public sealed partial class MenuDeath : NMenu
{
    public const string PageView = "Game_Over_Screen";
    public const int StageLayer = 5;
    public const int RenderTextureSize = 512;
    public const string VideoFailedTitle = "Rewarded Video";
    public const string VideoFailedText = "No video currently available";

    public Button? buttonRetry;
    public Button? buttonSettings;
    public Button? buttonLeaderboards;
    public Button? buttonAchievements;
    public Button? buttonWatchVideo;
    public Button? buttonHome;
    public Button? buttonUpgrades;
    public Button? buttonGiftBox;
    public Button? buttonEventRewards;

    /// <summary>The bottom bar that slides in from below.</summary>
    public RectTransform? baseButtonHolder;

    public Text? videoText;
    public Text? tokenButtonCountdownText;
    public Text? currentScoreTitle;
    public Text? currentScore;
    public Text? bestScoreTitle;
    public Text? bestScore;
    public Text? DNAAmountText;
    public Text? DNAAmountEarnedText;
    public Text? coinAmountText;
    public Text? coinsCollectedText;

    /// <summary>The free token was taken here since the run's first show.</summary>
    public bool earnedThisTime;

    /// <summary>The token button gives a free token now.</summary>
    public bool freeToken;

    public SceneObject? cowIcon;
    public SceneObject? pumpkinIcon;
    public SceneObject? tokenNotice;
    public SceneObject? monthlyEventNotice;
    public SceneObject? rewardedVideoPanel;
    public SceneObject? monsterHolder;
    public SceneObject? tokenButtonCountdownHolder;
    public SceneObject? tokenButtonDNAHolder;
    public SceneObject? lowerCentrePanel;

    /// <summary>The run's monster on the stage, made by each show.</summary>
    public SceneObject? monster;

    public MonthlyEvent? events;

    public int DNAEarnedOnRun;

    public Image? tutorialMask;
    public Camera? renderCamera;
    public RawImage? renderImage;
    public RenderTexture? renderTex;

    /// <summary>
    /// Kept in fields so that Start and OnDestroy add and remove the same delegates, and video
    /// requests reuse one pair of callbacks.
    /// </summary>
    private readonly Action currencyUpdated;
    private readonly Action dnaUpdated;
    private readonly Action videoWatched;
    private readonly Action videoFailed;

    /// <summary>The coin video can still be watched in this run (it is offered once per run).</summary>
    private bool coinVideoAvailable;

    public MenuDeath()
    {
        currencyUpdated = OnCurrencyUpdated;
        dnaUpdated = OnDnaUpdated;
        videoWatched = VideoWatched;
        videoFailed = VideoFailed;
    }

    /// <summary>
    /// Looked up afresh on each read, and null while there is no menu manager, so callers go
    /// through a null check.
    /// </summary>
    public GameController? GameControl => NMenuManager.Instance?.gameController;

    public override void Show()
    {
        AudioManager.AmbientCityAudioEnable(false);
        // The screen is filled in by a routine, so a caller can't count on it being complete when
        // Show returns.
        StartRoutine(IShow());
    }

    public override void Hide()
    {
        base.Hide();
        // The stage camera goes off with the screen, so it doesn't go on drawing into the texture
        // while nobody sees it.
        renderCamera?.SceneObject.SetActive(false);
        if (monster is not null)
        {
            SceneObject.Destroy(monster);
            // Cleared after the destroy, so a second Hide without a show between finds nothing to
            // destroy.
            monster = null;
        }
    }

    public override void MyUpdate()
    {
        GameControl?.MyUpdate(true);
        // Checked every frame so that a gift falling due while the screen is open becomes a free
        // token without a new show.
        UpdateTokenButton();
    }

    /// <summary>Retry: a new run of the same mode at once, or character select first.</summary>
    public void PlayButtonOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        if (manager is null)
        {
            return;
        }

        // The remote setting picks the way on: with four buttons the restart leads straight into
        // play, otherwise the player goes through character select. In both cases the restart
        // comes first, so the next step works on the new run.
        if (TQRemoteConfigData.DeathShowFourButtons)
        {
            manager.RestartGame(true);
            manager.StartGame();
            manager.EnterGameMode();
        }
        else
        {
            manager.RestartGame(false);
            manager.DisplayCharacterSelectMenu();
        }
    }

    public void HomeBtnOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        // Restarts with the same argument as the direct retry, but goes to mode select in place of
        // starting play.
        manager?.RestartGame(true);
        manager?.menuMain?.GoToModeSelect();
    }

    public void SettingsBtnOnClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.DisplaySettingsMenu();
    }

    public void EventRewardsClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.DisplayMonthlyEventMenu();
    }

    public void UpgradesButtonOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        // The character select menu has to be on display first, because the upgrades are then
        // opened through its own click handler.
        manager?.DisplayCharacterSelectMenu();
        manager?.menuCharacterSelect?.UpgradesOnClick();
    }

    public void AchBtnOnClick()
    {
        AudioManager.PlayUIClick();
        TQGameServicesManager.ShowAchievements();
    }

    public void LeaderBtnOnClick()
    {
        AudioManager.PlayUIClick();
        TQGameServicesManager.ShowLeaderboards();
    }

    public void GiftBtnOnClick()
    {
        AudioManager.PlayUIClick();
        // Only a free token is claimed and added here. Without one the vending machine still
        // opens, but is told false and the token count stays as it was.
        if (freeToken)
        {
            RetentionSaveData.ClaimGift();
            SaveData.Tokens += 1;
            // Stops the first check in UpdateTokenButton from granting another free token for a
            // gift that still reads as due.
            earnedThisTime = true;
        }

        NMenuManager.Instance?.DisplayVendingMachineMenu(freeToken);
        // Cleared only after the vending machine has been told, since clearing it earlier would
        // pass false for a token just given.
        freeToken = false;
    }

    public void VideoClick()
    {
        AudioManager.PlayUIClick();
        TQAdMobManager.Rewarded.Show("DeathCoins", videoWatched, videoFailed);
        // Counts requests, not views: it is logged whether the video is then watched or fails.
        TQFirebaseManager.Analytics.LogEvent("RequestVideo", string.Empty, string.Empty);
    }

    /// <summary>
    /// Pays the coins for a watched video. The flag is dropped before the payment, so a further
    /// callback in the same run returns at once and pays nothing. With the coin doubler the player
    /// gets 40 coins, otherwise 20, and the text names the same sum.
    /// </summary>
    public void VideoWatched()
    {
        if (!coinVideoAvailable)
        {
            return;
        }

        coinVideoAvailable = false;
        TQFirebaseManager.Analytics.LogEvent("WatchVideo", string.Empty, string.Empty);
        var doubled = GameData.CoinDoubler;
        SaveData.Coins += doubled ? 40 : 20;
        if (videoText is not null)
        {
            videoText.Value = doubled ? "Earned 40" : "Earned 20";
        }

        buttonWatchVideo?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Leaves coinVideoAvailable and the button alone, so the player can ask for the video again.
    /// </summary>
    public void VideoFailed() => TQMsgBox.Show(VideoFailedTitle, VideoFailedText, TQMsgBoxType.OK, false);

    public void HideBottomBase()
    {
        if (baseButtonHolder is not null)
        {
            baseButtonHolder.AnchoredPosition = baseButtonHolder.AnchoredPosition with { Y = -BaseHeight(baseButtonHolder) };
        }
    }

    /// <summary>
    /// The bar's height; before the screen's first layout it has none yet, and its own set height stands in, so the
    /// first show of a game does not put it at 0 for a frame.
    /// </summary>
    private static float BaseHeight(RectTransform holder) => holder.Size.Y > 0f ? holder.Size.Y : holder.SizeDelta.Y;

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => MenuMain.SetLayerRecursively(sceneObject, layer);

    protected override void Start()
    {
        SaveData.CurrencyUpdated += currencyUpdated;
        SaveData.DNAUpdated += dnaUpdated;
        buttonRetry?.Click.AddListener(PlayButtonOnClick);
        buttonSettings?.Click.AddListener(SettingsBtnOnClick);
        buttonLeaderboards?.Click.AddListener(LeaderBtnOnClick);
        buttonAchievements?.Click.AddListener(AchBtnOnClick);
        buttonWatchVideo?.Click.AddListener(VideoClick);
        buttonGiftBox?.Click.AddListener(GiftBtnOnClick);
        buttonEventRewards?.Click.AddListener(EventRewardsClick);
        buttonHome?.Click.AddListener(HomeBtnOnClick);
        buttonUpgrades?.Click.AddListener(UpgradesButtonOnClick);
        // One square texture joins the two ends: the stage camera draws into it and the raw image
        // shows it, which puts the 3D monster inside the menu.
        renderTex = new RenderTexture(RenderTextureSize, RenderTextureSize) { Name = "DeathStage" };
        if (renderCamera is not null)
        {
            renderCamera.TargetTexture = renderTex;
        }

        if (renderImage is not null)
        {
            renderImage.Texture = renderTex;
        }
    }

    protected override void OnDestroy()
    {
        // The events belong to SaveData and outlive this menu; without the removal they would keep
        // it alive and call into a destroyed screen.
        SaveData.CurrencyUpdated -= currencyUpdated;
        SaveData.DNAUpdated -= dnaUpdated;
    }

    private void OnCurrencyUpdated()
    {
        // Until the death screen counts as seen, a change of coins leaves the text as it is; after
        // that each change writes the new total at once.
        if (GameData.hasSeenDeathScreen && coinAmountText is not null)
        {
            coinAmountText.Value = SaveData.Coins.ToString("N0", GameCulture.Culture);
        }
    }

    private void OnDnaUpdated()
    {
        // The same gate as for the coins, applied to the DNA total.
        if (GameData.hasSeenDeathScreen && DNAAmountText is not null)
        {
            DNAAmountText.Value = SaveData.DNA.ToString("N0", GameCulture.Culture);
        }
    }
}
