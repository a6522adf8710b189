using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Hero;

/// <summary>
/// The real game scene at the main menu of a returning player at a chosen district, its director given small
/// grunt and boss templates (three grunt types, one boss of each list) and a HUD that records what it is told.
/// </summary>
public sealed class DirectorFixture : IDisposable
{
    private const string Panel = "Canvas/MainMenu/Panel";

    private const string TypeMarker = "Type";

    public DirectorFixture(int level = 1, bool tutorialCompleted = true, bool hudTeaches = false)
    {
        Game = new GameDriver(saved: store =>
        {
            store.SetInt("TotalPlays", 4);
            store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
            store.SetInt("KaijuModeLevel", level);
            store.SetInt("KaijuTutorialCompleted", tutorialCompleted ? 1 : 0);
        });
        Game.RunPastLoader();
        Hud = new RecordingHud { TeachesHeroMode = hudTeaches };
        GameSession.Current.Put<IHeroModeHud>(Hud);
        Director = KaijuManager.Manager ?? throw new InvalidOperationException("The game scene has no level director");
        Director.kaijuPrefabs = [Template("GruntA"), Template("GruntB"), Template("GruntC")];
        Director.kaijuBossPrefabs = [Template("Boss", boss: true)];
        Director.ultraBossPrefabs = [Template("UltraBoss", boss: true)];
    }

    public GameDriver Game { get; }

    public KaijuManager Director { get; }

    public RecordingHud Hud { get; }

    public PlayerAutoController Hero => Game.Run.playerAutoController!;

    /// <summary>HERO MODE, then its PLAY button, as a player does.</summary>
    public void StartHeroMode()
    {
        Game.Click(Panel + "/ModeSelect/Heliodor/Hero");
        Game.Click(Panel + "/HeroMode/Play");
    }

    /// <summary>Runs until the district start running now is over.</summary>
    public int RunUntilLoaded() => Game.RunUntil(() => !Director.Loading, 900, "the district start finishes");

    /// <summary>Kills the first active kaiju as the hero would.</summary>
    public void KillOne() => Director.activeKaiju[0].Kill();

    public void KillAllActive()
    {
        while (Director.activeKaiju.Count > 0 && !Director.Loading)
        {
            KillOne();
        }
    }

    public void Dispose() => Game.Dispose();

    private static Kaiju Template(string name, bool boss = false)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = GameLayers.EnemyLayer;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 6f, 4f);
        // As the authored kaiju: the face at the root and the body behind it, so a hero it reaches sees it.
        box.Center = new Vector3(0f, 3f, -2f);
        var kaiju = root.AddComponent<Kaiju>();
        kaiju.IsBoss = boss;
        _ = new SceneObject(TypeMarker, root.Transform) { Tag = name };
        return kaiju;
    }

    /// <summary>The template a kaiju was made from (the director renames what it places).</summary>
    public static string TemplateOf(Kaiju kaiju) => kaiju.Transform.Find(TypeMarker)?.SceneObject.Tag ?? string.Empty;

    public sealed class RecordingHud : IHeroModeHud
    {
        public bool TeachesHeroMode { get; set; }

        public bool BossUnlockedPanelActive { get; set; }

        public List<(int Xp, int Rubies)> Drops { get; } = [];

        public List<bool> Headers { get; } = [];

        public int NewEnemyNotices { get; set; }

        public int BossIntros { get; set; }

        public List<PlayerController> UnlockedPanels { get; } = [];

        public List<string> Lessons { get; } = [];

        public void KaijuUpdateHealthBar(float current, float max)
        {
        }

        public void KaijuShowWorldBoundsMessage()
        {
        }

        public void KaijuShowReviveScreen()
        {
        }

        public void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount)
        {
        }

        public void AnimateKillItemDrop(int _xp, int _rubies) => Drops.Add((_xp, _rubies));

        public void SetKaijuLevelHeader(bool _levelCleared) => Headers.Add(_levelCleared);

        public void NewEnemyNotificationShow() => NewEnemyNotices++;

        public void ShowBossIntroScreen() => BossIntros++;

        public void KaijuOpenBossUnlockedPanel(PlayerController _boss) => UnlockedPanels.Add(_boss);

        public void KaijuTurnTutorialEnable() => Lessons.Add("Turn");

        public void KaijuUpgradeTutorialEnable() => Lessons.Add("Upgrade");

        public void KaijuTutorialPowerAttackEnable() => Lessons.Add("PowerAttack");

        public void KaijuTutorialCompletef() => Lessons.Add("Completed");
    }
}
