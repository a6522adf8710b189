using System.Globalization;
using System.Numerics;
using PlonkyTown.Bench.Run;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Bench.Hero;

/// <summary>
/// A new player's first visit to the hero mode, from a fresh save, played by a bot that does only what the hints
/// say: it taps to continue, holds the glowing turn arrow until its ring fills, turns towards the nearest red dot on
/// the radar, spins when the dot is behind him, turns off and walks round a building he stands at, looks round now and
/// then when the radar is empty, taps what the lessons and panels point at, and spends its rubies on attack, health
/// and armour whenever the "!" on UPGRADES shows. It prints how
/// long each lesson took in play (real seconds, panels included) and the whole visit, then plays Districts 2 and 3
/// the same way and prints the longest stretch without a kaiju on the radar.
/// </summary>
public sealed class HeroTutorialBenchmark : IBenchmarkCase
{
    private const float FirstVisitGoalSeconds = 180f;
    private const float EmptyRadarGoalSeconds = 30f;
    private const float DistrictLimitSeconds = 900f;

    private static readonly int[] DefaultSeeds = [1, 2, 3, 4, 5];

    public string Name => "hero-tutorial";

    public string Description => "a bot that follows the hero mode's hints from a fresh save: each lesson's time, the first visit, Districts 2-3 radar gaps";

    public int Run(string[] args)
    {
        var seeds = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : DefaultSeeds;
        var failures = 0;
        foreach (var seed in seeds)
        {
            failures += PlayOne(seed) ? 0 : 1;
        }

        Console.WriteLine($"hero-tutorial: {seeds.Length - failures} of {seeds.Length} seeds met the goals " +
            $"(first visit at most {FirstVisitGoalSeconds:F0} s with every lesson finished; no radar gap over {EmptyRadarGoalSeconds:F0} s in Districts 2-3)");
        return 0;
    }

    private static bool PlayOne(int seed)
    {
        using var host = SeasonedGame.Start(plays: 1, seed: seed);
        var menus = NMenuManager.Instance!;
        var hud = menus.menuHud!.heroHud!;
        var bot = new HintFollower(host, hud);
        menus.menuMain!.StartKaiju();

        var lessons = new List<(string Name, float Seconds)>();
        var mark = 0f;
        void Lesson(string name)
        {
            lessons.Add((name, bot.Seconds - mark));
            mark = bot.Seconds;
        }

        var finished = true;
        finished &= bot.PlayUntil(() => hud.kaijuTutorialWelcomeHolder is { ActiveInHierarchy: true } && !KaijuManager.Manager!.Loading, 120f);
        Lesson("intro");
        finished &= bot.PlayUntil(() => GameData.kaijuTutorialStage == KaijuTutorialStage.StageTwo, 300f);
        Lesson("first two grunts");
        finished &= bot.PlayUntil(() => hud.kaijuTutorialRadarHolder is { ActiveInHierarchy: true }, 300f);
        Lesson("turning");
        finished &= bot.PlayUntil(() => GameData.kaijuTutorialStage == KaijuTutorialStage.StageThree, 600f);
        Lesson("radar: five grunts");
        finished &= bot.PlayUntil(() => hud.kaijuTutorialUpgradeHolder is not { ActiveInHierarchy: true }, 120f);
        Lesson("free upgrade");
        finished &= bot.PlayUntil(() => GameData.kaijuTutorialStage == KaijuTutorialStage.StageFour, 600f);
        Lesson("five more grunts");
        finished &= bot.PlayUntil(() => SaveData.KaijuTutorialCompleted, 300f);
        Lesson("power slam");
        var firstVisit = bot.Seconds;
        finished &= SaveData.KaijuTutorialCompleted;

        Console.WriteLine($"hero-tutorial seed {seed}: " + string.Join(", ", lessons.Select(l => $"{l.Name} {l.Seconds:F1} s")));
        Console.WriteLine($"hero-tutorial seed {seed}: first visit {firstVisit:F1} s ({firstVisit / 60f:F2} min), " +
            (finished ? "every lesson finished" : $"STALLED at stage {GameData.kaijuTutorialStage}"));

        var gapsMet = true;
        if (finished)
        {
            for (var district = 2; district <= 3; district++)
            {
                bot.ResetGaps();
                var start = bot.Seconds;
                var deaths = SaveData.KaijuModeTimesDefeated;
                var done = bot.PlayUntil(() => SaveData.KaijuModeLevel > district, DistrictLimitSeconds);
                Console.WriteLine($"hero-tutorial seed {seed}: district {district} {(done ? "cleared" : "NOT cleared")} in {bot.Seconds - start:F1} s; " +
                    $"longest stretch with no kaiju on the radar {bot.LongestGap:F1} s, {bot.GapsOver(EmptyRadarGoalSeconds)} stretches over {EmptyRadarGoalSeconds:F0} s; " +
                    $"hero defeated {SaveData.KaijuModeTimesDefeated - deaths} times");
                gapsMet &= done && bot.LongestGap <= EmptyRadarGoalSeconds;
                if (!done)
                {
                    break;
                }
            }
        }

        return finished && firstVisit <= FirstVisitGoalSeconds && gapsMet;
    }

    /// <summary>Plays frame by frame, doing what the screen asks.</summary>
    private sealed class HintFollower(HeadlessHost host, HeroModeHud hud)
    {
        /// <summary>A player takes a moment to read a card before tapping it.</summary>
        private const float ReadingSeconds = 1f;

        /// <summary>Turns are held until the dot is this close to straight ahead, in degrees.</summary>
        private const float AheadDegrees = 8f;

        /// <summary>A dot further round than this is behind him: a spin is quicker than a turn.</summary>
        private const float BehindDegrees = 135f;

        private const float StuckSeconds = 1.5f;

        private const float DetourTurn = 1.2f;

        private const float DetourWalk = 2.5f;

        private const float LookRoundEvery = 8f;

        private const float LookRoundFor = 1.5f;

        private readonly UiDriver ui = new(host);
        private Key held = Key.None;
        private float readingFor;
        private float still;
        private float spinWait;
        private float lookRound;
        private float detour;
        private Vector3 last;
        private float gap;
        private readonly List<float> gaps = [];

        public int Frames { get; private set; }

        public float Seconds => Frames * host.StepSeconds;

        public float LongestGap => gaps.Count == 0 ? gap : MathF.Max(gaps.Max(), gap);

        public void ResetGaps()
        {
            gaps.Clear();
            gap = 0f;
        }

        public int GapsOver(float seconds) => gaps.Count(g => g > seconds) + (gap > seconds ? 1 : 0);

        /// <summary>Plays until the condition holds or the time runs out; false when it ran out.</summary>
        public bool PlayUntil(Func<bool> done, float limitSeconds)
        {
            var end = Seconds + limitSeconds;
            while (!done())
            {
                if (Seconds > end)
                {
                    Hold(Key.None);
                    return false;
                }

                Step();
            }

            return true;
        }

        private void Step()
        {
            var dt = host.StepSeconds;
            var card = CardToTap();
            if (card is not null)
            {
                Hold(Key.None);
                readingFor += dt;
                if (readingFor >= ReadingSeconds)
                {
                    readingFor = 0f;
                    TryClick(card);
                    Frames++;
                    return;
                }

                Tick();
                return;
            }

            readingFor = 0f;
            if (hud.kaijuTutorialTurningHolder is { ActiveInHierarchy: true })
            {
                TurningLesson();
                Tick();
                return;
            }

            Steer(dt);
            Tick();
        }

        /// <summary>Whatever the screen now asks to be tapped, or null.</summary>
        private Button? CardToTap()
        {
            Button?[] asks =
            [
                Shown(hud.kaijuTutorialWelcomeHolder) ? hud.kaijuTutorialTapToContinueButton : null,
                Shown(hud.kaijuTutorialRadarHolder) ? hud.kaijuTutorialRadarContinueButton : null,
                Active(hud.kaijuTutorialUpgradeStepOneMask) ? hud.kaijuTutorialUpgradeStepOneMask : null,
                Active(hud.kaijuTutorialUpgradeStepTwoMask) ? hud.kaijuTutorialUpgradeStepTwoMask : null,
                Shown(hud.kaijuTutorialPowerAttackHolder) ? hud.kaijuTutorialPowerAttacksMask : null,
                Shown(hud.kaijuRankUpPanel) ? hud.kaijuRankUpCloseButton : null,
                Shown(hud.kaijuBossUnlockedPanel) ? hud.kaijuBossUnlockedCloseButton : null,
                Shown(hud.kaijuRevivePanel) ? hud.kaijuReviveCloseButton : null,
                Active(hud.summonBossButton) && GameData.KaijuBossReady ? hud.summonBossButton : null,
                Upgrading(),
            ];
            return asks.FirstOrDefault(b => b is not null);
        }

        /// <summary>
        /// The "!" on UPGRADES says rubies will buy something: open the panel, buy attack, then health, then armour
        /// (a boss hits hard and takes long to fell), switching tabs as needed, and close it once nothing more is affordable.
        /// </summary>
        private Button? Upgrading()
        {
            (Button? Tab, Button? Buy, bool Affordable)[] wants =
            [
                (hud.upgradesAttackTabButton, hud.upgradesBuyAttackButton, hud.KaijuCanAffordAttackUpgrade()),
                (hud.upgradesHealthTabButton, hud.upgradesBuyHealthButton, hud.KaijuCanAffordHealthUpgrade()),
                (hud.upgradesArmourTabButton, hud.upgradesBuyArmourButton, hud.KaijuCanAffordArmourUpgrade()),
            ];
            if (!Shown(hud.upgradesPanel))
            {
                return SaveData.KaijuTutorialCompleted && Shown(hud.kaijuUpgradesButtonExclamation) && wants.Any(w => w.Affordable) &&
                    GameData.playerState == PlayerState.Playing ? hud.upgradeButton : null;
            }

            foreach (var (tab, buy, affordable) in wants)
            {
                if (affordable)
                {
                    return Active(buy) ? buy : tab;
                }
            }

            return hud.upgradesCloseButton;
        }

        private static bool Shown(Engine.Core.SceneObject? holder) => holder is { ActiveInHierarchy: true };

        private static bool Active(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy;

        private void TryClick(Button button)
        {
            try
            {
                ui.Click(UiDriver.PathOf(button.SceneObject));
            }
            catch (InvalidOperationException)
            {
                // Covered for now (a panel still popping in): the next frame tries again.
                host.RunFrame();
            }
        }

        /// <summary>Holds the glowing arrow until its ring is full, then lets go.</summary>
        private void TurningLesson()
        {
            var left = hud.kaijuTutorialTurnLeftButton is { } l && l.SceneObject.ActiveInHierarchy;
            var ring = left ? hud.kaijuTurnTutorialLeftRing : hud.kaijuTurnTutorialRightRing;
            var key = left ? Key.A : Key.D;
            Hold(ring is { FillAmount: < 1f } ? key : Key.None);
        }

        /// <summary>Towards the nearest red dot; a spin when it is behind him or he is stuck; straight on when there is none.</summary>
        private void Steer(float dt)
        {
            var hero = GameController.Instance?.playerAutoController;
            if (hero is null || GameData.playerState != PlayerState.Playing)
            {
                Hold(Key.None);
                return;
            }

            var moved = Vector3.Distance(hero.Location, last);
            last = hero.Location;
            still = moved < 0.01f && !AnyKaijuInReach(hero) ? still + dt : 0f;
            spinWait = MathF.Max(0f, spinWait - dt);

            var dot = NearestDot(out var radarEmpty);
            gap = radarEmpty ? gap + dt : EndGap();

            // Stood at a building: turn off to one side and walk on a little before heading for the dot again.
            if (detour > 0f)
            {
                detour -= dt;
                Hold(detour > DetourWalk ? Key.D : Key.None);
                return;
            }

            if (still >= StuckSeconds)
            {
                still = 0f;
                detour = DetourTurn + DetourWalk;
                return;
            }

            if (dot is { } bearing)
            {
                if (MathF.Abs(bearing) > BehindDegrees && spinWait <= 0f)
                {
                    Spin(bearing > 0f ? Key.D : Key.A);
                    return;
                }

                Hold(MathF.Abs(bearing) <= AheadDegrees ? Key.None : bearing > 0f ? Key.D : Key.A);
                return;
            }

            // Nothing on the radar: straight on, looking round now and then as a player would.
            lookRound = (lookRound + dt) % LookRoundEvery;
            Hold(lookRound < LookRoundFor ? Key.D : Key.None);
        }

        private float EndGap()
        {
            if (gap > 0f)
            {
                gaps.Add(gap);
            }

            return 0f;
        }

        private static bool AnyKaijuInReach(PlayerAutoController hero) =>
            KaijuManager.Manager?.activeKaiju.Any(k => Vector3.Distance(k.Transform.Position, hero.Location) <= hero.attackRange) ?? false;

        /// <summary>The bearing (degrees, right positive) of the dot nearest the radar's middle, read off the radar.</summary>
        private float? NearestDot(out bool empty)
        {
            empty = true;
            var radar = hud.kaijuRadar;
            if (radar is null)
            {
                return null;
            }

            float? best = null;
            var bestRange = float.MaxValue;
            foreach (var blip in radar.activeBlips.Concat(radar.activeBossBlips))
            {
                var at = RectTransform.Of(blip).AnchoredPosition;
                var dx = at.X + KaijuRadar.BlipInset - (radar.radarWidth / 2f);
                var up = (radar.radarHeight / 2f) + at.Y - KaijuRadar.BlipInset;
                var range = (dx * dx) + (up * up);
                empty = false;
                if (range < bestRange)
                {
                    bestRange = range;
                    best = MathF.Atan2(dx, up) * (180f / MathF.PI);
                }
            }

            return best;
        }

        /// <summary>Two quick taps of one arrow.</summary>
        private void Spin(Key key)
        {
            Hold(Key.None);
            host.Input.Tap(key);
            Tick();
            Tick();
            host.Input.Tap(key);
            Tick();
            spinWait = 1f;
            still = 0f;
        }

        private void Hold(Key key)
        {
            if (key == held)
            {
                return;
            }

            if (held != Key.None)
            {
                host.Input.Release(held);
            }

            if (key != Key.None)
            {
                host.Input.Press(key);
            }

            held = key;
        }

        private void Tick()
        {
            host.RunFrame();
            Frames++;
        }
    }
}
