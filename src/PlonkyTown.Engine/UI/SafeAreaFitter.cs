using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Keeps a root widget clear of the screen's unsafe edges: at each layout it fills its parent less the platform's
/// safe-area inset (window pixels, from the settings), converted to canvas units.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>The inset applied at the last layout, in window pixels.</summary>
    public SafeAreaInset Applied { get; private set; }

    internal void Apply(SafeAreaInset inset, float scaleFactor)
    {
        Applied = inset;
        var k = scaleFactor > 0f ? 1f / scaleFactor : 1f;
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(inset.Left * k, inset.Bottom * k);
        rt.OffsetMax = new Vector2(-inset.Right * k, -inset.Top * k);
    }

    protected override void Awake() => RectTransform.SafeArea = this;

    protected override void OnDestroy()
    {
        if (rectTransform?.SafeArea == this)
        {
            rectTransform.SafeArea = null;
        }
    }
}
