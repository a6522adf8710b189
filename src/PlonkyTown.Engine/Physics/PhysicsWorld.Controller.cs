using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int SlideIterations = 4;
    private const float Skin = 0.01f;
    private const float GroundCos = 0.7f;

    private readonly List<ControllerColliderHit> controllerHits = [];
    private DynamicTree.SweepCastFilterPre? sweepFilter;
    private CharacterController? sweeping;

    /// <summary>Slides a controller's capsule by a displacement; hits are told to its listeners once it has moved.</summary>
    internal CollisionFlags MoveController(CharacterController controller, Vector3 motion)
    {
        Sync();
        sweepFilter ??= AcceptsSweepHit;
        controller.ComputePose(out var pose);
        var start = pose.Center;
        pose.Center = Depenetrate(controller, pose);
        var flags = CollisionFlags.None;
        var firstHit = controllerHits.Count;
        var remaining = motion;
        var moveLength = motion.Length();
        var moveDirection = moveLength > 0f ? motion / moveLength : Vector3.Zero;
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f)
            {
                break;
            }

            // Swept a skin further than the move, so that a surface within the skin still counts as touched.
            var direction = remaining / length;
            var reach = length + Skin;
            if (!Sweep(controller, in pose, direction * reach, out var shape, out var fraction, out var normal, out var point))
            {
                pose.Center += remaining;
                break;
            }

            var travel = Math.Clamp((fraction * reach) - Skin, 0f, length);
            pose.Center += direction * travel;
            flags |= normal.Y > GroundCos ? CollisionFlags.Below : normal.Y < -GroundCos ? CollisionFlags.Above : CollisionFlags.Sides;
            controllerHits.Add(new ControllerColliderHit(controller, shape.Owner, point, normal, moveDirection, moveLength));

            // What is left of the move, less its part into the surface.
            remaining = direction * (length - travel);
            var into = Vector3.Dot(remaining, normal);
            if (into < 0f)
            {
                remaining -= normal * into;
            }
        }

        // A mostly sideways move along the floor can end a hair above it: look just below before calling it airborne.
        if (motion.Y <= 0f && (flags & CollisionFlags.Below) == 0
            && Sweep(controller, in pose, new Vector3(0f, -3f * Skin, 0f), out var ground, out var groundFraction, out var groundNormal, out var groundPoint)
            && groundNormal.Y > GroundCos)
        {
            pose.Center.Y -= MathF.Max(0f, (groundFraction * 3f * Skin) - Skin);
            flags |= CollisionFlags.Below;
            controllerHits.Add(new ControllerColliderHit(controller, ground.Owner, groundPoint, groundNormal, moveDirection, moveLength));
        }

        controller.Transform.Position += pose.Center - start;
        DeliverControllerHits(controller, firstHit);
        return flags;
    }

    private bool Sweep(CharacterController controller, in ColliderPose pose, Vector3 motion, out ColliderShape shape, out float fraction, out Vector3 normal, out Vector3 point)
    {
        sweeping = controller;
        var orientation = pose.Rotation.ToJ();
        var position = pose.Center.ToJ();
        var direction = motion.ToJ();
        var hit = jitter.DynamicTree.SweepCastCapsule(
            pose.Radius, pose.HalfSegment, in orientation, in position, in direction, 1f, sweepFilter, null,
            out var proxy, out _, out var pointB, out var jitterNormal, out var lambda);
        sweeping = null;
        shape = null!;
        fraction = 1f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        if (!hit || proxy is not ColliderShape found)
        {
            return false;
        }

        shape = found;
        fraction = Math.Clamp(lambda, 0f, 1f);
        point = pointB.ToNumerics();
        normal = jitterNormal.ToNumerics();
        var n = normal.Length();
        normal = n > 1e-6f ? normal / n : -Vector3.Normalize(motion);

        // Facing the mover, whichever way the sweep reports it.
        if (Vector3.Dot(normal, motion) > 0f)
        {
            normal = -normal;
        }

        return true;
    }

    private bool AcceptsSweepHit(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && Solid(sweeping!, shape.Owner);

    private bool Solid(CharacterController controller, Collider other) =>
        other != controller && !other.IsTrigger && System.LayersCollide(controller.Layer, other.Layer);

    /// <summary>
    /// Pushes the capsule out of solid colliders it starts inside (something moved into it) or touches closer than
    /// the skin: a sweep that starts in contact finds the surface at once and would stop every move along it.
    /// </summary>
    private Vector3 Depenetrate(CharacterController controller, ColliderPose pose)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var probe = pose;
            probe.Radius += Skin;
            probe.UpdateBounds();
            CollectCandidates(in probe.Bounds, ~0);
            var moved = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (Solid(controller, other) && OverlapTests.Penetration(in probe, in other.Pose, out var push, out var depth) && depth > 1e-5f)
                {
                    pose.Center += push * depth;
                    probe.Center = pose.Center;
                    moved = true;
                }
            }

            candidates.Clear();
            if (!moved)
            {
                break;
            }
        }

        return pose.Center;
    }

    private void DeliverControllerHits(CharacterController controller, int first)
    {
        var log = Scene.Runtime.Log;
        var components = controller.SceneObject.Components;

        // Index loops: a listener may move the controller again, which adds and removes its own hits after these.
        for (var h = first; h < controllerHits.Count; h++)
        {
            var hit = controllerHits[h];
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IControllerHitListener listener && components[i].IsActiveAndEnabled)
                {
                    try
                    {
                        listener.OnControllerColliderHit(hit);
                    }
                    catch (Exception e)
                    {
                        log.Error($"Physics:: {components[i].GetType().Name} on '{controller.Name}' failed in a controller hit: {e}");
                    }
                }
            }
        }

        if (controllerHits.Count > first)
        {
            controllerHits.RemoveRange(first, controllerHits.Count - first);
        }
    }
}
