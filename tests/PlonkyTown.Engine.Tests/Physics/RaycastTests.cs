/*
 * Checks ray queries: which collider a ray reports, how far away, and with what surface point and
 * normal. The constructor lays out a row of three boxes, and xUnit makes a new instance per test
 * case, so every case starts from the same fresh row. The first-hit and buffer tests shoot along
 * that row, while the shape test adds one more collider on a layer of its own and masks the row
 * out.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using Facade = PlonkyTown.Engine.Physics.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class RaycastTests : PhysicsFixture
{
    /// <summary>
    /// Layer numbers, not masks: a query takes one bit per layer, so a mask is built as 1 &lt;&lt;
    /// Props, and several layers are joined with |.
    /// </summary>
    private const int Building = 8;
    private const int Props = 15;
    private const int Collidable = 22;

    public RaycastTests()
    {
        // Three unit boxes along +x, one per layer, faces at 4.5, 9.5 and 14.5.
        Box("near", new Vector3(5, 0, 0), Vector3.One, Building);
        Box("middle", new Vector3(10, 0, 0), Vector3.One, Props);
        Box("far", new Vector3(15, 0, 0), Vector3.One, Collidable);
    }

    /// <summary>
    /// Columns are reason, origin, direction, longest distance, layer mask, expected object (null
    /// for no hit) and expected distance. Distances run from the origin to the near face: from x =
    /// 5, inside the first box, the next face is at 9.5, so 4.5. The pair 4.4 and 4.5 pins the
    /// limit as inclusive, and the ray at y = 0.6 passes over boxes that end at 0.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, string?, float> FirstHitCases => new()
    {
        { "all layers", Vector3.Zero, Vector3.UnitX, 100f, Facade.AllLayers, "near", 4.5f },
        { "direction not normalised", Vector3.Zero, new Vector3(0.01f, 0, 0), 100f, Facade.AllLayers, "near", 4.5f },
        { "mask skips the near layer", Vector3.Zero, Vector3.UnitX, 100f, 1 << Props, "middle", 9.5f },
        { "mask of two layers", Vector3.Zero, Vector3.UnitX, 100f, (1 << Props) | (1 << Collidable), "middle", 9.5f },
        { "starts inside the near box", new Vector3(5, 0, 0), Vector3.UnitX, 100f, Facade.AllLayers, "middle", 4.5f },
        { "too short", Vector3.Zero, Vector3.UnitX, 4.4f, Facade.AllLayers, null, 0f },
        { "just long enough", Vector3.Zero, Vector3.UnitX, 4.5f, Facade.AllLayers, "near", 4.5f },
        { "backwards", new Vector3(20, 0, 0), -Vector3.UnitX, 100f, Facade.AllLayers, "far", 4.5f },
        { "misses above", new Vector3(0, 0.6f, 0), Vector3.UnitX, 100f, Facade.AllLayers, null, 0f },
        { "zero direction", Vector3.Zero, Vector3.Zero, 100f, Facade.AllLayers, null, 0f },
        { "mask of no layer", Vector3.Zero, Vector3.UnitX, 100f, 0, null, 0f },
    };

    [Theory]
    [MemberData(nameof(FirstHitCases))]
    public void Raycast_FirstHit_RespectsMaskDistanceAndStartInside(string why, Vector3 origin, Vector3 direction, float maxDistance, int mask, string? expected, float distance)
    {
        var hit = World.Raycast(origin, direction, out var info, maxDistance, mask);
        Assert.True(hit == (expected is not null), why);
        // The geometry is checked for hits alone, which also keeps the zero direction away from
        // Normalize, where it would give NaN.
        if (expected is not null)
        {
            Assert.Equal(expected, info.SceneObject.Name);
            Assert.Equal(distance, info.Distance, 3);
            AssertNear(origin + (Vector3.Normalize(direction) * distance), info.Point);
            // These rays meet the faces head on, so the normal is the reversed direction.
            AssertNear(-Vector3.Normalize(direction), info.Normal);
        }
    }

    /// <summary>
    /// A buffer smaller than the number of hits must keep the nearest ones: with room for two,
    /// "far" is dropped. The buffer's length is the limit, and the returned count says how many
    /// entries are valid.
    /// </summary>
    [Theory]
    [InlineData(8, Facade.AllLayers, new[] { "near", "middle", "far" })]
    [InlineData(2, Facade.AllLayers, new[] { "near", "middle" })]
    [InlineData(8, (1 << Building) | (1 << Collidable), new[] { "near", "far" })]
    [InlineData(1, 1 << Collidable, new[] { "far" })]
    public void RaycastAll_FillsBufferNearestFirst(int bufferSize, int mask, string[] expected)
    {
        var buffer = new RaycastHit[bufferSize];
        var count = World.RaycastAll(new Vector3(-1, 0, 0), Vector3.UnitX, buffer, 100f, mask);
        Assert.Equal(expected, buffer[..count].Select(h => h.SceneObject.Name));
        Assert.True(buffer[..count].Select(h => h.Distance).SequenceEqual(buffer[..count].Select(h => h.Distance).Order()));
    }

    /// <summary>
    /// The ray starts at the centre of "middle" with "near" behind it, so "far" is all that
    /// remains.
    /// </summary>
    [Fact]
    public void RaycastAll_StartingInside_LeavesThatColliderOut()
    {
        var buffer = new RaycastHit[8];
        var count = World.RaycastAll(new Vector3(10, 0, 0), Vector3.UnitX, buffer);
        Assert.Equal(["far"], buffer[..count].Select(h => h.SceneObject.Name));
    }

    /// <summary>
    /// The expected distance is 10 minus the shape's reach towards the ray. The sphere reaches 2.
    /// The capsule has radius 1 and total height 8 along z, so it reaches 4 at its ends (10 - 4 =
    /// 6) and 1 at its side (10 - 1 = 9), also at z = 2, since the straight part runs from -3 to 3.
    /// The 2-unit box turned by 45 degrees points an edge at the ray, √2 from its centre.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "sphere", new Vector3(0, 0, -10), Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "sphere", new Vector3(0, 10, 0), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "capsule-z", new Vector3(0, 0, -10), Vector3.UnitZ, 6f, -Vector3.UnitZ },
        { "capsule-z", new Vector3(0, 10, 0), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "capsule-z", new Vector3(10, 0, 2), -Vector3.UnitX, 9f, Vector3.UnitX },
        { "rotated box", new Vector3(0, 0, -10), Vector3.UnitZ, 10f - MathF.Sqrt(2f), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Raycast_EachShape_GivesSurfaceDistanceAndNormal(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var at = new Vector3(0, 0, 0);
        // A layer that the constructor's boxes don't use, so the mask 1 << 3 leaves just the shape
        // under test.
        const int layer = 3;
        Collider made = shape switch
        {
            "sphere" => Sphere(shape, at, 2f, layer),
            "capsule-z" => Capsule(shape, at, 1f, 8f, 2, layer),
            _ => Box(shape, at, new Vector3(2, 2, 2), layer, Transform.FromEuler(0, 45, 0)),
        };

        Assert.True(World.Raycast(origin, direction, out var hit, 100f, 1 << layer), shape);
        Assert.Same(made, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        // The ray meets the turned box exactly on an edge between two faces, where no single
        // normal is the right one.
        if (shape != "rotated box")
        {
            AssertNear(normal, hit.Normal);
        }
    }
}
