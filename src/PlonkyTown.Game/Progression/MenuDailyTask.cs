using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The daily-task screen: the three tasks with their progress, reward and claim button, the bonus row, and the
/// countdown to local midnight. It also keeps the pause screen's task rows in step: a claim from either screen
/// goes through here.
/// </summary>
public sealed partial class MenuDailyTask : NMenu
{
    public static MenuDailyTask? Instance { get => GameSession.Current.Find<MenuDailyTask>(); private set => GameSession.Current.Put(value); }

    public List<DailyTaskPanel> taskPanels = [];
    public BonusTaskPanel? bonusTaskPanel;
    public Button? backButton;
    public DailyTasks? dailyTasks;
    public Text? countdownText;
    public Sprite? coinSprite;
    public Sprite? DnaSprite;

    private readonly WaitForRealSeconds oneSecond = new(1f);
    private Routine? countdown;

    private DailyTasks? Tasks => dailyTasks ?? DailyTasks.Manager;

    public override void Show()
    {
        UpdatePanels();
        base.Show();
        bonusTaskPanel?.Update(Tasks);
        StopRoutine(countdown);
        countdown = StartRoutine(SlowUpdate());
    }

    public override void OnBackButtonPressed() => BackOnClick();

    /// <summary>Shows task i in row i of this screen and of the pause screen, each claim button bound to that row.</summary>
    public void UpdatePanels()
    {
        var tasks = Tasks;
        var pause = NMenuManager.Instance?.menuPause;
        for (var i = 0; i < taskPanels.Count; i++)
        {
            UpdateRow(taskPanels[i], tasks, i);
            if (pause is not null && i < pause.taskPanels.Count)
            {
                UpdateRow(pause.taskPanels[i], tasks, i);
            }
        }
    }

    /// <summary>Claims the task in row <paramref name="taskID"/>; a task already claimed pays nothing.</summary>
    public void ClaimButtonOnClick(int taskID)
    {
        AudioManager.PlayUIClick();
        var tasks = Tasks;
        if (tasks is null || !tasks.Claim(taskID))
        {
            return;
        }

        bonusTaskPanel?.Update(tasks);
        NMenuManager.Instance?.menuPause?.bonusTaskPanel?.Update(tasks);
        UpdatePanels();
    }

    /// <summary>"hh:mm:ss" until local midnight.</summary>
    public static string CountdownText(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        backButton?.Click.AddListener(BackOnClick);
        UpdatePanels();
        bonusTaskPanel?.Update(Tasks);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Once a real second while the screen shows: new tasks as soon as the local date is not the one the tasks were
    /// drawn on (whichever second that is noticed in), then the time left.
    /// </summary>
    private IEnumerable<Wait?> SlowUpdate()
    {
        while (PanelActive)
        {
            var tasks = Tasks;
            var now = Time.Now;
            if (tasks is not null && tasks.TasksDate != now.Date)
            {
                tasks.CheckForReset();
                UpdatePanels();
                bonusTaskPanel?.Update(tasks);
            }

            if (countdownText is not null)
            {
                countdownText.Value = CountdownText(now);
            }

            yield return oneSecond;
        }

        countdown = null;
    }

    private void BackOnClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.PopMenu(true);
    }

    private void UpdateRow(DailyTaskPanel row, DailyTasks? tasks, int index)
    {
        if (row.claimButton is not null)
        {
            row.claimButton.Click.RemoveAllListeners();
            row.claimButton.Click.AddListener(() => ClaimButtonOnClick(index));
        }

        if (tasks is not null && index < tasks.Tasks.Count)
        {
            row.Update(tasks.Tasks[index]);
        }
    }
}
