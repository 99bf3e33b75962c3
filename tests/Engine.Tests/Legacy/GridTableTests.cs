/*
 * Checks where the grid and the table put their children, and how widget bounds follow size and
 * pivot. Children and layout settings are made first, and a host step then runs the layout, so
 * positions are read only after it. Toolkit Y grows upward, so later rows have negative Y.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class GridTableTests : LegacyTest
{
    private static Node Widget(Node parent, string name, float width, float height)
    {
        var node = new Node(name, parent);
        node.AddComponent<UISprite>().SetDimensions(width, height);
        return node;
    }

    /// <summary>
    /// Drops Z so that layout results compare as plain 2D positions.
    /// </summary>
    private static Vector2 Xy(Node node) => new(node.LocalPosition.X, node.LocalPosition.Y);

    [Theory]
    // max per line, arrangement, expected positions of the shown children a, c, d (b is hidden)
    [InlineData(0, UIGridArrangement.Horizontal, 0f, 0f, 100f, 0f, 200f, 0f)]
    [InlineData(2, UIGridArrangement.Horizontal, 0f, 0f, 100f, 0f, 0f, -50f)]
    [InlineData(2, UIGridArrangement.Vertical, 0f, 0f, 0f, -50f, 100f, 0f)]
    public void Grid_places_shown_children_in_cells_and_hidden_ones_leave_no_gap(
        int maxPerLine, UIGridArrangement arrangement, float ax, float ay, float cx, float cy, float dx, float dy)
    {
        var gridNode = new Node("grid", RootNode);
        var a = Widget(gridNode, "a", 80, 40);
        var b = Widget(gridNode, "b", 80, 40);
        var c = Widget(gridNode, "c", 80, 40);
        var d = Widget(gridNode, "d", 80, 40);
        // With b hidden, c takes the second cell and d the third. At two per line, horizontal
        // filling puts d at the start of the second row (0, -50), and vertical filling puts it at
        // the top of the second column (100, 0).
        b.SetActive(false);
        var grid = gridNode.AddComponent<UIGrid>();
        grid.CellWidth = 100f;
        grid.CellHeight = 50f;
        grid.MaxPerLine = maxPerLine;
        grid.Arrangement = arrangement;
        Host.Step();

        Assert.Equal(new Vector2(ax, ay), Xy(a));
        Assert.Equal(new Vector2(cx, cy), Xy(c));
        Assert.Equal(new Vector2(dx, dy), Xy(d));
        Assert.Equal(new[] { a, c, d }, grid.GetChildList());
    }

    [Fact]
    public void Reposition_now_waits_for_the_end_of_the_frame()
    {
        var gridNode = new Node("grid", RootNode);
        var a = Widget(gridNode, "a", 80, 40);
        var b = Widget(gridNode, "b", 80, 40);
        var grid = gridNode.AddComponent<UIGrid>();
        grid.CellWidth = 100f;
        Host.Step();
        int repositions = 0;
        // Attached after the first step, so the initial layout is not counted.
        grid.OnReposition = () => repositions++;

        a.SetActive(false);
        grid.RepositionNow = true;
        // Setting the flag moves nothing yet: b keeps its old cell until the step, which also
        // clears the flag.
        Assert.Equal(100f, b.LocalPosition.X);
        Host.Step();

        Assert.Equal(0f, b.LocalPosition.X);
        Assert.Equal(1, repositions);
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void Table_sizes_columns_and_rows_by_widget_bounds()
    {
        var tableNode = new Node("table", RootNode);
        // Widgets centred on their origin; the table puts each cell's top-left at the cursor.
        var a = Widget(tableNode, "a", 100, 20);
        var b = Widget(tableNode, "b", 50, 60);
        var c = Widget(tableNode, "c", 40, 10);
        var table = tableNode.AddComponent<UITable>();
        table.Columns = 2;
        table.Padding = new Vector2(5f, 5f);
        Host.Step();

        // The cell's top-left is the padding (5, -5), and half the size of a (50, 10) leads to its
        // centre. Column two starts at 100 + 2 x 5 = 110, so b is centred at 110 + 5 + 25 = 140
        // across and 5 + 30 = 35 down.
        Assert.Equal(new Vector2(55f, -15f), Xy(a));
        Assert.Equal(new Vector2(140f, -35f), Xy(b));
        // Second row starts below the taller first row (60 + 2 x 5).
        Assert.Equal(new Vector2(25f, -80f), Xy(c));

        var bounds = NGUIMath.CalculateRelativeWidgetBounds(tableNode);
        // The bounds enclose the widgets without the outer padding: left and top from a, right
        // from b (140 + 25), bottom from c (-80 - 5).
        Assert.Equal(new Vector3(5f, -85f, 0f), bounds.Min);
        Assert.Equal(new Vector3(165f, -5f, 0f), bounds.Max);
    }

    [Fact]
    public void Widget_pivot_moves_its_rect_about_its_origin()
    {
        var node = Widget(RootNode, "w", 100, 40);
        node.GetComponent<UISprite>()!.Pivot = UIWidgetPivot.TopLeft;
        var child = Widget(node, "child", 10, 10);
        child.LocalPosition = new Vector3(20f, -10f, 0f);
        Host.Step();

        // With a top-left pivot the rect runs right and down from the origin. The child covers 15
        // to 25 across and -15 to -5 down, inside that rect, so it does not widen the bounds.
        var bounds = NGUIMath.CalculateRelativeWidgetBounds(RootNode, node);
        Assert.Equal(new Vector3(0f, -40f, 0f), bounds.Min);
        Assert.Equal(new Vector3(100f, 0f, 0f), bounds.Max);
        node.GetComponent<UISprite>()!.SetDimensions(300, 300);
        Assert.Equal(new Vector3(20f, -10f, 0f), child.LocalPosition);
    }
}
