using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Engine.Hosting;

/// <summary>
/// Runs an engine with no window and no sound: a fixed time step, scripted input and a wall clock that moves with
/// the frames. As fast as the CPU allows; every behaviour of the game is tested through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The day the headless clock starts on unless told otherwise.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        StepSeconds = options.StepSeconds;
        Clock = new ManualWallClock(options.Start ?? DefaultStart);
        LogLines = new MemoryLogSink();
        var log = new Logger(LogLines);
        if (options.EchoLog)
        {
            log.AddSink(new ConsoleLogSink());
        }

        foreach (var sink in options.LogSinks)
        {
            log.AddSink(sink);
        }

        Store = options.Store ?? new MemoryKeyValueStore();
        Runtime = new EngineRuntime(new EngineOptions
        {
            Seed = options.Seed,
            Headless = true,
            Store = Store,
            Clock = Clock,
            Log = log,
            Input = Input,
            Platform = options.Platform ?? new PlatformInfo { UrlOpener = UrlOpener, DataFolder = options.DataFolder },
        });
    }

    public EngineRuntime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public ManualWallClock Clock { get; }

    public IKeyValueStore Store { get; }

    public MemoryLogSink LogLines { get; }

    public RecordingUrlOpener UrlOpener { get; } = new();

    public float StepSeconds { get; set; }

    public long Frame => Runtime.Time.FrameCount;

    public void RunFrame()
    {
        Runtime.Step(StepSeconds);
        Clock.Advance(TimeSpan.FromSeconds(StepSeconds));
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / StepSeconds));

    /// <summary>Runs frames until the condition holds; throws with the message after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? because = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            RunFrame();
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new TimeoutException($"Condition not met within {maxFrames} frames{(because is null ? string.Empty : ": " + because)}");
    }

    public void Dispose() => Runtime.Dispose();
}
