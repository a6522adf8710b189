using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// The 2D layout of a widget inside its parent widget, in canvas units with y up. Anchors are normalised points of
/// the parent's rectangle; the anchored position places the pivot relative to the anchors' reference point; the
/// size delta is the size beyond the anchors' span. The canvas lays every widget out once a frame and writes the
/// pivot's offset from the parent's pivot into <see cref="Transform.LocalPosition"/>, so the object's local scale
/// and z rotation apply, and the transform's world position of a screen widget is in window pixels (y up). Moving
/// the transform directly is honoured: the next layout folds the move into the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    [SerializedField]
    private Vector2 anchorMin = new(0.5f, 0.5f);

    [SerializedField]
    private Vector2 anchorMax = new(0.5f, 0.5f);

    [SerializedField]
    private Vector2 pivot = new(0.5f, 0.5f);

    [SerializedField]
    private Vector2 anchoredPosition;

    [SerializedField]
    private Vector2 sizeDelta = new(100f, 100f);

    // Runtime layout state, recomputed every frame by the canvas pass.
    internal Rect LocalRect;
    internal Matrix3x2 ToScreen = Matrix3x2.Identity;
    internal bool HasLayout;
    internal int LaidOutPass = -1;

    // The layout pass from which it has been on screen without a break.
    internal int ShownSincePass = -1;
    internal Canvas? LaidOutBy;
    internal float EffectiveAlpha = 1f;
    internal bool EffectiveInteractable = true;
    internal bool EffectiveBlocksPointer = true;
    internal float VisualScale = 1f;
    internal Vector3 WrittenLocalPosition;
    internal bool HasWritten;

    // Sibling widget parts, registered by themselves so the pass need not search for them.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal LayoutGroup? LayoutGroup;
    internal LayoutElement? LayoutElement;
    internal SafeAreaFitter? SafeArea;
    internal Canvas? OwnCanvas;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>The point the widget scales and rotates about, normalised in its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            FoldExternalMove();
            return anchoredPosition;
        }

        set
        {
            FoldExternalMove();
            anchoredPosition = value;
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle of the last layout, relative to the pivot.</summary>
    public Rect Rect => LocalRect;

    /// <summary>Width and height of the last layout, in canvas units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The canvas whose last layout pass reached this widget (null when it was not drawn).</summary>
    public Canvas? Canvas => LaidOutBy;

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The widget's rectangle transform, added when it has none (works on templates too).</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Anchors and pivot at one point of the parent, the widget at an offset from it with a fixed size.</summary>
    public RectTransform Place(AnchorPreset anchor, Vector2 position, Vector2 size)
    {
        var point = PresetPoint(anchor);
        anchorMin = anchorMax = pivot = point;
        anchoredPosition = position;
        sizeDelta = size;
        HasWritten = false;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (canvas units).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        HasWritten = false;
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        return this;
    }

    public RectTransform SetPivot(Vector2 value)
    {
        pivot = value;
        return this;
    }

    public RectTransform SetSize(Vector2 size)
    {
        sizeDelta = size;
        return this;
    }

    public static Vector2 PresetPoint(AnchorPreset anchor) => anchor switch
    {
        AnchorPreset.TopLeft => new Vector2(0f, 1f),
        AnchorPreset.Top => new Vector2(0.5f, 1f),
        AnchorPreset.TopRight => new Vector2(1f, 1f),
        AnchorPreset.Left => new Vector2(0f, 0.5f),
        AnchorPreset.Center => new Vector2(0.5f, 0.5f),
        AnchorPreset.Right => new Vector2(1f, 0.5f),
        AnchorPreset.BottomLeft => new Vector2(0f, 0f),
        AnchorPreset.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };

    /// <summary>A point of this widget's rectangle (relative to its pivot) in window pixels, origin top-left.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Window pixels to this widget's local space; false when the widget is scaled to nothing.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>The centre of the widget in window pixels, as of the last layout.</summary>
    public Vector2 ScreenCenter => LocalToScreen(LocalRect.Center);

    /// <summary>Whether a window point falls inside the widget's rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => HasLayout && ScreenToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>Writes the four corners in window pixels: lower left, upper left, upper right, lower right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        corners[0] = LocalToScreen(new Vector2(r.XMin, r.YMin));
        corners[1] = LocalToScreen(new Vector2(r.XMin, r.YMax));
        corners[2] = LocalToScreen(new Vector2(r.XMax, r.YMax));
        corners[3] = LocalToScreen(new Vector2(r.XMax, r.YMin));
    }

    /// <summary>Lays the widget out in a parent rectangle; returns its local position (the pivot's offset).</summary>
    internal Vector2 Arrange(in Rect parent)
    {
        FoldExternalMove();
        var min = parent.PointAt(anchorMin);
        var max = parent.PointAt(anchorMax);
        var span = max - min;
        var size = span + sizeDelta;
        LocalRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        return min + (span * pivot) + anchoredPosition;
    }

    /// <summary>Writes the layout's local position, leaving z (used by world canvases) as it was.</summary>
    internal void WriteLocalPosition(Vector2 position)
    {
        var transform = Transform;
        var current = transform.LocalPosition;
        var wanted = new Vector3(position, current.Z);
        if (current != wanted)
        {
            transform.LocalPosition = wanted;
        }

        WrittenLocalPosition = wanted;
        HasWritten = true;
    }

    protected override void OnDestroy()
    {
        HasLayout = false;
        LaidOutBy = null;
    }

    /// <summary>Someone moved the transform since the layout wrote it: that move becomes part of the anchored position.</summary>
    private void FoldExternalMove()
    {
        if (!HasWritten)
        {
            return;
        }

        var current = Transform.LocalPosition;
        if (current.X != WrittenLocalPosition.X || current.Y != WrittenLocalPosition.Y)
        {
            anchoredPosition += new Vector2(current.X - WrittenLocalPosition.X, current.Y - WrittenLocalPosition.Y);
            WrittenLocalPosition = current;
        }
    }
}
