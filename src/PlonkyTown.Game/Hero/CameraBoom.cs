using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Keeps a camera that follows a figure out of the city: the hero's, and a boss's entrance camera. The camera hangs
/// from a pivot at the figure's chest on a boom to its authored spot. The boom is a thick probe, not a thin line, so
/// the camera's near plane never brushes a wall the centre line just misses. When a building, an arena wall or a
/// kaiju stands between the pivot and that spot, the camera comes in at once to just in front of it, and eases back
/// out once the view is clear. Whatever is still in the way after that (a prop or a car, which would make the
/// camera pop in and out as the figure walks past; or a body the figure stands inside, which no ray from the pivot
/// sees) is hidden while it is. A camera aimed at the pivot stays aimed at it all along the boom.
/// </summary>
public sealed class CameraBoom : Component, ILateUpdatable
{
    /// <summary>The camera's place when nothing is in the way, in the figure's space.</summary>
    public Vector3 offset = new(0f, 30f, -45f);

    /// <summary>Where the boom hangs from, in the figure's space.</summary>
    public Vector3 pivot = new(0f, 8f, 0f);

    /// <summary>How far in front of whatever blocks the view the camera stops.</summary>
    public float margin = 2.5f;

    /// <summary>The boom's half thickness: what passes closer than this to its line blocks it.</summary>
    public float radius = 1.5f;

    /// <summary>
    /// The shortest boom, as a share of the whole, so the camera never ends inside the figure; whatever is nearer
    /// the figure than that is looked through.
    /// </summary>
    public float shortest = 0.2f;

    /// <summary>Share of the boom regained per second once the view is clear.</summary>
    public float easeOut = 1.5f;

    /// <summary>What the boom stops short of: buildings, the arena walls and the kaiju.</summary>
    public int blockingMask = GameLayers.CameraBlockingMask;

    /// <summary>What is hidden while it stands between the figure and the camera: props and vehicles.</summary>
    public int seeThroughMask = GameLayers.CameraSeeThroughMask;

    private const int MaxHits = 32;

    private static readonly Vector3[] ProbeSides = [Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    private readonly Collider[] overlaps = new Collider[MaxHits];
    private readonly List<Collider> inTheWay = [];
    private readonly List<Collider> hiddenFor = [];
    private readonly List<Renderer> hidden = [];
    private readonly List<Renderer> scratch = [];

    /// <summary>The boom's length as a share of the whole, as of the last frame.</summary>
    public float Extension { get; private set; } = 1f;

    /// <summary>Renderers hidden because they stand in the camera's way, as of the last frame.</summary>
    public IReadOnlyList<Renderer> Hidden => hidden;

    public void LateUpdate()
    {
        var figure = Transform.Parent;
        if (figure is null)
        {
            return;
        }

        var from = figure.TransformPoint(pivot);
        var to = figure.TransformPoint(offset);
        var boom = to - from;
        var length = boom.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var direction = boom / length;
        var side = Vector3.Cross(Vector3.UnitY, direction);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(direction, side);

        var nearest = float.PositiveInfinity;
        for (var i = 0; i < ProbeSides.Length; i++)
        {
            var start = from + (((side * ProbeSides[i].X) + (up * ProbeSides[i].Y)) * radius);
            nearest = MathF.Min(nearest, NearestHit(figure, start, direction, length + margin, blockingMask));
        }

        var allowed = float.IsPositiveInfinity(nearest) ? 1f : Math.Clamp((nearest - margin) / length, shortest, 1f);

        // In at once (never a frame inside a wall), out gently (no pop when the hero walks past a corner).
        Extension = allowed < Extension ? allowed : MathF.Min(allowed, Extension + (easeOut * Runtime.Time.UnscaledDeltaTime));
        Transform.LocalPosition = Vector3.Lerp(pivot, offset, Extension);
        SeeThrough(figure, from, Transform.Position);
    }

    protected override void OnDisable() => ShowHidden();

    /// <summary>The distance to the nearest solid hit along a ray, leaving out the figure's own colliders.</summary>
    private float NearestHit(Transform figure, Vector3 start, Vector3 direction, float distance, int mask)
    {
        var count = Physics.RaycastAll(start, direction, hits, distance, mask);
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (Counts(figure, hits[i].Collider) && hits[i].Distance < nearest)
            {
                nearest = hits[i].Distance;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Looks back from the camera to the pivot: anything met on the way, or around the camera itself, is in the
    /// view and is hidden until it is not.
    /// </summary>
    private void SeeThrough(Transform figure, Vector3 from, Vector3 camera)
    {
        inTheWay.Clear();
        var mask = blockingMask | seeThroughMask;
        var back = from - camera;
        var distance = back.Length();
        if (distance > 1e-3f)
        {
            var count = Physics.RaycastAll(camera, back / distance, hits, distance, mask);
            for (var i = 0; i < count; i++)
            {
                AddInTheWay(figure, hits[i].Collider);
            }
        }

        var inside = Physics.OverlapSphere(camera, radius, overlaps, mask);
        for (var i = 0; i < inside; i++)
        {
            AddInTheWay(figure, overlaps[i]);
        }

        if (SameColliders(inTheWay, hiddenFor))
        {
            return;
        }

        ShowHidden();
        for (var i = 0; i < inTheWay.Count; i++)
        {
            hiddenFor.Add(inTheWay[i]);
            scratch.Clear();
            Owner(inTheWay[i]).GetComponentsInChildren(false, scratch);
            for (var r = 0; r < scratch.Count; r++)
            {
                if (scratch[r].Enabled)
                {
                    scratch[r].Enabled = false;
                    hidden.Add(scratch[r]);
                }
            }
        }
    }

    private void AddInTheWay(Transform figure, Collider collider)
    {
        if (Counts(figure, collider) && !inTheWay.Contains(collider))
        {
            inTheWay.Add(collider);
        }
    }

    private void ShowHidden()
    {
        for (var i = 0; i < hidden.Count; i++)
        {
            hidden[i].Enabled = true;
        }

        hidden.Clear();
        hiddenFor.Clear();
    }

    /// <summary>What to hide for a collider: a building keeps its collider on a child holder and its faces on the piece itself.</summary>
    private static SceneObject Owner(Collider collider) =>
        collider.GetComponentInParent<BuildingPiece>() is { } building ? building.SceneObject : collider.SceneObject;

    private static bool Counts(Transform figure, Collider collider) => !collider.IsTrigger && !collider.Transform.IsChildOf(figure);

    private static bool SameColliders(List<Collider> a, List<Collider> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (!b.Contains(a[i]))
            {
                return false;
            }
        }

        return true;
    }
}
