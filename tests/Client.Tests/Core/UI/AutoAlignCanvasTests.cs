/*
 * Checks how a row of child nodes is laid out along X, and how bounds are measured for a node with
 * and without a child. The layout tests share the Row helper, which builds the row hidden and then
 * shows it, because showing is what collects the children and aligns them. Later frames align the
 * collected children again, so tests change a child, step the host and read local positions. The
 * bounds tests build their own nodes and need no frames.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.UI;

public sealed class AutoAlignCanvasTests : HostTest
{
    private static (AutoAlignCanvas Aligner, Node[] Children) Row(AutoAlignCanvas.MODE anchor, params float[] widths)
    {
        var row = new Node("row");
        // Hidden while it is built, so that the children and the anchor are in place before
        // showing triggers the first layout.
        row.SetActive(false);
        row.Rect.SetSize(Vector2.Zero);
        var children = widths.Select((w, i) =>
        {
            var child = new Node("btn" + i, row);
            child.Rect.SetSize(new Vector2(w, 40));
            // Off-target values on all three axes show what layout touches: X is replaced, Y stays
            // 7 and Z becomes 0.
            child.LocalPosition = new Vector3(500, 7, 3);
            return child;
        }).ToArray();
        // ToArray has already run the lazy Select, so the children exist by now.
        var aligner = row.AddComponent<AutoAlignCanvas>();
        aligner.anchor = anchor;
        row.SetActive(true);
        return (aligner, children);
    }

    /// <summary>
    /// Neighbours sit 10 units apart. With widths 100, 50 and 100 the row spans 270, so CENTER
    /// starts at -135 and puts the first child's middle at -85.
    /// </summary>
    [Theory]
    [InlineData(AutoAlignCanvas.MODE.RIGHT, -220f, -135f, -50f)]
    [InlineData(AutoAlignCanvas.MODE.CENTER, -85f, 0f, 85f)]
    [InlineData(AutoAlignCanvas.MODE.LEFT, 50f, 135f, 220f)]
    public void A_row_lies_edge_to_edge_anchored_at_the_origin(AutoAlignCanvas.MODE anchor, float x0, float x1, float x2)
    {
        var (_, children) = Row(anchor, 100, 50, 100);

        Assert.Equal([x0, x1, x2], children.Select(c => MathF.Round(c.LocalPosition.X, 3)));
        Assert.All(children, c => Assert.Equal(new Vector2(7, 0), new Vector2(c.LocalPosition.Y, c.LocalPosition.Z)));
    }

    [Fact]
    public void A_hidden_child_is_skipped_next_frame_and_the_row_closes_up()
    {
        var (aligner, children) = Row(AutoAlignCanvas.MODE.LEFT, 100, 50, 100);
        Host.Step();

        children[1].SetActive(false);
        children[2].LocalPosition = new Vector3(children[2].LocalPosition.X, 7, 9);
        Host.Step();

        Assert.Equal(50f, children[0].LocalPosition.X, 3);
        // The hidden child gives up both its width and its gap: 100 + 10 + 50 = 160.
        Assert.Equal(160f, children[2].LocalPosition.X, 3);
        Assert.Equal(0f, children[2].LocalPosition.Z);
        Assert.Equal(2, aligner.GetActiveCount());
    }

    [Fact]
    public void A_child_added_after_showing_waits_for_the_next_showing()
    {
        var (aligner, _) = Row(AutoAlignCanvas.MODE.LEFT, 100);
        var late = new Node("late", aligner.Node);
        late.Rect.SetSize(new Vector2(60, 40));
        late.LocalPosition = new Vector3(999, 0, 0);
        Host.Step();
        Assert.Equal(999f, late.LocalPosition.X);

        aligner.Node.SetActive(false);
        aligner.Node.SetActive(true);

        // Showing again collects the late child: 100 + 10 + half of 60 = 140.
        Assert.Equal(140f, late.LocalPosition.X, 3);
    }

    [Fact]
    public void Full_bounds_of_a_childless_rectangle_are_its_relative_bounds()
    {
        var node = new Node("solo");
        node.Rect.SetSize(new Vector2(80, 30));
        node.Rect.Pivot = new Vector2(0, 0);

        var full = CanvasUtils.CalculateFullRectTransformBounds(node);
        var relative = CanvasUtils.CalculateRelativeRectTransformBounds(node);

        Assert.Equal(relative.Min, full.Min);
        Assert.Equal(relative.Max, full.Max);
        Assert.Equal(new Vector3(0, 0, 0), full.Min);
        Assert.Equal(new Vector3(80, 30, 0), full.Max);
    }

    [Fact]
    public void Full_bounds_take_the_child_boxes_in_their_own_space()
    {
        var parent = new Node("parent");
        parent.Rect.SetSize(new Vector2(20, 20));
        var child = new Node("child", parent);
        child.Rect.SetSize(new Vector2(10, 10));
        child.LocalPosition = new Vector3(100, 0, 0);

        var relative = CanvasUtils.CalculateRelativeRectTransformBounds(parent);
        var full = CanvasUtils.CalculateFullRectTransformBounds(parent);

        // The relative bounds reach the child where it is; the child's own box adds nothing here.
        Assert.Equal(105f, relative.Max.X, 3);
        Assert.Equal(relative.Max, full.Max);
        // The parent's centred 20 by 20 box sets the minimum; the child's own box, -5 to 5, lies
        // inside it.
        Assert.Equal(new Vector3(-10, -10, 0), full.Min);
    }
}
