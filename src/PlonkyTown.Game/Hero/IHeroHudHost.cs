using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// What the hero HUD asks of the run HUD it sits in: the panel it shows on, the run controller, the pause, and the
/// menus' pop and message box. The run HUD answers, so the hero mode never names a menu.
/// </summary>
public interface IHeroHudHost
{
    /// <summary>The run HUD's root panel.</summary>
    SceneObject? HudPanel { get; }

    /// <summary>The run controller the menus drive.</summary>
    GameController? RunController { get; }

    /// <summary>Freezes the run's animators and opens the pause menu.</summary>
    void Pause();

    /// <summary>Springs a panel open as the menus' panels open.</summary>
    void PopPanel(SceneObject? panel);

    /// <summary>A message box with an OK button.</summary>
    void ShowMessage(string title, string message);
}
