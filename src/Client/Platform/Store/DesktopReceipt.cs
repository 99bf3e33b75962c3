using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The desktop store's receipts. The purchase data (the receipt payload's "json" text) is a JSON object of
/// "orderId", "packageName", "ProductId", "purchaseTime" (Unix milliseconds), "purchaseState" (0: bought),
/// "obfuscatedAccountId" (the payload the purchase was started with), "priceAmountMicros",
/// "priceCurrencyCode" and "quantity", in that order; its "signature" is the standard Base64 of the
/// HMAC-SHA256 of the data's UTF-8 bytes under the store key. The receipt is
/// {"Store":"DesktopStore","TransactionID":…,"Payload":"{\"json\":…,\"signature\":…}"}, the payload itself a
/// JSON text. The server verifies the signature under the same key.
/// </summary>
public static class DesktopReceipt
{
    public const string StoreName = "DesktopStore";
    public const string PackageName = "cardlume.desktop";
    public const string OrderPrefix = "DESKTOP.";

    /// <summary>A new order id: the prefix and 32 hexadecimal digits from the cryptographic generator.</summary>
    public static string NewOrderId() => OrderPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>The purchase data text; the price in the currency's whole units, written as micro-units.</summary>
    public static string PurchaseData(string orderId, string productId, long purchaseTime, string account, decimal price, string currency)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("orderId", orderId);
            json.WriteString("packageName", PackageName);
            json.WriteString("ProductId", productId);
            json.WriteNumber("purchaseTime", purchaseTime);
            json.WriteNumber("purchaseState", 0);
            json.WriteString("obfuscatedAccountId", account);
            json.WriteNumber("priceAmountMicros", decimal.ToInt64(decimal.Round(price * 1_000_000m)));
            json.WriteString("priceCurrencyCode", currency);
            json.WriteNumber("quantity", 1);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string Sign(byte[] key, string purchaseData) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purchaseData)));

    /// <summary>The receipt text of signed purchase data.</summary>
    public static string Receipt(string transactionId, string purchaseData, string signature)
    {
        var payload = JsonSerializer.Serialize(new Dictionary<string, string> { ["json"] = purchaseData, ["signature"] = signature });
        return JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transactionId,
            ["Payload"] = payload,
        });
    }

    /// <summary>The won, a currency without a minor unit.</summary>
    public const string Won = "KRW";

    /// <summary>How many units of a listed "CASH" amount make one whole unit of the currency: 1 for the won, 100 (hundredths) for any other.</summary>
    public static long MinorUnits(string currency) => currency == Won ? 1 : 100;

    /// <summary>
    /// The price text the desktop store shows: a price in won as the card shop writes it, grouped whole won in the
    /// client's language ("5,500원"); any other with two decimals and the currency code ("12.00 USD").
    /// </summary>
    public static string PriceText(decimal price, string currency) =>
        currency == Won
            ? LocalizingManager.GetStr("won").Replace("{0}", price.ToString("#,0", CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : price.ToString("0.00", CultureInfo.InvariantCulture) + " " + currency;
}
