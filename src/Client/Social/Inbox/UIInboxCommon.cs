namespace Cardlume.Social;

/// <summary>
/// The gifts or purchase page: one collapsible group holding all its messages. Shown, it drops the messages collected
/// before (so collected rows keep their check mark only until the page is shown again).
/// </summary>
public sealed class UIInboxCommon : UIInboxBase
{
    public Node? gift_info_item;
    public List<InboxCommonInfoItem> list_info_item = [];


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
        StartRoutine(CommonCallback.SetEndOfFrame(ReloadList));
    }

    protected override void OnHide() => RemoveEvent();
}
