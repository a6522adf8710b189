using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Picks one of a few idle animations each time a pooled enemy comes out.</summary>
public sealed class NPCRandomAnim : Component
{
    public int animAmount;
    public string animTriggerName = "Pick";
    public string animSelectionName = "Idle";
    public Animator? animator;

    protected override void OnEnable()
    {
        if (animator is null || animAmount <= 0)
        {
            return;
        }

        animator.SetTrigger(animTriggerName);
        animator.SetInteger(animSelectionName, Rand.Range(0, animAmount));
    }
}
