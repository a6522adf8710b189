using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The monthly score event: thirty days in which every run's score adds up towards four milestones, then a
/// three-day pause in which what was reached can still be collected. The screen also owns the event's clock: its
/// countdown and pause run from the game's start whether the screen is shown or not, and every state is saved.
/// </summary>
public partial class MonthlyEvent : NMenu, IUpdatable
{
    public const int MilestoneCount = 4;

    public Text? eventScoreText;
    public Text? timeRemainingNumberText;
    public Text? timeRemainingTextText;
    public Text? eventNumberText;
    public Text? scoreRequiredText;
    public Text? noRewardText;
    public Text? prizesText;
    public Text? eventEndedText;
    public Text? nextMilestoneText;
    public Image? scoreBarFill;

    /// <summary>The stars on the bar, one per milestone: lit once its score is reached.</summary>
    public Image?[] milestoneStars = [];
    public Sprite? starLit;
    public Sprite? starUnlit;

    /// <summary>Templates of the flying icons; copies are made beside them.</summary>
    public Image? coinImage;
    public Image? juiceImage;

    /// <summary>One sprite per reward type, indexed by <see cref="RewardTypes"/>.</summary>
    public Sprite?[] rewardSprites = [];
    public Sprite? rewardHolderGreen;
    public Sprite? rewardHolderRed;
    public Button? startEventButton;
    public Button? playButton;
    public Button? collectRewardButton;
    public Button? collectUnclaimedRewardButton;
    public Button? buttonClose;
    public Button? bufferPanelCollectRewardsButton;

    /// <summary>Made only when the game runs with its debug tools.</summary>
    public Button? cheatButton;

    /// <summary>The reference names of the event's dragons.</summary>
    public string[] dragonUnlockRefNames = [];

    public SceneObject? bufferPanel;

    /// <summary>The coin and juice counters at the top of the screen.</summary>
    public Text? coinsText;
    public Text? juiceText;

    /// <summary>Where flying coins land.</summary>
    public Transform? coinDestination;

    /// <summary>Stops every press while rewards fly.</summary>
    public SceneObject? blocker;
    public SceneObject? eventCamera;

    /// <summary>Hidden while the pause runs.</summary>
    public List<SceneObject> bufferDisableItems = [];

    public MilestoneRewards milestone0 = new();
    public MilestoneRewards milestone1 = new();
    public MilestoneRewards milestone2 = new();
    public MilestoneRewards milestone3 = new();

    public List<MilestoneRewards> milestones = [];
    public bool useAlternateRewards;
    public DateTime startDate;
    public DateTime endDate;
    public DateTime bufferStartDate;
    public DateTime bufferEndDate;

    /// <summary>The running pause, or null.</summary>
    public Routine? startBuffer;

    private static readonly long[] Milestones = [50_000_000L, 200_000_000L, 500_000_000L, 1_000_000_000L];

    private Routine? countdown;
    private Action? currencyChanged;

    /// <summary>Reward animations in flight; the blocker is up and the next reward waits while any is.</summary>
    private int runningAnimations;

    /// <summary>The score each milestone needs.</summary>
    public IReadOnlyList<long> EventScoreMilestones => Milestones;

    /// <summary>True while any reward animation is running.</summary>
    public bool Animating => runningAnimations > 0;

    public override void Show()
    {
        eventCamera?.SetActive(true);
        GameData.beenOnCharacterSelect = true;
        FillMilestones();
        pauseStale = true;
        base.Show();
        useAlternateRewards = SaveData.AllDragonsUnlocked;
        MilestoneCheck();
        if (!SaveData.MonthlyEventActive && !SaveData.MonthlyEventInBuffer)
        {
            StartEvent();
        }

        SetCollectionWindow();
        WriteCounters();
        SaveData.HasSeenEventsPage = true;
    }

    public override void Hide()
    {
        base.Hide();
        eventCamera?.SetActive(false);
    }

    public override void OnBackButtonPressed()
    {
        if (!Animating)
        {
            CloseOnClick();
        }
    }

    /// <summary>Marks ready every milestone not yet collected whose score has been reached.</summary>
    public void MilestoneCheck()
    {
        var score = SaveData.MonthlyEventScore;
        var ready = SaveData.MonthlyEventRewardsReadyToCollect;
        var collected = SaveData.MonthlyEventRewardsCollected;
        for (var i = 0; i < MilestoneCount; i++)
        {
            if (!collected[i] && !ready[i] && score >= Milestones[i])
            {
                SaveData.SetMonthlyEventRewardsReadyToCollect(i, true);
            }
        }
    }

    /// <summary>The first milestone that is ready and not yet collected, or -1.</summary>
    public int GetRewardAvailable()
    {
        MilestoneCheck();
        var ready = SaveData.MonthlyEventRewardsReadyToCollect;
        var collected = SaveData.MonthlyEventRewardsCollected;
        for (var i = 0; i < MilestoneCount; i++)
        {
            if (ready[i] && !collected[i])
            {
                return i;
            }
        }

        return -1;
    }

    public static void ResetEvent()
    {
        SaveData.MonthlyEventScore = 0;
        SaveData.MonthlyEventRewardsReadyToCollect = new bool[MilestoneCount];
        SaveData.MonthlyEventRewardsCollected = new bool[MilestoneCount];
    }

    /// <summary>Starts the next event; only when none is running and no pause is on.</summary>
    public void StartEventOnClick()
    {
        AudioManager.PlayUIClick();
        if (!SaveData.MonthlyEventActive && !SaveData.MonthlyEventInBuffer)
        {
            StartEvent();
        }
    }

    public void PlayOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        manager?.RestartGame(false);
        manager?.menuMain?.StartEndless();
    }

    public void CloseOnClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.PopMenu(true);
    }

    /// <summary>A developer's shortcut: ten million points, except one press in ten that is told off.</summary>
    public void QuesselsCheatButtonOnClick()
    {
        AudioManager.PlayUIClick();
        if (Runtime.Random.Range(0, 10) == 9)
        {
            TQMsgBox.Show("Cheater", "Stop Cheating", TQMsgBoxType.OK, null, false);
            return;
        }

        SaveData.MonthlyEventScore += 10_000_000L;
        SetCollectionWindow();
    }

    public void Update() => blocker?.SetActive(PanelActive && runningAnimations > 0);

    protected override void Start()
    {
        RecountDragons();
        FillMilestones();
        RepairDates();
        startDate = SaveData.MonthlyEventStartDate;
        endDate = startDate.AddHours(GameData.MonthlyEventLength);
        bufferStartDate = SaveData.MonthlyEventBufferStartDate;
        bufferEndDate = bufferStartDate.AddHours(GameData.MonthlyEventBufferLength);
        PayPendingAtOnce();
        countdown = StartRoutine(ICountdown());

        startEventButton?.Click.AddListener(StartEventOnClick);
        playButton?.Click.AddListener(PlayOnClick);
        collectRewardButton?.Click.AddListener(CollectRewardOnClick);
        collectUnclaimedRewardButton?.Click.AddListener(CollectUnclaimedRewardsOnClick);
        bufferPanelCollectRewardsButton?.Click.AddListener(CollectUnclaimedRewardsOnClick);
        buttonClose?.Click.AddListener(CloseOnClick);
        cheatButton?.Click.AddListener(QuesselsCheatButtonOnClick);
        currencyChanged = WriteCounters;
        SaveData.CurrencyUpdated += currencyChanged;
    }

    protected override void OnDestroy()
    {
        if (currencyChanged is not null)
        {
            SaveData.CurrencyUpdated -= currencyChanged;
        }
    }

    private void WriteCounters()
    {
        if (coinsText is not null)
        {
            coinsText.Value = SaveData.Coins.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (juiceText is not null)
        {
            juiceText.Value = SaveData.RampageJuices.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    private void StartEvent()
    {
        ResetEvent();
        SaveData.MonthlyEventNumber += 1;
        SaveData.MonthlyEventStartDate = Time.Now;
        startDate = SaveData.MonthlyEventStartDate;
        endDate = startDate.AddHours(GameData.MonthlyEventLength);
        SaveData.MonthlyEventActive = true;

        // One countdown is enough: they would all write the same texts from the same dates.
        StopRoutine(countdown);
        countdown = StartRoutine(ICountdown());
        SetCollectionWindow();
    }

    /// <summary>
    /// A running event or pause whose saved date was lost or damaged (it reads as unset) starts its clock again
    /// now rather than ending at once: ending would start a new event and wipe the score and the milestones.
    /// </summary>
    private static void RepairDates()
    {
        // The clock's own test of a set date: anything before 2000 is one of the "no date" values.
        if (SaveData.MonthlyEventActive && SaveData.MonthlyEventStartDate.Year < 2000)
        {
            SaveData.MonthlyEventStartDate = Time.Now;
            Log.Warning("MonthlyEvent:: the running event has no usable start date; its thirty days start again now, score and milestones kept");
        }

        if (SaveData.MonthlyEventInBuffer && SaveData.MonthlyEventBufferStartDate.Year < 2000)
        {
            SaveData.MonthlyEventBufferStartDate = Time.Now;
            Log.Warning("MonthlyEvent:: the pause has no usable start date; it starts again now, unclaimed milestones kept");
        }
    }

    private void FillMilestones()
    {
        milestones.Clear();
        milestones.Add(milestone0);
        milestones.Add(milestone1);
        milestones.Add(milestone2);
        milestones.Add(milestone3);
    }

    private void RecountDragons()
    {
        var owned = 0;
        for (var i = 0; i < dragonUnlockRefNames.Length; i++)
        {
            if (SaveData.CharacterUnlocked(dragonUnlockRefNames[i]))
            {
                owned++;
            }
        }

        SaveData.DragonsUnlocked = owned;
    }
}
