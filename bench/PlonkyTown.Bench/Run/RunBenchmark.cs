using System.Numerics;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// The real game scene, headless, with the city at its fiercest: threat 80, the military spawning up to their cap,
/// five helicopters, three planes and a nuke plane, while the monster walks, smashes and rampages. After a warm-up,
/// 3,000 whole game frames are measured: the step, the managed bytes of each frame, how many frames allocate and the collections of each generation.
/// </summary>
public sealed class RunBenchmark : IBenchmarkCase
{
    private const int WarmUp = 1800;
    private const int Measured = 3000;
    private const float Threat = 80f;

    public string Name => "run";

    public string Description => "an endless run at threat 80 (military, five helicopters, planes, a nuke plane): step and bytes per game frame";

    public int Run(string[] args)
    {
        using var host = SeasonedGame.Start(plays: 9, seed: 11);
        var menus = NMenuManager.Instance!;
        menus.menuMain!.StartEndless();
        host.RunFrames(2);

        var director = new Director(host, menus);
        for (var i = 0; i < WarmUp; i++)
        {
            director.Frame();
        }

        var vehicles = menus.gameController!.worldManager!.vehicleManager!;
        var counts = new int[5];
        var stats = FrameStats.Measure(Measured, () =>
        {
            director.Frame();
            counts[0] += vehicles.activeHostileCount;
            counts[1] += vehicles.activeNonHostileCount;
            counts[2] += vehicles.activeHelicopterCount;
            counts[3] += vehicles.activePlaneCount;
            counts[4] += vehicles.activePlanes.Exists(IsNuke) ? 1 : 0;
        });

        Console.WriteLine($"run: {Measured} frames after {WarmUp} of warm-up at threat {GameData.threatLevel:F0}; " +
            $"on average {counts[0] / (double)Measured:F1} military, {counts[1] / (double)Measured:F1} cars, {counts[2] / (double)Measured:F1} helicopters, " +
            $"{counts[3] / (double)Measured:F1} planes, a nuke plane out {counts[4] * 100 / Measured}% of frames");
        Console.WriteLine($"run: step median {stats.Median:F3} ms, p99 {stats.Percentile(0.99):F3} ms, max {stats.Percentile(1):F3} ms");
        Console.WriteLine($"run: managed bytes per frame median {stats.BytesPercentile(0.5)} B, mean {stats.BytesPerFrame:F1} B, {stats.DescribeAllocations()}");
        Console.WriteLine($"run: score {GameData.score}, {director.RampageFrames * 100 / (WarmUp + Measured)}% of frames rampaging");
        return 0;
    }

    private static bool IsNuke(PlaneVehicle plane) => plane.shotType == PlaneVehicle.PlaneShotType.Nuke;

    /// <summary>Keeps the threat at 80 and a nuke plane coming, and walks the monster on a weaving course, rampaging.</summary>
    private sealed class Director(HeadlessHost host, NMenuManager menus)
    {
        private int frame;

        public int RampageFrames { get; private set; }

        public void Frame()
        {
            GameData.invincible = true;
            GameData.threatLevel = Threat;

            // The nuke plane is due again as soon as the last one is gone (the schedule's waits would take minutes).
            var vehicles = menus.gameController?.worldManager?.vehicleManager;
            if (vehicles is not null && !vehicles.activePlanes.Exists(static p => p.shotType == PlaneVehicle.PlaneShotType.Nuke))
            {
                GameData.manhattanProjectTimer = 1000f;
            }

            var hud = menus.menuHud!;
            if (!GameData.inRampage)
            {
                hud.startRampage = frame % 600 < 300;
            }
            else
            {
                RampageFrames++;
            }

            var phase = frame % 360;
            host.Input.Press(Key.Up);
            var turn = phase >= 120 && phase < 180 ? Key.Left : phase >= 300 ? Key.Right : Key.None;
            host.Input.Release(Key.Left);
            host.Input.Release(Key.Right);
            if (turn != Key.None)
            {
                host.Input.Press(turn);
            }

            host.RunFrame();
            frame++;
        }
    }
}
