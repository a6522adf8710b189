/*
 * Turns trigger and collision contacts alike into one check: an object that carries a projectile
 * component raises Hit with its damage, and the projectile is then told that it has hit.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Takes the damage of each projectile that touches it, and spends the projectile.</summary>
public sealed class Shootable : Component, ITriggerListener, ICollisionListener
{
    public event Action<float>? Hit;

    public void OnTriggerEnter(Collider other) => CheckForBullet(other.SceneObject);

    public void OnTriggerExit(Collider other)
    {
    }

    public void OnCollisionEnter(Collision collision) => CheckForBullet(collision.SceneObject);

    public void CheckForBullet(SceneObject other)
    {
        if (other.GetComponent<IProjecile>() is not { } projectile)
        {
            return;
        }

        // Listeners get the damage before the projectile learns of its hit.
        Hit?.Invoke(projectile.DamageDeals);
        projectile.Hit();
    }

    public void GetHit(float damage) => Hit?.Invoke(damage);
}
