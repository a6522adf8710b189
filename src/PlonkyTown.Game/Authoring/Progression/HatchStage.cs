using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// A hatching stage far below the city: a red cushion with a golden rim, the egg (and the dragon egg) in a holder
/// that sways, a starburst of rays behind and a shower of confetti stars, seen by a camera that draws only the
/// stage's layer into the screen's picture.
/// </summary>
public static class HatchStage
{
    /// <summary>The coin egg's and the reveal's stages, apart from each other and out of reach of every game camera.</summary>
    public static readonly Vector3 CoinStage = new(4000f, -2000f, -4000f);

    public static readonly Vector3 RevealStage = new(-4000f, -2000f, 4000f);

    /// <summary>The picture's size: the screen's shape, so the rays run off its edges.</summary>
    public const int PictureWidth = 1280;

    public const int PictureHeight = 720;

    private const int Rays = 14;

    private const float StageYaw = 150f;

    private static readonly Color CushionRed = new(0.9f, 0.2f, 0.3f, 1f);
    private static readonly Color CushionTop = new(0.98f, 0.32f, 0.4f, 1f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Color RayLight = new(1f, 0.93f, 0.55f, 1f);
    private static readonly Color RayWarm = new(1f, 0.7f, 0.3f, 1f);

    public sealed record Parts(Camera Camera, Animator Holder, Animator Egg, Animator? DragonEgg, SceneObject Starburst, ParticleSystem Stars, RenderTexture Picture);

    /// <param name="starburstRadius">The rays' length before the screen grows them.</param>
    public static Parts Build(string name, Vector3 at, bool withDragonEgg, float starburstRadius)
    {
        var layer = GameLayers.CharacterSelectLayer;
        var stage = new SceneObject(name) { Layer = layer };
        stage.Transform.Position = at;

        // Turned so the camera looks from the side the game's sun lights.
        stage.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, StageYaw * MathF.PI / 180f);

        var solid = new Material(Shaders.DiffuseTint, name + "Cushion");
        Piece(stage.Transform, "Cushion", new MeshBuilder()
            .Cylinder(new Vector3(0f, 0.22f, 0f), 2f, 0.44f, CushionRed, 28)
            .Cylinder(new Vector3(0f, 0.46f, 0f), 1.75f, 0.04f, CushionTop, 28)
            .Torus(new Vector3(0f, 0.42f, 0f), 1.95f, 0.16f, Gold, 28, 8)
            .Build("HatchCushion"), solid, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var a = (i * MathF.Tau / 4) + (MathF.PI / 4);
            Piece(stage.Transform, "Tassel" + i, new MeshBuilder().Sphere(Vector3.Zero, 0.22f, Gold, 8, 6).Build("HatchTassel"), solid,
                new Vector3(MathF.Cos(a) * 2.05f, 0.25f, MathF.Sin(a) * 2.05f));
        }

        var holder = new SceneObject("EggHolder", stage.Transform) { Layer = layer };
        var sway = holder.AddComponent<Animator>();
        var holderController = new AnimatorController(name + "Holder");
        holderController.DefaultState = holderController.AddState("idle", EggModel.HolderIdle());
        sway.Controller = holderController;

        var egg = EggModel.Build(holder.Transform, "Egg", EggModel.Kind.Coin);
        var dragon = withDragonEgg ? EggModel.Build(holder.Transform, "DragonEgg", EggModel.Kind.Dragon) : null;
        dragon?.SceneObject.SetActive(false);

        var starburst = new SceneObject("Starburst", stage.Transform) { Layer = layer };
        starburst.Transform.LocalPosition = new Vector3(0f, 2.4f, -4f);
        Piece(starburst.Transform, "Rays", RayFan(starburstRadius), new Material(Shaders.UnlitTint, name + "Rays"), Vector3.Zero);
        starburst.SetActive(false);

        var stars = Confetti(stage.Transform, name);

        var picture = new RenderTexture(PictureWidth, PictureHeight) { Name = name + "Picture" };
        var camera = PictureCamera(stage.Transform, name + "Camera", picture, 36f, 60f, new Vector3(0f, 3.4f, 11.5f), at + new Vector3(0f, 2.1f, 0f));
        return new Parts(camera, sway, egg, dragon, starburst, stars, picture);
    }

    /// <summary>
    /// A camera, off until its screen shows, that draws only the stage's layer, on a clear background, into the
    /// screen's picture.
    /// </summary>
    internal static Camera PictureCamera(Transform stage, string name, RenderTexture picture, float fieldOfView, float far, Vector3 localEye, Vector3 lookAt)
    {
        var layer = GameLayers.CharacterSelectLayer;
        var camera = new SceneObject(name, stage) { Layer = layer }.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = far;
        camera.CullingMask = 1 << layer;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.TargetTexture = picture;
        camera.Transform.LocalPosition = localEye;
        camera.Transform.LookAt(lookAt);
        camera.SceneObject.SetActive(false);
        return camera;
    }

    /// <summary>Rays from the middle, alternating two warm colours with gaps between, facing the camera.</summary>
    private static Mesh RayFan(float radius)
    {
        var fan = new EggMesh();
        var slot = MathF.Tau / Rays;
        for (var i = 0; i < Rays; i++)
        {
            var mid = i * slot;
            var colour = (i & 1) == 0 ? RayLight : RayWarm;
            var inner = radius * 0.12f;
            fan.QuadFacing(
                Polar(inner, mid - (slot * 0.12f)),
                Polar(inner, mid + (slot * 0.12f)),
                Polar(radius, mid + (slot * 0.3f)),
                Polar(radius, mid - (slot * 0.3f)),
                colour,
                Vector3.UnitZ);
        }

        // A bright sun in the middle, where the rays meet.
        const int Rim = 20;
        var sun = radius * 0.16f;
        for (var i = 0; i < Rim; i++)
        {
            var a = i * MathF.Tau / Rim;
            var b = (i + 1) * MathF.Tau / Rim;
            fan.QuadFacing(Vector3.Zero, Polar(sun, a), Polar(sun, b), Polar(sun, b), RayLight, Vector3.UnitZ);
        }

        return fan.Build("HatchRays");
    }

    private static Vector3 Polar(float radius, float angle) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);

    /// <summary>Chunky confetti and stars bursting out of the egg when a new monster hatches.</summary>
    private static ParticleSystem Confetti(Transform stage, string name)
    {
        var stars = new SceneObject("StarParticles", stage) { Layer = GameLayers.CharacterSelectLayer }.AddComponent<ParticleSystem>();
        stars.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        stars.Looping = false;
        stars.Duration = 1.5f;
        stars.EmissionRate = 6f;
        stars.Bursts = [new ParticleBurst(0f, 46)];
        stars.PlayOnEnable = true;
        stars.SimulationSpace = ParticleSimulationSpace.Local;
        stars.StartLifetime = new FloatRange(1.2f, 2f);
        stars.StartSpeed = new FloatRange(3.5f, 6.5f);
        stars.StartSize = new FloatRange(0.16f, 0.32f);
        stars.StartRotation = new FloatRange(0f, 180f);
        stars.RotationSpeed = new FloatRange(-360f, 360f);
        stars.GravityModifier = 0.6f;
        stars.MaxParticles = 80;
        stars.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 55f, Radius = 0.5f };

        // The cone opens upwards and a little away from the camera, so the confetti rises round the monster.
        stars.Transform.LocalRotation = Transform.FromEuler(-100f, 0f, 0f);
        stars.StartColor = new ColorRange(new Color(1f, 0.86f, 0.2f, 1f), new Color(1f, 0.42f, 0.65f, 1f));
        stars.SizeOverLifetime = new Curve(new CurveKey(0f, 0.4f), new CurveKey(0.15f, 1f), new CurveKey(0.8f, 1f), new CurveKey(1f, 0f));
        stars.RenderMode = ParticleRenderMode.Mesh;
        stars.Mesh = Meshes.Box(new Vector3(1f, 1f, 0.3f));
        stars.Material = new Material(Shaders.UnlitTint, name + "Confetti");
        stars.SceneObject.SetActive(false);
        return stars;
    }

    internal static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var piece = new SceneObject(name, parent) { Layer = GameLayers.CharacterSelectLayer };
        piece.Transform.LocalPosition = at;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
