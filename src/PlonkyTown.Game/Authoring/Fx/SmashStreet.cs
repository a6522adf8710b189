/*
 * Lays out a test street in two ways: Build makes its pieces from boxes, cylinders and spheres,
 * and FromCity copies them from piece templates. Both start with Ground, then walk along x in
 * steps of 26, placing a building and a tree on each side of the road and a fuel tank at every
 * third step, and end with one fountain and one cow. Each piece made is added to Buildings or
 * Props, which is how callers reach it afterwards. The public methods can add more pieces to a
 * finished street.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>
/// A street of smashable pieces for the smash showcase and benchmark: a row of buildings on each side of a road,
/// trees, fuel tanks that blow up, a fountain and cows, all on the layers and with the colliders the city uses.
/// </summary>
public sealed class SmashStreet
{
    private static readonly Color[] Pastels =
    [
        new(0.95f, 0.55f, 0.47f), new(0.94f, 0.78f, 0.35f), new(0.55f, 0.75f, 0.93f), new(0.72f, 0.64f, 0.88f),
        new(0.58f, 0.85f, 0.69f), new(0.96f, 0.66f, 0.78f), new(0.55f, 0.8f, 0.4f),
    ];

    private static readonly Color Cream = new(0.98f, 0.94f, 0.82f);

    /// <summary>
    /// One material serves all the meshes built here, because each box, cylinder or sphere is given
    /// its own colour in the mesh.
    /// </summary>
    private readonly Material material = new(Shaders.Default, "Street");

    public List<BuildingPiece> Buildings { get; } = [];

    public List<PropPiece> Props { get; } = [];

    /// <summary>Lays a street of <paramref name="blocks"/> buildings a side, along +x from <paramref name="origin"/>.</summary>
    public static SmashStreet Build(Transform parent, Vector3 origin, int blocks)
    {
        var street = new SmashStreet();
        street.Ground(parent, origin, blocks);
        for (var i = 0; i < blocks; i++)
        {
            var x = origin.X + 12f + (i * 26f);
            // i * 7 % 4 runs 0, 3, 2, 1 and repeats, giving heights of 14, 32, 26 and 20. The
            // opposite building is 42 minus that, so 28, 10, 16 and 22, and each pair adds up to
            // 42.
            var height = 14f + (i * 7 % 4 * 6f);
            street.Building(parent, new Vector3(x, 0f, origin.Z + 22f), new Vector3(18f, height, 16f), Pastels[i % Pastels.Length]);
            street.Building(parent, new Vector3(x + 6f, 0f, origin.Z - 22f), new Vector3(16f, 34f - height + 8f, 14f), Pastels[(i + 3) % Pastels.Length]);
            street.Tree(parent, new Vector3(x + 13f, 0f, origin.Z + 12f));
            street.Tree(parent, new Vector3(x - 4f, 0f, origin.Z - 12f));
            if (i % 3 == 1)
            {
                street.FuelTank(parent, new Vector3(x + 2f, 0f, origin.Z + 11f));
            }
        }

        // Half of the 26 step per block puts the fountain near the middle of the street: for four
        // blocks, 64 along from the origin, while the steps run from 12 to 90.
        street.Fountain(parent, origin + new Vector3(12f + (blocks * 13f), 0f, -11f));
        street.Cow(parent, origin + new Vector3(40f, 0f, 10f));
        return street;
    }

    /// <summary>
    /// The same street built from the city's own piece templates: its houses, shops and towers in a row on each
    /// side, its trees, fuel tanks, a fountain and a cow.
    /// </summary>
    public static SmashStreet FromCity(Transform parent, Vector3 origin, int blocks, PieceTemplates pieces)
    {
        var street = new SmashStreet();
        street.Ground(parent, origin, blocks);
        var buildings = pieces.CityBuildings;
        for (var i = 0; i < blocks; i++)
        {
            var x = origin.X + 12f + (i * 26f);
            // Stepping by three mixes the templates and the remainder wraps round the array, which
            // must not be empty. The second row starts five further on. Yaws of 180 and 0 turn the
            // templates' +z side to the road in both rows.
            street.Place(parent, buildings[(i * 3) % buildings.Length], new Vector3(x, 0f, origin.Z + 22f), 180f);
            street.Place(parent, buildings[((i * 3) + 5) % buildings.Length], new Vector3(x + 6f, 0f, origin.Z - 22f), 0f);
            street.Place(parent, Named(pieces.CityProps, "Tree"), new Vector3(x + 13f, 0f, origin.Z + 12f));
            street.Place(parent, Named(pieces.CityProps, "Palm"), new Vector3(x - 4f, 0f, origin.Z - 12f));
            if (i % 3 == 1)
            {
                street.Place(parent, Named(pieces.CityProps, "FuelTank"), new Vector3(x + 2f, 0f, origin.Z + 11.5f));
            }
        }

        street.Place(parent, Named(pieces.CityProps, "Fountain"), origin + new Vector3(12f + (blocks * 13f), 0f, -13f));
        var cow = street.Place(parent, Named(pieces.CityProps, "Cow"), origin + new Vector3(40f, 0f, 10f));
        cow.IsCow = true;
        return street;
    }

    /// <summary>A copy of a piece template at a place on the street, standing.</summary>
    public BuildingPiece Place(Transform parent, BuildingPiece template, Vector3 position, float yaw)
    {
        var piece = SceneObject.Instantiate(template, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        piece.SceneObject.SetActive(true);
        piece.EnableCollider();
        Buildings.Add(piece);
        return piece;
    }

    /// <summary>
    /// The prop version leaves the template's rotation as it is and calls Reset once the copy is
    /// active, where the building version enables the collider.
    /// </summary>
    public PropPiece Place(Transform parent, PropPiece template, Vector3 position)
    {
        var piece = SceneObject.Instantiate(template, parent);
        piece.Transform.LocalPosition = position;
        piece.SceneObject.SetActive(true);
        piece.Reset();
        Props.Add(piece);
        return piece;
    }

    /// <summary>
    /// Makes one building whose origin is at ground level in the middle of its base, so the wall
    /// box and the collider are both raised by half their height.
    /// </summary>
    public BuildingPiece Building(Transform parent, Vector3 position, Vector3 size, Color wall)
    {
        var root = new SceneObject("Building", parent) { Layer = GameLayers.BuildingLayer };
        root.Transform.LocalPosition = position;
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, size.Y * 0.5f, 0f), size, wall);
        builder.Box(new Vector3(0f, size.Y + 0.4f, 0f), new Vector3(size.X + 0.8f, 0.8f, size.Z + 0.8f), Darker(wall));
        // Window bands start at 4 and repeat every 5 while they stay more than 2 below the wall
        // top: a height of 14 gets them at 4 and 9, a height of 6 gets none. Each floor takes two
        // boxes, each sticking out 0.1 through one pair of walls and stopping 1.5 short of the
        // corners.
        for (var floor = 4f; floor < size.Y - 2f; floor += 5f)
        {
            builder.Box(new Vector3(0f, floor, 0f), new Vector3(size.X + 0.2f, 1.6f, size.Z - 3f), Cream);
            builder.Box(new Vector3(0f, floor, 0f), new Vector3(size.X - 3f, 1.6f, size.Z + 0.2f), Cream);
        }

        builder.Box(new Vector3(0f, 1.6f, -size.Z * 0.5f), new Vector3(3f, 3.2f, 0.4f), Darker(wall));
        Draw(root, builder.Build("Building"));

        // The collider takes in the roof, so the building sinks out of sight.
        var holder = new SceneObject("Collider", root.Transform) { Layer = GameLayers.BuildingLayer };
        var box = holder.AddComponent<BoxCollider>();
        // A wall height of 14 gives a box 14.8 high centred at 7.4, from the ground to the top of
        // the roof.
        box.Size = size + new Vector3(0f, 0.8f, 0f);
        box.Center = new Vector3(0f, box.Size.Y * 0.5f, 0f);

        var piece = root.AddComponent<BuildingPiece>();
        piece.name = "FixtureBuilding";
        piece.boxColliderHolder = holder;
        piece.boxCollider = box;
        Buildings.Add(piece);
        return piece;
    }

    private void Ground(Transform parent, Vector3 origin, int blocks)
    {
        var length = (blocks * 26f) + 40f;
        var builder = new MeshBuilder();
        // The street starts 10 before the origin: four blocks give a length of 144, from -10 to
        // 134. The object itself is placed at the origin, so the mesh needs offsets from there,
        // hence centre - origin in each box.
        var centre = origin + new Vector3(length * 0.5f - 10f, -0.05f, 0f);
        builder.Box(centre - origin, new Vector3(length, 0.1f, 120f), new Color(0.45f, 0.72f, 0.36f));
        // Each layer is narrower than the one below and 0.06 higher, with tops at 0, 0.06 and
        // 0.12, so the surfaces do not share a plane and flicker.
        builder.Box(centre - origin + new Vector3(0f, 0.06f, 0f), new Vector3(length, 0.1f, 30f), new Color(0.82f, 0.82f, 0.8f));
        builder.Box(centre - origin + new Vector3(0f, 0.12f, 0f), new Vector3(length, 0.1f, 18f), new Color(0.25f, 0.25f, 0.27f));
        for (var x = 0f; x < length; x += 10f)
        {
            builder.Box(new Vector3(x - 6f, 0.2f, 0f), new Vector3(5f, 0.05f, 0.5f), Color.White);
        }

        var ground = new SceneObject("Street", parent) { Layer = GameLayers.GroundLayer };
        ground.Transform.LocalPosition = origin;
        Draw(ground, builder.Build("Street")).CastShadows = false;
    }

    private void Tree(Transform parent, Vector3 position)
    {
        var builder = new MeshBuilder();
        builder.Cylinder(new Vector3(0f, 2f, 0f), 0.6f, 4f, new Color(0.5f, 0.34f, 0.2f), 8);
        builder.Sphere(new Vector3(0f, 6.5f, 0f), 3.4f, new Color(0.33f, 0.68f, 0.3f), 10, 7);
        builder.Sphere(new Vector3(0.8f, 8.6f, 0.4f), 2.2f, new Color(0.4f, 0.76f, 0.34f), 8, 6);
        var prop = Prop(parent, "Tree", position, builder.Build("Tree"), DestroyType.Flatten, new Vector3(3f, 10f, 3f));
        prop.destroySound = GameSounds.Clip(SmashSounds.Squash);
    }

    /// <summary>A row of fuel tanks along the pavement: one blast sets off the next.</summary>
    public void FuelTankRow(Transform parent, Vector3 start, int count, float spacing)
    {
        // Tanks are 5 long on x, so a smaller spacing makes them overlap; a count of zero adds
        // none.
        for (var i = 0; i < count; i++)
        {
            FuelTank(parent, start + new Vector3(i * spacing, 0f, 0f));
        }
    }

    public void FuelTank(Transform parent, Vector3 position)
    {
        var builder = new MeshBuilder();
        var red = new Color(0.92f, 0.22f, 0.18f);
        builder.Place(new Vector3(0f, 1.6f, 0f), Transform.FromEuler(0f, 0f, 90f)).Cylinder(Vector3.Zero, 1.5f, 5f, red, 12);
        builder.Place(new Vector3(0f, 1.6f, 0f), Transform.FromEuler(0f, 0f, 90f)).Cylinder(Vector3.Zero, 1.55f, 1f, Color.White, 12);
        // The builder keeps its last placement, so this resets it; otherwise the feet would be
        // turned on their side with the tank.
        builder.Place(Vector3.Zero).Box(new Vector3(-1.8f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 2.4f), new Color(0.3f, 0.3f, 0.32f));
        builder.Box(new Vector3(1.8f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 2.4f), new Color(0.3f, 0.3f, 0.32f));
        Prop(parent, "FuelTank", position, builder.Build("FuelTank"), DestroyType.Explodes, new Vector3(5f, 3.2f, 3f));
    }

    private void Fountain(Transform parent, Vector3 position)
    {
        var builder = new MeshBuilder();
        var stone = new Color(0.8f, 0.78f, 0.74f);
        builder.Cylinder(new Vector3(0f, 0.6f, 0f), 5f, 1.2f, stone, 16);
        builder.Cylinder(new Vector3(0f, 1.15f, 0f), 4.3f, 0.1f, new Color(0.45f, 0.75f, 0.95f), 16);
        builder.Cylinder(new Vector3(0f, 2.5f, 0f), 0.7f, 3f, stone, 10);
        builder.Cylinder(new Vector3(0f, 4f, 0f), 2f, 0.5f, stone, 12);
        Prop(parent, "Fountain", position, builder.Build("Fountain"), DestroyType.Fountain, new Vector3(10f, 4.5f, 10f));
    }

    private void Cow(Transform parent, Vector3 position)
    {
        var builder = new MeshBuilder();
        var white = new Color(0.97f, 0.97f, 0.95f);
        var ink = new Color(0.12f, 0.12f, 0.14f);
        builder.Box(new Vector3(0f, 2.2f, 0f), new Vector3(2.2f, 1.8f, 4f), white);
        builder.Box(new Vector3(0.6f, 2.6f, 0.4f), new Vector3(1.2f, 1.2f, 1.4f), ink);
        builder.Box(new Vector3(0f, 2.8f, 2.5f), new Vector3(1.4f, 1.4f, 1.4f), white);
        builder.Box(new Vector3(0f, 2.4f, 3.25f), new Vector3(1.2f, 0.7f, 0.3f), new Color(0.98f, 0.7f, 0.72f));
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks left or right and i < 2 picks the pair away from the head, so
            // 0 to 3 cover the four corners.
            builder.Box(new Vector3(i % 2 == 0 ? -0.7f : 0.7f, 0.65f, i < 2 ? -1.4f : 1.4f), new Vector3(0.5f, 1.3f, 0.5f), ink);
        }

        var cow = Prop(parent, "Cow", position, builder.Build("Cow"), DestroyType.Abduct, new Vector3(2.2f, 3.6f, 4.6f));
        cow.IsCow = true;
    }

    /// <summary>
    /// The shared last step of the props built here. The size is for the collider alone, which
    /// stands on the ground like the mesh. The layer is read from the piece, so the component has
    /// to exist before the layer can be set.
    /// </summary>
    private PropPiece Prop(Transform parent, string name, Vector3 position, Mesh mesh, DestroyType type, Vector3 size)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = position;
        Draw(root, mesh);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var prop = root.AddComponent<PropPiece>();
        prop.name = name;
        prop.destroyType = type;
        prop.boxCollider = box;
        root.Layer = prop.StandingLayer;
        Props.Add(prop);
        return prop;
    }

    private MeshRenderer Draw(SceneObject owner, Mesh mesh)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Returns the first prop with exactly this name, case included. A missing one throws, so an
    /// incomplete template set stops FromCity at once instead of leaving a gap in the street.
    /// </summary>
    public static PropPiece Named(PropPiece[] props, string name)
    {
        for (var i = 0; i < props.Length; i++)
        {
            if (props[i].name == name)
            {
                return props[i];
            }
        }

        throw new InvalidOperationException($"SmashStreet:: the city has no prop named '{name}'");
    }

    /// <summary>
    /// Scales the three channels to 72 per cent, so 0.95 becomes 0.684; the alpha of c is not
    /// carried over.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f);
}
