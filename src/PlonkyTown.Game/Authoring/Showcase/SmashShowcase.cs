using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// "Showcase.Smash": a stand-in monster walks down a street of smashable pieces, seen through the game's camera.
/// Buildings fall in dust into rubble, a fuel tank sets off a chain of blasts, coins on the road are collected and
/// the military's shots fly in, all through the real pieces and effect pools.
/// </summary>
public static class SmashShowcase
{
    public const string Name = "Showcase.Smash";

    /// <summary>The monster stands by a row of fuel tanks; the first goes up after one and a half seconds.</summary>
    public const string Blast = "Showcase.Smash.Blast";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Name, scene => Build(scene, blast: false));
        scenes.Register(Blast, scene => Build(scene, blast: true));
    }

    private static void Build(Scene scene, bool blast)
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.LocalEulerAngles = GameSceneWorld.LightRotation;
        light.Shadows = LightShadows.Hard;

        var holder = new SceneObject("CameraHolder").Transform;
        var camera = new SceneObject("GameCamera", holder).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 34f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = GameSceneWorld.CameraDistance * 3f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.97f);
        var rotation = Transform.FromEuler(GameSceneWorld.CameraPitch, GameSceneWorld.CameraYaw, 0f);
        camera.Transform.LocalRotation = rotation;
        camera.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, GameSceneWorld.CameraLift, -GameSceneWorld.CameraDistance), rotation);

        var coinMaterial = new Material(Shaders.DiffuseTint, "Coin");
        coinMaterial.SetTexture("_MainTex", CoinFaces.Normal());
        var fx = FxAuthoring.AddManager(EngineRuntime.Current.Templates, new SceneObject("Effects").Transform, camera, coinMaterial);

        var streetRoot = new SceneObject("Street").Transform;
        var street = SmashStreet.FromCity(streetRoot, Vector3.Zero, blast ? 5 : 8, PieceTemplates.Instance);
        if (blast)
        {
            var tank = SmashStreet.Named(PieceTemplates.Instance.CityProps, "FuelTank");
            for (var i = 0; i < 4; i++)
            {
                street.Place(streetRoot, tank, new Vector3(36f + (i * 15f), 0f, 11.5f));
            }
        }

        var monster = new SceneObject("Monster");
        var model = new SceneObject("Model", monster.Transform).Transform;
        model.LocalRotation = Transform.FromEuler(0f, 90f, 0f);
        MonsterBody.Build(RosterTable.Of(CharacterIDs.LizardGreen), model);
        var beam = new SceneObject("Beam", monster.Transform).Transform;
        beam.LocalPosition = new Vector3(0f, 30f, 0f);

        var director = new SceneObject("Director").AddComponent<SmashDirector>();
        director.fx = fx;
        director.street = street;
        director.monster = monster.Transform;
        director.beam = beam;
        director.cameraHolder = holder;
        director.blast = blast;

        // Until the run's HUD is drawn here: what the smashing has paid so far.
        var canvas = Widgets.Canvas("Canvas");
        var panel = Widgets.Panel(canvas.Transform, "Tally", new Color(0.1f, 0.14f, 0.3f, 0.75f));
        panel.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(30f, -30f), new Vector2(1040f, 90f));
        director.tally = Widgets.Text(panel.Transform, "Text", "", 46f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
    }
}
