/*
 * Sets the piggy bank's event entry, opens the popup and reads back its active faces, its bar and
 * its texts. The number of stages taken picks the current stage; the amount in the bank against
 * that stage's goal, and the stage's price, then pick the face. A free stage is claimed with one
 * press, while a paid one passes the holdings check and a confirmation before anything is sent.
 * The check is a static hook replaced in the constructor, which records the prices it is asked
 * about.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Events;

/// <summary>The piggy bank popup over the event store: the face, bar and texts of each state, and the claims it sends.</summary>
public sealed class PiggyPopupTests : LobbyTest
{
    private readonly List<string> _checked = [];

    public PiggyPopupTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
        // Claims get no answer, so the bank keeps its state and only the request itself is
        // examined.
        Unanswered("ToS_EVENT");
        Reply("ToS_EVENT_NOTICE", "ToC_EVENT_NOTICE|{\"noticeCode\":\"EVT_PIGGYBANK\",\"noticeData\":\"Coins fill the bank.\"}");
        ProductPopupHooks.CheckAssets = (price, _, _) =>
        {
            _checked.Add(price);
            // Refuses prices that begin with RUBY:999 and accepts the rest, so a test picks the
            // outcome by the price it gives the stage.
            return !price.StartsWith("RUBY:999", StringComparison.Ordinal);
        };
    }

    public override void Dispose()
    {
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopPiggy.TEMPLATE)!;

    /// <summary>
    /// Each stage is a goal and a price joined by "&amp;". The first is free, the second costs 30
    /// rubies, and the third takes its price from the caller, so that one goal of 500000 can be
    /// tried as free, paid or beyond the player's means.
    /// </summary>
    private static void Bank(int rcvd, long prog, string thirdPrice = "RUBY:80", int steps = 3) =>
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
        {
            ["EVT_PIGGYBANK"] = new()
            {
                ["LEFTSEC"] = "90000",
                ["RCVD"] = rcvd.ToString(),
                ["PROG"] = prog.ToString(),
                ["NOTICE"] = "EVT_PIGGYBANK",
                ["STEP_COUNT"] = steps.ToString(),
                ["STEP_1"] = "GOAL=100000&PRICE=COIN:0",
                ["STEP_2"] = "GOAL=200000&PRICE=RUBY:30",
                ["STEP_3"] = "GOAL=500000&PRICE=" + thirdPrice,
            },
        });

    private void Open()
    {
        PopPiggy.Create();
        Host.Step(3);
    }

    /// <summary>
    /// Reads each node's own flag, whatever its parent's is. The expected "empty" therefore also
    /// demands that Free and Pay are switched off themselves, not just hidden beneath an inactive
    /// "full".
    /// </summary>
    private static string Face() => string.Join(",", new[] { "empty", "full", "full/Free", "full/Pay", "complete" }.Where(face => Popup.Find("go/state/" + face)!.ActiveSelf));

    private static (float Bar, string Text) Bar() =>
        (Popup.Find("go/Common/progress")!.GetComponent<Slider>()!.Value, Popup.Find("go/Common/progress/amount")!.GetComponent<Text>()!.Content);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bank_stands_on_its_downloaded_background_and_shows_once_it_is_drawn(bool held)
    {
        var background = new Texture(PopPiggy.BackgroundTexture, new RgbaImage(2, 2));
        var textures = BundleManager.GetInstance()!.dic_texture;
        const string Address = "Assets/AssetBundle/texture/background/bg_piggybank.png";
        // The texture cache is shared, so an entry left there would turn the case without the
        // background into the other one.
        textures.Remove(Address);
        if (held)
        {
            textures[Address] = background;
        }
        Bank(2, 125_000);

        try
        {
            // Calls Create directly, because Open steps three frames and would skip the moment in
            // which the bank is still hidden.
            PopPiggy.Create();

            // Held, the background is drawn at once; otherwise the bank waits hidden while it loads.
            Assert.Equal(held, Popup.Find("go")!.ActiveSelf);
            Host.Step(3);
            // The bank must appear in both cases. Without the held texture the image stays empty,
            // so a background that does not arrive may delay the bank but not keep it hidden.
            Assert.True(Popup.Find("go")!.ActiveSelf);
            Assert.Equal(held ? background : null, Popup.Find("go/texture_bg")!.GetComponent<RawImage>()!.Texture);
        }
        finally
        {
            textures.Remove(Address);
        }
    }

    /// <summary>
    /// With two stages taken the third is current, so 125000 of its 500000 gives a bar of 0.25.
    /// With all three taken the bar and its text are cleared, however much is in the bank.
    /// </summary>
    public static TheoryData<int, long, string, string, float, string> States => new()
    {
        // taken, in the bank, third stage's price -> faces shown, bar, bar text
        { 2, 125_000, "RUBY:80", "empty", 0.25f, "125K" },
        { 2, 500_000, "COIN:0", "full,full/Free", 1f, "500K 칩 획득가능!" },
        { 2, 500_000, "RUBY:80", "full,full/Pay", 1f, "500K 칩 획득가능!" },
        { 3, 999_999, "RUBY:80", "complete", 0f, "" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_shows_its_face_and_its_bar(int rcvd, long prog, string thirdPrice, string faces, float bar, string text)
    {
        Bank(rcvd, prog, thirdPrice);

        Open();

        Assert.Equal(faces, Face());
        Assert.Equal((bar, text), Bar());
        Assert.Equal("Coins fill the bank.", Popup.Find("go/state/empty/tf_msg")!.GetComponent<Text>()!.Content);
        Assert.Equal(LocalizingManager.GetStr("event_bank_receive_count", rcvd, 3), Popup.Find("go/Common/icon/rcvCount")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void More_stages_taken_than_there_are_keep_the_current_stage_at_the_last()
    {
        // The current stage is normally the one after those taken, so five taken would give 6; the
        // step count holds it at 3. Only the third step is supplied, as it is the one the result
        // falls on.
        var data = PopPiggy.ConvertData(new P_Event { ["RCVD"] = "5", ["STEP_COUNT"] = "3", ["PROG"] = "0", ["STEP_3"] = "GOAL=10&PRICE=COIN:0" });

        Assert.Equal(3, PopPiggy.GetStage(data));
    }

    [Fact]
    public void The_free_stage_is_claimed_at_once_with_its_stage_number()
    {
        // The amount equals the first goal exactly, which already counts as full. The claim
        // carries stage number 1, not the zero stages taken.
        Bank(0, 100_000);
        Open();

        Click(Popup.Find("go/state/full/Free/btnReceive_free")!);

        var claim = LastBody("ToS_EVENT")!;
        Assert.Equal(("EVT_PIGGYBANK", "1"), ((string?)claim["eventId"], (string?)claim["eventVal"]));
        Assert.Equal(1, Count("ToS_EVENT"));
    }

    [Fact]
    public void A_paid_stage_is_claimed_after_the_holdings_check_and_its_confirmation()
    {
        Bank(1, 200_000);
        Open();
        Assert.Equal("30", Popup.Find("go/state/full/Pay/btnReceivePay/price")!.GetComponent<Text>()!.Content);

        Click(Popup.Find("go/state/full/Pay/btnReceivePay")!);
        // The first press may only lead to the confirmation; the claim goes out with the second.
        Assert.Equal(0, Count("ToS_EVENT"));
        var confirm = PopupManager.GetInstance()!.Get(ProductPopupManager.POP_CONFIRM_PURCHASE)!;
        Assert.Equal("30", confirm.Find("btn_purchase/amout/val")!.GetComponent<Text>()!.Content);
        Click(confirm.Find("btn_purchase")!);

        // Comparing the whole list shows that the holdings were checked just once, with the
        // stage's full price string.
        Assert.Equal(["RUBY:30"], _checked);
        Assert.Equal("2", (string?)LastBody("ToS_EVENT")!["eventVal"]);
    }

    [Fact]
    public void A_stage_the_player_cannot_pay_sends_nothing()
    {
        Bank(2, 500_000, "RUBY:999");
        Open();

        Click(Popup.Find("go/state/full/Pay/btnReceivePay")!);

        // The refusal comes before the confirmation, so the player is not asked to confirm a price
        // they cannot pay.
        Assert.False(PopupManager.GetInstance()!.Get(ProductPopupManager.POP_CONFIRM_PURCHASE)!.ActiveSelf);
        Assert.Equal(0, Count("ToS_EVENT"));
    }

    [Fact]
    public void Without_the_event_the_popup_closes()
    {
        // The key is present but its entry is empty, which has to count as no event at all.
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { ["EVT_PIGGYBANK"] = new() });

        Open();

        Assert.False(Popup.ActiveSelf);
        Assert.False(PopPiggy.IsFull());
    }
}
