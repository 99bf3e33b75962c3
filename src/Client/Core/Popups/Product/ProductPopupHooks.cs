namespace Cardlume.Core;

/// <summary>
/// The services that the product hand-off reaches in other layers: the web session, the price check and
/// purchase request, the platform store and the shop's tab shortcut. Each is a seam that the owning subsystem's
/// entry fills at start-up on the main thread; the popups themselves are found by template name and interface.
/// </summary>
public static class ProductPopupHooks
{
    private static readonly Seam<Func<bool>> s_isConnected = new(DefaultIsConnected);
    private static readonly Seam<Action<ToS_PRODUCT_INFO, Action<object>>> s_sendProductInfo = new(DefaultSendProductInfo);
    private static readonly Seam<Func<string, bool, Action?, bool>> s_checkAssets = new(DefaultCheckAssets);
    private static readonly Seam<Action<string, P_Product, Action>> s_purchaseProduct = new(DefaultPurchaseProduct);
    private static readonly Seam<Func<string, string>> s_getPopupMessage = new(DefaultGetPopupMessage);
    private static readonly Seam<Action<long, string, string>> s_purchaseOrNull = new(DefaultPurchaseOrNull);
    private static readonly Seam<Action<string>> s_setShopShortcut = new(DefaultSetShopShortcut);

    /// <summary>Signed in to the web API. Default: the session holds an access token.</summary>
    public static Func<bool> IsConnected
    {
        get => s_isConnected.Value;
        set => s_isConnected.Value = value;
    }

    /// <summary>Sends the product information request with the waiting dimmer; the action gets the decoded reply.</summary>
    public static Action<ToS_PRODUCT_INFO, Action<object>> SendProductInfo
    {
        get => s_sendProductInfo.Value;
        set => s_sendProductInfo.Value = value;
    }

    /// <summary>The price check (price text, show the shortage message, the shortage message's purchase action): true when the player holds the amount. Until filled nothing passes.</summary>
    public static Func<string, bool, Action?, bool> CheckAssets
    {
        get => s_checkAssets.Value;
        set => s_checkAssets.Value = value;
    }

    /// <summary>Sends the product purchase request (product id, product); the action runs when its reply arrives.</summary>
    public static Action<string, P_Product, Action> PurchaseProduct
    {
        get => s_purchaseProduct.Value;
        set => s_purchaseProduct.Value = value;
    }

    /// <summary>The purchase notice format of a product, with "{0}" for its name.</summary>
    public static Func<string, string> GetPopupMessage
    {
        get => s_getPopupMessage.Value;
        set => s_getPopupMessage.Value = value;
    }

    /// <summary>Starts the store purchase (whole amount, product id, currency). The amount keeps all 64 bits.</summary>
    public static Action<long, string, string> PurchaseOrNull
    {
        get => s_purchaseOrNull.Value;
        set => s_purchaseOrNull.Value = value;
    }

    /// <summary>Sets the shop tab that the shop sub-screen opens on next.</summary>
    public static Action<string> SetShopShortcut
    {
        get => s_setShopShortcut.Value;
        set => s_setShopShortcut.Value = value;
    }

    private static bool DefaultCheckAssets(string price, bool isShowErrorPopup, Action? onError)
    {
        NotBuilt.Skip("Product price check", "the web session's price check");
        return false;
    }

    private static void DefaultPurchaseProduct(string productId, P_Product product, Action onReply) =>
        NotBuilt.Skip("Product purchase request", "the web session's purchase request");

    private static string DefaultGetPopupMessage(string productId) => LocalizingManager.GetStr("purchase_msg");

    private static void DefaultPurchaseOrNull(long price, string productId, string currency) =>
        NotBuilt.Skip("Store purchase " + productId, "store purchases");

    private static void DefaultSetShopShortcut(string tab) => NotBuilt.Skip("Shop shortcut " + tab, "the casino shop");

    private static bool DefaultIsConnected() =>
        !string.IsNullOrEmpty(WebServerData.GetInstance().authData.accessToken);

    private static void DefaultSendProductInfo(ToS_PRODUCT_INFO request, Action<object> onReply)
    {
        var io = WebServerIO.GetInstance();
        if (io is null)
        {
            return;
        }
        io.Request(request, true).OnComplete = onReply;
    }
}
