using System.Numerics;

namespace PlonkyTown.Engine.Inputs;

/// <summary>This frame's input, with edges (down this frame, up this frame) worked out from the source.</summary>
public sealed class InputState
{
    private readonly InputSnapshot snapshot = new();
    private readonly bool[] down = new bool[InputSnapshot.KeyCount];
    private readonly bool[] up = new bool[InputSnapshot.KeyCount];
    private readonly bool[] held = new bool[InputSnapshot.KeyCount];
    private readonly bool[] heldBefore = new bool[InputSnapshot.KeyCount];
    private bool pointerHeldBefore;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer (mouse as the single touch) went down this frame.</summary>
    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer came up this frame.</summary>
    public bool PointerUp { get; private set; }

    public float Scroll { get; private set; }

    public Vector2 Stick { get; private set; }

    /// <summary>The back key (Escape) was pressed this frame; true for one frame per press.</summary>
    public bool BackPressed => down[(int)Key.Escape];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    public bool GetKey(Key key) => held[(int)key];

    public bool AnyKeyDown()
    {
        foreach (var d in down)
        {
            if (d)
            {
                return true;
            }
        }

        return false;
    }

    internal void BeginFrame(IInputSource source, long frame)
    {
        Array.Copy(held, heldBefore, held.Length);
        pointerHeldBefore = PointerHeld;
        snapshot.ClearEdges();
        source.Sample(snapshot, frame);
        // A release with no press seen since the last frame means the press was lost inside the frame (a source
        // that keeps only end-of-frame state): count both, so a tap always clicks.
        for (var i = 0; i < held.Length; i++)
        {
            var now = snapshot.Held[i];
            var released = snapshot.ReleasedSinceLast[i];
            down[i] = (now && !heldBefore[i]) || snapshot.PressedSinceLast[i] || (released && !heldBefore[i]);
            up[i] = (!now && heldBefore[i]) || released;
            held[i] = now;
        }

        PointerPosition = snapshot.PointerPosition;
        PointerHeld = snapshot.PointerHeld;
        var pointerReleased = snapshot.PointerReleasedSinceLast;
        PointerDown = (PointerHeld && !pointerHeldBefore) || snapshot.PointerPressedSinceLast
            || (pointerReleased && !pointerHeldBefore);
        PointerUp = (!PointerHeld && pointerHeldBefore) || pointerReleased;
        Scroll = snapshot.Scroll;
        Stick = snapshot.Stick;
    }
}
