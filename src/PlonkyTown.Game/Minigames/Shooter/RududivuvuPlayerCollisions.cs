/*
 * Trigger and collision contacts both go to CheckCollision, which sorts them by layer. An enemy
 * stops the shooting, starts the effects and, once the death effect's time has passed, leads to
 * OnDeath, which the controller listens to.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The flyer's contacts: an enemy kills it (once), a pickup is collected and ammo levels the gun up.</summary>
public sealed class RududivuvuPlayerCollisions : Component, ITriggerListener, ICollisionListener
{
    /// <summary>
    /// A bit mask covering layers 27 and 29.
    /// </summary>
    public int enemyLayer = (1 << 27) | (1 << 29);
    /// <summary>
    /// A plain layer index, not a mask, so it is compared directly.
    /// </summary>
    public int pickupLayer = 28;
    public RududivuvuShoot? playerShoot;
    public RududivuvuShoot? shooter;
    public SceneObject? disableOnDeath;
    public ParticleSystem? deathEffect;
    public bool isAlive = true;

    public event Action? OnDeath;

    public void OnTriggerEnter(Collider other) => CheckCollision(other.SceneObject);

    public void OnTriggerExit(Collider other)
    {
    }

    public void OnCollisionEnter(Collision collision) => CheckCollision(collision.Collider.SceneObject);

    public void CheckCollision(SceneObject other)
    {
        // Layer 29 becomes 1 << 29, which the mask contains; layer 28 gives a bit outside it and
        // goes on to the pickup test.
        if ((enemyLayer & (1 << other.Layer)) != 0)
        {
            HitEnemy();
        }
        else if (other.Layer == pickupLayer)
        {
            HitPickup(other);
        }
    }

    public void HitEnemy()
    {
        // Several contacts can arrive before the death effect ends; only the first may start the
        // routine.
        if (!isAlive)
        {
            return;
        }

        isAlive = false;
        disableOnDeath?.SetActive(false);
        deathEffect?.Play();
        AudioManager.Instance?.PlaySound(AudioManager.Instance.painSound, false, 1f);
        if (playerShoot is not null)
        {
            playerShoot.Enabled = false;
        }

        StartRoutine(DieAfterEffect());
    }

    public void HitPickup(SceneObject other)
    {
        var pickup = other.GetComponent<RududivuvuPickup>();
        pickup?.Collect();
        if (pickup is AmmoPickup && shooter is not null)
        {
            shooter.currentLevel += 1;
            // The pool is looked up after the level has risen, so the next shots use the new one.
            shooter.currentAttackPool = shooter.GetAttackPool(shooter.currentLevel);
        }
    }

    private IEnumerable<Wait?> DieAfterEffect()
    {
        // Without an effect the wait is zero seconds.
        yield return Wait.Seconds(deathEffect?.Duration ?? 0f);
        OnDeath?.Invoke();
    }
}
