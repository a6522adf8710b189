/*
 * Translates the letters and road exits of a city design into piece names and side codes.
 * DesignLayout asks Code about each side and Lot about each cell that is not road, and takes the
 * road piece names from the properties. The names returned here are looked up among the piece
 * templates when a tile is built, so a renamed piece must change in both places.
 */
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The city's grid letters. Roads run along the middle of a side only, so a side's code is 1 with a road and 0
/// without, and touching sides agree by having the same code.
/// </summary>
public sealed class CityLegend : WorldLegend
{
    public const int NoRoad = 0;
    public const int Road = 1;

    /// <summary>
    /// Static initialisers run in textual order, so the name arrays below are still null while this
    /// instance is constructed.
    /// </summary>
    public static readonly CityLegend Instance = new();

    private static readonly string[] Houses = ["HouseCoral", "HouseMint", "HouseSky", "HouseLavender"];
    private static readonly string[] Shops = ["ShopMustard", "ShopPink"];
    private static readonly string[] Offices = ["OfficeSky", "OfficeLeaf"];
    private static readonly string[] Towers = ["TowerLavender", "TowerCoral"];

    public override string BasePlate => "CityGrass";

    public override string CrossRoad => "CrossRoad";

    public override string TJunction => "TJunction";

    public override string Corner => "Corner";

    public override string StraightRoad => "SmallRoad";

    public override string RoadEnd => "RoadEnd";

    /// <summary>
    /// Shift that DesignLayout adds to straight pieces alone, across the direction of the road.
    /// </summary>
    public override float StraightPivotOffset => Tile.StraightRoadOffset;

    /// <summary>
    /// The list pattern accepts exactly one exit at the middle, so two exits, or one elsewhere,
    /// reach the throw.
    /// </summary>
    public override int Code(string design, Direction side, List<int> exits) => exits switch
    {
        [] => NoRoad,
        [TileDesign.Middle] => Road,
        _ => throw Bad(design, $"a city road may leave the {side} side only at its middle"),
    };

    /// <summary>
    /// Case matters: 'H' is a house and 'h' a hay bale. A null plate leaves the base plate bare,
    /// and a null piece leaves the lot empty, so ',' adds nothing at all.
    /// </summary>
    public override (PieceKind Kind, string? Piece, string? Plate) Lot(char letter, int variant) => letter switch
    {
        'H' => (PieceKind.Building, Pick(Houses, variant), null),
        'S' => (PieceKind.Building, Pick(Shops, variant), "CityPavement"),
        'O' => (PieceKind.Building, Pick(Offices, variant), "CityPavement"),
        'T' => (PieceKind.Building, Pick(Towers, variant), "CityPavement"),
        'G' => (PieceKind.Building, "GarageCoral", "CityPlaza"),
        'K' => (PieceKind.Prop, "Kiosk", "CityPlaza"),
        'f' => (PieceKind.Prop, "Fountain", "CityPlaza"),
        'x' => (PieceKind.Prop, "FuelTank", "CityPavement"),
        'b' => (PieceKind.Prop, "Bench", null),
        'l' => (PieceKind.Prop, "Lamp", null),
        'n' => (PieceKind.Prop, "Bin", null),
        't' => (PieceKind.Prop, "Tree", null),
        'p' => (PieceKind.Prop, "Palm", null),
        'h' => (PieceKind.Prop, "HayBale", null),
        '.' => (PieceKind.Ground, null, "CityPavement"),
        'P' => (PieceKind.Ground, null, "CityPlaza"),
        ',' => (PieceKind.Ground, null, null),
        _ => throw Bad("city", $"no city piece for '{letter}'"),
    };
}
