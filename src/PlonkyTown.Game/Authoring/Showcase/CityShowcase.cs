/*
 * Sets up scenes in which a monster circles through a streamed world without the normal run.
 * Register ties three scene names to Build, which creates the light, a GameController with its
 * monster, the world, and a Walker with one of two cameras. From then on Walker.Update drives
 * everything: it moves the monster, steps the world and brings the camera holder along. Build must
 * fill the Walker's fields before its first update, which reads them without null checks.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Developer scenes of the streamed worlds with no menus: a monster walks a long loop through the city or the
/// town under the game camera ("Showcase.City", "Showcase.Fantasy"), or the same seen from high above
/// ("Showcase.City.Above"). The render benchmark draws them too.
/// </summary>
public static class CityShowcase
{
    public const string City = "Showcase.City";
    public const string Fantasy = "Showcase.Fantasy";
    public const string Above = "Showcase.City.Above";

    private static readonly Color Sky = new(0.55f, 0.78f, 0.97f, 1f);

    /// <summary>
    /// Only the builders are handed over here; a world is built when one of these callbacks runs.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(City, _ => Build(fantasy: false, above: false));
        scenes.Register(Fantasy, _ => Build(fantasy: true, above: false));
        scenes.Register(Above, _ => Build(fantasy: false, above: true));
    }

    /// <summary>The world, the light, a walking monster and the camera that follows it.</summary>
    public static Walker Build(bool fantasy, bool above)
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.LocalEulerAngles = GameSceneWorld.LightRotation;
        light.Shadows = LightShadows.Hard;

        var controllerObject = new SceneObject("GameController");
        // Kept inactive while it is wired up, so the controller becomes active only after
        // playerController is set.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        var entry = RosterTable.Of(fantasy ? CharacterIDs.BlackKnight : CharacterIDs.LizardGreen);
        // The monster in the scene is an instance placed under the controller, made from a
        // template built just for this call.
        var monster = SceneObject.Instantiate(RosterTemplates.Build(entry), controller.Transform);
        controller.playerController = monster;
        controllerObject.SetActive(true);

        var root = new SceneObject("GameRoot");
        WorldManager world = fantasy ? WorldBuilder.Fantasy(root.Transform) : WorldBuilder.City(root.Transform);
        var walker = new SceneObject("Walker").AddComponent<Walker>();
        walker.world = world;
        walker.monster = monster.Transform;
        walker.cameraHolder = new SceneObject("CameraHolder").Transform;
        walker.camera = above ? HighCamera(walker.cameraHolder) : GameCamera(walker.cameraHolder);
        // The monster is put at its start before SetUp, so the world is set up with it already in
        // place.
        monster.Transform.Position = controller.startPosition;
        world.SetUp(true);
        return walker;
    }

    private static Camera GameCamera(Transform holder)
    {
        var camera = new SceneObject("GameCamera", holder).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 40f;
        camera.NearClipPlane = 1f;
        // The holder lies at depth CameraDistance, so the far plane leaves twice that distance
        // visible behind it.
        camera.FarClipPlane = GameSceneWorld.CameraDistance * 3f;
        camera.BackgroundColor = Sky;
        var rotation = Transform.FromEuler(GameSceneWorld.CameraPitch, GameSceneWorld.CameraYaw, 0f);
        camera.Transform.LocalRotation = rotation;
        // Rotating the offset puts the camera CameraDistance back along its own line of sight,
        // with the lift along its own up axis. Position and rotation must use the same angles, or
        // the monster drifts out of view.
        camera.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, GameSceneWorld.CameraLift, -GameSceneWorld.CameraDistance), rotation);
        return camera;
    }

    private static Camera HighCamera(Transform holder)
    {
        var camera = new SceneObject("HighCamera", holder).AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 5f;
        camera.FarClipPlane = 3000f;
        camera.BackgroundColor = Sky;
        var rotation = Transform.FromEuler(62f, GameSceneWorld.CameraYaw, 0f);
        camera.Transform.LocalRotation = rotation;
        // With a pitch of 62 degrees, 620 units back along the view gives a height of about 620 ×
        // sin 62° ≈ 547 and a horizontal distance of about 291.
        camera.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, -620f), rotation);
        return camera;
    }

    /// <summary>Stands in for the run: walks the monster round a wide loop and steps the world as the run would.</summary>
    public sealed class Walker : Component, IUpdatable
    {
        public const float Speed = 16f;

        public WorldManager? world;
        public Transform? monster;
        public Transform? cameraHolder;
        public Camera? camera;

        /// <summary>
        /// In radians, growing without being wrapped; 0 faces +z.
        /// </summary>
        private float heading;

        public void Update()
        {
            var dt = Runtime.Time.DeltaTime;
            // Stored before MyUpdate runs, so that code reading GameData.deltaTime during the
            // world step sees this frame's value.
            GameData.deltaTime = dt;
            // Turning 0.04 radians a second at speed 16 gives a circle of radius 16 / 0.04 = 400
            // units, with a lap of about 157 seconds.
            heading += dt * 0.04f;
            var forward = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
            monster!.Position += forward * Speed * dt;
            monster.LocalRotation = Transform.FromEuler(0f, heading * Transform.Rad2Deg, 0f);
            world!.MyUpdate(true);
            // Follows after the move, so the camera does not trail a frame behind. Only the
            // position is copied, which keeps the view angle fixed while the monster turns.
            cameraHolder!.Position = monster.Position;
        }
    }
}
