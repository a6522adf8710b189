using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Drawing;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Runs the interface once a frame, after the late per-frame callbacks (the late phase, after the cameras): lays
/// out every canvas, delivers the pointer to the widget under it, lets joysticks read keys and stick, and eases
/// the buttons' pressed look. So button handlers run between frames, and hits are tested against the layout of
/// this frame's final positions, after tweens and late callbacks have moved things. Hosts that draw call
/// <see cref="BuildDrawList"/> after the frame. A steady frame allocates nothing.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, UiSystem> Create = static runtime => new UiSystem(runtime);

    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> ordered = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<Joystick> joysticks = [];
    private int layoutPass;

    private UiSystem(EngineRuntime runtime)
        : base(runtime)
    {
    }

    public override FramePhase Phase => FramePhase.Late;

    /// <summary>After other late systems (cameras), so world canvases project with the camera's final pose.</summary>
    public override int Order => 100;

    /// <summary>The projection of world-space canvases that have none of their own (the main camera's).</summary>
    public IWorldToScreen? WorldToScreen { get; set; }

    /// <summary>The top-level canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => ordered;

    /// <summary>Counts layout passes; a widget reached by the latest pass has this number.</summary>
    public int LayoutPass => layoutPass;

    public static UiSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    /// <summary>Whether the latest layout reached the widget (it is active under a canvas on screen).</summary>
    public bool WasLaidOut(RectTransform rt) => rt.LaidOutPass == layoutPass && rt.HasLayout;

    /// <summary>Lays out every canvas for the window's current size (tests and drivers may call it between frames).</summary>
    public void UpdateLayout()
    {
        layoutPass++;
        OrderCanvases();
        for (var i = 0; i < ordered.Count; i++)
        {
            LayoutCanvas(ordered[i]);
        }
    }

    /// <summary>Lays everything out again and fills the list with this frame's triangles and texts.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        UpdateLayout();
        list.Clear();
        for (var c = 0; c < ordered.Count; c++)
        {
            var canvas = ordered[c];
            if (!canvas.IsShown)
            {
                continue;
            }

            var graphics = canvas.DrawOrder;
            for (var i = 0; i < graphics.Count; i++)
            {
                graphics[i].Populate(list);
            }
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
        {
            selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable)
    {
        selectables.Remove(selectable);
        if (ReferenceEquals(pressed, selectable))
        {
            // Its release will still be answered; it just no longer looks pressed.
            selectable.IsPressed = false;
        }
    }

    internal void Register(Joystick joystick)
    {
        if (!joysticks.Contains(joystick))
        {
            joysticks.Add(joystick);
        }
    }

    internal void Unregister(Joystick joystick) => joysticks.Remove(joystick);

    protected internal override void Run()
    {
        UpdateLayout();
        DispatchPointer();
        var input = Runtime.Input;
        for (var i = 0; i < joysticks.Count; i++)
        {
            joysticks[i].Poll(input);
        }

        var dt = Runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < selectables.Count; i++)
        {
            selectables[i].UpdateLook(dt);
        }
    }

    private void OrderCanvases()
    {
        ordered.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (IsTopLevel(canvas))
            {
                ordered.Add(canvas);
            }
            else
            {
                canvas.IsShown = false;
            }
        }

        // Insertion sort: a handful of canvases, and no comparer to allocate.
        for (var i = 1; i < ordered.Count; i++)
        {
            var item = ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], item))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = item;
        }
    }

    /// <summary>Lower sort orders first; at one sort order world-space canvases go under screen-space ones.</summary>
    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder)
        {
            return a.SortOrder > b.SortOrder;
        }

        var aWorld = a.RenderMode == CanvasRenderMode.WorldSpace;
        var bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld)
        {
            return !aWorld;
        }

        return a.CreationIndex > b.CreationIndex;
    }

    private static bool IsTopLevel(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                return false;
            }
        }

        return true;
    }

    private void LayoutCanvas(Canvas canvas)
    {
        canvas.DrawOrder.Clear();
        canvas.IsShown = false;
        var root = canvas.RectTransform;
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpace)
        {
            var platform = Runtime.Platform;
            var screen = new Vector2(Math.Max(1, platform.ScreenWidth), Math.Max(1, platform.ScreenHeight));
            var scale = Canvas.ComputeScaleFactor(screen, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
            var size = screen / scale;
            canvas.SetScreenMetrics(scale, size);
            root.LocalRect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
            canvas.RootToScreen = new Matrix3x2(scale, 0f, 0f, -scale, screen.X * 0.5f, screen.Y * 0.5f);
            PlaceScreenRoot(root.Transform, screen, scale);
        }
        else
        {
            var projection = canvas.WorldCamera ?? WorldToScreen;
            var position = root.Transform.Position;
            if (projection is null || !projection.TryWorldToScreen(position, out var point))
            {
                root.HasLayout = false;
                return;
            }

            var scale = projection.PixelsPerWorldUnit(position) * MathF.Abs(root.Transform.LossyScale.X);
            var size = root.SizeDelta;
            var pivot = root.Pivot;
            canvas.SetScreenMetrics(scale, size);
            root.LocalRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            canvas.RootToScreen = new Matrix3x2(scale, 0f, 0f, -scale, point.X, point.Y);
        }

        canvas.IsShown = true;
        root.ToScreen = canvas.RootToScreen;
        var group = root.Group is { IsActiveAndEnabled: true } g ? g : null;
        Finish(root, canvas, group?.Alpha ?? 1f, group?.Interactable ?? true, group?.BlocksPointer ?? true);
    }

    /// <summary>Lays out one widget under its parent (already laid out), then its children.</summary>
    private void Visit(RectTransform rt, RectTransform parent, Canvas canvas, float alpha, bool interactable, bool blocks)
    {
        if (rt.SafeArea is { IsActiveAndEnabled: true } safe && canvas.RenderMode == CanvasRenderMode.ScreenSpace)
        {
            safe.Apply(Runtime.Platform.SafeArea, canvas.ScaleFactor);
        }

        var position = rt.Arrange(parent.LocalRect);
        rt.WriteLocalPosition(position);
        rt.ToScreen = LocalMatrix(rt.Transform, position, rt.VisualScale) * parent.ToScreen;
        if (rt.Group is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }

        Finish(rt, canvas, alpha, interactable, blocks);
    }

    private void Finish(RectTransform rt, Canvas canvas, float alpha, bool interactable, bool blocks)
    {
        rt.EffectiveAlpha = alpha;
        rt.EffectiveInteractable = interactable;
        rt.EffectiveBlocksPointer = blocks;
        rt.HasLayout = true;
        if (rt.LaidOutPass != layoutPass - 1)
        {
            rt.ShownSincePass = layoutPass;
        }

        rt.LaidOutPass = layoutPass;
        rt.LaidOutBy = canvas;
        if (rt.Graphic is { IsActiveAndEnabled: true } graphic)
        {
            if (graphic is Text text)
            {
                text.EnsureLayout();
            }

            canvas.DrawOrder.Add(graphic);
        }

        if (rt.LayoutGroup is { IsActiveAndEnabled: true } layoutGroup)
        {
            layoutGroup.Arrange(rt.LocalRect);
        }

        var children = rt.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null)
            {
                Visit(childRect, rt, canvas, alpha, interactable, blocks);
            }
        }
    }

    /// <summary>A top-level screen canvas's transform maps canvas units to window pixels (y up), so widgets' world positions are pixels.</summary>
    private static void PlaceScreenRoot(Transform transform, Vector2 screen, float scale)
    {
        if (transform.Parent is not null)
        {
            return;
        }

        var position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (transform.LocalPosition != position)
        {
            transform.LocalPosition = position;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (transform.LocalScale != scale3)
        {
            transform.LocalScale = scale3;
        }
    }

    /// <summary>Scale, then the rotation about z, then the move to the pivot's position (row vectors).</summary>
    private static Matrix3x2 LocalMatrix(Transform transform, Vector2 position, float visualScale)
    {
        var s = transform.LocalScale;
        var sx = s.X * visualScale;
        var sy = s.Y * visualScale;
        var q = transform.LocalRotation;
        if (q.X == 0f && q.Y == 0f && q.Z == 0f)
        {
            return new Matrix3x2(sx, 0f, 0f, sy, position.X, position.Y);
        }

        // The rotated x axis, projected on the canvas plane, gives the turn about z.
        var rx = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
        var ry = 2f * ((q.X * q.Y) + (q.W * q.Z));
        var length = MathF.Sqrt((rx * rx) + (ry * ry));
        var c = length > 1e-6f ? rx / length : 1f;
        var sn = length > 1e-6f ? ry / length : 0f;
        return new Matrix3x2(sx * c, sx * sn, -sy * sn, sy * c, position.X, position.Y);
    }
}
