using System.Numerics;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private bool syncing;

    /// <summary>Applies what code changed since the last sync: enables, disables, moves, sizes, bodies, joints.</summary>
    public void Sync()
    {
        if (syncing || (pendingColliders.Count == 0 && pendingBodies.Count == 0 && pendingJoints.Count == 0))
        {
            return;
        }

        syncing = true;
        try
        {
            // Index loops: each pass may queue more work for the passes after it.
            for (var i = 0; i < pendingBodies.Count; i++)
            {
                SyncBodyState(pendingBodies[i]);
            }

            for (var i = 0; i < pendingColliders.Count; i++)
            {
                var collider = pendingColliders[i];
                collider.Queued = false;
                SyncCollider(collider);
            }

            pendingColliders.Clear();
            for (var i = 0; i < pendingBodies.Count; i++)
            {
                var body = pendingBodies[i];
                body.Queued = false;
                SyncBodyPose(body);
            }

            pendingBodies.Clear();
            for (var i = 0; i < pendingJoints.Count; i++)
            {
                var joint = pendingJoints[i];
                joint.Queued = false;
                SyncJoint(joint);
            }

            pendingJoints.Clear();
        }
        finally
        {
            syncing = false;
        }
    }

    internal void Forget(Collider collider)
    {
        if (collider.InWorld)
        {
            RemoveFromWorld(collider, leaving: true);
        }

        if (collider.OwnBody is not null)
        {
            if (!disposed)
            {
                jitter.Remove(collider.OwnBody);
            }

            collider.OwnBody = null;
        }
    }

    internal void Forget(Rigidbody rb)
    {
        if (rb.InWorld)
        {
            LeaveWorld(rb);
        }

        if (rb.Body is not null)
        {
            if (!disposed)
            {
                jitter.Remove(rb.Body);
            }

            rb.Body = null;
        }
    }

    private static Rigidbody? FindAttachedRigidbody(Collider collider, PhysicsWorld world)
    {
        if (collider is CharacterController)
        {
            return null;
        }

        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.IsActiveAndEnabled && rb.World == world)
            {
                return rb;
            }
        }

        return null;
    }

    private static float Volume(in ColliderPose pose) => pose.Kind switch
    {
        ShapeKind.Sphere => 4f / 3f * MathF.PI * pose.Radius * pose.Radius * pose.Radius,
        ShapeKind.Capsule => (MathF.PI * pose.Radius * pose.Radius * pose.HalfSegment * 2f) + (4f / 3f * MathF.PI * pose.Radius * pose.Radius * pose.Radius),
        _ => 8f * pose.HalfExtents.X * pose.HalfExtents.Y * pose.HalfExtents.Z,
    };

    private void SyncCollider(Collider c)
    {
        if (c.World != this)
        {
            return;
        }

        var wanted = c.IsActiveAndEnabled && !c.IsDestroyed && c.WantsWorld;
        var target = wanted ? FindAttachedRigidbody(c, this) : null;
        if (c.InWorld && (!wanted || c.Attached != target || c.GeometryChanged))
        {
            RemoveFromWorld(c, leaving: !wanted);
        }

        if (wanted)
        {
            if (!c.InWorld)
            {
                AddToWorld(c, target);
            }
            else if (c.Moved)
            {
                MoveInWorld(c);
            }
        }

        c.Moved = false;
        c.GeometryChanged = false;
    }

    private void AddToWorld(Collider c, Rigidbody? target)
    {
        c.ComputePose(out c.Pose);
        if (c.Shape is null)
        {
            c.Shape = ColliderShape.Create(c, in c.Pose);
        }
        else
        {
            c.Shape.Resize(in c.Pose);
        }

        c.Attached = target;
        if (target is null)
        {
            var body = c.OwnBody;
            if (body is null)
            {
                body = jitter.CreateRigidBody();
                body.BeginCollide += onBeginCollide;
                body.AffectedByGravity = false;
                c.OwnBody = body;
            }

            body.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
            c.Shape.Place(Vector3.Zero, Quaternion.Identity);
            PlaceOwnBody(c);
            body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            MeasureBodyOffset(c, target);
            target.Colliders.Add(c);
            target.Rebuild();
        }

        shapesById[c.Shape.ShapeId] = c.Shape;
        if (c.IsTrigger)
        {
            triggers.Add(c);
        }

        if (c.Serial == 0)
        {
            c.Serial = ++nextSerial;
        }

        c.InWorld = true;
        colliderCount++;
    }

    /// <summary>Takes the collider out; one that only changes shape or body keeps its identity for triggers.</summary>
    private void RemoveFromWorld(Collider c, bool leaving)
    {
        var shape = c.Shape!;
        if (shape.RigidBody is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        if (c.Attached is { } rb)
        {
            rb.Colliders.Remove(c);
            rb.Rebuild();
        }

        shapesById.Remove(shape.ShapeId);
        if (c.IsTrigger || triggers.Contains(c))
        {
            triggers.Remove(c);
        }

        c.Attached = null;
        c.InWorld = false;
        colliderCount--;
        if (leaving)
        {
            c.Serial = 0;
        }
    }

    private void MoveInWorld(Collider c)
    {
        if (c.Attached is null)
        {
            c.ComputePose(out c.Pose);
            PlaceOwnBody(c);
            return;
        }

        var offset = c.BodyOffset;
        var rotation = c.BodyRotation;
        MeasureBodyOffset(c, c.Attached);
        if (Vector3.DistanceSquared(offset, c.BodyOffset) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.BodyRotation)) < 0.999999f)
        {
            c.Attached.Rebuild();
        }
    }

    private static void PlaceOwnBody(Collider c)
    {
        var body = c.OwnBody!;
        body.Data.Orientation = c.Pose.Rotation.ToJ();
        body.Position = c.Pose.Center.ToJ();
    }

    /// <summary>The collider's shape in its body's frame: from the body object's origin, in its rotation.</summary>
    private static void MeasureBodyOffset(Collider c, Rigidbody rb)
    {
        c.ComputePose(out c.Pose);
        var inverse = Quaternion.Conjugate(rb.Transform.Rotation);
        c.BodyOffset = Vector3.Transform(c.Pose.Center - rb.Transform.Position, inverse);
        c.BodyRotation = Quaternion.Normalize(inverse * c.Pose.Rotation);
    }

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
            if (rb.Body is null)
            {
                rb.Body = jitter.CreateRigidBody();
                rb.Body.BeginCollide += onBeginCollide;

                // No air drag and a touch of spin damping, as game code expects of a rigid body by default.
                rb.Body.Damping = (0f, 0.001f);
            }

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
        rb.StoreVelocities(body.Velocity.ToNumerics(), body.AngularVelocity.ToNumerics());
        for (var i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            RemoveFromWorld(c, leaving: false);
            Enqueue(c);
        }

        RequeueJoints(rb);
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
                MeasureBodyOffset(c, rb);
            }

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
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            simulated.Remove(rb);
        }
        else
        {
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
        body.Position = (rb.Transform.Position + Vector3.Transform(rb.CenterOfMassOffset, rotation)).ToJ();
    }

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
