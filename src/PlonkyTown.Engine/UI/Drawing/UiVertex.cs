using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Drawing;

/// <summary>One corner of an interface triangle: window pixels (origin top-left), texture coordinates, colour.</summary>
public readonly struct UiVertex(Vector2 position, Vector2 uv, Color color)
{
    public readonly Vector2 Position = position;
    public readonly Vector2 Uv = uv;
    public readonly byte R = color.R8;
    public readonly byte G = color.G8;
    public readonly byte B = color.B8;
    public readonly byte A = color.A8;
}
