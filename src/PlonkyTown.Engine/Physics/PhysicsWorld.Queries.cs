using System.Numerics;
using Jitter2.Collision;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for a blast's reach over a dense street, so that the first big one in play does not grow it.
    private readonly List<Collider> candidates = new(1024);
    private int[] stack = new int[128];
    private float[] stackDistances = new float[128];

    /// <summary>
    /// The nearest collider on the layers of the mask along a ray (direction need not be unit length), ignoring
    /// any collider the ray starts inside.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        var unit = direction / length;
        var nearest = new NearestHit { Reach = maxDistance };
        WalkRay(origin, unit, layerMask, ref nearest);
        if (nearest.Collider is null)
        {
            return false;
        }

        hit = new RaycastHit(nearest.Collider, origin + (unit * nearest.Reach), nearest.Normal, nearest.Reach);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// Every collider along a ray, nearest first, into the buffer; answers how many were written. When more are
    /// hit than fit, the nearest ones are kept.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        var length = direction.Length();
        if (results.Length == 0 || !(length > 1e-12f) || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return 0;
        }

        var unit = direction / length;
        var all = new AllHits { Results = results, Reach = maxDistance, Origin = origin, Unit = unit };
        WalkRay(origin, unit, layerMask, ref all);
        return all.Count;
    }

    public int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers) =>
        RaycastAll(ray.Origin, ray.Direction, results, maxDistance, layerMask);

    /// <summary>Colliders touching or inside a sphere, into the buffer; answers how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Physics.AllLayers)
    {
        if (results.Length == 0 || !(radius >= 0f))
        {
            return 0;
        }

        Sync();
        CollectCandidates(new Bounds(center, new Vector3(radius)), layerMask);
        var count = 0;
        for (var i = 0; i < candidates.Count && count < results.Length; i++)
        {
            if (OverlapTests.SphereOverlaps(in candidates[i].Pose, center, radius))
            {
                results[count++] = candidates[i];
            }
        }

        candidates.Clear();
        return count;
    }

    /// <summary>Colliders touching or inside a box given by its half extents, into the buffer; answers how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, Quaternion orientation, int layerMask = Physics.AllLayers)
    {
        if (results.Length == 0)
        {
            return 0;
        }

        Sync();
        halfExtents = Vector3.Abs(halfExtents);
        CollectCandidates(new Bounds(center, ColliderPose.RotatedExtents(orientation, halfExtents)), layerMask);
        var count = 0;
        for (var i = 0; i < candidates.Count && count < results.Length; i++)
        {
            if (OverlapTests.BoxOverlaps(in candidates[i].Pose, center, halfExtents, orientation))
            {
                results[count++] = candidates[i];
            }
        }

        candidates.Clear();
        return count;
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, int layerMask = Physics.AllLayers) =>
        OverlapBox(center, halfExtents, results, Quaternion.Identity, layerMask);

    /// <summary>Whether any collider on the mask's layers touches or is inside the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers)
    {
        if (!(radius >= 0f))
        {
            return false;
        }

        Sync();
        CollectCandidates(new Bounds(center, new Vector3(radius)), layerMask);
        var found = false;
        for (var i = 0; i < candidates.Count && !found; i++)
        {
            found = OverlapTests.SphereOverlaps(in candidates[i].Pose, center, radius);
        }

        candidates.Clear();
        return found;
    }

    /// <summary>
    /// Walks the tree along a unit ray, nearer child first, handing each collider the ray meets within the
    /// visitor's reach to the visitor; the visitor may shrink its reach to prune the rest.
    /// </summary>
    private void WalkRay<T>(Vector3 origin, Vector3 unit, int layerMask, ref T visitor)
        where T : IRayVisitor, allows ref struct
    {
        Sync();
        var nodes = jitter.DynamicTree.Nodes;
        var root = jitter.DynamicTree.Root;
        if (root < 0)
        {
            return;
        }

        var inverse = Inverse(unit);
        var top = 0;
        Push(ref top, root, 0f);
        while (top > 0)
        {
            top--;
            var index = stack[top];
            if (stackDistances[top] > visitor.Reach)
            {
                continue;
            }

            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                if (node.Proxy is ColliderShape shape
                    && (layerMask & (1 << shape.Owner.Layer)) != 0
                    && RayTests.Raycast(in shape.Owner.Pose, origin, unit, visitor.Reach, out var distance, out var normal))
                {
                    visitor.Hit(shape.Owner, distance, normal);
                }

                continue;
            }

            var reach = visitor.Reach;
            var leftHit = SlabEnter(in nodes[node.Left].ExpandedBox, origin, inverse, reach, out var leftEnter);
            var rightHit = SlabEnter(in nodes[node.Right].ExpandedBox, origin, inverse, reach, out var rightEnter);

            // Nearer child on top so that it is searched first and prunes the farther one.
            if (leftHit && rightHit)
            {
                if (leftEnter < rightEnter)
                {
                    Push(ref top, node.Right, rightEnter);
                    Push(ref top, node.Left, leftEnter);
                }
                else
                {
                    Push(ref top, node.Left, leftEnter);
                    Push(ref top, node.Right, rightEnter);
                }
            }
            else if (leftHit)
            {
                Push(ref top, node.Left, leftEnter);
            }
            else if (rightHit)
            {
                Push(ref top, node.Right, rightEnter);
            }
        }
    }

    private interface IRayVisitor
    {
        float Reach { get; }

        void Hit(Collider collider, float distance, Vector3 normal);
    }

    /// <summary>Keeps the nearest hit; each hit shortens the reach to itself.</summary>
    private struct NearestHit : IRayVisitor
    {
        public float Reach { get; set; }

        public Collider? Collider;
        public Vector3 Normal;

        public void Hit(Collider collider, float distance, Vector3 normal)
        {
            if (Collider is null || distance < Reach)
            {
                Reach = distance;
                Collider = collider;
                Normal = normal;
            }
        }
    }

    /// <summary>Keeps every hit sorted by distance; a full buffer only takes hits nearer than its farthest.</summary>
    private ref struct AllHits : IRayVisitor
    {
        public Span<RaycastHit> Results;
        public Vector3 Origin;
        public Vector3 Unit;
        public int Count;

        public float Reach { get; set; }

        public void Hit(Collider collider, float distance, Vector3 normal)
        {
            Count = InsertSorted(Results, Count, new RaycastHit(collider, Origin + (Unit * distance), normal, distance));
            if (Count == Results.Length)
            {
                Reach = Results[Count - 1].Distance;
            }
        }
    }

    private static Vector3 Inverse(Vector3 d) => new(
        MathF.Abs(d.X) > 1e-12f ? 1f / d.X : float.PositiveInfinity,
        MathF.Abs(d.Y) > 1e-12f ? 1f / d.Y : float.PositiveInfinity,
        MathF.Abs(d.Z) > 1e-12f ? 1f / d.Z : float.PositiveInfinity);

    /// <summary>Where a ray enters a tree box, if it does so within reach (0 when it starts inside).</summary>
    private static bool SlabEnter(in TreeBox box, Vector3 origin, Vector3 inverse, float reach, out float enter)
    {
        var min = box.Min.ToNumerics();
        var max = box.Max.ToNumerics();
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;

        // An axis the ray runs along gives NaN from 0 * infinity: inside the slab means no limit there.
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        near = new Vector3(float.IsNaN(near.X) ? float.NegativeInfinity : near.X, float.IsNaN(near.Y) ? float.NegativeInfinity : near.Y, float.IsNaN(near.Z) ? float.NegativeInfinity : near.Z);
        far = new Vector3(float.IsNaN(far.X) ? float.PositiveInfinity : far.X, float.IsNaN(far.Y) ? float.PositiveInfinity : far.Y, float.IsNaN(far.Z) ? float.PositiveInfinity : far.Z);
        enter = MathF.Max(0f, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        var leave = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        return enter <= leave && enter <= reach;
    }

    private static int InsertSorted(Span<RaycastHit> results, int count, RaycastHit hit)
    {
        var at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }

        if (at >= results.Length)
        {
            return count;
        }

        var last = Math.Min(count, results.Length - 1);
        for (var i = last; i > at; i--)
        {
            results[i] = results[i - 1];
        }

        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>Colliders on the mask's layers whose tree boxes meet the box, into <see cref="candidates"/>.</summary>
    private void CollectCandidates(in Bounds bounds, int layerMask)
    {
        candidates.Clear();
        var nodes = jitter.DynamicTree.Nodes;
        var root = jitter.DynamicTree.Root;
        if (root < 0)
        {
            return;
        }

        var min = bounds.Min;
        var max = bounds.Max;
        var top = 0;
        Push(ref top, root, 0f);
        while (top > 0)
        {
            top--;
            ref readonly var node = ref nodes[stack[top]];
            ref readonly var box = ref node.ExpandedBox;
            if (box.Max.X < min.X || box.Min.X > max.X || box.Max.Y < min.Y || box.Min.Y > max.Y || box.Max.Z < min.Z || box.Min.Z > max.Z)
            {
                continue;
            }

            if (node.IsLeaf)
            {
                if (node.Proxy is ColliderShape shape && (layerMask & (1 << shape.Owner.Layer)) != 0 && shape.Owner.Pose.Bounds.Intersects(bounds))
                {
                    candidates.Add(shape.Owner);
                }

                continue;
            }

            Push(ref top, node.Left, 0f);
            Push(ref top, node.Right, 0f);
        }
    }

    private void Push(ref int top, int node, float distance)
    {
        if (top == stack.Length)
        {
            Array.Resize(ref stack, stack.Length * 2);
            Array.Resize(ref stackDistances, stackDistances.Length * 2);
        }

        stack[top] = node;
        stackDistances[top] = distance;
        top++;
    }
}
