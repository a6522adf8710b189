using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// A kaiju template: a monster body of its kind under "Body" with the monster clips plus "Intro", an enemy-layer
/// collider, the floating health bar and damage number, and for a boss its intro camera, teleport shimmer and the
/// cloud its clones appear from. The root stands at the kaiju's front, so its strike reach is measured from its face.
/// </summary>
public static class KaijuFigure
{
    /// <summary>World units per canvas unit of the floating bar and number.</summary>
    private const float OverheadScale = 0.045f;

    /// <summary>The game cameras' sky, behind the boss in its intro.</summary>
    private static readonly Color Sky = new(0.55f, 0.78f, 0.97f, 1f);

    public static Kaiju Build(KaijuKind kind, KaijuEffects effects)
    {
        var root = SceneObject.CreateDetached("Kaiju" + kind.Name);
        root.Layer = GameLayers.EnemyLayer;
        var kaiju = root.AddComponent<Kaiju>();
        kaiju.IsBoss = kind.IsBoss;
        kaiju.isRanged = kind.IsRanged;
        kaiju.bossSpecialAbility = kind.Ability;
        kaiju.bossUnlocksID = kind.Unlocks;
        if (kind.IsBoss)
        {
            kaiju.charName = kind.Name;
            kaiju.charDescription = kind.Description;
        }

        var body = new SceneObject("Body", root.Transform) { Layer = GameLayers.EnemyLayer };
        body.Transform.LocalScale = new Vector3(kind.Scale);
        var rig = MonsterBody.Build(kind.Body, kind.Look, body.Transform);
        var bounds = BoundsOf(body.Transform);

        // The face at the root: everything else behind it.
        body.Transform.LocalPosition = new Vector3(-bounds.Center.X, 0f, -bounds.Max.Z);
        bounds = new Bounds(bounds.Center - new Vector3(bounds.Center.X, 0f, bounds.Max.Z), bounds.Extents);

        var animator = body.AddComponent<Animator>();
        animator.Controller = Clips(rig, kind);
        kaiju.kaijuAnimator = animator;
        var receiver = body.AddComponent<KaijuAnimationReceiver>();

        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(bounds.Size.X, bounds.Size.Y, bounds.Size.Z * 0.9f);
        collider.Center = new Vector3(0f, bounds.Center.Y, bounds.Center.Z);
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        // Over a grunt's head; on a boss, whose head is off the hero camera's screen up close, in front of its chest.
        Overhead(kaiju, kind.IsBoss ? new Vector3(0f, bounds.Size.Y * 0.5f, 1f) : new Vector3(0f, bounds.Max.Y + 5f, bounds.Center.Z));
        if (kind.IsRanged)
        {
            var colour = MonsterRig.ToColor(kind.Look.Accent);
            var height = bounds.Size.Y * 0.55f;
            receiver.leftArmParticles = effects.Bolts(root.Transform, "ShotLeft", new Vector3(-bounds.Extents.X * 0.5f, height, 0.5f), colour);
            receiver.rightArmParticles = effects.Bolts(root.Transform, "ShotRight", new Vector3(bounds.Extents.X * 0.5f, height, 0.5f), colour);
            receiver.leftArmParticles.SetActive(false);
            receiver.rightArmParticles.SetActive(false);
        }

        if (kind.IsBoss)
        {
            Boss(kaiju, kind, bounds, effects, receiver);
        }

        return kaiju;
    }

    /// <summary>Walking, Attack1-3 and Intro (the monster's roar); ranged kinds fire on each blow.</summary>
    private static AnimatorController Clips(MonsterRig rig, KaijuKind kind)
    {
        var controller = MonsterClips.Build(rig);
        controller.AddState("Intro", controller.FindState("Rampage")!.Clip);
        if (kind.IsRanged)
        {
            controller.FindState("Attack1")!.Clip!.Event(MonsterClips.Impact, "ShootRight");
            controller.FindState("Attack2")!.Clip!.Event(MonsterClips.Impact, "ShootLeft");
            controller.FindState("Attack3")!.Clip!.Event(MonsterClips.Impact, "ShootLeft").Event(MonsterClips.Impact + 0.1f, "ShootRight");
        }

        if (kind.Unlocks == CharacterIDs.Krovask)
        {
            controller.FindState("Attack1")!.Clip!.Event(MonsterClips.Impact, "EnergySlash");
            controller.FindState("Attack2")!.Clip!.Event(MonsterClips.Impact, "Laser");
            controller.FindState("Attack3")!.Clip!.Event(MonsterClips.Impact, "HeatRay");
        }

        return controller;
    }

    /// <summary>The bar (hidden until a grunt or clone is hit) and the number any kaiju shows when hit.</summary>
    private static void Overhead(Kaiju kaiju, Vector3 at)
    {
        var canvas = Widgets.WorldCanvas("Overhead", kaiju.Transform, new Vector2(320f, 200f), OverheadScale);
        canvas.Transform.LocalPosition = at;
        canvas.SceneObject.Layer = GameLayers.EnemyLayer;
        kaiju.overheadCanvas = canvas;
        // A boss's bar stays hidden (the HUD shows his), but his clones fight as grunts and show theirs.
        var bar = Widgets.Bar(canvas.Transform, "HealthBar", MenuPalette.Red, MenuPalette.Ink with { A = 0.85f });
        bar.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 20f), new Vector2(200f, 36f));
        bar.SceneObject.SetActive(false);
        kaiju.healthBar = bar;

        var text = Widgets.Text(canvas.Transform, "DamageText", "-0", 96f, MenuPalette.Yellow, Alignment.MiddleCenter, FontStyle.Bold);
        text.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 110f), new Vector2(320f, 110f));
        text.OutlineColor = MenuPalette.Ink;
        text.RaycastTarget = false;
        text.SceneObject.SetActive(false);
        kaiju.damageText = text;
    }

    /// <summary>The intro camera in front of the boss, its teleport shimmer, the clone cloud and the ultra boss's rays.</summary>
    private static void Boss(Kaiju kaiju, KaijuKind kind, Bounds bounds, KaijuEffects effects, KaijuAnimationReceiver receiver)
    {
        var height = bounds.Size.Y;
        var camera = new SceneObject("BossCamera", kaiju.Transform).AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = 5f;
        camera.BackgroundColor = Sky;
        camera.CullingMask = GameSceneWorld.RunCameraMask;

        // Low in front and looking up at the head, so the boss towers below the intro panel across the top.
        var head = new Vector3(0f, height * 0.8f, -1f);
        camera.Transform.LocalPosition = new Vector3(height * 0.4f, height * 0.3f, height * 1.1f);
        camera.Transform.LookAt(kaiju.Transform.TransformPoint(head));

        // The city often stands where the camera would: it comes in along its line to the head, never past the face.
        var boom = camera.SceneObject.AddComponent<CameraBoom>();
        boom.pivot = head;
        boom.offset = camera.Transform.LocalPosition;
        boom.shortest = Math.Clamp((2f - head.Z) / (boom.offset.Z - head.Z), 0.2f, 0.9f);
        boom.blockingMask = GameLayers.BuildingCollisionMask | GameLayers.PropCollisionMask;
        kaiju.bossCamera = camera;

        var centre = new Vector3(0f, height * 0.5f, bounds.Center.Z);
        kaiju.teleportParticles = effects.Teleport(kaiju.Transform, centre, kind.Scale);

        var cloud = new SceneObject("CloneCloud", kaiju.Transform) { Layer = GameLayers.EnemyLayer };
        cloud.Transform.LocalPosition = centre;
        var material = new Material(Shaders.Particle, kind.Name + "CloneCloud") { Color = new Color(0.85f, 0.75f, 1f, 0f) };
        var renderer = cloud.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Sphere(MathF.Max(bounds.Extents.X, bounds.Extents.Y) * 1.3f, 16, 10);
        renderer.SharedMaterial = material;
        kaiju.cloneMaterial = material;

        if (kind.Unlocks == CharacterIDs.Krovask)
        {
            var face = new Vector3(0f, height * 0.45f, 0.5f);
            receiver.krovaskEnergySlash = effects.Streak(kaiju.Transform, "EnergySlash", face, new Color(0.45f, 1f, 0.35f), 40f, 30, 30f);
            receiver.krovaskLaser = effects.Streak(kaiju.Transform, "Laser", face, new Color(1f, 0.2f, 0.3f), 2f, 24, 60f);
            receiver.krovaskHeatRay = effects.Streak(kaiju.Transform, "HeatRay", face, new Color(1f, 0.6f, 0.1f), 8f, 30, 45f);
        }
    }

    /// <summary>The body's extent in the root's space, from every part's mesh.</summary>
    private static Bounds BoundsOf(Transform body)
    {
        var renderers = body.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        var first = true;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var part = mesh.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix);
            bounds = first ? part : bounds.Encapsulate(part);
            first = false;
        }

        return bounds;
    }
}
