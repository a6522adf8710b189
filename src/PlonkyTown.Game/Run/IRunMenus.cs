using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Run;

/// <summary>
/// What the run asks of the menus above it: which run controller is on, whether the run is the screen in play,
/// and the HUD the monster steers by. The menu manager answers, so the run never names a menu.
/// </summary>
public interface IRunMenus
{
    /// <summary>The game scene's answer, or null outside it (bare test scenes, bakers).</summary>
    static IRunMenus? Current => GameSession.Current.Find<IRunMenus>();

    /// <summary>The run controller the menus drive.</summary>
    GameController? RunController { get; }

    /// <summary>The run's HUD, or null before the menus are built.</summary>
    IRunHud? Hud { get; }

    /// <summary>The HUD is the top menu: a run is on screen and pays for what the monster does.</summary>
    bool PlayingGame();

    /// <summary>Freezes every animator of the run (a portal visit holds the run still behind it).</summary>
    void StopAnimations();

    /// <summary>Lets the run's animators go on.</summary>
    void ResumeAnimations();
}

/// <summary>The run HUD as the monster and the run controller see it.</summary>
public interface IRunHud
{
    /// <summary>A HUD lesson is showing: the run freezes but for the monster's lesson animation.</summary>
    bool InTutorial { get; }

    /// <summary>The joystick's deflection, each axis in [-1, 1].</summary>
    Vector2 GetJoystickControl();

    /// <summary>The rampage button was pressed this frame with the rampage charged.</summary>
    bool ShouldStartRampage();

    /// <summary>The monster whose stats the HUD shows.</summary>
    void SetCharacter(PlayerController monster);
}
