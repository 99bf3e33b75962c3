using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The mail page of the card lobby's bag: the server messages of the inbox store in the store's order, each in the
/// inbox's message row, so collecting works as in the casino inbox. Its state chooses the messages: the present page
/// (<see cref="UIInboxBase.E_STATE.SYSTEM"/>) every message but the notices, with the advertisement row first while a
/// lottery ticket may be played; the notice page only the notices; any other state every message. It follows the
/// store while shown and asks for nothing itself: the bag asks for the list when it opens.
/// </summary>
public sealed class UiInboxMail : UIInboxBase
{
    public const string TYPE_NOTICE = "NOTICE";
    public const string AD_KEY = "AD";
    public const string ItemTemplate = "UIMailItem";

    public Text? tf_notice;
    public Text? tf_noData;

    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    /// <summary>Whether a page of that state lists the message.</summary>
    public static bool Lists(P_Message message, E_STATE state)
    {
        ArgumentNullException.ThrowIfNull(message);
        return state switch
        {
            E_STATE.SYSTEM => message.type != TYPE_NOTICE,
            E_STATE.NOTICE => message.type == TYPE_NOTICE,
            _ => true,
        };
    }

    public override void InitData()
    {
        list_key.Clear();
        foreach (var (id, message) in MessageManager.GetInstance().dicMessages)
        {
            if (Lists(message, eState))
            {
                list_key.Add(id);
            }
        }
        if (eState == E_STATE.SYSTEM && AdvertisingManager.GetInstance.GetPlayLotteryTicket > 0)
        {
            list_key.Insert(0, AD_KEY);
        }
    }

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
        if (loop_scroll.IsInitialized)
        {
            // The count follows the keys too, so a list that grew or shrank shows every row and no stale one.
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

    /// <summary>
    /// The advertisement row's action: a loaded rewarded ad is shown (its reward is the server's, through the ad
    /// data); without one the player is told that no ad is ready.
    /// </summary>
    public new void ShowAd()
    {
        var ads = AdmobUtil.GetInstance();
        if (ads is not null && ads.IsRewardLoaded())
        {
            ads.ShowRewardAD(AD_KEY);
            return;
        }
        PopCommon.Create(LocalizingManager.GetStr("alarm"), LocalizingManager.GetStr("load_ad"), LocalizingManager.GetStr("ok"), "", true, false);
    }

    /// <summary>
    /// Binds a row to the key at |<paramref name="realIndex"/>|: the advertisement row, a stored message, or nothing.
    /// A row carrying the older <see cref="MailItem"/> is bound through it, any other through its message row.
    /// </summary>
    public void OnInitializeItem_Mail(Node row, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(row);
        var index = Math.Abs(realIndex);
        if (index >= list_key.Count)
        {
            return;
        }
        var key = list_key[index];
        if (row.GetComponentInChildren<MailItem>(true) is { } mail)
        {
            BindMail(mail, key);
            return;
        }
        if (row.GetComponentInChildren<InboxCommonItem>(true) is not { } item)
        {
            return;
        }
        if (key == AD_KEY)
        {
            item.InitAd();
        }
        else if (MessageManager.GetInstance().dicMessages.TryGetValue(key, out var message))
        {
            item.Init(key, message, (int)eState, false);
        }
    }

    private static void BindMail(MailItem mail, string key)
    {
        if (key == AD_KEY)
        {
            mail.InitAd();
        }
        else if (MessageManager.GetInstance().dicMessages.TryGetValue(key, out var message))
        {
            mail.Init(key, message);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        loop_scroll = scroll?.Node.GetComponent<LoopListView>();
        none_data = Node.Find("NoData") ?? none_data;
        tf_notice = Node.Find("notice/Label (1)")?.GetComponent<Text>();
        tf_noData = Node.Find("NoData/Label")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_notice, "post_notice_guide");
        switch (eState)
        {
            case E_STATE.SYSTEM:
                LocalizedLabel.Set(tf_noData, "post_present_notice_null");
                break;
            case E_STATE.NOTICE:
                LocalizedLabel.Set(tf_noData, "post_notice_null");
                break;
        }
    }

    protected override void OnShow()
    {
        InitEvent();
        StartRoutine(CommonCallback.SetEndOfFrame(ReloadList));
    }

    protected override void OnHide() => RemoveEvent();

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
        OnInitializeItem_Mail(item.Node, index, index);
        return item;
    }
}
