/*
 * Lays children along a main axis, chosen by the subclass through MainAxis, and aligns each one
 * separately on the cross axis. Arrange works in three passes: it measures every child into two
 * buffers, shares any spare main-axis room by weight, then places the children one after another.
 * PreferredSize measures without moving anything: it sums along the main axis and takes the
 * largest child across it. A parent group reaches it through Preferred, so nested groups are
 * measured recursively.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Children in a row or a column with spacing between them. Along each axis the group may set the children's
/// sizes (their preferred sizes; expanded to share the spare room, or to fill across); otherwise it keeps them.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [SerializedField]
    private float spacing;

    [SerializedField]
    private bool controlChildWidth;

    [SerializedField]
    private bool controlChildHeight;

    [SerializedField]
    private bool expandChildWidth;

    [SerializedField]
    private bool expandChildHeight;

    /// <summary>
    /// Scratch buffers for Arrange, indexed like the collected children. Only the first n entries
    /// mean anything, and they are rewritten on each call.
    /// </summary>
    private float[] sizes = new float[8];
    private float[] crossSizes = new float[8];

    public float Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => controlChildWidth = value;
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => controlChildHeight = value;
    }

    /// <summary>With the width controlled: a row's children share its spare width, a column's fill its width.</summary>
    public bool ExpandChildWidth
    {
        get => expandChildWidth;
        set => expandChildWidth = value;
    }

    /// <summary>With the height controlled: a column's children share its spare height, a row's fill its height.</summary>
    public bool ExpandChildHeight
    {
        get => expandChildHeight;
        set => expandChildHeight = value;
    }

    /// <summary>0 for a row (children along x), 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    internal override void Arrange(Rect rect)
    {
        // This list belongs to this group, so measuring a nested group below refills that group's
        // own list and leaves this one intact.
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        // Both buffers grow together, so checking one length is enough; the old values need no
        // copying because the measuring loop fills them again.
        if (sizes.Length < n)
        {
            sizes = new float[n * 2];
            crossSizes = new float[n * 2];
        }

        var main = MainAxis;
        var cross = 1 - main;
        var padding = Padding;
        var inner = new Vector2(rect.Width - padding.Horizontal, rect.Height - padding.Vertical);
        var innerMain = main == 0 ? inner.X : inner.Y;
        var innerCross = main == 0 ? inner.Y : inner.X;
        var controlMain = main == 0 ? controlChildWidth : controlChildHeight;
        var controlCross = main == 0 ? controlChildHeight : controlChildWidth;
        var expandMain = main == 0 ? expandChildWidth : expandChildHeight;
        var expandCross = main == 0 ? expandChildHeight : expandChildWidth;

        // Widths first: a text's preferred height depends on the width it gets.
        var total = 0f;
        var weights = 0f;
        for (var i = 0; i < n; i++)
        {
            var child = children[i];
            if (main == 0)
            {
                sizes[i] = controlMain ? Preferred(child, 0, 0f) : Current(child, 0);
                // The row's main size is set just before this, so a wrapped text is measured at
                // the width it will really get. In a column the cross size is the width, hence the
                // reversed order there.
                crossSizes[i] = !controlCross ? Current(child, 1) : expandCross ? innerCross : Preferred(child, 1, sizes[i]);
            }
            else
            {
                crossSizes[i] = !controlCross ? Current(child, 0) : expandCross ? innerCross : Preferred(child, 0, 0f);
                sizes[i] = controlMain ? Preferred(child, 1, crossSizes[i]) : Current(child, 1);
            }

            total += sizes[i];
            var flexible = Flexible(child, main);
            // A child's own flexible share wins over the group's expand setting, which counts as
            // 1. Without control of the main axis the weight stays 0, so no child is stretched.
            weights += controlMain ? (flexible > 0f ? flexible : expandMain ? 1f : 0f) : 0f;
        }

        total += spacing * (n - 1);
        var spare = innerMain - total;
        // Spare room is only ever added: when the children overflow, they keep their measured
        // sizes. The weight test also guards the division below.
        if (spare > 0f && weights > 0f)
        {
            for (var i = 0; i < n; i++)
            {
                var flexible = Flexible(children[i], main);
                var weight = flexible > 0f ? flexible : expandMain ? 1f : 0f;
                // With 60 spare and weights 1 and 2, the children grow by 20 and 40. The weights
                // are the same as those summed above, so the whole spare is used up.
                sizes[i] += spare * weight / weights;
            }

            // The children now fill the main axis, so the alignment below has nothing left to
            // shift.
            total = innerMain;
        }

        var mainAlign = main == 0 ? AlignX : AlignDown;
        var crossAlign = main == 0 ? AlignDown : AlignX;
        // Clamped at 0 so that overflowing children start at the padding edge and run past the far
        // end, whatever the alignment. With 40 left over, centring starts them 20 in.
        var along = (main == 0 ? padding.Left : padding.Top) + (MathF.Max(0f, innerMain - total) * mainAlign);
        for (var i = 0; i < n; i++)
        {
            // Not clamped, unlike the main axis: a child larger than the inner room overhangs
            // according to its alignment.
            var across = (main == 0 ? padding.Top : padding.Left) + ((innerCross - crossSizes[i]) * crossAlign);
            if (main == 0)
            {
                Place(children[i], along, across, sizes[i], crossSizes[i]);
            }
            else
            {
                Place(children[i], across, along, crossSizes[i], sizes[i]);
            }

            along += sizes[i] + spacing;
        }
    }

    internal override Vector2 PreferredSize()
    {
        var children = CollectChildren();
        var main = MainAxis;
        var sum = 0f;
        var max = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var width = Preferred(child, 0, Current(child, 0));
            // The height is asked for at the preferred width, which decides how a text wraps.
            var height = Preferred(child, 1, width);
            sum += main == 0 ? width : height;
            max = MathF.Max(max, main == 0 ? height : width);
        }

        // With no children the gap count stays at 0 instead of -1, and the result is the padding
        // alone.
        sum += spacing * Math.Max(0, children.Count - 1);
        var padding = Padding;
        return main == 0
            ? new Vector2(sum + padding.Horizontal, max + padding.Vertical)
            : new Vector2(max + padding.Horizontal, sum + padding.Vertical);
    }
}
