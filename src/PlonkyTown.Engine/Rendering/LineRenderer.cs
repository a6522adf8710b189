/*
 * Keeps an editable list of points and turns it into a ribbon mesh. While enabled, the line is
 * registered with EffectsSystem, which calls Step once a frame with the view camera. Position
 * edits only mark the line dirty; Step then fills the width and colour of each point and hands
 * everything to the RibbonBuilder. The mesh is therefore as old as the last Step, and so are the
 * bounds taken from it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>A ribbon through given points, in world space or the object's, its width and colour running start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh mesh = new("Line") { IsDynamic = true };
    private readonly RibbonBuilder builder = new();
    /// <summary>
    /// Scratch arrays parallel to positions, kept between rebuilds so that a steady line allocates
    /// no new ones.
    /// </summary>
    private float[] widths = [];
    private Color[] pointColors = [];
    private bool dirty = true;

    /// <summary>
    /// This line's slot in the EffectsSystem list, or -1 when unregistered. The system rewrites it
    /// when a removal moves this line into another slot.
    /// </summary>
    internal int EffectsIndex = -1;

    [SerializedField]
    private Vector3[] positions = [];

    /// <summary>
    /// How many entries of positions are in use; the array may be longer.
    /// </summary>
    [SerializedField]
    private int positionCount;

    [field: SerializedField]
    public bool UseWorldSpace { get; set; } = true;

    [field: SerializedField]
    public float StartWidth { get; set; } = 1f;

    [field: SerializedField]
    public float EndWidth { get; set; } = 1f;

    [field: SerializedField]
    public Color StartColor { get; set; } = Color.White;

    [field: SerializedField]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    [field: SerializedField]
    public bool Loop { get; set; }

    [field: SerializedField]
    public RibbonAlignment Alignment { get; set; } = RibbonAlignment.View;

    /// <summary>
    /// Growth at least doubles the array, so adding points one by one seldom reallocates: from 4
    /// entries, a count of 5 makes 8. Shrinking keeps the old points in the array, and they
    /// reappear if the count is raised again.
    /// </summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            var n = Math.Max(0, value);
            if (positions.Length < n)
            {
                Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            }

            positionCount = n;
            dirty = true;
        }
    }

    public override Mesh? DrawMesh => mesh;

    public override Matrix4x4 DrawMatrix => UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    public override Bounds Bounds => UseWorldSpace ? mesh.Bounds : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so one comparison checks both ends.
    /// </summary>
    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)positionCount ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"LineRenderer on '{Name}' has {positionCount} positions");
        }

        positions[index] = position;
        dirty = true;
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // The count goes first, because its setter makes the array large enough for the copy.
        PositionCount = points.Length;
        points.CopyTo(positions);
        dirty = true;
    }

    protected override void OnEnable()
    {
        SharedMaterial ??= new Material(Shaders.Ribbon, "Line");
        base.OnEnable();
        EffectsSystem.Of(Runtime).Add(this);
        dirty = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectsSystem.Of(Runtime).Remove(this);
    }

    internal void Step(Camera? view)
    {
        // A view-facing line must turn with the camera, so it is rebuilt every frame.
        if (!dirty && Alignment != RibbonAlignment.View)
        {
            return;
        }

        dirty = false;
        if (widths.Length < positionCount)
        {
            widths = new float[positions.Length];
            pointColors = new Color[positions.Length];
        }

        for (var i = 0; i < positionCount; i++)
        {
            // Runs from 0 at the first point to 1 at the last: five points give 0, 0.25, 0.5,
            // 0.75, 1. A single point takes the start values and avoids dividing by zero.
            var t = positionCount > 1 ? i / (float)(positionCount - 1) : 0f;
            widths[i] = StartWidth + ((EndWidth - StartWidth) * t);
            pointColors[i] = Color.LerpUnclamped(StartColor, EndColor, t);
        }

        TrailRenderer.Eye(view, out var eye, out var isDirection);
        var up = Vector3.UnitY;
        if (!UseWorldSpace)
        {
            // Points are local: bring the eye and the up axis into the object's space.
            var toLocal = Transform.WorldToLocalMatrix;
            // A direction must ignore the object's translation, while an eye position must include
            // it.
            eye = isDirection ? Vector3.TransformNormal(eye, toLocal) : Vector3.Transform(eye, toLocal);
        }
        else
        {
            up = Transform.Up;
        }

        builder.Build(mesh, positions.AsSpan(0, positionCount), widths, pointColors, Alignment, eye, isDirection, up, Loop);
    }
}
