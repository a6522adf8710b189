using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The run HUD: the top menu while a run is played, and the monster's input source. Only what the menu stack,
/// the main menu and the run controller call exists so far.
/// </summary>
public partial class MenuHUD : NMenu
{
    /// <summary>A HUD tutorial is showing; the run controller then runs only the monster's tutorial step.</summary>
    public bool inTutorial;

    /// <summary>Turn buttons held (set by the controls tutorial).</summary>
    public bool leftDown;

    public bool rightDown;

    public GameController? gameController => NMenuManager.Instance?.gameController;

    public override void MyUpdate() => gameController?.MyUpdate(!GameData.InControlsTutorial);

    /// <summary>Prepares the HUD for a run that starts now.</summary>
    public void EnterGameMode()
    {
        GameData.playerState = PlayerState.Playing;
        GameData.hasSeenDeathScreen = false;
    }

    /// <summary>Shows the monster's icon.</summary>
    public void SetCharacter(PlayerController monster) => _ = monster;

    public bool IsLeftDown() => leftDown || Input.GetKey(Key.Left) || Input.GetKey(Key.A);

    public bool IsRightDown() => rightDown || Input.GetKey(Key.Right) || Input.GetKey(Key.D);

    /// <summary>Shows or hides the hero mode's summon-boss button.</summary>
    public virtual void KaijuBossUISetActive(bool _setActive) => _ = _setActive;

    protected override void OnDisable()
    {
        leftDown = false;
        rightDown = false;
    }
}
