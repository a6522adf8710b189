using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The fantasy town's grid letters. Every side has one lane, one cell left or right of the middle: code 4 when it
/// lies left of the middle looking out of the tile, 5 when right. The neighbour sees the same lane from the other
/// side, so a 4 meets a 5: the town's fit rule swaps them.
/// </summary>
public sealed class FantasyLegend : WorldLegend
{
    public static readonly FantasyLegend Instance = new();

    private static readonly string[] Cottages = ["CottageRed", "CottageBlue"];
    private static readonly string[] TimberHouses = ["TimberHouseRed", "TimberHouseBlue"];

    public override string BasePlate => "FantasyMeadow";

    public override string CrossRoad => "FantasyCrossRoad";

    public override string TJunction => "FantasyTJunction";

    public override string Corner => "FantasyCorner";

    public override string StraightRoad => "FantasyRoad";

    public override string RoadEnd => "FantasyCrossRoad";

    public override float StraightPivotOffset => 0f;

    public override int Code(string design, Direction side, List<int> exits)
    {
        if (exits is not [var at] || (at != TileDesign.Middle - 1 && at != TileDesign.Middle + 1))
        {
            throw Bad(design, $"the {side} side needs one lane, one cell off its middle");
        }

        // Looking out north, west is on the left; out south, east; out east, north; out west, south.
        var towardsLowIndex = at < TileDesign.Middle;
        var left = side is Direction.North or Direction.East ? towardsLowIndex : !towardsLowIndex;
        return left ? FantasyWorldManager.LeftLane : FantasyWorldManager.RightLane;
    }

    public override (PieceKind Kind, string? Piece, string? Plate) Lot(char letter, int variant) => letter switch
    {
        'C' => (PieceKind.Building, Pick(Cottages, variant), "FantasyCobbles"),
        'B' => (PieceKind.Building, Pick(TimberHouses, variant), "FantasyCobbles"),
        'V' => (PieceKind.Building, "Tavern", "FantasyCobbles"),
        'R' => (PieceKind.Building, "ChapelTower", "FantasyCobbles"),
        'W' => (PieceKind.Building, "Watchtower", "FantasyCobbles"),
        'M' => (PieceKind.Building, "Windmill", null),
        'Q' => (PieceKind.Prop, "MarketStall", "FantasyCobbles"),
        'k' => (PieceKind.Prop, "PowderKeg", "FantasyCobbles"),
        'g' => (PieceKind.Prop, "Banner", "FantasyCobbles"),
        'e' => (PieceKind.Prop, "Well", "FantasySquare"),
        't' => (PieceKind.Prop, "OakTree", null),
        'h' => (PieceKind.Prop, "HayBale", null),
        '.' => (PieceKind.Ground, null, "FantasyCobbles"),
        'P' => (PieceKind.Ground, null, "FantasySquare"),
        ',' => (PieceKind.Ground, null, null),
        _ => throw Bad("fantasy", $"no fantasy piece for '{letter}'"),
    };
}
