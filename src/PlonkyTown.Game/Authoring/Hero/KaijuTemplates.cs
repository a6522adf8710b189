/*
 * Turns the cast lists into kaiju templates and hands them to the level director. Fill is the way
 * in: it calls Build, copies the result into the manager and then has RenderBosses photograph the
 * bosses. The pictures come last because they are taken from the finished templates, using each
 * boss's animator object and name, and are stored back on the same kaiju in bossRenders.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Hero;

using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Authoring.Icons;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero mode's kaiju templates, handed to the level director: grunts in order of introduction, the ordinary and
/// ultra bosses, the death effects, and each boss's pictures drawn once from a stage far below the city.
/// </summary>
public static class KaijuTemplates
{
    public const int RenderSize = 256;

    /// <summary>Below the monster icons' stage, out of reach of every game camera.</summary>
    public static readonly Vector3 StagePlace = new(0f, -7000f, 0f);

    public sealed record Set(Kaiju[] Grunts, Kaiju[] Bosses, Kaiju[] UltraBosses, SceneObject[] DeathEffects);

    public static Set Build()
    {
        // One instance serves every figure and the death presets, so they share its mesh and
        // material.
        var effects = new KaijuEffects();
        return new Set(
            Array.ConvertAll(KaijuCast.Grunts, k => KaijuFigure.Build(k, effects)),
            Array.ConvertAll(KaijuCast.Bosses, k => KaijuFigure.Build(k, effects)),
            Array.ConvertAll(KaijuCast.UltraBosses, k => KaijuFigure.Build(k, effects)),
            effects.DeathPresets());
    }

    /// <summary>Gives the director its templates and takes the bosses' pictures.</summary>
    public static Set Fill(KaijuManager manager, Transform parent)
    {
        var set = Build();
        // The spreads make new collections, so changing the manager's lists leaves the returned
        // Set alone, though both hold the same kaiju.
        manager.kaijuPrefabs = [.. set.Grunts];
        manager.kaijuBossPrefabs = [.. set.Bosses];
        manager.ultraBossPrefabs = [.. set.UltraBosses];
        manager.kaijuDeathParticles = set.DeathEffects;
        RenderBosses([.. set.Bosses, .. set.UltraBosses], parent);
        return set;
    }

    /// <summary>Two pictures a boss: roaring head-on, and its three-quarter view.</summary>
    private static void RenderBosses(Kaiju[] bosses, Transform parent)
    {
        var stage = new SceneObject("KaijuBossStage", parent);
        // A world position, set after parenting, so the stage lands there wherever the parent
        // stands.
        stage.Transform.Position = StagePlace;
        var cameras = new List<Camera>();
        for (var i = 0; i < bosses.Length; i++)
        {
            var boss = bosses[i];
            var renders = new Sprite[2];
            for (var view = 0; view < renders.Length; view++)
            {
                var spot = new SceneObject(boss.charName + "Render" + view, stage.Transform);
                // Each picture has its own spot, 120 units from the next: boss 1, view 1 stands at
                // x 360. That is far wider than the orthographic size of 20, so neighbours stay
                // out of frame.
                spot.Transform.LocalPosition = new Vector3(((i * 2) + view) * 120f, 0f, 0f);
                if (boss.kaijuAnimator is { } animator)
                {
                    // Copies only the body that carries the animator, not the kaiju's root, so the
                    // health bar, collider and intro camera stay behind. The body's offset behind
                    // the root is cleared on the next line.
                    var model = SceneObject.Instantiate(animator.SceneObject, spot.Transform);
                    model.Transform.LocalPosition = Vector3.Zero;
                    // The model faces +Z and the camera stands at -Z, so 180 degrees is head-on
                    // and 215 turns it 35 degrees further.
                    model.Transform.LocalRotation = Transform.FromEuler(0f, view == 0 ? 180f : 215f, 0f);
                    foreach (var posed in model.GetComponentsInChildren<Animator>(includeInactive: true))
                    {
                        // A stopped animator leaves the copy in the pose it was built in.
                        posed.Enabled = false;
                    }
                }

                var texture = new RenderTexture(RenderSize, RenderSize) { Name = boss.charName + "Render" + view };
                var camera = new SceneObject("Camera", spot.Transform).AddComponent<Camera>();
                camera.Orthographic = true;
                camera.OrthographicSize = 20f;
                camera.BackgroundColor = Color.Clear;
                camera.CullingMask = 1 << MonsterIcons.StageLayer;
                camera.TargetTexture = texture;
                camera.NearClipPlane = 1f;
                camera.FarClipPlane = 300f;
                camera.Transform.LocalPosition = new Vector3(0f, 40f, -90f);
                camera.Transform.LookAt(spot.Transform.Position + new Vector3(0f, 15f, 0f));
                camera.RenderOnce();
                cameras.Add(camera);
                renders[view] = new Sprite(texture, name: texture.Name);
            }

            // Index 0 is the head-on picture and index 1 the three-quarter one.
            boss.bossRenders = renders;
        }

        // Runs after the loop so that one pass reaches every spot and model; the cameras' masks
        // admit only this layer.
        MenuMain.SetLayerRecursively(stage, MonsterIcons.StageLayer);
        stage.AddComponent<MonsterIcons.IconStage>().cameras = [.. cameras];
    }
}
