using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CasinoShop;

/// <summary>
/// The first-time deal "pop_shopEvent_1stTimeDeal": one store product with its coins (the "COIN" entries of its
/// reward and its extra reward) and a purchase button, shown once the deal's background picture has loaded.
/// Purchase states and closing are
/// those of <see cref="PopShopDealBase"/>; opened from the shop, closing hands on to the next special offer.
/// </summary>
public sealed class PopShopEvent1stTimeDeal : PopShopDealBase
{
    public const string TEMPLATE = "pop_shopEvent_1stTimeDeal";

    /// <summary>The language key of the price line, the price in dollars going into it ("ONLY ${0}").</summary>
    public const string PriceKey = "r_pop_1sttimedeal_price";

    public Node? value_num;
    public Text? tf_num_back;
    public Text? tf_num;
    public Text? tf_desc;

    /// <summary>Opened from the shop.</summary>
    public bool isOpenShop;

    public static PopShopEvent1stTimeDeal? Create(P_ShopPopup? offer, bool isOpenShop)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShopEvent1stTimeDeal>();
        popup?.Init(offer, isOpenShop);
        return popup;
    }

    public void Init(P_ShopPopup? offer, bool isOpenShop)
    {
        if (UIShopEventBase.FirstProduct(offer) is not { } first)
        {
            return;
        }
        (product_id, product) = first;
        this.isOpenShop = isOpenShop;
        if (product.opts is { } opts)
        {
            long coins = 0;
            foreach (var key in (ReadOnlySpan<string>)[ShopListItemBase.REWARD, ShopListItemBase.EVENTREWARD])
            {
                foreach (var (word, amount, has) in ShopAmounts.Entries(opts.GetValueOrDefault(key)))
                {
                    if (has && word == PlayerData.COIN)
                    {
                        coins += amount;
                    }
                }
            }
            ShopUi.Set(tf_num_back, ShopAmounts.Comma(coins));
            ShopUi.Set(tf_num, ShopAmounts.Comma(coins));
        }
        var price = string.IsNullOrEmpty(product.price) ? "" : string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(PriceKey), ShopAmounts.CashNumber(product.price));
        ShopUi.Set(tf_price, price);
        ShopUi.Set(tf_price2, price);
        LoadPicture(offer!.BackImage ?? "");
    }

    protected override void OnWake()
    {
        value_num = Node.Find("ani_01/value_num");
        tf_num_back = ShopUi.Find<Text>(Node, "ani_01/value_num/num_back");
        tf_num = ShopUi.Find<Text>(Node, "ani_01/value_num/num");
        btn_close = ShopUi.Find<Button>(Node, "btn_close");
        btn_purchase = ShopUi.Find<Button>(Node, "ani_01/btn_purchase");
        tf_price = ShopUi.Find<Text>(Node, "ani_01/btn_purchase/text");
        imageloader = ShopUi.Find<ImageLoader>(Node, "ani_01/loader/product");
        img_loading = Node.Find("ani_01/loader/loading");
        btn_purchase_success = Node.Find("ani_01/btn_purchase_success");
        tf_price2 = ShopUi.Find<Text>(Node, "ani_01/btn_purchase_success/text");
        tf_desc = ShopUi.Find<Text>(Node, "ani_01/desc");
        ShopUi.Set(tf_desc, LocalizingManager.GetStr("r_pop_1sttimedeal_bottom_desc"));
        base.OnWake();
    }

    protected override void ShowContent(bool shown)
    {
        ShopUi.Show(value_num, shown);
        ShopUi.Show(btn_purchase, shown);
    }

    protected override void AfterClose()
    {
        if (isOpenShop)
        {
            PopShopEvent.OpenNextSpecial();
        }
    }
}
