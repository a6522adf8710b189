using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>On an animator state: leaving the state removes the animator or hides its object.</summary>
public sealed class AnimationStateExit : AnimatorStateBehaviour
{
    public enum Behaviour
    {
        Destroy = 0,
        Disable = 1,
    }

    public Behaviour ExitBehaviour = Behaviour.Disable;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (ExitBehaviour == Behaviour.Destroy)
        {
            Component.Destroy(animator);
        }
        else
        {
            animator.SceneObject.SetActive(false);
        }
    }
}
