/*
 * Carries the state of Rigidbody components over to their Jitter bodies. SyncBodyPose is the way
 * in: it first lets SyncBodyState enter or leave the world, then either rebuilds the body or just
 * teleports it, as the flags on the Rigidbody ask. A Jitter body sits at its centre of mass, not
 * at the transform's position, so shapes, body position and collider poses are all offset by
 * CenterOfMassOffset and must be updated together.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void SyncBodyState(Rigidbody rb)
    {
        if (!rb.StateChanged || rb.World != this)
        {
            return;
        }

        rb.StateChanged = false;
        var wanted = rb.IsActiveAndEnabled && !rb.IsDestroyed;
        if (wanted && !rb.InWorld)
        {
            // A body that left earlier is reused, so the handler is attached and the damping set
            // only at creation.
            if (rb.Body is null)
            {
                rb.Body = jitter.CreateRigidBody();
                JitterReserve.Reserve(rb.Body, isStatic: false);
                rb.Body.BeginCollide += onBeginCollide;

                // No air drag and a touch of spin damping, as game code expects of a rigid body by default.
                rb.Body.Damping = (0f, 0.001f);
            }

            // These flags make SyncBodyPose run RebuildBody next, and Entering tells it to give
            // back the stored velocities.
            rb.InWorld = true;
            rb.Entering = true;
            rb.NeedsRebuild = true;
            rb.Moved = true;
        }
        else if (!wanted && rb.InWorld)
        {
            LeaveWorld(rb);
        }
    }

    private void LeaveWorld(Rigidbody rb)
    {
        var body = rb.Body!;
        // Read before the body is made static; RebuildBody restores them on return.
        rb.StoreVelocities(body.Velocity.ToNumerics(), body.AngularVelocity.ToNumerics());
        // Runs backwards so that an entry taken out of the list on the way cannot make the loop
        // skip another.
        for (var i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            RemoveFromWorld(c, leaving: false);
            Enqueue(c);
        }

        RequeueJoints(rb);
        // The body stays in Jitter and in rb.Body, ready for re-entry.
        body.MotionType = MotionType.Static;
        simulated.Remove(rb);
        rb.InWorld = false;
    }

    private void SyncBodyPose(Rigidbody rb)
    {
        if (rb.World != this)
        {
            return;
        }

        SyncBodyState(rb);
        if (rb.InWorld)
        {
            if (rb.NeedsRebuild)
            {
                RebuildBody(rb);
            }
            else if (rb.Moved)
            {
                TeleportBody(rb);
                UpdateAttachedPoses(rb);
            }
        }

        // Cleared even outside the world, because entering always rebuilds and so reads the
        // transform afresh.
        rb.Moved = false;
    }

    private void RebuildBody(Rigidbody rb)
    {
        rb.NeedsRebuild = false;
        var body = rb.Body!;
        var entering = rb.Entering;
        rb.Entering = false;
        while (body.Shapes.Count > 0)
        {
            // Preserve leaves the mass alone on each shape change; it is set once below, when the
            // shapes are all in place.
            body.RemoveShape(body.Shapes[body.Shapes.Count - 1], MassInertiaUpdateMode.Preserve);
        }

        var colliders = rb.Colliders;
        var com = Vector3.Zero;
        if (rb.HasCustomCenterOfMass)
        {
            com = rb.CustomCenterOfMass * rb.Transform.LossyScale;
        }
        else
        {
            // The mean of the collider offsets weighted by volume: volumes 1 and 3 at x = 0 and x
            // = 4 give 12 / 4 = 3. No volume at all gives the transform's origin.
            var total = 0f;
            for (var i = 0; i < colliders.Count; i++)
            {
                MeasureBodyOffset(colliders[i], rb);
                var volume = Volume(in colliders[i].Pose);
                com += colliders[i].BodyOffset * volume;
                total += volume;
            }

            com = total > 0f ? com / total : Vector3.Zero;
        }

        rb.CenterOfMassOffset = com;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (rb.HasCustomCenterOfMass)
            {
                // Without a custom centre the offsets were already measured in the loop above.
                MeasureBodyOffset(c, rb);
            }

            // Relative to the centre of mass: a collider at x = 4 with the centre at 3 is placed
            // at 1.
            c.Shape!.Place(c.BodyOffset - com, c.BodyRotation);
            body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }

        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity && !rb.IsKinematic;
        if (!rb.IsKinematic)
        {
            body.SetMassInertia(rb.ConfiguredMass);
        }

        TeleportBody(rb);
        if (rb.IsKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            simulated.Remove(rb);
        }
        else
        {
            // Only on entry, as a body rebuilt in place must not fall back to older stored
            // velocities.
            if (entering)
            {
                body.Velocity = rb.StoredVelocity.ToJ();
                body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
            }

            if (!simulated.Contains(rb))
            {
                simulated.Add(rb);
            }
        }

        UpdateAttachedPoses(rb);
        RequeueJoints(rb);
    }

    private static void TeleportBody(Rigidbody rb)
    {
        var body = rb.Body!;
        var rotation = rb.Transform.Rotation;
        body.Data.Orientation = rotation.ToJ();
        // The offset is turned with the body: (1, 0, 0) under a quarter turn about Y becomes (0,
        // 0, -1).
        body.Position = (rb.Transform.Position + Vector3.Transform(rb.CenterOfMassOffset, rotation)).ToJ();
    }

    /// <summary>
    /// Reads the pose from the body, so TeleportBody has to run first after a move.
    /// </summary>
    private static void UpdateAttachedPoses(Rigidbody rb)
    {
        var body = rb.Body!;
        var position = body.Position.ToNumerics();
        var rotation = body.Orientation.ToNumerics();
        var colliders = rb.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Pose.Center = position + Vector3.Transform(c.BodyOffset - rb.CenterOfMassOffset, rotation);
            c.Pose.Rotation = Quaternion.Normalize(rotation * c.BodyRotation);
            c.Pose.UpdateBounds();
        }
    }
}
