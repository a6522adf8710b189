/*
 * Models the props out of coloured boxes, cylinders and wedges. Each method fills a new
 * MeshBuilder and returns the built mesh, so calls share no state and their order is free. Boxes
 * and cylinders are placed by their centre and full height, with the ground at height 0 and the
 * pivot at the prop's foot. Details are set slightly proud of the surface behind them, because
 * faces in the same plane would flicker or vanish. The colliders are written by hand in
 * PieceTemplates, so a change of measures here calls for a look there.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.World.WorldLook;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>The props: chunky toy trees and palms, a cow, a Christmas tree, street furniture and the town's stalls.</summary>
public static class PropMeshes
{
    /// <summary>
    /// Everything but the trunk's thickness scales with the height. At height 10 the trunk reaches
    /// 4, the crown spans 3.5 to 7.5 and the cap 7 to 10; the overlaps leave no gaps, and the top
    /// lands exactly on the given height.
    /// </summary>
    public static Mesh Tree(string name, Color leaves, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, height * 0.2f, 0f), new Vector3(1.4f, height * 0.4f, 1.4f), Trunk);
        b.Box(new Vector3(0f, height * 0.55f, 0f), new Vector3(height * 0.6f, height * 0.4f, height * 0.6f), leaves);
        b.Box(new Vector3(0f, height * 0.85f, 0f), new Vector3(height * 0.4f, height * 0.3f, height * 0.4f), Tint(leaves, 0.15f));
        // An off-centre clump that breaks the symmetry: it reaches 0.37 of the height sideways
        // where the crown ends at 0.3, so at height 10 it stands out by 0.7.
        b.Box(new Vector3(height * 0.22f, height * 0.45f, height * 0.1f), new Vector3(height * 0.3f, height * 0.28f, height * 0.35f), Shade(leaves, 0.12f));
        return b.Build(name);
    }

    public static Mesh Palm(string name, float height)
    {
        var b = new MeshBuilder();
        // Four stacked segments, each moved 0.35 along X and 0.1 thinner than the last, make a
        // leaning, tapering trunk. At height 12 each is 3 high, with centres at 1.5, 4.5, 7.5 and
        // 10.5.
        for (var i = 0; i < 4; i++)
        {
            var y = (i + 0.5f) * height / 4f;
            b.Box(new Vector3(i * 0.35f, y, 0f), new Vector3(1.1f - (i * 0.1f), height / 4f, 1.1f - (i * 0.1f)), (i & 1) == 0 ? Trunk : Shade(Trunk, 0.2f));
        }

        var top = new Vector3(1.2f, height, 0f);
        // The builder's transform is kept so that it can be put back after the leaves.
        var keep = b.Transform;
        for (var i = 0; i < 5; i++)
        {
            // The steps apply from left to right: tilt the leaf down by about 20 degrees, turn it
            // to its place in steps of 72, then lift it to the crown. Turning before tilting would
            // tip all leaves towards the same side instead of outwards.
            b.Transform = Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 5f) * Matrix4x4.CreateTranslation(top) * keep;
            // The leaf runs from -0.1 to 4.9 along its own X axis, so it is rooted at the crown
            // and not centred on it. With five leaves the colours cannot alternate all the way
            // round: the first and last are neighbours of the same green.
            b.Box(new Vector3(2.4f, 0f, 0f), new Vector3(5f, 0.3f, 1.6f), i % 2 == 0 ? Foliage : DarkFoliage);
        }

        // Without this the knot below would be tilted and moved along with the last leaf.
        b.Transform = keep;
        b.Box(top - new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1f, 1.2f), Shade(Trunk, 0.35f));
        return b.Build(name);
    }

    /// <summary>
    /// The cow faces +Z. Its legs end at 1.3, where the body begins, so leg length and body height
    /// must change together.
    /// </summary>
    public static Mesh Cow(string name)
    {
        var b = new MeshBuilder();
        var patch = Ink;
        b.Box(new Vector3(0f, 2.3f, 0f), new Vector3(2.6f, 2f, 4.4f), Cream);
        // The patches reach 1.35 to the side while the body ends at 1.3, so they show on the
        // flanks by 0.05.
        b.Box(new Vector3(0.8f, 2.6f, 0.6f), new Vector3(1.1f, 1.2f, 1.4f), patch);
        b.Box(new Vector3(-0.9f, 2.1f, -1.1f), new Vector3(0.9f, 1.3f, 1.6f), patch);
        b.Box(new Vector3(0f, 3.1f, 2.6f), new Vector3(1.8f, 1.7f, 1.6f), Cream);
        b.Box(new Vector3(0f, 2.6f, 3.5f), new Vector3(1.5f, 0.9f, 0.5f), Pink);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.7f, 4.1f, 2.5f), new Vector3(0.3f, 0.5f, 0.3f), Cream);
            // The eyes end at 3.47, just in front of the face at 3.4.
            b.Box(new Vector3(side * 0.55f, 3.4f, 3.42f), new Vector3(0.35f, 0.35f, 0.1f), Ink);
            for (var end = -1; end <= 1; end += 2)
            {
                b.Box(new Vector3(side * 0.85f, 0.65f, end * 1.5f), new Vector3(0.6f, 1.3f, 0.6f), Cream);
            }
        }

        return b.Build(name);
    }

    public static Mesh XmasTree(string name, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.8f, 0f), new Vector3(1.2f, 1.6f, 1.2f), Trunk);
        for (var i = 0; i < 3; i++)
        {
            // Tiers shrink from 0.55 to 0.4 to 0.25 of the height. Their centres are 0.22 apart,
            // which is also their thickness, so they stack without gap or overlap.
            var size = height * (0.55f - (i * 0.15f));
            b.Box(new Vector3(0f, height * (0.3f + (i * 0.22f)), 0f), new Vector3(size, height * 0.22f, size), i == 1 ? DarkFoliage : Shade(Foliage, 0.15f));
        }

        Color[] baubles = [Hex(0xF24D52), Hex(0xFFD23F), Hex(0x3F8CFF), Hex(0xF24D52)];
        for (var i = 0; i < baubles.Length; i++)
        {
            var a = i * MathF.Tau / baubles.Length;
            // The radius lies just inside the lowest tier's half width of 0.275, so each bauble is
            // half sunk into the middle of a face. At height 11 that is 2.97 against 3.025.
            var r = height * 0.27f;
            // Odd baubles hang 0.12 of the height above the even ones, so the ring does not look
            // level.
            b.Box(new Vector3(MathF.Cos(a) * r, height * (0.28f + (0.12f * (i & 1))), MathF.Sin(a) * r), new Vector3(0.9f, 0.9f, 0.9f), baubles[i]);
        }

        b.Box(new Vector3(0f, height * 0.92f, 0f), new Vector3(1.3f, 1.3f, 1.3f), YellowPaint);
        return b.Build(name);
    }

    public static Mesh Fountain(string name, Color stone, Color water)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 0.7f, 0f), 7f, 1.4f, stone, 12);
        // The water's top is at 1.45, just over the basin's 1.4, or the stone would hide it. Its
        // smaller radius leaves a rim 0.8 wide.
        b.Cylinder(new Vector3(0f, 1.35f, 0f), 6.2f, 0.2f, water, 12);
        b.Cylinder(new Vector3(0f, 2.8f, 0f), 0.9f, 3f, stone, 8);
        b.Cylinder(new Vector3(0f, 4.4f, 0f), 2.6f, 0.6f, stone, 10);
        // Same trick in the upper bowl: water to 4.925 over stone to 4.7.
        b.Cylinder(new Vector3(0f, 4.8f, 0f), 2.2f, 0.25f, water, 10);
        b.Box(new Vector3(0f, 5.6f, 0f), new Vector3(0.6f, 1.4f, 0.6f), Tint(water, 0.4f));
        return b.Build(name);
    }

    public static Mesh FuelTank(string name)
    {
        var b = new MeshBuilder();
        var red = Hex(0xE84A3C);
        b.Cylinder(new Vector3(0f, 3.6f, 0f), 3.2f, 6f, red, 12);
        // The band is 0.1 wider than the tank, which makes it visible all round.
        b.Cylinder(new Vector3(0f, 3.6f, 0f), 3.3f, 1.2f, Cream, 12);
        b.Cylinder(new Vector3(0f, 6.8f, 0f), 2.4f, 0.5f, Shade(red, 0.3f), 12);
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(7f, 0.6f, 7f), Steel);
        // Plate and mark are layered outwards: the band ends at 3.3, the plate at 3.4 and the mark
        // at 3.47.
        b.Box(new Vector3(0f, 3.6f, 3.3f), new Vector3(1.6f, 1.6f, 0.2f), YellowPaint);
        b.Box(new Vector3(0f, 3.6f, 3.42f), new Vector3(0.5f, 1.1f, 0.1f), Ink);
        return b.Build(name);
    }

    public static Mesh Bench(string name)
    {
        var b = new MeshBuilder();
        var wood = Hex(0xC07A45);
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(3.6f, 0.25f, 1.2f), wood);
        b.Box(new Vector3(0f, 1.6f, -0.5f), new Vector3(3.6f, 0.8f, 0.2f), wood);
        for (var side = -1; side <= 1; side += 2)
        {
            // The legs reach 0.9 and so end inside the seat, which starts at 0.775.
            b.Box(new Vector3(side * 1.5f, 0.45f, 0f), new Vector3(0.25f, 0.9f, 1.1f), Ink);
        }

        return b.Build(name);
    }

    public static Mesh Lamp(string name)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.9f), Ink);
        b.Box(new Vector3(0f, 2.6f, 0f), new Vector3(0.35f, 5f, 0.35f), Ink);
        // The arm carries the light out along +Z, beyond the template's collider, which covers
        // only the post.
        b.Box(new Vector3(0f, 5.1f, 0.6f), new Vector3(0.3f, 0.3f, 1.4f), Ink);
        b.Box(new Vector3(0f, 4.8f, 1.2f), new Vector3(0.9f, 0.6f, 0.9f), Hex(0xFFE9A0));
        return b.Build(name);
    }

    public static Mesh Bin(string name)
    {
        var b = new MeshBuilder();
        var green = Hex(0x3E9C5A);
        b.Box(new Vector3(0f, 0.8f, 0f), new Vector3(1.3f, 1.6f, 1.3f), green);
        // The lid overhangs the body by 0.1 on each side and sinks slightly into it.
        b.Box(new Vector3(0f, 1.7f, 0f), new Vector3(1.5f, 0.25f, 1.5f), Shade(green, 0.3f));
        return b.Build(name);
    }

    public static Mesh HayBale(string name)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(3f, 1.8f, 1.9f), Straw);
        // The two straps are 0.05 higher and deeper than the bale, so they stand out by 0.025 on
        // every face they cross.
        b.Box(new Vector3(-0.7f, 0.9f, 0f), new Vector3(0.2f, 1.85f, 1.95f), Shade(Straw, 0.25f));
        b.Box(new Vector3(0.7f, 0.9f, 0f), new Vector3(0.2f, 1.85f, 1.95f), Shade(Straw, 0.25f));
        return b.Build(name);
    }

    /// <summary>A street kiosk (city) or a market stall (town): a counter under a striped roof.</summary>
    public static Mesh Stall(string name, Color body, Color stripe, bool closed)
    {
        var b = new MeshBuilder();
        if (closed)
        {
            // Walls here and posts in the open stall both end at 3.8, because the shared roof
            // below starts at that height.
            b.Box(new Vector3(0f, 1.9f, 0f), new Vector3(4.4f, 3.8f, 3.6f), body);
            b.Box(new Vector3(0f, 2.4f, 1.85f), new Vector3(3.2f, 1.4f, 0.2f), Glass);
        }
        else
        {
            b.Box(new Vector3(0f, 0.6f, 0.6f), new Vector3(4.6f, 1.2f, 1.6f), body);
            for (var side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 2.1f, 1.9f, -0.6f), new Vector3(0.3f, 3.8f, 0.3f), Timber);
                b.Box(new Vector3(side * 2.1f, 1.9f, 1.2f), new Vector3(0.3f, 3.8f, 0.3f), Timber);
            }

            // The goods rest on the counter, whose top is at 1.2.
            b.Box(new Vector3(-1f, 1.5f, 0.6f), new Vector3(1.2f, 0.6f, 0.9f), Hex(0xE84A3C));
            b.Box(new Vector3(1f, 1.5f, 0.6f), new Vector3(1.2f, 0.6f, 0.9f), Straw);
        }

        for (var i = 0; i < 4; i++)
        {
            // Four strips of 1.2 cover -2.4 to 2.4 without a gap, alternating the stripe colour
            // with cream.
            b.Wedge(new Vector3(-1.8f + (i * 1.2f), 4.3f, 0.6f), new Vector3(1.2f, 1f, 4.4f), (i & 1) == 0 ? stripe : Cream);
        }

        return b.Build(name);
    }

    public static Mesh Kegs(string name)
    {
        var b = new MeshBuilder();
        var wood = Hex(0x7A4A2A);
        // These are the kegs' foot points: three on the ground and one on top, at 2 because a keg
        // is 2 high. The loop adds 1 to reach each centre.
        Vector3[] at = [new(-1.1f, 0f, 0f), new(1.1f, 0f, 0f), new(0f, 0f, 1.4f), new(0f, 2f, 0.5f)];
        for (var i = 0; i < at.Length; i++)
        {
            b.Cylinder(at[i] + new Vector3(0f, 1f, 0f), 1f, 2f, wood, 8);
            // The hoop's radius is 0.06 larger than the keg's, so it shows.
            b.Cylinder(at[i] + new Vector3(0f, 1f, 0f), 1.06f, 0.3f, Ink, 8);
        }

        b.Box(new Vector3(0f, 3.3f, 0.5f), new Vector3(0.5f, 0.6f, 0.5f), Hex(0xE84A3C));
        return b.Build(name);
    }

    public static Mesh BannerPole(string name)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 1.2f), StoneDark);
        b.Box(new Vector3(0f, 4.5f, 0f), new Vector3(0.35f, 9f, 0.35f), Timber);
        // The cloths are separate meshes that end at 8.1, just inside this bar, which starts at
        // 8.05. Move one and the other must follow.
        b.Box(new Vector3(0f, 8.2f, 0f), new Vector3(4.6f, 0.3f, 0.3f), Timber);
        b.Box(new Vector3(0f, 9.2f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Straw);
        return b.Build(name);
    }

    /// <summary>One hanging cloth of a banner pole, to the left or right of the pole.</summary>
    public static Mesh BannerCloth(string name, float side) =>
        new MeshBuilder().Box(new Vector3(side * 1.2f, 6.4f, 0f), new Vector3(1.7f, 3.4f, 0.15f), Color.White).Build(name);

    public static Mesh Well(string name)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 1f, 0f), 3f, 2f, Stone, 10);
        b.Cylinder(new Vector3(0f, 1.9f, 0f), 2.3f, 0.3f, Water, 10);
        for (var side = -1; side <= 1; side += 2)
        {
            // The posts stand in the stone ring between the water's edge at 2.3 and the outer wall
            // at 3.
            b.Box(new Vector3(side * 2.6f, 3f, 0f), new Vector3(0.4f, 4.2f, 0.4f), Timber);
        }

        b.Box(new Vector3(0f, 4.6f, 0f), new Vector3(5.6f, 0.3f, 0.3f), Timber);
        // The height given is the foot of the roof, not its middle. The posts reach 5.1 and so end
        // inside it, and the ridge is at 7.
        b.GableRoof(new Vector3(0f, 5f, 0f), 6.6f, 4f, 2f, RoofRed);
        return b.Build(name);
    }
}
