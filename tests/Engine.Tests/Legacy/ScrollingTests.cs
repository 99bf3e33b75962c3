/*
 * Checks the wrap list that reuses a few rows for a long list, and the clipping panel, scroll view
 * and spring that move content. WrapList builds the list and records through its callback which
 * index each row was last given; the helpers compare that record with the rows' positions. Moving
 * a panel shifts its clip offset the opposite way, so the window stays put on screen while the
 * content slides under it.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class ScrollingTests : LegacyTest
{
    /// <summary>
    /// Last index reported for each row, by node name; a wrapped row overwrites its entry.
    /// </summary>
    private readonly Dictionary<string, int> _indexOf = new();
    private int _calls;

    /// <summary>A vertical clipping panel 300 x 300 at the middle with a wrap list of five 100-unit rows starting at its top.</summary>
    private (UIScrollView Scroll, UIWrapContent Wrap) WrapList(int minIndex, int maxIndex)
    {
        var panelNode = new Node("scrollview", RootNode);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 300f, 300f);
        var scroll = panelNode.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        var wrapNode = new Node("wrap", panelNode);
        // The view reaches from -150 to 150, so a 90-unit row centred at 100 lies just inside its
        // top edge.
        wrapNode.LocalPosition = new Vector3(0f, 100f, 0f);
        for (int i = 0; i < 5; i++)
        {
            var row = new Node("row" + i, wrapNode);
            row.AddComponent<UISprite>().SetDimensions(280f, 90f);
        }
        var wrap = wrapNode.AddComponent<UIWrapContent>();
        wrap.ItemSize = 100f;
        wrap.CullContent = false;
        wrap.MinIndex = minIndex;
        wrap.MaxIndex = maxIndex;
        wrap.OnInitializeItem = (node, _, realIndex) =>
        {
            _indexOf[node.Name] = realIndex;
            _calls++;
        };
        // The step lays out the rows and reports their first indices, so _indexOf is filled when
        // this returns.
        Host.Step();
        return (scroll, wrap);
    }

    private void AssertEachRowHoldsTheIndexOfItsPlace(UIWrapContent wrap)
    {
        Assert.Equal(5, wrap.Node.ChildCount);
        for (int i = 0; i < wrap.Node.ChildCount; i++)
        {
            var row = wrap.Node.GetChild(i);
            // Indices fall as rows go down: a row at Y -300 must hold -3. Rounding absorbs small
            // float errors in the position.
            Assert.Equal((int)MathF.Round(row.LocalPosition.Y / 100f), _indexOf[row.Name]);
        }
    }

    /// <summary>
    /// Sorted, because after wrapping the row names no longer follow the order on screen.
    /// </summary>
    private int[] Indices() => _indexOf.Values.Order().ToArray();

    [Fact]
    public void Rows_start_one_item_apart_numbered_downward()
    {
        var (_, wrap) = WrapList(-100, 0);
        Assert.Equal(new[] { -4, -3, -2, -1, 0 }, Indices());
        AssertEachRowHoldsTheIndexOfItsPlace(wrap);
    }

    [Fact]
    public void Scrolling_down_moves_rows_that_left_the_top_to_the_bottom_with_their_new_index()
    {
        var (scroll, wrap) = WrapList(-100, 0);
        _calls = 0;

        // The view's centre is now 350 below the list's origin. Row 0 lies 350 above that centre,
        // more than half the 500-unit list, and moves down 500 to index -5. Row 1 is exactly 250
        // away and stays, hence one call.
        scroll.MoveRelative(new Vector3(0f, 250f, 0f));
        Host.Step();
        Assert.Equal(new[] { -5, -4, -3, -2, -1 }, Indices());
        Assert.Equal(1, _calls);

        // A long way down in one frame: each row jumps as often as it must.
        scroll.MoveRelative(new Vector3(0f, 2000f, 0f));
        Host.Step();
        Assert.Equal(new[] { -25, -24, -23, -22, -21 }, Indices());
        AssertEachRowHoldsTheIndexOfItsPlace(wrap);
    }

    [Fact]
    public void Equal_bounds_mean_no_bound_so_rows_wrap_above_the_first_one_too()
    {
        // Row 4 at -400 is 300 below the view's centre at -100, so it moves up 500 to index 1. A
        // maximum of 0, as in the other tests, prevents that.
        var (_, wrap) = WrapList(0, 0);
        // The view's centre is a row below the top row: the bottom row wraps to the top.
        Assert.Equal(new[] { -3, -2, -1, 0, 1 }, Indices());
        AssertEachRowHoldsTheIndexOfItsPlace(wrap);
    }

    [Fact]
    public void Bounds_stop_the_wrapping_at_the_last_row_and_let_the_scroll_view_spring_back()
    {
        var (scroll, wrap) = WrapList(-6, 0);
        scroll.MoveRelative(new Vector3(0f, 1000f, 0f));
        Host.Step();

        // Rows 0 and 1 can drop by five to -5 and -6, but row 2 would become -7, below the
        // minimum, so it stays where it is with the rows after it.
        Assert.Equal(new[] { -6, -5, -4, -3, -2 }, Indices());
        AssertEachRowHoldsTheIndexOfItsPlace(wrap);
        Assert.True(scroll.RestrictWithinPanel);

        // Back up past the first row: nothing is numbered above 0.
        scroll.MoveRelative(new Vector3(0f, -3000f, 0f));
        Host.Step();
        Assert.Equal(new[] { -4, -3, -2, -1, 0 }, Indices());
        AssertEachRowHoldsTheIndexOfItsPlace(wrap);
    }

    [Fact]
    public void Clip_region_stays_on_screen_while_the_panel_moves_and_cuts_drawing_and_hits()
    {
        var panelNode = new Node("panel", RootNode);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 200f, 100f);
        var item = Button(panelNode, "item", Vector2.Zero, 400f, 80f);
        Host.Step();

        // The frame's middle (640, 360) less half the region's size (100, 50) gives the corner.
        var clip = new Rect(540f, 310f, 200f, 100f);
        Assert.Equal(clip, Drawn.Triangles.Single().Clip);
        Assert.True(UICamera.Raycast(Centre + new Vector2(90f, 0f), out _));
        // At 150 the point is still on the item, which reaches 200, but outside the clip, which
        // ends at 100.
        Assert.False(UICamera.Raycast(Centre + new Vector2(150f, 0f), out _));

        var spring = SpringPanel.Begin(panelNode, new Vector3(-120f, 0f, 0f), 10f);
        bool finished = false;
        spring.OnFinished = () => finished = true;
        Host.StepUntil(() => finished);

        Assert.Equal(new Vector3(-120f, 0f, 0f), panelNode.LocalPosition);
        Assert.Equal(new Vector2(120f, 0f), panel.ClipOffset);
        Assert.Equal(clip, Drawn.Triangles.Single().Clip);
        Assert.Equal(new Vector2(520f, 360f), FramePoint(item));
    }

    [Fact]
    public void Released_drag_springs_content_back_inside_and_pressing_stops_the_spring()
    {
        var panelNode = new Node("panel", RootNode);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 300f, 100f);
        var scroll = panelNode.AddComponent<UIScrollView>();
        for (int i = 0; i < 6; i++)
        {
            // The cells span -150 to 450, so the first one starts flush with the left edge of the
            // view.
            var cell = Button(panelNode, "cell" + i, new Vector2(-100f + i * 100f, 0f), 100f, 100f);
            cell.AddComponent<UIDragScrollView>();
        }
        Host.Step();

        // Pull right past the first cell: the content comes back to its left edge.
        Drag(Centre, Centre + new Vector2(80f, 0f), steps: 4);
        // Proves the content really left its resting place; otherwise the return to 0 would show
        // nothing.
        Assert.True(panelNode.LocalPosition.X > 30f);
        Host.StepSeconds(1);
        Assert.Equal(0f, panelNode.LocalPosition.X, 1);
        Assert.Equal(0f, panel.ClipOffset.X + panelNode.LocalPosition.X, 3);

        SpringPanel.Begin(panelNode, new Vector3(-300f, 0f, 0f), 8f);
        Host.Step(3);
        Script.Press(Centre);
        Host.Step();
        // Read after the step that handled the press, so the ten steps that follow must not move
        // the panel at all.
        float held = panelNode.LocalPosition.X;
        Host.Step(10);
        Assert.Equal(held, panelNode.LocalPosition.X);
        Assert.False(panelNode.GetComponent<SpringPanel>()!.Enabled);
    }
}
