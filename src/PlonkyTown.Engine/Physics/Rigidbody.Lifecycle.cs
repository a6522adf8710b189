/*
 * Ties the body to its scene's PhysicsWorld as the component is enabled, disabled, moved and
 * destroyed. These methods mostly set a flag and enqueue the body, leaving the world to act on it.
 * Enabling must assign World before colliders are requeued, and World then stays set through
 * disabling until OnDestroy clears it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

public sealed partial class Rigidbody
{
    protected override void Awake()
    {
        // The delegate is kept so that OnDestroy removes the same one, and its null check there
        // covers a body that never woke.
        onMoved = OnTransformMoved;
        Transform.Moved += onMoved;
    }

    protected override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene is null)
        {
            return;
        }

        World = PhysicsWorld.For(scene);
        StateChanged = true;
        World.Enqueue(this);
        RequeueColliders();
    }

    protected override void OnDisable()
    {
        if (World is null)
        {
            return;
        }

        StateChanged = true;
        World.Enqueue(this);
        RequeueColliders();
    }

    protected override void OnDestroy()
    {
        if (onMoved is not null)
        {
            Transform.Moved -= onMoved;
        }

        World?.Forget(this);
        World = null;
    }

    internal void Rebuild()
    {
        // Set even without a world, so the request is still pending when the body is enqueued
        // later.
        NeedsRebuild = true;
        World?.Enqueue(this);
    }

    /// <summary>Keeps the velocities the body had, for when it comes back into the world.</summary>
    internal void StoreVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    /// <summary>
    /// Undoes the object's scale, so an offset of 2 under a scale of 4 becomes 0.5. An axis scaled
    /// to nearly zero gives 0 rather than an infinite value.
    /// </summary>
    internal Vector3 LocalFromBodyOffset(Vector3 offset)
    {
        var scale = Transform.LossyScale;
        return new Vector3(
            MathF.Abs(scale.X) > 1e-12f ? offset.X / scale.X : 0f,
            MathF.Abs(scale.Y) > 1e-12f ? offset.Y / scale.Y : 0f,
            MathF.Abs(scale.Z) > 1e-12f ? offset.Z / scale.Z : 0f);
    }

    /// <summary>
    /// Compares squared distances, which order the same way without a square root. A body without
    /// colliders gets the fallback, which AddExplosionForce passes as the centre of mass.
    /// </summary>
    private Vector3 ClosestPointOfColliders(Vector3 point, Vector3 fallback)
    {
        var best = fallback;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var candidate = OverlapTests.ClosestPoint(in Colliders[i].Pose, point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>Colliders below this body may now belong to it, or no longer.</summary>
    private void RequeueColliders()
    {
        var world = World!;
        // This list belongs to the world and is reused, so it is emptied before use and again
        // afterwards to hold no stale colliders.
        var found = world.ScratchColliders;
        found.Clear();
        SceneObject.GetComponentsInChildren(includeInactive: false, found);
        for (var i = 0; i < found.Count; i++)
        {
            world.Enqueue(found[i]);
        }

        found.Clear();
    }

    private void OnTransformMoved(Transform transform)
    {
        var world = World;
        // Poses the world itself writes to the transform must not come back as outside moves, so
        // they are ignored while WritingBack is set.
        if (world is not null && !world.WritingBack)
        {
            Moved = true;
            world.Enqueue(this);
        }
    }
}
