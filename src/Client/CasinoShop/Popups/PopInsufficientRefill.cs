namespace Cardlume.CasinoShop;

/// <summary>
/// The free coin refills are used up ("pop_insufficientRefill", server popup type "REFILL_CONSUME"): the
/// record's message and the refill count; its blue button leads to the shop's voucher tab.
/// </summary>
public sealed class PopInsufficientRefill : ServerOpenedPopup<PopInsufficientRefill>
{
    public const string TEMPLATE = "pop_insufficientRefill";
    public const string REFILL_DETAIL = "REFILL_DETAIL";
    public const int VoucherTab = 2;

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

    public override void Init(P_Popup record)
    {
        ShopUi.Set(tf_info, record.text ?? "");
        ShopUi.Set(tf_count, Option(record, REFILL_DETAIL));
    }

    protected override bool MovesQueueOnClose => !go_shop;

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

    protected override IEnumerable<(Button? Button, Action Press)> Presses() =>
        [(btn_close, Close), (btn_ok, Close), (btn_shop, OnClickShop)];
}
