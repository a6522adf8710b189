using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The keyboard's turn buttons for the hero: A or Left turns left while held, D or Right turns right, and a
/// second press of the same side within <see cref="DoubleTapSeconds"/> spins him about that way.
/// </summary>
public sealed class HeroKeys : Component, IUpdatable
{
    public const float DoubleTapSeconds = 0.3f;

    private double lastLeftPress = double.NegativeInfinity;
    private double lastRightPress = double.NegativeInfinity;

    public void Update()
    {
        if (GameData.gameMode != GameMode.Kaiju || GetComponent<PlayerAutoController>() is not { } hero)
        {
            return;
        }

        var now = Runtime.Time.UnscaledTime;
        if (Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.Left))
        {
            Press(hero, ref lastLeftPress, now, spinRight: false);
        }

        if (Input.GetKeyDown(Key.D) || Input.GetKeyDown(Key.Right))
        {
            Press(hero, ref lastRightPress, now, spinRight: true);
        }

        var left = Input.GetKey(Key.A) || Input.GetKey(Key.Left);
        var right = Input.GetKey(Key.D) || Input.GetKey(Key.Right);
        if (left && !right)
        {
            hero.TurnLeft();
        }
        else if (right && !left)
        {
            hero.TurnRight();
        }
        else
        {
            hero.StopTurn();
        }
    }

    private static void Press(PlayerAutoController hero, ref double lastPress, double now, bool spinRight)
    {
        if (now - lastPress <= DoubleTapSeconds)
        {
            hero.SpinAround(spinRight);
            lastPress = double.NegativeInfinity;
            return;
        }

        lastPress = now;
    }
}
