/*
 * Feeds a LoopListView with the tables that BJ_TableListManager has filtered by channel. OnWake
 * registers GetItem as the item source with a count of 0, and OnRoomList later sets the real count
 * and refreshes the shown items. The component listens to the manager's room-list callback only
 * between OnShow and OnHide.
 */
namespace Cardlume.Blackjack;

/// <summary>The list of the table-list popup: the tables of the selected channel, rebuilt at each room list.</summary>
public sealed class BJ_UITableList : Component
{
    public const string ItemTemplate = "item";

    public LoopListView? loopGridView;
    public string select_channel = "";

    private Action? _onRoomList;
    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    public void Init(string channel) => select_channel = channel ?? "";

    /// <summary>The item of a position of the filtered list.</summary>
    public LoopListViewItem? GetItem(LoopListView list, int position)
    {
        var tables = BJ_TableListManager.GetInstance()?.list_roomData_filtered;
        // ParseData clears and refills this same list, so a position from an earlier count may lie
        // past its end; it then yields null, and no item is requested from the view.
        if (tables is null || position < 0 || position >= tables.Count || list.NewListViewItem(ItemTemplate) is not { } item)
        {
            return null;
        }
        item.Node.GetComponent<BJ_UITableListItem>()?.SetData(position, tables[position]);
        return item;
    }

    public void OnRoomList()
    {
        if (loopGridView is null || !loopGridView.IsInitialized)
        {
            return;
        }
        // A missing manager counts as 0 tables, which empties the view.
        int count = BJ_TableListManager.GetInstance()?.list_roomData_filtered.Count ?? 0;
        loopGridView.SetListItemCount(count, true);
        loopGridView.MovePanelToItemIndex(0);
        loopGridView.RefreshAllShownItem();
    }

    protected override void OnWake()
    {
        loopGridView = Node.Find("scroll_area")?.GetComponent<LoopListView>();
        _provider ??= GetItem;
        loopGridView?.InitListView(0, _provider);
    }

    protected override void OnShow()
    {
        // The delegate is created once and reused for each showing; OnHide takes it off again so
        // that showings do not stack up handlers.
        _onRoomList ??= OnRoomList;
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomList += _onRoomList;
        }
    }

    protected override void OnHide()
    {
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.OnRoomList -= _onRoomList;
        }
    }
}
