/*
 * Checks sphere and box overlap queries against three shapes at known distances from the origin,
 * each on its own layer. The constructor places a box, a sphere and a capsule, and the tests vary
 * the query's size, turn, mask and buffer, then compare the names or the count returned.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class OverlapQueryTests : PhysicsFixture
{
    private const int All = ~0;

    public OverlapQueryTests()
    {
        // Surfaces nearest the origin: box at 4, sphere at 6, capsule at 8 (a unit capsule standing at x = 9).
        Box("box", new Vector3(5, 0, 0), new Vector3(2, 2, 2), 8);
        Sphere("sphere", new Vector3(0, 0, 7), 1f, 15);
        // Centred at x = -9 with radius 1, so its nearest surface is at x = -8.
        Capsule("capsule", new Vector3(-9, 0, 0), 1f, 4f, 1, 22);
    }

    [Theory]
    [InlineData(3.99f, All, new string[0])]
    [InlineData(4f, All, new[] { "box" })]
    [InlineData(5.99f, All, new[] { "box" })]
    [InlineData(6f, All, new[] { "box", "sphere" })]
    [InlineData(8f, All, new[] { "box", "sphere", "capsule" })]
    [InlineData(8f, (1 << 15) | (1 << 22), new[] { "sphere", "capsule" })]
    public void OverlapSphere_CountsShapesTouchingTheRadius(float radius, int mask, string[] expected)
    {
        var buffer = new Collider[8];
        var count = World.OverlapSphere(Vector3.Zero, radius, buffer, mask);
        // Names are sorted because the order of results is not part of the check; slots past count
        // are unused.
        Assert.Equal(expected.Order(), buffer[..count].Select(c => c.Name).Order());
        Assert.Equal(expected.Length > 0, World.CheckSphere(Vector3.Zero, radius, mask));
    }

    [Fact]
    public void OverlapSphere_SmallBuffer_StopsWhenFull()
    {
        // Radius 20 reaches three shapes, but the result is the number stored, not the number
        // found.
        var buffer = new Collider[2];
        Assert.Equal(2, World.OverlapSphere(Vector3.Zero, 20f, buffer));
    }

    [Theory]
    [InlineData(0f, 2.9f, false)]
    [InlineData(0f, 3.0f, true)]
    [InlineData(45f, 2.3f, true)]
    public void OverlapBox_UsesHalfExtentsAndOrientation(float yaw, float halfExtent, bool touchesBox)
    {
        // A query box centred at x = 1 whose +x face reaches the box's face at x = 4 when its half extent is 3;
        // turned 45 degrees its corner reaches further (1 + 2.3 * sqrt 2 > 4).
        var buffer = new Collider[4];
        // An unturned half extent of 2.9 ends at x = 3.9 and misses; 3.0 just touches the face,
        // which counts.
        var count = World.OverlapBox(new Vector3(1, 0, 0), new Vector3(halfExtent, 0.5f, halfExtent), buffer, Transform.FromEuler(0, yaw, 0), 1 << 8);
        Assert.Equal(touchesBox ? 1 : 0, count);
    }

    [Fact]
    public void OverlapBox_ReachesCapsulesAndSpheres()
    {
        var buffer = new Collider[4];
        // The query spans x from -8.05 to 0.05 and z from -0.1 to 8.1, so it dips 0.05 into the
        // capsule and stays clear of the box.
        var count = World.OverlapBox(new Vector3(-4, 0, 4), new Vector3(4.05f, 1, 4.1f), buffer);
        Assert.Equal(["capsule", "sphere"], buffer[..count].Select(c => c.Name).Order());
    }
}
