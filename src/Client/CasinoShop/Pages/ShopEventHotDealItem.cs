/*
 * Fills one slot of the hot deal page from a product and sends its buy button to the payment.
 * InitData keeps the id and product and calls Display, which draws the badges, amounts and buy
 * label and starts the picture load; the loader's callbacks then take the loading sign away. The
 * drawing writes through the fields OnWake looks up, so OnWake has to come first. OnShow and
 * OnHide attach and detach the click and loader handlers as a pair.
 */
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// A product slot of the hot deal page: the picture, the best-value and multiplier badges, the old amount and
/// the amount with the deal's extra, and the buy button, which goes straight to the store payment. A product
/// without options keeps what the slot showed before.
/// </summary>
public sealed class ShopEventHotDealItem : Component
{
    public string product_id = "";
    public P_Product? product;

    public ImageLoader? imageloader;
    public Node? img_loading;
    public Node? bestValue;
    public Node? value;
    public Text? tf_per;
    public Text? tf_was_price;
    public Text? tf_price;
    public Text? tf_price_shadow;
    public Button? btn_purchase;
    public Text? tf_buy;

    private Action? _onBuy;
    private Action? _onImage;
    private Action? _onImageFail;

    public void InitData(string? id, P_Product? item)
    {
        Node.SetActive(true);
        if (item is null || string.IsNullOrEmpty(id))
        {
            return;
        }
        product_id = id;
        product = item;
        Display();
    }

    public void Display()
    {
        // Hidden first, since each is shown again only if its option is present; a reused slot
        // would otherwise carry over the last product's badges.
        ShopUi.Show(bestValue, false);
        ShopUi.Show(value, false);
        ShopUi.Show(tf_was_price, false);
        var address = ShopAmounts.Option(product, ShopListItemBase.IMG) ?? "";
        // The loading sign goes on before Load starts, because the callbacks turn it off; set
        // afterwards, it could outlast a load that finishes at once.
        if (!ImageLoader.IsLocalImageOrDataBase(address))
        {
            ShopUi.Show(img_loading, true);
        }
        imageloader?.Load(address, false);
        // Without options the badges and old amount stay hidden, while the amount and buy label
        // keep their earlier text.
        if (product?.opts is not { } opts)
        {
            return;
        }
        if (opts.TryGetValue(ShopListEvent.BESTPRICE, out var best))
        {
            ShopUi.Show(bestValue, ShopListEvent.IsTrue(best));
        }
        if (opts.TryGetValue(ShopListEvent.MULTIPLY, out var multiply) && !string.IsNullOrEmpty(multiply))
        {
            ShopUi.Show(value, true);
            ShopUi.Set(tf_per, "+" + multiply);
        }
        // The presence of the option decides whether the amounts are redrawn; one that cannot be
        // read counts as 0. A reward of 1000 with an extra of 500 gives an old amount of 1000 and
        // a shown amount of 1500.
        if (opts.ContainsKey(ShopListItemBase.REWARD))
        {
            long old = ShopAmounts.TryOptionAmount(product, ShopListItemBase.REWARD, out var reward) ? reward : 0;
            ShopUi.Set(tf_was_price, ShopAmounts.Comma(old));
            ShopUi.Show(tf_was_price, true);
            long extra = ShopAmounts.TryOptionAmount(product, ShopListItemBase.EVENTREWARD, out var more) ? more : 0;
            var shown = ShopAmounts.Comma(old + extra);
            ShopUi.Set(tf_price, shown);
            ShopUi.Set(tf_price_shadow, shown);
        }
        if (!string.IsNullOrEmpty(product.price))
        {
            ShopUi.Set(tf_buy, ShopAmounts.CashPrice(product.price));
        }
    }

    public void OnClickPayment() => ProductPopupManager.Payment(product_id, product, false);

    protected override void OnWake()
    {
        imageloader = ShopUi.Find<ImageLoader>(Node, "loader/product");
        img_loading = Node.Find("loader/loading");
        bestValue = Node.Find("bestValue");
        value = Node.Find("value");
        tf_per = ShopUi.Find<Text>(Node, "value/per");
        tf_was_price = ShopUi.Find<Text>(Node, "was_price");
        tf_price = ShopUi.Find<Text>(Node, "price/text");
        tf_price_shadow = ShopUi.Find<Text>(Node, "price/shadow");
        btn_purchase = ShopUi.Find<Button>(Node, "btn_purchase");
        tf_buy = ShopUi.Find<Text>(Node, "btn_purchase/text");
    }

    protected override void OnShow()
    {
        // Created once and kept, so that OnHide removes the same delegates that were added here.
        _onBuy ??= OnClickPayment;
        _onImage ??= OnImageDone;
        _onImageFail ??= OnImageFail;
        btn_purchase?.OnClick.AddListener(_onBuy);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
    }

    protected override void OnHide()
    {
        btn_purchase?.OnClick.RemoveListener(_onBuy!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
    }

    private void OnImageDone()
    {
        ShopUi.Show(imageloader, true);
        ShopUi.Show(img_loading, false);
    }

    private void OnImageFail()
    {
        // The picture stays hidden until a later load completes and OnImageDone shows it again.
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, false);
    }
}
