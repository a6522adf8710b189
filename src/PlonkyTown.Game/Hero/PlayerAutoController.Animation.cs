/*
 * Switches the hero between animator states and tracks which attack is playing. The walk, the
 * health code and the power attacks call PlayPlayerAnimation, which sets animator parameters and
 * raises flags that they read back through AnyAttackAnimsPlaying. A normal attack's damage comes
 * later, when the animation event calls UseAttackNormal on the kaiju the last full movement step
 * left in nearestKaiju. MovementStep runs the power attack time-out before anything else.
 */
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

// The hero's animator states, the normal attack's damage step and the attack flags.
public sealed partial class PlayerAutoController
{
    /// <summary>
    /// Longest a power attack may hold the hero. The animator clears its flag on leaving the attack's state; this
    /// clears it too when that state was never entered or left, so the hero is never left frozen and immune.
    /// </summary>
    public float powerAttackMaxSeconds = 4f;

    private static readonly string[] NormalAttacks = ["NormalAttackOne", "NormalAttackTwo", "NormalAttackThree", "NormalAttackFour", "NormalAttackFive"];

    /// <summary>
    /// One clock for all three power attacks; starting any of them sets it back to
    /// powerAttackMaxSeconds.
    /// </summary>
    private float powerAttackTimeLeft;

    public bool AttackAnimPlaying { get; set; }

    public bool PowerAttackAnimOnePlaying { get; set; }

    public bool PowerAttackAnimTwoPlaying { get; set; }

    /// <summary>
    /// The beam routine loops on this flag, so clearing it also ends the beam's hits.
    /// </summary>
    public bool PowerAttackAnimThreePlaying { get; set; }

    /// <summary>
    /// With true, a normal swing does not count: that form drops kaiju hits and holds the walk.
    /// With false it counts, which keeps Idle from cutting a swing short.
    /// </summary>
    public bool AnyAttackAnimsPlaying(bool _powerAttacksOnly) =>
        PowerAttackAnimOnePlaying || PowerAttackAnimTwoPlaying || PowerAttackAnimThreePlaying || (!_powerAttacksOnly && AttackAnimPlaying);

    /// <summary>The damage step of a normal attack, on the animation event "DealDamage".</summary>
    public void UseAttackNormal()
    {
        var target = nearestKaiju;
        // The event fires some time after the swing began, so the target may have died, been
        // destroyed or moved out of reach since.
        if (IsDead || target is null || target.IsDestroyed || target.isDead
            || System.Numerics.Vector3.Distance(target.Transform.Position, Location) > attackRange)
        {
            return;
        }

        float damage;
        if (GameData.KaijuRampageTime <= 0f)
        {
            damage = AttackDamage;
        }
        else
        {
            // In a rampage a boss loses at least a quarter of its full health: with 1000 health
            // and 50 attack damage the hit is 250. Others are dealt one more than their full
            // health.
            damage = target.IsBoss ? MathF.Max(AttackDamage, 0.25f * target.MaxHealth) : target.MaxHealth + 1f;
        }

        target.DealDamage(damage);
    }

    internal void PlayPlayerAnimation(AnimationState _animState, bool _force)
    {
        // Death must be played before IsDead is set, as CurrentHealth does, or this guard would
        // swallow it. Restart clears IsDead first for the same reason.
        if (IsDead || (_animState == currentAnimationState && !_force))
        {
            return;
        }

        currentAnimationState = _animState;
        AttackAnimPlaying = false;
        var animator = playerAnimator;
        switch (_animState)
        {
            case AnimationState.Walking:
                animator?.SetBool("Attacking", false);
                animator?.SetBool("Walking", true);
                break;
            case AnimationState.Attacking:
                AttackAnimPlaying = true;
                var pick = Runtime.Random.Range(0, NormalAttacks.Length);
                for (var i = 0; i < NormalAttacks.Length; i++)
                {
                    // Writing all the bools, not just the picked one, clears the choice left from
                    // the previous swing.
                    animator?.SetBool(NormalAttacks[i], i == pick);
                }

                if (!AnyAttackAnimsPlaying(true))
                {
                    animator?.SetTrigger("AttackNormal");
                }

                animator?.SetBool("Attacking", true);
                animator?.SetBool("Walking", false);
                break;
            case AnimationState.PowerAttack1:
                PowerAttackAnimOnePlaying = true;
                powerAttackTimeLeft = powerAttackMaxSeconds;
                animator?.SetTrigger("PowerAttackOne");
                break;
            case AnimationState.PowerAttack2:
                PowerAttackAnimTwoPlaying = true;
                powerAttackTimeLeft = powerAttackMaxSeconds;
                animator?.SetTrigger("PowerAttackTwo");
                break;
            case AnimationState.PowerAttack3:
                PowerAttackAnimThreePlaying = true;
                powerAttackTimeLeft = powerAttackMaxSeconds;
                animator?.SetTrigger("PowerAttackThree");
                break;
            case AnimationState.Dead:
                animator?.SetTrigger("Death");
                // The handle is kept so that OnDestroy can stop the sequence.
                deathRoutine = StartRoutine(DeathRoutine());
                var audio = AudioManager.Instance;
                audio?.PlaySound(audio.heliodorDeath, false, 1f);
                break;
            case AnimationState.Idle:
                animator?.SetBool("Attacking", false);
                animator?.SetBool("Walking", false);
                animator?.SetTrigger("Idle");
                break;
        }
    }

    private void TimeOutPowerAttacks(float dt)
    {
        if (!AnyAttackAnimsPlaying(true))
        {
            return;
        }

        powerAttackTimeLeft -= dt;
        if (powerAttackTimeLeft <= 0f)
        {
            PowerAttackAnimOnePlaying = false;
            PowerAttackAnimTwoPlaying = false;
            PowerAttackAnimThreePlaying = false;
        }
    }
}
