using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Minigames;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>The frame of a mini-game scene: its root, the object that carries its game components, and its camera.</summary>
public readonly record struct MinigameStageParts(Transform Root, SceneObject Game, Camera Camera);

/// <summary>
/// The skeleton every mini-game scene is built on: a root with its game object, one sun and one camera; the
/// scene's own wipe, closed at the start, whose closing ends the visit; and at the end the fog and the scene's own
/// layer. Each scene adds only its world, its interface and its bindings.
/// </summary>
public static class MinigameStageKit
{
    /// <summary>The lens and the sun of one scene; the camera's place is the scene's own.</summary>
    public readonly record struct Look(Color Sky, Color Sun, Vector3 SunAngles, float FieldOfView, float FarClip);

    public static MinigameStageParts Open(string name, Look look)
    {
        var root = new SceneObject(name).Transform;
        var game = new SceneObject("Game", root);
        var light = new SceneObject("Light", root).AddComponent<Light>();
        light.Color = look.Sun;
        light.Transform.LocalEulerAngles = look.SunAngles;
        var camera = new SceneObject("Camera", root).AddComponent<Camera>();
        camera.FieldOfView = look.FieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = look.FarClip;
        camera.Depth = 10f;
        camera.BackgroundColor = look.Sky;
        return new MinigameStageParts(root, game, camera);
    }

    /// <summary>The scene's wipe, closed at the start; the controller opens it and leaves when it closes again.</summary>
    public static PortalTransition Wipe(MinigameStage controller, Color colour)
    {
        var wipe = MinigameScreens.Wipe("WipeCanvas", 45, colour, closedAtStart: true, out _);
        controller.portalTran = wipe;
        wipe.PortalShown += controller.SceneTranstionShown;
        return wipe;
    }

    /// <summary>The timed games' wipe, countdown, flash and end banner, bound to their exit.</summary>
    public static void Exit(MinigameExit controller, Color colour, SceneObject countdown, SceneObject whiteFlash, SceneObject gameOver)
    {
        var wipe = Wipe(controller, colour);
        controller.countdownTimer = countdown;
        controller.whiteFlash = whiteFlash;
        controller.gameOver = gameOver;
        wipe.PortalHidden += controller.SceneTransitionHidden;
    }

    /// <summary>The last step of a build: the scene's air, and its world on its own layer.</summary>
    public static void Close(MinigameStageParts stage, Color sky, bool fog)
    {
        var air = stage.Game.AddComponent<MinigameEnvironment>();
        air.fog = fog;
        air.fogColor = sky;
        MinigameScenes.OwnLayer(stage.Root, stage.Camera);
    }
}
