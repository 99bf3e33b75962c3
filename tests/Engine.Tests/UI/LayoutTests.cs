/*
 * Checks the row, column and grid layout groups and the content size fitter by measuring
 * rectangles after the host has stepped. Cell and Row build the common pieces, and each test
 * compares positions relative to the group's own edges, so the place of the group on the canvas
 * does not matter. World Y grows upwards, so distances down from the top are taken between YMax
 * values. Layout is applied during a step, which is why each change to a setting or to a child's
 * active state is followed by Host.Step before anything is measured.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The size is only a preference given through LayoutElement; the group decides the final one,
    /// and may stretch the cell beyond it.
    /// </summary>
    private static UiNode Cell(string name, float width, float height) =>
        Ui.Image(name).With<LayoutElement>(e =>
        {
            e.PreferredWidth = width;
            e.PreferredHeight = height;
        });

    /// <summary>
    /// Returns the row with its first layout already applied. The row is 400 by 100, and the
    /// expected numbers in the tests rest on that size.
    /// </summary>
    private Node Row(Action<HorizontalLayoutGroup> configure, params UiNode[] cells)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("row").Pivot(0, 1).Size(400, 100).With(configure).Children(cells)).Build();
        Host.Step();
        return root.Find("row")!;
    }

    private static float Left(Node row, string child) => row.Find(child)!.Rect.GetWorldRect().X - row.Rect.GetWorldRect().X;

    [Fact]
    public void Row_places_children_left_to_right_and_inactive_ones_leave_no_gap()
    {
        var row = Row(
            g =>
            {
                g.Spacing = 10;
                g.Padding = new RectOffset(5, 5, 0, 0);
                // Expansion is on unless switched off, as the next test relies on; left on, the
                // spare width would be shared out and shift the expected positions.
                g.ChildForceExpandWidth = false;
            },
            Cell("a", 50, 40), Cell("b", 60, 40).Active(false), Cell("c", 70, 40));

        // With b inactive, c starts at 5 padding + 50 for a + 10 spacing = 65. A gap kept for b
        // would push it further right.
        Assert.Equal((5f, 65f), (Left(row, "a"), Left(row, "c")));

        row.Find("b")!.SetActive(true);
        Host.Step();
        // Now b takes 65, and c moves to 65 + 60 + 10 = 135.
        Assert.Equal((5f, 65f, 135f), (Left(row, "a"), Left(row, "b"), Left(row, "c")));
    }

    [Fact]
    public void Force_expand_shares_the_spare_width_and_alignment_places_children_without_it()
    {
        var row = Row(g => g.Spacing = 0, Cell("a", 100, 40), Cell("b", 100, 40));
        // The cells prefer 200 of the 400 units, so each gets half of the spare 200 and grows from
        // 100 to 200. The height is stretched to the row's full 100 as well.
        Assert.Equal(new Vector2(200, 100), row.Find("a")!.Rect.Size);

        var group = row.GetComponent<HorizontalLayoutGroup>()!;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        // Alignment shows only when space is left over, so both expansions are switched off first.
        // The cells then fill the right half, from 200 and 300, and sit (100 - 40) / 2 = 30 below
        // the top.
        group.ChildAlignment = TextAnchor.MiddleRight;
        Host.Step();
        Assert.Equal(new Vector2(100, 40), row.Find("a")!.Rect.Size);
        Assert.Equal((200f, 300f), (Left(row, "a"), Left(row, "b")));
        Assert.Equal(-30f, row.Find("a")!.Rect.GetWorldRect().YMax - row.Rect.GetWorldRect().YMax);
    }

    [Fact]
    public void Column_stacks_downwards_and_a_fitter_on_it_takes_the_total_height()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("list").Pivot(0.5f, 1).Size(300, 10)
                .With<VerticalLayoutGroup>(g =>
                {
                    g.Spacing = 5;
                    g.ChildForceExpandHeight = false;
                })
                .With<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize)
                .Children(Cell("a", 0, 30), Cell("b", 0, 40), Cell("c", 0, 50))).Build();
        Host.Step();

        var list = root.Find("list")!;
        // The fitter replaces the starting height of 10 with 30 + 40 + 50 plus two gaps of 5,
        // which is 130.
        Assert.Equal(130f, list.Rect.Height);
        float top = list.Rect.GetWorldRect().YMax;
        // The tops lie at 0, 30 + 5 = 35 and 35 + 40 + 5 = 80 below the top of the list.
        Assert.Equal(new[] { 0f, 35f, 80f }, new[] { "a", "b", "c" }.Select(n => top - list.Find(n)!.Rect.GetWorldRect().YMax));

        list.Find("b")!.SetActive(false);
        Host.Step();
        // Hiding b removes its height and one gap: 30 + 50 + 5 = 85.
        Assert.Equal(85f, list.Rect.Height);
    }

    [Fact]
    public void Content_size_fitter_follows_its_text()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Text("label", "abcd", 20).Size(10, 10)
                .With<ContentSizeFitter>(f =>
                {
                    f.HorizontalFit = FitMode.PreferredSize;
                    f.VerticalFit = FitMode.PreferredSize;
                })).Build();
        Host.Step();
        var label = root.Find("label")!;
        // Four characters of 10 units give a width of 40, and one line is 24 high. The later text
        // has a longest line of eight characters and two lines, hence 80 by 48.
        Assert.Equal(new Vector2(40, 24), label.Rect.Size);

        label.GetComponent<Text>()!.Content = "abcdefgh<br>x";
        Host.Step();
        Assert.Equal(new Vector2(80, 48), label.Rect.Size);
    }

    [Fact]
    public void Layout_is_not_redone_while_nothing_changes()
    {
        Row(_ => { }, Cell("a", 50, 40));
        // The extra step lets any follow-up pass finish before the count is read. Only the
        // difference counts, since the passes made while building are included.
        Host.Step();
        int passes = LayoutRebuilder.PassCount;

        Host.Step(5);

        Assert.Equal(passes, LayoutRebuilder.PassCount);
    }

    /// <summary>
    /// Flexible fits three cells across 340, as 3 * 100 + 2 * 10 = 320, and wraps the fourth to the
    /// next row at 50 + 10 = 60. The arrays hold each cell's left edge and its distance down from
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, new[] { 0f, 110f, 220f, 0f }, new[] { 0f, 0f, 0f, 60f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, new[] { 0f, 110f, 0f, 110f }, new[] { 0f, 0f, 60f, 60f })]
    [InlineData(GridConstraint.FixedRowCount, 2, new[] { 0f, 0f, 110f, 110f }, new[] { 0f, 60f, 0f, 60f })]
    public void Grid_fills_rows_of_cells_by_its_constraint(GridConstraint constraint, int count, float[] xs, float[] ys)
    {
        // The hidden image sits between cells 1 and 2 and must not take up a place in the grid.
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("grid").Pivot(0, 1).Size(340, 200)
                .With<GridLayoutGroup>(g =>
                {
                    g.CellSize = new Vector2(100, 50);
                    g.Spacing = new Vector2(10, 10);
                    g.Constraint = constraint;
                    g.ConstraintCount = count;
                    if (constraint == GridConstraint.FixedRowCount)
                    {
                        // Filling downwards first puts cells 0 and 1 in the first column, as the
                        // expected arrays for this case need.
                        g.StartAxis = GridAxis.Vertical;
                    }
                })
                .Children(Ui.Image("0"), Ui.Image("1"), Ui.Image("hidden").Active(false), Ui.Image("2"), Ui.Image("3"))).Build();
        Host.Step();

        var grid = root.Find("grid")!;
        var origin = grid.Rect.GetWorldRect();
        for (int i = 0; i < 4; i++)
        {
            var cell = grid.Find(i.ToString())!.Rect.GetWorldRect();
            Assert.Equal(new Vector2(100, 50), cell.Size);
            Assert.Equal((xs[i], ys[i]), (cell.X - origin.X, origin.YMax - cell.YMax));
        }
    }
}
