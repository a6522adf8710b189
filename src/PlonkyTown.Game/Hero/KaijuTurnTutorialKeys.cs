using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The turning lesson for the keyboard: letting go of a turn key counts like letting go of its prompt. It sits on the
/// lesson's holder, so it only listens while the lesson shows.
/// </summary>
public sealed class KaijuTurnTutorialKeys : Component, IUpdatable
{
    public HeroModeHud? hud;

    public void Update()
    {
        if (hud is null)
        {
            return;
        }

        if (Input.GetKeyUp(Key.A) || Input.GetKeyUp(Key.Left))
        {
            hud.KaijuTurnRightTutorial();
        }

        if (Input.GetKeyUp(Key.D) || Input.GetKeyUp(Key.Right))
        {
            hud.KaijuTurnRightTutorialComplete();
        }
    }
}
