using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Routines;

/// <summary>
/// Runs routines in the order they were started. A routine's first step runs as soon as it starts; after that it
/// resumes at the routine step of a frame (or at the end of a frame) once its wait is over.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineRuntime runtime;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    public int RunningCount => running.Count;

    /// <summary>Starts a routine with no owner: only <see cref="Stop"/> ends it early.</summary>
    public Routine Start(IEnumerable<Wait?> steps) => Start(null, steps.GetEnumerator());

    internal Routine Start(Component? owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner is not null)
        {
            owner.RoutineCount++;
        }

        Advance(routine);
        if (routine.IsRunning)
        {
            running.Add(routine);
        }

        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }

        Release(routine);
    }

    internal void StopAllOf(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        for (var i = 0; i < running.Count && owner.RoutineCount > 0; i++)
        {
            var routine = running[i];
            if (routine.Owner == owner && routine.IsRunning)
            {
                Release(routine);
            }
        }
    }

    /// <summary>The routine step of the frame: every routine whose wait is over takes its next step.</summary>
    internal void Step() => Resume(endOfFrame: false);

    /// <summary>After the late per-frame callbacks: routines that wait for the end of the frame resume.</summary>
    internal void StepEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var frame = runtime.Time.FrameCount;

        // Routines started during this pass are appended and skipped: they already took their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning || routine.WaitsForEndOfFrame != endOfFrame)
            {
                continue;
            }

            // A routine resumes at the earliest in the frame after its last step, except for end-of-frame waits.
            if (!endOfFrame && routine.LastStepFrame >= frame)
            {
                continue;
            }

            if (routine.Current is null || routine.Current.IsOver(ref routine.State, runtime))
            {
                Advance(routine);
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine routine)
    {
        routine.LastStepFrame = runtime.Time.FrameCount;
        bool more;
        routine.InStep = true;
        try
        {
            more = routine.Steps!.MoveNext();
        }
        catch (Exception e)
        {
            runtime.Log.Exception(e, $"Routine of {routine.Owner?.GetType().Name ?? "engine"}");
            more = false;
        }
        finally
        {
            routine.InStep = false;
        }

        // A step may have stopped its own routine.
        if (!routine.IsRunning)
        {
            return;
        }

        if (!more)
        {
            Release(routine);
            return;
        }

        var wait = routine.Steps!.Current;
        routine.Current = wait;
        routine.State = default;
        wait?.Begin(ref routine.State, runtime);
    }

    private static void Release(Routine routine)
    {
        if (routine.Owner is not null)
        {
            routine.Owner.RoutineCount--;
        }

        routine.Finish();
    }
}
