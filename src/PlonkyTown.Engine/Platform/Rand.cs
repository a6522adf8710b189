/*
 * Forwards each draw to the current engine's random source, looked up on every call, so callers
 * share one sequence and an extra draw shifts all later results.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Platform;

/// <summary>The running engine's seeded random numbers, for code that reads naturally: <c>Rand.Range(0, 4)</c>.</summary>
public static class Rand
{
    public static RandomSource Source => EngineRuntime.Current.Random;

    public static float Value => Source.Value;

    /// <summary>
    /// Integer arguments pick this overload, which excludes the upper bound: Range(0, 1) is always
    /// 0, while Range(0f, 1f) can reach 1.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere();

    public static Vector3 OnUnitSphere => Source.OnUnitSphere();

    public static Quaternion Rotation => Source.RotationUniform();
}
