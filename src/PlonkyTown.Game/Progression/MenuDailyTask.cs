using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The daily-task screen.</summary>
public sealed partial class MenuDailyTask : NMenu
{
}
