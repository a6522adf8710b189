using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// The on-screen joystick. A press on its area (its own graphic) grabs it: <see cref="Direction"/> is the handle's
/// offset from the base over <see cref="Radius"/>, never longer than 1, with y up. When the pointer lifts, the
/// direction it had becomes <see cref="LastDirection"/>, kept until the next press. WASD, the arrow keys and the
/// gamepad stick drive the same contract while the pointer is not on the joystick: they count as a press.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    /// <summary>The heading a run starts with until the player first steers.</summary>
    public static readonly Vector2 DefaultLastDirection = new(0.8f, 0.7f);

    [SerializedField]
    private RectTransform? background;

    [SerializedField]
    private RectTransform? handle;

    [SerializedField]
    private float radius = 110f;

    [SerializedField]
    private bool floating = true;

    [SerializedField]
    private float deadZone = 0.05f;

    [SerializedField]
    private bool readsKeys = true;

    private UiSystem? system;
    private Vector2 restPosition;
    private bool restRecorded;
    private bool pointerDown;
    private bool keysDown;

    /// <summary>The base the handle moves in; a floating joystick brings it to the press point.</summary>
    public RectTransform? Background
    {
        get => background;
        set => background = value;
    }

    public RectTransform? Handle
    {
        get => handle;
        set => handle = value;
    }

    /// <summary>How far the handle travels, in canvas units.</summary>
    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(1f, value);
    }

    /// <summary>The base jumps to where the press lands (and back on release).</summary>
    public bool Floating
    {
        get => floating;
        set => floating = value;
    }

    /// <summary>Directions shorter than this read as none.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>Whether WASD, the arrow keys and the gamepad stick steer it.</summary>
    public bool ReadsKeys
    {
        get => readsKeys;
        set => readsKeys = value;
    }

    /// <summary>Length at most 1; zero while nothing steers.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The direction at the last release; settable.</summary>
    public Vector2 LastDirection { get; set; } = DefaultLastDirection;

    /// <summary>A finger (or the keys, or the stick) is steering now.</summary>
    public bool IsPointerDown => pointerDown || keysDown;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public void ResetLastDirection() => LastDirection = DefaultLastDirection;

    public void OnPointerDown(in PointerEvent e)
    {
        if (!RectTransform.EffectiveInteractable)
        {
            return;
        }

        pointerDown = true;
        keysDown = false;
        if (floating && background is not null && RecordRest() && background.ParentRect is { } area
            && area.ScreenToLocal(e.Position, out var local))
        {
            // The base's centre comes to the press: the handle starts at rest.
            var centre = PivotInParent(background) + background.Rect.Center;
            background.AnchoredPosition += local - centre;
            Direction = Vector2.Zero;
            PlaceHandle(Vector2.Zero);
            return;
        }

        Steer(e.Position);
    }

    public void OnDrag(in PointerEvent e)
    {
        if (pointerDown)
        {
            Steer(e.Position);
        }
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDown = false;
        Lift();
    }

    /// <summary>Keys and stick, while no finger holds it; run by the interface system each frame.</summary>
    internal void Poll(InputState input)
    {
        if (pointerDown || !readsKeys)
        {
            return;
        }

        var keys = new Vector2(
            Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left),
            Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down));
        var wanted = input.Stick.LengthSquared() > keys.LengthSquared() ? input.Stick : keys;
        if (wanted.LengthSquared() > 1f)
        {
            wanted = Vector2.Normalize(wanted);
        }

        if (wanted.Length() > deadZone)
        {
            keysDown = true;
            Direction = wanted;
            PlaceHandle(wanted);
        }
        else if (keysDown)
        {
            keysDown = false;
            Lift();
        }
    }

    protected override void OnEnable()
    {
        system = UiSystem.Of(Runtime);
        system.Register(this);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        if (IsPointerDown)
        {
            pointerDown = keysDown = false;
            Lift();
        }
    }

    private void Steer(Vector2 screen)
    {
        var basis = background ?? RectTransform;
        if (!basis.ScreenToLocal(screen, out var local))
        {
            return;
        }

        // The base's local space has its pivot at the origin; measure from its centre.
        var offset = (local - basis.Rect.Center) / radius;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }

        Direction = offset.Length() > deadZone ? offset : Vector2.Zero;
        PlaceHandle(offset);
    }

    private void Lift()
    {
        LastDirection = Direction;
        Direction = Vector2.Zero;
        PlaceHandle(Vector2.Zero);
        if (floating && background is not null && restRecorded)
        {
            background.AnchoredPosition = restPosition;
        }
    }

    private void PlaceHandle(Vector2 offset)
    {
        if (handle is not null)
        {
            handle.AnchoredPosition = offset * radius;
        }
    }

    private bool RecordRest()
    {
        if (!restRecorded && background is not null)
        {
            restPosition = background.AnchoredPosition;
            restRecorded = true;
        }

        return restRecorded;
    }

    private static Vector2 PivotInParent(RectTransform rt) => new(rt.Transform.LocalPosition.X, rt.Transform.LocalPosition.Y);

    private static float Axis(InputState input, Key a, Key b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;
}
