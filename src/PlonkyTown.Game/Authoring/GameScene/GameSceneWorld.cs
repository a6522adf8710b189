using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.GameScene;

/// <summary>The game scene's world: the run controller with its cameras and light, the streamers, the managers.</summary>
public static class GameSceneWorld
{
    /// <summary>The game camera looks along this yaw, matching the monster's steering.</summary>
    public const float CameraYaw = -48f;

    /// <summary>How steeply the game camera looks down.</summary>
    public const float CameraPitch = 42f;

    /// <summary>How far back along its view the camera sits from the point it follows.</summary>
    public const float CameraDistance = 400f;

    /// <summary>How far the view is raised above the point it follows, so the monster stands below the middle.</summary>
    public const float CameraLift = 10f;

    /// <summary>The run's cameras leave out the stage layers, so the menus' preview monsters never show in the city.</summary>
    public const int RunCameraMask = ~((1 << StageLayer) | (1 << GameLayers.CharacterSelectLayer));

    /// <summary>The menus' stage of preview figures (and the icons' stage).</summary>
    public const int StageLayer = MonsterIcons.StageLayer;

    /// <summary>
    /// Euler angles in degrees. A yaw of 310 equals -50, two degrees off CameraYaw, so the light
    /// runs nearly along the game camera's view but at a shallower pitch, 25 against 42.
    /// </summary>
    public static readonly Vector3 LightRotation = new(25f, 310f, 0f);

    /// <summary>
    /// Shared background of every camera made here, so switching between them keeps the same sky.
    /// </summary>
    private static readonly Color Sky = new(0.55f, 0.78f, 0.97f, 1f);

    /// <summary>What the rest of the builder wires to.</summary>
    public sealed record Parts(
        SceneObject GameRoot,
        GameController Controller,
        PortalManager Portals,
        Camera NormalCamera,
        Camera KaijuCamera,
        Camera KaijuModeRenderCamera,
        KaijuManager Director);

    public static Parts Build(PlayerController[] roster, PlayerAutoController heroTemplate)
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.LocalEulerAngles = LightRotation;

        var gameRoot = new SceneObject("GameRoot");
        var controller = new SceneObject("GameController", gameRoot.Transform).AddComponent<GameController>();
        controller.gameLight = light;
        controller.characterPrefabs = roster;
        controller.playerAutoControllerPrefab = heroTemplate;

        var holder = new SceneObject("CameraHolder", controller.Transform).Transform;
        holder.LocalPosition = controller.startPosition;
        controller.cameraHolder = holder;
        controller.gameCamera = FollowCamera(holder, "GameCamera", 30f);
        controller.NewspaperCamera = FollowCamera(holder, "NewspaperCamera", 25f).SceneObject;
        controller.NewspaperCamera.SetActive(false);
        controller.screenShotCamera = FollowCamera(holder, "ScreenShotCamera", 25f).SceneObject;
        controller.screenShotCamera.SetActive(false);

        var arena = controller.playerAutoControllerStartPos;
        controller.kaijuCamera = new SceneObject("KaijuCamera", gameRoot.Transform).AddComponent<Camera>();
        controller.kaijuCamera.FieldOfView = 50f;
        controller.kaijuCamera.BackgroundColor = Sky;
        controller.kaijuCamera.Transform.LocalPosition = arena + new Vector3(0f, 90f, -110f);
        controller.kaijuCamera.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        controller.kaijuCamera.Enabled = false;
        controller.kaijuCamera.CullingMask = RunCameraMask;

        var barriers = new SceneObject("KaijuModeBarriers", gameRoot.Transform);
        barriers.SetActive(false);
        controller.kaijuModeBarriers = barriers;

        controller.coinMaterial = new Material(Shaders.DiffuseTint, "Coin");
        controller.normalCoin = CoinFaces.Normal();
        controller.doubleCoin = CoinFaces.Double();

        controller.cityManager = WorldBuilder.City(gameRoot.Transform);
        controller.fantasyManager = WorldBuilder.Fantasy(gameRoot.Transform);

        FxAuthoring.AddManager(EngineRuntime.Current.Templates, gameRoot.Transform, controller.gameCamera, controller.coinMaterial);
        SnowfallAuthoring.Add(gameRoot.Transform, holder);
        MonsterIcons.Add(roster, gameRoot.Transform);
        var director = new SceneObject("KaijuManager", gameRoot.Transform).AddComponent<KaijuManager>();
        director.gameController = controller;
        Hero.ArenaAuthoring.Build(director, barriers);
        Hero.ArenaFade.Build(director);
        Hero.KaijuTemplates.Fill(director, gameRoot.Transform);
        var portals = new SceneObject("PortalManager", gameRoot.Transform).AddComponent<PortalManager>();

        var renderCamera = new SceneObject("KaijuModeRenderCamera", gameRoot.Transform).AddComponent<Camera>();
        renderCamera.FieldOfView = 45f;
        renderCamera.BackgroundColor = Sky;
        renderCamera.Transform.LocalPosition = arena + new Vector3(0f, 60f, -80f);
        renderCamera.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        renderCamera.SceneObject.SetActive(false);

        return new Parts(gameRoot, controller, portals, controller.gameCamera, controller.kaijuCamera, renderCamera, director);
    }

    /// <summary>The hero camera's shortest boom, as a share of the whole.</summary>
    public const float HeroCameraShortestBoom = 0.45f;

    /// <summary>The hero's template: parked out of sight outside the hero mode, with its own following camera.</summary>
    public static PlayerAutoController HeroTemplate()
    {
        var root = SceneObject.CreateDetached("Heliodor");
        root.Layer = GameLayers.PlayerLayer;
        var hero = root.AddComponent<PlayerAutoController>();
        Hero.HeroFigure.Build(hero);
        Hero.HeroPowerFx.Attach(hero);
        var camera = new SceneObject("ThirdPersonCamera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Sky;
        camera.Transform.LocalPosition = new Vector3(0f, 30f, -45f);
        camera.Transform.LocalEulerAngles = new Vector3(25f, 0f, 0f);
        camera.Enabled = false;
        camera.CullingMask = RunCameraMask;
        var boom = camera.SceneObject.AddComponent<CameraBoom>();
        boom.offset = camera.Transform.LocalPosition;

        // Any closer and his cape fills the screen: what still stands in the way is looked through instead.
        boom.shortest = HeroCameraShortestBoom;
        hero.thirdPersonCamera = camera;
        return hero;
    }

    private static Camera FollowCamera(Transform holder, string name, float size)
    {
        var camera = new SceneObject(name, holder).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.NearClipPlane = 1f;
        // 1200 units: the followed point lies 400 deep, which leaves 800 behind it before the view
        // is clipped.
        camera.FarClipPlane = CameraDistance * 3f;
        camera.BackgroundColor = Sky;
        camera.CullingMask = RunCameraMask;
        var rotation = Transform.FromEuler(CameraPitch, CameraYaw, 0f);
        camera.Transform.LocalRotation = rotation;
        // Turning the offset by the camera's own rotation makes the lift and distance run along
        // its view axes. The camera ends about 275 units above the holder: 400 × sin 42° gives 268
        // and 10 × cos 42° gives 7.
        camera.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, CameraLift, -CameraDistance), rotation);
        return camera;
    }
}
