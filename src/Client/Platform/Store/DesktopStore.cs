using System.Globalization;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The desktop form of the engine's store service. Its products are the shop's store products, priced as the
/// shop lists them ("CASH" in the smallest units of the "PRICE_UNIT" currency: hundredths, whole won); a product without a price in
/// (0, <see cref="MaxPrice"/>] is listed but cannot be bought. A purchase asks the player on the store's own panel
/// (<see cref="DesktopStorePanel"/>), then issues a receipt signed with the store key that the server gave the
/// program (<see cref="DesktopServices.StoreKey"/>) and keeps it, in a private file of the data folder, until the
/// purchase is confirmed: a purchase open when the program ends is delivered again after the next start. Without
/// a store key the store never becomes ready; without products its start fails. Main thread only; every listener
/// call is made in a later frame than the request, as a store's answers come.
/// </summary>
public sealed class DesktopStore : IStoreService, IStoreController, IStoreExtensions
{
    public const string FileName = "desktop_store";

    /// <summary>The highest price the desktop store sells at, in whole currency units.</summary>
    public const decimal MaxPrice = 100_000m;

    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private IStoreListener? _listener;
    private bool _asking;

    /// <summary>The account id set for the next purchases; the receipt carries the purchase's own payload.</summary>
    public string ObfuscatedAccountId { get; private set; } = "";

    /// <summary>Asks the player whether to buy (product, its price text, the answer). Replaceable (the panel, or a test's answer).</summary>
    public Action<string, string, Action<bool>> Ask { get; set; } = DesktopStorePanel.Show;

    /// <summary>The store's price of a product id; none when it cannot be sold. By default the shop's listing.</summary>
    public Func<string, StoreProductMetadata?> PriceOf { get; set; } = ShopPrice;

    public static string FilePath => Path.Combine(Device.DataFolder, FileName);

    public Task InitializeServices(string environment) => Task.CompletedTask;

    public void Initialize(IStoreListener listener, StoreConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(configuration);
        _listener = listener;
        ObfuscatedAccountId = configuration.ObfuscatedAccountId;
        MainThread.Post(() => Start(configuration.Products));
    }

    public StoreProduct? WithID(string? id) => id is not null && _products.TryGetValue(id, out var product) ? product : null;

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (_asking || product.HasReceipt)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (!product.AvailableToPurchase || DesktopServices.StoreKey is null)
        {
            Fail(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        _asking = true;
        Ask(NameOf(product.Id), product.Metadata.LocalizedPriceString, buy =>
        {
            _asking = false;
            if (!buy)
            {
                Fail(product, PurchaseFailureReason.UserCancelled);
                return;
            }
            Buy(product, payload ?? "");
        });
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (!product.HasReceipt)
        {
            return;
        }
        product.TransactionId = null;
        product.Receipt = null;
        SaveOpenPurchases();
    }

    public void SetObfuscatedAccountId(string accountId) => ObfuscatedAccountId = accountId ?? "";

    /// <summary>The price of the shop's product of that id: its "CASH" amount in the smallest units of its "PRICE_UNIT" currency.</summary>
    public static StoreProductMetadata? ShopPrice(string id)
    {
        var product = Listed(id);
        var parts = (product?.price ?? "").Split(':');
        if (product?.opts is not { } options || !options.TryGetValue("PRICE_UNIT", out var currency) || string.IsNullOrWhiteSpace(currency)
            || parts.Length != 2 || parts[0] != "CASH"
            || !long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            return null;
        }
        var price = amount / (decimal)DesktopReceipt.MinorUnits(currency);
        return price > 0m && price <= MaxPrice ? new StoreProductMetadata(DesktopReceipt.PriceText(price, currency), currency, price) : null;
    }

    private static string NameOf(string id) =>
        Listed(id)?.name is { Length: > 0 } name ? name : id;

    /// <summary>
    /// The shop's listing of a store product: the casino shop's products, the offers and packages, and the card
    /// shop's memberships sold for money (which the shop's own lookup does not search).
    /// </summary>
    private static P_Product? Listed(string id)
    {
        var shop = WebServerData.GetInstance().shopDatas;
        return shop.GetProduct(id) ?? (shop.membership.TryGetValue(id, out var membership) ? membership : null);
    }

    private void Start(IReadOnlyList<string> ids)
    {
        if (DesktopServices.StoreKey is null)
        {
            // No server gave this program a store: the store never becomes ready, and a purchase is refused as
            // one made before the store is ready.
            Log.Info("The desktop store has no store key; store purchases are not available.");
            return;
        }
        if (ids.Count == 0)
        {
            _listener?.OnInitializeFailed(StoreInitializationFailure.NoProductsAvailable, "No products are on sale.");
            return;
        }
        _products.Clear();
        foreach (var id in ids)
        {
            var price = PriceOf(id);
            _products[id] = new StoreProduct(id, price is not null, price ?? StoreProductMetadata.None);
        }
        foreach (var open in ReadOpenPurchases())
        {
            if (_products.TryGetValue(open.ProductId, out var product))
            {
                product.TransactionId = open.TransactionId;
                product.Receipt = open.Receipt;
            }
        }
        var listener = _listener!;
        listener.OnInitialized(this, this);
        // The purchases still open from an earlier run are delivered again, as a store does after its start.
        foreach (var product in _products.Values)
        {
            if (product.HasReceipt && listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            {
                ConfirmPendingPurchase(product);
            }
        }
    }

    private void Buy(StoreProduct product, string payload)
    {
        var orderId = DesktopReceipt.NewOrderId();
        var data = DesktopReceipt.PurchaseData(orderId, product.Id, DesktopServices.Clock.GetUtcNow().ToUnixTimeMilliseconds(), payload,
            product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
        product.TransactionId = orderId;
        product.Receipt = DesktopReceipt.Receipt(orderId, data, DesktopReceipt.Sign(DesktopServices.StoreKey!, data));
        // Kept before the purchase is handed on, so that a program ending now finds it open at its next start.
        SaveOpenPurchases();
        if (_listener?.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(product);
        }
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason) =>
        MainThread.Post(() => _listener?.OnPurchaseFailed(product, reason));

    private sealed record OpenPurchase(string ProductId, string TransactionId, string Receipt);

    private static List<OpenPurchase> ReadOpenPurchases()
    {
        var open = new List<OpenPurchase>();
        try
        {
            if (!File.Exists(FilePath))
            {
                return open;
            }
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            foreach (var item in document.RootElement.EnumerateArray())
            {
                if (item.TryGetProperty("productId", out var id) && item.TryGetProperty("transactionId", out var transaction)
                    && item.TryGetProperty("receipt", out var receipt)
                    && id.GetString() is { Length: > 0 } productId && transaction.GetString() is { Length: > 0 } transactionId
                    && receipt.GetString() is { Length: > 0 } text)
                {
                    open.Add(new OpenPurchase(productId, transactionId, text));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning("The desktop store's open purchases could not be read: " + e.GetType().Name);
        }
        return open;
    }

    private void SaveOpenPurchases()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var product in _products.Values)
            {
                if (product.HasReceipt)
                {
                    json.WriteStartObject();
                    json.WriteString("productId", product.Id);
                    json.WriteString("transactionId", product.TransactionId);
                    json.WriteString("receipt", product.Receipt);
                    json.WriteEndObject();
                }
            }
            json.WriteEndArray();
        }
        try
        {
            PrivateFiles.WriteAtomically(FilePath, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The desktop store's open purchases could not be kept: " + e.GetType().Name);
        }
    }
}
