namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The screens' type scale, in canvas units of the 1920 × 1080 reference: each size says what the text is for, so
/// a screen picks a role instead of a number.
/// </summary>
public static class TextSize
{
    /// <summary>The smallest a fitted label may shrink to and still be read.</summary>
    public const float Floor = 18f;

    /// <summary>Small print under or beside something bigger: levels, progress counts, cell names.</summary>
    public const float Caption = 30f;

    /// <summary>Secondary lines: blurbs, versions, captions over a value.</summary>
    public const float Small = 34f;

    /// <summary>Ordinary lines and the amounts on cards and badges.</summary>
    public const float Body = 40f;

    /// <summary>Row labels, message text and prices.</summary>
    public const float Label = 46f;

    /// <summary>Short words that must stand out: button words, values, the health bar.</summary>
    public const float Strong = 52f;

    /// <summary>A screen's headings and tap prompts.</summary>
    public const float Heading = 60f;

    /// <summary>Headings on big cards and box titles.</summary>
    public const float Title = 70f;

    /// <summary>The words on a ribbon across a card's top.</summary>
    public const float Ribbon = 76f;

    /// <summary>A call across the whole screen: a free token, a tap hint.</summary>
    public const float Shout = 84f;

    /// <summary>Big numbers and names: the score, a prize, a new monster's name.</summary>
    public const float Counter = 96f;
}
