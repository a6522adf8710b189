using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI.Drawing;

/// <summary>
/// One step of drawing the interface, in order. Triangles carry a vertex range; a text carries its component, the
/// matrix from its local space to window pixels and the colour its glyph colours are multiplied by.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawCommandKind Kind,
    Texture? Texture,
    int FirstVertex,
    int VertexCount,
    Text? Text,
    Matrix3x2 ToScreen,
    Color Color);
