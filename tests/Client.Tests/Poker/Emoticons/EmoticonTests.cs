/*
 * Follows emoticons in both directions on a Baduki table. Going out, a test clicks the button, the
 * picker or the strip and reads the emotion codes from the messages the rig recorded. Coming in,
 * it delivers a message built by Relayed and looks at the ViewEmoti of the sender's seat.
 * Settings, game type and popups live in singletons, so a test sets them itself, mostly through
 * Table, before it acts. Slides, the button's pause and the bubble's lifetime advance only when
 * the rig is stepped.
 */
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Emoticons;

/// <summary>
/// The card table's emoticons on the Baduki table rig: what the picker and the bottom strip send by the player's
/// type setting, the button's pause and its off state, and how the seats show what the server relays.
/// </summary>
public sealed class EmoticonTests
{
    private const string Bot = Seated.Bot1;

    /// <summary>
    /// The path starts from the name of the scene's base node, so the lookup follows whichever
    /// table scene the rig has loaded.
    /// </summary>
    private static BtnEmoti Button(PokerTable rig) =>
        rig.Host.Get(rig.Base.Node.Name + "/BG_UI/autoAlign/btn_emoti").GetComponent<BtnEmoti>()!;

    private static ViewEmoti SeatView(PokerTable rig, int seat) =>
        rig.Host.Get(rig.Base.Node.Name + "/UI/emoticons/viewEmoti" + seat).GetComponent<ViewEmoti>()!;

    /// <summary>
    /// Gives null while the popup does not exist yet. Tests that expect nothing to open therefore
    /// treat null as closed.
    /// </summary>
    private static PopEmoti? Picker() => PopupManager.GetInstance()!.Get(PopEmoti.TEMPLATE)?.GetComponent<PopEmoti>();

    private static PopEmotiBottom? Strip() => PopupManager.GetInstance()!.Get(PopEmotiBottom.CLSS)?.GetComponent<PopEmotiBottom>();

    private static BadukiTable Table(bool on, int type)
    {
        var table = new BadukiTable();
        table.Deal();
        var settings = PlayerSettingData.GetInstance();
        settings.isEnableEmoti = on;
        settings.EmotiType = type;
        // Drops what the client sent while sitting down and being dealt, so that later checks see
        // only what the test caused.
        table.Rig.TakeSent().Clear();
        return table;
    }

    /// <summary>
    /// Collects the codes in the order sent and skips other traffic, so a test can demand exactly
    /// one code, or none, whatever else the client sends.
    /// </summary>
    private static List<int> SentEmoticons(PokerTable rig)
    {
        var codes = new List<int>();
        foreach (var (id, body) in rig.TakeSent())
        {
            // The id is checked first because the body can be read as C2GS_ACTION only for that
            // message. Other kinds of action are then left out.
            if (id == MessageId.C2GS_Action
                && C2GS_ACTION.GetRootAsC2GS_ACTION(MessageBody.Open(body)) is { Action: ActionType.Emotion } action)
            {
                codes.Add(action.ActionInfo);
            }
        }
        return codes;
    }

    /// <summary>
    /// Builds the server's notice with only a time and the emoticon list filled in. It takes
    /// several pairs of player id and type, though one is enough for the tests here.
    /// </summary>
    private static WireMessage Relayed(params (string Id, EmotiType Type)[] emoticons) =>
        new(MessageId.GS2C_NotiChangeInfo, MessageBody.Build(b =>
        {
            var offsets = new Offset<EmotiInfo>[emoticons.Length];
            for (int i = 0; i < offsets.Length; i++)
            {
                // FlatBuffers cannot nest one object inside another under construction, so strings
                // and entries are finished first, then the vector, and the outer table last.
                offsets[i] = EmotiInfo.CreateEmotiInfo(b, b.CreateString(emoticons[i].Id), emoticons[i].Type);
            }
            var vector = GS2C_NOTI_CHANGE_INFO.CreateEmotiInfoVector(b, offsets);
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(b, PokerTable.T0 + 3000, emotiInfoOffset: vector);
        }));

    /// <summary>
    /// Seats are looked up by player id, so the tests do not depend on where the client places the
    /// bot.
    /// </summary>
    private static int SeatOf(string id) => PlayerInfoManager.GetInstance().GetIdToIndex(id);

    /// <summary>
    /// Each text entry has three wordings. Tests accept any of them, because they do not fix which
    /// one the bubble picks.
    /// </summary>
    private static string[] Phrases(int index) =>
        new[] { 0, 1, 2 }.Select(variant => LocalizingManager.GetStr("ingame_emoti_" + index + "_text_" + variant)).ToArray();

    /// <summary>
    /// The same button sends a different code by setting: button 3 gives IMG_3 with type 0 and
    /// TXT_3 with type 1.
    /// </summary>
    [Theory]
    [InlineData("pictures: entry 3 is IMG_3", 0, 3, (int)EmotiType.IMG_3)]
    [InlineData("text: entry 3 is TXT_3", 1, 3, (int)EmotiType.TXT_3)]
    [InlineData("pictures: the last entry", 0, 7, (int)EmotiType.IMG_7)]
    public void A_press_in_the_picker_sends_the_entry_by_the_type_setting_and_pauses_the_button(string why, int type, int button, int code)
    {
        using var table = Table(on: true, type);
        var rig = table.Rig;

        rig.Click(Button(rig).Node);
        // The picker reaches OPEN only after its slide, so the step runs slightly past it.
        rig.StepSeconds(PopEmoti.SLIDE + 0.1);
        var picker = Picker()!;
        Assert.Equal(PopEmoti.State.OPEN, picker.state);
        Assert.Equal(type != 0, picker.grid_txt!.ActiveSelf);
        Assert.Equal(type == 0, picker.grid_img!.ActiveSelf);

        rig.Click(picker.list[button]);

        // Single also fails if the press sent nothing or sent twice. No time is stepped before the
        // next checks, so the picker must close and the button must pause at once.
        Assert.True(code == SentEmoticons(rig).Single(), why);
        Assert.False(picker.Node.ActiveSelf);
        Assert.Equal(PopEmoti.State.CLOSE, picker.state);
        Assert.False(Button(rig).isActive);
        rig.StepSeconds(BtnEmoti.DELAY + 0.1);
        Assert.True(Button(rig).isActive);
    }

    [Theory]
    [InlineData(GameType.Baduki, false, false)]
    [InlineData(GameType.Holdem, false, false)]
    [InlineData(GameType.Poker7, false, true)]
    [InlineData(GameType.Baduki, true, true)]
    public void A_watcher_opens_the_picker_only_at_the_seven_card_table(GameType game, bool seated, bool opens)
    {
        using var table = new BadukiTable();
        var rig = table.Rig;
        // Leaving the player out of the seating makes the client a watcher. The table is built
        // directly, not through Table, because that helper always seats the player and deals.
        WirePlayer[] players = seated ? [Seated.Me(), Seated.First()] : [Seated.First()];
        rig.Deliver(BadukiWire.Enter(0, "", players));
        rig.Host.Step(2);
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        // Only the game type changes while the Baduki scene stays loaded, so the rows differ in
        // nothing but the game and the seat. A seated player gets the picker even at Baduki, where
        // a watcher does not.
        GameServerData.GetInstance().game_type = game;

        rig.Click(Button(rig).Node);

        Assert.Equal(opens, Picker()?.Node.ActiveSelf ?? false);
    }

    [Fact]
    public void The_end_of_a_hand_raises_the_strip_for_a_seated_player()
    {
        using var table = Table(on: true, 1);
        var rig = table.Rig;

        // Nothing here calls PopOpen, so the strip can only come from the client's handling of the
        // hand's end.
        rig.Deliver(TableWire.GameEnd(0, 0, [Seated.Bot1], [], Seated.Me(), Seated.First(), Seated.Second()));
        rig.Settle();

        Assert.True(Strip()?.Node.ActiveSelf ?? false);
    }

    [Fact]
    public void The_close_button_and_a_touch_on_the_table_slide_the_picker_out_without_sending()
    {
        using var table = Table(on: true, 1);
        var rig = table.Rig;
        rig.Click(Button(rig).Node);
        // Fetched once and used for both rounds, which relies on the popup being hidden and
        // reused, not built again.
        var picker = Picker()!;

        // Still sliding in: the close button closes it all the same.
        rig.Click(picker.btn_close!);
        rig.StepSeconds(PopEmoti.SLIDE + 0.1);
        Assert.False(picker.Node.ActiveSelf);

        rig.Click(Button(rig).Node);
        rig.StepSeconds(PopEmoti.SLIDE + 0.1);
        // Another part of the table, clear of the picker: the room button.
        rig.Click(rig.Host.Get(rig.Base.Node.Name + "/BG_UI/autoAlign/btn_roomInfo"));
        rig.StepSeconds(PopEmoti.SLIDE + 0.1);

        Assert.False(picker.Node.ActiveSelf);
        Assert.Empty(SentEmoticons(rig));
        // The pause belongs to sending, so closing without a choice leaves the button ready.
        Assert.True(Button(rig).isActive);
    }

    [Fact]
    public void The_strip_shows_text_labels_with_the_picture_setting_yet_sends_picture_codes()
    {
        using var table = Table(on: true, 0);
        var rig = table.Rig;

        PopEmotiBottom.PopOpen();
        rig.StepSeconds(PopEmotiBottom.SLIDE + 0.1);
        var strip = Strip()!;
        // The slot is not the entry: list_index translates it. The label uses the entry, and the
        // code sent is the entry plus 11, so entry 4 would send 15.
        Assert.Equal(PopEmoti.State.OPEN, strip.state);
        Assert.Equal(LocalizingManager.GetStr("ingame_emoti_btn_" + strip.list_index[2]),
            strip.list[2].Find("tf")!.GetComponent<Text>()!.Content);

        rig.Click(strip.list[2]);

        Assert.Equal([strip.list_index[2] + 11], SentEmoticons(rig));
        Assert.False(strip.Node.ActiveSelf);
        Assert.False(Button(rig).isActive);
    }

    [Fact]
    public void The_strip_closes_at_the_break_and_a_close_while_it_rises_hides_it_at_once()
    {
        using var table = Table(on: true, 1);
        var rig = table.Rig;
        PopEmotiBottom.PopOpen();
        var strip = Strip()!;

        // No time has passed since PopOpen, so the strip is still rising and must vanish without a
        // slide. The later close, from the break, meets a fully open strip and is given time to
        // slide out.
        PopEmotiBottom.PopClose();
        Assert.False(strip.Node.ActiveSelf);
        Assert.Equal(PopEmoti.State.CLOSE, strip.state);

        PopEmotiBottom.PopOpen();
        rig.StepSeconds(PopEmotiBottom.SLIDE + 0.1);
        rig.Deliver(TableWire.BreakTime(PokerTable.T0 + 4000, 0, 0, Seated.Me(), Seated.First(), Seated.Second()));
        rig.Settle();
        rig.StepSeconds(PopEmotiBottom.SLIDE + 0.1);

        Assert.False(strip.Node.ActiveSelf);
    }

    [Fact]
    public void With_emoticons_off_the_button_is_dimmed_and_nothing_opens_or_shows()
    {
        using var table = Table(on: false, 1);
        var rig = table.Rig;
        var button = Button(rig);

        Assert.False(button.isActive);
        Assert.Equal(0.5f, button.spr!.Color.A, 2);
        rig.Click(button.Node);
        PopEmotiBottom.PopOpen();
        // The off setting also covers incoming emoticons, so the bot's message must leave its
        // bubble hidden.
        rig.Deliver(Relayed((Bot, EmotiType.TXT_1)));
        rig.Host.Step();

        Assert.False(Picker()?.Node.ActiveSelf ?? false);
        Assert.False(Strip()?.Node.ActiveSelf ?? false);
        Assert.False(SeatView(rig, SeatOf(Bot)).viewBubbleEmoti!.IsShown);

        // Switched on again, the button follows at once.
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        Assert.True(button.isActive);
        Assert.Equal(1f, button.spr!.Color.A, 2);
    }

    [Fact]
    public void A_relayed_text_shows_over_its_seat_only_and_a_second_one_replaces_it_for_a_full_two_seconds()
    {
        using var table = Table(on: true, 0);
        var rig = table.Rig;
        int seat = SeatOf(Bot);
        var view = SeatView(rig, seat);
        var text = view.viewBubbleEmoti!.Node.Find("go/tf")!.GetComponent<Text>()!;

        rig.Deliver(Relayed((Bot, EmotiType.TXT_0)));
        rig.Host.Step();
        Assert.True(view.viewBubbleEmoti.IsShown);
        Assert.False(view.viewGirlEmoti!.Node.ActiveSelf);
        Assert.Contains(text.Content, Phrases(0));
        for (int other = 0; other < CardGame.MAX_USER; other++)
        {
            // The sender's own seat is let through, and every other seat must stay without a
            // bubble.
            Assert.True(other == seat || !SeatView(rig, other).viewBubbleEmoti!.IsShown);
        }

        rig.StepSeconds(1.5);
        rig.Deliver(Relayed((Bot, EmotiType.TXT_5)));
        rig.Host.Step();
        Assert.Contains(text.Content, Phrases(5));

        // Three seconds after the first text its two seconds are long over, but the second has
        // used only 1.5 of its own. The bubble still showing proves that the timer was restarted,
        // and 0.7 s more takes it to 2.2 and ends it.
        rig.StepSeconds(1.5);
        Assert.True(view.viewBubbleEmoti.IsShown);
        rig.StepSeconds(0.7);
        Assert.False(view.viewBubbleEmoti.IsShown);
    }

    [Theory]
    [InlineData(EmotiType.IMG_3)]
    [InlineData(EmotiType.IMG_12)]
    [InlineData(EmotiType.IMG_34)]
    public void A_relayed_picture_asks_the_senders_character_in_place_of_the_bubble(EmotiType type)
    {
        using var table = Table(on: true, 1);
        var rig = table.Rig;
        var view = SeatView(rig, SeatOf(Bot));
        // Puts a bubble up first, so that the picture has something to replace.
        rig.Deliver(Relayed((Bot, EmotiType.TXT_2)));
        rig.Host.Step();

        rig.Deliver(Relayed((Bot, type)));
        rig.Host.Step();

        Assert.False(view.viewBubbleEmoti!.IsShown);
        Assert.True(view.viewGirlEmoti!.Node.ActiveSelf);
        Assert.Equal((GirlCharInfoData.DEFAULT, type), (view.viewGirlEmoti.id_girl, view.viewGirlEmoti.type));
        Assert.Equal(SeatOf(Bot), view.viewGirlEmoti.tableIdx);
    }

    [Fact]
    public void An_emptied_seat_drops_its_emoticon()
    {
        using var table = Table(on: true, 1);
        var rig = table.Rig;
        // Looked up while the bot is still seated, since the id is only a reliable way to the seat
        // until the player leaves.
        var view = SeatView(rig, SeatOf(Bot));
        rig.Deliver(Relayed((Bot, EmotiType.TXT_4)));
        rig.Host.Step();
        Assert.True(view.viewBubbleEmoti!.IsShown);

        rig.Deliver(TableWire.PlayerExit(PokerTable.T0 + 3500, Bot, (uint)PlayerState.Play));
        rig.Settle();

        Assert.False(view.viewBubbleEmoti.IsShown);
    }

    /// <summary>
    /// Index 0 stands for both TXT_0 and IMG_0, so converting back needs isText as well. The number
    /// in a picture's name is not always its index: IMG_10 has 10, but IMG_34 has 37.
    /// </summary>
    [Theory]
    [InlineData(EmotiType.TXT_0, true, 0)]
    [InlineData(EmotiType.TXT_7, true, 7)]
    [InlineData(EmotiType.IMG_0, false, 0)]
    [InlineData(EmotiType.IMG_10, false, 10)]
    [InlineData(EmotiType.IMG_34, false, 37)]
    public void Types_and_indexes_convert_both_ways(EmotiType type, bool isText, int index)
    {
        Assert.Equal(isText, ViewEmoti.IsText(type));
        Assert.Equal(index, ViewEmoti.TypeToIndex(type));
        Assert.Equal(type, ViewEmoti.IndexToType(index, isText));
    }
}
