/*
 * Holds the registered animators in a list whose order is not kept. Add and Remove keep each
 * animator's RegistryIndex equal to its slot, negative when absent, so neither has to search. Run
 * walks the same list and tolerates removals made while an animator steps.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Animation;

/// <summary>Steps every enabled animator once a frame, after the routines, on scaled time.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, AnimatorSystem> Create = static runtime => new AnimatorSystem(runtime);

    private readonly List<Animator> animators = [];

    private AnimatorSystem(EngineRuntime runtime)
        : base(runtime)
    {
    }

    public override FramePhase Phase => FramePhase.Animation;

    public static AnimatorSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    internal void Add(Animator animator)
    {
        if (animator.RegistryIndex >= 0)
        {
            return;
        }

        animator.RegistryIndex = animators.Count;
        animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var index = animator.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = animators[^1];
        animators[index] = last;
        last.RegistryIndex = index;
        animators.RemoveAt(animators.Count - 1);
        // Must come after the write to last: when the animator is itself the last one, both names
        // mean the same object and -1 has to win.
        animator.RegistryIndex = -1;
    }

    protected internal override void Run()
    {
        var delta = Runtime.Time.DeltaTime;
        var unscaled = Runtime.Time.UnscaledDeltaTime;

        // From the end: an event may disable an animator, which swaps the last one into its place.
        for (var i = animators.Count - 1; i >= 0; i--)
        {
            // One step can remove several animators: if five shrink to two during i = 4, indexes 3
            // and 2 are skipped.
            if (i >= animators.Count)
            {
                continue;
            }

            var animator = animators[i];
            try
            {
                animator.Step(animator.UnscaledTime ? unscaled : delta);
            }
            catch (Exception e)
            {
                Runtime.Log.Exception(e, $"Animator:: '{animator.Name}'");
            }
        }
    }
}
