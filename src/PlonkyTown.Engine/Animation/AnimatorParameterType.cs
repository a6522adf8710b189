namespace PlonkyTown.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set once, consumed by the transition it lets through (or reset).</summary>
    Trigger = 0,
    Bool = 1,
    Int = 2,
    Float = 3,
}
