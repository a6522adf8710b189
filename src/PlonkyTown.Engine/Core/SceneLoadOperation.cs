using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// A scene load in progress. Progress reaches 0.9 once the scene is built and stays there while activation is
/// held back; it is 1 when the scene is active. A routine can yield the operation to wait for it.
/// </summary>
public sealed class SceneLoadOperation : Wait
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool allowActivation)
    {
        SceneName = sceneName;
        Mode = mode;
        AllowSceneActivation = allowActivation;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>While false, the scene is built but not activated.</summary>
    public bool AllowSceneActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => IsDone;
}
