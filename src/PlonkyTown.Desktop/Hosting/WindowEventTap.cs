using System.Numerics;
using System.Runtime.InteropServices;
using PlonkyTown.Engine.Platform;
using Raylib_cs;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// Sees every mouse-button and key event as the window library delivers it. Raylib keeps only the state at the
/// end of each frame, so a press and release inside one frame (a touchpad tap, a quick key) leave no trace there.
/// The tap sits in front of Raylib's own callbacks (found in its symbol table, since they are not exported) and
/// passes every event on unchanged. Where the symbols cannot be found the game runs on with Raylib's per-frame state.
/// </summary>
internal static unsafe class WindowEventTap
{
    private const int KeyCount = 512;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly bool[] KeyPressed = new bool[KeyCount];
    private static readonly bool[] KeyReleased = new bool[KeyCount];
    private static nint previousMouseCallback;
    private static nint previousKeyCallback;

    public static bool Installed { get; private set; }

    /// <summary>The left button went down since the last frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>The left button came up since the last frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>Where the pointer was when the left button last came up.</summary>
    public static Vector2 ReleasePosition { get; private set; }

    public static bool WasKeyPressed(KeyboardKey key) => (uint)key < KeyCount && KeyPressed[(int)key];

    public static bool WasKeyReleased(KeyboardKey key) => (uint)key < KeyCount && KeyReleased[(int)key];

    /// <summary>Forgets this frame's events; call once the frame's input is read.</summary>
    public static void Clear()
    {
        Array.Clear(KeyPressed);
        Array.Clear(KeyReleased);
        PointerPressed = PointerReleased = false;
    }

    /// <summary>Puts the tap in front of Raylib's callbacks; call once, after the window is open.</summary>
    public static void Install(Logger log)
    {
        if (Installed)
        {
            return;
        }

        try
        {
            if (Resolve() is not { } glfw)
            {
                log.Info("Input:: the window library's event callbacks were not found; a tap shorter than a frame may be missed");
                return;
            }

            var window = ((delegate* unmanaged<nint>)glfw.GetCurrentContext)();
            if (window == 0)
            {
                return;
            }

            previousMouseCallback = ((delegate* unmanaged<nint, nint, nint>)glfw.SetMouseButtonCallback)(
                window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnMouseButton);
            previousKeyCallback = ((delegate* unmanaged<nint, nint, nint>)glfw.SetKeyCallback)(
                window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info($"Input:: could not watch the window's events ({e.Message}); a tap shorter than a frame may be missed");
        }
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == (int)MouseButton.Left)
        {
            if (action == Press)
            {
                PointerPressed = true;
            }
            else if (action == Release)
            {
                PointerReleased = true;
                ReleasePosition = Raylib.GetMousePosition();
            }
        }

        if (previousMouseCallback != 0)
        {
            ((delegate* unmanaged<nint, int, int, int, void>)previousMouseCallback)(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if ((uint)key < KeyCount)
        {
            if (action == Press)
            {
                KeyPressed[key] = true;
            }
            else if (action == Release)
            {
                KeyReleased[key] = true;
            }
        }

        if (previousKeyCallback != 0)
        {
            ((delegate* unmanaged<nint, int, int, int, int, void>)previousKeyCallback)(window, key, scancode, action, mods);
        }
    }

    private readonly record struct Glfw(nint GetCurrentContext, nint SetMouseButtonCallback, nint SetKeyCallback);

    /// <summary>The three window-library functions inside the loaded Raylib, or null when they cannot be found.</summary>
    private static Glfw? Resolve()
    {
        if (!OperatingSystem.IsLinux() || LoadedRaylibPath() is not { } path)
        {
            return null;
        }

        const string Anchor = nameof(Raylib.InitWindow);
        var wanted = new HashSet<string>(StringComparer.Ordinal)
        {
            Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback",
        };
        var symbols = ElfSymbols.Find(path, wanted);
        if (symbols.Count != wanted.Count)
        {
            return null;
        }

        // The exported anchor gives the load base; every other symbol sits at the same distance from it as in the file.
        var library = NativeLibrary.Load(path);
        var start = NativeLibrary.GetExport(library, Anchor) - (nint)symbols[Anchor];
        return new Glfw(
            start + (nint)symbols["glfwGetCurrentContext"],
            start + (nint)symbols["glfwSetMouseButtonCallback"],
            start + (nint)symbols["glfwSetKeyCallback"]);
    }

    private static string? LoadedRaylibPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at > 0 && line.AsSpan(at).Contains("/libraylib.so", StringComparison.Ordinal))
            {
                return line[at..];
            }
        }

        return null;
    }
}
