/*
 * Lays children out in equal cells, filling each row before starting the next, and aligns the
 * resulting block as a whole inside the padding. Arrange and PreferredSize both collect the
 * children afresh and take the column count from Columns, so the measured and placed grids agree
 * when they see the same width. Arrange uses the rectangle it is given, while PreferredSize reads
 * the widget's present width, which matters only when neither rows nor columns are fixed.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

/// <summary>Children in cells of one size, filling rows left to right from the top.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializedField]
    private Vector2 cellSize = new(100f, 100f);

    [SerializedField]
    private Vector2 spacing;

    [SerializedField]
    private GridConstraint constraint;

    [SerializedField]
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => constraint = value;
    }

    /// <summary>The column or row count of a fixed constraint.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // At least 1, because Columns and the row count divide by it.
        set => constraintCount = Math.Max(1, value);
    }

    internal override void Arrange(Rect rect)
    {
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        var padding = Padding;
        var innerWidth = rect.Width - padding.Horizontal;
        var innerHeight = rect.Height - padding.Vertical;
        var columns = Columns(n, innerWidth);
        // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows, the last one
        // partly filled.
        var rows = (n + columns - 1) / columns;
        var blockWidth = (columns * cellSize.X) + ((columns - 1) * spacing.X);
        var blockHeight = (rows * cellSize.Y) + ((rows - 1) * spacing.Y);
        // A block larger than the room makes the difference negative, so a centred block overhangs
        // both sides equally.
        var left = padding.Left + ((innerWidth - blockWidth) * AlignX);
        var top = padding.Top + ((innerHeight - blockHeight) * AlignDown);
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + (column * (cellSize.X + spacing.X)), top + (row * (cellSize.Y + spacing.Y)), cellSize.X, cellSize.Y);
        }
    }

    internal override Vector2 PreferredSize()
    {
        var n = CollectChildren().Count;
        var padding = Padding;
        if (n == 0)
        {
            return new Vector2(padding.Horizontal, padding.Vertical);
        }

        var columns = Columns(n, RectTransform.Size.X - padding.Horizontal);
        var rows = (n + columns - 1) / columns;
        return new Vector2(
            (columns * cellSize.X) + ((columns - 1) * spacing.X) + padding.Horizontal,
            (rows * cellSize.Y) + ((rows - 1) * spacing.Y) + padding.Vertical);
    }

    /// <summary>
    /// The flexible case adds one spacing to the width because the last column has no gap after it:
    /// 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 0.001 keeps float
    /// rounding from losing a column that fits exactly.
    /// </summary>
    private int Columns(int n, float innerWidth) => constraint switch
    {
        GridConstraint.FixedColumnCount => constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (n + constraintCount - 1) / constraintCount),
        _ => Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
    };
}
