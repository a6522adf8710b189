using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Timed interpolations run as routines on one shared object made on first use. Each starts from the current
/// value, advances by the game's frame step over the duration, and ends at the first step that reaches the end.
/// </summary>
public sealed class TQIEnumUtility : Component
{
    public static TQIEnumUtility Instance
    {
        get
        {
            var session = GameSession.Current;
            if (session.Find<TQIEnumUtility>() is { IsDestroyed: false } existing)
            {
                return existing;
            }

            var holder = new SceneObject("TQIEnumUtility");
            session.Runtime.Scenes.KeepAcrossLoads(holder);
            var made = holder.AddComponent<TQIEnumUtility>();
            session.Put(made);
            return made;
        }
    }

    public Routine FadeAlpha(Graphic image, float time, float endAlpha)
    {
        var start = image.Color.A;
        return Run(time, t => image.Color = Color.White.WithAlpha(float.Lerp(start, endAlpha, t)));
    }

    public Routine TweenSizeDelta(RectTransform rect, float time, Vector2 size)
    {
        var start = rect.SizeDelta;
        return Run(time, t => rect.SizeDelta = Vector2.Lerp(start, size, t));
    }

    /// <summary>Moves a widget's local position, flat on its canvas (z 0).</summary>
    public Routine TweenPosition(RectTransform rect, float time, Vector3 position)
    {
        var start = rect.Transform.LocalPosition;
        var end = position with { Z = 0f };
        return Run(time, t => rect.Transform.LocalPosition = Vector3.Lerp(start, end, t) with { Z = 0f });
    }

    public Routine TweenPosition(Transform target, float time, Vector3 position)
    {
        var start = target.LocalPosition;
        return Run(time, t => target.LocalPosition = Vector3.Lerp(start, position, t));
    }

    public Routine TweenPositionAnchored(RectTransform rect, float time, Vector2 position)
    {
        var start = rect.AnchoredPosition;
        return Run(time, t => rect.AnchoredPosition = Vector2.Lerp(start, position, t));
    }

    public Routine TweenScale(Transform target, float time, Vector3 scale)
    {
        var start = target.LocalScale;
        return Run(time, t => target.LocalScale = Vector3.Lerp(start, scale, t));
    }

    /// <summary>Interpolates the local Euler angles themselves (so 0 to 350 turns the long way, as authored).</summary>
    public Routine TweenRotation(Transform target, float time, Vector3 eulerAngles)
    {
        var start = target.LocalEulerAngles;
        return Run(time, t => target.LocalEulerAngles = Vector3.Lerp(start, eulerAngles, t));
    }

    public Routine TweenRotation(Transform target, float time, Quaternion rotation)
    {
        var start = target.LocalRotation;
        return Run(time, t => target.LocalRotation = Quaternion.Slerp(start, rotation, t));
    }

    private Routine Run(float duration, Action<float> apply) => StartRoutine(Interpolate(duration, apply));

    private static IEnumerable<Wait?> Interpolate(float duration, Action<float> apply)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += duration > 0f ? GameData.deltaTime / duration : 1f;
            apply(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }
}
