using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

// The pause screen's copy of the daily-task rows; the daily-task screen fills and binds them.
public sealed partial class MenuPause
{
    /// <summary>One row per current task (three).</summary>
    public List<DailyTaskPanel> taskPanels = [];

    /// <summary>Shows the done mark once the three tasks are claimed; the token is taken on the daily-task screen.</summary>
    public BonusTaskPanel? bonusTaskPanel;
}
