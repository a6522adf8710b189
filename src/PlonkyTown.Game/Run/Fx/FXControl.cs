using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A pooled effect: it is finished once its particles (children included) have all played out.</summary>
public class FXControl : Component
{
    public ParticleSystem? particle;

    public virtual bool IsFinished()
    {
        particle ??= GetComponent<ParticleSystem>();
        return particle is null || !particle.IsAlive();
    }

    protected override void Start() => particle = GetComponent<ParticleSystem>();
}
