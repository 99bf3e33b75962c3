namespace Cardlume.Rewards;

/// <summary>
/// The free coin refills are used up ("pop_insufficientRefill", server popup type "REFILL_CONSUME"): the
/// record's message and the refill count; its blue button leads to the shop's voucher tab.
/// </summary>
public sealed class PopInsufficientRefill : PopupBase
{
    public const string TEMPLATE = "pop_insufficientRefill";
    public const string REFILL_DETAIL = "REFILL_DETAIL";
    public const int VoucherTab = 2;

    private static readonly SessionValue<bool> s_is_open_serverSession = new();

    /// <summary>Set by the server popup dispatcher right before it opens the popup; cleared by its closing.</summary>
    public static bool is_open_server
    {
        get => s_is_open_serverSession.Value;
        set => s_is_open_serverSession.Value = value;
    }

    public Button? btn_close;
    public Button? btn_shop;
    public Button? btn_ok;
    public Text? tf_info;
    public Text? tf_count;

    /// <summary>
    /// A value of the layout: while set, closing the popup opened by the dispatcher never moves the server popup
    /// queue on. No layout of this client sets it.
    /// </summary>
    public bool go_shop;

    private Action? _onClose;
    private Action? _onShop;

    public static PopInsufficientRefill? Create(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInsufficientRefill>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    /// <summary>The dispatcher's opener: marks the popup as opened by the server, then opens it.</summary>
    public static void OpenFromServer(P_Popup record) =>
        ServerOpenedPopup.Open(ref s_is_open_serverSession.Ref, record, static record => Create(record) is not null);

    public void Init(P_Popup record)
    {
        ShopUi.Set(tf_info, record.text ?? "");
        ShopUi.Set(tf_count, record.options is { } options && options.TryGetValue(REFILL_DETAIL, out var detail) ? detail ?? "" : "");
    }

    public override void Close()
    {
        base.Close();
        if (ServerOpenedPopup.Closed(ref s_is_open_serverSession.Ref) && !go_shop)
        {
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    /// <summary>The blue button: close, then the shop on its voucher tab.</summary>
    public void OnClickShop()
    {
        Close();
        PopShop.Create(VoucherTab);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "close");
        btn_shop = ShopUi.Find<Button>(Node, "Button/l_blue");
        btn_ok = ShopUi.Find<Button>(Node, "Button/l_green");
        tf_info = ShopUi.Find<Text>(Node, "text");
        tf_count = ShopUi.Find<Text>(Node, "num");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onShop ??= OnClickShop;
        btn_close?.OnClick.AddListener(_onClose);
        btn_ok?.OnClick.AddListener(_onClose);
        btn_shop?.OnClick.AddListener(_onShop);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_ok?.OnClick.RemoveListener(_onClose!);
        btn_shop?.OnClick.RemoveListener(_onShop!);
    }
}
