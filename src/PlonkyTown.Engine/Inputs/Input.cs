/*
 * Forwards each member to the InputState of the current engine and keeps no state of its own.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Inputs;

/// <summary>The running engine's input, for code that reads naturally: <c>Input.GetKeyDown(Key.Space)</c>.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access rather than cached, so the answers follow EngineRuntime.Current
    /// when it changes.
    /// </summary>
    private static InputState State => EngineRuntime.Current.Input;

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool BackPressed => State.BackPressed;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerUp => State.PointerUp;

    public static Vector2 Stick => State.Stick;
}
