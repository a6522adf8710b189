using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// A monster's model as it is built: the named parts the clips move, the points effects come from, and the parts
/// that become rag-doll bodies. Every part is its own small mesh in the monster's one material.
/// </summary>
public sealed class MonsterRig
{
    public static readonly Color EyeWhite = new(0.97f, 0.97f, 0.95f, 1f);
    public static readonly Color Pupil = new(0.08f, 0.08f, 0.12f, 1f);

    public MonsterRig(Transform holder, RosterEntry entry, MonsterLook look, Material material)
    {
        Holder = holder;
        Entry = entry;
        Look = look;
        Material = material;
        Primary = ToColor(entry.Primary);
        Secondary = ToColor(entry.Secondary);
        Accent = ToColor(look.Accent);
        Dark = Shade(Primary, 0.62f);
    }

    public Transform Holder { get; }

    public RosterEntry Entry { get; }

    public MonsterLook Look { get; }

    public Material Material { get; }

    public Color Primary { get; }

    public Color Secondary { get; }

    public Color Accent { get; }

    public Color Dark { get; }

    /// <summary>The part the rag doll's push knocks over, and the rest of the body's parts.</summary>
    public Transform? Core { get; set; }

    public Transform? Head { get; set; }

    public Transform? Jaw { get; set; }

    public Transform? Tail { get; set; }

    public Transform? HandL { get; set; }

    public Transform? HandR { get; set; }

    public Transform? FootL { get; set; }

    public Transform? FootR { get; set; }

    public Transform? Mouth { get; set; }

    /// <summary>Parts that only one body plan has (the saucer's disc and beam), by name.</summary>
    public Dictionary<string, Transform> Named { get; } = new(StringComparer.Ordinal);

    /// <summary>Parts that become rag-doll bodies, with the box each collides as (centre and size, part space).</summary>
    public List<(Transform Part, Vector3 Center, Vector3 Size)> Bones { get; } = [];

    /// <summary>Triangles of every part, for the budget.</summary>
    public int Triangles { get; private set; }

    public static Color ToColor(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    public static Color Shade(Color c, float k) =>
        new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    /// <summary>A part: an empty pivot at a local position, drawn by <paramref name="draw"/> in its own space.</summary>
    public Transform Part(string name, Transform parent, Vector3 at, Action<MeshBuilder>? draw = null)
    {
        var part = new SceneObject(name, parent) { Layer = parent.SceneObject.Layer };
        part.Transform.LocalPosition = at;
        if (draw is not null)
        {
            var builder = new MeshBuilder();
            draw(builder);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build(Entry.Id + name);
            renderer.SharedMaterial = Material;
            Triangles += renderer.Mesh.IndexCount / 3;
        }

        return part.Transform;
    }

    /// <summary>An empty point on a part (where a puff, a trail or a fire comes from).</summary>
    public Transform Point(string name, Transform parent, Vector3 at) => Part(name, parent, at);

    /// <summary>Makes a part a rag-doll bone colliding as the given box.</summary>
    public void Bone(Transform part, Vector3 center, Vector3 size) => Bones.Add((part, center, size));

    /// <summary>A pair of toy eyes (white with a dark pupil) on a face looking along +z.</summary>
    public static void Eyes(MeshBuilder b, float y, float z, float spread, float size)
    {
        Eye(b, new Vector3(-spread, y, z), size);
        Eye(b, new Vector3(spread, y, z), size);
    }

    public static void Eye(MeshBuilder b, Vector3 at, float size)
    {
        b.Box(at, new Vector3(size, size, 0.3f), EyeWhite);
        b.Box(at + new Vector3(0f, -size * 0.1f, 0.2f), new Vector3(size * 0.5f, size * 0.5f, 0.2f), Pupil);
    }

    /// <summary>A box turned by Euler degrees about its own centre.</summary>
    public static void Turned(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler, Color color)
    {
        var before = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(Transform.FromEuler(euler)) * Matrix4x4.CreateTranslation(center) * before;
        b.Box(Vector3.Zero, size, color);
        b.Transform = before;
    }

    /// <summary>A wedge (a horn, a spike, a tooth) turned by Euler degrees about its own centre.</summary>
    public static void Spike(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler, Color color)
    {
        var before = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(Transform.FromEuler(euler)) * Matrix4x4.CreateTranslation(center) * before;
        b.Wedge(Vector3.Zero, size, color);
        b.Transform = before;
    }
}
