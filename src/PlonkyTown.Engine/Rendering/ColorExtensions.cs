using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The conversions the renderer and the animator need between colours, vectors and packed pixels.</summary>
public static class ColorExtensions
{
    public static Vector4 ToVector4(this Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(this Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Packs to 8-bit RGBA, red in the lowest byte, clamping each channel.</summary>
    public static uint ToRgba32(this Color color) =>
        color.R8 | ((uint)color.G8 << 8) | ((uint)color.B8 << 16) | ((uint)color.A8 << 24);
}
