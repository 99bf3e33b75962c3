/*
 * Exercises purchases, rewarded ads, settings, coupons and account changes by pressing the
 * client's own controls and then comparing client state with the server's store. Most tests sign
 * in on the shared road, trigger an action and step the road until its effect is visible, because
 * replies arrive over later steps. The ad test builds its own road on a clock it can move. Where a
 * web page is involved, a small browser class takes the place of the system's URL opener and
 * completes the page on a background task. The account chooser is static, so it is saved at
 * construction and put back on disposal.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The platform services against the stand-in server, as a player meets them: a store purchase through the desktop
/// store, a rewarded video and its reward, the settings and a coupon, a provider switch, an account deleted and
/// restored at the next sign-in.
/// </summary>
public sealed class PlatformRoadTests : IDisposable
{
    private const string Product = "cardlume.casino.1200";

    private readonly Road _road = new();
    /// <summary>
    /// Captured before a test can replace the static chooser; Dispose restores it so the
    /// replacement does not leak into other tests.
    /// </summary>
    private readonly Action<SignInType, Action<string?>> _chooser = AccountChooser.Choose;

    /// <summary>
    /// Read afresh at each use, so it follows an account switch. Tests that compare accounts copy
    /// it to a local first.
    /// </summary>
    private string UserId => Road.Data.authData.userId!;

    /// <summary>
    /// Comes from the server's store, not from the client's copy, which lets tests compare the two.
    /// </summary>
    private long ServerCoins => _road.Server.Server.Store.Goods.GetGoods(UserId, GoodsKind.Coin);

    // The coin pack's million, with the shop-wide sale's extra half million while the sale runs.
    private long CoinPackCredit => ShopDeals.SaleRuns(_road.Server.Server.Clock.GetUtcNow()) ? 1_500_000 : 1_000_000;

    /// <summary>
    /// A missing node fails with its path in the message, which is easier to trace than a null
    /// reference.
    /// </summary>
    private static void Press(string path) =>
        (Scenes.FindNode(path) ?? throw new InvalidOperationException("No " + path)).GetComponent<Button>()!.Press();

    /// <summary>
    /// Gives null unless the popup is active together with its parents, so it serves as a polling
    /// condition as well as a lookup.
    /// </summary>
    private static T? Shown<T>(string template)
        where T : Component =>
        PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true } node ? node.GetComponent<T>() : null;

    [Fact]
    public void A_product_bought_through_the_desktop_store_is_credited_once_and_counted_in_the_goods()
    {
        _road.SignIn();
        _road.StepUntil(() => InAppUtil.GetInstance().IsReady(), "the store's start");
        var product = Road.Data.shopDatas.GetProduct(Product)!;
        var before = ServerCoins;
        int successes = 0;
        // The handler is attached before the payment starts, so the acceptance cannot be missed.
        InAppUtil.GetInstance().callBackPurchaseSuccess += () => successes++;

        ProductPopupManager.PaymentDirect(Product, product);
        _road.StepUntil(() => Scenes.FindNode(DesktopStorePanel.NodeName) is not null, "the desktop store's screen");
        Press(DesktopStorePanel.NodeName + "/sheet/" + DesktopStorePanel.BuyName);
        _road.StepUntil(() => successes == 1, "the purchase's acceptance");

        Assert.Equal(before + CoinPackCredit, ServerCoins);
        Assert.Equal(ServerCoins, Road.Data.playerData.coin);
        // An empty array means the accepted purchase has left no entry in the desktop store's
        // file.
        Assert.Equal("[]", File.ReadAllText(DesktopStore.FilePath));
        // The exact list proves one check followed by one payment; a repeated request would
        // lengthen it.
        Assert.Equal(["ToS_CHECK_STOREPRODUCT", "ToS_PAY_STOREPRODUCT"], _road.Posted.Where(c => c.Contains("STOREPRODUCT", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_pays_its_reward_once()
    {
        // The wheel's spins are its rewarded videos: the day's first spin is free, so a video pays the second one,
        // after the wait between spins.
        // A morning: the wait between the spins stays within the server's day (a new day frees the spin again).
        var clock = new ShiftedClock(RoadClock.At(TimeSpan.FromHours(9)));
        // This road replaces the shared one for the test, because the clock has to be given at
        // construction.
        using var road = new Road(clock);
        road.SignIn();
        road.StepUntil(() => AdmobUtil.GetInstance()!.IsRewardLoaded(), "the rewarded ad's load");
        var wheel = AdSpinsManager.GetInstance()!;
        var store = road.Server.Server.Store;
        wheel.PlayAd(AdSpinsManager.E_TYPE.ADSPIN);
        road.StepUntil(() => AdvertisingManager.GetInstance.adspin_RwdCnt == 1, "the free spin");
        // The first spin counted without an ad overlay on screen, so it was the free one.
        Assert.Null(DesktopAdOverlay.Current);
        // Moving the clock by 10 minutes and 2 seconds passes the wait without sleeping. The steps
        // that follow let the client run for just over a second before the next press.
        clock.Offset += TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(2);
        road.Host.StepSeconds(1.1);
        // Both balances are kept because the wheel decides later which of them grows.
        var before = (store.Goods.GetGoods(UserId, GoodsKind.Coin), store.Goods.GetGoods(UserId, GoodsKind.Voucher));

        wheel.PlayAd(AdSpinsManager.E_TYPE.ADSPIN);
        road.StepUntil(() => DesktopAdOverlay.Current is not null, "the rewarded ad");
        road.StepUntil(() => AdvertisingManager.GetInstance.adspin_RwdCnt == 2, "the paid spin");

        // The newest history entry is an index into the wheel's reward list, which gives the kind
        // and amount to expect.
        var slot = AdvertisingManager.GetInstance.list_history[^1];
        var (kind, amount) = wheel.list_reward[slot];
        var after = (store.Goods.GetGoods(UserId, GoodsKind.Coin), store.Goods.GetGoods(UserId, GoodsKind.Voucher));
        // From (1000, 3), a COIN reward of 500 must give (1500, 3), and a reward of another kind
        // with amount 2 must give (1000, 5). Comparing the pair also shows that the other balance
        // stayed put.
        Assert.Equal(kind == "COIN" ? (before.Item1 + amount, before.Item2) : (before.Item1, before.Item2 + amount), after);
        Assert.Single(store.State.GetMarks(UserId, "AD_PAID"));
        // Counts the advertising requests of both spins together.
        Assert.Equal(4, road.Posted.Count(c => c == "ToS_ADVERTISING"));
    }

    [Fact]
    public void Every_setting_changes_and_a_coupon_credits_once()
    {
        _road.SignIn();
        var popup = PopSetting.Create();
        var features = popup.Node.GetComponentInChildren<UISettingFeatures>(includeInactive: true)!;
        var before = ServerCoins;

        foreach (var toggle in features.toggles)
        {
            // Inverts the current value, so the states asserted below are the opposite of the
            // starting ones: the sounds end off and push ends allowed.
            toggle!.IsOn = !toggle.IsOn;
        }
        _road.StepUntil(() => _road.Posted.Contains("ToS_CHANGE_SETTING"), "the push setting's request");
        popup.Node.GetComponentInChildren<UISettingRedeem>(includeInactive: true)!.btn_redeem!.Press();
        var gift = Shown<PopGiftCode>(PopGiftCode.TEMPLATE)!;
        gift.input!.Text = "welcome";
        gift.btn_redeem!.Press();
        _road.StepUntil(() => ServerCoins > before, "the coupon's goods");
        gift.btn_redeem.Press();
        // The second request must have been posted and the queue emptied before the balance is
        // checked; otherwise a late second credit could go unnoticed.
        _road.StepUntil(() => _road.Posted.Count(c => c == "ToS_COUPON") == 2 && WebServerIO.GetInstance()!.queue_req.Count == 0, "the coupon's second use");
        _road.Host.Step(4);

        var sound = SoundManager.GetInstance();
        Assert.Equal((false, false, false, true), (sound.isEnableBGM, sound.isEnableSFX, sound.isEnableVoice, PlayerSettingData.GetInstance().IsAllowPush));
        Assert.Equal("Y", _road.Server.Server.Store.Settings.GetSettings(UserId)["ALLOW_PUSH"]);
        // Two presses with the same code add up to a single 100,000.
        Assert.Equal(before + 100_000, ServerCoins);
        Assert.Equal(Road.Data.playerData.coin, ServerCoins);
    }

    [Fact]
    public void Signing_in_with_another_provider_from_the_settings_restarts_into_that_account()
    {
        _road.SignIn();
        var guest = UserId;
        // Answers at once with a fixed account, so no chooser has to be operated. It must be in
        // place before the button is pressed.
        AccountChooser.Choose = static (_, done) => done("account1");
        var account = PopSetting.Create().Node.GetComponentInChildren<UISettingAccount>(includeInactive: true)!;

        account.buttons[0]!.Press();
        // The intro is awaited first because the lobby is still the active scene when the button
        // is pressed; waiting for the lobby alone would succeed before the restart.
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneIntro.SceneName, "the restart");
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby of the Facebook account");

        Assert.NotEqual(guest, UserId);
        Assert.Equal(SignInType.Facebook, PlatformLoginManager.GetInstance()!.CurSignedType);
        Assert.Equal(FirebaseManager.PROVIDER_ID_FACEBOOK, PlatformLoginManager.GetInstance()!.LoginProvider);
        // The identity joins the platform, the provider and the chosen account name with colons.
        Assert.Equal("desktop:Facebook:account1", _road.Server.Server.Store.Accounts.FindAccount(UserId)?.Identity);
    }

    [Fact]
    public void A_deleted_account_is_offered_the_restore_at_the_next_sign_in_and_keeps_its_goods()
    {
        _road.SignIn();
        // Id and coins are copied now, to be compared with those found after the restore.
        var userId = UserId;
        var coins = ServerCoins;

        var popup = PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Deletion, null);
        popup.deletion!.btn_delete!.Press();
        // The deletion is confirmed by typing the account's own user id.
        popup.ask!.input!.Text = userId;
        popup.ask.btn_delete!.Press();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneIntro.SceneName, "the restart after the deletion");
        // Must be read here, between deletion and restore, since the restore clears the mark.
        var due = _road.Server.Server.Store.State.GetState(userId, "DELETION_DUE");

        bool signedIn = false;
        bool continued = false;
        // The condition runs again on each step, so it also does the pressing. The two flags keep
        // each button to a single press. The restore question is looked for first, and the guest
        // button is pressed once it is visible and interactable.
        _road.StepUntil(() =>
        {
            if (!continued && Shown<PopSettingAccountsDelete>(PopSettingAccountsDelete.TEMPLATE) is { cur_type: PopSettingAccountsDelete.DeleteType.Check } restore)
            {
                continued = true;
                restore.check!.btn_continue!.Press();
            }
            else if (!signedIn && Scenes.FindFirst<SceneIntro>() is { btn_guest: { Node.ActiveInHierarchy: true } guest } && guest.IsInteractable())
            {
                signedIn = true;
                guest.Press();
            }
            return Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName;
        }, "the lobby after the restore");

        Assert.NotNull(due);
        // Reaching the lobby is not enough: the restore question must have been shown and answered
        // on the way.
        Assert.True(continued);
        Assert.Equal(userId, UserId);
        Assert.Equal(coins, ServerCoins);
        Assert.Null(_road.Server.Server.Store.State.GetState(userId, "DELETION_DUE"));
    }

    [Fact]
    public void A_product_paid_on_the_stand_ins_payment_page_is_credited_when_the_player_says_it_is_paid()
    {
        _road.SignIn();
        var paid = new PaymentPageBrowser();
        // Installed before the purchase, which opens the payment page through it.
        Device.UrlOpener = paid;
        var store = new Node("[PCInAppUtil]").AddComponent<PCInAppUtil>();
        int successes = 0;
        store.callBackPurchaseSuccess += () => successes++;
        var before = ServerCoins;

        store.PurchaseOrNull(1200, Product, "USD");
        // The page is paid on a background task, so the road keeps stepping until that task
        // reports success. The player's confirmation comes after it, when the server already has
        // the payment.
        _road.StepUntil(() => paid.Done, "the payment on the page");
        _road.StepUntil(() => Shown<PopCommon>(PopCommon.TEMPLATE) is not null, "the question whether the payment is done");
        Shown<PopCommon>(PopCommon.TEMPLATE)!.btn_submit!.Press();
        _road.StepUntil(() => successes == 1, "the payment's acceptance");

        Assert.Equal(before + CoinPackCredit, ServerCoins);
        // The opened page must belong to the same scheme, host and port as the server's web base,
        // under /pay/.
        Assert.StartsWith(_road.Server.Addresses.WebBase.GetLeftPart(UriPartial.Authority) + "/pay/", paid.Page, StringComparison.Ordinal);
    }

    [Fact]
    public void The_desktop_sign_in_goes_through_the_stand_ins_sign_in_page_and_reads_the_profile()
    {
        // Starts the client without signing in, because the sign-in flow itself is under test.
        _road.StartClient();
        Device.UrlOpener = new SignInPageBrowser("Grace Hopper");

        Assert.True(Finished(DesktopGoogleSignIn.Login(null)));
        var user = DesktopGoogleSignIn.GetData()!;
        // The two-word name is split at the space into given and family name.
        Assert.Equal(("Grace Hopper", "Grace", "Hopper"), (user.DisplayName, user.GivenName, user.FamilyName));
        Assert.Equal("desktop:Google:" + user.UserId, user.IdToken);
    }

    /// <summary>
    /// Blocks for up to 30 seconds and gives false on a timeout or a refused sign-in. A flow that
    /// throws surfaces as an exception from Wait. As the calling thread is blocked, the browser has
    /// to work on another one.
    /// </summary>
    private static bool Finished(Task<bool> flow) => flow.Wait(TimeSpan.FromSeconds(30)) && flow.Result;

    public void Dispose()
    {
        AccountChooser.Choose = _chooser;
        _road.Dispose();
    }

    /// <summary>The player's browser on the stand-in's sign-in page: it shows the page, signs in with the name and follows the redirect home.</summary>
    private sealed class SignInPageBrowser(string name) : IUrlOpener
    {
        public void Open(string url) => Task.Run(async () =>
        {
            // Redirects are not followed automatically, so the Location header can be read and
            // requested as a step of its own.
            using var browser = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });
            var page = await browser.GetStringAsync(url);
            Assert.Contains("<form", page, StringComparison.Ordinal);
            var uri = new Uri(url);
            // Turns the query into form fields: "?a=1&b=x%20y" becomes a = "1" and b = "x y". The
            // limit of 2 keeps further equals signs inside the value. A pair without an equals
            // sign or a repeated name would throw.
            var form = uri.Query.TrimStart('?').Split('&').Select(static pair => pair.Split('=', 2))
                .ToDictionary(static pair => pair[0], static pair => Uri.UnescapeDataString(pair[1]));
            form["name"] = name;
            form["decision"] = "allow";
            // Posts to the address without its query, as those parameters now travel in the body
            // beside the name and decision.
            var signedIn = await browser.PostAsync(uri.GetLeftPart(UriPartial.Path), new FormUrlEncodedContent(form));
            // Requesting the redirect target hands the result back to the waiting sign-in flow.
            await browser.GetStringAsync(signedIn.Headers.Location!);
        });
    }

    /// <summary>The player's browser on the stand-in's payment page: it shows the page and presses Pay.</summary>
    private sealed class PaymentPageBrowser : IUrlOpener
    {
        /// <summary>
        /// Written on a background task and read by the test's stepping loop; volatile makes the
        /// change visible there.
        /// </summary>
        private volatile bool _done;

        public string Page { get; private set; } = "";

        public bool Done => _done;

        public void Open(string url)
        {
            // Stored before the task starts, so the address is known by the time Done turns true.
            Page = url;
            Task.Run(async () =>
            {
                using var browser = new HttpClient();
                // The HTML is decoded first because the Korean product name may be written as
                // character entities.
                Assert.Contains("코인 한 줌", System.Net.WebUtility.HtmlDecode(await browser.GetStringAsync(url)), StringComparison.Ordinal);
                (await browser.PostAsync(url, null)).EnsureSuccessStatusCode();
                // Reached after a successful status, so a rejected payment leaves Done false and
                // the test's wait unfulfilled.
                _done = true;
            });
        }
    }
}
