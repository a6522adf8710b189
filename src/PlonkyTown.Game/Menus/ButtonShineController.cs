using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

/// <summary>Starts a button's shine when the button appears.</summary>
public sealed class ButtonShineController : Component
{
    public UiPulse? anim;

    protected override void OnEnable()
    {
        if (anim is not null)
        {
            anim.Pulse = true;
        }
    }
}
