using System.Numerics;

namespace PlonkyTown.Engine.Inputs;

/// <summary>
/// Input for tests and the headless host: keys and the pointer are set by calls, and the state holds until
/// changed. A tap presses and releases within one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] held = new bool[InputSnapshot.KeyCount];
    private readonly List<Key> tapped = [];
    private readonly List<Key> pressed = [];
    private readonly List<Key> released = [];
    private Vector2 pointer;
    private bool pointerHeld;
    private bool pointerTapped;
    private bool pointerPressed;
    private bool pointerReleased;

    public Vector2 Stick { get; set; }

    public void Press(Key key)
    {
        held[(int)key] = true;
        pressed.Add(key);
    }

    public void Release(Key key)
    {
        held[(int)key] = false;
        released.Add(key);
    }

    /// <summary>Down and up within the next frame.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void MovePointer(Vector2 position) => pointer = position;

    public void PointerPress(Vector2 position)
    {
        pointer = position;
        pointerHeld = true;
        pointerPressed = true;
    }

    public void PointerRelease()
    {
        pointerHeld = false;
        pointerReleased = true;
    }

    /// <summary>Pointer down and up at a point within the next frame.</summary>
    public void PointerTap(Vector2 position)
    {
        pointer = position;
        pointerTapped = true;
    }

    public void Sample(InputSnapshot snapshot, long frame)
    {
        for (var i = 0; i < held.Length; i++)
        {
            snapshot.Held[i] = held[i];
        }

        foreach (var key in pressed)
        {
            snapshot.MarkPressed(key);
        }

        foreach (var key in released)
        {
            snapshot.MarkReleased(key);
        }

        foreach (var key in tapped)
        {
            snapshot.MarkPressed(key);
            snapshot.MarkReleased(key);
        }

        pressed.Clear();
        released.Clear();
        tapped.Clear();
        snapshot.PointerPosition = pointer;
        snapshot.PointerHeld = pointerHeld;
        snapshot.PointerPressedSinceLast = pointerPressed || pointerTapped;
        snapshot.PointerReleasedSinceLast = pointerReleased || pointerTapped;
        pointerPressed = pointerReleased = pointerTapped = false;
        snapshot.Stick = Stick;
    }
}
