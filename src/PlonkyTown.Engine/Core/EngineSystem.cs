namespace PlonkyTown.Engine.Core;

/// <summary>A part of the engine stepped once a frame at a fixed point: physics, animation, tweens, effects.</summary>
public abstract class EngineSystem : IDisposable
{
    protected EngineSystem(EngineRuntime runtime)
    {
        Runtime = runtime;
    }

    public EngineRuntime Runtime { get; }

    public abstract FramePhase Phase { get; }

    /// <summary>Order among systems of the same phase; lower runs first.</summary>
    public virtual int Order => 0;

    protected internal abstract void Run();

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
