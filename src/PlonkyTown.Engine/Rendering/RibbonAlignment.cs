namespace PlonkyTown.Engine.Rendering;

/// <summary>Which way a trail or line ribbon turns its face.</summary>
public enum RibbonAlignment
{
    /// <summary>Towards the camera that draws to the window.</summary>
    View = 0,

    /// <summary>Flat across the object's up axis (a ribbon lying on the ground under a top-down camera).</summary>
    Flat = 1,
}
