using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero model's animation events: the blow that lands, the blows' effects, punches, footsteps and the first
/// visit's intro.
/// </summary>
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

    /// <summary>A jab's pop at the fist that throws it, then the punch.</summary>
    public void QuickJab(int _left)
    {
        PlayOne(quickJackParticles, _left != 0 ? 1 : 0);
        Punch();
    }

    /// <summary>The kick's glow trails the boot; the swing itself is silent.</summary>
    public void FlipKickGlow() => PlayAll(flipKickGlowParticles);

    /// <summary>Blades fly off the punch.</summary>
    public void VorrithBlades() => PlayAll(vorrithBladeParticlesPunch);

    public void FlyingPunchVorrithBlades() => PlayAll(vorrithBladeParticlesFlyingPunch);

    public void FootstepLeft() => AudioManager.Instance?.PlayHeliodorLeftStep();

    public void FootstepRight() => AudioManager.Instance?.PlayHeliodorRightStep();
}
