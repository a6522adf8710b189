using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Building blocks of the mini-games' toy worlds: one lit vertex-colour material and one glowing one shared by
/// every model, and a helper that puts a mesh on a new object.
/// </summary>
public static class ToyKit
{
    private static readonly Lazy<Material> LitMaterial = new(() => new Material(Shaders.Default, "MinigameToy"));
    private static readonly Lazy<Material> GlowMaterial = new(() => new Material(Shaders.UnlitTint, "MinigameGlow"));

    public static Material Lit => LitMaterial.Value;

    public static Material Glow => GlowMaterial.Value;

    public static SceneObject Model(Transform? parent, string name, Mesh mesh, Vector3 localPosition, Material? material = null, bool shadows = true)
    {
        var sceneObject = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = localPosition;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material ?? Lit;
        renderer.CastShadows = shadows;
        return sceneObject;
    }

    /// <summary>A box between two corners, for laying out blocky shapes by their edges.</summary>
    public static MeshBuilder Block(this MeshBuilder builder, Vector3 min, Vector3 max, Color color) =>
        builder.Box((min + max) * 0.5f, max - min, color);

    /// <summary>A cylinder lying along the x axis (wheels seen from the side of a car facing −z).</summary>
    public static MeshBuilder Wheel(this MeshBuilder builder, Vector3 center, float radius, float width, Color tyre, Color hub)
    {
        var previous = builder.Transform;
        builder.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(center) * previous;
        builder.Cylinder(Vector3.Zero, radius, width, tyre, 12);
        builder.Cylinder(Vector3.Zero, radius * 0.5f, width + 0.06f, hub, 8);
        builder.Transform = previous;
        return builder;
    }

    public static Color Shade(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    public static Color Tint(Color c, float amount) => new(c.R + ((1f - c.R) * amount), c.G + ((1f - c.G) * amount), c.B + ((1f - c.B) * amount), c.A);
}
