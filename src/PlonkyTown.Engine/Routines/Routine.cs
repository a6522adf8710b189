using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Routines;

/// <summary>
/// A running routine: a step function that waits between steps. It is also a wait: yielding a routine resumes
/// the yielder once that routine has finished.
/// </summary>
public sealed class Routine : Wait
{
    internal IEnumerator<Wait?>? Steps;
    internal Wait? Current;
    internal WaitState State;
    internal long LastStepFrame;
    internal bool InStep;

    internal Routine(Component? owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component whose routine this is; stopping, disabling or destroying it stops the routine.</summary>
    public Component? Owner { get; }

    public bool IsRunning => Steps is not null;

    internal bool WaitsForEndOfFrame => Current is not null && Current.ResumesAtEndOfFrame;

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => !IsRunning;

    internal void Finish()
    {
        var steps = Steps;
        Steps = null;
        Current = null;
        if (!InStep)
        {
            steps?.Dispose();
        }
    }
}
