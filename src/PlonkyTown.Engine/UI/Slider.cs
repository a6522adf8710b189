using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum shown as a bar: the fill widget spans the filled part of its parent and
/// the handle (if any) sits at its end. Interactable sliders follow the pointer; bars are made non-interactable.
/// </summary>
public sealed class Slider : Selectable
{
    [SerializedField]
    private float minValue;

    [SerializedField]
    private float maxValue = 1f;

    [SerializedField]
    private float value;

    [SerializedField]
    private bool wholeNumbers;

    [SerializedField]
    private SliderDirection direction;

    [SerializedField]
    private RectTransform? fillRect;

    [SerializedField]
    private RectTransform? handleRect;

    public UiEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded when whole numbers are on); changes notify listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The value's place in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    /// <summary>The widget stretched over the filled part of its parent.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The widget placed at the end of the filled part.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(in PointerEvent e) => Follow(e.Position);

    public override void OnDrag(in PointerEvent e) => Follow(e.Position);

    protected override void Awake() => UpdateVisuals();

    private void Set(float wanted, bool notify)
    {
        var clamped = float.IsFinite(wanted) ? Math.Clamp(wanted, minValue, MathF.Max(minValue, maxValue)) : minValue;
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    private void Follow(Vector2 screen)
    {
        // The handle's travel when there is a handle, else the fill's.
        var track = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
        if (!IsInteractable || !track.ScreenToLocal(screen, out var local))
        {
            return;
        }

        var r = track.Rect;
        var t = direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.YMin) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };
        if (float.IsFinite(t))
        {
            NormalizedValue = Math.Clamp(t, 0f, 1f);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var (min, max) = direction switch
        {
            SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1f)),
            SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), Vector2.One),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, n)),
            _ => (new Vector2(0f, 1f - n), Vector2.One),
        };
        if (fillRect is not null)
        {
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect is not null)
        {
            var at = direction switch
            {
                SliderDirection.LeftToRight => new Vector2(n, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1f - n, 0.5f),
                SliderDirection.BottomToTop => new Vector2(0.5f, n),
                _ => new Vector2(0.5f, 1f - n),
            };
            handleRect.AnchorMin = handleRect.AnchorMax = at;
        }
    }
}
