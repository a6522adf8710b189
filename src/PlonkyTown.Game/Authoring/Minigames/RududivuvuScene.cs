/*
 * Assembles the side-on shooter scene. Build opens a stage, puts the controller and score on its
 * game object, turns the camera to look along the x axis, and has RududivuvuWorld create the
 * flyer, enemies, pickups and sky under the stage's root. It then lays out the score counter and
 * the flying hint, and binds the wipe, the player's collisions and the score to the controller.
 * Closing the stage and setting the physics layers come last, when the objects under the root
 * already exist.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Minigames.Shooter;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Builds the "Rududivuvu" scene, loaded over the game scene through its portal: the side-on sky shooter, its
/// score, the hint finger, the enemies' health bars, its wipe and every binding between them.
/// </summary>
public static class RududivuvuScene
{
    public const string SceneName = "Rududivuvu";

    /// <summary>The colour of the scene's own wipe.</summary>
    public static readonly Color WipeColor = MenuPalette.Orange;

    private static readonly Color Sky = new(0.62f, 0.8f, 1f, 1f);

    /// <summary>
    /// Hands Build over as a callback under the scene's name; nothing is created by this call
    /// itself.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var stage = MinigameStageKit.Open("Rududivuvu", new(Sky, new Color(1f, 0.97f, 0.9f, 1f), new Vector3(50f, -60f, 0f), 50f, 300f));
        var (root, game, camera) = stage;
        var controller = game.AddComponent<RududivuvuController>();
        var score = game.AddComponent<RududivuvuScore>();
        camera.Transform.LocalPosition = new Vector3(20f, 5.5f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        controller.mainCamera = camera;

        // The null leaves the spawner without a health bar canvas; each shootable enemy carries
        // its bar as a child model instead. The controller binding further down needs the Player
        // returned here.
        var world = RududivuvuWorld.Build(root, camera, null, SoundBank.Shared.Get(MinigameSounds.DragonShoot));
        RududivuvuWorld.Backdrop(root);

        var canvas = Widgets.Canvas("RududivuvuCanvas", 40);
        var scoreText = MinigameScreens.Counter(canvas.Transform, "Score", AnchorPreset.TopLeft, new Vector2(40f, -30f), 420f, "Score: 0", out _, withCoin: false);
        score.scoreText = scoreText;
        // Ring, dot and hint hang under one group, so TutorialFinger needs only this object to
        // reach all three.
        var finger = Widgets.Group(canvas.Transform, "TutorialFinger");
        var ring = Widgets.Image(finger.Transform, "Ring", UiSprites.Default.Ring, Color.White);
        ring.RectTransform.Place(AnchorPreset.Left, new Vector2(420f, 0f), new Vector2(200f, 200f));
        // Off for the ring, the dot and the hint alike, so that none of them takes the pointer
        // from the hold-and-slide control they explain.
        ring.RaycastTarget = false;
        var dot = Widgets.Image(finger.Transform, "Dot", UiSprites.Default.Circle, MenuPalette.Orange);
        dot.RectTransform.Place(AnchorPreset.Left, new Vector2(470f, 0f), new Vector2(100f, 100f));
        dot.RaycastTarget = false;
        var line = Widgets.Text(finger.Transform, "Hint", "HOLD AND SLIDE TO FLY UP AND DOWN", 60f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        line.OutlineColor = MenuPalette.Darken(WipeColor, 0.6f);
        line.OutlineWidth = 8f;
        line.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 60f), new Vector2(1600f, 90f));
        line.RaycastTarget = false;
        game.AddComponent<TutorialFinger>().fingerObject = finger.SceneObject;

        MinigameStageKit.Wipe(controller, WipeColor);
        controller.playerCollision = world.Player;
        controller.score = score;
        MinigameStageKit.Close(stage, Sky, fog: false);
        KeepPhysicsLayers(root);
    }

    /// <summary>Enemies and pickups keep the layers the flyer tells them apart by; their models draw on the mini-game's layer.</summary>
    private static void KeepPhysicsLayers(Transform root)
    {
        // Matches by name and visits only the root's direct children, so the models below them are
        // untouched. The names must stay equal to those RududivuvuWorld.Build passes to EnemyPool
        // and Pickup: a template renamed there falls to the default arm, which writes back the
        // layer it already has.
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            child.SceneObject.Layer = child.Name switch
            {
                "Bat" => RududivuvuWorld.DodgeLayer,
                "Spiky" or "Robot" => RududivuvuWorld.EnemyLayer,
                "AmmoPickup" or "CoinPickup" => RududivuvuWorld.PickupLayer,
                _ => child.SceneObject.Layer,
            };
        }
    }
}
