using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Menus;

// The keyboard mirrors the hero HUD's buttons: each key does what a press of its button does, through the same
// handlers, so the guards, cooldowns and the double tap behave alike. Escape is the back key (the pause).
public partial class MenuHUD
{
    private bool leftKeyHeld;
    private bool rightKeyHeld;

    partial void HeroUpdate()
    {
        TurnKeys();
        // The key is read before the handler is named: a method group made into a delegate costs an allocation,
        // and these run every frame.
        if (Input.GetKeyDown(Key.Digit1))
        {
            Press(attackButtonOne, AttackButtonOneOnClick);
        }

        if (Input.GetKeyDown(Key.Digit2))
        {
            Press(attackButtonTwo, AttackButtonTwoOnClick);
        }

        if (Input.GetKeyDown(Key.Digit3))
        {
            Press(attackButtonThree, AttackButtonThreeOnClick);
        }

        if (Input.GetKeyDown(Key.R))
        {
            Press(kaijuUseRampageButton, KaijuUseRampage);
        }

        if (Input.GetKeyDown(Key.U))
        {
            Press(kaijuUseRampageUltraButton, KaijuUseRampageUltra);
        }

        if (Input.GetKeyDown(Key.C))
        {
            Press(kaijuUseInvisibilityButton, KaijuUseInvisibility);
        }

        if (Input.GetKeyDown(Key.B))
        {
            Press(summonBossButton, SummonKaijuBoss);
        }
    }

    /// <summary>A key works only while its button is on screen and can be pressed.</summary>
    private static void Press(Button? button, Action action)
    {
        if (button is { IsInteractable: true })
        {
            action();
        }
    }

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
