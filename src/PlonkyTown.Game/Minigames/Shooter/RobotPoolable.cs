namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A shootable robot that may drop a pickup when destroyed.</summary>
public sealed class RobotPoolable : ShootableEnemyPoolable
{
    public PickupDropper? pickupDropper;

    public override void OnAwake()
    {
        base.OnAwake();
        pickupDropper = GetComponent<PickupDropper>();
    }

    public override void PlayDeathEffect()
    {
        pickupDropper?.DropPickup();
        base.PlayDeathEffect();
    }
}
