using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Minigames.Flappy;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Builds the "VidadeZezor" scene, loaded over the game scene through its portal: the side-on world of the
/// flappy flyer, its score and coin counters, the countdown, its wipe, and every binding between them.
/// </summary>
public static class VidadeZezorScene
{
    public const string SceneName = "VidadeZezor";

    /// <summary>The colour of the scene's own wipe.</summary>
    public static readonly Color WipeColor = MenuPalette.Teal;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        // A narrow lens from further back: the pipes' plane shows as much as a wide lens close in would, but the
        // pipes near the screen's edges keep their round tops instead of leaning out sideways.
        var stage = MinigameStageKit.Open("VidadeZezor", new(VidadeZezorWorld.Sky, new Color(1f, 0.97f, 0.9f, 1f), new Vector3(50f, 120f, 0f), 28f, 300f));
        var (root, game, camera) = stage;
        var controller = game.AddComponent<FlappyController>();
        var score = game.AddComponent<DemonScore>();
        camera.Transform.LocalPosition = new Vector3(-36.5f, 4.2f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        var world = VidadeZezorWorld.Build(root);

        var canvas = Widgets.Canvas("VidadeZezorCanvas", 40);
        var scoreText = MinigameScreens.Counter(canvas.Transform, "Score", AnchorPreset.TopLeft, new Vector2(40f, -30f), 420f, "Score: 0", out _, withCoin: false);
        var coinText = MinigameScreens.Counter(canvas.Transform, "Coins", AnchorPreset.TopRight, new Vector2(-40f, -30f), 300f, ": 0", out _, withCoin: true);
        var hint = Widgets.Text(canvas.Transform, "Hint", "TAP TO FLAP! MIND THE PIPES", 50f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        hint.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(1600f, 80f));
        hint.OutlineColor = MenuPalette.Darken(WipeColor, 0.6f);
        hint.OutlineWidth = 6f;
        hint.RaycastTarget = false;
        var countdown = MinigameScreens.Countdown(canvas.Transform, MenuPalette.Orange);

        var flap = world.Flap;
        flap.timerEvent = countdown;
        flap.demonAnimator = world.DemonAnimator;
        var coins = flap.GetComponent<DemonCoin>()!;
        coins.coinText = coinText;
        score.demonCollision = flap.demonCollision;
        score.demonFlap = flap;
        score.scoreText = scoreText;

        var wipe = MinigameStageKit.Wipe(controller, WipeColor);
        controller.obstacleSpawner = world.Spawner;
        controller.parallax = world.Far;
        controller.moreParallax = [world.Near];
        controller.demonFlap = flap;
        controller.countdownTimer = countdown.SceneObject;
        wipe.PortalHidden += controller.SceneTransitionHidden;
        MinigameStageKit.Close(stage, VidadeZezorWorld.Sky, fog: false);
        KeepPhysicsLayers(root);
    }

    /// <summary>The pipes, gates and coins keep the layers the demon tells them apart by; they draw nothing themselves.</summary>
    private static void KeepPhysicsLayers(Transform root)
    {
        // Walks the whole tree, because the named objects may sit at any depth. Names without a
        // case keep their layer.
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            switch (child.Name)
            {
                // Matching is by exact name, and the numbers must agree with the layers the demon
                // checks on contact.
                case "Hit":
                    child.SceneObject.Layer = 23;
                    break;
                case "Gate":
                    child.SceneObject.Layer = 24;
                    break;
                case "Coin":
                    child.SceneObject.Layer = 20;
                    break;
            }

            // Runs for matched children too, so a coin or gate nested inside another named object
            // is still found.
            KeepPhysicsLayers(child);
        }
    }
}
