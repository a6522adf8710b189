/*
 * Pins down the rotation, parenting and look-at conventions of Transform by comparing world
 * directions and positions with values worked out by hand. Forward is +z, and a positive yaw turns
 * it towards +x. The tests build their own objects in the fixture's scene and compare through
 * Near, since rotations leave small rounding errors.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.EngineTests.Core;

public class TransformTests : EngineFixture
{
    /// <summary>
    /// Compares by the length of the difference, so the tolerance covers the three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Pairs of Euler angles in degrees and the resulting forward. In the last case y = sin 30 =
    /// 0.5 and x = z = cos 30 * sin 45 = 0.6124.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerCases => new()
    {
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, -90, 0), new Vector3(-1, 0, 0) },
        { new Vector3(0, 180, 0), new Vector3(0, 0, -1) },
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },   // positive pitch looks down
        { new Vector3(-30, 45, 0), new Vector3(0.6124f, 0.5f, 0.6124f) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void EulerAngles_TurnForwardTheWayTheGameExpects(Vector3 euler, Vector3 forward)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = euler;
        Near(forward, t.Forward);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(370f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(-48f, 312f)]
    public void LocalEulerAngles_ReadBackIn0To360(float written, float read)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, written, 0);
        Assert.Equal(read, t.LocalEulerAngles.Y, 2);
        // Pitch was written as 0, and rounding may read it back near either end, so just the range
        // is checked.
        Assert.InRange(t.LocalEulerAngles.X, 0f, 360f);
    }

    [Fact]
    public void EulerRoundTrip_KeepsAllThreeAxes()
    {
        var t = new SceneObject("t").Transform;
        // The pitch stays far from 90 degrees, where yaw and roll could no longer be told apart.
        t.LocalEulerAngles = new Vector3(25, 310, 15);
        Near(new Vector3(25, 310, 15), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Parenting_WithAndWithoutKeepingTheWorldPose()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(10, 0, 4);
        // To hold its world pose under this parent, the child needs local position (-2, 0, 0) and
        // local scale 0.5.
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 4), kept.Position);
        Near(Vector3.One, kept.LossyScale);

        var local = new SceneObject("local").Transform;
        local.LocalPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(12, 0, 0), local.Position); // +z of a parent turned to +x, scaled by 2
        Near(new Vector3(1, 0, 0), local.Forward);

        parent.Position = new Vector3(0, 0, 0);
        Near(new Vector3(2, 0, 0), local.Position); // children follow their parent
    }

    [Fact]
    public void LookAt_TurnsForwardToTheTarget_AndIgnoresAZeroDirection()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward);

        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.Forward);

        // The object faces -x here, so a reset to the identity rotation would be noticed.
        var before = t.Rotation;
        t.LookAt(t.Position);
        Assert.Equal(before, t.Rotation);

        // This direction is parallel to world up, so up alone cannot fix the roll.
        t.LookAt(new Vector3(1, 10, 1)); // straight up: still a valid rotation
        Near(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void Rotate_AboutOwnAndWorldAxes()
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(0, 0, 90); // rolled onto its side
        // Roll leaves forward at +z, and a quarter turn about world y takes it to +x.
        t.Rotate(new Vector3(0, 90, 0), Space.World);
        Near(Vector3.UnitX, t.Forward);

        var s = new SceneObject("s").Transform;
        s.EulerAngles = new Vector3(0, 0, 90);
        s.Rotate(new Vector3(0, 90, 0), Space.Self); // own y now points along world -x
        Near(Vector3.UnitY, s.Forward);
    }

    [Fact]
    public void ParentingUnderOwnChild_IsRefused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // Accepting this would make a loop in which each object is the other's ancestor.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
