using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.World.WorldLook;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The floor of both worlds: plates, city road modules (charcoal, white and yellow paint, pavement on the closed
/// sides) and cobbled lanes. A road module is one grid cell; its open sides say which way the road goes on.
/// </summary>
public static class GroundMeshes
{
    public const float Cell = TileDesign.Cell;

    /// <summary>The city's asphalt is this wide; the rest of a road cell is pavement.</summary>
    public const float RoadWidth = 17f;

    public const float LaneWidth = 15f;

    private const float AsphaltTop = 0.22f;
    private const float PaintTop = 0.25f;
    private const float PavementTop = 0.4f;

    public static Mesh Plate(string name, Color colour) =>
        new MeshBuilder().Plane(Vector3.Zero, new Vector2(200f, 200f), colour).Build(name);

    /// <summary>One cell of raised paving with a darker kerb.</summary>
    public static Mesh Paving(string name, Color top, Color edge, bool checker)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, PavementTop / 2f, 0f), new Vector3(Cell, PavementTop, Cell), edge);
        if (!checker)
        {
            b.Box(new Vector3(0f, PavementTop / 2f + 0.02f, 0f), new Vector3(Cell - 1.2f, PavementTop, Cell - 1.2f), top);
            return b.Build(name);
        }

        var tile = (Cell - 1.2f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var colour = ((i + j) & 1) == 0 ? top : Tint(top, 0.35f);
                b.Box(new Vector3((i - 1) * tile, PavementTop / 2f + 0.02f, (j - 1) * tile), new Vector3(tile, PavementTop, tile), colour);
            }
        }

        return b.Build(name);
    }

    /// <summary>A city road cell: asphalt through the open sides, pavement elsewhere, crossings at junction mouths.</summary>
    public static Mesh CityRoad(string name, bool n, bool e, bool s, bool w)
    {
        var b = new MeshBuilder();
        var half = RoadWidth / 2f;
        var rim = (Cell - RoadWidth) / 2f;
        var arm = half + (rim / 2f);
        b.Box(new Vector3(0f, AsphaltTop / 2f, 0f), new Vector3(RoadWidth, AsphaltTop, RoadWidth), Asphalt);
        Side(b, n, new Vector3(0f, 0f, arm), horizontal: false, rim);
        Side(b, s, new Vector3(0f, 0f, -arm), horizontal: false, rim);
        Side(b, e, new Vector3(arm, 0f, 0f), horizontal: true, rim);
        Side(b, w, new Vector3(-arm, 0f, 0f), horizontal: true, rim);
        for (var cx = -1; cx <= 1; cx += 2)
        {
            for (var cz = -1; cz <= 1; cz += 2)
            {
                b.Box(new Vector3(cx * arm, PavementTop / 2f, cz * arm), new Vector3(rim, PavementTop, rim), Pavement);
            }
        }

        // Zebra crossings where the road goes on; a stop line across a side that stays closed is the kerb itself.
        var open = (n ? 1 : 0) + (e ? 1 : 0) + (s ? 1 : 0) + (w ? 1 : 0);
        if (open >= 3)
        {
            Zebra(b, n, new Vector3(0f, 0f, half - 1.6f), alongZ: true);
            Zebra(b, s, new Vector3(0f, 0f, -half + 1.6f), alongZ: true);
            Zebra(b, e, new Vector3(half - 1.6f, 0f, 0f), alongZ: false);
            Zebra(b, w, new Vector3(-half + 1.6f, 0f, 0f), alongZ: false);
        }
        else
        {
            // A bend: a yellow centre line round the corner.
            if (n)
            {
                b.Box(new Vector3(0f, PaintTop, half / 2f + 0.3f), new Vector3(0.5f, 0.04f, half + 0.6f), YellowPaint);
            }

            if (s)
            {
                b.Box(new Vector3(0f, PaintTop, -half / 2f - 0.3f), new Vector3(0.5f, 0.04f, half + 0.6f), YellowPaint);
            }

            if (e)
            {
                b.Box(new Vector3(half / 2f + 0.3f, PaintTop, 0f), new Vector3(half + 0.6f, 0.04f, 0.5f), YellowPaint);
            }

            if (w)
            {
                b.Box(new Vector3(-half / 2f - 0.3f, PaintTop, 0f), new Vector3(half + 0.6f, 0.04f, 0.5f), YellowPaint);
            }
        }

        return b.Build(name);
    }

    /// <summary>
    /// A straight city road along X, its centre line <paramref name="centreZ"/> from the pivot: white edge lines,
    /// dashed centre line that joins up with the next cell's.
    /// </summary>
    public static Mesh CityStraight(string name, float centreZ)
    {
        var b = new MeshBuilder();
        var half = RoadWidth / 2f;
        var rim = (Cell - RoadWidth) / 2f;
        b.Box(new Vector3(0f, AsphaltTop / 2f, centreZ), new Vector3(Cell, AsphaltTop, RoadWidth), Asphalt);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0f, PavementTop / 2f, centreZ + (side * (half + (rim / 2f)))), new Vector3(Cell, PavementTop, rim), Pavement);
            b.Box(new Vector3(0f, PaintTop, centreZ + (side * (half - 1f))), new Vector3(Cell, 0.04f, 0.35f), Paint);
            b.Box(new Vector3(side * Cell / 4f, PaintTop, centreZ), new Vector3(Cell / 4f, 0.04f, 0.5f), Paint);
        }

        return b.Build(name);
    }

    /// <summary>A dead end: the road comes in from the north and ends in a turning circle.</summary>
    public static Mesh CityRoadEnd(string name)
    {
        var b = new MeshBuilder();
        var rim = (Cell - RoadWidth) / 2f;
        b.Box(new Vector3(0f, PavementTop / 2f, 0f), new Vector3(Cell, PavementTop, Cell), Pavement);
        b.Cylinder(new Vector3(0f, PavementTop / 2f + 0.02f, -0.5f), RoadWidth / 2f + 1f, PavementTop, Asphalt, 12);
        b.Box(new Vector3(0f, PavementTop / 2f + 0.02f, (Cell / 4f) + 0.5f), new Vector3(RoadWidth, PavementTop, (Cell / 2f) - 1f), Asphalt);
        b.Box(new Vector3(0f, PavementTop + 0.04f, -0.5f), new Vector3(3f, 0.04f, 3f), YellowPaint);
        _ = rim;
        return b.Build(name);
    }

    /// <summary>A cobbled lane cell along X (its centre line through the pivot), edged with stones.</summary>
    public static Mesh Lane(string name)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(Cell, 0.24f, LaneWidth), Cobble);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0f, 0.16f, side * (LaneWidth / 2f + 0.6f)), new Vector3(Cell, 0.32f, 1.2f), StoneDark);
        }

        Cobbles(b, new Vector2(Cell, LaneWidth - 2f));
        return b.Build(name);
    }

    /// <summary>A lane junction: cobbles through the open sides, edge stones along the closed ones.</summary>
    public static Mesh LaneJunction(string name, bool n, bool e, bool s, bool w)
    {
        var b = new MeshBuilder();
        var half = LaneWidth / 2f;
        var rim = (Cell - LaneWidth) / 2f;
        var arm = half + (rim / 2f);
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(LaneWidth, 0.24f, LaneWidth), Cobble);
        LaneSide(b, n, new Vector3(0f, 0f, arm), false, rim);
        LaneSide(b, s, new Vector3(0f, 0f, -arm), false, rim);
        LaneSide(b, e, new Vector3(arm, 0f, 0f), true, rim);
        LaneSide(b, w, new Vector3(-arm, 0f, 0f), true, rim);
        Cobbles(b, new Vector2(LaneWidth - 2f, LaneWidth - 2f));
        return b.Build(name);
    }

    /// <summary>One cell of cobbles (a lot in the town) or of square stones round a circle (the town square).</summary>
    public static Mesh CobblePlate(string name, bool square)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(Cell, 0.24f, Cell), square ? Stone : Yard);
        if (square)
        {
            b.Cylinder(new Vector3(0f, 0.14f, 0f), Cell * 0.42f, 0.26f, Tint(Stone, 0.25f), 12);
            b.Cylinder(new Vector3(0f, 0.16f, 0f), Cell * 0.3f, 0.3f, Stone, 12);
        }
        else
        {
            // A packed-earth yard with a few flagstones, so lots read apart from the grey lanes.
            b.Box(new Vector3(-Cell * 0.2f, 0.26f, Cell * 0.25f), new Vector3(3f, 0.06f, 2.2f), YardDark);
            b.Box(new Vector3(Cell * 0.3f, 0.26f, -Cell * 0.1f), new Vector3(2.4f, 0.06f, 2.8f), YardDark);
            b.Box(new Vector3(-Cell * 0.05f, 0.26f, -Cell * 0.35f), new Vector3(2.6f, 0.06f, 2f), YardDark);
        }

        return b.Build(name);
    }

    private static void Side(MeshBuilder b, bool open, Vector3 at, bool horizontal, float rim)
    {
        var size = horizontal ? new Vector3(rim, 0f, RoadWidth) : new Vector3(RoadWidth, 0f, rim);
        if (open)
        {
            b.Box(at + new Vector3(0f, AsphaltTop / 2f, 0f), size with { Y = AsphaltTop }, Asphalt);
        }
        else
        {
            b.Box(at + new Vector3(0f, PavementTop / 2f, 0f), size with { Y = PavementTop }, Pavement);
        }
    }

    private static void LaneSide(MeshBuilder b, bool open, Vector3 at, bool horizontal, float rim)
    {
        if (open)
        {
            var size = horizontal ? new Vector3(rim, 0.24f, LaneWidth) : new Vector3(LaneWidth, 0.24f, rim);
            b.Box(at + new Vector3(0f, 0.12f, 0f), size, Cobble);
            return;
        }

        var edge = horizontal ? new Vector3(1.2f, 0.32f, LaneWidth + 2.4f) : new Vector3(LaneWidth + 2.4f, 0.32f, 1.2f);
        var inward = horizontal ? new Vector3(-MathF.Sign(at.X) * ((rim / 2f) - 0.6f), 0f, 0f) : new Vector3(0f, 0f, -MathF.Sign(at.Z) * ((rim / 2f) - 0.6f));
        b.Box(at + inward + new Vector3(0f, 0.16f, 0f), edge, StoneDark);
    }

    private static void Zebra(MeshBuilder b, bool open, Vector3 at, bool alongZ)
    {
        if (!open)
        {
            return;
        }

        for (var i = -2; i <= 2; i++)
        {
            var offset = i * 2.8f;
            var centre = at + (alongZ ? new Vector3(offset, PaintTop, 0f) : new Vector3(0f, PaintTop, offset));
            b.Box(centre, alongZ ? new Vector3(1.4f, 0.04f, 2.6f) : new Vector3(2.6f, 0.04f, 1.4f), Paint);
        }
    }

    /// <summary>A scatter of darker stones, the same on every cell so copies batch.</summary>
    private static void Cobbles(MeshBuilder b, Vector2 area)
    {
        ReadOnlySpan<float> xs = [-0.4f, 0.1f, 0.35f, -0.15f, 0.42f, -0.38f, 0.05f];
        ReadOnlySpan<float> zs = [0.3f, -0.35f, 0.1f, 0.05f, -0.2f, -0.1f, 0.4f];
        for (var i = 0; i < xs.Length; i++)
        {
            b.Box(new Vector3(xs[i] * area.X, 0.26f, zs[i] * area.Y), new Vector3(1.8f, 0.06f, 1.4f), CobbleDark);
        }
    }
}
