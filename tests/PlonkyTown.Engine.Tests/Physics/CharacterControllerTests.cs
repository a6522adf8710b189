/*
 * Drives a capsule controller over a floor and against a wall, checking its position, grounded
 * state, collision flags and reported hits. The constructor builds the shared scene: the floor's
 * top is at y = 0 and the controller is on layer 14, which the queries use as their mask. Touches
 * sits on the same object and collects the hits that the controller reports during its moves.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class CharacterControllerTests : PhysicsFixture
{
    private sealed class Touches : Component, IControllerHitListener
    {
        public List<ControllerColliderHit> Hits { get; } = [];

        public void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
    }

    private readonly CharacterController controller;
    private readonly Touches touches;
    private readonly BoxCollider wall;

    public CharacterControllerTests()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50), 9);

        // A wall along z at x = 3 (its face at x = 2.5).
        wall = Box("wall", new Vector3(3, 2, 0), new Vector3(1, 4, 50), 8);
        var monster = new SceneObject("monster") { Layer = 14 };
        // Starts 0.01 above contact with the floor; Move adds no gravity, so the height stays 1.01
        // in the wall test.
        monster.Transform.Position = new Vector3(0, 1.01f, 0);
        controller = monster.AddComponent<CharacterController>();
        touches = monster.AddComponent<Touches>();
    }

    [Fact]
    public void Move_IntoAWallAtAnAngle_SlidesAlongItAndReportsIt()
    {
        // Thirty moves of 0.2 ask for 6 units on each axis. Z gets nearly all of it, while x stops
        // near 2.0, the wall's face at 2.5 less a radius of 0.5.
        for (var i = 0; i < 30; i++)
        {
            controller.Move(new Vector3(0.2f, 0, 0.2f));
            Host.RunFrame();
        }

        var position = controller.Transform.Position;
        Assert.InRange(position.X, 1.9f, 2.0f);
        Assert.InRange(position.Z, 5.5f, 6.01f);
        Assert.Equal(1.01f, position.Y, 2);
        Assert.Contains(touches.Hits, h => h.Collider == wall && h.Normal.X < -0.99f);
        // The flags describe the last move, which was still pushing into the wall.
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void SimpleMove_FallsToTheFloorAndStaysGrounded()
    {
        controller.Transform.Position = new Vector3(-5, 4, 0);
        // The condition itself moves the controller, once per check, until it lands or the limit
        // of 120 frames is reached.
        var frames = Host.RunUntil(() =>
        {
            controller.SimpleMove(new Vector3(1, 0, 0));
            return controller.IsGrounded;
        }, 120, "the controller should land");
        Assert.True(frames > 10);
        Assert.Equal(1f, controller.Transform.Position.Y, 1);
        var x = controller.Transform.Position.X;
        controller.SimpleMove(new Vector3(1, 0, 0));
        Assert.True(controller.IsGrounded);
        Assert.True(controller.Transform.Position.X > x);
        Assert.Contains(touches.Hits, h => h.Collider.Name == "floor" && h.Normal.Y > 0.99f);
    }

    [Theory]
    [InlineData(0.5f, 2f, 0f)]     // placed with its foot exactly on the floor
    [InlineData(5f, 20f, 10f)]     // a monster-sized capsule whose origin is at its feet
    public void SimpleMove_StartingInContactWithTheFloor_StillWalks(float radius, float height, float centerY)
    {
        controller.Radius = radius;
        controller.Height = height;
        controller.Center = new Vector3(0f, centerY, 0f);
        // Both cases put the foot at y = 0: a centred capsule of height 2 needs its origin at 1,
        // while a centre of 10 with height 20 needs 0.
        controller.Transform.Position = new Vector3(-10f, centerY == 0f ? height * 0.5f : 0f, -10f);
        for (var i = 0; i < 30; i++)
        {
            controller.SimpleMove(new Vector3(0f, 0f, 6f));
            Host.RunFrame();
        }

        // Half a second at 6 units per second covers 3 units, from -10 to about -7, at 60 frames
        // per second.
        Assert.InRange(controller.Transform.Position.Z, -7.2f, -6.9f);
        Assert.True(controller.IsGrounded);
        Assert.Equal(CollisionFlags.Below, controller.CollisionFlags);
    }

    [Fact]
    public void DetectCollisionsOff_PassesThroughAndLeavesQueries()
    {
        Assert.True(World.CheckSphere(controller.Transform.Position, 0.1f, 1 << 14));
        controller.DetectCollisions = false;
        Assert.False(World.CheckSphere(controller.Transform.Position, 0.1f, 1 << 14));
        // One move of 6 crosses the wall, which fills x = 2.5 to 3.5.
        controller.Move(new Vector3(6, 0, 0));
        Assert.Equal(6f, controller.Transform.Position.X, 3);
        Assert.Empty(touches.Hits);
    }

    [Fact]
    public void Controller_IsSolidForOthers_AndPushedOutWhenSomethingMovesIntoIt()
    {
        Assert.True(World.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit, 10f, 1 << 14));
        Assert.Same(controller, hit.Collider);

        // The crate begins at x = 0.1 and so overlaps the controller, which reaches 0.5, by 0.4.
        var crate = Box("crate", new Vector3(0.6f, 1, 0), Vector3.One, 12);
        // A zero move still resolves overlaps, pushing the controller to about x = -0.4.
        controller.Move(Vector3.Zero);
        Assert.True(controller.Transform.Position.X < -0.4f, $"controller at {controller.Transform.Position}");
        Assert.False(World.CheckSphere(crate.Transform.Position, 0.4f, 1 << 14));
    }
}
