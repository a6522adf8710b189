using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Hero;

/// <summary>The hero model's animation events: the blow that lands, punches, footsteps and the first visit's intro.</summary>
public sealed partial class HeliodorAnimEventReciever : Component
{
    /// <summary>Set pieces that may play along with the intro; the figure's own intro clip carries the leap itself.</summary>
    public Animator? tutorialIntroAnimator;
    public Animator? tutorialIntroMovementAnimator;

    private PlayerAutoController? Hero => GetComponentInParent<PlayerAutoController>();

    /// <summary>He has landed: the intro set goes and the HUD comes back.</summary>
    public void TutorialIntroFinished()
    {
        Hero?.FinishIntro();
        if (KaijuManager.Manager is { } director)
        {
            director.tutorialTile?.SetActive(false);
            director.ShowUi(true);
        }
    }

    public void TriggerRoofJump() => tutorialIntroAnimator?.SetTrigger("RoofJump");

    public void TriggerRoofDrop() => tutorialIntroMovementAnimator?.SetTrigger("MoveDownBuilding");

    public void TriggerRoofJumpLand() => tutorialIntroAnimator?.SetTrigger("JumpLand");

    /// <summary>The landing throws up the slam's shockwave, without its blow.</summary>
    public void TriggerLandSmoke() => brakmorParticles?.Play();

    public void DealDamage() => Hero?.UseAttackNormal();

    public void Punch() => AudioManager.Instance?.PlayHeliodorPunch();

    public void QuickJab(int _left) => Punch();

    /// <summary>The kick's glow comes with its particles; the swing itself is silent.</summary>
    public void FlipKickGlow()
    {
    }

    public void FootstepLeft() => AudioManager.Instance?.PlayHeliodorLeftStep();

    public void FootstepRight() => AudioManager.Instance?.PlayHeliodorRightStep();
}
