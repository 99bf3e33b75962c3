/*
 * Builds one flat row list out of the friend cache and feeds it to a recycling list view. OnShow
 * subscribes through the base class and asks for the data; a cache change then calls Display,
 * which rebuilds the rows with GerFriends, sets the counters and tells the view the new row count.
 * The view calls back OnGetItemByIndex, which reads the same list field, so the list must be
 * replaced before the view is refreshed. Dividers are rows of that list too, marked by is_empty.
 */
namespace Cardlume.Social;

/// <summary>
/// The my-friends list: received requests, a divider, sent requests, a divider and the friends (each section only
/// when present; at most 50 entries besides the dividers, the first sent and received requests giving way), with
/// the friend and gift counters, in a recycling list. Asks the server for the friend list each time it is shown.
/// </summary>
public sealed class UIFriendListFriend : UIFriendListBase
{
    public const string ItemTemplate = "FriendListItem";
    public const string DividerTemplate = "FriendListItemDevide";

    public List<FriendInfoData> list = [];
    /// <summary>
    /// Friends plus the sent requests that fit, as these share the limit of 50. Received requests
    /// are shown but not counted: 30 friends, 5 sent and 20 received give 35.
    /// </summary>
    public int friend_count;
    public int gift_count;
    public Text? tf_gift_num;
    public Text? tf_friend_num;
    public LoopListView? loop_scroll;

    private Func<LoopListView, int, LoopListViewItem?>? _factory;

    /// <summary>The rows top to bottom; counts the friends and the friends already gifted today.</summary>
    public override List<FriendInfoData> GerFriends()
    {
        friend_count = gift_count = 0;
        var friends = new List<FriendInfoData>();
        var sent = new List<FriendInfoData>();
        var received = new List<FriendInfoData>();
        foreach (var data in FriendManager.GetInstance().dic.Values)
        {
            // The status is compared as text with the enum names, so renaming a member of
            // TYPE_STATUS breaks the match. An entry without info, or with another status, gets no
            // row.
            switch (data.info?.status)
            {
                case nameof(TYPE_STATUS.FRIEND):
                    friends.Add(data);
                    // A friend whose wait for the next gift is still running counts as gifted.
                    gift_count += data.info.msgLeftSec > 0 ? 1 : 0;
                    break;
                case nameof(TYPE_STATUS.SENTREQ):
                    sent.Add(data);
                    break;
                case nameof(TYPE_STATUS.RCVDREQ):
                    received.Add(data);
                    break;
            }
        }
        // Friends with no wait left come first. List.Sort is not stable, so entries with equal
        // seconds may come in any order.
        friends.Sort(SortFunc);
        sent.Sort(SortFunc);
        received.Sort(SortFunc);

        var rows = new List<FriendInfoData>(friends);
        friend_count = rows.Count;
        // Sent requests are added only if at least one place is free, so trimming takes some of
        // them but never a friend. With 45 friends and 8 sent there are 53 entries; the first 3
        // sent go, and friend_count becomes 50.
        if (friend_count <= FRIEND_MAX - 1 && sent.Count > 0)
        {
            rows.Insert(0, Divider());
            rows.InsertRange(0, sent);
            TrimFront(rows);
            friend_count = Entries(rows);
        }
        // The count is taken again because the sent requests may have filled the list: after 45
        // friends and 5 kept requests no received one is shown. With 35 entries and 20 received,
        // the first 5 received are dropped.
        if (Entries(rows) <= FRIEND_MAX - 1 && received.Count > 0)
        {
            rows.Insert(0, Divider());
            rows.InsertRange(0, received);
            TrimFront(rows);
        }
        return rows;
    }

    /// <summary>By the seconds until the next gift, ascending.</summary>
    public static int SortFunc(FriendInfoData a, FriendInfoData b)
    {
        long x = a.info?.msgLeftSec ?? 0, y = b.info?.msgLeftSec ?? 0;
        // Compared rather than subtracted, so a large difference cannot overflow the int result.
        // Missing info counts as 0 seconds.
        return x > y ? 1 : x < y ? -1 : 0;
    }

    public override void Display()
    {
        tf_friend_num?.Node.SetActive(true);
        tf_gift_num?.Node.SetActive(true);
        list = GerFriends();
        if (list.Count == 0)
        {
            // The view keeps its old row count here; it is hidden, and the next draw with rows
            // sets the count anew.
            SetCounters(0, 0);
            none?.SetActive(true);
            scrollview?.Node.SetActive(false);
            return;
        }
        SetCounters(friend_count, gift_count);
        none?.SetActive(false);
        scrollview?.Node.SetActive(true);
        if (loop_scroll is null)
        {
            return;
        }
        // The view is initialized once, with the factory; later draws only change the count and
        // refresh the visible rows.
        if (loop_scroll.IsInitialized)
        {
            loop_scroll.SetListItemCount(list.Count, false);
            loop_scroll.RefreshAllShownItem();
        }
        else
        {
            _factory ??= OnGetItemByIndex;
            loop_scroll.InitListView(list.Count, _factory);
        }
    }

    public override LoopListViewItem? OnGetItemByIndex(LoopListView listView, int index)
    {
        // The view may hold an index from before the list became shorter, so the range is checked
        // against the current list.
        if (index < 0 || index >= list.Count)
        {
            return null;
        }
        var data = list[index];
        // Must come before the player row is made, since a divider carries no info to draw.
        if (data.is_empty)
        {
            var divider = listView.NewListViewItem(DividerTemplate);
            divider?.Node.SetActive(true);
            return divider;
        }
        var item = listView.NewListViewItem(ItemTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        // type_list is FRIEND for all three sections, so a request row differs from a friend row
        // only by its data.
        item.GetComponent<FriendListItem>()?.InitData(data, type_list);
        return item;
    }

    protected override void OnWake()
    {
        // The base finds the scroll view and the empty-list text that the lines below use.
        base.OnWake();
        type_list = TYPE_STATUS.FRIEND;
        loop_scroll = scrollview?.Node.GetComponent<LoopListView>();
        tf_gift_num = Node.Find("friend_gift")?.GetComponent<Text>();
        tf_friend_num = Node.Find("friend_num")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_none, "r_scene_friend_no_friend");
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Hides the counters until the first Display, so numbers from the last showing are not
        // seen while the list is awaited.
        tf_friend_num?.Node.SetActive(false);
        tf_gift_num?.Node.SetActive(false);
        FriendManager.GetInstance().FriendInfo();
    }

    protected override void OnHide()
    {
        base.OnHide();
        scrollview?.Node.SetActive(false);
        Node.SetActive(false);
    }

    private void SetCounters(int friends, int gifts)
    {
        if (tf_friend_num is not null)
        {
            // The count is argument 0 and the maximum argument 1, so a localized text can place
            // them in either order.
            tf_friend_num.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                StringUtil.Pluralization(LocalizingManager.GetStr("r_scene_friend_friend_count"), friends), friends, FRIEND_MAX);
        }
        if (tf_gift_num is not null)
        {
            tf_gift_num.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                StringUtil.Pluralization(LocalizingManager.GetStr("r_scene_friend_gift_count"), gifts), gifts, FRIEND_DAILY_GIFT_MAX);
        }
    }

    private static FriendInfoData Divider() => new("", null) { is_empty = true };

    private static int Entries(List<FriendInfoData> rows)
    {
        int count = 0;
        foreach (var row in rows)
        {
            count += row.is_empty ? 0 : 1;
        }
        return count;
    }

    // Entries beyond the list's size go from the front, dividers kept.
    private static void TrimFront(List<FriendInfoData> rows)
    {
        int surplus = Entries(rows) - FRIEND_MAX;
        // The index moves on only past a divider; after a removal the next row slides into the
        // same place. A surplus of zero or less removes nothing.
        for (int i = 0; surplus > 0 && i < rows.Count;)
        {
            if (rows[i].is_empty)
            {
                i++;
                continue;
            }
            rows.RemoveAt(i);
            surplus--;
        }
    }
}
