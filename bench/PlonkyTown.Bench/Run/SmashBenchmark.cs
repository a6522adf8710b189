using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// The real game scene, headless: a meteor-raining dragon rampages without end through the streamed town, weaving
/// left and right, while missiles and rockets are fired at it. After a warm-up (4,800 frames, or the first
/// argument), 3,000 frames are measured: the step, the managed bytes of each frame, how many frames allocate, the collections of each generation, and whether
/// any pool made a new object.
/// </summary>
public sealed class SmashBenchmark : IBenchmarkCase
{
    // Long enough for the pools to reach their peak: a chain of blasts can fell most of a tile's blocks at once.
    private const int WarmUp = 4800;
    private const int Measured = 3000;

    public string Name => "smash";

    public string Description => "a rampaging dragon with meteors through the streamed town under fire: step and bytes per frame";

    public int Run(string[] args)
    {
        using var host = SeasonedGame.Start(plays: 5, seed: 7);
        var menus = NMenuManager.Instance!;
        SaveData.UnlockCharacter("dragonfire");
        SaveData.CurrentCharacter = "dragonfire";
        menus.menuMain!.StartEndless();
        host.RunFrames(2);

        var director = new Director(host, menus);
        var warmUp = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : WarmUp;
        for (var i = 0; i < warmUp; i++)
        {
            director.Frame();
        }

        var fx = FXManager.Instance!;
        var monster = menus.gameController!.playerController!.Transform;
        var walkedFrom = monster.Position;
        var pooled = PooledObjects(fx);
        var kindsBefore = Kinds(fx);
        var felled = GameData.score;
        var stats = FrameStats.Measure(Measured, director.Frame);
        Console.WriteLine($"smash: {Measured} frames after {warmUp} of warm-up; rampaging {director.RampageFrames * 100 / (warmUp + Measured)}% of frames, " +
            $"{director.Shots} shots fired, score +{GameData.score - felled} while measured, health {GameData.playerHealth:F0}");
        Console.WriteLine($"smash: step median {stats.Median:F3} ms, p90 {stats.Percentile(0.9):F3} ms, max {stats.Percentile(1):F3} ms");
        Console.WriteLine($"smash: managed bytes per frame median {stats.BytesPercentile(0.5)} B, p90 {stats.BytesPercentile(0.9)} B, " +
            $"mean {stats.BytesPerFrame:F1} B, {stats.DescribeAllocations()}");
        Console.WriteLine($"smash: the monster moved {Vector3.Distance(walkedFrom, monster.Position):F0} units while measured, now at {monster.Position}");
        Console.WriteLine($"smash: pooled effects, pickups and shots: {pooled} after warm-up, {PooledObjects(fx)} at the end");
        Console.WriteLine($"smash: by kind after warm-up: {kindsBefore}");
        Console.WriteLine($"smash: by kind at the end:   {Kinds(fx)}");
        return 0;
    }

    private static string Kinds(FXManager fx) =>
        $"car {fx.CarExplosions.Count}, puff {fx.AttackParticles.Count}, missileX {fx.MissileExplosions.Count}, rocketX {fx.RocketExplosions.Count}, " +
        $"nukeX {fx.NukeExplosions.Count}, dust {fx.FallingBuildings.Count}, big {fx.BigExplosions.Count}, rubble {fx.Rubbles.Count}, " +
        $"fountain {fx.Fountains.Count}, coin {fx.Coins.Count}, juice {fx.Juices.Count}, pumpkin {fx.Pumpkins.Count}, " +
        $"missile {fx.Missiles.Count}, rocket {fx.Rockets.Count}, bomb {fx.Bombs.Count}, nuke {fx.Nukes.Count}";

    /// <summary>
    /// Adds up the same sixteen lists that Kinds prints one by one. A new pool has to go into both,
    /// or the total and the breakdown no longer agree.
    /// </summary>
    private static int PooledObjects(FXManager fx) =>
        fx.CarExplosions.Count + fx.AttackParticles.Count + fx.MissileExplosions.Count + fx.RocketExplosions.Count +
        fx.NukeExplosions.Count + fx.FallingBuildings.Count + fx.BigExplosions.Count + fx.Rubbles.Count + fx.Fountains.Count +
        fx.Coins.Count + fx.Juices.Count + fx.Pumpkins.Count + fx.Missiles.Count + fx.Rockets.Count + fx.Bombs.Count + fx.Nukes.Count;

    /// <summary>Holds the monster on a weaving course, keeps it rampaging and fires at it.</summary>
    private sealed class Director(HeadlessHost host, NMenuManager menus)
    {
        /// <summary>
        /// Drives both the steering and the firing, so every run follows the same timetable of
        /// turns and shots.
        /// </summary>
        private int frame;

        public int Shots { get; private set; }

        public int RampageFrames { get; private set; }

        public void Frame()
        {
            GameData.invincible = true;
            var hud = menus.menuHud!;
            if (!GameData.inRampage)
            {
                // Asked for again on each frame that starts outside a rampage, so the next one is
                // requested as soon as the last is over.
                hud.startRampage = true;
            }
            else
            {
                RampageFrames++;
            }

            // Two seconds up, then a second of turning, alternately left and right.
            var phase = frame % 360;
            host.Input.Press(Key.Up);
            // Phases 0 to 119 go straight, 120 to 179 left, 180 to 299 straight and 300 to 359
            // right. Both keys are released below before one is pressed, so at phase 180 the left
            // turn ends although no new key is chosen.
            var turn = phase >= 120 && phase < 180 ? Key.Left : phase >= 300 ? Key.Right : Key.None;
            host.Input.Release(Key.Left);
            host.Input.Release(Key.Right);
            if (turn != Key.None)
            {
                host.Input.Press(turn);
            }

            // Fires before the host runs, so the shot is already in play for this frame and its
            // cost falls inside the frame's figures.
            if (frame % 40 == 0)
            {
                Fire();
            }

            host.RunFrame();
            frame++;
        }

        private void Fire()
        {
            var fx = FXManager.Instance;
            var monster = menus.gameController?.playerController;
            if (fx is null || monster is null)
            {
                return;
            }

            var at = monster.Transform.Position;
            // Even shots come from 60 units along positive x and are missiles, odd ones from the
            // other side and are rockets. Both are aimed at the spot where the monster stands now.
            var from = at + new Vector3(Shots % 2 == 0 ? 60f : -60f, 25f, 40f);
            if (Shots % 2 == 0)
            {
                var missile = fx.GetMissile();
                missile.SetUpMissile(from, at, 1f);
                missile.Play();
            }
            else
            {
                var rocket = fx.GetRocket();
                rocket.SetUpRocket(from, at, 80f, 1f);
                rocket.Play();
            }

            // Reached only when something was fired, so an early return above does not upset the
            // alternation.
            Shots++;
        }
    }
}
