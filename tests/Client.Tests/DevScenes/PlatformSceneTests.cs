/*
 * Runs the platform service test scenes, from advertising and push settings to sign-in and the
 * store, without real services behind them. A test loads a scene, calls its controller or presses
 * a button by path, steps frames where the outcome needs them, and reads the result from the
 * service singletons or the scene's own nodes. The sign-in tests share the id kept in the
 * key-value store, so the one that needs a fresh id clears it first. Purchases are caught by a
 * recording store put in place of the running one.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The platform service scenes against the desktop stand-ins and canned web replies.</summary>
public sealed class PlatformSceneTests : DevSceneTest
{
    [Fact]
    public void The_advertising_scene_initialises_the_ad_service()
    {
        var scene = Load<TestAdmobUtil>(TestAdmobUtil.SceneName);

        scene.OnButton(1);
        Host.Step(3);

        Assert.True(AdmobUtil.GetInstance()!.isInit);
    }

    /// <summary>
    /// Loading alone must switch both settings on; no button is pressed.
    /// </summary>
    [Fact]
    public void The_notification_scene_switches_both_push_settings_on()
    {
        Load<TestLocalNotification>(TestLocalNotification.SceneName);

        var settings = PlayerSettingData.GetInstance();
        Assert.True(settings.IsAllowPush);
        Assert.True(settings.IsAllowNightPush);
    }

    [Fact]
    public void The_age_verification_scene_signs_in_with_the_typed_id_then_offers_its_cases()
    {
        var scene = Load<TestAgeverification>(TestAgeverification.SceneName);
        Assert.False(scene.grid!.ActiveSelf);
        // An empty id must stop the sign-in before its first request, so no ToS_INIT is posted.
        scene.tf_input!.Text = "";
        scene.SignIn();
        Assert.Equal(0, Count("ToS_INIT"));

        // A typed id becomes the identity with a dev: prefix, while the bare id is what gets
        // stored for the next visit.
        scene.tf_input.Text = "31";
        scene.SignIn();
        Host.Step(3);
        Assert.Equal(1, Count("ToS_AUTH"));
        Assert.Equal("dev:31", WebServerManager.GetInstance()!.IdpUserId);
        Assert.Equal("31", KeyValueStore.Default.GetString(TestServer.IdKey));

        // The chain's last reply, after the terms the player agrees to.
        WebServerManager.GetInstance()!.OnInitComplete!(new ToC_INIT());
        Assert.True(scene.grid.ActiveSelf);
        Assert.False(scene.login!.ActiveSelf);
    }

    [Fact]
    public void A_failed_verification_shows_the_pages_message()
    {
        Load<TestAgeverification>(TestAgeverification.SceneName);

        TestAgeverification.Run(2);
        Host.Step(2);

        // The expected text is Korean for "identity verification failed".
        var popup = PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;
        Assert.Equal("본인인증 실패", popup.Message);
    }

    [Fact]
    public void The_advertising_data_scene_feeds_the_first_data_once_at_start_and_each_feed_announces_both_changes()
    {
        // The handlers go on before the load, because the scene feeds its first data while
        // starting and that feed must be counted.
        var ads = AdvertisingManager.GetInstance;
        int data = 0, lottery = 0;
        ads.OnChangeAdData += () => data++;
        ads.OnChangeLottertyData += () => lottery++;
        var scene = Load<TestAdvertising>(TestAdvertising.SceneName);
        Assert.Equal((1, 1), (data, lottery));

        scene.Node.Find("btn3")!.GetComponent<Button>()!.Press();
        // Checked without stepping a frame, so both events have to be raised within the press
        // itself.
        Assert.Equal((2, 2), (data, lottery));
    }

    [Theory]
    [InlineData("btn6", "LOTTERYTICKET_LUCKY")]
    [InlineData("btnVelmora", "LOTTERYTICKET_VELMORA")]
    public void A_lottery_button_opens_the_ticket_popup_of_its_grade(string button, string grade)
    {
        var scene = Load<TestAdvertising>(TestAdvertising.SceneName);
        scene.Node.Find(button)!.GetComponent<Button>()!.Press();
        Host.Step(2);

        // Both grades carry the same method and reward options and differ in the title, which is
        // why the grade is compared against the title.
        var ticket = Scenes.FindFirst<Cardlume.CardLobby.Events.PopLotteryTicket>()!;
        Assert.Equal(grade, ticket.popupData!.title);
        Assert.Equal(("ADVERTISING", "CHIP:1200000"), (ticket.popupData.options!["METHOD"], ticket.popupData.options["REWARD"]));
    }

    [Fact]
    public void The_sign_in_button_of_the_advertising_scene_uses_the_test_identity()
    {
        var scene = Load<TestAdvertising>(TestAdvertising.SceneName);
        scene.Node.Find("btn4")!.GetComponent<Button>()!.Press();
        Assert.Equal("dev:5555", WebServerManager.GetInstance()!.IdpUserId);
    }

    [Fact]
    public void The_google_play_panel_shows_the_id_token_masked_now_and_a_second_later()
    {
        var scene = Load<TestLogin_GooglePlay>(TestLogin_GooglePlay.SceneName);
        var firebase = FirebaseManager.GetInstance()!;
        // The service is initialised and signed in before OnLogin, since the panel has to have an
        // id token to show.
        firebase.Init();
        var credential = new DesktopCredential(SignInType.Google, "someone");
        firebase.FirebaseLoginWithPlatform(credential);

        scene.OnLogin();
        Assert.Equal(TokenMask.Mask(credential.IdToken), scene.tf_output!.Text);
        // Blanked so the next check can't pass on the text left from the first write. The mask
        // seen after 1.1 seconds proves that the panel wrote it again.
        scene.tf_output.SetTextWithoutNotify("");
        Host.StepSeconds(1.1);
        Assert.Equal(TokenMask.Mask(credential.IdToken), scene.tf_output.Text);
        // Guards against a mask that leaves the whole token readable inside its output.
        Assert.DoesNotContain(credential.IdToken, scene.tf_output.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_google_sign_in_scene_shows_its_panels_on_the_services_start_and_follows_sign_in_and_failure()
    {
        var scene = Load<TestLogin_GoogleSignIn>(TestLogin_GoogleSignIn.SceneName);
        // Both panels must already be showing straight after the load, before anyone has signed
        // in.
        Assert.True(scene.go_google!.ActiveSelf);
        Assert.True(scene.go_firebase!.ActiveSelf);

        FirebaseManager.GetInstance()!.FirebaseLoginWithPlatform(new DesktopCredential(SignInType.Google, "someone"));
        Assert.Equal("FirebaseSignIn", scene.tf_output!.Text);

        Messenger.Broadcast(TestLogin_GoogleSignIn.LoginFail);
        Assert.Equal("OnAuthenticateFail", scene.tf_output.Text);
    }

    [Fact]
    public void The_store_scene_offers_the_stored_id_or_a_random_one_and_its_sign_in_keeps_the_id()
    {
        // An empty stored id counts as none, so the scene falls back to a random number. InRange
        // includes both ends, 1 and 10000.
        KeyValueStore.Default.SetString(TestServer.IdKey, "");
        var fresh = Load<TestInAppUtil>(TestInAppUtil.SceneName);
        Assert.InRange(int.Parse(fresh.tf_input!.Text, System.Globalization.CultureInfo.InvariantCulture), 1, 10000);

        fresh.tf_input.Text = "4321";
        fresh.SignIn();
        Assert.Equal("dev:4321", WebServerManager.GetInstance()!.IdpUserId);
        Assert.Equal(TestInAppUtil.TestPlatform, PlatformLoginManager.GetInstance()!.LoginPlatform);
        Assert.False(fresh.login_test!.ActiveSelf);

        // The second load proves that the sign-in saved the id: 4321 comes back where a random
        // number would otherwise stand.
        var again = Load<TestInAppUtil>(TestInAppUtil.SceneName);
        Assert.Equal("4321", again.tf_input!.Text);
    }

    [Fact]
    public void The_store_scene_makes_one_button_per_store_product_of_the_start_list()
    {
        var scene = Load<TestInAppUtil>(TestInAppUtil.SceneName);
        var shop = WebServerData.GetInstance().shopDatas;
        // Replaced before CollectProducts, which reads the list; MakeButtons then works from what
        // was collected, so the two calls must keep this order.
        shop.list_store_init_product =
        [
            new Dictionary<string, P_Product>(StringComparer.Ordinal)
            {
                ["coin_01"] = new() { type = "STORE" },
                ["coin_02"] = new() { type = "STORE", price = "CASH:1200" },
                ["event_01"] = new() { type = "ITEM" },
            },
        ];

        scene.CollectProducts();
        scene.MakeButtons();

        // The ITEM entry is left out, as its type is not STORE.
        Assert.Equal(["coin_01", "coin_02"], scene.products.Keys);
        // A label is the product id, a colon and the price, so a product without a price ends in
        // the bare colon.
        Assert.Equal(["coin_01:", "coin_02:CASH:1200"], scene.buttons.Keys.Select(b => b.Find("tf")!.GetComponent<Text>()!.Content));
        Assert.All(scene.buttons.Keys, b => Assert.True(b.ActiveSelf));
    }

    /// <summary>
    /// The price has to split at the colon into exactly two parts. CASH:1200 buys at 1200, and
    /// CASH:lots still starts a purchase, at 0, because its amount is not a number. With one part,
    /// as in 1200, or three, as in CASH:12:00, nothing is bought.
    /// </summary>
    [Theory]
    [InlineData("CASH:1200", "1200")]
    [InlineData("CASH:lots", "0")]
    [InlineData("1200", null)]
    [InlineData("CASH:12:00", null)]
    public void A_purchase_starts_only_for_a_price_of_one_kind_and_one_amount_at_the_stores_own_price(string price, string? bought)
    {
        Load<TestInAppUtil>(TestInAppUtil.SceneName);
        WebServerData.GetInstance().shopDatas.Init(new Dictionary<string, Dictionary<string, P_Product>>(StringComparer.Ordinal)
        {
            [ShopData.COIN] = new(StringComparer.Ordinal)
            {
                ["coin_02"] = new P_Product { type = "COIN", price = price, opts = new(StringComparer.Ordinal) { [TestInAppUtil.PriceUnit] = "USD" } },
            },
        });
        var store = new Node("[InAppUtil]").AddComponent<RecordingStore>();
        // Payment reaches the store through this static field, so the recorder has to be in place
        // before the call.
        InAppUtil.instance = store;

        TestInAppUtil.Payment("coin_02");
        Assert.Equal(bought is null ? [] : [bought + " coin_02 USD"], store.Purchases);
    }

    /// <summary>
    /// Notes each purchase as amount, product and currency in one string and returns null, so no
    /// request object exists to wait on.
    /// </summary>
    private sealed class RecordingStore : InAppUtil
    {
        public List<string> Purchases { get; } = [];

        public override RequestObject? PurchaseOrNull(long price, string productId, string currency)
        {
            Purchases.Add(price + " " + productId + " " + currency);
            return null;
        }
    }
}
