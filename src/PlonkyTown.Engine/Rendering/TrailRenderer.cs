/*
 * Keeps the object's recent positions in a ring buffer and turns them into a ribbon mesh on each
 * Step. Step expires old points from the front, may append the current position, then has Rebuild
 * copy the live points into scratch arrays for the RibbonBuilder. Enabling registers the renderer
 * with the EffectsSystem and starts an empty trail; disabling removes it. The position and time
 * arrays share first and count, so they must change together.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped each time the object has moved
/// <see cref="MinVertexDistance"/>, and lives <see cref="Time"/> seconds of scaled time, narrowing and fading from
/// the start width and colour (at the object) to the end ones. The mesh is in world space.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly Mesh mesh = new("Trail") { IsDynamic = true };
    private readonly RibbonBuilder builder = new();
    /// <summary>
    /// Ring storage: the i-th oldest point is at (first + i) % length in both arrays. They stay
    /// empty until the first emitting step sizes them.
    /// </summary>
    private Vector3[] pointPositions = [];
    private double[] pointTimes = [];
    /// <summary>
    /// Refilled on every rebuild and never shrunk, so they can be longer than the ribbon; only the
    /// first total entries are valid.
    /// </summary>
    private Vector3[] scratchPoints = [];
    private float[] scratchWidths = [];
    private Color[] scratchColors = [];
    private int first;
    private int count;

    internal int EffectsIndex = -1;

    /// <summary>Seconds each point lives.</summary>
    [field: SerializedField]
    public float Time { get; set; } = 1f;

    [field: SerializedField]
    public float StartWidth { get; set; } = 1f;

    [field: SerializedField]
    public float EndWidth { get; set; }

    [field: SerializedField]
    public Color StartColor { get; set; } = Color.White;

    [field: SerializedField]
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    [field: SerializedField]
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no points are added; the ones there fade out.</summary>
    [field: SerializedField]
    public bool Emitting { get; set; } = true;

    [field: SerializedField]
    public RibbonAlignment Alignment { get; set; } = RibbonAlignment.View;

    /// <summary>The oldest points go first beyond this many.</summary>
    [field: SerializedField]
    public int MaxPoints { get; set; } = 750;

    public int PositionCount => count;

    public override Mesh? DrawMesh => mesh;

    public override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    public override Bounds Bounds => mesh.Bounds;

    /// <summary>Drops every point.</summary>
    public void Clear()
    {
        // Slots are read only within count, so the arrays themselves need no wiping.
        count = 0;
        first = 0;
        mesh.Clear();
    }

    protected override void OnEnable()
    {
        SharedMaterial ??= new Material(Shaders.Ribbon, "Trail");
        base.OnEnable();
        EffectsSystem.Of(Runtime).Add(this);
        // Points from before a disable would otherwise be joined by a straight stretch to wherever
        // the object is now.
        Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectsSystem.Of(Runtime).Remove(this);
    }

    internal void Step(double now, Camera? view)
    {
        // Rebuild divides by this, so a Time of zero or less is raised to a millisecond.
        var life = MathF.Max(1e-3f, Time);
        // Points are stored in time order, so the loop can stop at the first one young enough.
        // Testing count first also avoids a modulo by zero while the arrays are empty.
        while (count > 0 && now - pointTimes[first] > life)
        {
            first = (first + 1) % pointTimes.Length;
            count--;
        }

        var position = Transform.Position;
        if (Emitting)
        {
            // MaxPoints can change at any time; the ring follows at the next emitting step.
            var capacity = Math.Max(2, MaxPoints);
            if (pointPositions.Length != capacity)
            {
                Resize(capacity);
            }

            var last = count > 0 ? pointPositions[(first + count - 1) % capacity] : default;
            // Comparing squares avoids a root: a distance of 0.1 is tested as 0.01. An empty trail
            // takes its first point without any movement.
            if (count == 0 || Vector3.DistanceSquared(last, position) >= MinVertexDistance * MinVertexDistance)
            {
                // A full ring gives up its oldest point. With capacity 4, first 3 and count 4,
                // first wraps to 0, count drops to 3, and the new point lands in slot 3, the one
                // just freed.
                if (count == capacity)
                {
                    first = (first + 1) % capacity;
                    count--;
                }

                var slot = (first + count) % capacity;
                pointPositions[slot] = position;
                pointTimes[slot] = now;
                count++;
            }
        }

        // Runs even when nothing is emitted, so the remaining points go on fading.
        Rebuild(now, life, position, view);
    }

    private void Rebuild(double now, float life, Vector3 head, Camera? view)
    {
        // Oldest first; while emitting the object's own position closes the ribbon.
        var total = count + (Emitting && count > 0 ? 1 : 0);
        // The three arrays grow together, so one length check covers them all. At least doubling
        // keeps a slowly growing trail from reallocating at each new point.
        if (scratchPoints.Length < total)
        {
            var size = Math.Max(total, scratchPoints.Length * 2);
            scratchPoints = new Vector3[size];
            scratchWidths = new float[size];
            scratchColors = new Color[size];
        }

        for (var i = 0; i < count; i++)
        {
            var slot = (first + i) % pointPositions.Length;
            // 0 is just dropped, 1 is about to expire. With a life of 2, a point 0.5 seconds old
            // has age 0.25, so widths from 1 to 0 give 0.75.
            var age = Math.Clamp((float)((now - pointTimes[slot]) / life), 0f, 1f);
            scratchPoints[i] = pointPositions[slot];
            scratchWidths[i] = StartWidth + ((EndWidth - StartWidth) * age);
            scratchColors[i] = Color.LerpUnclamped(StartColor, EndColor, age);
        }

        // Without this the ribbon would end at the last dropped point and lag behind the object by
        // up to MinVertexDistance.
        if (total > count)
        {
            scratchPoints[count] = head;
            scratchWidths[count] = StartWidth;
            scratchColors[count] = StartColor;
        }

        Eye(view, out var eye, out var isDirection);
        builder.Build(mesh, scratchPoints.AsSpan(0, total), scratchWidths.AsSpan(0, total), scratchColors.AsSpan(0, total),
            Alignment, eye, isDirection, Transform.Up, loop: false);
    }

    /// <summary>Where a view-facing ribbon turns to: the camera's position, or its backward direction when orthographic.</summary>
    internal static void Eye(Camera? view, out Vector3 eye, out bool isDirection)
    {
        if (view is null)
        {
            eye = Vector3.UnitY;
            isDirection = true;
        }
        else if (view.Orthographic)
        {
            // Orthographic view rays are parallel, so one direction serves every point.
            eye = -view.Transform.Forward;
            isDirection = true;
        }
        else
        {
            eye = view.Transform.Position;
            isDirection = false;
        }
    }

    /// <summary>
    /// Moves the newest points that fit to the start of new arrays, oldest first, and drops the
    /// rest.
    /// </summary>
    private void Resize(int capacity)
    {
        var positions = new Vector3[capacity];
        var times = new double[capacity];
        var keep = Math.Min(count, capacity);
        for (var i = 0; i < keep; i++)
        {
            // Skips the points that no longer fit: with old length 4, first 2, count 4 and keep 3,
            // copying starts at slot 3 and leaves out the oldest, in slot 2.
            var slot = (first + count - keep + i) % Math.Max(1, pointPositions.Length);
            positions[i] = pointPositions[slot];
            times[i] = pointTimes[slot];
        }

        pointPositions = positions;
        pointTimes = times;
        first = 0;
        count = keep;
    }
}
