/*
 * Keeps a looping list of banner pages and a row of dots in step through one number, mPageCount,
 * read from the banner store. OnWake finds the nodes by name, makes the first dots and hooks the
 * list's drag-end and snap callbacks. OnShow subscribes Display to two shop stores and runs it at
 * once; OnHide unsubscribes. After a swipe, OnEndDrag chooses the snap target, and the list's
 * nearest-page callback relights the dots; a dot tap goes the other way, through OnDotClicked to
 * the snap target.
 */
using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's event banners as horizontally swiped pages that snap to whole pages, with one dot per page under
/// them; the dot of the page in view is lit, and a tap on another dot scrolls to its page. The pages come from
/// the banner store and are rebuilt when the shop data changes (a banner may stop applying).
/// </summary>
public sealed class UIPageView : Component
{
    public const string PageTemplate = "ItemPageView";
    /// <summary>
    /// Horizontal speed below which OnEndDrag returns to the nearest page without looking at the
    /// swipe's direction; exactly 50 already counts as a fast swipe.
    /// </summary>
    public const float SlowSwipe = 50f;

    /// <summary>One dot: its object "dot" + index, lit while its page is in view.</summary>
    public sealed class DotElem
    {
        public Node? mDotElemRoot;
        public Node? mDotNormal;
        public Node? mDotSelect;
    }

    public LoopListView? mLoopListView;
    public Node? mDotsRoot;
    public Node? mDotTemplate;
    /// <summary>
    /// Bounds page requests, dot taps and dot updates. The initial 3 gives way to the store's count
    /// in OnWake and again in Display.
    /// </summary>
    public int mPageCount = 3;
    /// <summary>
    /// A dot's position here is its page index; adding and removing at the end keeps that true.
    /// </summary>
    public readonly List<DotElem> mDotElemList = new();

    private Func<LoopListView, int, LoopListViewItem?>? _onGetItem;
    private Action? _display;

    private static EventBannersData Banners => WebServerData.GetInstance().eventBannersData;

    /// <summary>Rebuilds the pages and dots from the store.</summary>
    public void Display()
    {
        // Runs before GetCount, so whatever the check changes is already in the count that sizes
        // the dots and the list.
        Banners.CheckShopEventBanner();
        mPageCount = Banners.GetCount();
        ResetDots();
        if (mLoopListView is null)
        {
            return;
        }
        if (mLoopListView.IsInitialized)
        {
            // InitListView is for the first pass. Later passes reset the view, give it the new
            // count and refresh the shown items, since an index may now stand for another banner.
            mLoopListView.ResetListView();
            mLoopListView.SetListItemCount(mPageCount);
            mLoopListView.RefreshAllShownItem();
            return;
        }
        _onGetItem ??= OnGetItemByIndex;
        mLoopListView.InitListView(mPageCount, _onGetItem, new LoopListViewInitParam { SnapVecThreshold = 99999f });
    }

    public LoopListViewItem? OnGetItemByIndex(LoopListView listView, int pageIndex)
    {
        if (pageIndex < 0 || pageIndex >= mPageCount)
        {
            return null;
        }
        var item = listView.NewListViewItem(PageTemplate);
        if (item is null)
        {
            return null;
        }
        // Init runs on every request that yields an item, whatever this flag says, so a reused
        // item is bound to the page it now stands for.
        item.IsInitHandlerCalled = true;
        item.GetComponent<ItemPageView>()?.Init(pageIndex);
        return item;
    }

    /// <summary>
    /// A fast swipe moves on one page only if the nearest page has already shifted in the swipe's
    /// direction; otherwise that page is the one arriving. With nearest 2 and velocity 300, x = 40
    /// gives page 1 and x = -40 gives page 2; with velocity -300, x = -40 gives page 3 and x = 40
    /// gives page 2.
    /// </summary>
    public void OnEndDrag()
    {
        if (mLoopListView is null)
        {
            return;
        }
        float velocity = mLoopListView.ScrollRect.Velocity.X;
        int nearest = mLoopListView.CurSnapNearestItemIndex;
        if (mLoopListView.GetShownItemByItemIndex(nearest) is not { } item)
        {
            mLoopListView.ClearSnapData();
            return;
        }
        if (MathF.Abs(velocity) < SlowSwipe)
        {
            mLoopListView.SetSnapTargetItemIndex(nearest);
            return;
        }
        float x = mLoopListView.GetItemCornerPosInViewPort(item).X;
        int target = velocity > 0f ? (x >= 0f ? nearest - 1 : nearest) : (x <= 0f ? nearest + 1 : nearest);
        mLoopListView.SetSnapTargetItemIndex(target);
    }

    public void OnSnapNearestChanged(LoopListView listView, LoopListViewItem item) => UpdateAllDots();

    public void OnDotClicked(int index)
    {
        if (mLoopListView is null)
        {
            return;
        }
        int nearest = mLoopListView.CurSnapNearestItemIndex;
        // Ignores a tap on the current page's dot, and any tap while the list reports no valid
        // nearest page.
        if (nearest >= 0 && nearest < mPageCount && nearest != index)
        {
            mLoopListView.SetSnapTargetItemIndex(index);
        }
    }

    /// <summary>
    /// Matches the number of dots to mPageCount: 3 dots for 5 pages gains two, for 2 pages loses
    /// one. Equal counts leave the dots as they are. The null checks in the loop condition end it
    /// when no dot can be made.
    /// </summary>
    public void ResetDots()
    {
        if (mDotElemList.Count == mPageCount)
        {
            return;
        }
        while (mDotElemList.Count < mPageCount && mDotsRoot is not null && mDotTemplate is not null)
        {
            CreateOneDot(mDotsRoot, mDotTemplate);
        }
        if (mDotElemList.Count > mPageCount)
        {
            RemoveDots(mDotElemList.Count - mPageCount);
        }
        RefreshAllDots(mLoopListView?.CurSnapNearestItemIndex ?? -1);
    }

    public void CreateOneDot(Node parent, Node template)
    {
        // Taken before the dot is added, so it equals the dot's position; the click handler below
        // captures it.
        int index = mDotElemList.Count;
        var dot = EngineObject.Instantiate(template, parent);
        dot.Name = "dot" + index;
        dot.SetActive(true);
        dot.LocalScale = Vector3.One;
        dot.LocalRotation = Quaternion.Identity;
        dot.Rect.AnchoredPosition = Vector2.Zero;
        dot.SetAsLastSibling();
        var elem = new DotElem { mDotElemRoot = dot, mDotNormal = dot.Find("DotNormal"), mDotSelect = dot.Find("DotSelect") };
        mDotElemList.Add(elem);
        EventListenerCanvas.Get(dot).onClick = _ => OnDotClicked(index);
    }

    /// <summary>Destroys the last <paramref name="count"/> dots.</summary>
    public void RemoveDots(int count)
    {
        for (int i = 0; i < count && mDotElemList.Count > 0; i++)
        {
            var last = mDotElemList[^1];
            mDotElemList.RemoveAt(mDotElemList.Count - 1);
            EngineObject.Destroy(last.mDotElemRoot);
        }
    }

    /// <summary>
    /// An index that matches no dot, such as -1, leaves them all unlit.
    /// </summary>
    public void RefreshAllDots(int selectedIndex)
    {
        for (int i = 0; i < mDotElemList.Count; i++)
        {
            bool selected = i == selectedIndex;
            mDotElemList[i].mDotSelect?.SetActive(selected);
            mDotElemList[i].mDotNormal?.SetActive(!selected);
        }
    }

    public void UpdateAllDots()
    {
        // With no valid nearest page the dots stay as they are, unlike ResetDots, which passes -1
        // on.
        int nearest = mLoopListView?.CurSnapNearestItemIndex ?? -1;
        if (nearest >= 0 && nearest < mPageCount && nearest < mDotElemList.Count)
        {
            RefreshAllDots(nearest);
        }
    }

    protected override void OnWake()
    {
        mLoopListView = GetComponent<LoopListView>();
        mDotsRoot = Node.Parent?.Find("DotsRoot");
        mDotTemplate = mDotsRoot?.Find("DotTemplate");
        mPageCount = Banners.GetCount();
        // The template stays hidden as a pattern; CreateOneDot activates the copies.
        mDotTemplate?.SetActive(false);
        for (int i = 0; i < mPageCount && mDotsRoot is not null && mDotTemplate is not null; i++)
        {
            CreateOneDot(mDotsRoot, mDotTemplate);
        }
        if (mLoopListView is not null)
        {
            mLoopListView.OnEndDrag = OnEndDrag;
            mLoopListView.OnSnapNearestChanged = OnSnapNearestChanged;
        }
    }

    protected override void OnShow()
    {
        _display ??= Display;
        var data = WebServerData.GetInstance();
        data.shopEventPopData.OnChange += _display;
        data.shopDatas.OnChange += _display;
        // Store changes made while hidden were not heard, so the view is rebuilt on showing.
        Display();
    }

    protected override void OnHide()
    {
        var data = WebServerData.GetInstance();
        data.shopEventPopData.OnChange -= _display;
        data.shopDatas.OnChange -= _display;
    }
}
