/*
 * Hangs limbs from kinematic bodies by ball-socket joints, lets gravity act for some seconds and
 * checks where they settle. One test measures pivot drift and swing angle; the other disables the
 * joint to show that it alone held the limb.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class JointTests : PhysicsFixture
{
    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    public void BallSocket_HangingLimb_StaysPinnedAndWithinItsSwing(float swing)
    {
        // A fixed shoulder and an arm sticking out sideways along +x; gravity pulls the arm down.
        var shoulder = Box("shoulder", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f));
        AddBody(shoulder, kinematic: true);
        var arm = Box("arm", new Vector3(1.25f, 5, 0), new Vector3(2f, 0.3f, 0.3f));
        var armBody = AddBody(arm);
        var joint = arm.SceneObject.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = shoulder.AttachedRigidbody ?? shoulder.GetComponent<Rigidbody>();
        // In the arm's local space: 1.25 back from its centre at x = 1.25 is the shoulder's
        // centre.
        joint.Anchor = new Vector3(-1.25f, 0, 0);
        joint.Axis = Vector3.UnitX;
        joint.SwingLimit = swing;
        Host.RunSeconds(3f);

        Assert.True(joint.IsConnected);
        var pivot = arm.Transform.TransformPoint(new Vector3(-1.25f, 0, 0));
        AssertNear(new Vector3(0, 5, 0), pivot, 0.05f);
        var along = arm.Transform.TransformDirection(Vector3.UnitX);
        // Rounding can push the dot product just past 1, where Acos would return NaN, hence the
        // clamp.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(along, Vector3.UnitX), -1f, 1f)) * Transform.Rad2Deg;
        // The lower bound matters too: gravity must swing the arm all the way to its limit.
        Assert.InRange(angle, swing - 3f, swing + 3f);
        Assert.True(armBody.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void Joint_DisabledLetsTheLimbFall_AndJointedBodiesDoNotCollide()
    {
        var torso = Box("torso", new Vector3(0, 5, 0), Vector3.One);
        AddBody(torso, kinematic: true);

        // A leg hanging from the torso's underside, overlapping it: only the joint holds it.
        var leg = Sphere("leg", new Vector3(0, 4.2f, 0), 0.5f);
        AddBody(leg);
        var joint = leg.SceneObject.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = torso.GetComponent<Rigidbody>();
        // The pivot lies at 4.2 + 0.3 = 4.5, the torso's underside, while the leg's top reaches
        // 4.7.
        joint.Anchor = new Vector3(0, 0.3f, 0);
        joint.Axis = -Vector3.UnitY;
        Host.RunSeconds(1f);
        // If the two bodies collided, the 0.2 overlap would push the leg away from this position.
        AssertNear(new Vector3(0, 4.2f, 0), leg.Transform.Position, 0.05f);

        joint.Enabled = false;
        Host.RunSeconds(1f);
        Assert.False(joint.IsConnected);
        Assert.True(leg.Transform.Position.Y < 0f, $"leg at {leg.Transform.Position}");
    }
}
