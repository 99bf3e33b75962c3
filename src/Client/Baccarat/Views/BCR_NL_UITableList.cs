/*
 * Fills a recycling list from the table manager's filtered rooms. The list starts empty; each
 * room-list event sets the new count, redraws the visible rows and returns to the top, while
 * GetItem supplies a row whenever the list view asks for one.
 */
namespace Cardlume.Baccarat;

/// <summary>The recycling list of the lobby's table list popup: one row per table of the chosen channel.</summary>
public sealed class BCR_NL_UITableList : Component
{
    public LoopListView? scroll_area;
    public string select_channel = "";

    private Action? _onRoomList;
    private BCR_NL_TableListManager? _tables;

    protected override void OnWake()
    {
        scroll_area = Node.Find("scroll_area")?.GetComponent<LoopListView>();
        // Starts with no rows; the real count is set in OnRoomList.
        scroll_area?.InitListView(0, GetItem);
    }

    public void Init(string channel) => select_channel = channel;

    protected override void OnShow()
    {
        _onRoomList ??= OnRoomList;
        _tables = BCR_NL_TableListManager.Instance;
        _tables.OnRoomList += _onRoomList;
    }

    protected override void OnHide()
    {
        if (_tables is not null)
        {
            _tables.OnRoomList -= _onRoomList;
            _tables = null;
        }
    }

    private void OnRoomList()
    {
        if (scroll_area is null)
        {
            return;
        }
        scroll_area.SetListItemCount(BCR_NL_TableListManager.Instance.list_roomData_filtered.Count, true);
        // Needed even when the count is unchanged, because the rows on screen may now stand for
        // other tables.
        scroll_area.RefreshAllShownItem();
        scroll_area.MovePanelToItemIndex(0);
    }

    private static LoopListViewItem? GetItem(LoopListView list, int index)
    {
        var tables = BCR_NL_TableListManager.Instance.list_roomData_filtered;
        // The filtered list can differ from the count last given to the view, so an index outside
        // it yields no row.
        if (index < 0 || index >= tables.Count)
        {
            return null;
        }
        var item = list.NewListViewItem(BaccaratLayoutNames.TableItem);
        // A recycled row still holds its former table until SetData overwrites it.
        item?.Node.GetComponent<BCR_NL_UITableListItem>()?.SetData(tables[index]);
        return item;
    }
}
