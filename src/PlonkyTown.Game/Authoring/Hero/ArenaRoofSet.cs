using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The first visit's intro set: the rooftop Heliodor jumps down from into the arena, a block behind his start with a
/// parapet, a water tower, vents and an aerial.
/// </summary>
public static class ArenaRoofSet
{
    /// <summary>
    /// Behind the hero's start at (100, 0, 20), so he lands facing the arena, and low enough that his camera, behind
    /// and above him, sees over the roof to where he lands.
    /// </summary>
    public static readonly Vector3 Position = new(100f, 0f, -4f);

    public const float RoofHeight = 12f;

    /// <summary>How far behind his start the hero stands on the roof before he leaps.</summary>
    public const float BehindStart = 18f;

    private static readonly Color Walls = new(0.96f, 0.55f, 0.45f, 1f);
    private static readonly Color WallShade = new(0.78f, 0.38f, 0.33f, 1f);
    private static readonly Color Windows = new(0.99f, 0.94f, 0.8f, 1f);
    private static readonly Color Roof = new(0.42f, 0.45f, 0.52f, 1f);
    private static readonly Color Metal = new(0.7f, 0.74f, 0.8f, 1f);
    private static readonly Color Tank = new(0.55f, 0.36f, 0.22f, 1f);
    private static readonly Color Beacon = new(0.95f, 0.2f, 0.2f, 1f);

    public static SceneObject Build(Transform parent)
    {
        var set = new SceneObject("TutorialRoofSet", parent);
        set.Transform.LocalPosition = Position;
        var builder = new MeshBuilder();
        const float width = 26f;
        const float depth = 24f;
        builder.Box(new Vector3(0f, RoofHeight / 2f, 0f), new Vector3(width, RoofHeight, depth), Walls);
        builder.Box(new Vector3(0f, 1.5f, 0f), new Vector3(width + 0.6f, 3f, depth + 0.6f), WallShade);
        for (var row = 0; row < 2; row++)
        {
            var y = 4.5f + (row * 4f);
            builder.Box(new Vector3(0f, y, depth / 2f), new Vector3(width - 4f, 1.8f, 0.3f), Windows);
            builder.Box(new Vector3(width / 2f, y, 0f), new Vector3(0.3f, 1.8f, depth - 4f), Windows);
            builder.Box(new Vector3(-width / 2f, y, 0f), new Vector3(0.3f, 1.8f, depth - 4f), Windows);
        }

        // The roof: a grey deck inside a parapet.
        builder.Box(new Vector3(0f, RoofHeight + 0.1f, 0f), new Vector3(width - 1.2f, 0.2f, depth - 1.2f), Roof);
        builder.Box(new Vector3(0f, RoofHeight + 0.7f, (depth / 2f) - 0.4f), new Vector3(width, 1.4f, 0.8f), WallShade);
        builder.Box(new Vector3(0f, RoofHeight + 0.7f, (-depth / 2f) + 0.4f), new Vector3(width, 1.4f, 0.8f), WallShade);
        builder.Box(new Vector3((width / 2f) - 0.4f, RoofHeight + 0.7f, 0f), new Vector3(0.8f, 1.4f, depth), WallShade);
        builder.Box(new Vector3((-width / 2f) + 0.4f, RoofHeight + 0.7f, 0f), new Vector3(0.8f, 1.4f, depth), WallShade);

        // A water tower on legs, two vents and an aerial with a red beacon.
        for (var i = 0; i < 4; i++)
        {
            var x = -7f + ((i % 2) * 4f);
            var z = -6f + ((i / 2) * 4f);
            builder.Box(new Vector3(x, RoofHeight + 2.5f, z), new Vector3(0.5f, 5f, 0.5f), Metal);
        }

        builder.Cylinder(new Vector3(-5f, RoofHeight + 7.5f, -4f), 3f, 5f, Tank, 10);
        builder.Cylinder(new Vector3(-5f, RoofHeight + 10.4f, -4f), 3.3f, 0.8f, WallShade, 10);
        builder.Box(new Vector3(6f, RoofHeight + 1.2f, -5f), new Vector3(3f, 2.4f, 3f), Metal);
        builder.Box(new Vector3(6f, RoofHeight + 1.2f, 1f), new Vector3(3f, 2.4f, 3f), Metal);
        builder.Box(new Vector3(8f, RoofHeight + 5f, 7f), new Vector3(0.4f, 10f, 0.4f), Metal);
        builder.Box(new Vector3(8f, RoofHeight + 10.3f, 7f), new Vector3(0.9f, 0.9f, 0.9f), Beacon);

        var renderer = set.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("TutorialRoofSet");
        renderer.SharedMaterial = new Material(Shaders.Default, "TutorialRoofSet");
        return set;
    }
}
