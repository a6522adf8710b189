namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>An enemy that flies on until it leaves the play area, then goes back to its pool.</summary>
public class EnemyPoolable : TQPoolable
{
    public RududivuvuNPCMovement? movement;

    public override void SpawnedFromPool()
    {
        if (movement is not null)
        {
            movement.active = true;
        }
    }

    public virtual void OnAwake()
    {
    }

    public virtual void PlayDeathEffect()
    {
    }

    protected override void Awake()
    {
        movement = GetComponent<RududivuvuNPCMovement>();
        if (movement is not null)
        {
            movement.OnBecameInactive += ReturnToPool;
        }

        OnAwake();
    }
}
