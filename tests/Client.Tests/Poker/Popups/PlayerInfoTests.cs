/*
 * Opens the popup with a real click on a seat panel and then reads its labels, buttons and
 * positions, or waits for it to close. SeatedBaduki deals a table with Bot1 at seat 1 and Bot2 at
 * seat 2 and gives seat 1 a known record; Tap opens the popup and Popup looks it up again through
 * PopupManager. Friends, kicks, lounge state and tickets live in singletons that the popup
 * consults, so a test sets them before the tap. What a button sent is read from the table's
 * timeline.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Social;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Popups;

/// <summary>
/// The player information popup on the table rig: a tap on a seated player's panel opens the record beside the
/// seat, its content and layout follow the seat and the game, and it closes by itself, on its buttons, when the
/// seat empties and when the results show.
/// </summary>
public sealed class PlayerInfoTests
{
    /// <summary>
    /// Some entries are left out on purpose, such as today's losses, so that the labels must cope
    /// with missing keys.
    /// </summary>
    private static readonly Dictionary<string, long> Records = new()
    {
        ["TOTAL_WIN"] = 3, ["TOTAL_LOSE"] = 1, ["TODAY_WIN"] = 1, ["TODAY_CHIP"] = 1500, ["TODAY_COIN"] = -200,
        ["ROOM_CHANGE"] = 700,
    };

    /// <summary>
    /// The result is null while the manager or the popup does not exist yet, so a test can ask
    /// before the first tap.
    /// </summary>
    private static PopPlayerInfo? Popup(PokerTable rig) =>
        PopupManager.GetInstance()?.Get(PopPlayerInfo.TEMPLATE)?.GetComponent<PopPlayerInfo>();

    /// <summary>
    /// Both the popup's node and its inner go have to be active; a popup that was never created
    /// counts as closed.
    /// </summary>
    private static bool IsOpen(PokerTable rig) => Popup(rig) is { } popup && popup.Node.ActiveSelf && popup.go!.ActiveSelf;

    private static void Tap(PokerTable rig, int seat)
    {
        // The click goes to the panel's sprite inside the seat, the node that takes the touch, and
        // the two steps after it let the popup open and lay itself out.
        rig.Click(rig.Seat(seat).Node.Find("go/panel_bg/spr_panel")!);
        rig.Host.Step(2);
    }

    private static BadukiTable SeatedBaduki(Action? beforeLoad = null)
    {
        var table = new BadukiTable(beforeLoad);
        table.Deal();
        // The record is set after the deal, since GetInfo(1) needs a seated player, and as a copy,
        // so that a test cannot alter the shared dictionary.
        PlayerInfoManager.GetInstance().GetInfo(1)!.GameRecords = new Dictionary<string, long>(Records);
        return table;
    }

    [Fact]
    public void A_tap_on_another_players_seat_shows_the_record_with_the_kick_and_friend_buttons()
    {
        using var table = SeatedBaduki();
        Tap(table.Rig, 1);

        var popup = Popup(table.Rig)!;
        Assert.True(IsOpen(table.Rig));
        Assert.Equal(1, popup.index);
        Assert.Equal(PopPlayerInfo.list_pos[1], popup.go!.LocalPosition);
        // Three wins and one loss make four games, and 3 / 4 gives the rate of 75.
        Assert.Equal(LocalizingManager.GetStr("ingame_playerinfo_total_play_games_format", 3L, 1L, 75f), popup.total_play!.value);
        // Today's losses are absent: they count as none, and one win of one game is a full rate.
        Assert.Equal(LocalizingManager.GetStr("ingame_playerinfo_play_games_format", 1L, 0L, 100f), popup.today_play!.value);
        // A room without games shows a rate of 0, not a fault.
        Assert.Equal(LocalizingManager.GetStr("ingame_playerinfo_play_games_format", 0L, 0L, 0f), popup.room_play!.value);
        Assert.Equal(StringUtil.ParseMoney(1500, "CHIP"), popup.today_chip!.value);
        Assert.Equal(StringUtil.ParseMoney(-200, "COIN"), popup.today_coin!.value);
        Assert.False(popup.tf_me!.Node.ActiveSelf);
        Assert.True(popup.btn_kick!.Node.ActiveSelf);
        Assert.True(popup.btn_friend!.Node.ActiveSelf);
    }

    [Fact]
    public void The_own_seat_shows_the_profile_title_and_neither_button_and_an_empty_seat_opens_nothing()
    {
        using var table = SeatedBaduki();
        // Only seats 0 to 2 are taken at this table, so seat 3 is empty and its tap must open
        // nothing.
        Tap(table.Rig, 3);
        Assert.False(IsOpen(table.Rig));

        Tap(table.Rig, 0);
        var popup = Popup(table.Rig)!;
        Assert.True(IsOpen(table.Rig));
        Assert.True(popup.tf_me!.Node.ActiveSelf);
        Assert.False(popup.btn_kick!.Node.ActiveSelf);
        Assert.False(popup.btn_friend!.Node.ActiveSelf);
    }

    [Fact]
    public void A_seven_card_table_shows_one_money_row_with_the_lower_parts_moved_up_into_its_place()
    {
        // The heights of the two-row layout are measured on a Baduki table first and serve as the
        // base for the seven-card table below.
        float bothBg, bothRoom, bothKick;
        // The block disposes the Baduki table before the next one starts, because both reach their
        // popup through the same PopupManager singleton.
        using (var baduki = SeatedBaduki())
        {
            Tap(baduki.Rig, 1);
            var both = Popup(baduki.Rig)!;
            bothBg = both.spr_bg!.Rect.SizeDelta.Y;
            bothRoom = both.room_play!.Node.LocalPosition.Y;
            bothKick = both.btn_kick!.Node.LocalPosition.Y;
            Assert.True(both.today_coin!.Node.ActiveSelf);
        }

        using var poker = new PokerTable();
        TableSteps.Enter(poker);
        for (int round = 0; round < 2; round++)
        {
            // Opened twice: the offsets are taken from the heights as created, so they do not add up.
            Tap(poker, 1);
            Popup(poker)!.Close();
            poker.Host.Step();
        }
        Tap(poker, 1);
        var one = Popup(poker)!;

        Assert.False(one.today_coin!.Node.ActiveSelf);
        // One row less makes the background shorter by ONE_ASSET_OFFSET, and the parts below the
        // row rise by the same amount. A third opening that had added the offset up would show a
        // multiple of it here.
        Assert.Equal(bothBg - PopPlayerInfo.ONE_ASSET_OFFSET, one.spr_bg!.Rect.SizeDelta.Y);
        Assert.Equal(bothRoom + PopPlayerInfo.ONE_ASSET_OFFSET, one.room_play!.Node.LocalPosition.Y);
        Assert.Equal(bothKick + PopPlayerInfo.ONE_ASSET_OFFSET, one.btn_kick!.Node.LocalPosition.Y);
    }

    /// <summary>
    /// Null stands for a player with no friend entry at all; LINKED is an entry that still leaves
    /// the button enabled.
    /// </summary>
    public static TheoryData<string?, bool> FriendStates => new()
    {
        { null, true },
        { "LINKED", true },
        { "FRIEND", false },
        { "SENTREQ", false },
        { "RCVDREQ", false },
    };

    [Theory]
    [MemberData(nameof(FriendStates))]
    public void The_friend_button_is_offered_unless_already_a_friend_or_a_request_is_pending(string? status, bool enabled)
    {
        using var table = SeatedBaduki();
        var friends = FriendManager.GetInstance();
        // FriendManager outlives the table, so entries are cleared before the case and again in
        // the finally block, even when an assertion fails.
        friends.Clear();
        if (status is not null)
        {
            friends.UpdateData(new Dictionary<string, P_FriendData?> { [Seated.Bot1] = new P_FriendData { status = status } });
        }
        try
        {
            Tap(table.Rig, 1);
            Assert.Equal(enabled, Popup(table.Rig)!.btn_friend!.IsEnable);
        }
        finally
        {
            friends.Clear();
        }
    }

    [Theory]
    [InlineData("three seconds pass")]
    [InlineData("the seat empties")]
    [InlineData("the friend button is pressed")]
    [InlineData("the kick button is pressed")]
    public void The_popup_closes_when(string why)
    {
        using var table = SeatedBaduki();
        // A kick is on offer, so the kick button takes the press.
        KickManager.GetInstance().kickable = true;
        Tap(table.Rig, 1);
        // One second before the automatic close the popup must still be open, so a close seen
        // later comes from the cause under test. The first case then waits 1.1 seconds, which
        // passes the limit by 0.1.
        table.Rig.StepSeconds(PopPlayerInfo.AUTO_CLOSE - 1);
        Assert.True(IsOpen(table.Rig), why);

        switch (why)
        {
            case "three seconds pass":
                table.Rig.StepSeconds(1.1);
                break;
            case "the seat empties":
                // The exit names Bot1, the player whose record is open.
                table.Rig.Deliver(TableWire.PlayerExit(PokerTable.T0 + 5000, Seated.Bot1, (uint)PlayerState.Play));
                break;
            case "the friend button is pressed":
                table.Click(Popup(table.Rig)!.btn_friend!.Node);
                break;
            default:
                table.Click(Popup(table.Rig)!.btn_kick!.Node);
                break;
        }
        table.Rig.Host.Step(2);

        Assert.False(IsOpen(table.Rig), why);
    }

    [Fact]
    public void The_popup_closes_when_the_results_show()
    {
        using var table = SeatedBaduki();
        bool shown = false;
        // The handler is kept in a variable because the event is static and the same delegate has
        // to be removed at the end.
        Action onShown = () => shown = true;
        SceneInGameBase.OnShowResult += onShown;
        table.Rig.Deliver(TableWire.GameEnd((int)BadukiGameStep.Result, 300, [PokerTable.Me], [],
            BadukiTable.Me(BadukiTable.MyFour), Seated.First(Seated.Hidden(4)), Seated.Second(Seated.Hidden(4))));
        // The tap comes after the game end was delivered but before the results show, so the popup
        // is open when they arrive.
        Tap(table.Rig, 1);
        Assert.True(IsOpen(table.Rig));
        double opened = Time.TotalTimeAsDouble;

        Assert.True(table.Rig.Host.StepUntil(() => shown, 600));
        // One more step lets the close take effect after the event was seen.
        table.Rig.Host.Step();

        // Less time than AUTO_CLOSE has passed, which rules out the popup's own timer as the
        // reason for the close.
        Assert.True(Time.TotalTimeAsDouble - opened < PopPlayerInfo.AUTO_CLOSE, "the results came after the popup's own close");
        Assert.False(IsOpen(table.Rig));
        SceneInGameBase.OnShowResult -= onShown;
    }

    [Fact]
    public void A_kick_from_the_popup_is_sent_for_the_seats_player_in_an_ordinary_room()
    {
        using var table = SeatedBaduki();
        KickManager.GetInstance().kickable = true;
        Tap(table.Rig, 2);
        // Clearing the timeline after the tap leaves only what the button press sends.
        table.Timeline.Clear();

        table.Click(Popup(table.Rig)!.btn_kick!.Node);
        table.Rig.Settle();

        Assert.Contains("sent action KickOut " + Seated.Bot2, table.Timeline);
    }

    /// <summary>
    /// The button is enabled only for a master with at least one ticket; whether a game is running
    /// then decides between sending and reserving.
    /// </summary>
    public static TheoryData<string, bool, int, bool, bool, bool> LoungeKicks => new()
    {
        // why, room master, tickets, game running, enabled, kick sent at once (else reserved)
        { "a guest may not kick", false, 3, false, false, false },
        { "the master without tickets may not", true, 0, false, false, false },
        { "between games the master's kick goes at once", true, 2, false, true, true },
        { "while a game runs it is reserved", true, 2, true, true, false },
    };

    [Theory]
    [MemberData(nameof(LoungeKicks))]
    public void In_a_lounge_room_the_kick_button_spends_the_masters_tickets(string why, bool master, int tickets, bool playing,
        bool enabled, bool sentAtOnce)
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = true);
        table.Deal();
        var lounge = LoungeGameManager.GetInstance()!;
        // These values are set after the deal and before the tap, so that the popup opens with
        // them.
        lounge.isMineMaster = master;
        lounge.ingameLoungePlaying = playing;
        WebServerData.GetInstance().playerData.kickOutTicket = tickets;
        Tap(table.Rig, 1);
        var kick = Popup(table.Rig)!.btn_kick!.GetComponent<BtnKick>()!;
        Assert.True(enabled == kick.btn!.IsEnable, why);
        table.Timeline.Clear();

        // The press is made in the disabled cases as well, where it must neither send a kick nor
        // reserve one.
        table.Click(kick.Node);
        table.Rig.Settle();

        Assert.True(sentAtOnce == table.Timeline.Contains("sent action KickOut " + Seated.Bot1), why);
        // A reservation is expected only when the button works and the kick was not sent: of the
        // four cases, only the one with a running game.
        Assert.True((enabled && !sentAtOnce) == KickManager.GetInstance().AlreadyReserve(1), why);
    }
}
