/*
 * Lets the hero HUD reach the run HUD through IHeroHudHost alone; Pause goes straight to the menu
 * manager, stopping animations before showing the pause menu, without TryPause's health, tutorial
 * and play-count checks.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

// The run HUD as the hero HUD on its object sees it.
public partial class MenuHUD : IHeroHudHost
{
    SceneObject? IHeroHudHost.HudPanel => Panel;

    GameController? IHeroHudHost.RunController => gameController;

    void IHeroHudHost.Pause()
    {
        var manager = NMenuManager.Instance;
        manager?.StopAnimations();
        manager?.ShowPause();
    }

    void IHeroHudHost.PopPanel(SceneObject? panel) => PanelPop.Play(panel);

    void IHeroHudHost.ShowMessage(string title, string message) => TQMsgBox.Show(title, message, TQMsgBoxType.OK, false);
}
