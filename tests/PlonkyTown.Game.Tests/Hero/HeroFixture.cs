/*
 * Sets up a headless scene in which hero tests drive the movement by hand. The constructor builds
 * the host and scene, applies the layer matrix, sets the game state, registers the recording HUD
 * and only then adds the hero component and runs one frame. Tests place boxes or enemies ahead
 * with Obstacle and KaijuAt, advance the hero with Step, and read the result from Hero, Yaw or the
 * HUD's records. GameData and SaveData are static, so values set here are shared beyond this
 * object.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The hero at the origin facing +z in the hero mode, started, with a recording HUD; no obstacle yet.</summary>
public sealed class HeroFixture : IDisposable
{
    public HeroFixture()
    {
        Host = new HeadlessHost();
        Host.Runtime.Scenes.CreateScene("Hero");
        GameLayerMatrix.Apply(Host.Runtime);
        GameData.gameMode = GameMode.Kaiju;
        GameData.playerState = PlayerState.Playing;
        // Property initialisers run before the constructor body, so Hud already exists here, and
        // the hero is created after it is registered.
        GameSession.Current.Put<IHeroModeHud>(Hud);
        Hero = new SceneObject("Hero") { Layer = GameLayers.PlayerLayer }.AddComponent<PlayerAutoController>();

        // Frames run with no game time so the hero's own routine moves nothing; tests step him themselves.
        GameData.deltaTime = 0f;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public RecordingHud Hud { get; } = new();

    public PlayerAutoController Hero { get; }

    public float Yaw => Hero.Transform.LocalEulerAngles.Y;

    /// <summary>A box whose near face is <paramref name="nearFace"/> ahead of the hero.</summary>
    public SceneObject Obstacle(string name, int layer, float nearFace, float centreAhead, string tag = "Untagged")
    {
        var thing = new SceneObject(name) { Layer = layer, Tag = tag };
        thing.Transform.Position = new Vector3(0f, 0f, centreAhead);
        var box = thing.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 4f, 1f);
        // The box is 1 deep and centred relative to the object, so nearFace 3 with centreAhead 5
        // gives a local centre of -1.5, a world centre of 3.5 and a near face at 3.
        box.Center = new Vector3(0f, 0f, nearFace + 0.5f - centreAhead);
        return thing;
    }

    public Kaiju KaijuAt(float nearFace, float centreAhead, int id)
    {
        var kaiju = Obstacle("Kaiju" + id, GameLayers.EnemyLayer, nearFace, centreAhead).AddComponent<Kaiju>();
        kaiju.instanceID = id;

        // District 50: a grunt of 100 health.
        SaveData.KaijuModeLevel = 50;
        kaiju.CurrentHealth = kaiju.MaxHealth;
        return kaiju;
    }

    public void Step(float dt, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            GameData.deltaTime = dt;
            Hero.MovementStep();
        }

        // Going back to zero keeps later host frames from moving the hero between steps.
        GameData.deltaTime = 0f;
    }

    public void Dispose() => Host.Dispose();

    public sealed class RecordingHud : IHeroModeHud
    {
        public bool TeachesHeroMode { get; set; }

        public List<(float Current, float Max)> HealthBars { get; } = [];

        public int WorldBoundsMessages { get; set; }

        public int ReviveScreens { get; set; }

        public void KaijuUpdateHealthBar(float current, float max) => HealthBars.Add((current, max));

        public void KaijuShowWorldBoundsMessage() => WorldBoundsMessages++;

        public void KaijuShowReviveScreen() => ReviveScreens++;

        public void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount)
        {
        }
    }
}
