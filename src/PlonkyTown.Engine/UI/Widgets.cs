using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Builds chunky, rounded widgets in code: each call makes a named object under a parent with its rectangle
/// transform and parts, ready to place with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// Works on templates as well as live objects. Sizes are canvas units of the 1920 × 1080 reference.
/// </summary>
public static class Widgets
{
    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>A screen-space canvas at the root of the scene being built (or the active scene).</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = Add<Canvas>(new SceneObject(name));
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A world-space canvas under a parent (an enemy, say) of a size in canvas units, each unit spanning
    /// <paramref name="worldUnitsPerCanvasUnit"/> world units. It needs a projection (its own or the system's).
    /// </summary>
    public static Canvas WorldCanvas(string name, Transform? parent, Vector2 size, float worldUnitsPerCanvasUnit)
    {
        var canvas = Add<Canvas>(parent is null ? new SceneObject(name) : new SceneObject(name, parent));
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = size;
        canvas.Transform.LocalScale = new Vector3(worldUnitsPerCanvasUnit);
        return canvas;
    }

    /// <summary>An empty widget that fills its parent: a screen's root, a group of widgets.</summary>
    public static RectTransform Group(Transform parent, string name) => Rect(parent, name).Stretch();

    /// <summary>A rounded nine-slice panel in a colour.</summary>
    public static Image Panel(Transform parent, string name, Color color)
    {
        var image = Image(parent, name, Sprites.Panel, color);
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Color color)
    {
        var image = Add<Image>(new SceneObject(name, parent));
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>An icon that keeps its proportions and lets the pointer through.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, float size = 96f)
    {
        var image = Image(parent, name, sprite, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.SetSize(new Vector2(size, size));
        return image;
    }

    /// <summary>A filled image (a meter, a countdown clock); radial fills sweep clockwise from the top.</summary>
    public static Image Filled(Transform parent, string name, Sprite sprite, Color color, FillMethod method)
    {
        var image = Image(parent, name, sprite, color);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = method == FillMethod.Radial360 ? 2 : 0;
        image.RaycastTarget = false;
        return image;
    }

    public static RawImage RawImage(Transform parent, string name, Texture? texture)
    {
        var raw = Add<RawImage>(new SceneObject(name, parent));
        raw.Texture = texture;
        raw.RaycastTarget = false;
        return raw;
    }

    /// <summary>A text filling its parent; bold texts get a dark outline so they read on any background.</summary>
    public static Text Text(Transform parent, string name, string value, float size, Color color, Alignment alignment = Alignment.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        var text = Add<Text>(new SceneObject(name, parent));
        text.RectTransform.Stretch();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Style = style;
        if (style == FontStyle.Bold)
        {
            text.OutlineWidth = MathF.Max(2f, size * 0.06f);
            text.ShadowOffset = new Vector2(0f, -MathF.Max(2f, size * 0.06f));
        }

        return text;
    }

    /// <summary>
    /// A chunky button in a colour with a bold label (child "Label") and optionally an icon (child "Icon") at its
    /// left. The label shrinks to fit.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Color color, Sprite? icon = null, float fontSize = 56f)
    {
        var image = Image(parent, name, Sprites.Button, color);
        image.Type = ImageType.Sliced;
        image.RectTransform.SetSize(new Vector2(420f, 140f));
        var button = Add<Button>(image.SceneObject);
        var left = 24f;
        if (icon is not null)
        {
            Icon(image.Transform, "Icon", icon, 84f).RectTransform.Place(AnchorPreset.Left, new Vector2(30f, 6f), new Vector2(84f, 84f));
            left = 110f;
        }

        var text = Text(image.Transform, "Label", label, fontSize, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        text.RectTransform.Stretch(left, 18f, 24f, 8f);
        text.BestFit = true;
        text.MinSize = 18f;
        text.MaxSize = fontSize;
        text.OutlineColor = Painting.Style.Darken(color, 0.6f) with { A = 0.9f };
        return button;
    }

    /// <summary>A round button showing an icon (pause, settings, close).</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Color color, float size = 130f)
    {
        var image = Image(parent, name, Sprites.ButtonRound, color);
        image.RectTransform.SetSize(new Vector2(size, size));
        var button = Add<Button>(image.SceneObject);
        Icon(image.Transform, "Icon", icon, size * 0.62f).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, size * 0.04f), new Vector2(size * 0.62f, size * 0.62f));
        return button;
    }

    /// <summary>
    /// A bar: a non-interactable slider from 0 to 1 with a capsule track (child "Background") and a glossy fill
    /// (child "Fill Area/Fill") in a colour.
    /// </summary>
    public static Slider Bar(Transform parent, string name, Color fill, Color track)
    {
        var root = Rect(parent, name);
        root.SetSize(new Vector2(480f, 56f));
        var background = Image(root.Transform, "Background", Sprites.Pill, track);
        background.Type = ImageType.Sliced;
        background.RaycastTarget = false;
        background.RectTransform.Stretch();
        var area = Rect(root.Transform, "Fill Area").Stretch(5f, 5f, 5f, 5f);
        var image = Image(area.Transform, "Fill", Sprites.BarFill, fill);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        image.PixelsPerUnitMultiplier = 1.35f;
        image.RectTransform.Stretch();
        var slider = Add<Slider>(root.SceneObject);
        slider.Interactable = false;
        slider.PressedScale = 1f;
        slider.DisabledColor = Color.White;
        slider.TargetGraphic = image;
        slider.FillRect = image.RectTransform;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>A slider the player drags: a bar with a round handle (child "Handle Area/Handle").</summary>
    public static Slider Slider(Transform parent, string name, Color fill, Color track)
    {
        var slider = Bar(parent, name, fill, track);
        var background = slider.Transform.Find("Background")!.SceneObject.GetComponent<Image>()!;
        background.RaycastTarget = true;
        var handleArea = Rect(slider.Transform, "Handle Area").Stretch(28f, 0f, 28f, 0f);
        var handle = Image(handleArea.Transform, "Handle", Sprites.JoystickKnob, Color.White);
        handle.RectTransform.SetSize(new Vector2(84f, 84f));
        handle.RaycastTarget = true;
        slider.HandleRect = handle.RectTransform;
        slider.Interactable = true;
        slider.TargetGraphic = handle;
        slider.Value = 0.5f;
        return slider;
    }

    /// <summary>A full-screen image that takes every press (dim it with the colour's alpha, or keep it clear).</summary>
    public static Image Blocker(Transform parent, string name, Color color)
    {
        var image = Image(parent, name, Sprites.White, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// The on-screen joystick: a clear area (its size is where a press grabs it) holding the base (child "Base")
    /// and the knob (child "Base/Knob").
    /// </summary>
    public static Joystick Joystick(Transform parent, string name, float baseSize = 260f)
    {
        var area = Image(parent, name, null, Color.Clear);
        area.RectTransform.SetSize(new Vector2(520f, 520f));
        var knobSize = baseSize * 0.46f;
        var @base = Image(area.Transform, "Base", Sprites.JoystickBase, Color.White);
        @base.RaycastTarget = false;
        @base.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(baseSize, baseSize));
        var knob = Image(@base.Transform, "Knob", Sprites.JoystickKnob, Color.White);
        knob.RaycastTarget = false;
        knob.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(knobSize, knobSize));
        var joystick = Add<Joystick>(area.SceneObject);
        joystick.Background = @base.RectTransform;
        joystick.Handle = knob.RectTransform;
        joystick.Radius = (baseSize - knobSize) * 0.5f;
        return joystick;
    }

    public static HorizontalLayoutGroup Row(Transform parent, string name, float spacing) => Linear<HorizontalLayoutGroup>(parent, name, spacing);

    public static VerticalLayoutGroup Column(Transform parent, string name, float spacing) => Linear<VerticalLayoutGroup>(parent, name, spacing);

    public static GridLayoutGroup Grid(Transform parent, string name, Vector2 cellSize, Vector2 spacing)
    {
        var grid = Add<GridLayoutGroup>(new SceneObject(name, parent));
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        return grid;
    }

    /// <summary>A root that keeps its children inside the screen's safe area.</summary>
    public static SafeAreaFitter SafeArea(Transform parent, string name) => Add<SafeAreaFitter>(new SceneObject(name, parent));

    /// <summary>An object with only a rectangle transform.</summary>
    public static RectTransform Rect(Transform parent, string name) => RectTransform.Of(new SceneObject(name, parent));

    private static T Linear<T>(Transform parent, string name, float spacing) where T : LinearLayoutGroup, new()
    {
        var group = Add<T>(new SceneObject(name, parent));
        group.Spacing = spacing;
        return group;
    }

    private static T Add<T>(SceneObject sceneObject) where T : Component, new()
    {
        RectTransform.Of(sceneObject);
        return sceneObject.AddComponent<T>();
    }
}
