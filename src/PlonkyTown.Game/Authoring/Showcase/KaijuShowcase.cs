using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// A developer scene of every kaiju on a lawn beside the hero ("Showcase.Kaiju"): grunts in the front row, walking,
/// striking and roaring in turn, the bosses behind them, so their looks can be judged side by side.
/// </summary>
public static class KaijuShowcase
{
    public const string SceneName = "Showcase.Kaiju";

    private static readonly Color Sky = new(0.55f, 0.78f, 0.97f, 1f);
    private static readonly string[] Poses = ["Walking", "Attack1", "Intro", "Attack3"];

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        SunAndLawn(new Vector2(400f, 300f));

        var set = KaijuTemplates.Build();
        Row(set.Grunts, -18f, 16f);
        Row([.. set.Bosses, .. set.UltraBosses], 40f, 30f);
        var hero = SceneObject.Instantiate(GameSceneWorld.HeroTemplate(), new Vector3(-70f, 0f, -30f), Transform.FromEuler(0f, 30f, 0f));
        hero.Enabled = false;

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 1500f;
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 95f, -190f);
        camera.Transform.LookAt(new Vector3(0f, 14f, 10f));
    }

    /// <summary>The game's sun with hard shadows over a plain lawn, the stage of a developer scene.</summary>
    internal static void SunAndLawn(Vector2 size)
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.LocalEulerAngles = GameSceneWorld.LightRotation;
        light.Shadows = LightShadows.Hard;

        var lawn = new SceneObject("Lawn").AddComponent<MeshRenderer>();
        lawn.Mesh = Meshes.Plane(size, 1, new Color(0.45f, 0.75f, 0.32f));
        lawn.SharedMaterial = new Material(Shaders.Default, "Lawn");
    }

    private static void Row(Kaiju[] kaiju, float z, float spacing)
    {
        var start = -(kaiju.Length - 1) * spacing * 0.5f;
        for (var i = 0; i < kaiju.Length; i++)
        {
            var copy = SceneObject.Instantiate(kaiju[i], new Vector3(start + (i * spacing), 0f, z), Transform.FromEuler(0f, 180f, 0f));
            copy.Enabled = false;
            copy.bossCamera?.SceneObject.SetActive(false);
            copy.kaijuAnimator?.Play(Poses[i % Poses.Length], 0.3f);
        }
    }
}
