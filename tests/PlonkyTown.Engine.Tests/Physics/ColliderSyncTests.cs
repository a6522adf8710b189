/*
 * Checks that raycasts, bounds and collider counts follow changes to a collider, its object or its
 * parent at once, with no frame run in between. The constructor places one unit box centred 5
 * units along +Z on layer 8, and Seen casts a ray that must hit that very box. Each test changes
 * the box, or adds another object beside it, and asks the world again. Removal by Destroy is the
 * exception: it is checked only after a frame has run.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

/// <summary>Colliders follow their object's state and transform before any query, without a physics step.</summary>
public class ColliderSyncTests : PhysicsFixture
{
    private readonly BoxCollider box;

    public ColliderSyncTests()
    {
        box = Box("box", new Vector3(0, 0, 5), Vector3.One, 8);
    }

    /// <summary>
    /// The ray starts at x 0.4, just inside the unit box's half width of 0.5. Shrinking the box
    /// about its centre therefore makes the ray miss, where a ray through the middle would still
    /// hit.
    /// </summary>
    private bool Seen(int mask = ~0) => World.Raycast(new Vector3(0.4f, 0, 0), Vector3.UnitZ, out var hit, 100f, mask) && hit.Collider == box;

    public static TheoryData<string, Action<BoxCollider>, Action<BoxCollider>> Toggles => new()
    {
        { "component disabled", b => b.Enabled = false, b => b.Enabled = true },
        { "object deactivated", b => b.SceneObject.SetActive(false), b => b.SceneObject.SetActive(true) },
        { "moved away", b => b.Transform.Position = new Vector3(0, 10, 5), b => b.Transform.Position = new Vector3(0, 0, 5) },
        { "parent moved away", MoveUnderParent(new Vector3(10, 0, 0)), MoveUnderParent(Vector3.Zero) },
        { "shrunk", b => b.Size = new Vector3(0.001f), b => b.Size = Vector3.One },
        { "centre moved", b => b.Center = new Vector3(3, 0, 0), b => b.Center = Vector3.Zero },
        { "scaled to nothing", b => b.Transform.LocalScale = new Vector3(1e-4f), b => b.Transform.LocalScale = Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Query_SeesTheChangeAtOnce_WithinTheFrame(string why, Action<BoxCollider> change, Action<BoxCollider> undo)
    {
        Assert.True(Seen(), why);
        change(box);
        Assert.False(Seen(), why);
        undo(box);
        Assert.True(Seen(), why);
        // The undo must also hold after an ordinary frame, not only for the query that follows it.
        Host.RunFrame();
        Assert.True(Seen(), why);
    }

    [Fact]
    public void LayerChange_MovesTheColliderBetweenMasks()
    {
        Assert.True(Seen(1 << 8));
        box.SceneObject.Layer = 15;
        Assert.False(Seen(1 << 8));
        Assert.True(Seen(1 << 15));
    }

    [Fact]
    public void Bounds_FollowRotationScaleAndCentre()
    {
        box.Transform.Rotation = Transform.FromEuler(0, 90, 0);
        box.Size = new Vector3(4, 2, 1);
        box.Center = new Vector3(1, 0, 0);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        var bounds = box.Bounds;
        // The centre offset (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees about Y to (0,
        // 0, -2) and added to the position (0, 0, 5), giving z 3.
        AssertNear(new Vector3(0, 0, 3), bounds.Center);
        // Size times scale is (8, 2, 1), so half of it is (4, 1, 0.5); the quarter turn swaps X
        // and Z.
        AssertNear(new Vector3(0.5f, 1f, 4f), bounds.Extents);
    }

    [Fact]
    public void Destroyed_IsGoneAfterTheFrame()
    {
        SceneObject.Destroy(box.SceneObject);
        Host.RunFrame();
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Equal(0, World.ColliderCount);
    }

    [Fact]
    public void Template_IsInertUntilInstantiated()
    {
        var template = SceneObject.CreateDetached("crate");
        template.Transform.Position = new Vector3(0, 0, 8);
        template.AddComponent<SphereCollider>();
        // Still only the fixture's box: a collider on a detached template is not counted.
        Assert.Equal(1, World.ColliderCount);
        var clone = SceneObject.Instantiate(template);
        Assert.Equal(2, World.ColliderCount);
        // Coming from z 20, the ray reaches the sphere at z 8 before the box at z 5.
        Assert.True(World.Raycast(new Vector3(0, 0, 20), -Vector3.UnitZ, out var hit));
        Assert.Same(clone, hit.SceneObject);
    }

    [Fact]
    public void Prepared_WhileOff_StaysOutOfQueries_AndIsHitWhereAndAsBigAsItStandsOnceOn()
    {
        var crate = new SceneObject("crate");
        crate.SetActive(false);
        crate.AddComponent<BoxCollider>();
        crate.Transform.Position = new Vector3(10, 0, 8);
        PlonkyTown.Engine.Physics.Physics.Prepare(crate);
        Assert.False(World.Raycast(new Vector3(10, 0, 20), -Vector3.UnitZ, out _));

        // Move and scale happen after Prepare, so a pose or size kept from that call would give a
        // wrong hit.
        crate.Transform.Position = new Vector3(10, 0, 12);
        crate.Transform.LocalScale = new Vector3(3);
        crate.SetActive(true);
        Assert.True(World.Raycast(new Vector3(10, 0, 20), -Vector3.UnitZ, out var hit));
        Assert.Same(crate, hit.SceneObject);
        // The near face is half the scaled size in front of the centre: 12 + 3 / 2 = 13.5.
        AssertNear(new Vector3(10, 0, 13.5f), hit.Point);

        SceneObject.Destroy(crate);
        Host.RunFrame();
        Assert.False(World.Raycast(new Vector3(10, 0, 20), -Vector3.UnitZ, out _));
    }

    /// <summary>
    /// The first call creates the parent and attaches the box before moving it; the undo finds that
    /// same parent and moves it back, so the box's own position is never set.
    /// </summary>
    private static Action<BoxCollider> MoveUnderParent(Vector3 parentPosition) => b =>
    {
        var parent = b.Transform.Parent;
        if (parent is null)
        {
            parent = new SceneObject("parent").Transform;
            b.Transform.SetParent(parent);
        }

        parent.Position = parentPosition;
    };
}
