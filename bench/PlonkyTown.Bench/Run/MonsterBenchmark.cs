/*
 * Plays an endless run as the dragonfire character and prints what each frame costs in time and
 * managed bytes, beside what the monster was doing. Run gets a prepared host from SeasonedGame,
 * then calls one local Step for the warm-up and for the measured frames, so both share one frame
 * counter and one course. Step sets the input, runs a host frame and lets Counts observe the state
 * that frame left behind. The counts are cleared between the two phases, so they describe the
 * measured frames alone.
 */
using System.Diagnostics;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// The monster's own round, headless in the real game scene: the fire dragon walks up the town, attacks what stands
/// in its way, and every twenty seconds rampages under a meteor shower. After a warm-up that has seen a rampage,
/// 3,000 frames are measured: the step, the managed bytes of each frame and gen-2 collections.
/// </summary>
public sealed class MonsterBenchmark : IBenchmarkCase
{
    private const int WarmUp = 1500;
    private const int Measured = 3000;
    /// <summary>
    /// In frames. Warm-up reaches multiples at 0 and 1200, the measured frames (1500 to 4499) at
    /// 2400 and 3600; one that falls inside a rampage is skipped, and the next chance is 1200
    /// frames later.
    /// </summary>
    private const int RampageEvery = 1200;

    public string Name => "monster";

    public string Description => "the dragon walking, attacking and rampaging with meteors: step and bytes per frame";

    public int Run(string[] args)
    {
        using var host = SeasonedGame.Start(plays: 5, seed: 11);
        var menus = NMenuManager.Instance!;
        SaveData.UnlockCharacter("dragonfire");
        SaveData.CurrentCharacter = "dragonfire";
        menus.gameController!.Restart();
        menus.menuMain!.StartEndless();
        host.RunFrames(2);

        var counts = new Counts();
        var frame = 0;
        void Step()
        {
            GameData.invincible = true;
            if (frame % RampageEvery == 0 && !GameData.inRampage)
            {
                menus.menuHud!.startRampage = true;
            }

            // Up the screen, with a turn now and then so the walk meets new streets.
            var phase = frame % 480;
            host.Input.Press(Key.Up);
            host.Input.Release(Key.Right);
            if (phase >= 400 && phase < 430)
            {
                host.Input.Press(Key.Right);
            }

            host.RunFrame();
            counts.Observe(menus.gameController!.playerController!);
            frame++;
        }

        for (var i = 0; i < WarmUp; i++)
        {
            Step();
        }

        counts.Reset();
        var bytes = new long[Measured];
        var times = new double[Measured];
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < Measured; i++)
        {
            // Read before the clock starts, and again after it is read, so the cost of asking for
            // the byte count stays out of the step time.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        gen2 = GC.CollectionCount(2) - gen2;
        Array.Sort(times);
        var sorted = (long[])bytes.Clone();
        Array.Sort(sorted);
        Console.WriteLine($"monster: {Measured} frames after {WarmUp} of warm-up: walking {counts.Walking}, attacking {counts.Attacking}, rampaging {counts.Rampaging} frames; " +
            $"{counts.MeteorsSeen} meteor spawns seen, score {GameData.score}");
        Console.WriteLine($"monster: step median {times[Measured / 2]:F3} ms, p90 {times[Measured * 9 / 10]:F3} ms, max {times[^1]:F3} ms");
        Console.WriteLine($"monster: managed bytes per frame median {sorted[Measured / 2]} B, p90 {sorted[Measured * 9 / 10]} B, " +
            $"mean {(double)bytes.Sum() / Measured:F1} B, frames allocating {bytes.Count(b => b > 0)}; gen-2 collections {gen2}");
        return 0;
    }

    private sealed class Counts
    {
        private int lastMeteors;

        public int Walking { get; private set; }

        public int Attacking { get; private set; }

        public int Rampaging { get; private set; }

        public int MeteorsSeen { get; private set; }

        /// <summary>
        /// Puts each frame in exactly one group, rampage before attack, so after the measured part
        /// the three add up to 3,000.
        /// </summary>
        public void Observe(PlayerController monster)
        {
            if (GameData.inRampage)
            {
                Rampaging++;
            }
            else if (monster.state == PlayerController.State.Attacking)
            {
                Attacking++;
            }
            else
            {
                Walking++;
            }

            var now = monster.meteorControl?.mets.Count ?? 0;
            // Only growth of the list counts: sizes 3, 5, 4, 6 add 2, 0 and 2. A spawn and a
            // removal within one frame cancel out.
            MeteorsSeen += Math.Max(0, now - lastMeteors);
            lastMeteors = now;
        }

        public void Reset()
        {
            // lastMeteors is kept, so meteors still in the list from the warm-up are not counted
            // as new.
            Walking = Attacking = Rampaging = MeteorsSeen = 0;
        }
    }
}
