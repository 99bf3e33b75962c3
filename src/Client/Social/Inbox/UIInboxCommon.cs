namespace Cardlume.Social;

/// <summary>
/// The gifts or purchase page: one collapsible group holding all its messages. Shown, it drops the messages collected
/// before (so collected rows keep their check mark only until the page is shown again).
/// </summary>
public sealed class UIInboxCommon : UIInboxBase
{
    public Node? gift_info_item;
    public List<InboxCommonInfoItem> list_info_item = [];

    private Action? _load;
    private Action? _refetch;
    private bool _subscribed;

    public void LoadList()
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
        foreach (var header in list_info_item)
        {
            header.Node.SetActive(false);
        }
        if (list_info_item.Count > 0)
        {
            list_info_item[0].Node.SetActive(true);
            list_info_item[0].InitData(list_key, (int)eState);
        }
    }

    public override void InitEvent()
    {
        if (_subscribed)
        {
            return;
        }
        _load ??= LoadList;
        _refetch ??= GetDatas;
        var messages = MessageManager.GetInstance();
        messages.OnChangeData += _load;
        messages.OnAcceptMessage += _load;
        messages.OnNoticeMessage += _load;
        AdvertisingManager.GetInstance.OnChangeAdData += _refetch;
        _subscribed = true;
    }

    public override void RemoveEvent()
    {
        if (!_subscribed)
        {
            return;
        }
        var messages = MessageManager.GetInstance();
        messages.OnChangeData -= _load;
        messages.OnAcceptMessage -= _load;
        messages.OnNoticeMessage -= _load;
        AdvertisingManager.GetInstance.OnChangeAdData -= _refetch;
        _subscribed = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        gift_info_item = scroll?.Content?.Find("InboxCommonInfoItem");
        if (gift_info_item?.GetComponent<InboxCommonInfoItem>() is { } header)
        {
            list_info_item.Add(header);
        }
    }

    protected override void OnShow()
    {
        InitEvent();
        MessageManager.GetInstance().RemoveDeleteMessage();
        scroll?.Node.SetActive(false);
        _load ??= LoadList;
        StartRoutine(CommonCallback.SetEndOfFrame(_load));
    }

    protected override void OnHide() => RemoveEvent();
}
