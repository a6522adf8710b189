/*
 * Turns a roster entry into a renderable figure made of boxes. Build creates the scene object and
 * gives it a mesh from BuildMesh, which unpacks the entry's two colours and passes a fresh
 * MeshBuilder to the one shape method that fits the body kind. The shape methods return nothing
 * and only append boxes, so the builder is the state they share, including its current transform.
 * Wing, Leg and Limb change that transform to tilt a part and put it back to identity before they
 * return.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Roster;

/// <summary>
/// A monster's stand-in body until its model comes: a voxel figure of merged boxes in the monster's two colours,
/// facing +z, about twenty units tall. One mesh per monster, one material shared by all of them.
/// </summary>
public static class MonsterBody
{
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.95f, 1f);
    private static readonly Color Pupil = new(0.08f, 0.08f, 0.12f, 1f);
    /// <summary>
    /// Colour goes into the mesh box by box, which lets monsters of different colours share one
    /// material. Lazy delays its creation until the first Build reads Value, so calling BuildMesh
    /// alone does not create it.
    /// </summary>
    private static readonly Lazy<Material> SharedMaterial = new(() => new Material(Shaders.DiffuseTint, "MonsterBody"));

    /// <summary>
    /// The layer is copied from the parent at this moment, so the parent's layer has to be set
    /// before the call. Each call builds a new mesh.
    /// </summary>
    public static SceneObject Build(RosterEntry entry, Transform parent)
    {
        var body = new SceneObject("Body", parent) { Layer = parent.SceneObject.Layer };
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = BuildMesh(entry);
        renderer.SharedMaterial = SharedMaterial.Value;
        return body;
    }

    public static Mesh BuildMesh(RosterEntry entry)
    {
        var p = ToColor(entry.Primary);
        var s = ToColor(entry.Secondary);
        var b = new MeshBuilder();
        switch (entry.Body)
        {
            case BodyKind.Brute:
                Brute(b, p, s);
                break;
            case BodyKind.Humanoid:
                Humanoid(b, p, s);
                break;
            case BodyKind.Beast:
                Beast(b, p, s);
                break;
            case BodyKind.Reptile:
                Reptile(b, p, s);
                break;
            case BodyKind.Winged:
                Winged(b, p, s);
                break;
            case BodyKind.Blob:
                Blob(b, p, s);
                break;
            case BodyKind.Crawler:
                Crawler(b, p, s);
                break;
            case BodyKind.Bug:
                Bug(b, p, s);
                break;
            // A kind without a case of its own, including one added to BodyKind later, becomes a
            // saucer instead of failing.
            default:
                Saucer(b, p, s);
                break;
        }

        return b.Build(entry.Id + "Body");
    }

    /// <summary>
    /// Reads rgb as 0xRRGGBB and ignores the bits above the lowest 24; alpha is fixed at 1. For
    /// 0xFF8000 the channels are 255/255 = 1, 128/255 ≈ 0.502 and 0.
    /// </summary>
    public static Color ToColor(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// Scales the colour channels and keeps alpha. Nothing is clamped here: Blob passes 1.1, so a
    /// channel above about 0.91 comes out greater than 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Boxes are given by centre and full size, with the ground at y = 0. A leg centred at 3 and 6
    /// high spans 0 to 6, just where the torso (10.5 ± 4.5) begins, so a changed height needs a
    /// changed centre too.
    /// </summary>
    private static void Brute(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(-2.4f, 3f, 0f), new(3.2f, 6f, 3.4f), Shade(p, 0.85f));
        Box(b, new(2.4f, 3f, 0f), new(3.2f, 6f, 3.4f), Shade(p, 0.85f));
        Box(b, new(0f, 10.5f, 0f), new(9.5f, 9f, 6.5f), p);
        // The panel reaches z = 3.4 and the torso front 3.25; if both faces lay in one plane they
        // would flicker against each other.
        Box(b, new(0f, 10f, 3.1f), new(6f, 6f, 0.6f), s);
        Box(b, new(0f, 17.5f, 0.8f), new(6.5f, 5.5f, 5.5f), p);
        Box(b, new(0f, 16.2f, 3.6f), new(4.4f, 2.2f, 0.6f), s);
        Box(b, new(0f, 19.6f, 3.3f), new(5.6f, 0.9f, 0.8f), Shade(p, 0.6f));
        Eyes(b, 18.4f, 3.6f, 1.5f, 1.3f);
        // The arms mirror each other, so x and roll both change sign between the sides.
        Limb(b, new(-6.3f, 9.5f, 0.6f), new(2.8f, 10f, 2.8f), p, 8f);
        Limb(b, new(6.3f, 9.5f, 0.6f), new(2.8f, 10f, 2.8f), p, -8f);
        Box(b, new(-6.9f, 4.2f, 1.2f), new(3.4f, 2.6f, 3.4f), Shade(s, 0.9f));
        Box(b, new(6.9f, 4.2f, 1.2f), new(3.4f, 2.6f, 3.4f), Shade(s, 0.9f));
    }

    private static void Humanoid(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(-1.7f, 3.6f, 0f), new(2.4f, 7.2f, 2.4f), Shade(s, 0.8f));
        Box(b, new(1.7f, 3.6f, 0f), new(2.4f, 7.2f, 2.4f), Shade(s, 0.8f));
        Box(b, new(0f, 11f, 0f), new(6.4f, 7.6f, 4f), p);
        // The belt is 0.4 wider and deeper than the torso, so it stands out by 0.2 all round
        // instead of vanishing inside it.
        Box(b, new(0f, 8f, 0f), new(6.8f, 1.2f, 4.4f), s);
        Box(b, new(0f, 12f, 2.05f), new(3f, 3f, 0.4f), s);
        Box(b, new(0f, 17f, 0.2f), new(4.8f, 4.8f, 4.8f), p);
        Eyes(b, 17.4f, 2.65f, 1.1f, 1.1f);
        Limb(b, new(-4.4f, 10.8f, 0f), new(2f, 7.6f, 2f), p, 10f);
        Limb(b, new(4.4f, 10.8f, 0f), new(2f, 7.6f, 2f), p, -10f);
        Box(b, new(-4.9f, 6.8f, 0.3f), new(2.2f, 2f, 2.2f), s);
        Box(b, new(4.9f, 6.8f, 0.3f), new(2.2f, 2f, 2.2f), s);
        Box(b, new(0f, 19.9f, 0.2f), new(5.2f, 1f, 5.2f), s);
    }

    private static void Beast(MeshBuilder b, Color p, Color s)
    {
        foreach (var x in new[] { -3.2f, 3.2f })
        {
            foreach (var z in new[] { -5f, 5f })
            {
                Box(b, new(x, 2.8f, z), new(2.8f, 5.6f, 2.8f), Shade(p, 0.85f));
            }
        }

        // The trunk starts at y = 4.8 and the legs end at 5.6, so they sink 0.8 into it and leave
        // no gap at the joint.
        Box(b, new(0f, 8f, 0f), new(8.4f, 6.4f, 14f), p);
        Box(b, new(0f, 5.6f, 0f), new(6f, 1.4f, 10f), s);
        Box(b, new(0f, 11f, 9.2f), new(6.4f, 5.6f, 6f), p);
        Box(b, new(0f, 9.6f, 12.6f), new(4f, 2.6f, 1.6f), s);
        Box(b, new(-2.2f, 14.5f, 8.6f), new(1.6f, 2f, 1.4f), Shade(p, 0.7f));
        Box(b, new(2.2f, 14.5f, 8.6f), new(1.6f, 2f, 1.4f), Shade(p, 0.7f));
        Eyes(b, 12.4f, 12.25f, 1.6f, 1.2f);
        Box(b, new(0f, 9.5f, -8f), new(1.4f, 1.4f, 3.2f), s);
    }

    private static void Reptile(MeshBuilder b, Color p, Color s)
    {
        foreach (var x in new[] { -3f, 3f })
        {
            foreach (var z in new[] { -3.5f, 4f })
            {
                Box(b, new(x, 1.8f, z), new(2.8f, 3.6f, 3f), Shade(p, 0.85f));
            }
        }

        Box(b, new(0f, 6f, 0f), new(7.4f, 6f, 12f), p);
        Box(b, new(0f, 3.4f, 0.5f), new(5.4f, 0.8f, 10f), s);
        Box(b, new(0f, 5f, -8.5f), new(4.6f, 3.6f, 6f), p);
        Box(b, new(0f, 4f, -13.5f), new(2.8f, 2.4f, 5f), Shade(p, 0.9f));
        Box(b, new(0f, 9.5f, 8.5f), new(5.6f, 4.6f, 7f), p);
        Box(b, new(0f, 8.2f, 11.6f), new(5f, 1.6f, 2.4f), s);
        Eyes(b, 11f, 12.05f, 1.6f, 1.1f);
        // The five plates step from y = 9.6, z = 4 down to y = 7.2, z = -9.6, following the drop
        // from the trunk's top at 9 to the first tail piece's top at 6.8.
        for (var i = 0; i < 5; i++)
        {
            Box(b, new(0f, 9.6f - (i * 0.6f), 4f - (i * 3.4f)), new(1.2f, 1.8f, 1.8f), s);
        }
    }

    private static void Winged(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(-1.8f, 2.5f, 0f), new(2.4f, 5f, 2.6f), Shade(p, 0.85f));
        Box(b, new(1.8f, 2.5f, 0f), new(2.4f, 5f, 2.6f), Shade(p, 0.85f));
        Box(b, new(0f, 8.5f, 0f), new(6.4f, 6.4f, 9f), p);
        Box(b, new(0f, 7.8f, 3.5f), new(4.4f, 4.4f, 2.6f), s);
        Box(b, new(0f, 12.5f, 5f), new(2.8f, 3.6f, 2.8f), p);
        Box(b, new(0f, 15f, 6.6f), new(4.4f, 3.8f, 5f), p);
        Box(b, new(0f, 14.1f, 9.6f), new(3f, 1.4f, 1.6f), s);
        Eyes(b, 15.6f, 9.15f, 1.2f, 1f);
        Wing(b, -1f, p, s);
        Wing(b, 1f, p, s);
        Box(b, new(0f, 6.5f, -7f), new(2f, 2f, 6f), p);
        Box(b, new(0f, 5.8f, -10.8f), new(2.6f, 1f, 2.4f), s);
    }

    private static void Blob(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(0f, 4.5f, 0f), new(11.5f, 9f, 11.5f), p);
        Box(b, new(0f, 10.2f, 0f), new(8.5f, 3f, 8.5f), p);
        Box(b, new(0f, 12.3f, 0f), new(4.5f, 1.4f, 4.5f), Shade(p, 1.1f));
        Box(b, new(0f, 3.2f, 5.85f), new(5f, 1.4f, 0.5f), s);
        Eyes(b, 7.5f, 5.95f, 2.1f, 1.8f);
    }

    private static void Crawler(MeshBuilder b, Color p, Color s)
    {
        for (var i = 0; i < 5; i++)
        {
            // Segments shrink from 7 to 4.2, and half the size as centre height rests each one on
            // the ground. Centres are 5.4 apart and boxes 5 deep, which leaves 0.4 between
            // neighbours. The size would reach 0 at i = 10, which limits how long the loop can
            // grow.
            var size = 7f - (i * 0.7f);
            var z = -i * 5.4f;
            var colour = i % 2 == 0 ? p : Shade(p, 0.85f);
            Box(b, new(0f, size * 0.5f, z), new(size, size, 5f), colour);
            Box(b, new(0f, size + 0.3f, z), new(1.2f, 1f, 1.8f), s);
            Box(b, new(-size * 0.5f, 0.6f, z), new(1f, 1.2f, 1f), Shade(p, 0.6f));
            Box(b, new(size * 0.5f, 0.6f, z), new(1f, 1.2f, 1f), Shade(p, 0.6f));
        }

        Box(b, new(0f, 5f, 5.4f), new(8f, 8f, 6f), p);
        Box(b, new(0f, 3f, 8.5f), new(5.4f, 1.6f, 0.6f), s);
        Eyes(b, 6.6f, 8.45f, 1.8f, 1.5f);
    }

    private static void Bug(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(0f, 4.5f, -1f), new(8f, 4.5f, 10f), p);
        Box(b, new(0f, 7f, -1f), new(6f, 1.2f, 8f), s);
        Box(b, new(0f, 4.5f, 6.2f), new(5.4f, 4f, 4.4f), p);
        Eyes(b, 5.4f, 8.45f, 1.4f, 1.2f);
        for (var i = 0; i < 3; i++)
        {
            // Gives z = 2.5, -0.7 and -3.9, within the trunk's range of -6 to 4.
            var z = 2.5f - (i * 3.2f);
            Leg(b, -1f, z, Shade(p, 0.7f));
            Leg(b, 1f, z, Shade(p, 0.7f));
        }

        Box(b, new(-3.4f, 3.2f, 10f), new(2.6f, 2f, 3.6f), s);
        Box(b, new(3.4f, 3.2f, 10f), new(2.6f, 2f, 3.6f), s);
        Box(b, new(0f, 7.5f, -7.2f), new(1.8f, 6f, 1.8f), Shade(p, 0.9f));
        Box(b, new(0f, 10.8f, -5.8f), new(1.6f, 1.6f, 3.4f), s);
    }

    private static void Saucer(MeshBuilder b, Color p, Color s)
    {
        Box(b, new(0f, 2.5f, 0f), new(1.4f, 5f, 1.4f), Shade(p, 0.6f));
        Box(b, new(0f, 9.5f, 0f), new(15f, 1.8f, 15f), p);
        Box(b, new(0f, 9.5f, 0f), new(10.6f, 2.6f, 10.6f), Shade(p, 0.8f));
        Box(b, new(0f, 12.2f, 0f), new(6.4f, 3.4f, 6.4f), s);
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees on a circle of radius 6.8, inside the disc's half width of 7.5;
            // i = 2 lands at x = 6.8, z ≈ 0. The small boxes reach down to y = 8.0, below the
            // disc's underside at 8.6, so they show from beneath.
            var angle = i * MathF.PI / 4f;
            Box(b, new(MathF.Sin(angle) * 6.8f, 8.4f, MathF.Cos(angle) * 6.8f), new(1.2f, 0.8f, 1.2f), s);
        }

        Box(b, new(0f, 2f, 0f), new(5f, 0.5f, 5f), new Color(s.R, s.G, s.B, 1f));
    }

    /// <summary>
    /// Side must be 1 or -1, because it scales the offset and the roll as well as choosing the
    /// side.
    /// </summary>
    private static void Wing(MeshBuilder b, float side, Color p, Color s)
    {
        var roll = Transform.FromEuler(0f, 0f, side * 20f);
        b.Place(new Vector3(side * 8f, 12f, -0.5f), roll);
        b.Box(Vector3.Zero, new Vector3(11f, 0.8f, 7f), Shade(p, 0.9f));
        // In the wing's own space this layer spans y -0.6 to 0 and the main box -0.4 to 0.4, so
        // the second colour shows 0.2 below. Multiplying by side shifts it towards the tip on both
        // wings.
        b.Box(new Vector3(side * 1.5f, -0.3f, 0.5f), new Vector3(7.5f, 0.6f, 5f), s);
        // Without this reset the boxes added afterwards, such as the tail in Winged, would be
        // moved and tilted with the wing.
        b.Transform = Matrix4x4.Identity;
    }

    private static void Leg(MeshBuilder b, float side, float z, Color colour)
    {
        b.Place(new Vector3(side * 5.6f, 2.4f, z), Transform.FromEuler(0f, 0f, side * 40f));
        b.Box(Vector3.Zero, new Vector3(5f, 1.1f, 1.1f), colour);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>
    /// The box is centred on the placed origin, so roll, in degrees, turns the limb about its
    /// middle at the given point and not about its upper end.
    /// </summary>
    private static void Limb(MeshBuilder b, Vector3 at, Vector3 size, Color colour, float roll)
    {
        b.Place(at, Transform.FromEuler(0f, 0f, roll));
        b.Box(Vector3.Zero, size, colour);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>
    /// Spread is the distance from the middle to each eye, so the eyes are twice that apart. The
    /// caller picks z just ahead of the face: Humanoid's face is at 2.6 and it passes 2.65.
    /// </summary>
    private static void Eyes(MeshBuilder b, float y, float z, float spread, float size)
    {
        foreach (var x in new[] { -spread, spread })
        {
            Box(b, new(x, y, z), new(size, size, 0.3f), EyeWhite);
            // The white ends 0.15 in front of z and the pupil 0.3, so the pupil is not buried. For
            // size 1.1 it is 0.55 wide and sits 0.11 lower.
            Box(b, new(x, y - (size * 0.1f), z + 0.2f), new(size * 0.5f, size * 0.5f, 0.2f), Pupil);
        }
    }

    /// <summary>
    /// Coordinates are in the figure's own space only while the builder's transform is identity.
    /// </summary>
    private static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color colour) => b.Box(center, size, colour);
}
