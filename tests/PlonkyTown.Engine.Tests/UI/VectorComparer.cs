/*
 * Lets the layout tests compare vectors component by component while ignoring small float errors.
 */
using System.Numerics;

namespace PlonkyTown.EngineTests.UI;

/// <summary>Vectors equal to within a hundredth: layout works in floats.</summary>
public sealed class VectorComparer : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    private const float Tolerance = 0.01f;

    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < Tolerance && MathF.Abs(a.Y - b.Y) < Tolerance;

    public bool Equals(Vector3 a, Vector3 b) => Equals(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) && MathF.Abs(a.Z - b.Z) < Tolerance;

    /// <summary>
    /// Near values count as equal, so their hashes must match too; a constant is a simple way to
    /// guarantee that.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
