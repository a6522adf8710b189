using System.Numerics;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Hands its rectangle's size to <see cref="Arranged"/> whenever the size changes (a narrower window, a safe-area
/// inset), before its children are laid out, so a screen can re-place them for the shape it was given. It places
/// nothing itself. It arranges again each time it is shown, since what it shows may have changed while it was hidden.
/// </summary>
public sealed class ShapeFitter : LayoutGroup
{
    private Vector2 arrangedFor = new(-1f, -1f);

    /// <summary>Called with the rectangle's size in canvas units.</summary>
    public Action<Vector2>? Arranged { get; set; }

    /// <summary>Arranges again at the next layout even if the size has not changed (the children changed).</summary>
    public void SetDirty() => arrangedFor = new Vector2(-1f, -1f);

    protected override void OnEnable() => SetDirty();

    internal override void Arrange(Rect rect)
    {
        if (rect.Size == arrangedFor || Arranged is null)
        {
            return;
        }

        arrangedFor = rect.Size;
        Arranged(rect.Size);
    }

    internal override Vector2 PreferredSize() => arrangedFor;
}
