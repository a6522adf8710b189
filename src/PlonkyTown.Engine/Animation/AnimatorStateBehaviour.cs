namespace PlonkyTown.Engine.Animation;

/// <summary>
/// Per-state behaviour with its own settings, told when its state is entered and left. One instance serves every
/// animator that uses the controller, so keep run-time state on the animator's object, not here.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }
}
