using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>What one world's grid letters stand for, its road pieces and how its road exits become codes.</summary>
public abstract class WorldLegend
{
    public abstract string BasePlate { get; }

    public abstract string CrossRoad { get; }

    public abstract string TJunction { get; }

    public abstract string Corner { get; }

    public abstract string StraightRoad { get; }

    public abstract string RoadEnd { get; }

    /// <summary>The city's straight pieces have their pivot this far off the centre line (across the road).</summary>
    public abstract float StraightPivotOffset { get; }

    /// <summary>The code of a side from where its roads leave; a layout the world does not allow is an error.</summary>
    public abstract int Code(string design, Direction side, List<int> exits);

    /// <summary>The piece a letter places (none for bare ground) and the floor plate under it (none for the base).</summary>
    public abstract (PieceKind Kind, string? Piece, string? Plate) Lot(char letter, int variant);

    protected static string Pick(string[] names, int variant) => names[variant % names.Length];

    protected static InvalidOperationException Bad(string design, string what) =>
        new($"TileDesigns:: {design}: {what}");
}
