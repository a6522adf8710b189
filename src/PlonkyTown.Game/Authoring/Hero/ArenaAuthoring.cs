using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero mode's arena: four glowing force walls just outside the hero's tile of the city (their colliders tagged
/// "AnimusWall", so the hero stops and the kaiju turn at them) and the rooftop set of the first visit's intro.
/// </summary>
public static class ArenaAuthoring
{
    public const string WallTag = "AnimusWall";

    /// <summary>The grunts are placed over x and z in 0 to 200: the 200-unit tile the hero starts in.</summary>
    public const float Tile = GameController.TileSize;

    /// <summary>The walls stand this far outside that tile, so the hero's camera starts inside them.</summary>
    public const float Margin = 30f;

    /// <summary>The length of each wall.</summary>
    public const float Size = Tile + (2f * Margin);

    public const float WallHeight = 24f;

    public const float WallThickness = 2f;

    private const float PylonSpacing = 25f;

    private static readonly Color Pylon = new(0.2f, 0.22f, 0.42f, 1f);
    private static readonly Color PylonCap = new(0.98f, 0.78f, 0.14f, 1f);
    private static readonly Color FieldGlow = new(0.35f, 0.95f, 1f, 0.32f);
    private static readonly Color FieldEdge = new(0.6f, 1f, 1f, 0.75f);

    /// <summary>Builds the walls under the run's hero-mode barriers (shown only in the hero mode) and hands them to the director.</summary>
    public static void Build(KaijuManager director, SceneObject barriers)
    {
        var pylon = new Material(Shaders.Default, "AnimusPylon");
        var field = new Material(Shaders.Particle, "AnimusField");
        var alongX = FieldMesh(Size, "AnimusFieldX");
        var posts = PostsMesh(Size);
        const float middle = Tile / 2f;
        const float far = Tile + Margin;
        director.animusWallNorth = Wall(barriers.Transform, "AnimusWallNorth", new Vector3(middle, 0f, far), 0f, pylon, field, alongX, posts);
        director.animusWallSouth = Wall(barriers.Transform, "AnimusWallSouth", new Vector3(middle, 0f, -Margin), 0f, pylon, field, alongX, posts);
        director.animusWallEast = Wall(barriers.Transform, "AnimusWallEast", new Vector3(far, 0f, middle), 90f, pylon, field, alongX, posts);
        director.animusWallWest = Wall(barriers.Transform, "AnimusWallWest", new Vector3(-Margin, 0f, middle), 90f, pylon, field, alongX, posts);
        director.tutorialTile = ArenaRoofSet.Build(barriers.Transform);
        director.tutorialTile.SetActive(false);
    }

    private static SceneObject Wall(Transform parent, string name, Vector3 at, float yaw, Material pylon, Material field, Mesh fieldMesh, Mesh posts)
    {
        var wall = new SceneObject(name, parent) { Tag = WallTag, Layer = GameLayers.BuildingLayer };
        wall.Transform.LocalPosition = at;
        wall.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size + (WallThickness * 2f), WallHeight, WallThickness);
        collider.Center = new Vector3(0f, WallHeight / 2f, 0f);

        var postRenderer = new SceneObject("Pylons", wall.Transform).AddComponent<MeshRenderer>();
        postRenderer.Mesh = posts;
        postRenderer.SharedMaterial = pylon;
        var fieldRenderer = new SceneObject("Field", wall.Transform).AddComponent<MeshRenderer>();
        fieldRenderer.Mesh = fieldMesh;
        fieldRenderer.SharedMaterial = field;
        return wall;
    }

    /// <summary>Chunky pylons along the wall, each with a gold cap and a glowing ring.</summary>
    private static Mesh PostsMesh(float length)
    {
        var builder = new MeshBuilder();
        var count = (int)(length / PylonSpacing);
        for (var i = 0; i <= count; i++)
        {
            var x = (-length / 2f) + (i * PylonSpacing);
            builder.Box(new Vector3(x, 1f, 0f), new Vector3(4.4f, 2f, 4.4f), Pylon);
            builder.Cylinder(new Vector3(x, WallHeight / 2f, 0f), 1.4f, WallHeight, Pylon, 8);
            builder.Box(new Vector3(x, WallHeight + 0.8f, 0f), new Vector3(3.2f, 1.6f, 3.2f), PylonCap);
            builder.Box(new Vector3(x, WallHeight * 0.55f, 0f), new Vector3(3.4f, 0.8f, 3.4f), FieldEdge with { A = 1f });
        }

        return builder.Build("AnimusPylons");
    }

    /// <summary>The see-through field: a sheet with bright bands at its foot, middle and top.</summary>
    private static Mesh FieldMesh(float length, string name)
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(length, WallHeight, 0.3f), FieldGlow);
        builder.Box(new Vector3(0f, 0.4f, 0f), new Vector3(length, 0.8f, 0.5f), FieldEdge);
        builder.Box(new Vector3(0f, WallHeight * 0.55f, 0f), new Vector3(length, 0.5f, 0.5f), FieldEdge);
        builder.Box(new Vector3(0f, WallHeight - 0.3f, 0f), new Vector3(length, 0.6f, 0.5f), FieldEdge);
        return builder.Build(name);
    }
}
