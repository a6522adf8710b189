using System.Numerics;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Menus;

/// <summary>What the monster polls from the HUD each step: the steering direction and a rampage request.</summary>
public partial class MenuHUD
{
    public Joystick? joystick;

    /// <summary>A rampage was asked for and not yet taken by the monster.</summary>
    public bool startRampage;

    /// <summary>Takes a pending rampage request (emptying the meter) while the monster lives.</summary>
    public bool ShouldStartRampage()
    {
        if (!startRampage || GameData.playerHealth <= 0f)
        {
            return false;
        }

        startRampage = false;
        GameData.rampageValue = 0;
        return true;
    }

    /// <summary>The direction being steered now, or the last one when nobody steers.</summary>
    public Vector2 GetJoystickControl()
    {
        if (joystick is null)
        {
            return Joystick.DefaultLastDirection;
        }

        if (joystick.IsPointerDown)
        {
            GameData.sleepTimer = 0f;
            return joystick.Direction;
        }

        return joystick.LastDirection;
    }
}
