using System.Numerics;
using System.Text;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Drives widgets in tests through real pointer input. A path names a root object and then children by name,
/// "Canvas/MainMenu/PlayButton". <see cref="Click"/> taps the widget's centre and runs one frame, so hit order is
/// exercised: it fails, naming what is on top, when something else would take the tap.
/// </summary>
public sealed class UiDriver(HeadlessHost host)
{
    private UiSystem Ui => UiSystem.Of(host.Runtime);

    /// <summary>The object at a path (inactive ones included); throws naming what is there instead.</summary>
    public SceneObject Find(string path) => TryFind(path) ?? throw new InvalidOperationException(Missing(path));

    public SceneObject? TryFind(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in host.Runtime.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.Name != rootName)
                {
                    continue;
                }

                var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                if (found is not null)
                {
                    return found.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>A component on the object at a path.</summary>
    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>The widget's centre in window pixels, laid out for the window as it is now.</summary>
    public Vector2 ScreenPoint(string path)
    {
        Ui.UpdateLayout();
        var rt = Find(path).GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{path}' is not a widget");
        if (!Ui.WasLaidOut(rt))
        {
            throw new InvalidOperationException($"'{path}' is not on screen (inactive, or under no canvas)");
        }

        return rt.ScreenCenter;
    }

    /// <summary>
    /// Active under a shown canvas, not faded out by its groups, its own graphic (if any) enabled and not clear,
    /// and overlapping the window.
    /// </summary>
    public bool IsVisible(string path)
    {
        Ui.UpdateLayout();
        var sceneObject = TryFind(path);
        var rt = sceneObject?.GetComponent<RectTransform>();
        if (rt is null || !sceneObject!.ActiveInHierarchy || !Ui.WasLaidOut(rt) || rt.EffectiveAlpha <= 0.001f)
        {
            return false;
        }

        if (rt.Graphic is { } graphic && (!graphic.IsActiveAndEnabled || graphic.DrawnColor.A <= 0.001f))
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetScreenCorners(corners);
        var platform = host.Runtime.Platform;
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return max.X > 0f && max.Y > 0f && min.X < platform.ScreenWidth && min.Y < platform.ScreenHeight;
    }

    /// <summary>The visible text of the widget (tags removed), or of the first text inside it (a button's label).</summary>
    public string GetText(string path)
    {
        var sceneObject = Find(path);
        var text = sceneObject.GetComponent<Text>() ?? sceneObject.GetComponentInChildren<Text>(includeInactive: true);
        return text?.PlainText ?? throw new InvalidOperationException($"'{path}' holds no text");
    }

    /// <summary>A filled image's fill amount, or a slider's normalised value.</summary>
    public float GetFill(string path)
    {
        var sceneObject = Find(path);
        if (sceneObject.GetComponent<Slider>() is { } slider)
        {
            return slider.NormalizedValue;
        }

        return sceneObject.GetComponent<Image>()?.FillAmount ?? throw new InvalidOperationException($"'{path}' is neither a slider nor an image");
    }

    /// <summary>Taps the widget's centre within one frame; fails when something else would take the tap.</summary>
    public void Click(string path)
    {
        var point = RequireOnTop(path);
        host.Input.PointerTap(point);
        host.RunFrame();
    }

    /// <summary>Presses the widget's centre and keeps holding (one frame runs); <see cref="Release"/> lets go.</summary>
    public void Hold(string path)
    {
        var point = RequireOnTop(path);
        host.Input.PointerPress(point);
        host.RunFrame();
    }

    /// <summary>Moves the held pointer to a widget's centre or a point and runs one frame.</summary>
    public void DragTo(string path) => DragTo(ScreenPoint(path));

    public void DragTo(Vector2 point)
    {
        host.Input.MovePointer(point);
        host.RunFrame();
    }

    /// <summary>Lifts the pointer where it is and runs one frame.</summary>
    public void Release()
    {
        host.Input.PointerRelease();
        host.RunFrame();
    }

    /// <summary>A tap at a window point whatever lies there (blockers included); one frame runs.</summary>
    public void TapAt(Vector2 point)
    {
        host.Input.PointerTap(point);
        host.RunFrame();
    }

    /// <summary>The path of the graphic that would take a press at a point, or null.</summary>
    public string? TopAt(Vector2 point)
    {
        Ui.UpdateLayout();
        var hit = Ui.HitTest(point);
        return hit is null ? null : PathOf(hit.SceneObject);
    }

    public static string PathOf(SceneObject sceneObject)
    {
        var parts = new List<string>();
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            parts.Add(t.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    private Vector2 RequireOnTop(string path)
    {
        var point = ScreenPoint(path);
        var widget = Find(path).Transform;
        var hit = Ui.HitTest(point);
        var handler = Ui.HandlerAt(point) as Component;
        var ok = hit is not null && (hit.Transform.IsChildOf(widget) || (handler is not null && widget.IsChildOf(handler.Transform)));
        if (!ok)
        {
            throw new InvalidOperationException(hit is null
                ? $"Nothing at '{path}' takes the pointer (no pointer-catching graphic at {point})"
                : $"'{path}' is covered by '{PathOf(hit.SceneObject)}' at {point}");
        }

        return point;
    }

    private string Missing(string path)
    {
        var parts = path.Split('/');
        var message = new StringBuilder($"No widget '{path}'");
        for (var i = parts.Length - 1; i >= 1; i--)
        {
            var parentPath = string.Join('/', parts[..i]);
            if (TryFind(parentPath) is { } parent)
            {
                var names = new List<string>();
                for (var c = 0; c < parent.Transform.ChildCount; c++)
                {
                    names.Add(parent.Transform.GetChild(c).Name);
                }

                message.Append($": '{parentPath}' has children [{string.Join(", ", names)}]");
                return message.ToString();
            }
        }

        var roots = host.Runtime.Scenes.AllScenes().SelectMany(s => s.RootObjects).Select(o => o.Name);
        return message.Append($": roots are [{string.Join(", ", roots)}]").ToString();
    }
}
