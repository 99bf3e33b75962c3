using System.Globalization;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The purchase manager of the shop's store products, on an object named "[InAppUtil]" kept across scene loads:
/// it registers the store products with the store, asks the web API for permission before a purchase, hands
/// the store's receipt to the web API and finishes the purchase with the store only after the server accepted
/// it. The server credits the goods; the client never does. <see cref="GetInstance"/> always creates the engine
/// store's variant (<see cref="StoreInAppUtil"/>); the ONE store and desktop payment-page variants share this
/// interface. Main thread only.
/// </summary>
public class InAppUtil : Component
{
    public const string TYPE_STORE = "STORE";

    private static readonly EngineValue<InAppUtil?> s_instanceEngine = new();

    public static InAppUtil? instance
    {
        get => s_instanceEngine.Value;
        set => s_instanceEngine.Value = value;
    }

    /// <summary>Raised once when the store becomes ready.</summary>
    public Action? OnInit;

    /// <summary>Raised at the start of every purchase that passes the readiness check.</summary>
    public Action? OnPurchaseInit;

    /// <summary>Raised after the server accepted a receipt and the purchase was confirmed with the store.</summary>
    public Action? callBackPurchaseSuccess;

    /// <summary>Raised when the store reports a failed or cancelled purchase.</summary>
    public Action? callBackPurchaseFailed;

    /// <summary>The store product ids registered with the store service.</summary>
    public List<string> list_product_cash = [];

    /// <summary>A developer flag that the card lobby shop's test toggle flips and shows; no purchase reads it.</summary>
    public bool isLockConsumeToggle;

    /// <summary>The manager; on first use the object "[InAppUtil]" with the engine store's variant.</summary>
    public static InAppUtil GetInstance()
    {
        if (!instance.IsLive())
        {
            instance = new Node("[InAppUtil]").AddComponent<StoreInAppUtil>();
        }
        return instance!;
    }

    /// <summary>The creation step: the manager lives across scene loads.</summary>
    protected override void OnWake() => Node.KeepAcrossSceneLoads();

    /// <summary>Starts a purchase; the permission request, or none when the purchase cannot start.</summary>
    public virtual RequestObject? PurchaseOrNull(long price, string productId, string currency) => RequestPermission(productId);

    /// <summary>Registers the store products and starts the store.</summary>
    public virtual void Init() => RegisterProducts();

    public virtual bool IsInitialized() => true;

    public virtual bool IsReady() => true;

    /// <summary>
    /// The purchase confirmation text of a shop product, with "{0}" for its name: the first-purchase text when
    /// its options hold "CODE", else by "CONDITION" the daily, weekly or monthly text, else the plain one (also
    /// for an unknown product).
    /// </summary>
    public static string GetPopupMessage(string productId)
    {
        var options = FindProduct(productId)?.opts;
        string key;
        if (options is not null && options.ContainsKey("CODE"))
        {
            key = "purchase_msg_first";
        }
        else
        {
            key = (options is not null && options.TryGetValue("CONDITION", out var condition) ? condition : null) switch
            {
                "DAILY" => "purchase_msg_daily",
                "WEEKLY" => "purchase_msg_weekly",
                "MONTHLY" => "purchase_msg_monthly",
                _ => "purchase_msg",
            };
        }
        return LocalizingManager.GetStr(key);
    }

    /// <summary>The amount of the product's "CASH" price entry; 0 for an unknown product, an unreadable amount or no such entry.</summary>
    public int GetKRW(string productId)
    {
        var price = WebServerData.GetInstance().shopDatas.GetProduct(productId)?.price;
        if (string.IsNullOrEmpty(price))
        {
            return 0;
        }
        foreach (var pair in price.Split(','))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2 && parts[0] == "CASH")
            {
                return int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
            }
        }
        return 0;
    }

    /// <summary>
    /// The receipt request of a store receipt text: its "Payload" (itself JSON) must hold "json" and "signature",
    /// which go in unchanged with the "ProductId" of the decoded "json" (empty when absent) and the "EVENTID" option
    /// of the product the product popup manager holds (empty when none). None for a receipt of any other form.
    /// </summary>
    public static ToS_PAY_STOREPRODUCT? CreatePayStoreProduct(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt))
        {
            return null;
        }
        try
        {
            using var outer = JsonDocument.Parse(receipt);
            if (Text(outer.RootElement, "Payload") is not { } payload)
            {
                return null;
            }
            using var inner = JsonDocument.Parse(payload);
            if (Text(inner.RootElement, "json") is not { } json || Text(inner.RootElement, "signature") is not { } signature)
            {
                return null;
            }
            string productId = "";
            using (var data = JsonDocument.Parse(json))
            {
                productId = Text(data.RootElement, "ProductId") ?? "";
            }
            var eventId = ProductPopupManager.InfoProduct?.opts is { } options && options.TryGetValue("EVENTID", out var id) ? id ?? "" : "";
            return new ToS_PAY_STOREPRODUCT
            {
                datas = new Dictionary<string, string>(StringComparer.Ordinal)
                {
                    ["signedData"] = json,
                    ["signature"] = signature,
                    ["productId"] = productId,
                    ["EVENTID"] = eventId,
                },
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The "error_purchase" message with the OK button alone and the close button; OK only closes it.</summary>
    public void OpenErrorPopupPayment() =>
        CommonPopup.Create(LocalizingManager.GetStr("info"), LocalizingManager.GetStr("error_purchase"), LocalizingManager.GetStr("ok"), "", true, false);

    /// <summary>The "err_initshop" message (and the reason on a new line); OK restarts the client, cancel only closes.</summary>
    public void OpenErrorPopupNotInitShop(string msg)
    {
        var text = LocalizingManager.GetStr("err_initshop");
        if (!string.IsNullOrEmpty(msg))
        {
            text += "\n" + msg;
        }
        var popup = CommonPopup.Create(LocalizingManager.GetStr("info"), text, LocalizingManager.GetStr("ok"), LocalizingManager.GetStr("btn_cancel"), true, false);
        popup.OnSubmit += static () => WebServerManager.GetInstance()?.Restart();
    }

    public void SetLockConsumeToggle() => isLockConsumeToggle = !isLockConsumeToggle;

    public bool IsLockConsumeToggle => isLockConsumeToggle;

    /// <summary>
    /// The shared start: the shop's store start list is rebuilt, and when it holds maps, the store product ids are
    /// every key of a "STORE" product in them.
    /// </summary>
    protected void RegisterProducts()
    {
        var shop = WebServerData.GetInstance().shopDatas;
        shop.InitStoreProduct();
        var lists = shop.GetStoreInitProducts();
        if (lists.Count == 0)
        {
            return;
        }
        var ids = new List<string>();
        foreach (var map in lists)
        {
            foreach (var (id, product) in map)
            {
                if (product?.type == TYPE_STORE)
                {
                    ids.Add(id);
                }
            }
        }
        list_product_cash = ids;
    }

    /// <summary>
    /// The shared permission step: not ready, the "error_purchase" message and no request; otherwise
    /// <see cref="OnPurchaseInit"/> and the permission request with the waiting screen.
    /// </summary>
    protected RequestObject? RequestPermission(string productId)
    {
        if (!IsInitialized() || !IsReady())
        {
            OpenErrorPopupPayment();
            return null;
        }
        OnPurchaseInit?.Invoke();
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        return io.Request(new ToS_CHECK_STOREPRODUCT { productId = productId }, true);
    }

    private static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    private static P_Product? FindProduct(string productId) => WebServerData.GetInstance().FindShopProduct(productId);
}
