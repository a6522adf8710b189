using System.Numerics;

namespace PlonkyTown.Engine.Inputs;

/// <summary>
/// What an input source reports for one frame: keys held now, plus keys pressed or released since the last
/// frame (so a tap shorter than a frame still counts), and the single pointer.
/// </summary>
public sealed class InputSnapshot
{
    internal const int KeyCount = (int)Key.GamepadSelect + 1;

    internal readonly bool[] Held = new bool[KeyCount];
    internal readonly bool[] PressedSinceLast = new bool[KeyCount];
    internal readonly bool[] ReleasedSinceLast = new bool[KeyCount];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>The pointer went down since the last frame (even if it is up again).</summary>
    public bool PointerPressedSinceLast { get; set; }

    public bool PointerReleasedSinceLast { get; set; }

    /// <summary>Mouse wheel movement since the last frame.</summary>
    public float Scroll { get; set; }

    /// <summary>The gamepad's left stick, each axis -1..1, +y up.</summary>
    public Vector2 Stick { get; set; }

    public void SetHeld(Key key, bool held) => Held[(int)key] = held;

    public void MarkPressed(Key key) => PressedSinceLast[(int)key] = true;

    public void MarkReleased(Key key) => ReleasedSinceLast[(int)key] = true;

    internal void ClearEdges()
    {
        Array.Clear(PressedSinceLast);
        Array.Clear(ReleasedSinceLast);
        PointerPressedSinceLast = false;
        PointerReleasedSinceLast = false;
        Scroll = 0f;
    }
}
