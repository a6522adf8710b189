using System.Numerics;

namespace PlonkyTown.Game.Foundation;

/// <summary>Vector arithmetic of the shared base library. Each function also keeps its result in <see cref="cachedVector"/>.</summary>
public static class Vector3X
{
    public static readonly Vector3 zero = Vector3.Zero;
    public static readonly Vector3 one = Vector3.One;
    public static readonly Vector3 up = Vector3.UnitY;
    public static readonly Vector3 down = -Vector3.UnitY;
    public static readonly Vector3 left = -Vector3.UnitX;
    public static readonly Vector3 right = Vector3.UnitX;
    public static readonly Vector3 forward = Vector3.UnitZ;
    public static readonly Vector3 back = -Vector3.UnitZ;
    public static readonly Vector3 positiveInfinity = new(float.PositiveInfinity);
    public static readonly Vector3 negativeInfinity = new(float.NegativeInfinity);

    /// <summary>The latest result of a function of this class.</summary>
    public static Vector3 cachedVector { get => GameSession.Current.Get<ScratchValues>().cachedVector; set => GameSession.Current.Get<ScratchValues>().cachedVector = value; }

    public static Vector3 New(float x, float y, float z) => cachedVector = new Vector3(x, y, z);

    /// <summary>t is held within [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => cachedVector = a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>The quadratic Bezier point; t is held within [0, 1].</summary>
    public static Vector3 LerpBezier(Vector3 start, Vector3 middle, Vector3 end, float t)
    {
        var p = Lerp(start, middle, t);
        var q = Lerp(middle, end, t);
        return Lerp(p, q, t);
    }

    /// <summary>Turns from a towards b by the fraction t of the angle between them; t is not held.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var towards = b - (a * dot);
        var length = towards.Length();
        towards = length > 0.00001f ? towards / length : Vector3.Zero;
        var angle = MathF.Acos(dot) * t;
        return cachedVector = (a * MathF.Cos(angle)) + (towards * MathF.Sin(angle));
    }

    /// <summary>Moves current at most maxDelta towards target; reaching the target leaves <see cref="cachedVector"/> as it was.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (current == target || (maxDelta >= 0f && distance <= maxDelta))
        {
            return target;
        }

        return cachedVector = current + (toTarget / distance * maxDelta);
    }
}
