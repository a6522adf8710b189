using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// The root of a widget tree. A screen-space canvas lays out at its reference resolution (1920 × 1080 unless set)
/// scaled to the window; a world-space canvas hangs at its object's world position, facing the screen. Canvases
/// draw in order of <see cref="SortOrder"/> (at one sort order, world-space ones first), and a later canvas takes
/// the pointer first.
/// A canvas inside another canvas's tree is an ordinary widget of that tree.
/// </summary>
public sealed class Canvas : Component
{
    [SerializedField]
    private CanvasRenderMode renderMode;

    [SerializedField]
    private int sortOrder;

    [SerializedField]
    private Vector2 referenceResolution = new(1920f, 1080f);

    [SerializedField]
    private float matchWidthOrHeight = 0.5f;

    [SerializedField]
    private IWorldToScreen? worldCamera;

    private RectTransform? rectTransform;
    private UiSystem? system;

    // Graphics in draw order, rebuilt by each layout pass.
    internal readonly List<Graphic> DrawOrder = [];
    internal Matrix3x2 RootToScreen = Matrix3x2.Identity;
    internal bool IsShown;
    private float scaleFactor = 1f;
    private Vector2 size;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>The window size the layout was designed at.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>0 scales with the window's width, 1 with its height, between them a blend of both.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The projection of a world-space canvas; none uses <see cref="UiSystem.WorldToScreen"/>.</summary>
    public IWorldToScreen? WorldCamera
    {
        get => worldCamera;
        set => worldCamera = value;
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor => scaleFactor;

    /// <summary>The canvas's size in canvas units, as of the last layout.</summary>
    public Vector2 Size => size;

    /// <summary>Whether the last layout placed it on screen (a world canvas behind the camera is not).</summary>
    public bool IsOnScreen => IsShown;

    /// <summary>The screen-space scale: the window against the reference resolution, blended by the match.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(MathF.Max(1f, screen.X) / reference.X);
        var logHeight = MathF.Log2(MathF.Max(1f, screen.Y) / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    /// <summary>A window pixel (origin top-left) as a point relative to the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        if (!Matrix3x2.Invert(RootToScreen, out var inverse))
        {
            return Vector2.Zero;
        }

        return Vector2.Transform(screen, inverse) - RectTransform.LocalRect.Min;
    }

    /// <summary>A point relative to the canvas's lower-left corner in window pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        Vector2.Transform(canvasPoint + RectTransform.LocalRect.Min, RootToScreen);

    /// <summary>A viewport point ((0, 0) lower left, (1, 1) upper right) relative to the canvas's lower-left corner.</summary>
    public Vector2 ViewportToCanvas(Vector2 viewport) => viewport * size;

    public Vector2 CanvasToViewport(Vector2 canvasPoint) =>
        new(size.X > 0f ? canvasPoint.X / size.X : 0f, size.Y > 0f ? canvasPoint.Y / size.Y : 0f);

    /// <summary>The graphics drawn by the last layout, in draw order.</summary>
    public IReadOnlyList<Graphic> Graphics => DrawOrder;

    internal void SetScreenMetrics(float scale, Vector2 canvasSize)
    {
        scaleFactor = scale;
        size = canvasSize;
    }

    protected override void Awake() => RectTransform.OwnCanvas = this;

    protected override void OnEnable()
    {
        system = UiSystem.Of(Runtime);
        system.Register(this);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        IsShown = false;
        DrawOrder.Clear();
    }

    protected override void OnDestroy()
    {
        if (rectTransform?.OwnCanvas == this)
        {
            rectTransform.OwnCanvas = null;
        }
    }
}
