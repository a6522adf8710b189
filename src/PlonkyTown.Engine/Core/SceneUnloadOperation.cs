using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Engine.Core;

/// <summary>A scene unload, applied at the end of the frame in which it was asked for.</summary>
public sealed class SceneUnloadOperation : Wait
{
    internal SceneUnloadOperation(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    public bool IsDone { get; private set; }

    public event Action<SceneUnloadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => IsDone;
}
