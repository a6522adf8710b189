/*
 * Turns the rig's list of bones into physics bodies joined in a tree with the core at its root.
 * Build makes two passes: the first gives every bone its collider and body, the second adds the
 * joints, using Above to find what each body hangs from. The passes can't be merged, because a
 * bone may be listed before the one above it. The rig's Core and Bones must be filled in before
 * the call.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The rag doll inside a model: a body and a box collider on each bone, each bone pinned to the nearest bone
/// above it by a cone-limited ball joint. It sleeps (kinematic, weightless, colliders off) until the monster dies.
/// </summary>
public static class MonsterRagDoll
{
    public const float CoreMass = 15f;
    public const float LimbMass = 4f;
    public const float SwingLimit = 40f;
    /// <summary>
    /// Used for both directions: the joint may twist from -25 to 25.
    /// </summary>
    public const float TwistLimit = 25f;

    /// <summary>Answers the bodies, the core's first.</summary>
    public static Rigidbody[] Build(MonsterRig rig)
    {
        var bodies = new List<Rigidbody>();
        Rigidbody? core = null;
        foreach (var (part, center, size) in rig.Bones)
        {
            var collider = part.SceneObject.AddComponent<BoxCollider>();
            collider.Center = center;
            collider.Size = size;
            collider.Enabled = false;
            var body = part.SceneObject.AddComponent<Rigidbody>();
            var isCore = part == rig.Core;
            body.Mass = isCore ? CoreMass : LimbMass;
            body.IsKinematic = true;
            body.UseGravity = false;
            if (isCore)
            {
                core = body;
                // The core goes to the front wherever it stands in the list. If no bone is the
                // rig's core, the array simply keeps the order of the bones.
                bodies.Insert(0, body);
            }
            else
            {
                bodies.Add(body);
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body == core)
            {
                continue;
            }

            // A bone with no other bone among its ancestors is tied to the core, so loose parts
            // still fall with the body. With no core either, it gets no joint.
            var above = Above(body.Transform, bodies) ?? core;
            if (above is null)
            {
                continue;
            }

            var joint = body.SceneObject.AddComponent<BallSocketJoint>();
            joint.ConnectedBody = above;
            joint.Anchor = Vector3.Zero;
            var along = body.SceneObject.GetComponent<BoxCollider>()!.Center;
            // The axis points from the part's pivot to the middle of its box, so a limb centred at
            // (0, -3, 0) gets (0, -1, 0). A box centred within 0.01 of the pivot has no usable
            // direction and can't be normalized reliably, so straight down is taken.
            joint.Axis = along.LengthSquared() > 1e-4f ? Vector3.Normalize(along) : -Vector3.UnitY;
            joint.SwingLimit = SwingLimit;
            joint.LowTwistLimit = -TwistLimit;
            joint.HighTwistLimit = TwistLimit;
        }

        return [.. bodies];
    }

    private static Rigidbody? Above(Transform part, List<Rigidbody> bodies)
    {
        // Climbing from the direct parent makes the first match the nearest one. Transforms in
        // between that are not bones are passed over.
        for (var t = part.Parent; t is not null; t = t.Parent)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                if (bodies[i].Transform == t)
                {
                    return bodies[i];
                }
            }
        }

        return null;
    }
}
