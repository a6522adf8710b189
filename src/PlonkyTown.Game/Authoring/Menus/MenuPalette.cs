using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The colours of the game's screens.</summary>
public static class MenuPalette
{
    public static readonly Color Navy = new(0.14f, 0.19f, 0.42f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 1f);
    public static readonly Color Ink = new(0.2f, 0.2f, 0.3f, 1f);
    public static readonly Color Green = new(0.33f, 0.8f, 0.28f, 1f);
    public static readonly Color Red = new(0.95f, 0.3f, 0.32f, 1f);
    public static readonly Color Orange = new(1f, 0.58f, 0.12f, 1f);
    public static readonly Color Yellow = new(1f, 0.84f, 0.2f, 1f);
    public static readonly Color Blue = new(0.25f, 0.55f, 1f, 1f);
    public static readonly Color Purple = new(0.58f, 0.36f, 0.95f, 1f);
    public static readonly Color Teal = new(0.12f, 0.7f, 0.72f, 1f);
    /// <summary>
    /// The one translucent entry; the message box lays it over the screen as its background.
    /// </summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.12f, 0.62f);

    /// <summary>Behind a panel that opens over another screen: dark enough that the buttons below no longer read.</summary>
    public static readonly Color ModalDim = Dim with { A = 0.88f };

    /// <summary>The colour with its channels lowered by a fraction (outlines of text on that colour).</summary>
    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);
}
