using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The card lobby's event strip: the offer buttons follow the saved offers (type, user and end) and count down to
/// the end, where the offer is deleted and its button hides; the event buttons follow the event store; from five
/// visible buttons the strip widens and scrolls.
/// </summary>
public sealed class EventStripTests : LobbyTest
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0);
    private DateTime _now = Start;
    private readonly EventButtonsGroup _strip;
    private readonly Node _passbook;

    public EventStripTests()
    {
        EnterLobby();
        KeyValueStore.Default.DeleteAll();
        SavePopupManager.GetInstance().Now = () => _now;
        WebServerData.GetInstance().authData.userId = "u1";
        var root = Ui.Canvas("strip").Build();
        EventButtonsGroupLayout.Build().Build().SetParent(root, false);
        _passbook = EventButtonsGroupLayout.Passbook().Build();
        _passbook.SetParent(root, false);
        _strip = root.GetComponentInChildren<EventButtonsGroup>(true)!;
        Host.Step(2);
    }

    private Node Entry(EvectIconType type) => _strip.lstButton[(int)type].trm!;

    private static void Save(string id, string type, long seconds) =>
        SavePopupManager.GetInstance().Create(new P_Popup
        {
            type = type,
            options = new() { ["SAVE_SEC"] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), ["POPUP_ID"] = id },
        });

    private static void Events(Dictionary<string, P_Event> map) => WebServerData.GetInstance().eventDatas.Init(map);

    private static P_Event Piggy(long prog) => new()
    {
        ["LEFTSEC"] = "90000",
        ["RCVD"] = "0",
        ["PROG"] = prog.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["STEP_COUNT"] = "1",
        ["STEP_1"] = "GOAL=100000&PRICE=COIN:0",
    };

    [Theory]
    [InlineData("PRDHEAL", "POPUP_SAVED_TYPE_PRDHEAL", EvectIconType.btn_Heal, true)]
    [InlineData("PRDHEAL#GIRLCHAR", "POPUP_SAVED_TYPE_PRDHEAL", EvectIconType.btn_HealGirl, true)]
    [InlineData("PRDMADE", "PRDMADE", EvectIconType.btn_Made, true)]
    [InlineData("PRDMADE#GIRLCHAR", "POPUP_SAVED_TYPE_PRDMADE", EvectIconType.btn_MadeGirl, true)] // the long form of either offer
    [InlineData("PRDHEAL", "PRDHEAL", EvectIconType.btn_Heal, false)] // the healing offer's short form is no offer type
    public void A_saved_offer_shows_the_button_of_its_id_when_its_type_is_an_offer_type(string id, string type, EvectIconType button, bool shown)
    {
        Save(id, type, 3600);
        Host.Step(1);

        Assert.Equal(shown, Entry(button).ActiveSelf);
        Assert.Equal(shown ? 1 : 0, _strip.lstButton.Count(entry => entry.trm!.ActiveSelf && entry.btnEvent is BtnLobbyOffers));
        Assert.True(KeyValueStore.Default.HasKey(id));
    }

    [Fact]
    public void An_offer_of_another_user_is_neither_shown_nor_deleted()
    {
        Save("PRDHEAL", "POPUP_SAVED_TYPE_PRDHEAL", 3600);
        WebServerData.GetInstance().authData.userId = "u2";
        _strip.Refresh();

        Assert.False(Entry(EvectIconType.btn_Heal).ActiveSelf);
        Assert.True(KeyValueStore.Default.HasKey("PRDHEAL"));
    }

    [Fact]
    public void The_countdown_shows_hours_and_minutes_and_at_the_end_deletes_the_offer_and_hides_the_button()
    {
        Save("PRDMADE", "PRDMADE", (long)new TimeSpan(1, 2, 5, 30).TotalSeconds);
        Host.Step(1);
        var button = Entry(EvectIconType.btn_Made).GetComponent<BtnLobbyOffers>()!;
        button.Init(); // a second set-up keeps one countdown

        Assert.Equal("02:05", button.lbTime!.Content);
        Assert.True(button.img!.Node.ActiveSelf);

        _now = Start.AddDays(1).AddHours(2).AddMinutes(5).AddSeconds(31);
        Host.StepSeconds(1.1);

        Assert.False(KeyValueStore.Default.HasKey("PRDMADE"));
        Assert.False(button.Node.ActiveSelf);
        Assert.Equal("", button.lbTime.Content);
    }

    [Fact]
    public void An_ended_offer_is_deleted_at_the_first_check_and_its_button_stays_hidden()
    {
        Save("PRDHEAL", "POPUP_SAVED_TYPE_PRDHEAL", 60);
        Host.Step(1);
        Assert.True(Entry(EvectIconType.btn_Heal).ActiveSelf);

        _now = Start.AddSeconds(61);
        _strip.Refresh();

        Assert.False(Entry(EvectIconType.btn_Heal).ActiveSelf);
        Assert.False(KeyValueStore.Default.HasKey("PRDHEAL"));
    }

    [Fact]
    public void A_press_on_an_offer_opens_it()
    {
        Save("PRDHEAL", "POPUP_SAVED_TYPE_PRDHEAL", 3600);
        Host.Step(1);

        Entry(EvectIconType.btn_Heal).GetComponent<BtnLobbyOffers>()!.OnClick();
        Host.Step(2);

        Assert.Equal("PRDHEAL", PopupManager.GetInstance()!.Get(PopOfferProduct.TEMPLATE)!.GetComponent<PopOfferProduct>()!.popupData!.options!["POPUP_ID"]);
    }

    [Theory]
    [InlineData(4, 0f, false)]
    [InlineData(5, 100f, true)]
    [InlineData(7, 300f, true)]
    public void From_five_visible_buttons_the_strip_widens_and_scrolls(int visible, float width, bool scrolls)
    {
        Events(new()
        {
            [EventData.EVT_PIGGYBANK] = Piggy(0),
            [EventData.EVT_REWARDLEVELUP] = new P_Event(),
            [EventData.EVT_REWARD10DAYS] = new P_Event(),
        });
        for (int i = 0; i < _strip.lstButton.Count; i++)
        {
            _strip.lstButton[i].trm!.SetActive(i < visible);
        }
        Host.Step(1);

        Assert.Equal((visible, width, scrolls), (_strip.showCount, _strip.content!.Rect.SizeDelta.X, _strip.scrollView!.Enabled));
    }

    [Fact]
    public void The_piggy_button_shows_while_the_event_runs_and_its_badge_lights_when_the_bank_is_full()
    {
        Assert.False(Entry(EvectIconType.btn_piggy).ActiveSelf); // no event: the button hid itself

        var button = Entry(EvectIconType.btn_piggy);
        Events(new() { [EventData.EVT_PIGGYBANK] = Piggy(50000) });
        Assert.False(button.ActiveSelf); // a hidden button no longer listens
        button.SetActive(true); // shown again from outside
        Assert.Equal((true, true, false), (button.ActiveSelf, button.Find("body")!.ActiveSelf, button.Find("body/alert")!.ActiveSelf));

        Events(new() { [EventData.EVT_PIGGYBANK] = Piggy(100000) });
        Host.Step(1);
        Assert.True(button.Find("body/alert")!.ActiveSelf);

        button.GetComponent<BtnPiggy>()!.OnClickBtn(button);
        Host.Step(2);
        Assert.True(PopupManager.GetInstance()!.Get(PopPiggy.TEMPLATE)!.ActiveSelf);
    }

    /// <summary>
    /// Each round event button carries a picture of its own (the piggy bank's pig, the level-up gift, the ten days'
    /// chest), drawn whole in its frame: none is a stretched button plate, and no two share one.
    /// </summary>
    [Fact]
    public void Each_event_button_shows_a_whole_picture_of_its_own()
    {
        EvectIconType[] round = [EvectIconType.btn_piggy, EvectIconType.btn_levelup, EvectIconType.btn_tendayattend];
        var icons = round.Select(type => Entry(type).Find("body/icon")!.GetComponent<Image>()!.SpriteName!).ToList();

        Assert.Equal(round.Length, icons.Distinct().Count());
        foreach (var icon in icons)
        {
            var picture = WidgetArt.Draw(icon, out var border);
            Assert.NotNull(picture);
            Assert.Equal(default, border); // a sliced plate would be stretched out of shape in the round frame
        }
    }

    /// <summary>
    /// The passbook button beside the strip shows a passbook of its own, drawn whole in its round frame: not the
    /// inbox's envelope of the lobby's mail button, and not the picture of any event button beside it.
    /// </summary>
    [Fact]
    public void The_passbook_button_shows_a_passbook_of_its_own()
    {
        var passbook = _passbook.Find("body/icon")!.GetComponent<Image>()!.SpriteName!;
        EvectIconType[] round = [EvectIconType.btn_piggy, EvectIconType.btn_levelup, EvectIconType.btn_tendayattend];
        var others = round.Select(type => Entry(type).Find("body/icon")!.GetComponent<Image>()!.SpriteName!).Append(WidgetArt.Inbox);

        Assert.DoesNotContain(passbook, others);
        Assert.NotNull(WidgetArt.Draw(passbook, out var border));
        Assert.Equal(default, border);
    }

    [Theory]
    [InlineData(EvectIconType.btn_levelup, EventData.EVT_REWARDLEVELUP, "cl_evt_lvup_01")]
    [InlineData(EvectIconType.btn_tendayattend, EventData.EVT_REWARD10DAYS, "cl_evt_10day_01")]
    public void A_package_button_shows_while_its_record_is_held_or_its_package_is_on_sale(EvectIconType type, string eventId, string product)
    {
        var button = Entry(type);
        Assert.False(button.ActiveSelf);

        WebServerData.GetInstance().shopDatas.lobbyevent[product] = new P_Product();
        button.SetActive(true);
        Assert.True(button.ActiveSelf);

        // Bought: the record is held, and its first goal (level 2 or day 2) is reached and not yet taken.
        WebServerData.GetInstance().shopDatas.lobbyevent.Clear();
        WebServerData.GetInstance().playerData.dic_exp["LV"] = 2;
        Events(new() { [eventId] = new P_Event { ["RCVD"] = "0", ["DAYS"] = "2", ["REWARDS"] = "2=CHIP:100&5=CHIP:500" } });
        Assert.Equal((true, true), (button.ActiveSelf, button.Find("body/alert")!.ActiveSelf));

        Events(new() { [eventId] = new P_Event { ["RCVD"] = "2", ["DAYS"] = "2", ["REWARDS"] = "2=CHIP:100&5=CHIP:500" } });
        Assert.Equal((true, false), (button.ActiveSelf, button.Find("body/alert")!.ActiveSelf));
    }

    [Fact]
    public void The_passbook_button_shows_its_body_and_opens_the_passbook()
    {
        var passbook = Scenes.FindNode("strip/" + EventButtonsGroupLayout.PassbookName, includeInactive: true)!;
        Assert.True(passbook.Find("body")!.ActiveSelf);

        Click(passbook);
        Host.Step(2);

        Assert.Equal(PopSafebox.E_TYPE.Passbook, PopupManager.GetInstance()!.Get(PopSafebox.TEMPLATE)!.GetComponent<PopSafebox>()!.currType);
    }
}
