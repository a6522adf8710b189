/*
 * Ties an enemy's health to its death: when NPCHealth raises ZeroHP, the burst routine and the
 * scoring both run, subscribed in OnAwake. The burst hides the body, switches the collider off,
 * waits for the particles and returns the enemy to its pool. SpawnedFromPool undoes those changes
 * and sets the health up again for the next use.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>An enemy with health: bullets wear it down, and at zero it bursts, scores and goes back to its pool.</summary>
public class ShootableEnemyPoolable : EnemyPoolable
{
    public NPCHealth? healthBar;
    public ParticleSystem? deathEffect;
    public SceneObject? hideOnDeath;
    public Collider? enemyCollider;
    public int scoreOnKill = 1;

    public override void SpawnedFromPool()
    {
        base.SpawnedFromPool();
        healthBar?.Setup();
        hideOnDeath?.SetActive(true);
        if (enemyCollider is not null)
        {
            enemyCollider.Enabled = true;
        }
    }

    public override void OnAwake()
    {
        healthBar = GetComponent<NPCHealth>();
        if (healthBar is not null)
        {
            healthBar.ZeroHP += PlayDeathEffect;
            healthBar.ZeroHP += ScoreUp;
        }
    }

    public override void PlayDeathEffect() => StartRoutine(WaitForParticle());

    public IEnumerable<Wait?> WaitForParticle()
    {
        deathEffect?.Play();
        AudioManager.Instance?.PlaySound(AudioManager.Instance.BulletHit, false, 1f);
        hideOnDeath?.SetActive(false);
        if (enemyCollider is not null)
        {
            // Off at once, so the bursting enemy takes no more contacts while its particles play.
            enemyCollider.Enabled = false;
        }

        // Without an effect the wait is zero seconds.
        yield return Wait.Seconds(deathEffect?.Duration ?? 0f);
        ReturnToPool();
    }

    public void ScoreUp() => Runtime.Scenes.FindComponent<RududivuvuScore>()?.ScorePoint(scoreOnKill);
}
