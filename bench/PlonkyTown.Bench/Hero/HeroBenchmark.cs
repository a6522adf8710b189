using PlonkyTown.Bench.Run;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Bench.Hero;

/// <summary>
/// The real game scene, headless, in the hero mode at district 40: its 18 grunts and a boss fight Heliodor in the
/// streamed city while he walks, turns and punches. Fallen grunts are replaced from the pool and a fallen boss is
/// summoned again, so the fight never thins out; the hero wears heavy armour and is healed when he runs low. After a warm-up, 3,000 whole
/// game frames are measured: the step, the managed bytes of each frame, how many frames allocate and the collections of each generation.
/// </summary>
public sealed class HeroBenchmark : IBenchmarkCase
{
    private const int WarmUp = 1200;
    private const int Measured = 3000;
    private const int District = 40;
    private const float HeroArmour = 90f;

    public string Name => "hero";

    public string Description => "the hero mode at district 40: 18 grunts and a boss fighting the hero in the city; step and bytes per game frame";

    public int Run(string[] args)
    {
        using var host = SeasonedGame.Start(plays: 9, seed: 21, saved: store =>
        {
            store.SetInt("KaijuModeLevel", District);
            store.SetInt("KaijuTutorialCompleted", 1);
        });
        var menus = NMenuManager.Instance!;
        var director = KaijuManager.Manager!;
        if (director.kaijuPrefabs.Count == 0 || (director.kaijuBossPrefabs.Count == 0 && director.ultraBossPrefabs.Count == 0))
        {
            Console.Error.WriteLine("hero: the game scene has no kaiju templates");
            return 1;
        }

        // A district-40 wave would fell a fresh hero in seconds: armour takes nine tenths of every hit, so the
        // fight (strikes, damage texts, heals) goes on instead of restarting the district.
        var armour = TQRemoteConfigData.HeliodorArmourStats;
        SaveData.ArmourUpgrades = (int)MathF.Ceiling((HeroArmour - armour[(int)HeliodorStatType.BaseLevel]) / armour[(int)HeliodorStatType.UpgradeStep]);
        var restarts = SaveData.KaijuModeTimesDefeated;
        menus.menuMain!.StartKaiju();
        host.RunUntil(() => !director.Loading, 900, "the district start finishes");
        var fight = new Fight(host, director, GameData.KaijuGruntsToSummonBoss);
        for (var i = 0; i < WarmUp; i++)
        {
            fight.Frame();
        }

        long kaijuInPlay = 0;
        var stats = FrameStats.Measure(Measured, () =>
        {
            fight.Frame();
            kaijuInPlay += director.activeKaiju.Count + (director.kaijuBossObject is null ? 0 : 1);
        });

        Console.WriteLine($"hero: {Measured} frames after {WarmUp} of warm-up at district {SaveData.KaijuModeLevel}; " +
            $"on average {kaijuInPlay / (double)Measured:F1} kaiju in play; {fight.GruntsReplaced} grunts replaced, {fight.BossesSummoned} boss summons; " +
            $"hero healed {fight.Heals} times, district restarted after a death {SaveData.KaijuModeTimesDefeated - restarts} times");
        Console.WriteLine($"hero: step median {stats.Median:F3} ms, p99 {stats.Percentile(0.99):F3} ms, max {stats.Percentile(1):F3} ms");
        Console.WriteLine($"hero: managed bytes per frame median {stats.BytesPercentile(0.5)} B, mean {stats.BytesPerFrame:F1} B, {stats.DescribeAllocations()}");
        return 0;
    }

    /// <summary>Keeps the district full and the hero standing, and steers him on a slow weave with the keys.</summary>
    private sealed class Fight(HeadlessHost host, KaijuManager director, int grunts)
    {
        private int frame;
        private Key held = Key.None;

        public int GruntsReplaced { get; private set; }

        public int BossesSummoned { get; private set; }

        public int Heals { get; private set; }

        public void Frame()
        {
            while (director.activeKaiju.Count < grunts && !director.Loading)
            {
                director.CreateKaijuGrunts(1);
                GruntsReplaced++;
            }

            if (director.kaijuBossObject is null && !director.Loading)
            {
                director.CreateKaijuBoss();
                director.kaijuBossObject?.IntroCutsceneFinished();
                BossesSummoned++;

            }

            if (director.Player is { IsDead: false } hero && hero.CurrentHealth < hero.MaxHealth * 0.5f)
            {
                hero.CurrentHealth = hero.MaxHealth;
                Heals++;
            }

            // Held turns: a press when a turn starts and a release when it ends (a press every frame would spin him).
            var phase = frame % 480;
            var turn = phase is >= 200 and < 240 ? Key.A : phase >= 440 ? Key.D : Key.None;
            if (turn != held)
            {
                if (held != Key.None)
                {
                    host.Input.Release(held);
                }

                if (turn != Key.None)
                {
                    host.Input.Press(turn);
                }

                held = turn;
            }

            host.RunFrame();
            frame++;
        }
    }
}
