/*
 * Keeps each BallSocketJoint in step with three Jitter constraints: a ball socket, a cone limit
 * for swing and a twist limit. SyncJoint compares what the component asks for with what is
 * connected, then calls Disconnect, Connect or both. A non-null Socket marks a joint as connected,
 * and Body and JoinedTo record the bodies it was connected with, which may differ from the
 * component's present ones. While connected, the joint is also in the Joints list of both bodies,
 * where JointIgnores looks it up.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<BallSocketJoint> joints = [];

    /// <summary>
    /// Disconnects first, so that neither body's Joints list keeps a forgotten joint.
    /// </summary>
    internal void Forget(BallSocketJoint joint)
    {
        if (joint.Socket is not null)
        {
            Disconnect(joint);
        }

        joints.Remove(joint);
    }

    /// <summary>A body came or went: joints waiting for it, or holding it, look again.</summary>
    private void RequeueJoints(Rigidbody rb)
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            // An unconnected joint has no recorded bodies to compare, so it is queued whichever
            // body changed.
            if (joint.Socket is null || joint.Body == rb || joint.JoinedTo == rb)
            {
                Enqueue(joint);
            }
        }
    }

    /// <summary>Whether a joint between the two bodies keeps them from colliding.</summary>
    private bool JointIgnores(Rigidbody? a, Rigidbody? b)
    {
        // Looking through one body's list is enough, since Connect adds the joint to both.
        if (a is null || b is null || a.Joints.Count == 0)
        {
            return false;
        }

        var joints = a.Joints;
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (!joint.EnableCollision && ((joint.Body == a && joint.JoinedTo == b) || (joint.Body == b && joint.JoinedTo == a)))
            {
                return true;
            }
        }

        return false;
    }

    private void SyncJoint(BallSocketJoint joint)
    {
        if (joint.World != this)
        {
            return;
        }

        var own = joint.GetComponent<Rigidbody>();
        var other = joint.ConnectedBody;
        var ready = joint.IsActiveAndEnabled && own is { InWorld: true } && other is { InWorld: true }
            && other.World == this && own != other;
        // Limits, axis and anchor are read only in Connect, so changed settings take effect by
        // dropping the constraints and making them again.
        if (joint.Socket is not null && (!ready || joint.SettingsChanged || joint.Body != own || joint.JoinedTo != other))
        {
            Disconnect(joint);
        }

        joint.SettingsChanged = false;
        if (ready && joint.Socket is null)
        {
            Connect(joint, own!, other!);
        }
    }

    private void Connect(BallSocketJoint joint, Rigidbody own, Rigidbody other)
    {
        var parent = other.Body!;
        var child = own.Body!;
        // Anchor and axis are taken in world space from the transform as it stands now, so the
        // pose at connection decides where the joint holds.
        var anchor = joint.Transform.TransformPoint(joint.Anchor).ToJ();
        var axisWorld = joint.Transform.TransformDirection(joint.Axis);
        // An axis of almost no length falls back to X, as normalizing zero would give NaN.
        var axis = (axisWorld.LengthSquared() > 1e-12f ? Vector3.Normalize(axisWorld) : Vector3.UnitX).ToJ();
        // Kept off both ends: 0 becomes 0.5 and 180 becomes 179.5 degrees.
        var swing = Math.Clamp(joint.SwingLimit, 0.5f, 179.5f);
        // Limits given in reverse are put in order: 40 and -20 become -20 to 40.
        var low = Math.Clamp(MathF.Min(joint.LowTwistLimit, joint.HighTwistLimit), -180f, 180f);
        var high = Math.Clamp(MathF.Max(joint.LowTwistLimit, joint.HighTwistLimit), -180f, 180f);

        joint.Socket = jitter.CreateConstraint<BallSocket>(parent, child);
        joint.Socket.Initialize(anchor);
        joint.Swing = jitter.CreateConstraint<ConeLimit>(parent, child);
        joint.Swing.Initialize(axis, AngularLimit.FromDegree(0f, swing));
        joint.Twist = jitter.CreateConstraint<TwistAngle>(parent, child);
        joint.Twist.Initialize(axis, axis, AngularLimit.FromDegree(low, high));
        joint.Body = own;
        joint.JoinedTo = other;
        own.Joints.Add(joint);
        other.Joints.Add(joint);
    }

    private void Disconnect(BallSocketJoint joint)
    {
        // Once the world is disposed only the references are cleared, and Jitter is not called.
        if (!disposed)
        {
            RemoveConstraint(joint.Socket);
            RemoveConstraint(joint.Swing);
            RemoveConstraint(joint.Twist);
        }

        joint.Socket = null;
        joint.Swing = null;
        joint.Twist = null;
        // The lists are cleaned through Body and JoinedTo, so this must come before those are set
        // to null.
        joint.Body?.Joints.Remove(joint);
        joint.JoinedTo?.Joints.Remove(joint);
        joint.Body = null;
        joint.JoinedTo = null;
    }

    private void RemoveConstraint(Constraint? constraint)
    {
        if (constraint is { IsValid: true })
        {
            jitter.Remove(constraint);
        }
    }
}
