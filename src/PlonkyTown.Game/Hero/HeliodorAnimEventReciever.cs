using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Hero;

/// <summary>The hero model's animation events: the blow that lands, punches and footsteps.</summary>
public sealed partial class HeliodorAnimEventReciever : Component
{
    private PlayerAutoController? Hero => GetComponentInParent<PlayerAutoController>();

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
