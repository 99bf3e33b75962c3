namespace Cardlume.CardLobby.Events;

/// <summary>
/// The ad-complete popup ("pop_completeAd"): an ad was watched; ok leads on to the lottery ticket it earned and
/// closes, info opens the explanation above it. The back key does not close it.
/// </summary>
public sealed class PopCompleteAd : PopupBase
{
    public const string TEMPLATE = "pop_completeAd";

    public Button? btnOk;
    public Button? btnInfo;
    public Text? lbtitle;
    public Text? lbmsg;
    public Text? lbBtnInfo;
    public Text? lbBtnOk;
    public P_Popup? pData;
    public AdvertisingManager.E_AD_TYPE type;

    private Action? _onOk;
    private Action? _onInfo;

    public event Action? OnActionOk;
    public event Action? OnActionInfo;

    /// <summary>Opens the popup for the ad's reward entry; none when the scene has no popups.</summary>
    public static PopCompleteAd? Create(P_Popup entry, AdvertisingManager.E_AD_TYPE adType)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopCompleteAd>();
        popup?.Init(entry, adType);
        return popup;
    }

    /// <summary>
    /// True for a lottery-ticket or free-coin entry with options: the free-coin reward also arrives as a ticket
    /// (its own grade), so it passes like a lottery ticket.
    /// </summary>
    public static bool CheckOpen(P_Popup? entry) =>
        entry is { type: Consts.POPUP_LOTTERY_TICKET or "FREECOIN", options.Count: > 0 };

    public void Init(P_Popup entry, AdvertisingManager.E_AD_TYPE adType)
    {
        pData = entry;
        type = adType;
        SetText(lbtitle, "pop_title_ad_complete");
        SetText(lbmsg, "pop_msg_ad_complete");
        SetText(lbBtnInfo, "btn_infolist");
        SetText(lbBtnOk, "ok");
    }

    public void OnOk()
    {
        OnActionOk?.Invoke();
        if (PopLotteryTicket.CheckOpen(pData))
        {
            PopLotteryTicket.Create(pData!, type);
        }
        Close();
    }

    public void OnInfo()
    {
        OnActionInfo?.Invoke();
        PopupManager.GetInstance()?.Open(PopBigCommon.TEMPLATE).GetComponent<PopBigCommon>()?.Init(
            LocalizingManager.GetStr("btn_infolist"), LocalizingManager.GetStr("pop_adInfo_msg"), LocalizingManager.GetStr("ok"));
    }

    public override void OnBack()
    {
    }

    protected override void OnWake()
    {
        btnOk = Node.Find("grid/btn_submit")?.GetComponent<Button>();
        btnInfo = Node.Find("grid/btn_info")?.GetComponent<Button>();
        lbtitle = Node.Find("title/tf_title")?.GetComponent<Text>();
        lbmsg = Node.Find("tf_msg")?.GetComponent<Text>();
        lbBtnInfo = Node.Find("grid/btn_info/tf")?.GetComponent<Text>();
        lbBtnOk = Node.Find("grid/btn_submit/tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onOk ??= OnOk;
        _onInfo ??= OnInfo;
        btnOk?.OnClick.AddListener(_onOk);
        btnInfo?.OnClick.AddListener(_onInfo);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnOk?.OnClick.RemoveListener(_onOk!);
        btnInfo?.OnClick.RemoveListener(_onInfo!);
    }

    private static void SetText(Text? text, string key)
    {
        if (text is not null)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}
