using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Menus;

/// <summary>A ring that fills while its button is held and fires its action once when full.</summary>
public sealed class ControlTutorialRingFill : Component, ILateUpdatable
{
    public Image? ring;

    /// <summary>Seconds of holding that fill the ring.</summary>
    public float holdTime = 2f;

    /// <summary>Normally the tutorial's next step or its end.</summary>
    public UiEvent FillCompleteAction { get; } = new();

    public bool pressed;

    private bool fired;

    public void FillUp(bool isPressed) => pressed = isPressed;

    public void LateUpdate()
    {
        if (!pressed || ring is null || fired)
        {
            return;
        }

        ring.FillAmount = MathF.Min(1f, ring.FillAmount + (GameData.deltaTime / holdTime));

        // Once per fill: holding on a full ring must not repeat the step.
        if (ring.FillAmount >= 1f)
        {
            fired = true;
            FillCompleteAction.Invoke();
        }
    }

    protected override void OnEnable()
    {
        if (ring is not null)
        {
            ring.FillAmount = 0f;
        }

        pressed = false;
        fired = false;
    }
}
