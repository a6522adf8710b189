/*
 * Forwards each call to the TweenSystem of the current engine runtime and keeps no state of its
 * own. Starting a tween only queues it: the returned handle can be configured until the system's
 * next tween step moves it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Engine.Tween;

/// <summary>
/// Tweens of the running engine, for code that reads naturally: <c>Tweens.Fade(image, 0f, 0.3f).SetUnscaledTime()</c>.
/// Engine code uses <see cref="TweenSystem.Of"/> with its runtime instead.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so calls follow EngineRuntime.Current if it changes.
    /// </summary>
    private static TweenSystem System => TweenSystem.Of(EngineRuntime.Current);

    public static TweenHandle Move(Transform target, Vector3 to, float duration) => System.Move(target, to, duration);

    public static TweenHandle MoveLocal(Transform target, Vector3 to, float duration) => System.MoveLocal(target, to, duration);

    public static TweenHandle MoveAnchored(RectTransform target, Vector2 to, float duration) => System.MoveAnchored(target, to, duration);

    public static TweenHandle Scale(Transform target, Vector3 to, float duration) => System.Scale(target, to, duration);

    /// <summary>
    /// One factor for all three axes: 1.2 becomes (1.2, 1.2, 1.2).
    /// </summary>
    public static TweenHandle Scale(Transform target, float to, float duration) => System.Scale(target, to, duration);

    /// <summary>
    /// A target 270 degrees away turns 90 the other way; use RotateBy for long or full turns.
    /// </summary>
    public static TweenHandle Rotate(Transform target, Vector3 toEuler, float duration) => System.Rotate(target, toEuler, duration);

    public static TweenHandle RotateBy(Transform target, Vector3 byEuler, float duration) => System.RotateBy(target, byEuler, duration);

    public static TweenHandle Color(Graphic target, Color to, float duration) => System.Color(target, to, duration);

    public static TweenHandle Fade(Graphic target, float toAlpha, float duration) => System.Fade(target, toAlpha, duration);

    public static TweenHandle Fade(CanvasGroup target, float toAlpha, float duration) => System.Fade(target, toAlpha, duration);

    /// <summary>
    /// The setter first runs at the first step, not here. Without an owner, no object's destruction
    /// ends the tween, so keep the handle to cancel it.
    /// </summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> setter, object? owner = null) =>
        System.Value(from, to, duration, setter, owner);

    public static TweenHandle Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter, object? owner = null) =>
        System.Value(from, to, duration, setter, owner);

    public static TweenHandle Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter, object? owner = null) =>
        System.Value(from, to, duration, setter, owner);

    public static TweenHandle Value(Color from, Color to, float duration, Action<Color> setter, object? owner = null) =>
        System.Value(from, to, duration, setter, owner);

    public static int Cancel(SceneObject sceneObject) => System.Cancel(sceneObject);

    /// <summary>
    /// A component matches only tweens aimed at that very component, so passing a Transform leaves
    /// a fade on its Graphic running. A SceneObject passed as object still cancels everything it
    /// owns.
    /// </summary>
    public static int Cancel(object target) => System.Cancel(target);

    /// <summary>
    /// Completion callbacks are not called, and the states return to the pool at the end of a tween
    /// step.
    /// </summary>
    public static void CancelAll() => System.CancelAll();

    public static bool IsTweening(object target) => System.IsTweening(target);
}
