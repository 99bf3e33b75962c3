/*
 * Tests LoopListView, a list that keeps views only for the items in its window and reuses them
 * while it scrolls. The List helper builds a scroll view with one row template, hooks up callbacks
 * that log to the two fields, and steps the host once so that the first views exist. Each test
 * then moves the list by code or by scripted pointer input, steps the host so the change takes
 * effect, and checks the shown indices, positions and logged calls. Most expected numbers follow
 * from the 400 x 300 window and the item size.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Recycling;

public sealed class LoopListViewTests : UiTest
{
    /// <summary>
    /// Filled by the callbacks that List installs: the indices a view was asked for, in order, and
    /// each nearest-item report beside the list's own property at that moment. xUnit makes a new
    /// instance per test case, so both start empty.
    /// </summary>
    private readonly List<int> _requested = new();
    private readonly List<(int Index, int Nearest)> _nearest = new();

    /// <summary>A 400 x 300 list in the middle of the frame with one template of the given size.</summary>
    private LoopListView List(LoopListViewArrangement arrangement, int count, Vector2 itemSize, Action<LoopListView>? configure = null)
    {
        var canvas = RootCanvas();
        var viewNode = new Node("ScrollView", canvas);
        viewNode.Rect.SizeDelta = new Vector2(400f, 300f);
        viewNode.AddComponent<Image>();
        viewNode.AddComponent<RectMask>();
        var content = new Node("Content", viewNode);
        var template = new Node("Row", content);
        template.Rect.SizeDelta = itemSize;
        template.AddComponent<LoopListViewItem>();
        // Keeps the row out of pointer hits, so presses land on the scroll view's own Image.
        template.AddComponent<Image>().RaycastTarget = false;
        var scroll = viewNode.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = viewNode.AddComponent<LoopListView>();
        list.Arrangement = arrangement;
        // Settings and the nearest-item callback go in before InitListView, so the very first
        // report, for item 0, is logged too; the snap tests rely on it.
        configure?.Invoke(list);
        list.OnSnapNearestChanged = (view, item) => _nearest.Add((item.ItemIndex, view.CurSnapNearestItemIndex));
        list.InitListView(count, (view, index) =>
        {
            _requested.Add(index);
            return view.NewListViewItem("Row");
        });
        Host.Step();
        return list;
    }

    private static Node Content(LoopListView list) => list.ScrollRect.Content!;

    /// <summary>
    /// The template lives under the content beside the real views and also carries a
    /// LoopListViewItem, so it has to be left out. With activeOnly false the result includes views
    /// that are switched off and waiting for reuse.
    /// </summary>
    private static List<LoopListViewItem> ItemNodes(LoopListView list, bool activeOnly)
    {
        var content = Content(list);
        var items = new List<LoopListViewItem>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.GetComponent<LoopListViewItem>() is { } item && (!activeOnly || child.ActiveSelf) && !list.ItemTemplates.Contains(child))
            {
                items.Add(item);
            }
        }
        return items;
    }

    /// <summary>
    /// Sorted, because a reused view keeps its place among the children while its item index
    /// changes.
    /// </summary>
    private static int[] ShownIndices(LoopListView list) =>
        ItemNodes(list, activeOnly: true).Select(i => i.ItemIndex).Order().ToArray();

    [Fact]
    public void Ten_thousand_items_keep_only_the_visible_views_alive_while_scrolling()
    {
        var list = List(LoopListViewArrangement.TopToBottom, 10_000, new Vector2(400f, 50f));

        // 300 / 50 = 6 rows fill the window exactly, so a seventh view here would be one too many.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, ShownIndices(list));
        Assert.Equal(10_000 * 50f, Content(list).Rect.Size.Y);

        list.MovePanelToItemIndex(5000);
        Host.Step();
        Assert.Equal(Enumerable.Range(5000, 6).ToArray(), ShownIndices(list));

        // Scroll through a stretch by dragging: views are reused, never piled up.
        for (int i = 0; i < 5; i++)
        {
            // Each drag moves up by 120 and stays inside the window, so five of them cover up to
            // 600, or 12 rows.
            Drag(new Vector2(640f, 300f), new Vector2(640f, 420f));
        }
        Host.StepSeconds(2);
        int first = ShownIndices(list)[0];
        Assert.True(first > 5005, $"first shown {first}");
        // Counts idle views too. A window that is not aligned to a row touches 7 rows, so 6 to 8
        // leaves room for one spare but not for a pile-up.
        Assert.InRange(ItemNodes(list, activeOnly: false).Count, 6, 8);
        Assert.Equal(list.ShownItemCount, ItemNodes(list, activeOnly: true).Count);
        foreach (var item in ItemNodes(list, activeOnly: true))
        {
            // Reused views must sit where their index says, not where they were: item 5010 belongs
            // at -250500.
            Assert.Equal(-item.ItemIndex * 50f, item.Node.Rect.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void Views_are_asked_for_once_per_index_coming_into_view_and_again_on_refresh()
    {
        var list = List(LoopListViewArrangement.TopToBottom, 100, new Vector2(400f, 50f));
        Host.Step(10);
        // Ten further idle steps add no requests: a view already shown is not asked for again.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, _requested);

        _requested.Clear();
        list.RefreshAllShownItem();
        // The order of a refresh is left open by sorting, but a repeated index would still fail.
        // The count of 6 below shows that the refresh reuses views instead of adding some.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, _requested.Order());
        Assert.Equal(6, ItemNodes(list, activeOnly: false).Count);

        _requested.Clear();
        list.RefreshItemByItemIndex(3);
        Assert.Equal(new[] { 3 }, _requested);

        list.SetListItemCount(3, resetPos: false);
        Host.Step();
        Assert.Equal(new[] { 0, 1, 2 }, ShownIndices(list));
        Assert.Null(list.GetShownItemByItemIndex(4));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, -20f)]
    public void Jump_puts_the_item_at_the_viewport_start_plus_the_offset(float offset, float expectedTop)
    {
        // Y grows upwards, so an offset of 20 leaves the top of item 40 at -20, that is 20 below
        // the top of the window.
        var list = List(LoopListViewArrangement.TopToBottom, 100, new Vector2(400f, 50f));
        list.MovePanelToItemIndex(40, offset);
        Host.Step();

        var item = list.GetShownItemByItemIndex(40)!;
        var corner = list.GetItemCornerPosInViewPort(item, ItemCorner.TopLeft);
        Assert.Equal(0f, corner.X, 2);
        Assert.Equal(expectedTop, corner.Y, 2);
    }

    [Fact]
    public void A_jump_near_the_end_stays_inside_the_content()
    {
        var list = List(LoopListViewArrangement.TopToBottom, 10, new Vector2(400f, 50f));
        list.MovePanelToItemIndex(9);
        Host.Step();
        // The content is 500 high and the window 300, so the furthest scroll is 200, or 4 rows.
        // Item 9 would need 450; the jump stops at 200 and shows items 4 to 9.
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9 }, ShownIndices(list));
    }

    [Theory]
    // snap speed threshold, fast release, page it settles on
    [InlineData(300f, false, 0)]
    [InlineData(300f, true, 1)]
    [InlineData(99999f, true, 0)]
    public void Page_snapping_lands_on_the_nearest_page_or_the_next_after_a_fast_release(float threshold, bool fast, int page)
    {
        int endDrags = 0;
        var list = List(LoopListViewArrangement.LeftToRight, 5, new Vector2(400f, 300f), l =>
        {
            l.ItemSnapEnable = true;
            l.SnapVecThreshold = threshold;
        });
        list.OnEndDrag = () => endDrags++;
        var from = new Vector2(640f, 360f);

        Script.Press(from);
        Host.Step();
        // Both cases drag 100 to the left, less than half of a 400 wide page, so page 0 stays
        // nearest. Two steps move 50 a frame and ten move 10, so only the release speed can carry
        // the list to page 1.
        int steps = fast ? 2 : 10;
        for (int i = 1; i <= steps; i++)
        {
            Script.MoveTo(from - new Vector2(100f * i / steps, 0f));
            Host.Step();
        }
        if (!fast)
        {
            // Holding still lets the drag speed die away before the release.
            Host.Step(40);
        }
        Script.Release();
        Host.Step();
        Host.StepSeconds(3);

        Assert.Equal(1, endDrags);
        Assert.Equal(page, list.CurSnapNearestItemIndex);
        Assert.Equal(-page * 400f, Content(list).Rect.AnchoredPosition.X, 1);
        var corner = list.GetItemCornerPosInViewPort(list.GetShownItemByItemIndex(page)!, ItemCorner.TopLeft);
        Assert.Equal(0f, corner.X, 1);
        // The log holds at least the first report for item 0, so the last entry exists even when
        // the page never changes.
        Assert.Equal(page, _nearest[^1].Index);
    }

    [Fact]
    public void Snap_target_set_by_code_moves_there_and_reports_the_nearest_changes()
    {
        var list = List(LoopListViewArrangement.LeftToRight, 5, new Vector2(400f, 300f), l => l.ItemSnapEnable = true);
        int finishedAt = -1;
        list.OnSnapItemFinished = (_, index) => finishedAt = index;

        list.SetSnapTargetItemIndex(3);
        Host.StepSeconds(2);

        Assert.Equal(3, finishedAt);
        Assert.Equal(-1200f, Content(list).Rect.AnchoredPosition.X, 1);
        // The content travels 3 * 400 = 1200 and passes pages 1 and 2, each reported once, after
        // the first report for page 0.
        Assert.Equal(new[] { 0, 1, 2, 3 }, _nearest.Select(n => n.Index));
        Assert.All(_nearest, n => Assert.Equal(n.Index, n.Nearest));
    }

    [Fact]
    public void Views_of_another_size_than_the_template_push_the_next_ones_along()
    {
        var canvasList = List(LoopListViewArrangement.TopToBottom, 0, new Vector2(400f, 50f));
        // List has already initialised the view with no items; this second call replaces both the
        // count and the callback, so that item 0 can be 120 high.
        canvasList.InitListView(20, (view, index) =>
        {
            var item = view.NewListViewItem("Row")!;
            item.Node.Rect.SizeDelta = new Vector2(400f, index == 0 ? 120f : 50f);
            return item;
        });
        Host.Step();

        Assert.Equal(-120f, canvasList.GetShownItemByItemIndex(1)!.Node.Rect.AnchoredPosition.Y);
        // Item 0 ends at 120 and items 1 to 3 at 270, so item 4, from 270 to 320, is the last to
        // reach into the window of 300.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownIndices(canvasList));
        Assert.Equal(120f + 19 * 50f, Content(canvasList).Rect.Size.Y);
    }
}
