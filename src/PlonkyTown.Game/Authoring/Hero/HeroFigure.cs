/*
 * Assembles a box figure as a tree of scene objects below the hero, then gives its root the
 * animator and event receiver. Build works from the hips outward, because each part is placed
 * relative to its parent; Arm and Leg add the jointed limbs, and all of the geometry goes through
 * Part. Each part's origin is its joint, so the rotations in HeroClips swing it from there. Names
 * and nesting are a contract: HeroClips animates the parts by path and HeroBlowFx looks up the
 * fists and boots.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// Heliodor as a chunky toy figure of named parts (hips, chest, head, arms, legs, a cape) under "Model", with the
/// animator that plays his clips and the receiver of their events.
/// </summary>
public static class HeroFigure
{
    public static readonly Color Suit = new(0.16f, 0.42f, 0.92f, 1f);
    public static readonly Color Trim = new(0.98f, 0.78f, 0.14f, 1f);
    public static readonly Color Cape = new(0.9f, 0.16f, 0.2f, 1f);
    public static readonly Color Skin = new(0.98f, 0.78f, 0.62f, 1f);
    public static readonly Color Hair = new(0.25f, 0.15f, 0.08f, 1f);
    public static readonly Color Boot = new(0.12f, 0.16f, 0.32f, 1f);

    /// <summary>The figure's size against its parts' own measures.</summary>
    public const float Scale = 1.5f;

    /// <summary>Builds the figure under the hero and hands him its animator.</summary>
    public static Animator Build(PlayerAutoController hero)
    {
        // Shared by all the parts; their colours come from the boxes, not from the material.
        var material = new Material(Shaders.DiffuseTint, "HeliodorBody");
        var model = new SceneObject("Model", hero.Transform) { Layer = GameLayers.PlayerLayer };
        var m = model.Transform;

        // A head taller than the city's cars, so he reads as the hero from the camera behind him.
        m.LocalScale = new Vector3(Scale, Scale, Scale);

        // The height has to equal HipsRest in HeroClips. It leaves the soles 0.15 above the
        // ground: 3.2 - 0.4 - 1.45 - 1.2.
        var hips = Part(m, "Hips", new Vector3(0f, 3.2f, 0f), material, b => b.Box(Vector3.Zero, new Vector3(2.2f, 1.1f, 1.3f), Trim));
        var chest = Part(hips, "Chest", new Vector3(0f, 0.6f, 0f), material, b =>
        {
            // The box starts exactly at the joint and rises 2.4, so the breathing scale in the
            // idle clip lifts the chest without sinking it into the hips.
            b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 2.4f, 1.5f), Suit);
            // Reaches 0.83 forward against the suit's 0.75, so it shows as a raised plate rather
            // than sharing a surface.
            b.Box(new Vector3(0f, 1.4f, 0.78f), new Vector3(1.1f, 1.1f, 0.1f), Trim);
            b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(2.3f, 0.35f, 1.55f), Trim);
        });
        // Hung from near its top edge, so turning it swings the hem.
        Part(chest, "Cape", new Vector3(0f, 2.3f, -0.8f), material, b => b.Box(new Vector3(0f, -1.5f, -0.1f), new Vector3(2.9f, 3.4f, 0.2f), Cape));
        Part(chest, "Head", new Vector3(0f, 2.5f, 0f), material, b =>
        {
            b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 1.7f, 1.5f), Skin);
            b.Box(new Vector3(0f, 1.85f, -0.1f), new Vector3(1.75f, 0.5f, 1.6f), Hair);
            b.Box(new Vector3(0f, 1.1f, -0.72f), new Vector3(1.7f, 1.4f, 0.2f), Hair);
            // A band across the face, with the eyes set slightly further out so that it does not
            // cover them. This side, +z, is the figure's front.
            b.Box(new Vector3(0f, 1.05f, 0.78f), new Vector3(1.65f, 0.35f, 0.12f), Suit);
            b.Box(new Vector3(-0.38f, 0.95f, 0.86f), new Vector3(0.22f, 0.22f, 0.1f), Color.White);
            b.Box(new Vector3(0.38f, 0.95f, 0.86f), new Vector3(0.22f, 0.22f, 0.1f), Color.White);
            b.Box(new Vector3(0f, 0.45f, 0.78f), new Vector3(0.6f, 0.12f, 0.05f), Hair);
        });
        Arm(chest, "ArmL", -1.65f, material);
        Arm(chest, "ArmR", 1.65f, material);
        Leg(hips, "LegL", -0.6f, material);
        Leg(hips, "LegR", 0.6f, material);

        // Sits on the model rather than the hero, since the clip paths begin with "Hips". The
        // receiver goes on the same object.
        var animator = model.AddComponent<Animator>();
        animator.Controller = HeroClips.Build();
        model.AddComponent<HeliodorAnimEventReciever>();
        hero.playerAnimator = animator;
        return animator;
    }

    /// <summary>
    /// The origin is the shoulder and the sleeve hangs below it. The side's sign places the arm:
    /// negative x is left. No clip turns the fist, but it is a part of its own so that the jab
    /// particles can ride on it.
    /// </summary>
    private static void Arm(Transform chest, string name, float side, Material material)
    {
        var upper = Part(chest, name, new Vector3(side, 2.1f, 0f), material, b => b.Box(new Vector3(0f, -0.7f, 0f), new Vector3(0.8f, 1.5f, 0.8f), Suit));
        Part(upper, "Fist", new Vector3(0f, -1.6f, 0f), material, b =>
        {
            b.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.85f, 0.45f, 0.85f), Trim);
            b.Box(new Vector3(0f, -0.55f, 0f), new Vector3(0.75f, 0.6f, 0.75f), Skin);
        });
    }

    /// <summary>
    /// Built like the arm, from the hip joint down. The boot is a separate part for the kick's
    /// particles, and its box is shifted forward to give him a toe.
    /// </summary>
    private static void Leg(Transform hips, string name, float side, Material material)
    {
        var thigh = Part(hips, name, new Vector3(side, -0.4f, 0f), material, b => b.Box(new Vector3(0f, -0.7f, 0f), new Vector3(0.9f, 1.5f, 0.95f), Suit));
        Part(thigh, "Boot", new Vector3(0f, -1.45f, 0f), material, b => b.Box(new Vector3(0f, -0.6f, 0.15f), new Vector3(0.95f, 1.2f, 1.25f), Boot));
    }

    /// <summary>
    /// The draw callback works in the part's own space, with the joint at zero. The name becomes a
    /// step in the animation path, so it must differ from its siblings' names.
    /// </summary>
    private static Transform Part(Transform parent, string name, Vector3 at, Material material, Action<MeshBuilder> draw)
    {
        var part = new SceneObject(name, parent) { Layer = GameLayers.PlayerLayer };
        part.Transform.LocalPosition = at;
        var builder = new MeshBuilder();
        draw(builder);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("Heliodor" + name);
        renderer.SharedMaterial = material;
        return part.Transform;
    }
}
