namespace PlonkyTown.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, at what speed, its transitions and behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<AnimatorStateBehaviour> behaviours = [];

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>None drives nothing: the properties its neighbours drive go back to their rest values.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<AnimatorStateBehaviour> Behaviours => behaviours;

    public float Length => Clip?.Duration ?? 1f;

    public bool Loop => Clip?.Loop ?? false;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        var transition = new AnimatorTransition(destination, duration);
        transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour(AnimatorStateBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
