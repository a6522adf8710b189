using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Engine.Tween;

/// <summary>A routine's wait for a tween to finish (completed, cancelled or its target destroyed).</summary>
internal sealed class TweenWait(TweenState? state) : Wait
{
    /// <summary>The wait for a handle that is no longer running: over at once.</summary>
    public static readonly TweenWait Done = new(null);

    internal override void Begin(ref WaitState waitState, EngineRuntime runtime) => waitState.Frame = state?.Version ?? -1;

    internal override bool IsOver(ref WaitState waitState, EngineRuntime runtime) =>
        state is null || state.Version != waitState.Frame || !state.Active;
}
