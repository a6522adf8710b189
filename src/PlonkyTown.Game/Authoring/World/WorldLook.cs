using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The colours of both worlds; pieces are coloured by their vertices.
/// </summary>
public static class WorldLook
{
    // The city: the skyline's pastels with cream windows, charcoal roads with white and yellow paint.
    public static readonly Color Coral = Hex(0xFF8A73);
    public static readonly Color Mustard = Hex(0xF2C14E);
    public static readonly Color Sky = Hex(0x7EC8F0);
    public static readonly Color Lavender = Hex(0xB69CE8);
    public static readonly Color Mint = Hex(0x8EDDB5);
    public static readonly Color Pink = Hex(0xF7A1C4);
    public static readonly Color Leaf = Hex(0x8CCB5E);
    public static readonly Color Cream = Hex(0xFFF4DC);
    public static readonly Color Asphalt = Hex(0x3E4049);
    public static readonly Color Paint = Hex(0xF7F7F2);
    public static readonly Color YellowPaint = Hex(0xFFD23F);
    public static readonly Color Pavement = Hex(0xD9D4C8);
    public static readonly Color Kerb = Hex(0xB9B2A4);
    public static readonly Color Grass = Hex(0x7CC75B);
    public static readonly Color DarkGrass = Hex(0x5FAE46);
    public static readonly Color Trunk = Hex(0x8A5A3B);
    public static readonly Color Foliage = Hex(0x4FB748);
    public static readonly Color DarkFoliage = Hex(0x3A9A3E);
    public static readonly Color Glass = Hex(0x9FD8F5);
    public static readonly Color Water = Hex(0x6CC6F2);
    public static readonly Color Steel = Hex(0x8C939E);
    public static readonly Color Ink = Hex(0x33334D);

    // The fantasy town: cobbles, timber frames, stone, red and blue roofs.
    public static readonly Color Cobble = Hex(0xA9A59F);
    public static readonly Color CobbleDark = Hex(0x8A857E);
    public static readonly Color Plaster = Hex(0xF3E6C8);
    public static readonly Color Timber = Hex(0x6B4429);
    public static readonly Color Yard = Hex(0xDCC89E);
    public static readonly Color YardDark = Hex(0xC4AE82);
    public static readonly Color Stone = Hex(0x9EA3A8);
    public static readonly Color StoneDark = Hex(0x7C8187);
    public static readonly Color RoofRed = Hex(0xD2473A);
    public static readonly Color RoofBlue = Hex(0x3F6FCB);
    public static readonly Color Meadow = Hex(0x8FCB5A);
    public static readonly Color Straw = Hex(0xE8C75A);

    /// <summary>A colour a fraction darker: roofs, edges, shaded sides.</summary>
    public static Color Shade(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>A colour a fraction towards white.</summary>
    public static Color Tint(Color c, float amount) => new(c.R + ((1f - c.R) * amount), c.G + ((1f - c.G) * amount), c.B + ((1f - c.B) * amount), c.A);

    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
