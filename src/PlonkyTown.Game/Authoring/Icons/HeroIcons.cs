/*
 * Holds the hero icons as named sprites, baked on the first read of Default and looked up by
 * property name afterwards.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>The hero mode's stat and consumable icons (fist, boot, revive, rampages, cloak), painted once into one atlas.</summary>
public sealed class HeroIcons
{
    private const int Columns = 4;

    /// <summary>
    /// Lazy delays the constructor until Default is read, by which time Recipes below has been
    /// initialised. Building the instance right here would find Recipes still null.
    /// </summary>
    private static readonly Lazy<HeroIcons> Shared = new(() => new HeroIcons());

    /// <summary>
    /// Each key must equal the name of the property that reads it, which nameof ensures. A property
    /// without a recipe would throw KeyNotFoundException when read.
    /// </summary>
    private static readonly (string Name, Action<PixelCanvas> Paint)[] Recipes =
    [
        (nameof(Fist), HeroIconPainter.Fist),
        (nameof(Boot), HeroIconPainter.Boot),
        (nameof(Revive), HeroIconPainter.Revive),
        (nameof(Rampage), HeroIconPainter.Rampage),
        (nameof(RampageUltra), HeroIconPainter.RampageUltra),
        (nameof(Cloak), HeroIconPainter.Cloak),
    ];

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    private HeroIcons()
    {
        Atlas = IconAtlas.Bake("HeroIcons", Recipes, Columns, byName);
    }

    public static HeroIcons Default => Shared.Value;

    public Texture2D Atlas { get; }

    public IEnumerable<Sprite> All => byName.Values;

    public Sprite Fist => byName[nameof(Fist)];

    public Sprite Boot => byName[nameof(Boot)];

    public Sprite Revive => byName[nameof(Revive)];

    public Sprite Rampage => byName[nameof(Rampage)];

    public Sprite RampageUltra => byName[nameof(RampageUltra)];

    public Sprite Cloak => byName[nameof(Cloak)];


}
