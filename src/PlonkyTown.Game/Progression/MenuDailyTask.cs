using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The daily-task screen; for now only what fills the pause menu's task rows.</summary>
public sealed partial class MenuDailyTask : NMenu
{
    public static MenuDailyTask? Instance { get; private set; }

    public Sprite? coinSprite;
    public Sprite? DnaSprite;

    /// <summary>Fills the task rows (the pause menu's among them) from the current tasks.</summary>
    public void UpdatePanels()
    {
        var tasks = DailyTasks.Manager?.Tasks;
        var rows = MenuPause.Instance?.taskPanels;
        if (tasks is null || rows is null)
        {
            return;
        }

        for (var i = 0; i < rows.Count && i < tasks.Count; i++)
        {
            rows[i].Update(tasks[i]);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
