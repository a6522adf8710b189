using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>What the monster does in a run; only the calls the run controller makes exist so far.</summary>
public partial class PlayerController
{
    /// <summary>One step of the run, given the HUD (input) and the scene light.</summary>
    public void MyUpdate(MenuHUD? hud, Light? gameLight)
    {
        _ = hud;
        _ = gameLight;
    }

    /// <summary>The step while a HUD tutorial has frozen the run.</summary>
    public void TutorialUpdate()
    {
    }

    /// <summary>Drops the monster's trail pieces.</summary>
    public void Reset()
    {
    }

    /// <summary>Sets the scene light up for this monster.</summary>
    public void ResetShader(Light? light)
    {
        if (light is not null)
        {
            light.Transform.LocalEulerAngles = lightRotation;
        }
    }

    public void SetShaders()
    {
    }
}
