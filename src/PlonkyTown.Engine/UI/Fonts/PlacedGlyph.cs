using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>
/// One laid-out character: the codepoint to draw, the pen's x and the top of its line box (the text widget's local
/// space, y up), and the colour of the tag around it, if any. Spaces are left out.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float LineTop, Color TagColor, bool Tagged)
{
    /// <summary>The colour to draw: a tag's colour (faded with the text), else the text's drawn colour.</summary>
    public Color Resolve(Color drawn) => Tagged ? TagColor with { A = TagColor.A * drawn.A } : drawn;
}
