/*
 * Assembles the fantasy town's building models from boxes, cylinders and gable roofs, standing on
 * y = 0 with the door towards +z. Each public method fills its own MeshBuilder and returns the
 * result of Build. Cottage, TimberHouse and Tavern share Frame for the timbers and Windows for the
 * panes, while Chapel, Watchtower and Windmill get their pointed roofs from Spire. Spire and
 * Windmill change the builder's Transform for turned parts and must put it back, because it
 * applies to whatever is added next.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.World.WorldLook;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>The fantasy town's buildings: plaster and timber frames on stone, steep red or blue roofs.</summary>
public static class FantasyBuildingMeshes
{
    public static Mesh Cottage(string name, Color roof, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.8f, 0f), new Vector3(width + 0.4f, 1.6f, depth + 0.4f), Stone);
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), Plaster);
        // The frame starts at 1.6, the top of the stone footing, so that no timber runs down over
        // the stone.
        Frame(b, width, depth, 1.6f, height);
        b.Box(new Vector3(0f, 1.9f, depth / 2f + 0.2f), new Vector3(2.2f, 3.4f, 0.4f), Timber);
        Windows(b, width, depth, height * 0.6f);
        b.GableRoof(new Vector3(0f, height, 0f), width + 1.6f, depth + 1.6f, height * 0.8f, roof);
        // The chimney spans 0.2 to 0.9 of the height above the walls against 0.8 for the roof, so
        // its top clears the ridge.
        b.Box(new Vector3(-width * 0.3f, height + (height * 0.55f), 0f), new Vector3(1.4f, height * 0.7f, 1.4f), StoneDark);
        return b.Build(name);
    }

    /// <summary>Two storeys, the upper one jutting out over the lane as town houses do.</summary>
    public static Mesh TimberHouse(string name, Color roof, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        // The storeys split at 0.45 of the height: a house 20 tall has 9 of stone below and 11 of
        // plaster above. The upper storey is 1.2 wider and deeper, so it juts out 0.6 on each
        // side, and Frame and Windows get that larger size to sit on its walls.
        var lower = height * 0.45f;
        b.Box(new Vector3(0f, lower / 2f, 0f), new Vector3(width, lower, depth), Stone);
        b.Box(new Vector3(0f, lower + ((height - lower) / 2f), 0f), new Vector3(width + 1.2f, height - lower, depth + 1.2f), Plaster);
        Frame(b, width + 1.2f, depth + 1.2f, lower, height);
        // This beam runs from 0.1 below the split to 0.5 above it and sticks out 0.2 beyond the
        // upper storey, hiding the seam.
        b.Box(new Vector3(0f, lower + 0.2f, 0f), new Vector3(width + 1.6f, 0.6f, depth + 1.6f), Timber);
        b.Box(new Vector3(0f, 1.9f, depth / 2f + 0.2f), new Vector3(2.4f, 3.6f, 0.4f), Timber);
        Windows(b, width + 1.2f, depth + 1.2f, lower + ((height - lower) * 0.5f));
        b.GableRoof(new Vector3(0f, height, 0f), width + 2.4f, depth + 2.4f, height * 0.65f, roof);
        return b.Build(name);
    }

    public static Mesh Tavern(string name, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), Plaster);
        b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(width + 0.4f, 2.4f, depth + 0.4f), Stone);
        Frame(b, width, depth, 2.4f, height);
        Windows(b, width, depth, height * 0.55f);
        b.Box(new Vector3(0f, 2.1f, depth / 2f + 0.2f), new Vector3(3f, 4f, 0.4f), Timber);
        // A bracket reaching 3.1 out from the front wall, with the sign board below it near the
        // outer end. Both sit at 0.3 of the width to keep clear of the door.
        b.Box(new Vector3(width * 0.3f, height * 0.7f, depth / 2f + 1.6f), new Vector3(0.3f, 0.3f, 3f), Timber);
        b.Box(new Vector3(width * 0.3f, height * 0.7f - 1.3f, depth / 2f + 2.6f), new Vector3(2.4f, 2f, 0.3f), Straw);
        b.GableRoof(new Vector3(0f, height, 0f), width + 1.6f, depth + 1.6f, height * 0.6f, RoofRed);
        b.Box(new Vector3(width * 0.32f, height + (height * 0.5f), 0f), new Vector3(1.6f, height * 0.6f, 1.6f), StoneDark);
        return b.Build(name);
    }

    /// <summary>A stone chapel: a nave with a tall tower and spire at its front.</summary>
    public static Mesh Chapel(string name, float width, float depth, float towerHeight)
    {
        var b = new MeshBuilder();
        var nave = 11f;
        // Shortened by 4 and moved back by 2, the nave ends flush at the rear and 4 short of the
        // front. The tower fills that gap only if its side, 0.55 of the width, is at least 4, so
        // the width should be 7.3 or more.
        b.Box(new Vector3(0f, nave / 2f, -2f), new Vector3(width, nave, depth - 4f), Stone);
        b.GableRoof(new Vector3(0f, nave, -2f), width + 1f, depth - 3f, 6f, RoofBlue);
        var tower = width * 0.55f;
        // Half the tower's side is taken off so that its front lies exactly at depth / 2, where
        // the window and door are placed.
        b.Box(new Vector3(0f, towerHeight / 2f, depth / 2f - (tower / 2f)), new Vector3(tower, towerHeight, tower), Tint(Stone, 0.1f));
        b.Box(new Vector3(0f, towerHeight * 0.75f, depth / 2f + 0.05f), new Vector3(1.6f, 3f, 0.2f), Ink);
        b.Box(new Vector3(0f, 2.4f, depth / 2f + 0.05f), new Vector3(2.6f, 4.8f, 0.2f), Timber);
        Spire(b, new Vector3(0f, towerHeight, depth / 2f - (tower / 2f)), tower + 0.8f, towerHeight * 0.5f, RoofBlue);
        return b.Build(name);
    }

    public static Mesh Watchtower(string name, float radius, float height)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, height / 2f, 0f), radius, height, Stone, 8);
        b.Cylinder(new Vector3(0f, height + 0.8f, 0f), radius + 0.8f, 1.6f, StoneDark, 8);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            // Eight battlements stand 45 degrees apart, sunk 0.1 into the parapet, whose top is at
            // height + 1.6. Only their positions go round the circle; the boxes themselves are not
            // turned.
            b.Box(new Vector3(MathF.Cos(a) * (radius + 0.4f), height + 2.2f, MathF.Sin(a) * (radius + 0.4f)), new Vector3(1.4f, 1.4f, 1.4f), Stone);
        }

        b.Box(new Vector3(0f, height * 0.55f, radius - 0.2f), new Vector3(1.2f, 2.4f, 0.8f), Ink);
        b.Box(new Vector3(0f, 2f, radius - 0.2f), new Vector3(2.4f, 4f, 1f), Timber);
        Spire(b, new Vector3(0f, height + 1.6f, 0f), radius * 1.6f, height * 0.45f, RoofRed);
        return b.Build(name);
    }

    public static Mesh Windmill(string name, float height)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, height / 2f, 0f), 5f, height, Plaster, 8);
        b.Cylinder(new Vector3(0f, 1f, 0f), 5.6f, 2f, Stone, 8);
        b.Box(new Vector3(0f, 2f, 4.9f), new Vector3(2.2f, 4f, 0.6f), Timber);
        Spire(b, new Vector3(0f, height, 0f), 10.5f, 6f, RoofRed);
        // The blades turn about this point and reach 11 from it, so the height must exceed about
        // 12 to keep them off the ground.
        var hub = new Vector3(0f, height - 1f, 5.6f);
        b.Box(hub, new Vector3(1.4f, 1.4f, 1.6f), Timber);
        var keep = b.Transform;
        for (var i = 0; i < 4; i++)
        {
            // System.Numerics applies the factors from left to right: the blade is turned about
            // its own foot, moved to the hub, then placed by the builder's earlier transform. The
            // turns are 90 degrees apart, plus 0.4 radians so that the cross does not stand
            // upright.
            b.Transform = Matrix4x4.CreateRotationZ((i * MathF.PI / 2f) + 0.4f) * Matrix4x4.CreateTranslation(hub + new Vector3(0f, 0f, 0.6f)) * keep;
            b.Box(new Vector3(0f, 5.5f, 0f), new Vector3(0.5f, 11f, 0.4f), Timber);
            // The sail lies on one side of the arm, from x = 0.2 to 2.4, and overlaps the arm's
            // edge at 0.25 so that no gap shows.
            b.Box(new Vector3(1.3f, 6.5f, 0f), new Vector3(2.2f, 8f, 0.2f), Cream);
        }

        b.Transform = keep;
        return b.Build(name);
    }

    /// <summary>
    /// Adds corner posts, a top beam and middle posts between the heights from and to. The posts
    /// are centred on the corners, so they stick out 0.45 each way.
    /// </summary>
    private static void Frame(MeshBuilder b, float width, float depth, float from, float to)
    {
        var middle = (from + to) / 2f;
        var height = to - from;
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sz = -1; sz <= 1; sz += 2)
            {
                b.Box(new Vector3(sx * width / 2f, middle, sz * depth / 2f), new Vector3(0.9f, height, 0.9f), Timber);
            }
        }

        b.Box(new Vector3(0f, to - 0.3f, 0f), new Vector3(width + 0.3f, 0.6f, depth + 0.3f), Timber);
        // Each of these two boxes passes through the building and shows as a middle post on two
        // opposite walls, 0.125 proud and so just behind the top beam's 0.15.
        b.Box(new Vector3(0f, middle, 0f), new Vector3(0.7f, height, depth + 0.25f), Timber);
        b.Box(new Vector3(0f, middle, 0f), new Vector3(width + 0.25f, height, 0.7f), Timber);
    }

    /// <summary>
    /// Puts two panes on the front and two on each side wall, centred at y; the back gets none.
    /// Panes stick out 0.25, further than the frame's middle posts. At width 12 the front ones are
    /// centred at x = -3.24 and 3.24, clear of the middle and corner timbers.
    /// </summary>
    private static void Windows(MeshBuilder b, float width, float depth, float y)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * width * 0.27f, y, depth / 2f + 0.1f), new Vector3(1.8f, 1.8f, 0.3f), Glass);
            b.Box(new Vector3(width / 2f + 0.1f, y, side * depth * 0.25f), new Vector3(0.3f, 1.8f, 1.8f), Glass);
            b.Box(new Vector3(-width / 2f - 0.1f, y, side * depth * 0.25f), new Vector3(0.3f, 1.8f, 1.8f), Glass);
        }
    }

    /// <summary>A pointed roof: two gables crossed over a square.</summary>
    private static void Spire(MeshBuilder b, Vector3 at, float size, float height, Color colour)
    {
        b.GableRoof(at, size, size, height, colour);
        var keep = b.Transform;
        // The second gable is built at the origin, turned a quarter, then moved to its place.
        // Passing the position to GableRoof under the rotation would swing the roof round the
        // builder's origin instead.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at) * keep;
        b.GableRoof(Vector3.Zero, size, size, height, colour);
        b.Transform = keep;
    }
}
