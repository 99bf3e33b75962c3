/*
 * Drives purchases through StoreInAppUtil against a desktop store and scripted web replies. A
 * purchase runs from the permission request (ToS_CHECK_STOREPRODUCT) to the store's question, then
 * the receipt goes to the server (ToS_PAY_STOREPRODUCT) and the answer decides whether the store's
 * record is confirmed. The constructor sets up a run that succeeds, and a test changes the shop,
 * the replies or the player's answer before it buys. Outcomes are read from the recorded events
 * and payments, the posted commands and the popup shown. Frames advance only when a test steps
 * them, so each result is checked after Settle.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Platform.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>
/// Store purchases on the desktop store: permission, the store's own screen, the receipt to the server, the
/// confirmation only after the server's answer, the purchases still open at a later start, and the refusals.
/// </summary>
public sealed class StorePurchaseTests : PlatformScene
{
    private const string Product = "cardlume.casino.1200";
    /// <summary>
    /// Fixed, so that the signature of a known purchase text can be compared with a literal.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(1, 32).Select(static b => (byte)b)];

    private readonly List<string> _events = [];
    private readonly List<AttributionRevenue> _payments = [];
    private DesktopStore _store = null!;
    /// <summary>
    /// The player's answer on the store screen: true buys, false cancels, and null leaves the
    /// question open because the answer callback is not called. It is read when the store asks, so
    /// a test can change it after construction.
    /// </summary>
    private bool? _answer = true;

    /// <summary>
    /// Sets up the case that succeeds: a signing key, a store, one product on sale, a permission
    /// for the same product with an account id, and a pay reply that credits it. A later Reply for
    /// the same command replaces the one given here.
    /// </summary>
    public StorePurchaseTests()
    {
        DesktopServices.StoreKey = Key;
        AdJustEventManager.RevenueSink = _payments.Add;
        NewStore();
        SetShop("CASH:1200");
        Reply("ToS_CHECK_STOREPRODUCT", """ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.1200","obfuscatedAccountId":"acct-1","payload":"acct-1"}""");
        Reply("ToS_PAY_STOREPRODUCT", """ToC_PAY_STOREPRODUCT|{"datas":{"credited":"Y"},"C_PlayerData":{"COIN":"GAME:2000000"}}""");
    }

    private static StoreInAppUtil Store => (StoreInAppUtil)InAppUtil.GetInstance();

    // The desktop store of this run of the program; a new one is a later start on the same device.
    private void NewStore()
    {
        _store = new DesktopStore { Ask = (_, _, answer) => { if (_answer is { } buy) { answer(buy); } } };
        // The lambda reads the field when it is called, so a manager created after another
        // NewStore gets the newer store.
        StoreInAppUtil.Service = () => _store;
    }

    /// <summary>
    /// Replaces the whole shop with one product priced in dollars. The price is a text of kind and
    /// amount, such as "CASH:1200", so a test can also pass a malformed one.
    /// </summary>
    private static void SetShop(string price) => WebServerData.GetInstance().shopDatas.Init(new()
    {
        ["COIN"] = new()
        {
            [Product] = new P_Product
            {
                type = "STORE", name = "Pile of coins", price = price,
                opts = new() { ["PRICE_UNIT"] = "USD", ["ADJUST"] = "py1200" },
            },
        },
    });

    private void StartStore()
    {
        // The handlers go on before Init, since "ready" can be raised from there on and would
        // otherwise be missed. The getter hands out the current manager, so after a destroyed one
        // this wires up its successor.
        var store = Store;
        store.OnInit += () => _events.Add("ready");
        store.callBackPurchaseSuccess += () => _events.Add("success");
        store.callBackPurchaseFailed += () => _events.Add("failed");
        store.Init();
        Settle();
    }

    /// <summary>
    /// Null means that the purchase was refused at once and no request was made.
    /// </summary>
    private RequestObject? Buy() => Store.PurchaseOrNull(1200, Product, "USD");

    [Fact]
    public void A_purchase_hands_the_receipt_to_the_server_and_is_confirmed_only_after_its_answer()
    {
        StartStore();
        (bool Open, int Events, bool OwnDim)? atSend = null;
        // Takes a snapshot as the receipt is posted. The expected (true, 1, false) means that the
        // store still holds the receipt, "ready" is the single event so far, and the purchase's
        // own dimmer is already off.
        Web.Posting += command =>
        {
            if (command == "ToS_PAY_STOREPRODUCT")
            {
                atSend = (_store.WithID(Product)!.HasReceipt, _events.Count, Store.isShowDimmed);
            }
        };

        Buy();
        Settle();

        var datas = LastBody("ToS_PAY_STOREPRODUCT")!["datas"]!.AsObject();
        // Compares the order of the keys as well as their names.
        Assert.Equal(["signedData", "signature", "productId", "EVENTID", "currency", "price"], datas.Select(pair => pair.Key));
        // The listed 1200 is in cents, hence "12.00 USD". EVENTID is sent as an empty text when no
        // product with an event is held.
        Assert.Equal((Product, "USD", "12.00 USD", ""), ((string?)datas["productId"], (string?)datas["currency"], (string?)datas["price"], (string?)datas["EVENTID"]));
        var signed = (string)datas["signedData"]!;
        // The signature covers the exact text in signedData, so that text must reach the server
        // without being parsed and written again.
        Assert.Equal(DesktopReceipt.Sign(Key, signed), (string?)datas["signature"]);
        Assert.Equal("acct-1", (string?)JsonNode.Parse(signed)!["obfuscatedAccountId"]);
        // Micros are millionths of the main unit: 1200 cents are 12 dollars, and 12 x 1,000,000 =
        // 12,000,000.
        Assert.Equal(12_000_000L, (long)JsonNode.Parse(signed)!["priceAmountMicros"]!);
        Assert.Equal((true, 1, false), atSend);
        Assert.Equal(["ready", "success"], _events);
        Assert.False(_store.WithID(Product)!.HasReceipt);
        // Confirming takes the purchase out of the store's file as well, which leaves an empty
        // JSON array. An entry left there would be sent again at the next start.
        Assert.Equal("[]", File.ReadAllText(DesktopStore.FilePath));
        Assert.Equal([new AttributionRevenue("py1200", 12.0, "USD", null, null)], _payments);
    }

    /// <summary>
    /// The card shop's memberships come in its own group, beside the casino shop's, and are sold in won, a currency
    /// without a minor unit: the listed amount is whole won, shown as the card shop writes it and paid as such.
    /// </summary>
    [Fact]
    public void A_card_shop_membership_sold_for_money_is_bought_on_the_store_in_won()
    {
        const string membership = "cl_membership_gold_cash";
        WebServerData.GetInstance().shopDatas.Init(new()
        {
            ["MEMBERSHIP"] = new()
            {
                [membership] = new P_Product { type = "STORE", name = "골드 멤버십", price = "CASH:5500", opts = new() { ["PRICE_UNIT"] = "KRW" } },
            },
        });
        // The permission has to name the product being bought, so the default reply for the coin
        // product would stop this purchase.
        Reply("ToS_CHECK_STOREPRODUCT", """ToC_CHECK_STOREPRODUCT|{"productId":"cl_membership_gold_cash","obfuscatedAccountId":"acct-1","payload":"acct-1"}""");
        string? asked = null;
        // Replaces the default answer in order to record the name and price that the store screen
        // shows, then buys.
        _store.Ask = (name, price, answer) => { asked = name + " " + price; answer(true); };
        StartStore();

        Store.PurchaseOrNull(5500, membership, "KRW");
        Settle();

        Assert.Equal("골드 멤버십 5,500원", asked);
        var datas = LastBody("ToS_PAY_STOREPRODUCT")!["datas"]!;
        Assert.Equal((membership, "KRW"), ((string?)datas["productId"], (string?)datas["currency"]));
        var signed = JsonNode.Parse((string)datas["signedData"]!)!;
        // Won has no minor unit, so 5500 is not divided by 100 first: 5500 x 1,000,000 =
        // 5,500,000,000 micros.
        Assert.Equal((5_500_000_000L, "KRW"), ((long)signed["priceAmountMicros"]!, (string?)signed["priceCurrencyCode"]));
        Assert.Equal(["ready", "success"], _events);
    }

    /// <summary>
    /// Dollars are listed in cents and shown with two decimals, so 1200 gives 12.00. Won is listed
    /// whole and shown with a thousands separator, so 11000 gives 11,000원.
    /// </summary>
    [Theory]
    [InlineData(1200, "USD", "12.00 USD")]
    [InlineData(5500, "KRW", "5,500원")]
    [InlineData(11_000, "KRW", "11,000원")]
    public void The_store_writes_a_price_in_its_currencys_own_units(long listed, string currency, string shown)
    {
        WebServerData.GetInstance().shopDatas.Init(new()
        {
            ["COIN"] = new() { [Product] = new P_Product { type = "STORE", name = "x", price = "CASH:" + listed, opts = new() { ["PRICE_UNIT"] = currency } } },
        });

        Assert.Equal(shown, DesktopStore.ShopPrice(Product)!.LocalizedPriceString);
    }

    [Fact]
    public void A_second_press_while_a_purchase_is_pending_sends_nothing()
    {
        StartStore();
        // With no answer to the permission request, the first purchase stays pending while the
        // second press comes.
        Web.Unanswered.Add("ToS_CHECK_STOREPRODUCT");

        Assert.NotNull(Buy());
        Assert.Null(Buy());
        Settle();

        Assert.Equal(1, Count("ToS_CHECK_STOREPRODUCT"));
        Assert.True(Store.IsPurchasePending);
    }

    /// <summary>Permission replies that cannot go ahead: each tells the player and ends the purchase.</summary>
    [Theory]
    [InlineData("""ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.1200","obfuscatedAccountId":""}""", "CASH:1200")]
    [InlineData("""ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.9999","obfuscatedAccountId":"acct-1"}""", "CASH:1200")]
    [InlineData("""ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.1200","obfuscatedAccountId":"acct-1"}""", "CASH:-1200")]
    [InlineData("""ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.1200","obfuscatedAccountId":"acct-1"}""", "CASH:9223372036854775807")]
    [InlineData("""ToC_CHECK_STOREPRODUCT|{"productId":"cardlume.casino.1200","obfuscatedAccountId":"acct-1"}""", "CASH:twelve")]
    public void A_purchase_that_cannot_go_ahead_says_so_and_opens_no_store_screen(string permission, string price)
    {
        // The first two rows break the permission, with an empty account id and with another
        // product's id. The other three break the price: a negative amount, the largest long,
        // whose value in micros would not fit a long, and a word in place of a number.
        SetShop(price);
        bool asked = false;
        // Records only that the screen was opened. It never answers, so a purchase that got this
        // far would stay pending.
        _store.Ask = (_, _, _) => asked = true;
        StartStore();
        Reply("ToS_CHECK_STOREPRODUCT", permission);

        Buy();
        Settle();

        Assert.False(asked);
        Assert.Equal(LocalizingManager.GetStr("error_purchase"), ShownCommon()?.Message);
        Assert.False(Store.IsPurchasePending);
        Assert.Equal(0, Count("ToS_PAY_STOREPRODUCT"));
    }

    [Fact]
    public void A_cancel_on_the_store_screen_fails_quietly_and_frees_the_next_purchase()
    {
        _answer = false;
        StartStore();

        Buy();
        Settle();

        Assert.Equal(["ready", "failed"], _events);
        Assert.Null(ShownCommon());
        // A dimmer that was never created and one that is hidden both count as gone.
        Assert.False(Manager.Get(PopupManager.POP_DIMMED)?.ActiveSelf ?? false);
        // A purchase still pending would make this return null, so a result shows that the cancel
        // released it.
        Assert.NotNull(Buy());
    }

    [Fact]
    public void A_purchase_before_the_store_is_ready_is_refused_with_a_message()
    {
        // Without a signing key the store does not become ready, so the purchase is turned away
        // before any permission request is posted.
        DesktopServices.StoreKey = null;
        StartStore();

        Assert.Null(Buy());

        Assert.Equal(LocalizingManager.GetStr("error_purchase"), ShownCommon()?.Message);
        Assert.Equal(0, Count("ToS_CHECK_STOREPRODUCT"));
    }

    [Fact]
    public void A_store_without_products_fails_to_start_and_its_message_offers_the_restart()
    {
        // Both the prepared product list and the shop display table are emptied, so the store
        // finds nothing to offer when it starts.
        WebServerData.GetInstance().shopDatas.list_store_init_product.Clear();
        TableManager.GetInstance().TABLE_SHOP_DISPLAY = [];

        StartStore();

        // Compares only the beginning, as the message may carry more text after the localized
        // part.
        Assert.StartsWith(LocalizingManager.GetStr("err_initshop"), ShownCommon()?.Message, StringComparison.Ordinal);
        Assert.Equal(LocalizingManager.GetStr("btn_cancel"), ShownCommon()!.CancelLabel);
    }

    [Fact]
    public void A_purchase_open_at_a_later_start_goes_to_the_server_again_and_is_kept_until_it_is_accepted()
    {
        StartStore();
        // The server answers with a fault, so the receipt was delivered but not accepted. The
        // purchase must remain in the store's file for the next start.
        Reply("ToS_PAY_STOREPRODUCT", """ToC_ERROR|{"errorPopup":{"type":"TXT","title":"Error","text":"busy","options":{"CODE":"SERVER_FAULT"}}}""");
        Buy();
        Settle();
        var transaction = _store.WithID(Product)!.TransactionId;

        // A later start of the program: a new store and manager on the same device.
        Component.Destroy(InAppUtil.GetInstance().Node);
        // Runs a frame between destroying the old manager and starting again, so that Store then
        // gives a new one.
        Host.Step();
        NewStore();
        Reply("ToS_PAY_STOREPRODUCT", """ToC_PAY_STOREPRODUCT|{"datas":{"credited":"Y"}}""");
        // Drops the first run's events, so that the list below belongs to the later start alone.
        _events.Clear();
        StartStore();

        // One request comes from the purchase and one from the later start, which sends the open
        // receipt without another Buy.
        Assert.Equal(2, Count("ToS_PAY_STOREPRODUCT"));
        Assert.Equal(["ready", "success"], _events);
        Assert.False(_store.WithID(Product)!.HasReceipt);
        // The revenue is reported when the server accepts the receipt, so the failed first attempt
        // adds no payment and the two attempts together count once.
        Assert.Single(_payments);
        Assert.Equal(new AttributionRevenue("py1200", 12.0, "USD", null, null), _payments[0]);
        Assert.NotNull(transaction);
    }

    /// <summary>A receipt the server refuses (a product sold once that the player has had, a forged one): the purchase stays open with the store, unconfirmed.</summary>
    [Theory]
    [InlineData("BOUGHT_ONCE")]
    [InlineData("RECEIPT_FORGED")]
    public void A_refused_receipt_leaves_the_purchase_open_with_the_store(string code)
    {
        StartStore();
        // The refusal code is joined into the reply text, so each row gives an error popup that
        // differs only in its CODE option.
        Reply("ToS_PAY_STOREPRODUCT", "ToC_ERROR|{\"errorPopup\":{\"type\":\"TXT\",\"title\":\"오류\",\"text\":\"x\",\"options\":{\"CODE\":\"" + code + "\"}}}");

        Buy();
        Settle();

        Assert.Equal(1, Count("ToS_PAY_STOREPRODUCT"));
        // A refusal raises neither success nor failed. The receipt stays with the store, yet the
        // manager is no longer pending and can take another purchase.
        Assert.Equal(["ready"], _events);
        Assert.True(_store.WithID(Product)!.HasReceipt);
        Assert.False(Store.IsPurchasePending);
    }

    /// <summary>Receipt texts that are no desktop store receipt: no record, so nothing is sent.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"Store":"DesktopStore"}""")]
    [InlineData("""{"Payload":"not json"}""")]
    [InlineData("""{"Payload":"{\"json\":\"{}\"}"}""")]
    [InlineData("""{"Payload":"{\"signature\":\"s\"}"}""")]
    [InlineData("""{"Payload":"{\"json\":\"not json\",\"signature\":\"s\"}"}""")]
    [InlineData("""{"Payload":"{\"json\":5,\"signature\":\"s\"}"}""")]
    public void A_receipt_of_another_form_makes_no_record(string receipt) => Assert.Null(InAppUtil.CreatePayStoreProduct(receipt));

    [Fact]
    public void The_record_of_a_receipt_takes_its_texts_unchanged_and_the_held_products_event_id()
    {
        // The event id comes from the product held in this static field and not from the receipt.
        // Dispose clears the field so that later tests send an empty EVENTID again.
        ProductPopupManager.infoProduct = new P_Product { opts = new() { ["EVENTID"] = "EVT-7" } };
        var receipt = DesktopReceipt.Receipt("T-1", """{"ProductId":"p1","x":1}""", "c2lnbg==");

        var record = InAppUtil.CreatePayStoreProduct(receipt)!;

        // The product id is read from ProductId inside the purchase text, while the text and the
        // signature pass through as they are.
        Assert.Equal(new Dictionary<string, string>
        {
            ["signedData"] = """{"ProductId":"p1","x":1}""", ["signature"] = "c2lnbg==", ["productId"] = "p1", ["EVENTID"] = "EVT-7",
        }, record.datas);
    }

    /// <summary>
    /// The price is a comma-separated list of kind and amount, of which the CASH entry counts:
    /// "COIN:5,CASH:1200" gives 1200. A missing entry, an amount that is no number, an empty price
    /// and an unknown product give 0.
    /// </summary>
    [Theory]
    [InlineData("COIN:5,CASH:1200", 1200)]
    [InlineData("COIN:5", 0)]
    [InlineData("CASH:lots", 0)]
    [InlineData("", 0)]
    public void The_KRW_amount_is_the_cash_entry_of_the_price(string price, int amount)
    {
        SetShop(price);

        Assert.Equal(amount, Store.GetKRW(Product));
        Assert.Equal(0, Store.GetKRW("no_such_product"));
    }

    [Fact]
    public void The_purchase_data_and_its_signature_are_those_the_server_verifies()
    {
        // All inputs are fixed, the time included, so the whole text can be compared. The price of
        // 12 becomes 12000000 micros.
        var data = DesktopReceipt.PurchaseData("DESKTOP.0001", "coin_01", 1_938_413_289_000, "x", 12m, "USD");

        Assert.Equal(
            """{"orderId":"DESKTOP.0001","packageName":"cardlume.desktop","ProductId":"coin_01","purchaseTime":1938413289000,"purchaseState":0,"obfuscatedAccountId":"x","priceAmountMicros":12000000,"priceCurrencyCode":"USD","quantity":1}""",
            data);
        // Pins the signature for this key and text. Changing the name, order or spacing of a field
        // changes the signed text, and a verifier that expects the old form would no longer agree.
        Assert.Equal("/hZi2zP3fKN05C6WNnu7BBnvU6Y6xKXz0/T1PDV5Wu0=", DesktopReceipt.Sign(Key, data));
    }

    /// <summary>
    /// The held product and the tables live in static or shared managers, so they are put back
    /// before the base class takes the scene down.
    /// </summary>
    public override void Dispose()
    {
        ProductPopupManager.infoProduct = null;
        TableManager.GetInstance().LoadPatchTable(null);
        base.Dispose();
    }
}
