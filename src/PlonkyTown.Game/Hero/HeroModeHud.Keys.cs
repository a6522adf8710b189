using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Hero;

// The keyboard mirrors the hero HUD's buttons: each key does what a press of its button does, through the same
// handlers, so the guards, cooldowns and the double tap behave alike. Escape is the back key (the pause).
public partial class HeroModeHud
{
    private bool leftKeyHeld;
    private bool rightKeyHeld;

    /// <summary>Once a frame while the HUD is on top in the hero mode.</summary>
    public void HeroUpdate()
    {
        TurnKeys();
        if (Pressed(Key.Digit1, attackButtonOne))
        {
            AttackButtonOneOnClick();
        }

        if (Pressed(Key.Digit2, attackButtonTwo))
        {
            AttackButtonTwoOnClick();
        }

        if (Pressed(Key.Digit3, attackButtonThree))
        {
            AttackButtonThreeOnClick();
        }

        if (Pressed(Key.R, kaijuUseRampageButton))
        {
            KaijuUseRampage();
        }

        if (Pressed(Key.U, kaijuUseRampageUltraButton))
        {
            KaijuUseRampageUltra();
        }

        if (Pressed(Key.C, kaijuUseInvisibilityButton))
        {
            KaijuUseInvisibility();
        }

        if (Pressed(Key.B, summonBossButton))
        {
            SummonKaijuBoss();
        }
    }

    /// <summary>A key works only while its button is on screen and can be pressed.</summary>
    private static bool Pressed(Key key, Button? button) => Input.GetKeyDown(key) && button is { IsInteractable: true };

    /// <summary>A or Left and D or Right: held, the hero turns; pressed, the press counts toward a double tap.</summary>
    private void TurnKeys()
    {
        var leftDownNow = Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.Left);
        var rightDownNow = Input.GetKeyDown(Key.D) || Input.GetKeyDown(Key.Right);
        var left = Input.GetKey(Key.A) || Input.GetKey(Key.Left);
        var right = Input.GetKey(Key.D) || Input.GetKey(Key.Right);
        var buttonsShown = kaijuTurnLeftButton is null || kaijuTurnLeftButton.IsInteractable;
        if (!buttonsShown)
        {
            return;
        }

        if (leftDownNow)
        {
            KaijuTurnLeft();
            KaijuDoubleTap(false);
        }

        if (rightDownNow)
        {
            KaijuTurnRight();
            KaijuDoubleTap(true);
        }

        if ((leftKeyHeld && !left) || (rightKeyHeld && !right))
        {
            // Letting one key go while the other is still held turns the other way again.
            if (left)
            {
                KaijuTurnLeft();
            }
            else if (right)
            {
                KaijuTurnRight();
            }
            else
            {
                KaijuStopTurn();
            }
        }

        leftKeyHeld = left;
        rightKeyHeld = right;
    }
}
