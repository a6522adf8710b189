/*
 * Paints the game's icons into a single atlas and serves each as a sprite. The first read of
 * Default runs the private constructor, which passes the recipes and an empty dictionary to
 * IconAtlas.Bake; from then on each property is a lookup by its own name. A new icon therefore
 * needs both a recipe and a property of the same name.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>
/// The game's icons (coins, tokens, eggs, DNA, rubies, the mode icons and the interface's pictograms), painted once
/// per process into one atlas beside the toolkit's plain shapes. They carry their own colours.
/// </summary>
public sealed class GameIcons
{
    private const int Columns = 7;

    /// <summary>
    /// The lambda runs on the first read of Value, by which time Recipes, declared further down,
    /// has been initialised; building the instance right here would find it null. Lazy lets one
    /// thread build while others wait, and if the constructor throws, later reads throw the same
    /// exception.
    /// </summary>
    private static readonly Lazy<GameIcons> Shared = new(() => new GameIcons());

    /// <summary>
    /// Using nameof for the key ties each recipe to its property, so renaming one without the other
    /// fails to compile.
    /// </summary>
    private static readonly (string Name, Action<PixelCanvas> Paint)[] Recipes =
    [
        (nameof(Coin), IconPainter.Coin),
        (nameof(Token), IconPainter.Token),
        (nameof(Star), IconPainter.Star),
        (nameof(StarEmpty), IconPainter.StarEmpty),
        (nameof(Heart), IconPainter.Heart),
        (nameof(Gear), IconPainter.Gear),
        (nameof(Padlock), IconPainter.Padlock),
        (nameof(Arrow), IconPainter.Arrow),
        (nameof(Tick), IconPainter.Tick),
        (nameof(Pause), IconPainter.Pause),
        (nameof(Cross), IconPainter.Cross),
        (nameof(Play), IconPainter.Play),
        (nameof(Egg), IconPainter.Egg),
        (nameof(Dna), IconPainter.Dna),
        (nameof(Ruby), IconPainter.Ruby),
        (nameof(Home), IconPainter.Home),
        (nameof(Trophy), IconPainter.Trophy),
        (nameof(SoundOn), IconPainter.SoundOn),
        (nameof(SoundOff), IconPainter.SoundOff),
        (nameof(Lightning), IconPainter.Lightning),
        (nameof(Clock), IconPainter.Clock),
        (nameof(Gift), IconPainter.Gift),
        (nameof(Video), IconPainter.Video),
        (nameof(Pumpkin), IconPainter.Pumpkin),
        (nameof(Shield), IconPainter.Shield),
    ];

    /// <summary>
    /// Field initialisers run before the constructor body, so the dictionary exists when Bake
    /// receives it. Keys are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    private GameIcons()
    {
        Atlas = IconAtlas.Bake("GameIcons", Recipes, Columns, byName);
    }

    public static GameIcons Default => Shared.Value;

    public Texture2D Atlas { get; }

    /// <summary>
    /// A view of the dictionary's values, whose order is not guaranteed; use the properties to get
    /// a particular icon.
    /// </summary>
    public IEnumerable<Sprite> All => byName.Values;

    /// <summary>
    /// Like the lookups below, this throws KeyNotFoundException if Bake stored no sprite under the
    /// name.
    /// </summary>
    public Sprite Coin => byName[nameof(Coin)];

    public Sprite Token => byName[nameof(Token)];

    public Sprite Star => byName[nameof(Star)];

    public Sprite StarEmpty => byName[nameof(StarEmpty)];

    public Sprite Heart => byName[nameof(Heart)];

    public Sprite Gear => byName[nameof(Gear)];

    public Sprite Padlock => byName[nameof(Padlock)];

    /// <summary>Points right; rotate the widget for other directions.</summary>
    public Sprite Arrow => byName[nameof(Arrow)];

    public Sprite Tick => byName[nameof(Tick)];

    public Sprite Pause => byName[nameof(Pause)];

    public Sprite Cross => byName[nameof(Cross)];

    public Sprite Play => byName[nameof(Play)];

    public Sprite Egg => byName[nameof(Egg)];

    public Sprite Dna => byName[nameof(Dna)];

    public Sprite Ruby => byName[nameof(Ruby)];

    public Sprite Home => byName[nameof(Home)];

    public Sprite Trophy => byName[nameof(Trophy)];

    public Sprite SoundOn => byName[nameof(SoundOn)];

    public Sprite SoundOff => byName[nameof(SoundOff)];

    public Sprite Lightning => byName[nameof(Lightning)];

    public Sprite Clock => byName[nameof(Clock)];

    public Sprite Gift => byName[nameof(Gift)];

    public Sprite Video => byName[nameof(Video)];

    /// <summary>The ghost hunt's pumpkin.</summary>
    public Sprite Pumpkin => byName[nameof(Pumpkin)];

    /// <summary>The hero mode's shield.</summary>
    public Sprite Shield => byName[nameof(Shield)];
}
