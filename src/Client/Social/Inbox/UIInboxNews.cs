/*
 * Feeds the message store's notices to a recycling list view. LoadList rebuilds the ids and sets
 * the item count, and the view then calls GetItem for the rows it needs. It runs at the end of the
 * frame after showing and again on each store event.
 */
namespace Cardlume.Social;

/// <summary>The news page: a recycling list of the notices, read and unread alike.</summary>
public sealed class UIInboxNews : UIInboxBase
{
    public const string ItemTemplate = "InboxNewsItem";

    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    public override void LoadList()
    {
        InitData();
        if (list_key.Count == 0)
        {
            none_data?.SetActive(true);
            scroll?.Node.SetActive(false);
            return;
        }
        none_data?.SetActive(false);
        scroll?.Node.SetActive(true);
        if (loop_scroll is null)
        {
            return;
        }
        // The view is set up once; later loads only change the count. The refresh is needed
        // because a notice can turn read while the count stays the same.
        if (loop_scroll.IsInitialized)
        {
            loop_scroll.SetListItemCount(list_key.Count, false);
            loop_scroll.RefreshAllShownItem();
            return;
        }
        _provider ??= GetItem;
        loop_scroll.InitListView(list_key.Count, _provider);
    }

    protected override void OnWake()
    {
        base.OnWake();
        loop_scroll = scroll?.Node.GetComponent<LoopListView>();
    }

    protected override void OnShow()
    {
        // Replaces the base's OnShow and so does not request the list itself; SceneInventory does
        // that when it opens. Subscribing first means a reply arriving before the delayed load
        // still reloads the page.
        InitEvent();
        StartRoutine(CommonCallback.SetEndOfFrame(ReloadList));
    }

    protected override void OnHide() => RemoveEvent();

    private LoopListViewItem? GetItem(LoopListView list, int index)
    {
        // The ids date from the last LoadList while the messages are read live, so an id may have
        // left the store since; null then means no row for that index.
        if (index < 0 || index >= list_key.Count || string.IsNullOrEmpty(list_key[index])
            || !MessageManager.GetInstance().dicMessages.TryGetValue(list_key[index], out var message))
        {
            return null;
        }
        var item = list.NewListViewItem(ItemTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        item.GetComponent<InboxNewsItem>()?.InitData(list_key[index], message);
        return item;
    }
}
