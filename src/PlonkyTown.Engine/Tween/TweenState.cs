/*
 * Holds one tween's settings and progress, and carries values between its target and a common
 * Vector4 form. TweenSystem fills a state when a tween starts, calls CaptureStart before the first
 * step, then Apply with each eased value. Once the tween is inactive, the system calls Reset and
 * pools the state. TweenHandle and TweenWait compare the Version they recorded, so both treat the
 * old tween as over after a Reset.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Engine.Tween;

/// <summary>One tween's settings and progress; pooled by the system, so handles carry a version to tell reuse.</summary>
internal sealed class TweenState
{
    /// <summary>
    /// Lives as long as the state and serves each tween that reuses it; TweenWait records Version
    /// when a wait begins to tell them apart.
    /// </summary>
    public readonly TweenWait Waiter;

    public int Version;
    public bool Active;
    public TweenKind Kind;
    /// <summary>
    /// For a value tween this is the owner, or the TweenSystem itself when no owner was given.
    /// </summary>
    public object? Target;
    public SceneObject? Owner;
    /// <summary>
    /// A single number uses X and a colour uses all four parts. Rotation kinds start from
    /// FromRotation instead, though RotateBy keeps its Euler degrees in To.
    /// </summary>
    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public bool FromSet;
    public bool Started;
    /// <summary>
    /// Start turns a negative or non-finite duration into 0, which finishes on the first step after
    /// the delay, whatever the loop count.
    /// </summary>
    public float Duration;
    public float DelayLeft;
    /// <summary>
    /// Time within the current loop: TweenSystem subtracts Duration at each loop end and keeps the
    /// remainder.
    /// </summary>
    public float Elapsed;
    public int Loops = 1;
    public int LoopsDone;
    public LoopType LoopType;
    public Ease Ease = Ease.OutQuad;
    public bool Unscaled;
    public Action? Completed;
    public Action<float>? FloatSetter;
    public Action<Vector2>? Vector2Setter;
    public Action<Vector3>? Vector3Setter;
    public Action<Color>? ColorSetter;

    public TweenState()
    {
        Waiter = new TweenWait(this);
    }

    /// <summary>The tweened object has been destroyed: the tween ends without its callback.</summary>
    public bool TargetGone => Owner is { IsDestroyed: true } || Target is Component { IsDestroyed: true };

    /// <summary>
    /// Runs from Recycle, after the stepping loop. Raising Version cuts off old handles, and
    /// clearing the references stops a pooled state from keeping targets and callbacks alive. Kind
    /// can stay because Start sets it again.
    /// </summary>
    public void Reset()
    {
        Version++;
        Active = false;
        Target = null;
        Owner = null;
        From = To = default;
        FromRotation = ToRotation = Quaternion.Identity;
        FromSet = Started = false;
        Duration = DelayLeft = Elapsed = 0f;
        Loops = 1;
        LoopsDone = 0;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        Unscaled = false;
        Completed = null;
        FloatSetter = null;
        Vector2Setter = null;
        Vector3Setter = null;
        ColorSetter = null;
    }

    /// <summary>Reads the target's value as the start, unless a start was given.</summary>
    public void CaptureStart()
    {
        Started = true;
        if (Kind is TweenKind.Rotation or TweenKind.RotateBy)
        {
            if (!FromSet)
            {
                FromRotation = ((Transform)Target!).LocalRotation;
            }

            return;
        }

        if (FromSet)
        {
            return;
        }

        // Value tweens return above, since StartValue sets FromSet.
        From = Kind switch
        {
            TweenKind.Position => new Vector4(((Transform)Target!).Position, 0f),
            TweenKind.LocalPosition => new Vector4(((Transform)Target!).LocalPosition, 0f),
            TweenKind.AnchoredPosition => new Vector4(((RectTransform)Target!).AnchoredPosition, 0f, 0f),
            TweenKind.LocalScale => new Vector4(((Transform)Target!).LocalScale, 0f),
            TweenKind.GraphicColor => ToVector(((Graphic)Target!).Color),
            TweenKind.GraphicAlpha => new Vector4(((Graphic)Target!).Alpha, 0f, 0f, 0f),
            TweenKind.GroupAlpha => new Vector4(((CanvasGroup)Target!).Alpha, 0f, 0f, 0f),
            _ => From,
        };
    }

    /// <summary>Applies the value at a point of the curve (0 start, 1 end; eased values may overshoot).</summary>
    public void Apply(float eased)
    {
        // The blend is not clamped, so from 0 to 10 an eased 1.1 gives 11.
        var v = Vector4.Lerp(From, To, eased);
        switch (Kind)
        {
            case TweenKind.Position:
                ((Transform)Target!).Position = Xyz(v);
                break;
            case TweenKind.LocalPosition:
                ((Transform)Target!).LocalPosition = Xyz(v);
                break;
            case TweenKind.AnchoredPosition:
                ((RectTransform)Target!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.LocalScale:
                ((Transform)Target!).LocalScale = Xyz(v);
                break;
            case TweenKind.Rotation:
                ((Transform)Target!).LocalRotation = Quaternion.Slerp(FromRotation, ToRotation, eased);
                break;
            // Scales the angles before building the quaternion, so a 360 spin is at 180 degrees
            // when eased is 0.5; blending between quaternions would see equal ends and not turn.
            // Multiplying on the right turns about the object's own axes.
            case TweenKind.RotateBy:
                ((Transform)Target!).LocalRotation = FromRotation * Transform.FromEuler(Xyz(To) * eased);
                break;
            case TweenKind.GraphicColor:
                ((Graphic)Target!).Color = ToColor(v);
                break;
            case TweenKind.GraphicAlpha:
                ((Graphic)Target!).Alpha = v.X;
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)Target!).Alpha = v.X;
                break;
            // Value fills in the setter before handing out the handle, so a chained From can call
            // it at once.
            case TweenKind.Float:
                FloatSetter!(v.X);
                break;
            case TweenKind.Vector2:
                Vector2Setter!(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector3:
                Vector3Setter!(Xyz(v));
                break;
            case TweenKind.Color:
                ColorSetter!(ToColor(v));
                break;
        }
    }

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
