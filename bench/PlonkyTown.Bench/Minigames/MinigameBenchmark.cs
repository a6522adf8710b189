using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Minigames.BankSmash;
using PlonkyTown.Game.Minigames.Flappy;
using PlonkyTown.Game.Minigames.Shooter;
using PlonkyTown.Game.Minigames.WhackAWorm;

namespace PlonkyTown.Bench.Minigames;

/// <summary>
/// Each mini-game headless over a bare game scene, in play: the bank smash with its sirens, lights and timer,
/// whack-a-worm with worms rising and diving, the flappy flyer's scrolling pipes and the shooter's volleys and waves. 600 frames of play are measured after the countdown.
/// </summary>
public sealed class MinigameBenchmark : IBenchmarkCase
{
    private const int Measured = 600;

    public string Name => "minigames";

    public string Description => "the four mini-games in play, headless: step and bytes per frame";

    public int Run(string[] args)
    {
        Measure(BankSmashScene.SceneName, BankSmashScene.Register, host => host.Runtime.Scenes.FindComponent<Smack>()!.playing);
        Measure(WhackAWormScene.SceneName, WhackAWormScene.Register, host => host.Runtime.Scenes.FindComponent<Whack>()!.playing);

        // The demon hovers and the flyer cannot be hit, so both stay in play for the whole measure.
        Measure(VidadeZezorScene.SceneName, VidadeZezorScene.Register, host =>
        {
            var demon = host.Runtime.Scenes.FindComponent<DemonFlap>()!;
            demon.fallPerSecond = 0f;
            demon.fallSpeed = 0f;
            return demon.started;
        });
        Measure(RududivuvuScene.SceneName, RududivuvuScene.Register, host =>
        {
            host.Runtime.Scenes.FindComponent<RududivuvuPlayerCollisions>()!.isAlive = false;
            return true;
        });
        return 0;
    }

    private static void Measure(string scene, Action<SceneManager> register, Func<HeadlessHost, bool> playing)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("GameScene");
        new SceneObject("TimeStep").AddComponent<TimeStepKeeper>();
        register(host.Runtime.Scenes);

        // The headless sound backend logs every volume change for the tests; kept short, its log has reached its
        // full size before the measure, as the desktop backend keeps no log at all.
        if (AudioSystem.Of(host.Runtime).Backend is RecordingAudioBackend recorder)
        {
            recorder.MaxEvents = 32;
        }

        host.Runtime.Scenes.LoadScene(scene, LoadSceneMode.Additive);
        host.RunFrame();
        host.RunUntil(() => playing(host), 900, "the countdown ends");
        host.RunFrames(60);
        var stats = FrameStats.Measure(Measured, host.RunFrame);
        Console.WriteLine($"{scene}: {stats.Describe()}; median {stats.BytesPercentile(0.5)} B/frame");
    }

    /// <summary>The game scene's menu manager's part in a visit: the run state's time step, stored each frame.</summary>
    private sealed class TimeStepKeeper : Component, IUpdatable
    {
        public void Update() => GameData.deltaTime = Runtime.Time.DeltaTime;
    }
}
