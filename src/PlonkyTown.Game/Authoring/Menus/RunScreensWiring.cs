using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// What ties the run's screens to the world: the scene light for the quality switches, and the two small stages
/// far below the city where the revive offer and the end-of-run screen film the run's monster.
/// </summary>
public static class RunScreensWiring
{
    /// <summary>The layer only the stage cameras film.</summary>
    public const int StageLayer = 5;

    public static readonly Vector3 ReviveStage = new(0f, -6000f, 0f);
    public static readonly Vector3 DeathStage = new(400f, -6000f, 0f);

    private static readonly Color StageSky = new(0.55f, 0.8f, 1f, 1f);

    public static void Wire(MenuScreens menus, GameController controller, SceneObject gameRoot)
    {
        menus.Pause.gameLight = controller.gameLight;
        menus.Settings.gameLight = controller.gameLight;
        menus.Resurrection.resurrectionParticles = menus.Hud.Panel!.Transform.Find("ReviveFlash")?.SceneObject;

        var revive = Stage(gameRoot, "ReviveStage", ReviveStage);
        revive.Camera.TargetTexture = new RenderTexture(512, 512) { Name = "ReviveStage" };
        revive.Camera.SceneObject.SetActive(false);
        var spawn = menus.Resurrection.SceneObject.GetComponentInChildren<ResurrectionCharSpawn>(includeInactive: true);
        if (spawn is not null)
        {
            spawn.controller = controller;
            spawn.charHolder = revive.Holder;
            spawn.stageCamera = revive.Camera;
            var image = spawn.SceneObject.GetComponent<RawImage>();
            if (image is not null)
            {
                image.Texture = revive.Camera.TargetTexture;
            }
        }

        Notch(menus);

        var death = Stage(gameRoot, "DeathStage", DeathStage);
        menus.Death.monsterHolder = death.Holder;
        menus.Death.renderCamera = death.Camera;
        death.Camera.SceneObject.SetActive(false);
    }

    /// <summary>Black bars over a display cutout, above every screen; the run's HUD moves clear of it.</summary>
    private static void Notch(MenuScreens menus)
    {
        var canvas = Widgets.Canvas("NotchCanvas", 90);
        var notch = canvas.SceneObject.AddComponent<NotchManager>();
        notch.uiHolder = menus.Hud.Panel!.Transform.Find("Safe")!.SceneObject.GetComponent<RectTransform>();
        notch.leftBlackBox = Bar(canvas.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f));
        notch.rightBlackBox = Bar(canvas.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f));
        notch.topBlackBox = Bar(canvas.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        notch.bottomBlackBox = Bar(canvas.Transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f));
    }

    /// <summary>A black bar hung from one edge, closed until the notch manager opens it.</summary>
    private static RectTransform Bar(Transform canvas, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var bar = Widgets.Image(canvas, name, UiSprites.Default.White, Color.Black);
        bar.RaycastTarget = false;
        var rect = bar.RectTransform.SetAnchors(anchorMin, anchorMax);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>A holder for the monster and a camera looking at it from the front and a little above.</summary>
    private static (SceneObject Holder, Camera Camera) Stage(SceneObject gameRoot, string name, Vector3 position)
    {
        var root = new SceneObject(name, gameRoot.Transform);
        root.Transform.LocalPosition = position;
        var holder = new SceneObject("Holder", root.Transform);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 205f, 0f);
        var camera = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.CullingMask = 1 << StageLayer;
        camera.BackgroundColor = StageSky;
        camera.Transform.LocalPosition = new Vector3(0f, 18f, -48f);
        camera.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        return (holder, camera);
    }
}
