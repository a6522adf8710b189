using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Clears its particles whenever its pooled object comes back, so no old sparks show.</summary>
public sealed class ParticleClear : Component
{
    public ParticleSystem? parts;

    protected override void OnEnable() => parts?.Clear();
}
