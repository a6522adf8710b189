using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// A widget the player presses: interactable or not (also through canvas groups above it), with a pressed look: its
/// target graphic is tinted and the widget shrinks a little while held with the pointer over it.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    [SerializedField]
    private bool interactable = true;

    [SerializedField]
    private Graphic? targetGraphic;

    [SerializedField]
    private Color pressedColor = new(0.82f, 0.82f, 0.82f, 1f);

    [SerializedField]
    private Color disabledColor = new(0.62f, 0.62f, 0.62f, 0.8f);

    [SerializedField]
    private float pressedScale = 0.93f;

    private RectTransform? rectTransform;
    private UiSystem? system;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Interactable itself and under every canvas group above it.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && RectTransform.EffectiveInteractable;

    /// <summary>The graphic tinted when pressed or disabled; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color PressedColor
    {
        get => pressedColor;
        set => pressedColor = value;
    }

    public Color DisabledColor
    {
        get => disabledColor;
        set => disabledColor = value;
    }

    /// <summary>The size while held, relative to normal (1 turns the squash off).</summary>
    public float PressedScale
    {
        get => pressedScale;
        set => pressedScale = value;
    }

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed { get; internal set; }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    public virtual void OnPointerDown(in PointerEvent e)
    {
    }

    public virtual void OnDrag(in PointerEvent e)
    {
    }

    public virtual void OnPointerUp(in PointerEvent e)
    {
    }

    public virtual void OnPointerClick(in PointerEvent e)
    {
    }

    /// <summary>Eases the pressed squash and sets the tint; run by the interface system each frame.</summary>
    internal void UpdateLook(float unscaledDelta)
    {
        var interactableNow = IsInteractable;
        var target = interactableNow && IsPressed ? pressedScale : 1f;
        var rt = RectTransform;
        var k = 1f - MathF.Exp(-unscaledDelta * 30f);
        rt.VisualScale += (target - rt.VisualScale) * k;
        if (MathF.Abs(rt.VisualScale - target) < 0.001f)
        {
            rt.VisualScale = target;
        }

        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.Tint = !interactableNow ? disabledColor : IsPressed ? pressedColor : Color.White;
        }
    }

    protected override void OnEnable()
    {
        rectTransform ??= RectTransform.Of(SceneObject);
        system = UiSystem.Of(Runtime);
        system.Register(this);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        IsPressed = false;

        // Fields only: while the object is being destroyed its parts may be gone already.
        if (rectTransform is not null)
        {
            rectTransform.VisualScale = 1f;
        }

        var graphic = targetGraphic ?? GetComponent<Graphic>();
        if (graphic is not null)
        {
            graphic.Tint = Color.White;
        }
    }
}
