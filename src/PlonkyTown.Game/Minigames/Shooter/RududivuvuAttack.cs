/*
 * Fire launches the bullets and arms the volley, and each bullet's Disabled event raises a
 * counter. When the count reaches the number fired, Update restores the bullets and hands the
 * volley back to its pool. The shot's sound waits for the first Update after Fire.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A volley: its bullets fire together, and it goes back to its pool once every one of them is done.</summary>
public sealed class RududivuvuAttack : TQPoolable, IUpdatable
{
    public Bullet[] projectiles = [];
    public int bulletsToCheckAgainst;
    public int bulletsDisabled;
    public bool fired;
    public bool playedSound;
    public AudioClip? shootClip;

    private bool subscribed;

    public void Fire()
    {
        // A volley is reused, so subscribing on each Fire would count one bullet several times and
        // end the volley early.
        if (!subscribed)
        {
            subscribed = true;
            for (var i = 0; i < projectiles.Length; i++)
            {
                projectiles[i].Disabled += BulletDisabled;
            }
        }

        for (var i = 0; i < projectiles.Length; i++)
        {
            projectiles[i].Fire();
        }

        bulletsToCheckAgainst = projectiles.Length;
        fired = true;
        playedSound = false;
    }

    public void BulletDisabled() => bulletsDisabled++;

    public void Reset()
    {
        for (var i = 0; i < projectiles.Length; i++)
        {
            // Hit switched the bullet off, so it is turned on again for the next Fire.
            projectiles[i].SceneObject.SetActive(true);
            projectiles[i].Reset();
        }

        bulletsDisabled = 0;
    }

    public void Update()
    {
        if (!fired)
        {
            return;
        }

        if (!playedSound)
        {
            // The first bullet speaks for the volley: if it is off screen the shot stays silent,
            // and it is not tried again.
            if (shootClip is not null && projectiles.Length > 0 && !projectiles[0].IsOffscreen())
            {
                AudioManager.Instance?.PlaySound(shootClip, false, 1f);
            }

            playedSound = true;
        }

        if (bulletsDisabled >= bulletsToCheckAgainst)
        {
            fired = false;
            Reset();
            ReturnToPool();
        }
    }
}
