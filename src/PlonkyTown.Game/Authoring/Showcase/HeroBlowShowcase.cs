using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Hero;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// A developer scene of the hero's five everyday blows side by side ("Showcase.HeroBlows"): each figure keeps
/// throwing one of them, seen from behind and above as his own camera sees him, so their effects can be judged.
/// </summary>
public static class HeroBlowShowcase
{
    public const string SceneName = "Showcase.HeroBlows";

    private const float Spacing = 17f;

    private static readonly Color Sky = new(0.55f, 0.78f, 0.97f, 1f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        KaijuShowcase.SunAndLawn(new Vector2(300f, 300f));

        var template = GameSceneWorld.HeroTemplate();
        var blows = HeroClips.NormalAttacks;
        for (var i = 0; i < blows.Length; i++)
        {
            var at = new Vector3((i - ((blows.Length - 1) * 0.5f)) * Spacing, 0f, 0f);
            var hero = SceneObject.Instantiate(template, at, Quaternion.Identity);
            hero.Enabled = false;
            var animator = hero.playerAnimator!;
            animator.SetBool("Walking", false);
            animator.SetBool("Attacking", true);
            animator.SetBool(blows[i], true);
            animator.SetTrigger("AttackNormal");
        }

        // Where his own camera sits behind the middle one.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 30f, -45f);
        camera.Transform.LocalEulerAngles = new Vector3(25f, 0f, 0f);
    }
}
