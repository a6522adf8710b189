using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Engine.Tween;

/// <summary>
/// Drives every tween of one engine at the tween step of the frame (after routines). A tween advances by the
/// frame's scaled time (or real time when asked), starts after its delay, loops or ping-pongs, and ends exactly on
/// its end value. Tweens started during the tween step begin at the next frame. States are pooled: starting and
/// finishing tweens in a steady frame allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, TweenSystem> Create = static runtime => new TweenSystem(runtime);

    private readonly List<TweenState> active = [];
    private readonly Stack<TweenState> pool = new();

    // The state just started, for the typed start methods to finish filling in.
    private TweenState? pending;

    // Enough for a whole street falling at once (each building and its coin sink on a tween), made up front so
    // the first such moment in play allocates nothing.
    private const int Reserve = 256;

    private TweenSystem(EngineRuntime runtime)
        : base(runtime)
    {
        for (var i = 0; i < Reserve; i++)
        {
            pool.Push(new TweenState());
        }

        active.Capacity = Reserve;
    }

    public override FramePhase Phase => FramePhase.Tweens;

    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < active.Count; i++)
            {
                count += active[i].Active ? 1 : 0;
            }

            return count;
        }
    }

    public static TweenSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    public TweenHandle Move(Transform target, Vector3 to, float duration) => Start(TweenKind.Position, target, target.SceneObject, new Vector4(to, 0f), duration);

    public TweenHandle MoveLocal(Transform target, Vector3 to, float duration) => Start(TweenKind.LocalPosition, target, target.SceneObject, new Vector4(to, 0f), duration);

    public TweenHandle MoveAnchored(RectTransform target, Vector2 to, float duration) => Start(TweenKind.AnchoredPosition, target, target.SceneObject, new Vector4(to, 0f, 0f), duration);

    public TweenHandle Scale(Transform target, Vector3 to, float duration) => Start(TweenKind.LocalScale, target, target.SceneObject, new Vector4(to, 0f), duration);

    public TweenHandle Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>To a local rotation (Euler degrees) along the shortest way.</summary>
    public TweenHandle Rotate(Transform target, Vector3 toEuler, float duration)
    {
        var handle = Start(TweenKind.Rotation, target, target.SceneObject, default, duration);
        pending!.ToRotation = Transform.FromEuler(toEuler);
        return handle;
    }

    /// <summary>By Euler degrees about the object's own axes, any amount (a 360 spin turns once).</summary>
    public TweenHandle RotateBy(Transform target, Vector3 byEuler, float duration) => Start(TweenKind.RotateBy, target, target.SceneObject, new Vector4(byEuler, 0f), duration);

    public TweenHandle Color(Graphic target, Color to, float duration) => Start(TweenKind.GraphicColor, target, target.SceneObject, TweenState.ToVector(to), duration);

    public TweenHandle Fade(Graphic target, float toAlpha, float duration) => Start(TweenKind.GraphicAlpha, target, target.SceneObject, new Vector4(toAlpha, 0f, 0f, 0f), duration);

    public TweenHandle Fade(CanvasGroup target, float toAlpha, float duration) => Start(TweenKind.GroupAlpha, target, target.SceneObject, new Vector4(toAlpha, 0f, 0f, 0f), duration);

    /// <summary>A value handed to a setter each step; an owner (component or object) ends it when destroyed and can cancel it.</summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> setter, object? owner = null)
    {
        var handle = StartValue(TweenKind.Float, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration, owner);
        pending!.FloatSetter = setter;
        return handle;
    }

    public TweenHandle Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter, object? owner = null)
    {
        var handle = StartValue(TweenKind.Vector2, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration, owner);
        pending!.Vector2Setter = setter;
        return handle;
    }

    public TweenHandle Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter, object? owner = null)
    {
        var handle = StartValue(TweenKind.Vector3, new Vector4(from, 0f), new Vector4(to, 0f), duration, owner);
        pending!.Vector3Setter = setter;
        return handle;
    }

    public TweenHandle Value(Color from, Color to, float duration, Action<Color> setter, object? owner = null)
    {
        var handle = StartValue(TweenKind.Color, TweenState.ToVector(from), TweenState.ToVector(to), duration, owner);
        pending!.ColorSetter = setter;
        return handle;
    }

    /// <summary>Cancels every tween of an object: its transform's, its components' and value tweens it owns.</summary>
    public int Cancel(SceneObject sceneObject)
    {
        var count = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Active && (s.Owner == sceneObject || ReferenceEquals(s.Target, sceneObject)))
            {
                s.Active = false;
                count++;
            }
        }

        return count;
    }

    /// <summary>Cancels every tween of one target (a transform, graphic, canvas group, or a value tween's owner).</summary>
    public int Cancel(object target)
    {
        if (target is SceneObject sceneObject)
        {
            return Cancel(sceneObject);
        }

        var count = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Active && ReferenceEquals(s.Target, target))
            {
                s.Active = false;
                count++;
            }
        }

        return count;
    }

    public void CancelAll()
    {
        for (var i = 0; i < active.Count; i++)
        {
            active[i].Active = false;
        }
    }

    /// <summary>Whether any running tween moves this target (or, for an object, anything of it).</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Active && (ReferenceEquals(s.Target, target) || (target is SceneObject o && s.Owner == o)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts a tween on its final value, marks it done and calls its completion callback.</summary>
    internal static void Finish(TweenState s)
    {
        if (!s.Started)
        {
            s.CaptureStart();
        }

        // A ping-pong with an even number of legs ends where it began.
        var endsForward = s.LoopType == LoopType.Restart || s.Loops < 0 || s.Loops % 2 == 1;
        s.Apply(Easing.Evaluate(s.Ease, endsForward ? 1f : 0f));
        s.Active = false;
        var callback = s.Completed;
        s.Completed = null;
        callback?.Invoke();
    }

    protected internal override void Run()
    {
        var time = Runtime.Time;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var s = active[i];
            if (!s.Active)
            {
                continue;
            }

            if (s.TargetGone)
            {
                s.Active = false;
                continue;
            }

            try
            {
                Advance(s, s.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                s.Active = false;
                Runtime.Log.Exception(e, "Tweens:: a tween's step or callback");
            }
        }

        Recycle();
    }

    private static void Advance(TweenState s, float dt)
    {
        if (s.DelayLeft > 0f)
        {
            s.DelayLeft -= dt;
            if (s.DelayLeft > 0f)
            {
                return;
            }

            dt = -s.DelayLeft;
            s.DelayLeft = 0f;
        }

        if (!s.Started)
        {
            s.CaptureStart();
        }

        if (s.Duration <= 0f)
        {
            Finish(s);
            return;
        }

        s.Elapsed += dt;

        // Frame steps of 1/60 do not add up to exactly one second: a hair short counts as there.
        while (s.Elapsed >= s.Duration - 1e-5f)
        {
            s.LoopsDone++;
            if (s.Loops >= 0 && s.LoopsDone >= s.Loops)
            {
                Finish(s);
                return;
            }

            s.Elapsed = MathF.Max(0f, s.Elapsed - s.Duration);
        }

        var p = s.Elapsed / s.Duration;
        var forward = s.LoopType == LoopType.Restart || s.LoopsDone % 2 == 0;
        s.Apply(Easing.Evaluate(s.Ease, forward ? p : 1f - p));
    }

    private TweenHandle Start(TweenKind kind, object target, SceneObject? owner, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.Kind = kind;
        s.Target = target;
        s.Owner = owner;
        s.To = to;
        s.Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        s.Active = true;
        active.Add(s);
        pending = s;
        return new TweenHandle(s);
    }

    private TweenHandle StartValue(TweenKind kind, Vector4 from, Vector4 to, float duration, object? owner)
    {
        var handle = Start(kind, owner ?? this, owner switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        }, to, duration);
        pending!.From = from;
        pending.FromSet = true;
        return handle;
    }

    private void Recycle()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var s = active[read];
            if (s.Active)
            {
                active[write++] = s;
            }
            else
            {
                s.Reset();
                pool.Push(s);
            }
        }

        active.RemoveRange(write, active.Count - write);
    }
}
