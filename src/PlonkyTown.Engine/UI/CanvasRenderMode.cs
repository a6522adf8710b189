namespace PlonkyTown.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the window; laid out at the reference resolution scaled to the window.</summary>
    ScreenSpace,

    /// <summary>
    /// Hangs at its object's world position, facing the screen: one canvas unit is the object's world scale,
    /// projected by a camera. Drawn before the screen-space canvases of its sort order.
    /// </summary>
    WorldSpace,
}
