/*
 * Drains the queues of changed colliders, bodies and joints into the Jitter world, so that queries
 * and steps work on current shapes and poses. Sync handles body state first, then colliders, body
 * poses and joints, and SyncCollider compares what a collider should be with what it is to add,
 * remove or move it. A collider with no active Rigidbody on its object or above hangs on a body of
 * its own; any other joins the Rigidbody's collider list. AddToWorld and RemoveFromWorld mirror
 * each other in keeping shapesById, triggers and colliderCount in step. Forget and Prepare work
 * directly, outside the queues.
 */
using System.Numerics;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A Sync call made from inside a running pass returns at once instead of walking and clearing
    /// the same lists again.
    /// </summary>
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
                // Cleared before the work, so a change made during it queues the collider again at
                // the end of this list, where the loop still reaches it.
                collider.Queued = false;
                SyncCollider(collider);
            }

            pendingColliders.Clear();
            // The body list is walked a second time and cleared only afterwards, so a body queued
            // by the collider pass has its pose synced too.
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
            // Without this an exception would leave the flag set and turn every later Sync into a
            // no-op.
            syncing = false;
        }
    }

    /// <summary>
    /// Leaving the world keeps OwnBody for reuse; here it is removed from Jitter for good. After
    /// Dispose only the reference is dropped.
    /// </summary>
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

    /// <summary>
    /// Searches from the collider's own object upwards and takes the nearest usable body. A
    /// disabled one is passed over, so a body farther up can take its colliders.
    /// </summary>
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

    /// <summary>
    /// A capsule is a cylinder of height twice HalfSegment plus one full sphere: radius 1 and
    /// HalfSegment 1 give 2π + 4/3π, about 10.47. Other kinds count as boxes: half extents (0.5, 1,
    /// 2) give 8.
    /// </summary>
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
        // A new attachment or new geometry is handled as removal followed by the add below; only a
        // plain move keeps the collider in place.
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
        // Comes first because creating, resizing and placing the shape all read the pose.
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
            var body = OwnBodyOf(c);
            body.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
            // The own body carries the whole pose, so the shape sits at its origin unrotated.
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

        // Zero means no identity yet. The third newcomer gets 3 and keeps it through a resize, but
        // gets a higher number after being switched off and on.
        if (c.Serial == 0)
        {
            c.Serial = ++nextSerial;
        }

        c.InWorld = true;
        colliderCount++;
    }

    /// <summary>
    /// Makes the shapes and bodies of the colliders under an object that was made switched off (a pool filled
    /// behind a loading screen), so that switching it on in play costs no allocation. They stay out of the world
    /// until then.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        root.GetComponentsInChildren(includeInactive: true, preparing);
        for (var i = 0; i < preparing.Count; i++)
        {
            var c = preparing[i];
            if (c.InWorld || c.IsDestroyed || (c.World is not null && c.World != this))
            {
                continue;
            }

            // Known to this world from now on, so that destroying it also takes its body away.
            c.World = this;
            c.ComputePose(out c.Pose);
            // Existing shapes and bodies are kept, so preparing twice creates nothing more, and
            // AddToWorld later finds both ready.
            c.Shape ??= ColliderShape.Create(c, in c.Pose);
            OwnBodyOf(c);
        }

        preparing.Clear();
    }

    /// <summary>
    /// Creates the body once per collider, so the collision handler is subscribed only once.
    /// </summary>
    private RigidBody OwnBodyOf(Collider c)
    {
        if (c.OwnBody is { } body)
        {
            return body;
        }

        body = jitter.CreateRigidBody();
        JitterReserve.Reserve(body, isStatic: c is not CharacterController);
        body.BeginCollide += onBeginCollide;
        body.AffectedByGravity = false;
        c.OwnBody = body;
        return body;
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
        // The list is searched as well, because IsTrigger may have been switched off since the
        // collider was added.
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

        // Saved first, because MeasureBodyOffset overwrites both. A collider that merely travelled
        // with its body measures the same offset and needs no rebuild.
        var offset = c.BodyOffset;
        var rotation = c.BodyRotation;
        MeasureBodyOffset(c, c.Attached);
        // The limits are about 0.00001 units and 0.16 degrees. Abs is needed because a quaternion
        // and its negative are the same rotation.
        if (Vector3.DistanceSquared(offset, c.BodyOffset) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.BodyRotation)) < 0.999999f)
        {
            c.Attached.Rebuild();
        }
    }

    private static void PlaceOwnBody(Collider c)
    {
        var body = c.OwnBody!;
        // Rotation is written before Position, so anything the Position setter refreshes works
        // from the new rotation.
        body.Data.Orientation = c.Pose.Rotation.ToJ();
        body.Position = c.Pose.Center.ToJ();
    }

    /// <summary>The collider's shape in its body's frame: from the body object's origin, in its rotation.</summary>
    private static void MeasureBodyOffset(Collider c, Rigidbody rb)
    {
        c.ComputePose(out c.Pose);
        var inverse = Quaternion.Conjugate(rb.Transform.Rotation);
        // With the body at (10, 0, 0) turned 90 degrees about Y, a collider centred at (10, 0, 2)
        // gets the offset (-2, 0, 0).
        c.BodyOffset = Vector3.Transform(c.Pose.Center - rb.Transform.Position, inverse);
        c.BodyRotation = Quaternion.Normalize(inverse * c.Pose.Rotation);
    }
}
