using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Anything the shooter keeps in a pool: it tells its pool when it is done and hears when it is used again.</summary>
public abstract class TQPoolable : Component
{
    public Action<TQPoolable>? returnedToPool;

    public virtual void ReturnToPool() => returnedToPool?.Invoke(this);

    public virtual void SpawnedFromPool()
    {
    }
}
