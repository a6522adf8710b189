namespace PlonkyTown.Engine.Animation;

/// <summary>
/// A call made when a state's normalised time passes <see cref="Time"/>: the method of that name (taking nothing,
/// or an int) on every component of the animator's object.
/// </summary>
public readonly record struct AnimationEvent(float Time, string MethodName, int Argument, bool HasArgument);
