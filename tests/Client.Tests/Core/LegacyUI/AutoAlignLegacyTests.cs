/*
 * Checks how AutoAlignLegacy lays the active children of a row along X and when it lays them out
 * again. Row builds the children and the aligner under an inactive node, then activates it, and
 * that showing does the first layout. The tests then change a child, a setting or a position, step
 * the host, and compare the X values. The numbers rest on a gap (div) of 10 and on children placed
 * by their centres.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.LegacyUI;

public sealed class AutoAlignLegacyTests : LegacyUITest
{
    /// <summary>
    /// The row stays inactive while it is built, because the aligner takes in its children and
    /// anchor on being shown. Activating it earlier would lay out an incomplete row.
    /// </summary>
    private (AutoAlignLegacy Aligner, Node[] Children) Row(AutoAlignLegacy.MODE anchor, params float[] widths)
    {
        var row = new Node("row", RootNode);
        row.SetActive(false);
        var children = widths.Select((w, i) =>
        {
            var child = Sprite(row, "btn" + i, w).Node;
            // A far-off X proves that the aligner moved the child, while the odd Y and Z values
            // show that it leaves those axes alone.
            child.LocalPosition = new Vector3(500f, 7f, 3f);
            return child;
        }).ToArray();
        var aligner = row.AddComponent<AutoAlignLegacy>();
        aligner.anchor = anchor;
        row.SetActive(true);
        return (aligner, children);
    }

    private static float[] Xs(Node[] children) => children.Select(c => MathF.Round(c.LocalPosition.X, 3)).ToArray();

    /// <summary>
    /// With RIGHT the last child ends at 0, so its centre is -50. The next is at -100 - 10 - 25 =
    /// -135, and the first at -160 - 10 - 50 = -220. CENTER splits the total of 270 evenly around
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(AutoAlignLegacy.MODE.RIGHT, -220f, -135f, -50f)]
    [InlineData(AutoAlignLegacy.MODE.CENTER, -85f, 0f, 85f)]
    [InlineData(AutoAlignLegacy.MODE.LEFT, 50f, 135f, 220f)]
    public void Active_children_lie_edge_to_edge_and_the_row_is_anchored_at_the_origin(AutoAlignLegacy.MODE anchor, float x0, float x1, float x2)
    {
        var (aligner, children) = Row(anchor, 100f, 50f, 100f);

        Assert.Equal([x0, x1, x2], Xs(children));
        Assert.All(children, c => Assert.Equal(new Vector2(7f, 3f), new Vector2(c.LocalPosition.Y, c.LocalPosition.Z)));
        var bounds = NGUIMath.CalculateRelativeWidgetBounds(aligner.Node);
        float edge = anchor switch
        {
            AutoAlignLegacy.MODE.RIGHT => bounds.Max.X,
            AutoAlignLegacy.MODE.CENTER => bounds.Center.X,
            _ => bounds.Min.X,
        };
        Assert.Equal(0f, edge, 3);
    }

    [Fact]
    public void Switching_a_child_off_closes_the_row_up_in_the_next_frame()
    {
        var (aligner, children) = Row(AutoAlignLegacy.MODE.RIGHT, 100f, 50f, 100f);

        children[1].SetActive(false);
        Host.Step();

        Assert.Equal(2, aligner.GetActiveCount());
        // Without the middle child the gap follows the last child directly: -100 - 10 - 50 = -160.
        Assert.Equal(-160f, children[0].LocalPosition.X, 3);
        Assert.Equal(-50f, children[2].LocalPosition.X, 3);

        children[1].SetActive(true);
        Host.Step();
        Assert.Equal([-220f, -135f, -50f], Xs(children));
    }

    [Fact]
    public void With_nothing_changed_positions_set_by_others_are_left_alone_until_a_setting_changes()
    {
        var (aligner, children) = Row(AutoAlignLegacy.MODE.RIGHT, 100f, 50f, 100f);
        children[0].LocalPosition = new Vector3(999f, 7f, 3f);
        // Several frames pass without a layout because gap, anchor and active count all match the
        // recorded values.
        Host.Step(3);
        Assert.Equal(999f, children[0].LocalPosition.X);

        aligner.div = 20f;
        Host.Step();
        Assert.Equal([-240f, -145f, -50f], Xs(children));

        // No setting differs now, so the return to -240 comes from ForceAlign skipping the change
        // check.
        children[0].LocalPosition = new Vector3(999f, 7f, 3f);
        aligner.ForceAlign();
        Assert.Equal(-240f, children[0].LocalPosition.X, 3);
    }

    [Fact]
    public void IsChange_reports_a_change_once_and_records_it()
    {
        var (aligner, _) = Row(AutoAlignLegacy.MODE.RIGHT, 100f);
        // Showing the row has already recorded its state, so the first call finds no difference.
        Assert.False(aligner.IsChange());

        aligner.anchor = AutoAlignLegacy.MODE.LEFT;
        Assert.True(aligner.IsChange());
        Assert.False(aligner.IsChange());
        Assert.Equal((10f, AutoAlignLegacy.MODE.LEFT, 1), (aligner.div_prev, aligner.anchor_prev, aligner.count_prev));
    }

    /// <summary>
    /// The late child stays at 999 until the row is hidden and shown again. It then lands at 100 +
    /// 10 + 30 = 140.
    /// </summary>
    [Fact]
    public void A_child_added_after_showing_is_seen_only_at_the_next_showing()
    {
        var (aligner, children) = Row(AutoAlignLegacy.MODE.LEFT, 100f);
        var late = Sprite(aligner.Node, "late", 60f).Node;
        late.LocalPosition = new Vector3(999f, 0f, 0f);
        Host.Step();
        Assert.Equal(999f, late.LocalPosition.X);

        aligner.Node.SetActive(false);
        aligner.Node.SetActive(true);

        Assert.Equal(50f, children[0].LocalPosition.X, 3);
        Assert.Equal(140f, late.LocalPosition.X, 3);
    }
}
