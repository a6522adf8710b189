using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>
/// The hero standing at the origin (his own walk switched off, so only kaiju move) in the hero mode after the
/// tutorial, district 1, and kaiju placed around him: bare ones with a box body, a bar and a damage number.
/// </summary>
public sealed class KaijuFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public KaijuFixture()
    {
        Host = new HeadlessHost();
        Host.Runtime.Scenes.CreateScene("Kaiju");
        GameLayerMatrix.Apply(Host.Runtime);
        GameData.gameMode = GameMode.Kaiju;
        GameData.playerState = PlayerState.Playing;
        SaveData.KaijuTutorialCompleted = true;
        SaveData.KaijuModeLevel = 1;
        Hero = new SceneObject("Hero") { Layer = GameLayers.PlayerLayer }.AddComponent<PlayerAutoController>();
        GameData.deltaTime = 0f;
        Host.RunFrame();
        Hero.Enabled = false;
    }

    public HeadlessHost Host { get; }

    public PlayerAutoController Hero { get; }

    /// <summary>A kaiju at <paramref name="at"/> facing the hero (or along <paramref name="yaw"/>), created for play.</summary>
    public Kaiju Kaiju(Vector3 at, bool boss = false, BossSpecialAbilityType ability = BossSpecialAbilityType.None, float? yaw = null, int id = 7)
    {
        var body = new SceneObject(boss ? "Boss" : "Grunt") { Layer = GameLayers.EnemyLayer };
        body.Transform.Position = at;
        var facing = yaw ?? (MathF.Atan2(-at.X, -at.Z) * Transform.Rad2Deg);
        body.Transform.LocalRotation = Transform.FromEuler(0f, facing, 0f);
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 6f, 3f);
        box.Center = new Vector3(0f, 3f, -1.5f);
        var kaiju = body.AddComponent<Kaiju>();
        kaiju.IsBoss = boss;
        kaiju.bossSpecialAbility = ability;
        kaiju.hero = Hero;
        kaiju.healthBar = new SceneObject("Bar", body.Transform).AddComponent<Slider>();
        kaiju.damageText = new SceneObject("Damage", body.Transform).AddComponent<Text>();
        kaiju.damageText.SceneObject.SetActive(false);
        kaiju.Create(boss ? PlonkyTown.Game.Hero.Kaiju.BossInstanceID : id);
        if (boss)
        {
            kaiju.InCutscene = false;
        }

        return kaiju;
    }

    /// <summary>Game time passing at 60 frames a second.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
        {
            GameData.deltaTime = Dt;
            Host.RunFrame();
        }
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += Dt)
        {
            if (condition())
            {
                return true;
            }

            GameData.deltaTime = Dt;
            Host.RunFrame();
        }

        return condition();
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public void Dispose() => Host.Dispose();
}
