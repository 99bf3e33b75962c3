using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The avatar page of the card lobby's bag: the avatars the player owns, the one in use first and the others in the
/// avatar store's order, each with its name, its own remaining time and a button to use it. It follows the avatar and
/// settings stores while shown; an avatar whose time runs out asks the server to refresh the avatars a second later.
/// With no avatar it shows the empty page, whose button leads to the shop's avatar tab.
/// </summary>
public sealed class UiInboxAvatar : UIInboxBase
{
    public const string ItemTemplate = "MyAvatarItem";
    public const string ShopShortcut = "AVATAR";
    public const float RefreshDelay = 1f;

    public Dictionary<string, P_Avatar>? avatarDatas;
    public Button? btnDirectGo;
    public Dictionary<string, myAvatarItem> uiAvatarList = new(StringComparer.Ordinal);

    private Func<LoopListView, int, LoopListViewItem?>? _provider;
    private Action? _change;
    private Action? _timeout;
    private Action? _directGo;
    private bool _following;

    public void Init()
    {
        if (CheckData())
        {
            SortKey();
            Display();
        }
    }

    public bool CheckData()
    {
        uiAvatarList.Clear();
        list_key.Clear();
        avatarDatas = WebServerData.GetInstance().avatarData.data;
        if (avatarDatas is not { Count: > 0 })
        {
            none_data?.SetActive(true);
            scroll?.Node.SetActive(false);
            return false;
        }
        return true;
    }

    /// <summary>The owned avatar ids, the current one first, the others in the store's order.</summary>
    public void SortKey()
    {
        var current = WebServerData.GetInstance().settingData.avatar;
        if (avatarDatas is null)
        {
            return;
        }
        if (current is not null && avatarDatas.ContainsKey(current))
        {
            list_key.Add(current);
        }
        foreach (var id in avatarDatas.Keys)
        {
            if (id != current)
            {
                list_key.Add(id);
            }
        }
    }

    public void Display()
    {
        none_data?.SetActive(false);
        LoadList(list_key.Count);
    }

    public void LoadList(int count)
    {
        scroll?.Node.SetActive(true);
        if (loop_scroll is null)
        {
            return;
        }
        if (loop_scroll.IsInitialized)
        {
            loop_scroll.SetListItemCount(count, true);
            for (int i = 0; i < count; i++)
            {
                loop_scroll.RefreshItemByItemIndex(i);
            }
            return;
        }
        _provider ??= GetItem;
        loop_scroll.InitListView(count, _provider);
    }

    /// <summary>An avatar or a setting changed: the page is drawn again and the avatar in use plays its effect.</summary>
    public void OnChange()
    {
        if (CheckData())
        {
            SortKey();
            Display();
        }
        foreach (var row in uiAvatarList.Values)
        {
            row.PlayEffect();
        }
    }

    public void OnTimeout() => StartRoutine(RefreshLater());

    public void OnClickDirectGo() => SceneTransition.GetInstance().Run(static () =>
    {
        PopCardBag.CloseOpen();
        ProductPopupHooks.SetShopShortcut(ShopShortcut);
        GameSceneManager.GetInstance()?.Go(Consts.SCENE_SHOP);
    });

    public override void InitEvent()
    {
        if (_following)
        {
            return;
        }
        _change ??= OnChange;
        _timeout ??= OnTimeout;
        _directGo ??= OnClickDirectGo;
        var hub = WebServerData.GetInstance();
        hub.avatarData.OnChange += _change;
        hub.settingData.OnChange += _change;
        hub.avatarData.OnTimeout += _timeout;
        btnDirectGo?.OnClick.AddListener(_directGo);
        _following = true;
    }

    public override void RemoveEvent()
    {
        if (!_following)
        {
            return;
        }
        var hub = WebServerData.GetInstance();
        hub.avatarData.OnChange -= _change;
        hub.settingData.OnChange -= _change;
        hub.avatarData.OnTimeout -= _timeout;
        btnDirectGo?.OnClick.RemoveListener(_directGo!);
        _following = false;
    }

    public override void GetDatas() => Init();

    protected override void OnWake()
    {
        base.OnWake();
        loop_scroll = scroll?.Node.GetComponent<LoopListView>();
        none_data = Node.Find("NoData") ?? none_data;
        btnDirectGo = Node.Find("NoData/btnGoShop")?.GetComponent<Button>();
    }

    private System.Collections.IEnumerator RefreshLater()
    {
        yield return CommonCallback.WaitForSecond(RefreshDelay);
        AvatarData.SendRefresh();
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
        if (item.GetComponent<myAvatarItem>() is { } row && avatarDatas is not null && avatarDatas.TryGetValue(key, out var record))
        {
            row.Init(key, record);
            // Rows register under their avatar, so a change restarts the effect of the one in use.
            foreach (var (name, registered) in uiAvatarList)
            {
                if (registered == row && name != key)
                {
                    uiAvatarList.Remove(name);
                    break;
                }
            }
            uiAvatarList[key] = row;
        }
        return item;
    }
}
