using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.Animation;

/// <summary>
/// A clip written as code: over <see cref="Duration"/> seconds, functions of normalised time (0..1) pose named
/// child transforms (position, rotation, scale, shown or hidden) and renderer material properties, and events fire
/// at set times. Paths are child names joined by '/' from the animator's object; "" is the object itself.
/// Build a clip once and share it between every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationChannel> channels = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float duration, bool loop = true)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Duration { get; }

    /// <summary>A looping clip starts over; one that does not holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal IReadOnlyList<AnimationChannel> Channels => channels;

    public AnimationClip Position(string path, Func<float, Vector3> pose) => With(AnimationChannel.Vector(path, AnimationChannelKind.Position, pose));

    public AnimationClip Rotation(string path, Func<float, Quaternion> pose) => With(AnimationChannel.Turn(path, pose));

    /// <summary>A rotation given as Euler degrees (z, then x, then y).</summary>
    public AnimationClip Euler(string path, Func<float, Vector3> degrees) =>
        With(AnimationChannel.Turn(path, t => Transform.FromEuler(degrees(t))));

    public AnimationClip Scale(string path, Func<float, Vector3> pose) => With(AnimationChannel.Vector(path, AnimationChannelKind.Scale, pose));

    /// <summary>Shows or hides the object at the path.</summary>
    public AnimationClip Active(string path, Func<float, bool> pose) => With(AnimationChannel.Flag(path, pose));

    /// <summary>The main colour of the material of the renderer at the path (the renderer gets its own copy).</summary>
    public AnimationClip Color(string path, Func<float, Color> pose) => With(AnimationChannel.Tint(path, pose));

    /// <summary>A float property of the material of the renderer at the path (the renderer gets its own copy).</summary>
    public AnimationClip Float(string path, string property, Func<float, float> pose) => With(AnimationChannel.Number(path, property, pose));

    public AnimationClip Event(float normalizedTime, string methodName) => AddEvent(new AnimationEvent(normalizedTime, methodName, 0, false));

    public AnimationClip Event(float normalizedTime, string methodName, int argument) =>
        AddEvent(new AnimationEvent(normalizedTime, methodName, argument, true));

    public override string ToString() => $"{Name} ({Duration} s{(Loop ? ", loop" : string.Empty)})";

    private AnimationClip With(AnimationChannel channel)
    {
        channels.Add(channel);
        return this;
    }

    private AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var index = events.FindIndex(e => e.Time > animationEvent.Time);
        events.Insert(index < 0 ? events.Count : index, animationEvent);
        return this;
    }
}
