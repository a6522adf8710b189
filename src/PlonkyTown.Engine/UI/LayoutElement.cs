using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// What a layout group should make of a child: its preferred size (a negative value keeps what the child would
/// report itself), a share of the spare room, or nothing at all.
/// </summary>
public sealed class LayoutElement : Component
{
    [SerializedField]
    private float preferredWidth = -1f;

    [SerializedField]
    private float preferredHeight = -1f;

    [SerializedField]
    private float flexibleWidth;

    [SerializedField]
    private float flexibleHeight;

    [SerializedField]
    private bool ignoreLayout;

    private RectTransform? rectTransform;

    public float PreferredWidth
    {
        get => preferredWidth;
        set => preferredWidth = value;
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => preferredHeight = value;
    }

    /// <summary>This child's share of the room left over along a group's width (0: none).</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => flexibleWidth = MathF.Max(0f, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => flexibleHeight = MathF.Max(0f, value);
    }

    /// <summary>The group leaves this child where its own anchors put it.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => ignoreLayout = value;
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Awake() => RectTransform.LayoutElement = this;

    protected override void OnDestroy()
    {
        if (rectTransform?.LayoutElement == this)
        {
            rectTransform.LayoutElement = null;
        }
    }
}
