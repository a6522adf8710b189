using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>The road junctions of a tile, derived from its road pieces, and the vehicles' question about the next one.</summary>
public sealed partial class Tile
{
    public static readonly string[] crossroads = ["CrossRoad", "DesertCrossRoad", "FantasyCrossRoad"];
    public static readonly string[] tJunctions = ["TJunction", "DesertTJunction", "FantasyTJunction"];
    public static readonly string[] corners = ["Corner", "DesertCorner", "FantasyCorner"];
    public static readonly string[] straightRoads = ["SmallRoad", "SmallDesertRoad", "FantasyRoad"];

    /// <summary>How far a city straight road's pivot sits from its centre line.</summary>
    public const float StraightRoadOffset = 10f;

    /// <summary>The nearest other junction of this tile straight ahead in the direction; none when there is none.</summary>
    public RoadInfo? GetNextJunction(Direction direction, RoadInfo currentJunction)
    {
        var from = currentJunction.location;
        RoadInfo? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < junctions.Count; i++)
        {
            var candidate = junctions[i];
            if (candidate == currentJunction || !IsAhead(direction, from, candidate.location))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(from, candidate.location);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    private static bool IsAhead(Direction direction, Vector3 from, Vector3 to) => direction switch
    {
        Direction.North => to.X == from.X && to.Z > from.Z,
        Direction.South => to.X == from.X && to.Z < from.Z,
        Direction.East => to.X > from.X && to.Z == from.Z,
        _ => to.X < from.X && to.Z == from.Z,
    };

    private void BuildJunctions(TileData design)
    {
        var root = GetRootLocation();
        var ground = design.groundInfo;
        for (var i = 0; i < ground.Count; i++)
        {
            var record = ground[i];
            var kind = KindOf(record.name);
            if (kind == RoadKind.None)
            {
                continue;
            }

            var junction = TakeJunction(record.location);
            var angle = (int)record.rotation.Y % 360;
            AddDirections(junction.availableDirections, kind, angle);
            if (kind == RoadKind.Straight && !record.name.Contains("Fantasy", StringComparison.Ordinal))
            {
                // The city's straight pieces have their pivot off the centre line.
                junction.location += angle switch
                {
                    0 => new Vector3(0f, 0f, -StraightRoadOffset),
                    180 => new Vector3(0f, 0f, StraightRoadOffset),
                    270 => new Vector3(StraightRoadOffset, 0f, 0f),
                    _ => new Vector3(-StraightRoadOffset, 0f, 0f),
                };
            }

            junction.Rotate(design.tileRotation);
            junction.location += root;
            junctions.Add(junction);
        }
    }

    /// <summary>The directions a vehicle may leave a road piece in, by its kind and turn, in the tile's frame.</summary>
    public static void AddDirections(List<Direction> directions, RoadKind kind, int angle)
    {
        const Direction N = Direction.North;
        const Direction S = Direction.South;
        const Direction E = Direction.East;
        const Direction W = Direction.West;
        ReadOnlySpan<Direction> table = (kind, angle) switch
        {
            (RoadKind.Crossroads, _) => [N, S, E, W],
            (RoadKind.TJunction, 0) => [E, S, W],
            (RoadKind.TJunction, 90) => [N, W, S],
            (RoadKind.TJunction, 180) => [N, W, E],
            (RoadKind.TJunction, _) => [N, S, E],
            (RoadKind.Corner, 0) => [N, W],
            (RoadKind.Corner, 90) => [N, E],
            (RoadKind.Corner, 180) => [S, E],
            (RoadKind.Corner, _) => [S, W],
            (RoadKind.Straight, 0 or 180) => [E, W],
            _ => [N, S],
        };
        for (var i = 0; i < table.Length; i++)
        {
            directions.Add(table[i]);
        }
    }

    public static RoadKind KindOf(string name) =>
        Array.IndexOf(crossroads, name) >= 0 ? RoadKind.Crossroads
        : Array.IndexOf(tJunctions, name) >= 0 ? RoadKind.TJunction
        : Array.IndexOf(corners, name) >= 0 ? RoadKind.Corner
        : Array.IndexOf(straightRoads, name) >= 0 ? RoadKind.Straight
        : RoadKind.None;

    // A fresh junction each set-up: a vehicle may still hold the old ones until it is recycled with the tile.
    private static RoadInfo TakeJunction(Vector3 position) => new(position);

    private void ReleaseJunctions() => junctions.Clear();
}
