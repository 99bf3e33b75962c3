using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The healing package "pop_shopHealing": one store product of the shop's healing group, offered around a coin
/// refill (the record's option "PRODUCTID"), with its coins, the coins without the event bonus and the bonus rate,
/// shown once its picture has loaded. The purchase states are those of <see cref="PopShopDealBase"/>; closing moves the
/// server popup queue on. A record without a product id shows the product of the previous showing.
/// </summary>
public sealed class PopShopHealing : PopShopDealBase
{
    public const string TEMPLATE = "pop_shopHealing";
    public const string PRODUCTID = "PRODUCTID";
    public const string RATE = "RATE";

    public Node? price;
    public Text? tf_num_back;
    public Text? tf_num;
    public Text? tf_was_price;
    public Node? value;
    public Text? tf_value_shadow;
    public Text? tf_value;

    public static PopShopHealing? Create(P_Popup? record)
    {
        if (record is null)
        {
            return null;
        }
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShopHealing>();
        popup?.Init(record);
        return popup;
    }

    public void Init(P_Popup record)
    {
        if (record.options is { } options && options.TryGetValue(PRODUCTID, out var id))
        {
            product_id = id ?? "";
            product = WebServerData.GetInstance().shopDatas.GetProduct(product_id);
        }
        if (product is null)
        {
            return;
        }
        var image = ShopAmounts.Option(product, ShopListItemBase.IMG) ?? "";
        if (!string.IsNullOrEmpty(product.price))
        {
            var text = "$ " + ShopAmounts.CashNumber(product.price);
            ShopUi.Set(tf_price, text);
            ShopUi.Set(tf_price2, text);
        }
        if (ShopAmounts.Option(product, ShopListItemBase.REWARD) is { } reward)
        {
            long coins = 0;
            long bonus = 0;
            foreach (var (word, amount, _) in ShopAmounts.Entries(reward))
            {
                if (word == PlayerData.COIN)
                {
                    coins = amount;
                }
                else if (word == "EVENT")
                {
                    bonus = amount;
                }
            }
            ShopUi.Set(tf_was_price, ShopAmounts.Comma(coins - bonus));
            ShopUi.Set(tf_num_back, ShopAmounts.Comma(coins));
            ShopUi.Set(tf_num, ShopAmounts.Comma(coins));
        }
        if (ShopAmounts.Option(product, RATE) is { } rate
            && float.TryParse(rate, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction))
        {
            var text = (fraction * 100f).ToString(CultureInfo.InvariantCulture) + "%";
            ShopUi.Set(tf_value_shadow, text);
            ShopUi.Set(tf_value, text);
        }
        LoadPicture(image);
    }

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "btn_close");
        imageloader = ShopUi.Find<ImageLoader>(Node, "loader/product");
        img_loading = Node.Find("loader/loading");
        price = Node.Find("content/price");
        tf_num_back = ShopUi.Find<Text>(Node, "content/price/num_back");
        tf_num = ShopUi.Find<Text>(Node, "content/price/num_back/num");
        btn_purchase = ShopUi.Find<Button>(Node, "content/btn_purchase");
        tf_price = ShopUi.Find<Text>(Node, "content/btn_purchase/text");
        btn_purchase_success = Node.Find("content/btn_purchase_success");
        tf_price2 = ShopUi.Find<Text>(Node, "content/btn_purchase_success/text");
        tf_was_price = ShopUi.Find<Text>(Node, "content/was_price");
        value = Node.Find("content/Value");
        tf_value_shadow = ShopUi.Find<Text>(Node, "content/Value/shadow");
        tf_value = ShopUi.Find<Text>(Node, "content/Value/text");
        base.OnWake();
    }

    /// <summary>The price, the amount without the bonus, both amount texts and both rate texts.</summary>
    protected override void ShowContent(bool shown)
    {
        ShopUi.Show(tf_price, shown);
        ShopUi.Show(tf_was_price, shown);
        ShopUi.Show(price, shown);
        ShopUi.Show(value, shown);
    }
}
