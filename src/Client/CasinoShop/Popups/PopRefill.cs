using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// A free coin refill was granted ("pop_refill", server popup type "REFILL_COIN"). The lobby's popup list
/// preparation has taken the refill off the shown coins and counted one pending count-up; closing the popup
/// flies the coins to the top bar and counts the refill up to the server's balance.
/// </summary>
public sealed class PopRefill : ServerOpenedPopup<PopRefill>
{
    public const string TEMPLATE = "pop_refill";
    public const string REFILL_COIN = "REFILL_COIN";
    public const string DetailColor = "#EBB6F6";
    public const float CountDelay = 0.7f;

    public Button? btn_close;
    public Button? btn_ok;
    public Text? tf_title;
    public Text? tf_coin;
    public Text? tf_info;

    /// <summary>The coins granted.</summary>
    public long refill_coin;

    public override void Init(P_Popup record)
    {
        refill_coin = 0;
        ShopUi.Set(tf_title, record.title ?? "");
        ShopUi.Set(tf_info, (record.text ?? "") + "\n<color=" + DetailColor + ">" + Option(record, PopInsufficientRefill.REFILL_DETAIL) + "</color>");
        if (long.TryParse(Option(record, REFILL_COIN), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var amount))
        {
            refill_coin = amount;
            ShopUi.Set(tf_coin, ShopAmounts.Comma(amount));
        }
    }

    // The coins fly from the popup to the top bar and the refill counts up to the server's balance.
    protected override void OnClosed()
    {
        var from = tf_coin?.Node.Position ?? System.Numerics.Vector3.Zero;
        FxRewardAttractedFactory.GetInstance()?.CreateFx(from.X, from.Y, FxRewardAttractor.RewardType.COIN);
        GoodsCountManager.GetInstance()?.StartAnimateCount(refill_coin, 0, CountDelay, null);
        GoodsCountManager.GoodsAniCount -= 1;
    }

    /// <summary>The green button: close, then the button sound.</summary>
    public void OnClickOk()
    {
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "body/close");
        btn_ok = ShopUi.Find<Button>(Node, "body/btn/btn_m_green");
        tf_title = ShopUi.Find<Text>(Node, "body/title");
        tf_coin = ShopUi.Find<Text>(Node, "body/content/freechips/text");
        tf_info = ShopUi.Find<Text>(Node, "body/content/text");
    }

    protected override IEnumerable<(Button? Button, Action Press)> Presses() => [(btn_close, Close), (btn_ok, OnClickOk)];
}
