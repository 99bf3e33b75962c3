using Cardlume.Social;

namespace Cardlume.Shop;

/// <summary>
/// The card pack page of the card lobby's bag: the card packs the player holds, the one in use first and marked and
/// the others in the store's order, each with its time left and a button to play with it. It follows the card pack
/// and settings stores while shown; with no pack it shows its empty look.
/// </summary>
public sealed class UiInboxCard : UIInboxBase
{
    public const string ItemTemplate = "MyCardItem";

    private Func<LoopListView, int, LoopListViewItem?>? _provider;
    private Action? _change;
    private bool _following;

    /// <summary>Rebuilds the keys and the list from the card pack store.</summary>
    public override void LoadList()
    {
        var hub = WebServerData.GetInstance();
        var packs = hub.cardPackData.dic;
        var current = hub.settingData.cardpack;
        list_key.Clear();
        if (current is not null && packs.ContainsKey(current))
        {
            list_key.Add(current);
        }
        list_key.AddRange(packs.Keys.Where(key => key != current));
        none_data?.SetActive(list_key.Count == 0);
        scroll?.Node.SetActive(list_key.Count > 0);
        if (list_key.Count == 0 || loop_scroll is null)
        {
            return;
        }
        if (loop_scroll.IsInitialized)
        {
            loop_scroll.SetListItemCount(list_key.Count, true);
            for (int i = 0; i < list_key.Count; i++)
            {
                loop_scroll.RefreshItemByItemIndex(i);
            }
            return;
        }
        _provider ??= GetItem;
        loop_scroll.InitListView(list_key.Count, _provider);
    }

    public override void InitEvent()
    {
        if (_following)
        {
            return;
        }
        _change ??= LoadList;
        var hub = WebServerData.GetInstance();
        hub.cardPackData.OnChange += _change;
        hub.settingData.OnChange += _change;
        _following = true;
    }

    public override void RemoveEvent()
    {
        if (!_following)
        {
            return;
        }
        var hub = WebServerData.GetInstance();
        hub.cardPackData.OnChange -= _change;
        hub.settingData.OnChange -= _change;
        _following = false;
    }

    public override void GetDatas() => LoadList();

    protected override void OnWake()
    {
        base.OnWake();
        loop_scroll = scroll?.Node.GetComponent<LoopListView>();
        none_data = Node.Find("NoData") ?? none_data;
    }

    private LoopListViewItem? GetItem(LoopListView list, int index)
    {
        if (index < 0 || index >= list_key.Count || string.IsNullOrEmpty(list_key[index]))
        {
            return null;
        }
        var item = list.NewListViewItem(ItemTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        var key = list_key[index];
        var hub = WebServerData.GetInstance();
        item.GetComponent<myCardItem>()?.SetData(key, hub.cardPackData.dic.GetValueOrDefault(key), hub.settingData.cardpack);
        return item;
    }
}
