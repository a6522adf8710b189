using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The daily reward, drawn over the main menu when the day has changed.</summary>
public partial class MenuDailyReward : NMenu
{
}
