using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// Where the left-handed world meets right-handed OpenGL. The engine camera's projection already maps view +x to
/// the right of the screen and +y up, with depth along +z, so nothing is mirrored; what differs is the winding:
/// our meshes' front faces turn clockwise on screen, while GL calls counter-clockwise "front". Every face-culling
/// choice of the renderer goes through here.
/// </summary>
internal static class Handedness
{
    private const int GlFront = 0;
    private const int GlBack = 1;

    /// <summary>Hide the faces turned away from the camera (the usual case).</summary>
    public static void CullBackFaces()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlFront);
    }

    public static void DrawBothSides() => Rlgl.DisableBackfaceCulling();

    /// <summary>Back to raylib's own state for the 2D drawing that follows.</summary>
    public static void RestoreRaylibDefault()
    {
        Rlgl.SetCullFace(GlBack);
        Rlgl.EnableBackfaceCulling();
    }
}
