/*
 * Sells one product of a shop offer in a popup whose visible buttons carry its state. Create opens
 * the popup and then calls Init, which takes the product, writes amount and price and starts
 * loading the background picture. Init relies on OnShow having run, since that hides the amount
 * and the purchase button and subscribes to the loader; OnComplete reveals them. OnClickPayment
 * hides both buttons and hands the product to the payment watch, which answers through
 * OnPurchaseSuccess or OnPurchaseFailed. OnClickClose treats a hidden close button as a lock
 * against leaving.
 */
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The first-time deal "pop_shopEvent_1stTimeDeal": one store product with its coins (the "COIN" entries of its
/// reward and its extra reward) and a purchase button, shown once the deal's background picture has loaded.
/// While a purchase runs neither the purchase nor the close button shows; a bought deal shows the purchased
/// button and the close button comes back 3 seconds later. Closing moves the server popup queue on, and, opened
/// from the shop, hands on to the next special offer.
/// </summary>
public sealed class PopShopEvent1stTimeDeal : PopupBase
{
    public const string TEMPLATE = "pop_shopEvent_1stTimeDeal";
    public const float CloseDelay = 3f;

    public Node? value_num;
    public Text? tf_num_back;
    public Text? tf_num;
    public Button? btn_close;
    public Button? btn_purchase;
    public Text? tf_price;
    public ImageLoader? imageloader;
    public Node? img_loading;
    public Node? btn_purchase_success;
    public Text? tf_price2;
    public Text? tf_desc;

    /// <summary>
    /// Init sets the id and the product together, and OnClickPayment passes both on to the payment
    /// watch.
    /// </summary>
    public string product_id = "";
    public P_Product? product;

    /// <summary>Opened from the shop.</summary>
    public bool isOpenShop;

    private StorePaymentWatch? _payment;
    private Action? _onClose;
    private Action? _onPayment;
    private Action? _onImage;
    private Action? _onImageFail;
    private Action? _showClose;

    public static PopShopEvent1stTimeDeal? Create(P_ShopPopup? offer, bool isOpenShop)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShopEvent1stTimeDeal>();
        popup?.Init(offer, isOpenShop);
        return popup;
    }

    public void Init(P_ShopPopup? offer, bool isOpenShop)
    {
        // Without a product the popup stays as OnShow left it: no amount and no purchase button,
        // just the close button.
        if (UIShopEventBase.FirstProduct(offer) is not { } first)
        {
            return;
        }
        (product_id, product) = first;
        this.isOpenShop = isOpenShop;
        if (product.opts is { } opts)
        {
            long coins = 0;
            // Sums the coins of both entries: 1,000,000 in the reward and 500,000 in the extra
            // reward show as one 1,500,000. Entries of other goods, or without an amount, do not
            // count.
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
        // Both price texts get the same string, because the purchased button takes the purchase
        // button's place; a product without a price leaves them blank.
        var price = string.IsNullOrEmpty(product.price) ? "" : "ONLY $" + ShopAmounts.CashNumber(product.price);
        ShopUi.Set(tf_price, price);
        ShopUi.Set(tf_price2, price);
        // A product was found in the offer above, so the offer is not null here.
        var image = offer!.BackImage ?? "";
        ShopUi.Show(imageloader, true);
        if (image.Length == 0)
        {
            // A deal without a background picture shows its amount and button at once.
            OnComplete();
            return;
        }
        // Set before Load, so that a loader answering within the call could still hide it through
        // OnComplete or OnFail.
        ShopUi.Show(img_loading, !ImageLoader.IsLocalImageOrDataBase(image));
        imageloader?.Load(image, false);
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
        // Made here so that it exists when OnShow subscribes it; its two callbacks are how a
        // purchase's result reaches the buttons.
        _payment = new StorePaymentWatch(OnPurchaseSuccess, OnPurchaseFailed);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnClickClose;
        _onPayment ??= OnClickPayment;
        _onImage ??= OnComplete;
        _onImageFail ??= OnFail;
        btn_close?.OnClick.AddListener(_onClose);
        btn_purchase?.OnClick.AddListener(_onPayment);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
        _payment?.Subscribe();
        // Starting state for each showing: the amount and the purchase button wait for OnComplete,
        // while closing is possible from the start, even if the picture is slow.
        ShopUi.Show(value_num, false);
        ShopUi.Show(btn_purchase, false);
        ShopUi.Show(btn_purchase_success, false);
        ShopUi.Show(btn_close, true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_purchase?.OnClick.RemoveListener(_onPayment!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
        _payment?.Unsubscribe();
    }

    protected override void OnFrame() => _payment?.Check();

    /// <summary>
    /// The back key takes the same path as the close button, so it is locked during a purchase and
    /// also moves the queue on.
    /// </summary>
    public override void OnBack() => OnClickClose();

    /// <summary>The close button and the back key; nothing while the close button is hidden (a purchase is under way or just done).</summary>
    public void OnClickClose()
    {
        // A layout without a close button has no lock, so the back key can still close the popup.
        if (btn_close is not null && !btn_close.Node.ActiveSelf)
        {
            return;
        }
        Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
        if (isOpenShop)
        {
            PopShopEvent.OpenNextSpecial();
        }
    }

    public void OnClickPayment()
    {
        // Both buttons go before Pay: a second tap cannot start another purchase, and a failure
        // reported within the call would still bring them back afterwards.
        ShopUi.Show(btn_purchase, false);
        ShopUi.Show(btn_close, false);
        _payment?.Pay(product_id, product);
    }

    public void OnPurchaseSuccess()
    {
        ShopUi.Show(btn_purchase, false);
        ShopUi.Show(btn_purchase_success, true);
        // The close button is still hidden from OnClickPayment, so the back key does nothing
        // either until this timer shows it.
        _showClose ??= () => ShopUi.Show(btn_close, true);
        StartRoutine(CommonCallback.SetTimeout(_showClose, CloseDelay));
    }

    public void OnPurchaseFailed()
    {
        // Allows another try or leaving; with the close button still hidden, OnClickClose would go
        // on returning early.
        ShopUi.Show(btn_purchase, true);
        ShopUi.Show(btn_close, true);
    }

    public void OnComplete()
    {
        ShopUi.Show(imageloader, true);
        ShopUi.Show(img_loading, false);
        ShopUi.Show(value_num, true);
        ShopUi.Show(btn_purchase, true);
    }

    public void OnFail()
    {
        // Hides the picture and its loading node only; the amount and purchase button keep their
        // state, and the close button still works.
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, false);
    }
}
