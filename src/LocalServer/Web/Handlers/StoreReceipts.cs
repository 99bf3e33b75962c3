using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Crypto;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The checks of the desktop store's receipts and payment-page orders, each under the store key.
/// A receipt's purchase data (the "signedData" text) is a JSON object with "orderId" (1 to 64 letters,
/// digits, ".", "-" or "_"), "ProductId", "obfuscatedAccountId", "purchaseState" (0: bought),
/// "priceAmountMicros" and "priceCurrencyCode"; its "signature" is the standard Base64 of the
/// HMAC-SHA256 of those UTF-8 bytes. The account id a purchase must carry is the player's own, obscured:
/// the first 22 characters of the Base64url HMAC of "account:" and the user id. A payment-page order is
/// "userId~productId~nonce~expiry~mac" (the mac the Base64url HMAC of "page:" and the four fields joined by "~").
/// </summary>
internal static partial class StoreReceipts
{
    public const int MaxFieldLength = 4096;
    public const long MicrosPerHundredth = 10_000;
    public const long MicrosPerUnit = 1_000_000;
    public static readonly TimeSpan PageLifetime = TimeSpan.FromHours(1);

    private const char PageSeparator = '~';

    public enum Fault
    {
        None,
        Malformed,
        Forged,
        UnknownProduct,
        Foreign,
        PriceMismatch,
    }

    /// <summary>A receipt that passed every check.</summary>
    public sealed record Receipt(string OrderId, ProductDefinition Product);

    /// <summary>A payment-page order that verified.</summary>
    public sealed record PageOrder(string UserId, ProductDefinition Product, string Nonce, long Expiry);

    public static string ObfuscatedAccount(DesktopServiceKeys keys, string userId) =>
        Base64Url(keys.SignStore("account:" + userId))[..22];

    /// <summary>Checks a receipt of the player; <paramref name="receipt"/> is set only when the fault is <see cref="Fault.None"/>.</summary>
    public static Fault Check(DesktopServiceKeys keys, string userId, Dictionary<string, string> datas, out Receipt? receipt)
    {
        receipt = null;
        if (!datas.TryGetValue("signedData", out var signedData) || !datas.TryGetValue("signature", out var signature)
            || !datas.TryGetValue("productId", out var productId)
            || signedData.Length is 0 or > MaxFieldLength || signature.Length > MaxFieldLength || productId.Length > MaxFieldLength)
        {
            return Fault.Malformed;
        }

        var mac = new byte[32];
        if (!Convert.TryFromBase64String(signature, mac, out var written) || written != mac.Length
            || !CryptographicOperations.FixedTimeEquals(mac, keys.SignStore(signedData)))
        {
            return Fault.Forged;
        }

        if (Parse(signedData) is not { } data || data.ProductId != productId)
        {
            return Fault.Malformed;
        }

        if (Shop.FindStoreProduct(data.ProductId) is not { } product)
        {
            return Fault.UnknownProduct;
        }

        if (data.Account != ObfuscatedAccount(keys, userId))
        {
            return Fault.Foreign;
        }

        // The receipt pays the product's price in the product's own currency, counted in micro-units of a whole unit.
        var currency = Shop.StoreCurrencyOf(product);
        if (data.Currency != currency || Shop.StorePrice(product) is not { } amount || data.Micros != amount * (MicrosPerUnit / Shop.MinorUnits(currency)))
        {
            return Fault.PriceMismatch;
        }

        receipt = new Receipt(data.OrderId, product);
        return Fault.None;
    }

    /// <summary>A new payment-page order of the player for the product, valid for <see cref="PageLifetime"/>.</summary>
    public static string NewPageOrder(DesktopServiceKeys keys, string userId, ProductDefinition product, DateTimeOffset now)
    {
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var expiry = (now + PageLifetime).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var fields = string.Join(PageSeparator, userId, product.Id, nonce, expiry);
        return fields + PageSeparator + Base64Url(keys.SignStore("page:" + fields));
    }

    /// <summary>The order of a token that verifies and has not expired; null for any other text.</summary>
    public static PageOrder? ReadPageOrder(DesktopServiceKeys keys, string? token, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 256)
        {
            return null;
        }

        var parts = token.Split(PageSeparator);
        if (parts.Length != 5 || !long.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var expiry))
        {
            return null;
        }

        var fields = string.Join(PageSeparator, parts[..4]);
        var expected = System.Text.Encoding.ASCII.GetBytes(Base64Url(keys.SignStore("page:" + fields)));
        if (!CryptographicOperations.FixedTimeEquals(expected, System.Text.Encoding.ASCII.GetBytes(parts[4]))
            || expiry < now.ToUnixTimeSeconds()
            || Shop.FindStoreProduct(parts[1]) is not { } product)
        {
            return null;
        }

        return new PageOrder(parts[0], product, parts[2], expiry);
    }

    public static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private sealed record PurchaseData(string OrderId, string ProductId, string Account, long Micros, string Currency);

    private static PurchaseData? Parse(string json)
    {
        JsonObject? node;
        try
        {
            node = JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }

        if (node is null
            || Text(node, "orderId") is not { } orderId || !OrderIdForm().IsMatch(orderId)
            || Text(node, "ProductId") is not { } productId
            || Text(node, "obfuscatedAccountId") is not { } account
            || Text(node, "priceCurrencyCode") is not { } currency
            || Number(node, "purchaseState") is not 0
            || Number(node, "priceAmountMicros") is not { } micros)
        {
            return null;
        }

        return new PurchaseData(orderId, productId, account, micros, currency);
    }

    private static string? Text(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static long? Number(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex OrderIdForm();
}
