using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.GameTests.Services;

public sealed class ServiceThreadTests
{
    /// <summary>
    /// A callback slower than the thread's patience: a window's frame goes on without it, a headless frame waits
    /// for it, so on a busy machine its answer still lands in the same frame.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SlowCallback_PastThePatience_IsWaitedForOnlyWhenHeadless(bool headless, bool finishedInTheFrame)
    {
        var log = new MemoryLogSink();
        using var runtime = new EngineRuntime(new EngineOptions { Headless = headless, Log = new Logger(log) });
        using var thread = new ServiceThread(runtime, TimeSpan.FromMilliseconds(20));
        var never = new ManualResetEventSlim();
        var finished = false;

        thread.RunAll([() =>
        {
            never.Wait(TimeSpan.FromMilliseconds(300));
            finished = true;
        }]);

        Assert.Equal(finishedInTheFrame, Volatile.Read(ref finished));
        Assert.Contains(log.Errors, line => line.Contains("still running", StringComparison.Ordinal));

        // The window's callback carries on by itself; let it end before the thread goes.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref finished), TimeSpan.FromSeconds(5)));
    }
}
