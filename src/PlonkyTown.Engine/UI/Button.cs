namespace PlonkyTown.Engine.UI;

/// <summary>
/// A pressable widget. <see cref="Click"/> fires when the pointer goes down and comes up over the button;
/// <see cref="Down"/> and <see cref="Up"/> fire on press and release wherever the release happens (hold-to-act
/// buttons). Nothing fires while it is not interactable.
/// </summary>
public sealed class Button : Selectable
{
    private bool downSent;

    public UiEvent Click { get; } = new();

    public UiEvent Down { get; } = new();

    public UiEvent Up { get; } = new();

    public override void OnPointerDown(in PointerEvent e)
    {
        downSent = IsInteractable;
        if (downSent)
        {
            Down.Invoke();
        }
    }

    public override void OnPointerUp(in PointerEvent e)
    {
        // A release always answers a press that was reported, so a hold never sticks.
        if (downSent)
        {
            downSent = false;
            Up.Invoke();
        }
    }

    public override void OnPointerClick(in PointerEvent e)
    {
        if (IsInteractable)
        {
            Click.Invoke();
        }
    }
}
