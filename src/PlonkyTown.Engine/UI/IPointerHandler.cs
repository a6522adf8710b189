namespace PlonkyTown.Engine.UI;

/// <summary>
/// A component that takes the pointer: the top-most hit graphic passes each press to the nearest handler on its
/// object or above it. The handler pressed keeps the pointer until it is released: it is told of every move
/// (<see cref="OnDrag"/>) and of the release, wherever it happens; a click follows the release only when the
/// pointer comes up over the same handler.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(in PointerEvent e)
    {
    }

    void OnDrag(in PointerEvent e)
    {
    }

    void OnPointerUp(in PointerEvent e)
    {
    }

    void OnPointerClick(in PointerEvent e)
    {
    }
}
