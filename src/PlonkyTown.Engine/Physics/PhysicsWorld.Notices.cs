/*
 * Turns trigger overlaps and new body contacts of a world into queued notices, and later hands
 * them to listener components. DetectTriggers compares the overlaps it finds with those of its
 * previous run and queues exits, then enters, while OnBeginCollide queues a notice for a contact
 * that Jitter reports. No listener is called at that point: PhysicsSystem calls DispatchNotices
 * after the fixed steps of a frame, so one dispatch can carry the notices of several steps. The
 * candidates buffer is shared with the character controller code, so its contents must not be
 * relied on between calls.
 */
using System.Numerics;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The lists hold the colliders and a steady order for queuing notices; the key sets beside
    /// them answer quickly whether a pair was there.
    /// </summary>
    private readonly List<TriggerPair> currentPairs = [];
    private readonly List<TriggerPair> previousPairs = [];
    private readonly HashSet<(long, long)> currentKeys = [];
    private readonly HashSet<(long, long)> previousKeys = [];
    private readonly List<Notice> notices = [];
    /// <summary>
    /// Arbiters are pooled, so the same object can come back for another pair; the key is
    /// remembered with it to tell the two apart.
    /// </summary>
    private Arbiter? lastArbiter;
    private ArbiterKey lastArbiterKey;

    private enum NoticeKind
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
    }

    /// <summary>Delivers the step's trigger and collision notices, in the order they happened.</summary>
    internal void DispatchNotices()
    {
        if (notices.Count == 0)
        {
            return;
        }

        var log = Scene.Runtime.Log;
        // The count is read on each turn, so a notice queued by a listener during this loop is
        // still delivered before the list is cleared.
        for (var i = 0; i < notices.Count; i++)
        {
            var notice = notices[i];
            switch (notice.Kind)
            {
                case NoticeKind.CollisionEnter:
                    // The stored normal points from A to B, but a receiver expects it to point
                    // towards itself, so A gets it negated. If A falls at (0, -3, 0) onto a
                    // resting B, the stored normal is (0, -1, 0): A hears normal (0, 1, 0) and
                    // velocity (0, -3, 0), B hears (0, -1, 0) and (0, 3, 0).
                    var collisionA = new Collision(notice.B, notice.Point, -notice.Normal, notice.RelativeVelocity);
                    var collisionB = new Collision(notice.A, notice.Point, notice.Normal, -notice.RelativeVelocity);
                    DeliverCollision(notice.A, in collisionA, log);
                    DeliverCollision(notice.B, in collisionB, log);
                    break;
                default:
                    var enter = notice.Kind == NoticeKind.TriggerEnter;
                    DeliverTrigger(notice.A, notice.B, enter, log);
                    DeliverTrigger(notice.B, notice.A, enter, log);
                    break;
            }
        }

        notices.Clear();
    }

    private static void DeliverTrigger(Collider receiver, Collider other, bool enter, Platform.Logger log)
    {
        var own = receiver.SceneObject;
        DeliverTriggerTo(own, other, enter, log);
        var body = receiver.Attached?.SceneObject;
        // A collider on the same object as its body must not tell that object's listeners twice.
        if (body is not null && body != own)
        {
            DeliverTriggerTo(body, other, enter, log);
        }
    }

    private static void DeliverTriggerTo(SceneObject target, Collider other, bool enter, Platform.Logger log)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Enabled state is checked at delivery, not when the notice was queued. Each call has
            // its own try block, so one failing listener does not silence the rest.
            if (components[i] is ITriggerListener listener && components[i].IsActiveAndEnabled)
            {
                try
                {
                    if (enter)
                    {
                        listener.OnTriggerEnter(other);
                    }
                    else
                    {
                        listener.OnTriggerExit(other);
                    }
                }
                catch (Exception e)
                {
                    log.Error($"Physics:: {components[i].GetType().Name} on '{target.Name}' failed in a trigger notice: {e}");
                }
            }
        }
    }

    private static void DeliverCollision(Collider receiver, in Collision collision, Platform.Logger log)
    {
        var own = receiver.SceneObject;
        DeliverCollisionTo(own, in collision, log);
        var body = receiver.Attached?.SceneObject;
        if (body is not null && body != own)
        {
            DeliverCollisionTo(body, in collision, log);
        }
    }

    private static void DeliverCollisionTo(SceneObject target, in Collision collision, Platform.Logger log)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionListener listener && components[i].IsActiveAndEnabled)
            {
                try
                {
                    listener.OnCollisionEnter(collision);
                }
                catch (Exception e)
                {
                    log.Error($"Physics:: {components[i].GetType().Name} on '{target.Name}' failed in a collision notice: {e}");
                }
            }
        }
    }

    /// <summary>
    /// Finds the overlaps of every trigger with the colliders around it. A pair counts when at least one side moves
    /// (has a body or is a character controller), as two static colliders never meet.
    /// </summary>
    private void DetectTriggers()
    {
        currentPairs.Clear();
        currentKeys.Clear();
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            CollectCandidates(in trigger.Pose.Bounds, ~0);
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                // Two triggers find each other from both sides, so the pair is kept only from the
                // lower serial: with 4 and 9, the turn of 9 skips 4. Colliders of one body are
                // skipped too, and the exact shape test comes last because the others are cheaper.
                if (other == trigger
                    || (other.IsTrigger && other.Serial < trigger.Serial)
                    || (!trigger.IsMoving && !other.IsMoving)
                    || (trigger.Attached is not null && trigger.Attached == other.Attached)
                    || !System.LayersCollide(trigger.Layer, other.Layer)
                    || !OverlapTests.Overlaps(in trigger.Pose, in other.Pose))
                {
                    continue;
                }

                // Lower serial first, so a pair has one key whichever side found it: 9 and 4 give
                // (4, 9).
                var key = trigger.Serial < other.Serial ? (trigger.Serial, other.Serial) : (other.Serial, trigger.Serial);
                if (currentKeys.Add(key))
                {
                    currentPairs.Add(new TriggerPair(trigger, other, key));
                }
            }
        }

        candidates.Clear();
        for (var i = 0; i < previousPairs.Count; i++)
        {
            var pair = previousPairs[i];

            // A side that left the world (disabled, destroyed) goes silently; its return is a new overlap.
            if (!currentKeys.Contains(pair.Key) && pair.StillPresent)
            {
                // Point, normal and velocity stay default, as trigger delivery does not read them.
                notices.Add(new Notice(NoticeKind.TriggerExit, pair.A, pair.B, default, default, default));
            }
        }

        for (var i = 0; i < currentPairs.Count; i++)
        {
            var pair = currentPairs[i];
            if (!previousKeys.Contains(pair.Key))
            {
                notices.Add(new Notice(NoticeKind.TriggerEnter, pair.A, pair.B, default, default, default));
            }
        }

        // This run's overlaps become the baseline for the next; without the copy, a lasting
        // overlap would enter again each time.
        previousPairs.Clear();
        previousPairs.AddRange(currentPairs);
        previousKeys.Clear();

        // Not UnionWith: it walks its argument as an IEnumerable and boxes the set's enumerator every step.
        foreach (var key in currentKeys)
        {
            previousKeys.Add(key);
        }
    }

    /// <summary>Jitter raises this on both bodies of a new contact; the second call for the same contact is dropped.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (arbiter == lastArbiter && data.Key.Equals(lastArbiterKey))
        {
            return;
        }

        // Stored before the shape lookup, so a repeat call is dropped even when the lookup fails.
        lastArbiter = arbiter;
        lastArbiterKey = data.Key;
        if (!shapesById.TryGetValue(data.Key.Key1, out var shapeA) || !shapesById.TryGetValue(data.Key.Key2, out var shapeB))
        {
            return;
        }

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        ref var contact = ref data.Contact0;
        // The contact position is an offset from body 1: a body at (2, 5, 0) with offset (0, -0.5,
        // 0) gives (2, 4.5, 0).
        var point = body1.Position.ToNumerics() + contact.RelativePosition1.ToNumerics();
        var normal = contact.Normal.ToNumerics();
        var velocityA = body1.Velocity.ToNumerics();
        var velocityB = body2.Velocity.ToNumerics();
        // Velocities are captured now, since later steps may change them before the notice is
        // delivered.
        notices.Add(new Notice(NoticeKind.CollisionEnter, shapeA.Owner, shapeB.Owner, point, normal, velocityA - velocityB));
    }

    private readonly record struct TriggerPair(Collider A, Collider B, (long, long) Key)
    {
        /// <summary>
        /// The key is rebuilt from the present serials, so a collider whose serial changed since
        /// the pair was stored does not count as still present, even if it is in the world.
        /// </summary>
        public bool StillPresent =>
            A.InWorld && B.InWorld && Key == (A.Serial < B.Serial ? (A.Serial, B.Serial) : (B.Serial, A.Serial));
    }

    /// <summary>For a collision, the normal points from A towards B and the velocity is A's minus B's.</summary>
    private readonly record struct Notice(NoticeKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
