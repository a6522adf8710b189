namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Anything that damages an enemy it touches.</summary>
public interface IProjecile
{
    float Speed { get; set; }

    float DamageDeals { get; set; }

    void Fire();

    void Hit();
}
