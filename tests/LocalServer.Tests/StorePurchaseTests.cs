/*
 * Drives a running server through its client protocol and compares its replies with the coin
 * balance in its store. A check request yields the player's account id and a payment page address;
 * a pay request then presents either a signed receipt or that page. Receipts are built by
 * PurchaseData, signed by Receipt and sent by Pay, so a test can spoil one stage and leave the
 * others valid. Each test gets its own folder, server and signed-in player, because xUnit creates
 * a new instance per test, and the key file has to be written before that server starts.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Crypto;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// Store purchases against the desktop store's receipts: the server verifies the signature under the store key it
/// shares with the desktop store, credits once per transaction and refuses whatever was forged, altered, belongs
/// to another player or names another price. The keys are fixed here (bytes 1 to 64), so that the receipt format
/// is pinned by values the desktop store's own tests reproduce.
/// </summary>
public sealed class StorePurchaseTests : IAsyncLifetime
{
    private static readonly byte[] StoreKey = [.. Enumerable.Range(1, 32).Select(static b => (byte)b)];
    /// <summary>
    /// Follows the store key in the key file; swapping the two halves would make the server verify
    /// receipts under the wrong key.
    /// </summary>
    private static readonly byte[] AdKey = [.. Enumerable.Range(33, 32).Select(static b => (byte)b)];

    private readonly TempFolder _folder = new();
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        // Written before the start so that the server takes up these keys; with any others, the
        // signatures made by Sign would not match.
        await File.WriteAllBytesAsync(Path.Combine(_folder.Path, DesktopServiceKeys.FileName), [.. StoreKey, .. AdKey]);
        _server = await TestServer.StartAsync(developerMode: true, folder: _folder.Path);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:buyer");
    }

    /// <summary>
    /// The folder goes last, after the server that works in it has stopped.
    /// </summary>
    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>
    /// Reads the store anew on each use instead of trusting a reply, so a test must keep the value
    /// in a local before it pays. It needs a signed-in client for the user id.
    /// </summary>
    private long Coins => _server.Store.Goods.GetGoods(_client.UserId!, GoodsKind.Coin);

    [Fact]
    public async Task The_keys_of_the_data_folder_sign_as_the_desktop_store_does()
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.1200\"");

        // The account id pinned below is the one expected for this user, so a different first user
        // id would explain a failure there.
        Assert.Equal("100001", _client.UserId);
        JsonExpect.Holds(check.Json, "obfuscatedAccountId=\"BT0m2Zc35yJnVgyMyicWEd\"", "payload=\"BT0m2Zc35yJnVgyMyicWEd\"");
        // The signature covers the literal text byte for byte: member order, spacing and the
        // capital in ProductId all count, and reformatting the JSON changes the result.
        Assert.Equal("/hZi2zP3fKN05C6WNnu7BBnvU6Y6xKXz0/T1PDV5Wu0=", Sign(
            """{"orderId":"DESKTOP.0001","packageName":"cardlume.desktop","ProductId":"coin_01","purchaseTime":1938413289000,"purchaseState":0,"obfuscatedAccountId":"x","priceAmountMicros":12000000,"priceCurrencyCode":"USD","quantity":1}"""));
        // Starting the server must leave an existing key file as it was, store key first and ad
        // key second, 64 bytes in all.
        Assert.Equal(StoreKey.Concat(AdKey), await File.ReadAllBytesAsync(Path.Combine(_folder.Path, DesktopServiceKeys.FileName)));
        Assert.Equal(StoreKey, _server.Host.DeveloperServiceKeys!.StoreKey);
    }

    [Fact]
    public async Task A_receipt_credits_its_goods_once_and_is_answered_as_accepted_whenever_it_comes_again()
    {
        var account = await AccountId();
        var datas = Receipt(PurchaseData("DESKTOP.A1", "cardlume.casino.1200", account, 12_000_000));
        var before = Coins;

        var first = await Pay(datas);
        var again = await Pay(datas);
        // A second session of the same user, so that the once-only rule is shown to hold across
        // sessions and not just within one.
        using var other = new RoadClient(_server.Addresses.WebBase);
        await other.SignInAsync("dev:buyer");
        await other.SessionAsync("ToS_INIT", "\"initParams\":{}");
        var otherSession = await other.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + datas.ToJsonString());

        Assert.Equal(("ToC_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT"), (first.ClassName, again.ClassName, otherSession.ClassName));
        // The 12.00 dollar product gives 1,000,000 coins. CHANGED appears in the reply that
        // credits; the repeat shows the same balance without it.
        JsonExpect.Holds(first.Json, "datas.orderId=\"DESKTOP.A1\"", "datas.productId=\"cardlume.casino.1200\"", "datas.credited=\"Y\"",
            $"C_PlayerData.COIN=\"GAME:{before + 1_000_000},CHANGED:1000000\"");
        JsonExpect.Holds(again.Json, "datas.credited=\"N\"", $"C_PlayerData.COIN=\"GAME:{before + 1_000_000}\"");
        JsonExpect.Holds(otherSession.Json, "datas.credited=\"N\"");
        Assert.Equal(before + 1_000_000, Coins);
    }

    /// <summary>
    /// The card shop's membership is sold in won, a currency without a minor unit: its 5,500 is whole won. A receipt
    /// paying 5,500 won gives the grade; one paying the same figure read as hundredths of a dollar is refused.
    /// </summary>
    [Theory]
    [InlineData("KRW", 5_500_000_000L, null)]
    [InlineData("USD", 55_000_000L, "RECEIPT_PRICE_MISMATCH")]
    [InlineData("KRW", 55_000_000L, "RECEIPT_PRICE_MISMATCH")]
    public async Task A_membership_sold_for_money_is_paid_in_whole_won(string currency, long micros, string? refusal)
    {
        // Micros are the amount times 1,000,000, so 5,500 won is 5,500,000,000. The refused
        // 55,000,000 is 55.00 dollars, or 5,500 cents, in one case and only 55 won in the other.
        const string membership = "cl_membership_gold_cash";
        var data = PurchaseData("DESKTOP.M1", membership, await AccountId(), micros);
        // Set before Receipt serialises and signs the data, so the signature covers the currency.
        data["priceCurrencyCode"] = currency;

        var (className, reply) = await Pay(Receipt(data));

        if (refusal is null)
        {
            Assert.Equal("ToC_PAY_STOREPRODUCT", className);
            JsonExpect.Holds(reply, "datas.credited=\"Y\"", "C_MembershipPlan.type=\"GOLD\"");
        }
        else
        {
            Assert.Equal((className, refusal), ("ToC_ERROR", RawWebClient.ErrorCode(reply)));
        }
    }

    /// <summary>A receipt spoiled one way each: the refusal's code, and nothing credited.</summary>
    public static TheoryData<string, string> SpoiledReceipts => new()
    {
        { "forged signature", "RECEIPT_FORGED" },
        { "data altered after signing", "RECEIPT_FORGED" },
        { "signature not Base64", "RECEIPT_FORGED" },
        { "another player's account", "RECEIPT_FOREIGN" },
        { "unknown product", "UNKNOWN_PRODUCT" },
        { "goods product", "UNKNOWN_PRODUCT" },
        { "huge price", "RECEIPT_PRICE_MISMATCH" },
        { "negative price", "RECEIPT_PRICE_MISMATCH" },
        { "other currency", "RECEIPT_PRICE_MISMATCH" },
        { "purchase data not JSON", "RECEIPT_MALFORMED" },
        { "purchase not completed", "RECEIPT_MALFORMED" },
        { "order id with a slash", "RECEIPT_MALFORMED" },
        { "product key differs from the signed one", "RECEIPT_MALFORMED" },
        { "no signature", "RECEIPT_MALFORMED" },
    };

    /// <summary>
    /// Spoils a valid receipt in the one way the case names, and expects that case's code. Cases
    /// that test something other than the signature sign their data again, since otherwise the
    /// forged code would hide the one they are after.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledReceipts))]
    public async Task A_spoiled_receipt_is_refused_with_its_code_and_credits_nothing(string spoil, string code)
    {
        var account = await AccountId();
        var data = PurchaseData("DESKTOP.B1", "cardlume.casino.1200", account, 12_000_000);
        // The data is turned into text here, so a later change to it reaches the receipt only
        // through another call of Receipt.
        var datas = Receipt(data);
        switch (spoil)
        {
            case "forged signature":
                // The right text signed under a key other than StoreKey.
                datas["signature"] = Convert.ToBase64String(HMACSHA256.HashData(new byte[32], Encoding.UTF8.GetBytes(data.ToJsonString())));
                break;
            case "data altered after signing":
                // Keeps the old signature. The signed product now also differs from the outer
                // productId, yet the expected code is the forged one, so the signature has to be
                // judged before that comparison.
                datas["signedData"] = data.ToJsonString().Replace("cardlume.casino.1200", "cardlume.casino.11000", StringComparison.Ordinal);
                break;
            case "signature not Base64":
                // Not decodable as Base64, which must end in the same refusal as a wrong signature
                // and not in a failed request.
                datas["signature"] = "not a signature";
                break;
            case "another player's account":
                datas = Receipt(PurchaseData("DESKTOP.B1", "cardlume.casino.1200", "someone-else", 12_000_000));
                break;
            case "unknown product":
                datas = Receipt(PurchaseData("DESKTOP.B1", "cardlume.casino.9999", account, 12_000_000));
                break;
            case "goods product":
                // Correctly signed and priced at 0; the product is to be refused as unknown, not
                // for its price.
                datas = Receipt(PurchaseData("DESKTOP.B1", "voucher_10", account, 0));
                break;
            case "huge price":
                // The largest long: scaling it up any further would overflow, and it must still
                // come out as a plain mismatch.
                datas = Receipt(PurchaseData("DESKTOP.B1", "cardlume.casino.1200", account, long.MaxValue));
                break;
            case "negative price":
                datas = Receipt(PurchaseData("DESKTOP.B1", "cardlume.casino.1200", account, -12_000_000));
                break;
            case "other currency":
                // The figure stays at 12,000,000 micros, which is now 12 won instead of 12
                // dollars.
                data["priceCurrencyCode"] = "KRW";
                datas = Receipt(data);
                break;
            case "purchase data not JSON":
                // The signature over this text is valid, so the refusal comes from parsing. The
                // product id is passed separately because there is no JSON to take it from.
                datas = Receipt("not json", "cardlume.casino.1200");
                break;
            case "purchase not completed":
                // The accepted receipts carry 0 here.
                data["purchaseState"] = 1;
                datas = Receipt(data);
                break;
            case "order id with a slash":
                datas = Receipt(PurchaseData("DESKTOP/B1", "cardlume.casino.1200", account, 12_000_000));
                break;
            case "product key differs from the signed one":
                // The outer productId lies outside the signed text, so changing it leaves the
                // signature valid and only the comparison of the two can catch it.
                datas["productId"] = "cardlume.casino.5500";
                break;
            case "no signature":
                datas.Remove("signature");
                break;
        }
        var before = Coins;

        var (className, reply) = await Pay(datas);

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(code, RawWebClient.ErrorCode(reply));
        Assert.Equal(before, Coins);
    }

    /// <summary>Payments whose members are missing or name no payment page: the request's body after the session members, and the refusal.</summary>
    public static TheoryData<string, string> MalformedPayments => new()
    {
        { "", "RECEIPT_MALFORMED" },
        { "\"datas\":null", "RECEIPT_MALFORMED" },
        { "\"datas\":{}", "RECEIPT_MALFORMED" },
        { "\"datas\":{\"paymentPage\":\"not an address\"}", "RECEIPT_FORGED" },
        { "\"datas\":{\"paymentPage\":\"\"}", "RECEIPT_FORGED" },
        { "\"datas\":{\"paymentPage\":\"/pay/a~b~c~1~d\"}", "RECEIPT_FORGED" },
        { "\"datas\":{\"paymentPage\":\"http://127.0.0.1/shop/a~b~c~1~d\"}", "RECEIPT_FORGED" },
    };

    /// <summary>
    /// Sends the body as raw text instead of through Pay, which could not express a missing or null
    /// datas. The last two addresses carry a token of five parts like a real one, but one is
    /// relative and the other has a path other than /pay/.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedPayments))]
    public async Task A_payment_without_a_receipt_or_with_no_page_address_is_refused_not_thrown_on(string body, string code)
    {
        var before = Coins;

        var (className, reply) = await _client.SessionAsync("ToS_PAY_STOREPRODUCT", body);

        Assert.Equal(("ToC_ERROR", code), (className, RawWebClient.ErrorCode(reply)));
        Assert.Equal(before, Coins);
    }

    /// <summary>Receipt fields at their length limit of 4,096 characters and one past it: the field, its length, and the refusal (none: credited).</summary>
    [Theory]
    [InlineData("signedData", 4_096, null)]
    [InlineData("signedData", 4_097, "RECEIPT_MALFORMED")]
    [InlineData("signature", 4_096, "RECEIPT_FORGED")]
    [InlineData("signature", 4_097, "RECEIPT_MALFORMED")]
    public async Task A_receipt_field_may_fill_its_length_limit_but_not_pass_it(string field, int length, string? code)
    {
        var data = PurchaseData("DESKTOP.L1", "cardlume.casino.1200", await AccountId(), 12_000_000).ToJsonString();
        // Pads with spaces before the closing brace, where JSON allows them: one character fewer,
        // the padding and the brace add up to exactly the length asked for. Signing follows the
        // padding, so at 4,096 the receipt is still valid and credited.
        var datas = field == "signedData"
            ? Receipt(data[..^1] + new string(' ', length - data.Length) + "}", "cardlume.casino.1200")
            : Receipt(data, "cardlume.casino.1200");
        if (field == "signature")
        {
            // At 4,096 characters this is well-formed Base64 for 3,072 bytes, far more than a
            // signature, so it is refused as forged; one more character trips the length limit
            // first.
            datas["signature"] = new string('A', length);
        }
        var before = Coins;

        var (className, reply) = await Pay(datas);

        Assert.Equal(code is null ? "ToC_PAY_STOREPRODUCT" : "ToC_ERROR", className);
        Assert.Equal(code, code is null ? null : RawWebClient.ErrorCode(reply));
        Assert.Equal(code is null ? before + 1_000_000 : before, Coins);
    }

    /// <summary>A payment page whose order token (signed under the store key) is 256 characters long, or one more.</summary>
    [Theory]
    [InlineData(256, HttpStatusCode.OK)]
    [InlineData(257, HttpStatusCode.NotFound)]
    public async Task A_payment_page_token_may_be_256_characters_long(int length, HttpStatusCode status)
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.1200\"");
        var page = new Uri((string)check.Json["userToken"]!);
        // A token has five parts joined by "~"; the third is the nonce, replaced below, and the
        // fifth is the signature over the first four.
        var parts = page.AbsolutePath["/pay/".Length..].Split('~');
        string Token(string nonce)
        {
            var fields = string.Join('~', parts[0], parts[1], nonce, parts[3]);
            // The signed text begins with "page:", which the token itself does not contain. The
            // signature is URL-safe Base64 without padding, so 32 bytes become 43 characters.
            var mac = Convert.ToBase64String(HMACSHA256.HashData(StoreKey, Encoding.UTF8.GetBytes("page:" + fields))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            return fields + "~" + mac;
        }
        // An empty nonce measures the fixed part of the token. If that were 100 characters, a
        // nonce of 156 would give 256.
        var shortest = Token("");
        var token = Token(new string('a', length - shortest.Length));
        Assert.Equal(length, token.Length);
        using var browser = new HttpClient();

        // The server did not issue this token, yet must show its page at 256 characters, because
        // the signature under the store key is valid.
        var shown = await browser.GetAsync(new Uri(page, "/pay/" + token));

        Assert.Equal(status, shown.StatusCode);
    }

    /// <summary>
    /// Takes one page through its life: claimed too early, shown, paid, claimed, claimed again,
    /// then tried by another player and with another product. The requests run in this order first
    /// and the replies are checked afterwards.
    /// </summary>
    [Fact]
    public async Task A_payment_page_credits_once_after_it_was_paid_and_only_for_its_own_player()
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.5500\"");
        var page = (string)check.Json["userToken"]!;
        var datas = new JsonObject { ["productType"] = "PAGE", ["paymentPage"] = page };
        var before = Coins;
        using var browser = new HttpClient();

        // Claimed before the page was paid. This refusal must not use the page up, since the same
        // claim has to credit later.
        var early = await Pay(datas);
        var shownReply = await browser.GetAsync(page);
        Assert.True(shownReply.IsSuccessStatusCode, page);
        var shown = await shownReply.Content.ReadAsStringAsync();
        // Posting to the page marks it as paid; the coins come with the pay request that follows.
        var paid = await browser.PostAsync(page, null);
        var first = await Pay(datas);
        var again = await Pay(datas);
        using var stranger = new RoadClient(_server.Addresses.WebBase);
        await stranger.EnterAsync("dev:stranger");
        // The page is genuine and paid, but it was made for the buyer, so a stranger gets the
        // forged code.
        var foreign = await stranger.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + datas.ToJsonString());
        // The product is part of the signed address, so naming a larger package breaks the
        // signature.
        var tampered = await Pay(new JsonObject { ["paymentPage"] = page.Replace("cardlume.casino.5500", "cardlume.casino.11000", StringComparison.Ordinal) });

        Assert.Equal("PAYMENT_NOT_DONE", RawWebClient.ErrorCode(early.Json));
        // Decoded first, because the page may write the Korean text as HTML entities.
        Assert.Contains("코인 주머니: 55.00 USD", System.Net.WebUtility.HtmlDecode(shown), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, paid.StatusCode);
        JsonExpect.Holds(first.Json, "datas.credited=\"Y\"", "datas.productId=\"cardlume.casino.5500\"");
        JsonExpect.Holds(again.Json, "datas.credited=\"N\"");
        Assert.Equal("RECEIPT_FORGED", RawWebClient.ErrorCode(foreign.Json));
        Assert.Equal("RECEIPT_FORGED", RawWebClient.ErrorCode(tampered.Json));
        // Five claims were sent and one credited: 6,000,000 coins in total.
        Assert.Equal(before + 6_000_000, Coins);
    }

    /// <summary>
    /// The hour is inclusive: at 3,600 seconds the page can still be shown and paid, one second
    /// later neither.
    /// </summary>
    [Theory]
    [InlineData(3_600, HttpStatusCode.OK)]
    [InlineData(3_601, HttpStatusCode.NotFound)]
    public async Task A_payment_page_expires_after_an_hour(int seconds, HttpStatusCode status)
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.1200\"");
        var page = (string)check.Json["userToken"]!;
        using var browser = new HttpClient();
        // Moves the server's clock after the page was issued, so its age is exact and the test
        // does not wait.
        _server.Clock.Now += TimeSpan.FromSeconds(seconds);

        var shown = await browser.GetAsync(page);
        var paid = await browser.PostAsync(page, null);

        Assert.Equal((status, status), (shown.StatusCode, paid.StatusCode));
    }

    [Theory]
    [InlineData("cardlume.casino.1200", "COIN:1000000", null)]
    [InlineData("cl_evt_lvup_pkg", "RUBY:100,CHIP:3000000", "EVT_REWARDLEVELUP")]
    public async Task A_paid_page_s_reply_shows_the_coins_it_credited_once_and_a_package_s_track_at_once(string product, string reward, string? track)
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{product}\"");
        var page = (string)check.Json["userToken"]!;
        using (var browser = new HttpClient())
        {
            (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
        }
        var datas = new JsonObject { ["paymentPage"] = page };

        var first = (await Pay(datas)).Json;
        var again = (await Pay(datas)).Json;

        // Takes the amount of the first reward: 1000000 for "COIN:1000000". For the package it
        // takes the 100 rubies, which the next line leaves unused because the reward does not
        // start with coins.
        var coins = long.Parse(reward.Split(',')[0].Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);
        var changed = reward.StartsWith("COIN:", StringComparison.Ordinal) ? $",CHANGED:{coins}" : "";
        // Coins is read after both claims, so the first reply must already show the final balance,
        // and the repeat must show the same one without CHANGED.
        Assert.Equal($"GAME:{Coins}{changed}", (string?)first["C_PlayerData"]!["COIN"]);
        Assert.Equal($"GAME:{Coins}", (string?)again["C_PlayerData"]!["COIN"]);
        // The order id of a page purchase is "PAGE." and the token's nonce, the third part of the
        // address.
        Assert.Equal("PAGE." + page.Split('~')[2], (string?)first["datas"]!["orderId"]);
        // With a track, Single demands that exactly this key is present. Without one, C_EventData
        // must be absent: the chain then gives null, while a present object would make Single
        // throw.
        Assert.Equal(track, first["C_EventData"]?.AsObject().Select(entry => entry.Key).Single(key => key == track));
    }

    /// <summary>
    /// Asks through a product check, which names the signed-in player's account id; the product
    /// chosen here does not limit which one a receipt may name.
    /// </summary>
    private async Task<string> AccountId()
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.1200\"");
        return (string)check.Json["obfuscatedAccountId"]!;
    }

    private Task<(string ClassName, JsonObject Json)> Pay(JsonObject datas) =>
        _client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + datas.ToJsonString());

    /// <summary>
    /// The purchase data of a completed dollar purchase, to be changed by a test before signing.
    /// The price is in micros, so 12_000_000 is 12.00 dollars.
    /// </summary>
    private static JsonObject PurchaseData(string orderId, string productId, string account, long micros) => new()
    {
        ["orderId"] = orderId,
        ["packageName"] = "cardlume.desktop",
        ["ProductId"] = productId,
        ["purchaseTime"] = 1_938_413_289_000L,
        ["purchaseState"] = 0,
        ["obfuscatedAccountId"] = account,
        ["priceAmountMicros"] = micros,
        ["priceCurrencyCode"] = "USD",
        ["quantity"] = 1,
    };

    /// <summary>
    /// Serialises once and uses that same text for both the receipt and its signature; the outer
    /// product id is copied from the data so that the two agree.
    /// </summary>
    private static JsonObject Receipt(JsonObject data) => Receipt(data.ToJsonString(), (string)data["ProductId"]!);

    /// <summary>
    /// The currency and price out here are unsigned and stay the same for every product. The
    /// membership paid in won is accepted with them unchanged, so the price is judged by the signed
    /// data.
    /// </summary>
    private static JsonObject Receipt(string signedData, string productId) => new()
    {
        ["signedData"] = signedData,
        ["signature"] = Sign(signedData),
        ["productId"] = productId,
        ["EVENTID"] = "",
        ["currency"] = "USD",
        ["price"] = "$12.00",
    };

    /// <summary>
    /// HMAC-SHA256 over the UTF-8 bytes in standard Base64 with padding, 44 characters, unlike the
    /// URL-safe form in page tokens.
    /// </summary>
    private static string Sign(string text) => Convert.ToBase64String(HMACSHA256.HashData(StoreKey, Encoding.UTF8.GetBytes(text)));
}
