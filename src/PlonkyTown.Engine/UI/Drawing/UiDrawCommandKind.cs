namespace PlonkyTown.Engine.UI.Drawing;

public enum UiDrawCommandKind
{
    /// <summary>Triangles from the vertex list with one texture (none: plain colour).</summary>
    Triangles,

    /// <summary>A text's laid-out glyphs, drawn with the host's copy of its font.</summary>
    Text,
}
