/*
 * Builds the node tree of the event banners; it only describes nodes and components, and paging
 * itself is left to the scroll, list and page view components set on "pages". Build places the
 * strip and calls Page once for the inactive page template, which it puts under the scrolled
 * content. Nodes are tied together by name, so a rename here must be matched wherever the name is
 * looked up.
 */
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The event banners "banner" at the left of the slot panel: a framed, horizontally snapping page list (page
/// template "ItemPageView": the button "btn" with the picture "loader/product" and the loading mark
/// "loader/loading") and under it the row of dots "DotsRoot" with its hidden template "DotTemplate".
/// </summary>
public static class LobbyBannerLayout
{
    public const float Width = 300f;
    public const float PageHeight = 400f;
    public const float Gap = 16f;

    /// <summary>
    /// The 62 taken off the height and the shift up by 31 leave the whole gap at the bottom: in a
    /// parent 600 high the strip runs from 62 to 600. Inside, the dots end at 30 and the pages
    /// begin at 36, so they don't overlap.
    /// </summary>
    public static UiNode Build() =>
        Ui.Node("banner").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Pos(0f, 31f).Size(Width, -62f).Children(
            Ui.Image("frame", WidgetArt.BannerFrame, ImageType.Sliced).Stretch(-6f, 30f, -6f, -6f).NoRaycast(),
            Ui.Image("pages").Stretch(0f, 36f, 0f, 0f).Color(1f, 1f, 1f, 0f)
                .With<RectMask>()
                .Children(Ui.Node("content").Stretch().Children(Page()))
                .With<ScrollRect>(static scroll =>
                {
                    // Found by name among the children, so it must match the node added above.
                    scroll.Content = scroll.Node.Find("content");
                    scroll.Vertical = false;
                })
                .With<LoopListView>(static view =>
                {
                    view.Arrangement = LoopListViewArrangement.LeftToRight;
                    view.ItemSnapEnable = true;
                })
                .With<UIPageView>(),
            Ui.Node("DotsRoot").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 4f).Size(0f, 26f)
                .With<HorizontalLayoutGroup>(static g =>
                {
                    // Dots keep their own size and stay packed in the middle: three take 3 × 22 +
                    // 2 × 10 = 86 of the width.
                    g.Spacing = 10f;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    g.ChildControlWidth = false;
                    g.ChildControlHeight = false;
                    g.ChildForceExpandWidth = false;
                    g.ChildForceExpandHeight = false;
                })
                .Children(
                    Ui.Image("DotTemplate").Size(22f, 22f).Color(1f, 1f, 1f, 0f).Children(
                        Ui.Image("DotNormal", WidgetArt.DotNormal).Size(16f, 16f).NoRaycast(),
                        Ui.Image("DotSelect", WidgetArt.DotSelect).Size(22f, 22f).NoRaycast().Active(false))));

    /// <summary>
    /// The button's clear image takes the clicks, since the picture and the loading mark let them
    /// through.
    /// </summary>
    private static UiNode Page() =>
        Ui.Node(UIPageView.PageTemplate).Size(Width, PageHeight).With<LoopListViewItem>().With<ItemPageView>().Active(false).Children(
            Ui.Image("btn").Stretch().Color(1f, 1f, 1f, 0f).With<Button>(static b => b.Transition = SelectionTransition.None).Children(
                Ui.Node("loader").Stretch().Children(
                    Ui.Node("product").Stretch(4f, 4f, 4f, 4f).NoRaycast().With<RawImage>().With<ImageLoader>(),
                    Ui.Image("loading", WidgetArt.Loading).Size(64f, 64f).NoRaycast().With<LoadingSpinner>().Active(false))));
}
