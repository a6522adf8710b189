/*
 * Checks where row, column and grid groups put their children, and the sizes they give them. Each
 * test builds a group on the canvas from the constructor, adds children through Child, runs the
 * layout and compares window rectangles. The groups sit at the canvas's top-left corner in a 1920
 * by 1080 window, where one canvas unit is one pixel, so expected positions can be read as offsets
 * inside the group.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class LayoutGroupTests : UiFixture
{
    private readonly Canvas canvas;

    public LayoutGroupTests()
    {
        canvas = Widgets.Canvas("Canvas");
    }

    /// <summary>
    /// A starts at the left padding of 20 and ends at 120; the spacing of 10 puts B at 130. The
    /// hidden child takes neither width nor spacing. Vertically, A begins at 5 + (95 - 40) / 2 =
    /// 32.5.
    /// </summary>
    [Fact]
    public void Row_PlacesChildrenLeftToRight_WithPaddingSpacingAndAlignment()
    {
        var row = Widgets.Row(canvas.Transform, "Row", 10f);
        row.RectTransform.Place(AnchorPreset.TopLeft, Vector2.Zero, new Vector2(500f, 100f));
        row.Padding = new RectPadding(20f, 0f, 5f, 0f);
        row.ChildAlignment = Alignment.MiddleLeft;
        var a = Child(row.Transform, "A", new Vector2(100f, 40f));
        var hidden = Child(row.Transform, "Hidden", new Vector2(100f, 40f));
        hidden.SceneObject.SetActive(false);
        var b = Child(row.Transform, "B", new Vector2(50f, 80f));
        var free = Child(row.Transform, "Free", new Vector2(10f, 10f));
        free.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Ui.UpdateLayout();

        // Centred in the 95 units below the top padding.
        AssertScreenRect(a, new Vector2(20f, 32.5f), new Vector2(120f, 72.5f));
        AssertScreenRect(b, new Vector2(130f, 12.5f), new Vector2(180f, 92.5f));
        // The ignored child keeps the centre anchors that Child gave it, which shows the row left
        // it alone.
        Assert.Equal(new Vector2(0.5f, 0.5f), free.AnchorMin);
    }

    /// <summary>
    /// The two preferred heights use 200 of the 400 units. B alone is flexible, so it takes the
    /// spare 200 and grows to 300, while both widths stretch from 10 to 300.
    /// </summary>
    [Fact]
    public void Column_ControllingSizes_ExpandsWidthsAndSharesSpareHeightByFlexibility()
    {
        var column = Widgets.Column(canvas.Transform, "Column", 0f);
        column.RectTransform.Place(AnchorPreset.TopLeft, Vector2.Zero, new Vector2(300f, 400f));
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        var a = Child(column.Transform, "A", new Vector2(10f, 100f));
        var b = Child(column.Transform, "B", new Vector2(10f, 100f));
        var flexible = b.SceneObject.AddComponent<LayoutElement>();
        flexible.FlexibleHeight = 1f;
        Ui.UpdateLayout();

        AssertScreenRect(a, new Vector2(0f, 0f), new Vector2(300f, 100f));
        AssertScreenRect(b, new Vector2(0f, 100f), new Vector2(300f, 400f));
    }

    [Fact]
    public void Column_OfTexts_TakesEachTextsWrappedHeight()
    {
        var column = Widgets.Column(canvas.Transform, "Column", 0f);
        column.RectTransform.Place(AnchorPreset.TopLeft, Vector2.Zero, new Vector2(200f, 800f));
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        var text = Widgets.Text(column.Transform, "Long", "many words that wrap over several lines", 40f, Color.White);
        Ui.UpdateLayout();
        // A text's wrapped height depends on the width the column gives it, so the heights are
        // read after a second pass that starts with that width in place.
        Ui.UpdateLayout();

        Assert.True(text.LineCount > 1);
        // A line is as tall as the font size, so the height is 40 per wrapped line.
        Assert.Equal(40f * text.LineCount, text.RectTransform.Size.Y, 2);
    }

    /// <summary>
    /// Flexible fits as many columns as the width allows: three take 3 * 100 + 2 * 10 = 320 of 340,
    /// and a fourth would need 430. Two fixed rows for five cells need three columns, the half
    /// being rounded up.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3)]
    public void Grid_FillsRowsFromTheTopLeft(GridConstraint constraint, int count, int columns)
    {
        var grid = Widgets.Grid(canvas.Transform, "Grid", new Vector2(100f, 50f), new Vector2(10f, 5f));
        grid.RectTransform.Place(AnchorPreset.TopLeft, Vector2.Zero, new Vector2(340f, 400f));
        grid.Constraint = constraint;
        // The flexible case passes 0, which is raised to 1 before it reaches the grid.
        grid.ConstraintCount = Math.Max(1, count);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
        {
            cells.Add(Child(grid.Transform, "C" + i, Vector2.One));
        }

        Ui.UpdateLayout();
        for (var i = 0; i < 5; i++)
        {
            // The step from cell to cell is size plus spacing, 110 across and 55 down. With three
            // columns, cell 4 lands in column 1 of row 1, at (110, 55).
            var min = new Vector2(i % columns * 110f, i / columns * 55f);
            AssertScreenRect(cells[i], min, min + new Vector2(100f, 50f));
        }
    }

    /// <summary>
    /// Children start centred at the given size; a group under test is expected to override the
    /// position, and the size too where it controls it.
    /// </summary>
    private static RectTransform Child(Transform parent, string name, Vector2 size) =>
        Widgets.Rect(parent, name).Place(AnchorPreset.Center, Vector2.Zero, size);

    /// <summary>
    /// Corner 1 is the top-left and corner 3 the bottom-right, which are the smallest and largest
    /// points when y grows down. This holds only for rectangles that are not rotated.
    /// </summary>
    private static void AssertScreenRect(RectTransform rt, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetScreenCorners(corners);
        Assert.Equal(min, corners[1], new VectorComparer());
        Assert.Equal(max, corners[3], new VectorComparer());
    }
}
