/*
 * Checks how routines wait, nest, stop and share waits. A test starts an iterator on an Owner
 * component, steps frames through the host and looks at what the iterator recorded. The first step
 * runs inside StartRoutine itself, and later steps depend on the yielded wait. Frames have a fixed
 * step of 1/60 s, which turns seconds into exact frame counts.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.EngineTests.Core;

public class RoutineTests : EngineFixture
{
    /// <summary>
    /// Empty because a routine only needs a component to belong to; its enabled state and lifetime
    /// decide whether the routine goes on.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private Owner NewOwner() => new SceneObject("owner").AddComponent<Owner>();

    /// <summary>Steps one wait, records the frame (0-based from the start) at which the routine resumed.</summary>
    private static IEnumerable<Wait?> OneWait(Wait? wait, List<long> resumedAt, EngineRuntime runtime)
    {
        // Runs during StartRoutine, so the list has one entry before any further frame and gets
        // its second only when the wait is over.
        resumedAt.Add(runtime.Time.FrameCount);
        yield return wait;
        resumedAt.Add(runtime.Time.FrameCount);
    }

    /// <summary>
    /// At 60 frames per second 0.5 s is 30 frames, for scaled and real time alike while the time
    /// scale is 1. A kind added here needs an arm in the switch of the test, or it falls into the
    /// While case.
    /// </summary>
    public static TheoryData<string, int> WaitCases => new()
    {
        // wait kind, frames after the starting frame at which the routine resumes (60 fps fixed step)
        { "null", 1 },
        { "next frame", 1 },
        { "3 frames", 3 },
        { "0.5 scaled seconds", 30 },
        { "0.5 real seconds", 30 },
        { "until flag (set at frame 10)", 10 },
        { "while flag (cleared at frame 10)", 10 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void Wait_ResumesAtTheExpectedFrame(string kind, int expectedFrames)
    {
        // The While case must start true to wait at all, and Until must start false. The lambdas
        // capture the variable itself, so a later flip is seen by the wait.
        var flag = kind.StartsWith("while", StringComparison.Ordinal);
        Wait? wait = kind switch
        {
            "null" => null,
            "next frame" => Wait.NextFrame,
            "3 frames" => Wait.Frames(3),
            "0.5 scaled seconds" => Wait.Seconds(0.5f),
            "0.5 real seconds" => Wait.RealSeconds(0.5f),
            "until flag (set at frame 10)" => Wait.Until(() => flag),
            _ => Wait.While(() => flag),
        };
        Host.RunFrame();
        var resumed = new List<long>();
        NewOwner().StartRoutine(OneWait(wait, resumed, Runtime));
        Assert.Single(resumed); // the first step ran at once

        // The limit of 40 frames exceeds the longest case of 30. A routine that never resumes
        // makes the test fail at resumed[1] instead of hanging.
        for (var i = 0; i < 40 && resumed.Count < 2; i++)
        {
            // Index 9 flips the flag just before the tenth frame, which is the frame the flag
            // cases expect.
            if (i == 9)
            {
                flag = !flag;
            }

            Host.RunFrame();
        }

        Assert.Equal(expectedFrames, resumed[1] - resumed[0]);
    }

    [Fact]
    public void ScaledWait_StandsStillAtTimeScaleZero_RealWaitDoesNot()
    {
        var scaled = new List<long>();
        var real = new List<long>();
        Runtime.Time.TimeScale = 0f;
        var owner = NewOwner();
        owner.StartRoutine(OneWait(Wait.Seconds(0.1f), scaled, Runtime));
        owner.StartRoutine(OneWait(Wait.RealSeconds(0.1f), real, Runtime));

        // A wait of 0.1 s needs about 6 frames, so 30 leave ample room; the scaled wait still has
        // only its starting entry.
        Host.RunFrames(30);

        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
    }

    [Fact]
    public void YieldingARoutine_ResumesAfterItFinishes()
    {
        var log = new List<string>();
        var owner = NewOwner();
        IEnumerable<Wait?> Inner()
        {
            log.Add("inner start");
            yield return Wait.Frames(2);
            log.Add("inner end");
        }

        IEnumerable<Wait?> Outer()
        {
            log.Add("outer start");
            // The returned handle serves as a wait. Inner runs its first step within this call,
            // before outer is suspended, so "inner start" is logged at once.
            yield return owner.StartRoutine(Inner());
            log.Add("outer end");
        }

        owner.StartRoutine(Outer());
        Assert.Equal(["outer start", "inner start"], log);
        // Two frames finish the inner wait and the rest leave room for outer to resume, so the
        // test fixes the order but not the exact frame.
        Host.RunFrames(4);
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], log);
    }

    public static TheoryData<string> StopCases => ["handle", "all of owner", "owner disabled", "object deactivated", "object destroyed"];

    [Theory]
    [MemberData(nameof(StopCases))]
    public void Routine_StopsAndNeverStepsAgain(string how)
    {
        var steps = 0;
        IEnumerable<Wait?> Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var owner = NewOwner();
        var routine = owner.StartRoutine(Forever());
        Host.RunFrames(2);
        switch (how)
        {
            case "handle": owner.StopRoutine(routine); break;
            case "all of owner": owner.StopAllRoutines(); break;
            case "owner disabled": owner.Enabled = false; break;
            case "object deactivated": owner.SceneObject.SetActive(false); break;
            default: SceneObject.Destroy(owner.SceneObject); break;
        }

        // Destroying an object is deferred, so the routine may step once more in this frame. The
        // count is taken only afterwards and must then stand still.
        Host.RunFrame();
        var stepsAtStop = steps;
        Host.RunFrames(5);

        Assert.False(routine.IsRunning);
        Assert.Equal(stepsAtStop, steps);
    }

    [Fact]
    public void SharedWait_ServesManyRoutinesWithoutAllocating()
    {
        // One wait object is yielded by ten routines at once, so each routine's progress has to be
        // kept outside it.
        var shared = Wait.Seconds(0.25f);
        var done = 0;
        IEnumerable<Wait?> Loop()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return shared;
            }

            done++;
        }

        var owner = NewOwner();
        for (var i = 0; i < 10; i++)
        {
            owner.StartRoutine(Loop());
        }

        // Lets one-time allocations happen before measuring. Each wait is 15 frames, so the 20
        // measured frames include waits that end and begin again, not just idle ones.
        Host.RunFrames(10);
        // Counts allocations on this thread only, so the test relies on the host running its
        // frames on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Three waits of 15 frames need 45; the total of 60 lets all ten routines finish.
        Host.RunFrames(30);

        Assert.Equal(10, done);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void StartOnInactiveComponent_IsRefusedWithALogLine()
    {
        var owner = NewOwner();
        owner.SceneObject.SetActive(false);
        var stepped = false;
        IEnumerable<Wait?> Body()
        {
            stepped = true;
            yield break;
        }

        // An iterator body runs nothing until it is stepped, so the flag tells whether
        // StartRoutine took a first step. Refusal still returns a usable handle, one that is not
        // running, rather than null or an exception.
        var routine = owner.StartRoutine(Body());

        Assert.False(stepped);
        Assert.False(routine.IsRunning);
        Assert.True(Host.LogLines.Contains("routine not started"));
    }
}
