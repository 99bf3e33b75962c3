using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// Shows a product's information popup and hands the player's choice on: in-game currency purchases go to the
/// web API, real-money payments to the platform store. One current product at a time; every operation replaces
/// it. Main thread only.
/// </summary>
public static class ProductPopupManager
{
    public const string PRD_IMG = "PRD_IMG";
    public const string PRD_ID = "PRD_ID";
    public const string PRD_PRC = "PRD_PRC";
    public const string PRD_NAME = "PRD_NAME";

    /// <summary>Template of the product information popup.</summary>
    public const string POP_INFO_PRODUCT = "pop_infoProduct";

    /// <summary>Template of the purchase confirmation popup.</summary>
    public const string POP_CONFIRM_PURCHASE = "pop_confirmPurchase";

    /// <summary>Option of a product that names its store currency.</summary>
    public const string PRICE_UNIT = "PRICE_UNIT";

    private static readonly SessionValue<string> s_id_productSession = new(static () => "");

    /// <summary>Product id of the current product.</summary>
    public static string id_product
    {
        get => s_id_productSession.Value;
        set => s_id_productSession.Value = value;
    }

    private static readonly SessionValue<P_Product?> s_infoProductSession = new();

    /// <summary>The current product, or none.</summary>
    public static P_Product? infoProduct
    {
        get => s_infoProductSession.Value;
        set => s_infoProductSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onCompleteSession = new();

    /// <summary>Run once after the next product purchase reply, then cleared.</summary>
    public static Action? OnComplete
    {
        get => s_onCompleteSession.Value;
        set => s_onCompleteSession.Value = value;
    }

    /// <summary>The current product.</summary>
    public static P_Product? InfoProduct => infoProduct;

    /// <summary>Asks for the product's information page, then opens it with buttons that confirm first.</summary>
    public static void ShowProductInfo(string id_product, P_Product infoProduct, bool priceZero) =>
        RequestInfo(id_product, infoProduct, priceZero, direct: false);

    /// <summary>As <see cref="ShowProductInfo"/>, but the buttons buy at once.</summary>
    public static void ShowProductInfoDirect(string id_product, P_Product infoProduct, bool priceZero) =>
        RequestInfo(id_product, infoProduct, priceZero, direct: true);

    /// <summary>
    /// Opens the product information popup from a server popup record's options. Without a price option no
    /// current product is left and the popup gets an empty price, so it offers no price button.
    /// </summary>
    public static IProductInfoPopup? OpenProductPopup(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var options = record.options;
        var url = Option(options, PRD_IMG) ?? "";
        var name = Option(options, PRD_NAME) ?? "";
        id_product = Option(options, PRD_ID) ?? "";
        infoProduct = null;
        if (Option(options, PRD_PRC) is { } price)
        {
            infoProduct = new P_Product
            {
                name = name,
                price = price,
                opts = new Dictionary<string, string> { [PRICE_UNIT] = price },
            };
        }

        var popup = OpenPopup<IProductInfoPopup>(POP_INFO_PRODUCT);
        if (popup is null)
        {
            return null;
        }
        popup.OnPurchase = Purchase;
        popup.OnPayment = Payment;
        popup.Init(url, infoProduct?.price ?? "", LocalizingManager.GetStr("popup_purchase_title_txt"));
        return popup;
    }

    public static void Purchase() => Purchase(id_product, infoProduct, "", true);

    public static void PurchaseDirect() => Purchase(id_product, infoProduct, "", false);

    /// <summary>
    /// In-game currency purchase: with <paramref name="isAskPop"/> the confirmation popup comes first; then the
    /// price check must pass and the purchase request is sent. An unusable price ends it silently.
    /// </summary>
    public static void Purchase(string id_product, P_Product? product, string msg, bool isAskPop)
    {
        ProductPopupManager.id_product = id_product ?? "";
        infoProduct = product;
        if (product is null || SplitPrice(product.price) is not { } parts)
        {
            return;
        }
        var productId = ProductPopupManager.id_product;
        void Step()
        {
            if (!ProductPopupHooks.CheckAssets(product.price!, true, GoRubyShop))
            {
                return;
            }
            ProductPopupHooks.PurchaseProduct(productId, product, static () =>
            {
                var complete = OnComplete;
                OnComplete = null;
                complete?.Invoke();
            });
        }

        if (!isAskPop)
        {
            Step();
            return;
        }
        var format = string.IsNullOrEmpty(msg) ? ProductPopupHooks.GetPopupMessage(productId) : LocalizingManager.GetStr(msg);
        var confirm = OpenPopup<IPurchaseConfirmPopup>(POP_CONFIRM_PURCHASE);
        if (confirm is null)
        {
            return;
        }
        confirm.OnConfirm = Step;
        confirm.Init(
            format.Replace("{0}", product.name ?? "", StringComparison.Ordinal),
            LocalizingManager.GetStr("info"),
            parts.Amount,
            StringUtil.GetAssetSprite(parts.Type),
            0);
    }

    public static void Payment() => Payment(id_product, infoProduct, true);

    public static void PaymentDirect() => Payment(id_product, infoProduct, false);

    /// <summary>Sets the current product and starts the store payment at once.</summary>
    public static void PaymentDirect(string id_product, P_Product? product) => Payment(id_product, product, false);

    /// <summary>
    /// Store payment in the currency of the product's "PRICE_UNIT" option: with <paramref name="isAskPop"/> the
    /// confirmation popup comes first. The whole 64-bit amount goes to the store.
    /// </summary>
    public static void Payment(string id_product, P_Product? product, bool isAskPop)
    {
        ProductPopupManager.id_product = id_product ?? "";
        infoProduct = product;
        if (product is null || SplitPrice(product.price) is not { } parts)
        {
            return;
        }
        var productId = ProductPopupManager.id_product;
        var currency = product.opts is { } opts && opts.TryGetValue(PRICE_UNIT, out var unit) ? unit : "";
        var amount = long.TryParse(parts.Amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0L;
        void Step() => ProductPopupHooks.PurchaseOrNull(amount, productId, currency);

        if (!isAskPop)
        {
            Step();
            return;
        }
        var confirm = OpenPopup<IPurchaseConfirmPopup>(POP_CONFIRM_PURCHASE);
        if (confirm is null)
        {
            return;
        }
        confirm.OnConfirm = Step;
        confirm.Init(
            ProductPopupHooks.GetPopupMessage(productId).Replace("{0}", product.name ?? "", StringComparison.Ordinal),
            LocalizingManager.GetStr("info"),
            parts.Amount,
            "",
            0);
    }

    /// <summary>Screen transition to the shop's ruby tab.</summary>
    public static void GoRubyShop()
    {
        SceneTransition.GetInstance().Run(static () =>
        {
            ProductPopupHooks.SetShopShortcut("RUBY");
            GameSceneManager.GetInstance()?.Go("SceneShop");
        });
    }

    /// <summary>The top-bar sprite of a price type: rubies and free prices show the gem.</summary>
    public static string GetPriceSprite(string type) => type switch
    {
        "RUBY" or "FREE" => "img_top_jem",
        "COIN" => "img_top_coin",
        "CHIP" => "img_top_chip",
        _ => "",
    };

    /// <summary>The reply carries both the product information and the product id.</summary>
    public static bool CheckOpen(ToC_PRODUCT_INFO? reply) =>
        reply is not null && !string.IsNullOrEmpty(reply.productInfo) && !string.IsNullOrEmpty(reply.productId);

    private static void RequestInfo(string id, P_Product product, bool priceZero, bool direct)
    {
        if (!ProductPopupHooks.IsConnected())
        {
            return;
        }
        id_product = id ?? "";
        infoProduct = product;
        var request = new ToS_PRODUCT_INFO { productId = id_product, productType = product?.type };
        ProductPopupHooks.SendProductInfo(request, reply =>
        {
            if (reply is not ToC_PRODUCT_INFO info || !CheckOpen(info))
            {
                return;
            }
            var popup = OpenPopup<IProductInfoPopup>(POP_INFO_PRODUCT);
            if (popup is null)
            {
                return;
            }
            popup.OnPurchase = direct ? PurchaseDirect : Purchase;
            popup.OnPayment = direct ? PaymentDirect : Payment;
            popup.Init(info.productInfo!, priceZero ? "" : product?.price ?? "", product?.name ?? "");
        });
    }

    private static (string Type, string Amount)? SplitPrice(string? price)
    {
        var parts = (price ?? "").Split(':');
        return parts.Length == 2 ? (parts[0], parts[1]) : null;
    }

    private static string? Option(Dictionary<string, string>? options, string key) =>
        options is not null && options.TryGetValue(key, out var value) ? value : null;

    private static T? OpenPopup<T>(string template)
        where T : class
    {
        var manager = PopupManager.GetInstance();
        if (manager is null || manager.Get(template) is null)
        {
            Log.Warning($"Product popup: no \"{template}\" in this scene.");
            return null;
        }
        return manager.Open(template).GetComponent<T>();
    }
}
