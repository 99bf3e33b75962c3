/*
 * Draws a deal that sells a single product and sends its buy button to the payment. The base
 * InitData stores the deal and calls Display, which picks the first usable product, keeps its
 * values in fields, writes the texts and restarts the countdown. OnClickPayment later pays for the
 * product Display kept.
 */
namespace Cardlume.CasinoShop;

/// <summary>
/// The special page: the deal's one product with its old amount, the amount with the deal's extra, the
/// multiplier badge as the server writes it, the buy button (straight to the store payment) and the time left.
/// </summary>
public sealed class UIShopEventSpecial : UIShopEventBase
{
    public string product_id = "";
    public P_Product? product;
    public long origin_reward;
    public long event_reward;
    public string multiply = "";
    public string price_amount = "";

    public Text? tf_num_back;
    public Text? tf_num;
    public Button? btn_purchase;
    public Text? tf_buy;
    public Text? tf_was_price;
    public Text? tf_value_shadow;
    public Text? tf_value;

    private Action? _onBuy;

    public override void Display()
    {
        // With no usable product the page keeps its earlier texts, product and timer.
        if (FirstProduct(event_data) is not { } first)
        {
            return;
        }
        (product_id, product) = first;
        origin_reward = ShopAmounts.TryOptionAmount(product, ShopListItemBase.REWARD, out var reward) ? reward : 0;
        event_reward = ShopAmounts.TryOptionAmount(product, ShopListItemBase.EVENTREWARD, out var extra) ? extra : 0;
        // A missing multiplier becomes an empty text, which clears what an earlier deal wrote; no
        // "+" is added here, unlike in the hot deal slot.
        var value = ShopAmounts.Option(product, ShopListEvent.MULTIPLY);
        multiply = string.IsNullOrEmpty(value) ? "" : value;
        price_amount = ShopAmounts.CashPrice(product.price);
        ShopUi.Set(tf_was_price, ShopAmounts.Comma(origin_reward));
        // An amount that cannot be read was set to 0 above, so without an extra the total equals
        // the old amount. A reward of 2000 and an extra of 1000 give 3000, written to both number
        // texts.
        var total = ShopAmounts.Comma(origin_reward + event_reward);
        ShopUi.Set(tf_num_back, total);
        ShopUi.Set(tf_num, total);
        ShopUi.Set(tf_value_shadow, multiply);
        ShopUi.Set(tf_value, multiply);
        ShopUi.Set(tf_buy, price_amount);
        // FirstProduct finds nothing in a null deal, so event_data is set here. The end must be
        // stored before CheckTime compares it with the server time.
        end_time = event_data!.End;
        CheckTime();
    }

    public void OnClickPayment() => ProductPopupManager.Payment(product_id, product, false);

    protected override void OnWake()
    {
        tf_num_back = ShopUi.Find<Text>(Node, "price/num_back");
        tf_num = ShopUi.Find<Text>(Node, "price/num");
        btn_purchase = ShopUi.Find<Button>(Node, "btn_purchase");
        tf_buy = ShopUi.Find<Text>(Node, "btn_purchase/text");
        tf_was_price = ShopUi.Find<Text>(Node, "was_price");
        tf_value_shadow = ShopUi.Find<Text>(Node, "Value/shadow");
        tf_value = ShopUi.Find<Text>(Node, "Value/text");
        tf_time = ShopUi.Find<Text>(Node, "time");
    }

    protected override void OnShow()
    {
        _onBuy ??= OnClickPayment;
        btn_purchase?.OnClick.AddListener(_onBuy);
    }

    protected override void OnHide()
    {
        // The base call forgets the timer routine, so the next CheckTime does not try to stop one
        // from an earlier showing.
        base.OnHide();
        btn_purchase?.OnClick.RemoveListener(_onBuy!);
    }
}
