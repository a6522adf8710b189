/*
 * Tells TweenState which target property or setter callback a tween drives.
 */
namespace PlonkyTown.Engine.Tween;

internal enum TweenKind
{
    Position,
    LocalPosition,
    AnchoredPosition,
    LocalScale,
    Rotation,
    RotateBy,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Float,
    Vector2,
    Vector3,
    Color,
}
