using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

/// <summary>The run HUD's face to the run: the run steers and freezes by it without naming a menu.</summary>
public partial class MenuHUD : IRunHud
{
    bool IRunHud.InTutorial => inTutorial;
}
