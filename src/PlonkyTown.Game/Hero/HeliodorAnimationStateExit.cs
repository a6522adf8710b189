/*
 * Runs when the animator leaves a state that carries this behaviour, and uses that exit as the
 * signal that a clip is over. With isBossIntro set it tells the manager's current boss that its
 * entrance has finished; otherwise it finds the PlayerAutoController at or above the animator and
 * lowers the one playing flag that attackType selects.
 */
using PlonkyTown.Engine.Animation;

namespace PlonkyTown.Game.Hero;

/// <summary>Clears the hero's attack flag when the animator leaves an attack's state, or ends a boss's entrance.</summary>
public sealed class HeliodorAnimationStateExit : AnimatorStateBehaviour
{
    public enum AttackType
    {
        Normal = 0,
        PowerAttackOne = 1,
        PowerAttackTwo = 2,
        PowerAttackThree = 3,
    }

    public bool isBossIntro;

    public AttackType attackType;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        // This branch returns before the hero is looked up, so attackType has no effect on a boss
        // intro state.
        if (isBossIntro)
        {
            if (KaijuManager.Manager?.kaijuBossObject is { } boss)
            {
                boss.IntroCutsceneFinished();
            }

            return;
        }

        var hero = animator.GetComponentInParent<PlayerAutoController>();
        if (hero is null)
        {
            return;
        }

        switch (attackType)
        {
            case AttackType.Normal:
                hero.AttackAnimPlaying = false;
                break;
            case AttackType.PowerAttackOne:
                hero.PowerAttackAnimOnePlaying = false;
                break;
            case AttackType.PowerAttackTwo:
                hero.PowerAttackAnimTwoPlaying = false;
                break;
            // Takes PowerAttackThree, and would also take a value outside the enum.
            default:
                hero.PowerAttackAnimThreePlaying = false;
                break;
        }
    }
}
