using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Places its active children (in sibling order) inside its rectangle less the padding. Children it places hang from
/// the group's upper-left corner; a child with <see cref="LayoutElement.IgnoreLayout"/> keeps its own anchors.
/// </summary>
public abstract class LayoutGroup : Component
{
    [SerializedField]
    private RectPadding padding;

    [SerializedField]
    private Alignment childAlignment = Alignment.UpperLeft;

    private readonly List<RectTransform> children = [];
    private RectTransform? rectTransform;

    public RectPadding Padding
    {
        get => padding;
        set => padding = value;
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => childAlignment = value;
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>Sets the children's anchors, positions and sizes for the group's current rectangle.</summary>
    internal abstract void Arrange(Rect rect);

    /// <summary>The size the group would like: its padding and its children's preferred sizes.</summary>
    internal abstract Vector2 PreferredSize();

    /// <summary>The children this group places, in order (a reused list).</summary>
    protected List<RectTransform> CollectChildren()
    {
        children.Clear();
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++)
        {
            var child = list[i].SceneObject;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var rt = child.GetComponent<RectTransform>();
            if (rt is null || rt.LayoutElement is { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                continue;
            }

            children.Add(rt);
        }

        return children;
    }

    /// <summary>Horizontal share of the alignment: 0 left, 0.5 centre, 1 right.</summary>
    protected float AlignX => (int)childAlignment % 3 * 0.5f;

    /// <summary>Vertical share of the alignment measured down from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    protected float AlignDown => (int)childAlignment / 3 * 0.5f;

    /// <summary>A child's preferred size along an axis (0 width, 1 height); a height may depend on the width given.</summary>
    protected static float Preferred(RectTransform child, int axis, float width)
    {
        if (child.LayoutElement is { IsActiveAndEnabled: true } element)
        {
            var wanted = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (wanted >= 0f)
            {
                return wanted;
            }
        }

        if (child.LayoutGroup is { IsActiveAndEnabled: true } group)
        {
            var size = group.PreferredSize();
            return axis == 0 ? size.X : size.Y;
        }

        if (child.Graphic is Text { IsActiveAndEnabled: true } text)
        {
            return axis == 0 ? text.PreferredWidth : text.GetPreferredHeight(width);
        }

        return Current(child, axis);
    }

    /// <summary>The child's size now: its size delta when its anchors meet on that axis, else its last laid-out size.</summary>
    protected static float Current(RectTransform child, int axis)
    {
        if (axis == 0)
        {
            return child.AnchorMin.X == child.AnchorMax.X ? child.SizeDelta.X : child.Size.X;
        }

        return child.AnchorMin.Y == child.AnchorMax.Y ? child.SizeDelta.Y : child.Size.Y;
    }

    protected static float Flexible(RectTransform child, int axis) =>
        child.LayoutElement is { IsActiveAndEnabled: true } e ? (axis == 0 ? e.FlexibleWidth : e.FlexibleHeight) : 0f;

    /// <summary>Puts a child at (x, down) from the group's upper-left corner with a size.</summary>
    protected static void Place(RectTransform child, float x, float down, float width, float height)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + (width * pivot.X), -(down + (height * (1f - pivot.Y))));
    }

    protected override void Awake() => RectTransform.LayoutGroup = this;

    protected override void OnDestroy()
    {
        if (rectTransform?.LayoutGroup == this)
        {
            rectTransform.LayoutGroup = null;
        }
    }
}
