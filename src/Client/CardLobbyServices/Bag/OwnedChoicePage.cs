using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A bag page of things the player holds and plays with one of (the dating characters, the card packs): the one in
/// use first, the others in their store's order, one row each from the page's row template. It follows its store and
/// the settings store while shown; with nothing held it shows its empty look.
/// </summary>
public abstract class OwnedChoicePage : UIInboxBase
{
    private Func<LoopListView, int, LoopListViewItem?>? _provider;
    private Action? _change;
    private bool _following;

    /// <summary>The name of the page's row template.</summary>
    protected abstract string RowTemplate { get; }

    /// <summary>What the player holds, in the store's order.</summary>
    protected abstract IReadOnlyCollection<string> HeldKeys { get; }

    /// <summary>The one in use, as the settings store names it.</summary>
    protected abstract string? CurrentKey { get; }

    /// <summary>Adds or removes the page's handler on its own store's change event.</summary>
    protected abstract void FollowStore(Action change, bool on);

    /// <summary>Fills one row for its key.</summary>
    protected abstract void BindRow(LoopListViewItem item, string key);

    /// <summary>Rebuilds the keys and the list from the store.</summary>
    public override void LoadList()
    {
        var held = HeldKeys;
        var current = CurrentKey;
        list_key.Clear();
        if (current is not null && held.Contains(current))
        {
            list_key.Add(current);
        }
        list_key.AddRange(held.Where(key => key != current));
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
        FollowStore(_change, true);
        WebServerData.GetInstance().settingData.OnChange += _change;
        _following = true;
    }

    public override void RemoveEvent()
    {
        if (!_following || _change is null)
        {
            return;
        }
        FollowStore(_change, false);
        WebServerData.GetInstance().settingData.OnChange -= _change;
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
        var item = list.NewListViewItem(RowTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        BindRow(item, list_key[index]);
        return item;
    }
}
