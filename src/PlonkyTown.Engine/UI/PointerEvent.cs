using System.Numerics;

namespace PlonkyTown.Engine.UI;

/// <summary>What a pointer handler is told: positions in window pixels (origin top-left).</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
