using System.Numerics;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// A camera's projection as world-space canvases need it. Cameras implement it; a world canvas uses its own
/// projection when set, else the interface system's default one.
/// </summary>
public interface IWorldToScreen
{
    /// <summary>The window pixel (origin top-left) of a world point; false when the point is behind the camera.</summary>
    bool TryWorldToScreen(Vector3 world, out Vector2 screen);

    /// <summary>How many window pixels one world unit spans at a world point, across the view.</summary>
    float PixelsPerWorldUnit(Vector3 world);
}
