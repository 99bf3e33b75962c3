/*
 * Runs the stores PCInAppUtil and OneStoreInAppUtil against canned server replies and checks what
 * was opened, posted, stored and announced. The constructor clears the key-value store and sets a
 * default check reply, which a test replaces by calling Reply for the same request. A purchase
 * starts with PurchaseOrNull and a check request, goes on to a browser page or a billing launch,
 * and ends with a pay request that hands the proof to the server. ScriptedBilling takes the
 * billing service's place and reports back through OneStoreCallbacks inside the call itself.
 */
using Cardlume.Client.Tests.Platform.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The desktop payment-page store and the ONE store variant, over canned replies and a scripted billing service.</summary>
public sealed class OtherStoreTests : PlatformScene
{
    /// <summary>
    /// Serves twice: as the userToken of the default check reply, and as the address expected in
    /// the browser and in the paymentPage of the pay request.
    /// </summary>
    private const string Page = "http://127.0.0.1:5000/pay/100001.coin_01.n.1.m";

    public OtherStoreTests()
    {
        // The waiting payment page is kept here under PendingPageKey, so one left by another test
        // would upset the HasKey checks.
        KeyValueStore.Default.DeleteAll();
        Reply("ToS_CHECK_STOREPRODUCT", "ToC_CHECK_STOREPRODUCT|{\"productId\":\"coin_01\",\"payload\":\"acct\",\"obfuscatedAccountId\":\"acct\",\"userToken\":\"" + Page + "\"}");
    }

    /// <summary>
    /// Names the node after the store type, so PCInAppUtil sits on a node called "[PCInAppUtil]".
    /// </summary>
    private static T MakeStore<T>()
        where T : InAppUtil, new() => new Node("[" + typeof(T).Name + "]").AddComponent<T>();

    [Fact]
    public void The_payment_page_opens_in_the_browser_and_OK_after_paying_hands_it_to_the_server()
    {
        var store = MakeStore<PCInAppUtil>();
        int successes = 0;
        store.callBackPurchaseSuccess += () => successes++;
        Reply("ToS_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT|{\"datas\":{\"credited\":\"Y\"}}");

        store.PurchaseOrNull(1200, "coin_01", "USD");
        Settle();
        // Read before PopupDelay has passed: the screen is dimmed while the question is still to
        // come, and the value is kept because later steps change the popups.
        var dimmed = Manager.Get(PopupManager.POP_DIMMED)?.ActiveSelf ?? false;
        Host.StepSeconds(PCInAppUtil.PopupDelay);
        var ask = ShownCommon()!;
        // The browser page is open by now; pressing the submit button is the player's word that
        // the payment is made, and the pay request follows from it.
        ask.btn_submit!.Press();
        Settle();

        Assert.Equal([Page], Opened);
        Assert.True(dimmed);
        Assert.Equal(("결제", "확인", false), (ask.Title, ask.SubmitLabel, ask.UseClose));
        Assert.Equal(Page, (string?)LastBody("ToS_PAY_STOREPRODUCT")!["datas"]!["paymentPage"]);
        Assert.Equal(1, successes);
        // A credited page must be forgotten, or the next start would hand it in again.
        Assert.False(KeyValueStore.Default.HasKey(PCInAppUtil.PendingPageKey));
    }

    [Fact]
    public void A_page_not_paid_yet_stays_waiting_and_is_handed_in_again_at_the_next_start()
    {
        var store = MakeStore<PCInAppUtil>();
        // The server answers with an error coded PAYMENT_NOT_DONE, which must leave the page
        // stored instead of dropping it.
        Reply("ToS_PAY_STOREPRODUCT", """ToC_ERROR|{"errorPopup":{"type":"TXT","title":"Error","text":"not yet","options":{"CODE":"PAYMENT_NOT_DONE"}}}""");
        store.PurchaseOrNull(1200, "coin_01", "USD");
        Settle();
        store.CreatePopCheckReceipts();
        Settle();
        // Taken now because the successful second attempt deletes the key, so a read at the end
        // could not show that the page had waited.
        var waiting = KeyValueStore.Default.GetString(PCInAppUtil.PendingPageKey, "");

        Reply("ToS_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT|{\"datas\":{\"credited\":\"Y\"}}");
        store.Init();
        Host.StepSeconds(1.1);
        Settle();

        Assert.Equal(Page, waiting);
        // One request was answered with the error, the other followed Init after the reply had
        // been swapped.
        Assert.Equal(2, Count("ToS_PAY_STOREPRODUCT"));
        Assert.False(KeyValueStore.Default.HasKey(PCInAppUtil.PendingPageKey));
    }

    [Fact]
    public void A_payment_address_that_is_no_web_page_is_not_opened()
    {
        // The address is present and well formed but has a file scheme, so a check for a missing
        // address alone would let it through to the browser.
        Reply("ToS_CHECK_STOREPRODUCT", "ToC_CHECK_STOREPRODUCT|{\"productId\":\"coin_01\",\"userToken\":\"file:///etc/passwd\"}");
        var store = MakeStore<PCInAppUtil>();

        store.PurchaseOrNull(1200, "coin_01", "USD");
        Settle();

        Assert.Empty(Opened);
        // A refused address is not kept as an open receipt either, so a later start has nothing to
        // hand in.
        Assert.Null(store.CheckIncompletedReceipts());
    }

    [Fact]
    public void A_ONE_store_purchase_in_retry_starts_the_restart_instead_and_hands_in_the_open_purchases()
    {
        // The payload "dp" differs from the "acct" of the default check reply, so finding "dp"
        // consumed shows that the purchase came from the query and not from a new sale.
        var billing = new ScriptedBilling { Open = [new OneStorePurchaseData { productId = "coin_01", developerPayload = "dp", json = "{}" }] };
        OneStoreInAppUtil.Billing = () => billing;
        var store = MakeStore<OneStoreInAppUtil>();
        // In this state PurchaseOrNull returns null and restarts the connection and its queries;
        // the check request is not sent, hence the count of 0 below.
        store.currState = OneStoreInAppUtil.STATE.RETRY_INIT;
        Reply("ToS_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT|{\"datas\":{}}");

        var request = store.PurchaseOrNull(1200, "coin_01", "KRW");
        // Waits for the consumption, which comes after the pay request, so the posted body can be
        // read once this returns.
        Host.StepUntil(() => billing.Consumed.Count > 0, 120);

        Assert.Null(request);
        Assert.Equal(0, Count("ToS_CHECK_STOREPRODUCT"));
        Assert.Equal(OneStoreInAppUtil.STATE.QUERY_PRODUCTS_SUCCESS, store.CurrState);
        var datas = LastBody("ToS_PAY_STOREPRODUCT")!["datas"]!.AsObject();
        // Sequences are compared in order, so this fixes the order of the fields as well as their
        // names.
        Assert.Equal(["productType", "purchaseData", "signature", "result"], datas.Select(pair => pair.Key));
        Assert.Equal(["dp"], billing.Consumed);
    }

    [Fact]
    public void A_ONE_store_permission_without_a_payload_ends_the_purchase_silently()
    {
        var billing = new ScriptedBilling();
        OneStoreInAppUtil.Billing = () => billing;
        var store = MakeStore<OneStoreInAppUtil>();
        // Setting both flags by hand lets the purchase go ahead without a connection and a product
        // query first.
        store.isServiceConnection = true;
        store.isQueryProducts = true;
        Reply("ToS_CHECK_STOREPRODUCT", "ToC_CHECK_STOREPRODUCT|{\"productId\":\"coin_01\",\"payload\":\"\"}");

        store.PurchaseOrNull(1200, "coin_01", "KRW");
        Settle();

        // Silent means both things: no purchase flow is launched and no common popup tells the
        // player why.
        Assert.Empty(billing.Launched);
        Assert.Null(ShownCommon());
    }

    [Fact]
    public void A_ONE_store_purchase_accepted_by_the_server_is_consumed_and_announced_once()
    {
        var billing = new ScriptedBilling();
        OneStoreInAppUtil.Billing = () => billing;
        var store = MakeStore<OneStoreInAppUtil>();
        store.isServiceConnection = true;
        store.isQueryProducts = true;
        int successes = 0;
        store.callBackPurchaseSuccess += () => successes++;
        Reply("ToS_PAY_STOREPRODUCT", "ToC_PAY_STOREPRODUCT|{\"datas\":{}}");

        store.PurchaseOrNull(1200, "coin_01", "KRW");
        Settle();
        // LaunchPurchaseFlow only records its call, so the test itself reports the finished
        // purchase, as number 1 of 1 and with the payload the check reply gave.
        Scenes.FindFirst<OneStoreCallbacks>()!.PurchaseUpdateSuccess(new OneStorePurchaseData { productId = "coin_01", developerPayload = "acct", json = "{}" }, "sig", 1, 1);
        Settle();

        Assert.Equal(["coin_01:acct"], billing.Launched);
        Assert.Equal(["acct"], billing.Consumed);
        Assert.Equal(1, successes);
    }

    /// <summary>A billing service that connects and answers its queries at once, through the callback object.</summary>
    private sealed class ScriptedBilling : IOneStoreBilling
    {
        /// <summary>
        /// Purchases that QueryPurchases reports as still open; the default is none.
        /// </summary>
        public List<OneStorePurchaseData> Open { get; init; } = [];

        public List<string> Launched { get; } = [];

        public List<string> Consumed { get; } = [];

        /// <summary>
        /// Null until StartConnection has run. Both queries use it without a check, so they must
        /// come after the connection.
        /// </summary>
        public OneStoreCallbacks? Callbacks { get; private set; }

        public bool IsServiceConnected { get; private set; }

        public void StartConnection(string base64EncodedPublicKey, OneStoreCallbacks callbacks)
        {
            // Both properties are set before the callback, because the receiver may start its
            // queries from inside ServiceConnection and they need Callbacks.
            Callbacks = callbacks;
            IsServiceConnected = true;
            callbacks.ServiceConnection(new OneStoreResult(0, "ok"));
        }

        public void QueryProductDetails(IReadOnlyList<string> productIds, string productType) => Callbacks!.QueryProductDetailsSuccess(null, 1, 1);

        public void QueryPurchases(string productType)
        {
            // An empty list still gives one answer, a null purchase numbered 0 of 0; the loop
            // below would leave the caller without a reply.
            if (Open.Count == 0)
            {
                Callbacks!.QueryPurchasesSuccess(null, "", 0, 0);
                return;
            }
            for (int i = 0; i < Open.Count; i++)
            {
                // Positions count from 1, so two open purchases arrive as 1 of 2 and 2 of 2, and
                // the receiver can tell which is last.
                Callbacks!.QueryPurchasesSuccess(Open[i], "sig", i + 1, Open.Count);
            }
        }

        public void LaunchPurchaseFlow(string productId, string productType, string developerPayload) => Launched.Add(productId + ":" + developerPayload);

        public void ConsumePurchase(OneStorePurchaseData purchase, string developerPayload)
        {
            Consumed.Add(developerPayload);
            // Looks the callback object up in the scene instead of using Callbacks, so consuming
            // also works in tests that set the connection flags by hand and have not gone through
            // StartConnection.
            Scenes.FindFirst<OneStoreCallbacks>()!.ConsumeSuccess(purchase);
        }

        public void LaunchLoginFlow()
        {
        }

        public void LaunchUpdateOrInstallFlow()
        {
        }
    }
}
