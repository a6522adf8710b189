using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>Fades, disables or lets the pointer through a whole widget subtree.</summary>
public sealed class CanvasGroup : Component
{
    [SerializedField]
    private float alpha = 1f;

    [SerializedField]
    private bool interactable = true;

    [SerializedField]
    private bool blocksPointer = true;

    private RectTransform? rectTransform;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>False makes every button, slider and joystick below ignore the pointer.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>False lets the pointer pass through every graphic below, to whatever lies underneath.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set => blocksPointer = value;
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Awake() => RectTransform.Group = this;

    protected override void OnDestroy()
    {
        if (rectTransform?.Group == this)
        {
            rectTransform.Group = null;
        }
    }
}
