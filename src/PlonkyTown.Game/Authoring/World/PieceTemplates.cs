/*
 * Builds the stock of templates that both worlds are put together from, and keeps one set per game
 * session. The first read of Instance runs the private constructor, which pairs each mesh with a
 * material, a collider size and its game values through PieceKit, then stores the finished set in
 * the session for later reads. The material properties are initialised before the constructor body
 * runs, so the pieces can take them straight away. A few props belong to both worlds as the same
 * objects, which is why the combined list removes duplicates.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.Game.Authoring.World.WorldLook;
using Kind = PlonkyTown.Game.Run.World.DestroyType;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// Every piece template of both worlds, built once per engine: the floor, the road modules, the buildings and
/// the props, each with the values the game reads (health, score, threat, fall time, how it breaks, its sound).
/// </summary>
public sealed class PieceTemplates
{
    /// <summary>The crunch of a squashed bench, bin, lamp or hay bale.</summary>
    public static readonly SoundRecipe Squash = new(
        "prop-squash",
        Tone.Noise(0.12f, 2600f) with { Envelope = Envelope.Pluck(0.14f), Filter = Filter.LowPass(2200f, 500f, 1.2f), Volume = 0.7f },
        Tone.Sine(140f, 0.12f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.12f), Volume = 0.5f })
    {
        Volume = 0.5f,
    };

    // What felling one house or shop adds to the threat: buildings fall fast enough that a run fells about a hundred
    // (so the one-in-twenty pickups come by), and the run still lasts a few minutes.
    private const float StreetThreat = 0.03f;

    // What squashing one prop adds to the threat.
    private const float PropThreat = 0.06f;

    /// <summary>
    /// Reached only through Instance. The body relies on the material initialisers having run
    /// already, and nothing it calls may read Instance: the set is stored only after this returns,
    /// so such a read would start another build, and that one another.
    /// </summary>
    private PieceTemplates()
    {
        // One clip is fetched here and handed to each prop that is flattened. The other props
        // leave their destroy sound null.
        var squash = SoundBank.Shared.Get(Squash);
        var city = CityPieces;
        var town = FantasyPieces;
        var cityFloor = CityFloor;
        var townFloor = FantasyFloor;
        var cityPlate = CityPlate;
        var townPlate = FantasyPlate;
        var bannerRed = BannerRed;
        var bannerBlue = BannerBlue;

        // Only the grass plate is walkable, so it alone gets the tile-wide floor collider, whose
        // top lies at height 0; paving and roads are just drawn on top of it. The four flags of a
        // road are its open sides in the order north, east, south, west: the T-junction is closed
        // to the north and the corner joins north and west. The straight road's centre line is
        // moved off its pivot along Z by the tile's offset, so the piece has to be placed with
        // that in mind.
        CityGround =
        [
            PieceKit.Ground("CityGrass", GroundMeshes.Plate("CityGrass", Grass), cityPlate, walkable: true),
            PieceKit.Ground("CityPavement", GroundMeshes.Paving("CityPavement", Tint(Pavement, 0.35f), Kerb, checker: false), cityFloor),
            PieceKit.Ground("CityPlaza", GroundMeshes.Paving("CityPlaza", Hex(0xE9D9BD), Kerb, checker: true), cityFloor),
            PieceKit.Ground("CrossRoad", GroundMeshes.CityRoad("CrossRoad", true, true, true, true), cityFloor),
            PieceKit.Ground("TJunction", GroundMeshes.CityRoad("TJunction", false, true, true, true), cityFloor),
            PieceKit.Ground("Corner", GroundMeshes.CityRoad("Corner", true, false, false, true), cityFloor),
            PieceKit.Ground("SmallRoad", GroundMeshes.CityStraight("SmallRoad", -Tile.StraightRoadOffset), cityFloor),
            PieceKit.Ground("RoadEnd", GroundMeshes.CityRoadEnd("RoadEnd"), cityFloor),
        ];

        // The junctions open on the same sides as their city namesakes, so one rule for turning
        // them fits both worlds. The straight lane differs: its centre line runs through the
        // pivot, with no offset as in the city's straight road.
        FantasyGround =
        [
            PieceKit.Ground("FantasyMeadow", GroundMeshes.Plate("FantasyMeadow", Meadow), townPlate, walkable: true),
            PieceKit.Ground("FantasyCobbles", GroundMeshes.CobblePlate("FantasyCobbles", square: false), townFloor),
            PieceKit.Ground("FantasySquare", GroundMeshes.CobblePlate("FantasySquare", square: true), townFloor),
            PieceKit.Ground("FantasyCrossRoad", GroundMeshes.LaneJunction("FantasyCrossRoad", true, true, true, true), townFloor),
            PieceKit.Ground("FantasyTJunction", GroundMeshes.LaneJunction("FantasyTJunction", false, true, true, true), townFloor),
            PieceKit.Ground("FantasyCorner", GroundMeshes.LaneJunction("FantasyCorner", true, false, false, true), townFloor),
            PieceKit.Ground("FantasyRoad", GroundMeshes.Lane("FantasyRoad"), townFloor),
        ];

        // The numbers after the colours are width, depth and height. Houses, shops and blocks work
        // out collider and health from them in the helpers below, while the garage states its own:
        // it has only 10 health and is marked for an instant smash. Blocks also state their score
        // and threat, because these grow with the size of the building.
        CityBuildings =
        [
            House("HouseCoral", Coral, 14f, 13f, 10f),
            House("HouseMint", Mint, 15f, 14f, 12f),
            House("HouseSky", Sky, 13f, 13f, 9f),
            House("HouseLavender", Lavender, 16f, 14f, 11f),
            Shop("ShopMustard", Mustard, Coral, 17f, 14f, 10f),
            Shop("ShopPink", Pink, Sky, 16f, 13f, 9f),
            Block("OfficeSky", Sky, 18f, 17f, 26f, 44_000, 0.06f),
            Block("OfficeLeaf", Leaf, 17f, 18f, 31f, 52_000, 0.06f),
            Block("TowerLavender", Lavender, 18f, 18f, 46f, 81_000, 0.12f),
            Block("TowerCoral", Coral, 17f, 17f, 52f, 93_000, 0.12f),
            Building("GarageCoral", CityBuildingMeshes.Garage("GarageCoral", Tint(Coral, 0.2f), 12f, 10f, 6f), city, new Vector3(12f, 6f, 10f), 10f, 10_000, instant: true),
        ];

        // Here the collider is written out by hand beside the mesh measures, and the two are not
        // the same numbers: the red cottage passes a height of 7 to its mesh but has a box 13
        // high, and the red timber house is 13 by 12 in a box of 14 by 13. Whoever changes a mesh
        // has to adjust its box too. The chapel and the watchtower add 0.09 threat, three times
        // the default.
        FantasyBuildings =
        [
            Building("CottageRed", FantasyBuildingMeshes.Cottage("CottageRed", RoofRed, 12f, 11f, 7f), town, new Vector3(12f, 13f, 11f), 45f, 20_000),
            Building("CottageBlue", FantasyBuildingMeshes.Cottage("CottageBlue", RoofBlue, 11f, 12f, 7.5f), town, new Vector3(11f, 13f, 12f), 45f, 20_000),
            Building("TimberHouseRed", FantasyBuildingMeshes.TimberHouse("TimberHouseRed", RoofRed, 13f, 12f, 14f), town, new Vector3(14f, 22f, 13f), 80f, 32_000),
            Building("TimberHouseBlue", FantasyBuildingMeshes.TimberHouse("TimberHouseBlue", RoofBlue, 12f, 13f, 15f), town, new Vector3(13f, 24f, 14f), 80f, 32_000),
            Building("Tavern", FantasyBuildingMeshes.Tavern("Tavern", 17f, 14f, 10f), town, new Vector3(17f, 16f, 14f), 100f, 41_000),
            Building("ChapelTower", FantasyBuildingMeshes.Chapel("ChapelTower", 14f, 20f, 30f), town, new Vector3(14f, 36f, 20f), 225f, 81_000, threat: 0.09f),
            Building("Watchtower", FantasyBuildingMeshes.Watchtower("Watchtower", 6f, 26f), town, new Vector3(12f, 30f, 12f), 190f, 70_000, threat: 0.09f),
            Building("Windmill", FantasyBuildingMeshes.Windmill("Windmill", 18f), town, new Vector3(11f, 24f, 11f), 125f, 49_000),
        ];

        // The cow, the Christmas tree and the hay bale are made once and placed in both prop
        // lists, so a changed value shows in both worlds. They are drawn with the city's material
        // even in the town, which means that a change to that material reaches them there as well.
        var cow = PieceKit.Prop("Cow", PropMeshes.Cow("Cow"), city, new Vector3(2.6f, 4f, 5.5f), Kind.Abduct, score: 5_000, threat: PropThreat);
        var xmas = PieceKit.Prop("XmasTree", PropMeshes.XmasTree("XmasTree", 11f), city, new Vector3(5f, 11f, 5f), Kind.Flatten, score: 2_000, threat: PropThreat, destroySound: squash);
        var hay = PieceKit.Prop("HayBale", PropMeshes.HayBale("HayBale"), city, new Vector3(3f, 1.8f, 1.9f), Kind.Flatten, score: 1_500, threat: PropThreat, destroySound: squash);
        // Small props share one threat value, while the fountain and the fuel tank set higher ones
        // of their own. Only the tank and the kiosk are marked collidable; the rest keep the
        // default of false.
        CityProps =
        [
            PieceKit.Prop("Tree", PropMeshes.Tree("Tree", Foliage, 10f), city, new Vector3(5f, 10f, 5f), Kind.Flatten, score: 2_000, threat: PropThreat, destroySound: squash),
            PieceKit.Prop("Palm", PropMeshes.Palm("Palm", 12f), city, new Vector3(3f, 12f, 3f), Kind.Flatten, score: 2_000, threat: PropThreat, destroySound: squash),
            cow,
            xmas,
            hay,
            PieceKit.Prop("Fountain", PropMeshes.Fountain("Fountain", Pavement, Water), city, new Vector3(14f, 5f, 14f), Kind.Fountain, score: 15_000, threat: 0.2f),
            PieceKit.Prop("FuelTank", PropMeshes.FuelTank("FuelTank"), city, new Vector3(6.5f, 7f, 6.5f), Kind.Explodes, score: 20_000, threat: 0.5f, collidable: true),
            PieceKit.Prop("Bench", PropMeshes.Bench("Bench"), city, new Vector3(3.6f, 2f, 1.2f), Kind.Flatten, score: 1_500, threat: PropThreat, destroySound: squash),
            PieceKit.Prop("Lamp", PropMeshes.Lamp("Lamp"), city, new Vector3(1f, 5.4f, 1f), Kind.Flatten, score: 1_500, threat: PropThreat, destroySound: squash),
            PieceKit.Prop("Bin", PropMeshes.Bin("Bin"), city, new Vector3(1.5f, 1.9f, 1.5f), Kind.Flatten, score: 1_000, threat: PropThreat, destroySound: squash),
            PieceKit.Prop("Kiosk", PropMeshes.Stall("Kiosk", Mint, Coral, closed: true), city, new Vector3(4.4f, 5f, 4.4f), Kind.Building, score: 10_000, threat: PropThreat, collidable: true),
        ];

        // The collider is 1.2 wide and so covers the pole but not the cloths, which hang out to
        // 2.05 on either side.
        var banner = PieceKit.Prop("Banner", PropMeshes.BannerPole("Banner"), town, new Vector3(1.2f, 9.5f, 1.2f), Kind.Flatten, score: 1_500, threat: PropThreat, destroySound: squash);
        // The cloths are child objects because each needs a material of its own, apart from the
        // pole's. AddPart copies the layer of the banner, so it has to come after Prop, which sets
        // that layer last.
        PieceKit.AddPart(banner, "RedCloth", PropMeshes.BannerCloth("BannerRedCloth", -1f), bannerRed);
        PieceKit.AddPart(banner, "BlueCloth", PropMeshes.BannerCloth("BannerBlueCloth", 1f), bannerBlue);
        // Holds the very same cow, tree and bale objects as the city's list, not copies of them.
        FantasyProps =
        [
            PieceKit.Prop("OakTree", PropMeshes.Tree("OakTree", Hex(0x5DA83E), 12f), town, new Vector3(6f, 12f, 6f), Kind.Flatten, score: 2_000, threat: PropThreat, destroySound: squash),
            cow,
            xmas,
            hay,
            banner,
            PieceKit.Prop("Well", PropMeshes.Well("Well"), town, new Vector3(6f, 7f, 6f), Kind.Fountain, score: 15_000, threat: 0.2f),
            PieceKit.Prop("PowderKeg", PropMeshes.Kegs("PowderKeg"), town, new Vector3(4f, 4f, 4f), Kind.Explodes, score: 20_000, threat: 0.5f, collidable: true),
            PieceKit.Prop("MarketStall", PropMeshes.Stall("MarketStall", Timber, RoofRed, closed: false), town, new Vector3(4.6f, 5f, 4.6f), Kind.Building, score: 10_000, threat: PropThreat, collidable: true),
        ];
    }

    /// <summary>This engine's templates, built on first use (the banners' materials are animated per game).</summary>
    public static PieceTemplates Instance
    {
        // Looks in the current session first, so a new session gets new templates and new
        // materials, and colours animated in one game do not carry over into the next.
        get
        {
            var session = GameSession.Current;
            if (session.Find<PieceTemplates>() is { } built)
            {
                return built;
            }

            // The set is stored only once it is complete. If the build throws, the session stays
            // without one and the next read tries again.
            var made = new PieceTemplates();
            session.Put(made);
            return made;
        }
    }

    /// <summary>Everything of the city that is coloured by its vertices: one material, so copies batch.</summary>
    public Material CityPieces { get; } = new(Shaders.DiffuseTint, "CityPieces");

    /// <summary>Everything of the fantasy town that is coloured by its vertices.</summary>
    public Material FantasyPieces { get; } = new(Shaders.DiffuseTint, "FantasyPieces");

    /// <summary>
    /// Road modules, lot paving and the tiles' base plates draw after what stands on them (a later queue), so the
    /// buildings hide the floor before it is shaded: under software GL most of the frame is floor.
    /// </summary>
    public Material CityFloor { get; } = new(Shaders.DiffuseTint, "CityFloor") { RenderQueue = Material.GeometryQueue + 10 };

    /// <summary>
    /// Kept apart from the city's floor material, so that either world's floor can be recoloured
    /// alone. It has the same queue, 10 past the geometry queue.
    /// </summary>
    public Material FantasyFloor { get; } = new(Shaders.DiffuseTint, "FantasyFloor") { RenderQueue = Material.GeometryQueue + 10 };

    /// <summary>
    /// The plate lies under roads and paving, so its queue is 10 later than theirs: what they cover
    /// is already hidden when the plate is drawn.
    /// </summary>
    public Material CityPlate { get; } = new(Shaders.DiffuseTint, "CityPlate") { RenderQueue = Material.GeometryQueue + 20 };

    /// <summary>
    /// Has to stay later than the town's floor queue for the same reason as the city's plate.
    /// </summary>
    public Material FantasyPlate { get; } = new(Shaders.DiffuseTint, "FantasyPlate") { RenderQueue = Material.GeometryQueue + 20 };

    /// <summary>The town's banners, flashing red against blue (their colours are animated by the town).</summary>
    public Material BannerRed { get; } = new(Shaders.DiffuseTint, "BannerRed") { Color = new Color(1f, 0f, 0f, 1f) };

    /// <summary>
    /// A second material, not a second colour on the red one, since both cloths of a banner are
    /// seen at once in different colours.
    /// </summary>
    public Material BannerBlue { get; } = new(Shaders.DiffuseTint, "BannerBlue") { Color = new Color(0f, 0f, 1f, 1f) };

    /// <summary>
    /// Filled once by the constructor. The grass is drawn with the plate material and everything
    /// else here with the floor material.
    /// </summary>
    public GroundPiece[] CityGround { get; }

    public GroundPiece[] FantasyGround { get; }

    public BuildingPiece[] CityBuildings { get; }

    public BuildingPiece[] FantasyBuildings { get; }

    /// <summary>
    /// Shares three entries with the town's props, so joining the two lists needs a Distinct to
    /// count each template once.
    /// </summary>
    public PropPiece[] CityProps { get; }

    public PropPiece[] FantasyProps { get; }

    /// <summary>Every shared material of the worlds, for the snow switch.</summary>
    public IReadOnlyList<Material> Materials => [CityPieces, FantasyPieces, CityFloor, FantasyFloor, CityPlate, FantasyPlate, BannerRed, BannerBlue];

    /// <summary>Every template once, for the registry and the checks.</summary>
    public IEnumerable<Component> All =>
        CityGround.Cast<Component>().Concat(FantasyGround).Concat(CityBuildings).Concat(FantasyBuildings).Concat(CityProps).Concat(FantasyProps).Distinct();

    /// <summary>
    /// The collider is 1.45 times the height given, and health grows by 2 for each unit of height.
    /// The coral house at height 10 gets a box 14.5 high and 30 + 20 = 50 health. The score is
    /// 19,000 whatever the size.
    /// </summary>
    private BuildingPiece House(string name, Color body, float width, float depth, float height) =>
        Building(name, CityBuildingMeshes.House(name, body, width, depth, height), CityPieces, new Vector3(width, height * 1.45f, depth), 30f + (height * 2f), 19_000);

    /// <summary>
    /// The collider takes the given measures as they are, without the extra height a house gets.
    /// Health and score are fixed, so a larger shop is no harder to fell.
    /// </summary>
    private BuildingPiece Shop(string name, Color body, Color awning, float width, float depth, float height) =>
        Building(name, CityBuildingMeshes.Shop(name, body, awning, width, depth, height), CityPieces, new Vector3(width, height, depth), 60f, 26_000);

    /// <summary>
    /// Health is 6 per unit of height: the 26 high office has 156 and the 52 high tower 312. Only
    /// blocks above 40 carry an antenna, which here means the two towers. They take 6 to fall where
    /// other buildings take 5.
    /// </summary>
    private BuildingPiece Block(string name, Color body, float width, float depth, float height, int score, float threat) =>
        Building(name, CityBuildingMeshes.Block(name, body, width, depth, height, antenna: height > 40f), CityPieces, new Vector3(width, height, depth), height * 6f, score, threat, fall: 6f);

    /// <summary>
    /// Go through this helper for a new building, not straight to PieceKit: the default threat here
    /// is the street value of 0.03, while the kit's own default is 0.1.
    /// </summary>
    private static BuildingPiece Building(string name, Mesh mesh, Material material, Vector3 size, float health, int score, float threat = StreetThreat, bool instant = false, float fall = 5f) =>
        PieceKit.Building(name, mesh, material, size, health, score, threat, instant, fall);
}
