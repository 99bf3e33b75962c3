/*
 * Exercises the sign-in adapters through the platform switch, then the attribution events for
 * payments, ad revenue and first visits to a machine. The constructor resets the sign-in service,
 * replaces the static account chooser with one that notes the kind asked for and accepts as alice,
 * and listens for LOGIN_FAIL, so a test can tell a user held by an adapter from one asked for
 * again. The attribution tests collect what is sent by pointing the manager's static sinks at
 * local lists.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The identity-provider adapters over their desktop kits, and the attribution events with revenue.</summary>
public sealed class AdapterAndAttributionTests : HostTest
{
    private readonly Action<SignInType, Action<string?>> _chooser = AccountChooser.Choose;
    /// <summary>
    /// The kinds the chooser was asked for, in order; tests clear it to look at a single later
    /// sign-in.
    /// </summary>
    private readonly List<string> _asked = [];
    private readonly List<string> _bus = [];

    public AdapterAndAttributionTests()
    {
        KeyValueStore.Default.DeleteAll();
        FirebaseManager.ResetService();
        AccountChooser.Choose = (kind, done) =>
        {
            _asked.Add(kind.ToString());
            done("alice");
        };
        Messenger.AddListener("LOGIN_FAIL", () => _bus.Add("LOGIN_FAIL"));
        FirebaseManager.GetInstance()!.Init();
    }

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    [Fact]
    public void A_Google_sign_in_with_a_held_user_asks_the_kit_nothing()
    {
        var google = GoogleSignInManager.GetInstance();
        Switch.SignInWithPlatform(SignInType.Google);
        var held = google.GetIdToken();
        // Drops the question of the first sign-in, so the list shows just what the direct call
        // below causes.
        _asked.Clear();

        google.FirebaseAuthGoogleSignIn();

        Assert.Equal("desktop:Google:alice", held);
        Assert.Empty(_asked);
    }

    [Fact]
    public void A_Google_sign_in_accepted_while_already_Google_forgets_the_user_and_the_next_asks_the_kit_again()
    {
        var google = GoogleSignInManager.GetInstance();
        Switch.SignInWithPlatform(SignInType.Google);
        var afterFirst = google.IsLoggedIn;
        // The second sign-in meets a kind that is already Google, and accepting it makes the
        // adapter forget its user. So IsLoggedIn goes from true to false, and the third sign-in
        // has to ask again.
        Switch.SignInWithPlatform(SignInType.Google);
        var afterSecond = google.IsLoggedIn;
        _asked.Clear();

        Switch.SignInWithPlatform(SignInType.Google);

        Assert.Equal((true, false), (afterFirst, afterSecond));
        Assert.Equal(["Google"], _asked);
    }

    [Fact]
    public void The_Play_Games_code_is_empty_right_after_a_sign_in_accepted_while_already_Play_Games()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // The repeat is what empties the code; the same forgetting happens here as with Google.
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);

        Assert.Equal("", GooglePlayGamesManager.GetInstance().token);
    }

    [Fact]
    public void Facebook_gives_no_token_while_not_logged_in_and_its_sign_out_forgets_it()
    {
        var facebook = FacebookManager.GetInstance();
        var before = facebook.GetIdToken();
        Switch.SignInWithPlatform(SignInType.Facebook);
        var during = facebook.GetIdToken();

        facebook.SignOut();

        Assert.Equal(("", "desktop:Facebook:alice", ""), (before, during, facebook.GetIdToken()));
    }

    [Fact]
    public void Game_Center_has_no_local_player_on_the_desktop()
    {
        // Starts with a value, so the null found at the end proves that the callback ran and
        // handed over null.
        DesktopCredential? credential = new(SignInType.GameCenter, "x");

        GameCenterManager.GetInstance().FirebaseAuthGameCenterSignIn();
        GameCenterManager.GetInstance().GetFirebaseCredential(c => credential = c);

        Assert.Equal(["LOGIN_FAIL"], _bus);
        Assert.Null(credential);
    }

    [Fact]
    public void The_switch_makes_every_adapter_and_Apple_is_not_offered()
    {
        // The switch is fetched first because the adapters are expected to exist once it does.
        Assert.NotNull(Switch);

        Assert.False(AppleAccountManager.GetInstance()!.IsUseAppleLogin);
        Assert.Equal("", PlatformLoginManager.GetPlatformIdToken(SignInType.Apple));
    }

    [Fact]
    public void A_link_with_Apple_involved_carries_the_Apple_code_in_both_nonces()
    {
        using var web = new Cardlume.Client.Tests.Net.Web.InstantWebReplies();
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // Set by hand, as there is no Apple sign-in here, and before the link, which reads it.
        AppleAccountManager.GetInstance()!.authorizationCode = "apple-code";

        Switch.CheckLinkPlatform(SignInType.Apple);
        Host.Step(2);

        var body = System.Text.Json.Nodes.JsonNode.Parse(web.Bodies[^1])!;
        // Apple is just the target of this link, yet the nonce of the current account carries its
        // code too.
        Assert.Equal(("apple-code", "apple-code"), ((string?)body["nowNonce"], (string?)body["targetNonce"]));
    }

    [Fact]
    public void A_payment_goes_with_the_products_attribution_token_and_one_without_sends_nothing()
    {
        var sent = new List<AttributionRevenue>();
        AdJustEventManager.RevenueSink = sent.Add;
        // Three cases are set up: a product with an ADJUST option, one whose options lack it, and,
        // by omission, an id the shop does not know.
        WebServerData.GetInstance().shopDatas.Init(new()
        {
            ["COIN"] = new()
            {
                ["with"] = new P_Product { opts = new() { ["ADJUST"] = "pytok1" } },
                ["without"] = new P_Product { opts = new() },
            },
        });
        var attribution = AdJustEventManager.GetInstance()!;

        attribution.SendPaymentEvent("with", 12.5, "USD");
        // The same payment again must be sent again: unlike the once-only events, payments are not
        // filtered for repeats.
        attribution.SendPaymentEvent("with", 12.5, "USD");
        attribution.SendPaymentEvent("without", 3, "USD");
        attribution.SendPaymentEvent("unknown", 3, "USD");

        Assert.Equal([new AttributionRevenue("pytok1", 12.5, "USD", null, null), new AttributionRevenue("pytok1", 12.5, "USD", null, null)], sent);
    }

    [Fact]
    public void Ad_revenue_is_the_single_precision_quotient_of_its_micro_units()
    {
        var sent = new List<AttributionRevenue>();
        AdJustEventManager.RevenueSink = sent.Add;

        AdJustEventManager.GetInstance()!.SendAdRevenue(1_234_567, "USD", "network");

        // 1234567 fits a float exactly, but its quotient by a million is rounded to single
        // precision before it is widened to double. The result is therefore close to 1.234567
        // without being equal to it, as the next assertion pins down.
        Assert.Equal((double)(1_234_567f / 1_000_000f), Assert.Single(sent).Revenue);
        Assert.NotEqual(1.234567, sent[0].Revenue);
        Assert.Equal(("admob_sdk", "network"), (sent[0].Source, sent[0].Network));
    }

    /// <summary>
    /// Each machine is entered twice, so a machine with a token must give one event and not two;
    /// orvanta and the empty name give none.
    /// </summary>
    [Theory]
    [InlineData("alvenor", true)]
    [InlineData("esparon_heat", true)]
    [InlineData("calimor", true)]
    [InlineData("orvanta", false)]
    [InlineData("", false)]
    public void A_machines_first_visit_is_sent_once_for_the_machines_that_have_a_token(string machine, bool sent)
    {
        var plain = new List<string>();
        AdJustEventManager.Sink = plain.Add;
        var attribution = AdJustEventManager.GetInstance()!;

        attribution.SlotEnterEvent(machine);
        attribution.SlotEnterEvent(machine);

        // The key is looked up only in the rows that expect an event; for the others the list must
        // stay empty.
        Assert.Equal(sent ? [AdJustEventManager.SlotEnterKey(machine)!] : [], plain);
    }

    [Fact]
    public void The_desktop_stand_ins_keep_what_they_are_handed_in_the_local_record()
    {
        FirebaseAnalytics.Log("auth", new Dictionary<string, string> { ["k"] = "v" });
        AdJustEventManager.GetInstance()!.SendEventOnce("tok123");
        // Called before the store is read, because this call is what leaves the token there.
        DesktopToken();
        var token = KeyValueStore.Default.GetString(FirebaseCloudMessage.DesktopTokenKey, "");

        var entries = DesktopServiceLog.Entries;

        Assert.Contains(entries, e => e.Service == DesktopServiceLog.Analytics && e.Name == "auth" && e["k"] == "v");
        Assert.Contains(entries, e => e.Service == DesktopServiceLog.Attribution && e.Name == "tok123");
        Assert.Contains(entries, e => e.Service == DesktopServiceLog.Push && e["token"] == token);
        Assert.StartsWith("desktop-", token, StringComparison.Ordinal);
        // A second call returns the stored token, so an installation keeps the one it first got.
        Assert.Equal(token, DesktopToken());
    }

    // The desktop messaging stand-in answers at once, on the calling thread.
    private static string? DesktopToken() => FirebaseCloudMessage.DesktopToken().Result;

    public override void Dispose()
    {
        // Chooser and sign-in service are shared by the whole process, so both are put back before
        // the host goes.
        AccountChooser.Choose = _chooser;
        FirebaseManager.ResetService();
        base.Dispose();
    }
}
