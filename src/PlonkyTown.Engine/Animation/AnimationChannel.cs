using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.Animation;

/// <summary>One driven property of a clip: a target path, what it drives, and the pose as a function of time.</summary>
internal sealed class AnimationChannel
{
    private readonly Func<float, Vector3>? vector;
    private readonly Func<float, Quaternion>? rotation;
    private readonly Func<float, bool>? flag;
    private readonly Func<float, Color>? color;
    private readonly Func<float, float>? number;

    private AnimationChannel(string path, AnimationChannelKind kind, string? property,
        Func<float, Vector3>? vector = null, Func<float, Quaternion>? rotation = null, Func<float, bool>? flag = null,
        Func<float, Color>? color = null, Func<float, float>? number = null)
    {
        Path = path;
        Kind = kind;
        Property = property;
        this.vector = vector;
        this.rotation = rotation;
        this.flag = flag;
        this.color = color;
        this.number = number;
    }

    /// <summary>Child names joined by '/', relative to the animator's object ("" is the object itself).</summary>
    public string Path { get; }

    public AnimationChannelKind Kind { get; }

    /// <summary>The material property of a float channel.</summary>
    public string? Property { get; }

    public static AnimationChannel Vector(string path, AnimationChannelKind kind, Func<float, Vector3> pose) => new(path, kind, null, vector: pose);

    public static AnimationChannel Turn(string path, Func<float, Quaternion> pose) => new(path, AnimationChannelKind.Rotation, null, rotation: pose);

    public static AnimationChannel Flag(string path, Func<float, bool> pose) => new(path, AnimationChannelKind.Active, null, flag: pose);

    public static AnimationChannel Tint(string path, Func<float, Color> pose) => new(path, AnimationChannelKind.MaterialColor, null, color: pose);

    public static AnimationChannel Number(string path, string property, Func<float, float> pose) =>
        new(path, AnimationChannelKind.MaterialFloat, property, number: pose);

    /// <summary>The pose at a normalised time, packed in four floats so all kinds blend alike.</summary>
    public Vector4 Evaluate(float t) => Kind switch
    {
        AnimationChannelKind.Rotation => Pack(rotation!(t)),
        AnimationChannelKind.Active => new Vector4(flag!(t) ? 1f : 0f, 0f, 0f, 0f),
        AnimationChannelKind.MaterialColor => color!(t).ToVector4(),
        AnimationChannelKind.MaterialFloat => new Vector4(number!(t), 0f, 0f, 0f),
        _ => new Vector4(vector!(t), 0f),
    };

    public static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion UnpackRotation(Vector4 v) => Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
}
