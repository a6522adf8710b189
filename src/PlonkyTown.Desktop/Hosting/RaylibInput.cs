/*
 * Fills the engine's input snapshot from two sources: Raylib's state for the frame, and the events
 * WindowEventTap recorded between frames. Sample reads the keys and pointer from both, then clears
 * the tap, and takes the gamepad from Raylib alone. The key and button tables decide what is
 * sampled, so a key missing from them never reaches the snapshot from here.
 */
using System.Numerics;
using PlonkyTown.Engine.Inputs;
using Raylib_cs;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>Keyboard, mouse (the single touch) and the first gamepad, read from Raylib each frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    /// <summary>
    /// Face buttons are paired by position, not by the letter printed on them: south is the bottom
    /// one.
    /// </summary>
    private static readonly (Key Key, GamepadButton Button)[] Buttons =
    [
        (Key.GamepadSouth, GamepadButton.RightFaceDown),
        (Key.GamepadEast, GamepadButton.RightFaceRight),
        (Key.GamepadWest, GamepadButton.RightFaceLeft),
        (Key.GamepadNorth, GamepadButton.RightFaceUp),
        (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadSelect, GamepadButton.MiddleLeft),
    ];

    public void Sample(InputSnapshot snapshot, long frame)
    {
        foreach (var (key, raylib) in Keys)
        {
            // Raylib's per-frame state, plus the events it saw within the frame: a quick tap shows only there.
            snapshot.SetHeld(key, Raylib.IsKeyDown(raylib));
            // Either source is enough. For a tap inside one frame the key is not held, yet it is
            // marked both pressed and released.
            if (Raylib.IsKeyPressed(raylib) || WindowEventTap.WasKeyPressed(raylib))
            {
                snapshot.MarkPressed(key);
            }

            if (Raylib.IsKeyReleased(raylib) || WindowEventTap.WasKeyReleased(raylib))
            {
                snapshot.MarkReleased(key);
            }
        }

        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left) || WindowEventTap.PointerReleased;
        // The pointer may have moved on since the button came up, so a finished click reports
        // where it ended. If the button is down again, or the tap saw no release, the current
        // position is used.
        snapshot.PointerPosition = released && !held && WindowEventTap.PointerReleased
            ? WindowEventTap.ReleasePosition
            : Raylib.GetMousePosition();
        snapshot.PointerHeld = held;
        snapshot.PointerPressedSinceLast = Raylib.IsMouseButtonPressed(MouseButton.Left) || WindowEventTap.PointerPressed;
        snapshot.PointerReleasedSinceLast = released;
        snapshot.Scroll = Raylib.GetMouseWheelMove();
        // Must follow the last read of the tap: clearing sooner loses short taps, and not clearing
        // repeats them next frame.
        WindowEventTap.Clear();

        if (Raylib.IsGamepadAvailable(0))
        {
            // Raylib's vertical axis grows downwards; the sign is flipped so that pushing up is
            // positive.
            var stick = new Vector2(
                Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            // Dead zone of about 0.14, compared as a square: (0.1, 0.05) gives 0.0125 and becomes
            // zero, while (0.15, 0) gives 0.0225 and passes unscaled.
            snapshot.Stick = stick.LengthSquared() < 0.02f ? Vector2.Zero : stick;
            foreach (var (key, button) in Buttons)
            {
                snapshot.SetHeld(key, Raylib.IsGamepadButtonDown(0, button));
                if (Raylib.IsGamepadButtonPressed(0, button))
                {
                    snapshot.MarkPressed(key);
                }
            }
        }
        else
        {
            // Without this, a pad unplugged mid-push could leave its last direction in the
            // snapshot.
            snapshot.Stick = Vector2.Zero;
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Works by offset, so both enums must keep these runs contiguous and in the same order:
        // Key.C is 2 past Key.A and maps to KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map.Add((k, KeyboardKey.A + (k - Key.A)));
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }

        // These keys form no shared run in both enums, so each is paired by hand.
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        ]);
        return [.. map];
    }
}
