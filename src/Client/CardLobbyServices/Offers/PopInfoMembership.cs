using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The membership information popup ("pop_infoMembership"): a 30-day membership's picture with both its prices at
/// once, the ruby purchase and the store payment in money ("CASH" or "KRW", shown in won), each price filling its
/// own button once. It buys nothing itself: its buttons run the caller's callbacks and close it.
/// </summary>
public sealed class PopInfoMembership : ProductInfoPopupBase
{
    public const string TEMPLATE = "pop_infoMembership";

    public Text? tf_RubyLabel;
    public Text? tf_MoneyLabel;

    /// <summary>Whether a product information reply can be shown: one with both its picture and its product id.</summary>
    public static bool CheckOpen(ToC_PRODUCT_INFO? data) => PopInfoProduct.CheckOpen(data);

    /// <summary>Opens the popup; none when the scene has no popups.</summary>
    public static PopInfoMembership? Create() => PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopInfoMembership>();

    /// <summary>Fills the popup from the reply (its picture) and the ruby and money prices joined by ",".</summary>
    public void Init(ToC_PRODUCT_INFO? data, string price, string title)
    {
        SetTitle(title);
        ShowPicture(data?.productInfo ?? "");
        if (string.IsNullOrEmpty(price))
        {
            btnPurchase?.Node.SetActive(false);
            btnPayment?.Node.SetActive(false);
            return;
        }
        var entries = price.Split(',');
        if (entries.Length != 2)
        {
            return;
        }
        btnPurchase?.Node.SetActive(true);
        btnPayment?.Node.SetActive(true);
        // One price fills one button, so a ruby price and a won price never land on the same button.
        WritePrice(entries[0]);
        WritePrice(entries[1]);
        Place(btnPurchase, IsMoney(entries[0]) ? PopInfoProduct.PairOffset : -PopInfoProduct.PairOffset);
        Place(btnPayment, IsMoney(entries[1]) ? PopInfoProduct.PairOffset : -PopInfoProduct.PairOffset);
        if (tf_RubyLabel is not null)
        {
            tf_RubyLabel.Content = LocalizingManager.GetStr("membership_30day_ruby_info");
        }
        if (tf_MoneyLabel is not null)
        {
            tf_MoneyLabel.Content = LocalizingManager.GetStr("membership_30day_purchase_info");
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        tf_RubyLabel = Node.Find("btns/btnPurchase/tf_RubyLabel")?.GetComponent<Text>();
        tf_MoneyLabel = Node.Find("btns/btnPayment/tf_MoneyLabel")?.GetComponent<Text>();
    }
}
