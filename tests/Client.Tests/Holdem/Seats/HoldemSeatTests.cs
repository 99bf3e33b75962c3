/*
 * Checks what the seat views of an entered Hold'em table show, and how the table's control finds a
 * seat by player id or index. A test opens a headless table, then drives a seat either through
 * server messages (Deliver, then Settle to let the queued routines run out) or by calling the
 * seat's methods directly, and reads back the state and the active flags of its nodes. The player
 * model, the current channel and the audio device are shared by the whole process, so a table must
 * be entered before Slot is asked and a recording device goes in after the entry.
 */
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Audio;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem.Seats;

/// <summary>The seat views of the Hold'em table and their registry, on an entered table.</summary>
public sealed class HoldemSeatTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// The own player sits at table index 0 with both cards face up, so the client knows this hand.
    /// The defaults describe a player who called and still has money; tests change just the values
    /// they are about.
    /// </summary>
    private static WirePlayer Mine(BettingType betting = BettingType.Call, long money = 100_000, long result = 0) =>
        new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], Betting = betting, Money = money, ResultMoney = result };

    /// <summary>
    /// Another player's cards arrive hidden, as the client sees an opponent during a hand.
    /// </summary>
    private static WirePlayer Bot(string id, int tableIdx, BettingType betting = BettingType.Call, long money = 100_000, long result = 0) =>
        new(id, tableIdx) { Cards = [WireCard.Hidden, WireCard.Hidden], Betting = betting, Money = money, ResultMoney = result };

    /// <summary>
    /// Without others the table gets one opponent named "bot" at index 1, so this helper cannot
    /// build a table with the own player alone. The boss stays "bot" even when the given players
    /// include nobody of that name. Settling matters: the entry runs through queued routines, and a
    /// seat read earlier may not be in its final state.
    /// </summary>
    private static HoldemTable Enter(int seats = 9, params WirePlayer[] others)
    {
        var table = new HoldemTable();
        WirePlayer[] players = [Mine(), .. others.Length == 0 ? [Bot("bot", 1)] : others];
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", seats, "N", [], players));
        table.Settle();
        return table;
    }

    /// <summary>
    /// Turns a player id into the index used for the scene's seat array. The answer comes from the
    /// shared player model, so ask while the player is seated.
    /// </summary>
    private static int Slot(string id) => PlayerInfoManager.GetInstance().GetIdToIndex(id);

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void A_six_seat_room_moves_slots_three_to_five_with_their_emoticons_bet_labels_chips_and_hands_once_and_a_nine_seat_room_moves_none(int seats)
    {
        using var table = Enter(seats);
        var scene = table.Scene;
        // Whatever the entry already did, the result must be exactly one offset away from the
        // laid-out place. An offset added again by this call would fail the comparisons below.
        scene.RepositionMaxPlayer6(seats);

        var offsets = HD_DataInfo.Get().PosMaxPlayer6;
        for (int slot = 0; slot < HoldemGameManager.MAX; slot++)
        {
            var place = SceneInGameHoldemLayout.SeatPlaces[slot];
            // Slots 3 to 5 take offsets 0 to 2, so slot 4 of a six-seat room is expected at its
            // place plus offsets[1]. Slots outside that range, and the whole nine-seat room,
            // expect no shift.
            var expected = new Vector3(place.X, place.Y, 0f) + (seats == 6 && slot is >= 3 and <= 5 ? offsets[slot - 3] : Vector3.Zero);
            Assert.Equal(expected, scene.playerControl.Node.Find("Player" + (slot + 1))!.LocalPosition);
            Assert.Equal(expected, scene.Node.Find("UI/HD_EmotiControl/HD_ViewEmoti" + (slot + 1))!.LocalPosition);
            Assert.Equal(expected, scene.Node.Find("UI/HD_BetMontyControl/Player" + (slot + 1))!.LocalPosition);
            // A slot missing from the gap list gives -1 from IndexOf and counts as used. The flag
            // checked is that of the seat node's parent, because the seat itself may be inactive
            // simply for having no player.
            bool used = seats == 9 || Array.IndexOf(SceneInGameHoldem.SixSeatGaps, slot) < 0;
            Assert.Equal(used, scene.seats[slot].Node.Parent!.ActiveSelf);
        }
        // The reposition object exists only for six seats, so the chip and hand checks below are
        // skipped for nine.
        Assert.Equal(seats == 6, scene.playerReposition is not null);
        if (scene.playerReposition is { } layout)
        {
            for (int slot = 3; slot <= 5; slot++)
            {
                // Node names count from one while the lists count from zero: slot 3 is spr_Chip4.
                // Chips and hands are compared with the positions the layout recorded for them,
                // not with SeatPlaces.
                var chip = scene.Node.Find("UI/HD_Chips/spr_Chip" + (slot + 1))!;
                Assert.Same(chip, layout._lstChip[slot]);
                Assert.Equal(layout._lstChipPos[slot] + offsets[slot - 3], chip.LocalPosition);
                var hand = scene.board.arrHand[slot].Node;
                Assert.Same(hand, layout._lstHand[slot]);
                Assert.Equal(layout._lstHandPos[slot] + offsets[slot - 3], hand.LocalPosition);
            }
        }
    }

    /// <summary>
    /// Each height is the label's local y. The same display can need different heights at the own
    /// seat and at another one: a win gives 5.7 at slot 0 and 11 at slot 1. The last row goes
    /// through a win and back to None, which proves that the label returns to its laid-out place
    /// and does not keep the height of the win.
    /// </summary>
    public static TheoryData<string, int, Action<HD_Playarea>, float?> WaitExitPlaces => new()
    {
        // what, slot (0 own, 1 another), what the seat shows besides the label, the label's height (null: as laid out)
        { "nothing else", 1, static _ => { }, null },
        { "a win, own seat", 0, static s => s.SetWinners(5_000, false, 0, [], false), 5.7f },
        { "a win, another seat", 1, static s => s.SetWinners(5_000, false, 0, [], false), 11f },
        { "a side pot, own seat", 0, static s => s.SetBettingResult(BettingType.Call, 0, 1_000, 1, false, 1_000), null },
        { "a side pot, another seat", 1, static s => s.SetBettingResult(BettingType.Call, 0, 1_000, 1, false, 1_000), 20f },
        { "a fold lost, own seat", 0, static s => s.InitPlayareaState(PlayareaState.Loser_GiveUP), null },
        { "a fold lost, another seat", 1, static s => s.InitPlayareaState(PlayareaState.Loser_GiveUP), 3.7f },
        { "back to plain after a win", 1, static s => { s.SetWinners(5_000, false, 0, [], false); s.InitPlayareaState(PlayareaState.None); }, null },
    };

    [Theory]
    [MemberData(nameof(WaitExitPlaces))]
    public void The_exit_reserved_label_moves_out_of_the_way_of_what_the_seat_shows(string what, int slot, Action<HD_Playarea> show, float? height)
    {
        using var table = Enter();
        var seat = table.Scene.seats[slot];
        // Time 0 makes the update apply regardless of what the entry applied before, so the label
        // is on before the seat's display changes.
        seat.InitPlayerState((uint)PlayerState.WaitExit, 0);

        show(seat);

        Assert.True(seat.tf_waitExit!.ActiveSelf, what);
        var laidOut = seat.posWaitExit;
        // Only y may move; x and z must stay as laid out. A null height therefore expects the
        // whole laid-out position.
        Assert.Equal(height is { } y ? new Vector3(laidOut.X, y, laidOut.Z) : laidOut, seat.tf_waitExit.LocalPosition);
    }

    [Fact]
    public void A_bust_seat_never_shows_the_exit_reserved_label_even_with_the_exit_bit()
    {
        using var table = Enter();
        var seat = table.Scene.seats[1];
        seat.InitPlayerState((uint)PlayerState.WaitExit, 0);

        seat.AllInOut(useSound: false);
        Assert.False(seat.tf_waitExit!.ActiveSelf);
        // The exit bit is sent again after the bust, and with time 0 it cannot be dropped as
        // outdated. The label staying off is thus due to the bust and not to the time check.
        seat.InitPlayerState((uint)PlayerState.WaitExit, 0);

        Assert.True(seat.allinOut!.ActiveSelf);
        Assert.False(seat.tf_waitExit.ActiveSelf);
    }

    /// <summary>
    /// An update applies when its time is later than the last one or is 0. An equal time is dropped
    /// like an older one: after T0, a second T0 changes nothing, while T0 + 1 and 0 both go
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, true)]
    [InlineData(T0, T0 + 1, true)]
    [InlineData(T0, 0L, true)]
    [InlineData(T0, T0, false)]
    [InlineData(T0, T0 - 1, false)]
    public void A_player_state_update_older_than_the_last_applied_is_dropped_and_one_without_a_time_always_applies(long first, long second, bool applied)
    {
        using var table = Enter();
        var seat = table.Scene.seats[1];
        // Two bits are set so that two labels are lit. The next state has neither bit, so both
        // labels go out if it is applied and both stay if it is dropped.
        seat.InitPlayerState((uint)(PlayerState.WaitExit | PlayerState.WaitGame), first);

        seat.InitPlayerState((uint)PlayerState.Play, second);

        Assert.Equal(!applied, seat.tf_waitExit!.ActiveSelf);
        Assert.Equal(!applied, seat.tf_waiting!.ActiveSelf);
    }

    /// <summary>
    /// States are listed in the order of the ids array in the test. The folder ends as Loser_GiveUP
    /// in both rows, which separates a loss by folding from the plain Loser of a player who stayed
    /// in.
    /// </summary>
    public static TheoryData<string, string[], PlayareaState[], bool> Ends => new()
    {
        // what, winners, the states of me, "caller" and "folder", split mark on the winners
        { "one winner", ["caller"], [PlayareaState.Loser, PlayareaState.Winner_high, PlayareaState.Loser_GiveUP], false },
        { "a split pot", [Me, "caller"], [PlayareaState.Winner_high, PlayareaState.Winner_high, PlayareaState.Loser_GiveUP], true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void At_the_end_winners_show_their_win_a_split_pot_its_mark_and_losers_their_loss(string what, string[] winners, PlayareaState[] states, bool split)
    {
        using var table = Enter(9, Bot("caller", 1), Bot("folder", 2, BettingType.Die));
        string[] ids = [Me, "caller", "folder"];

        // With one winner the caller takes the whole 12,000 and the own player loses 3,000; in the
        // split each of the two winners takes 6,000. The folder loses 2,000 either way.
        table.Deliver(HoldemWire.GameEnd(12_000, winners,
            Mine(result: winners.Contains(Me) ? 6_000 : -3_000),
            Bot("caller", 1, result: winners.Length == 1 ? 12_000 : 6_000),
            Bot("folder", 2, BettingType.Die, result: -2_000)));
        table.Settle();

        for (int i = 0; i < ids.Length; i++)
        {
            var seat = table.Scene.seats[Slot(ids[i])];
            Assert.Equal(states[i], seat.State);
            bool won = states[i] == PlayareaState.Winner_high;
            Assert.Equal(won, seat.winner!.ActiveSelf);
            // The split mark needs both a win and a shared pot, so the folder in a split pot must
            // not show it.
            Assert.Equal(won && split, seat.obj_splitWin!.ActiveSelf);
            Assert.Equal(!won, seat.loser!.ActiveSelf);
            Assert.Equal(states[i] == PlayareaState.Loser_GiveUP, seat.tf_giveUP!.ActiveSelf);
            Assert.False(seat.tf_name!.Node.ActiveSelf, what);
        }
        // A win is shown with a plus sign put before the formatted amount, while a loss is the
        // formatted negative amount with nothing added.
        Assert.Equal("+" + StringUtil.ParseMoney(winners.Length == 1 ? 12_000 : 6_000), table.Scene.seats[Slot("caller")].tf_winMoney!.Content);
        Assert.Equal(StringUtil.ParseMoney(-2_000), table.Scene.seats[Slot("folder")].tf_loserGold!.Content);
    }

    [Fact]
    public void A_loser_left_without_money_busts()
    {
        using var table = Enter();
        // The bust follows from the money left being 0. The seat is still an ordinary Loser in its
        // state; the bust display comes on top of that.
        table.Deliver(HoldemWire.GameEnd(100_000, [Me], Mine(result: 100_000), Bot("bot", 1, money: 0, result: -100_000)));
        table.Settle();

        var seat = table.Scene.seats[Slot("bot")];
        Assert.Equal(PlayareaState.Loser, seat.State);
        Assert.True(seat.allinOut!.ActiveSelf);
    }

    /// <summary>
    /// The third row shows that the all-in badge follows the money left and not the action: a plain
    /// call that leaves 0 lights it, the same call with 98,000 left does not.
    /// </summary>
    public static TheoryData<string, BettingType, long, PlayareaState, bool, bool> Bets => new()
    {
        // what, action, money left, state, fold mark, all-in badge
        { "a fold", BettingType.Die, 99_000, PlayareaState.Holdem_Die, true, false },
        { "a call", BettingType.Call, 98_000, PlayareaState.None, false, false },
        { "a call of the last chips", BettingType.Call, 0, PlayareaState.None, false, true },
    };

    [Theory]
    [MemberData(nameof(Bets))]
    public void A_bet_result_puts_the_seat_in_its_state_with_its_marks(string what, BettingType select, long money, PlayareaState state, bool fold, bool allIn)
    {
        using var table = Enter();
        var seat = table.Scene.seats[Slot("bot")];
        // The seat is first given the turn, so that the later state and the dark turn frame prove
        // a change made by the bet result. Without this step a seat that ignored the result could
        // pass the call rows.
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, "bot", T0 + 10_000, (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Settle();
        Assert.Equal(PlayareaState.Turn, seat.State);

        table.Deliver(TableWire.BettingResult(T0 + 1, (int)HoldemGameStep.Betting1, "bot", select, 4_000, 2_000, 2_000, money));
        table.Settle();

        Assert.Equal(state, seat.State);
        Assert.Equal(fold, seat.spr_fold!.ActiveSelf);
        Assert.Equal(allIn, seat.allin!.ActiveSelf);
        Assert.True(seat.tf_name!.Node.ActiveSelf, what);
        Assert.False(seat.spr_turn!.ActiveSelf);
    }

    [Fact]
    public void A_new_turn_moves_the_turn_frame_and_a_waiting_seat_keeps_its_display()
    {
        using var table = Enter(9, Bot("a", 1), Bot("b", 2));
        var control = table.Scene.playerControl;
        // Seat b is put in Wait before any turn is given, because each SetTurn could reset the
        // other seats. It must come through both turns unchanged.
        control.WaitingUser(Slot("b"));

        control.SetTurn("a");
        control.SetTurn(Me);

        Assert.Equal(PlayareaState.Turn, control.GetUIPlayerOrNull(Me)!.State);
        Assert.Equal(PlayareaState.None, control.GetUIPlayerOrNull("a")!.State);
        Assert.Equal(PlayareaState.Wait, control.GetUIPlayerOrNull("b")!.State);
        Assert.True(control.GetUIPlayerOrNull(Me)!.spr_turn!.ActiveSelf);
        Assert.False(control.GetUIPlayerOrNull("a")!.spr_turn!.ActiveSelf);
        // Lookups that find nobody answer null and do not throw. Index 9 is one past the last seat
        // of a nine-seat room.
        Assert.Null(control.GetUIPlayerOrNull("nobody"));
        Assert.Null(control.GetUIPlayerIdxOrNull(9));
    }

    [Fact]
    public void A_turn_with_eight_seconds_left_stays_full_three_seconds_then_empties_over_five_ticking_each_second()
    {
        using var table = Enter();
        var audio = new RecordingAudioDevice();
        Audio.Device = audio;
        var seat = table.Scene.seats[Slot("bot")];
        table.Scene.playerControl.SetTurn("bot");
        seat.SetTimelimit(TimeSpan.FromSeconds(8));

        var values = new List<float>();
        for (int second = 0; second <= 8; second++)
        {
            values.Add(seat.timebar!.Value);
            table.Host.StepSeconds(1);
        }

        // Each value is read before its second is stepped, so entry n has 8 - n seconds left and
        // the bar is the smaller of 1 and that number over 5. Entry 3 has 5 seconds left and is
        // still full, entry 4 has 4 left and shows 0.8, and entry 8 is empty.
        float[] expected = [1f, 1f, 1f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f];
        Assert.Equal(expected, values.ToArray(), (a, b) => Math.Abs(a - b) < 0.05f);
        var ticks = audio.Voices.Where(v => v.Clip.Name.EndsWith(HD_Playarea.SOUND_REMAIN_TIME, StringComparison.Ordinal))
            .Sum(v => v.Calls.Count(c => c.StartsWith("play", StringComparison.Ordinal)));
        // A range is accepted because the tick at the edge of the last five seconds may or may not
        // fall inside the steps.
        Assert.InRange(ticks, 4, 5);
    }

    [Fact]
    public void The_made_hand_fanfare_plays_once_per_new_hand_value()
    {
        using var table = Enter();
        var audio = new RecordingAudioDevice();
        Audio.Device = audio;
        var seat = table.Scene.seats[0];
        var player = PlayerInfoManager.GetInstance().GetPlayerInfo(Me)!;
        // Counts the play calls of every recorded voice whose clip name ends with the sound's
        // name. The count runs from the moment the device was set, so the pairs collected below
        // are running totals.
        int Plays(string sound) => audio.Voices.Where(v => v.Clip.Name.EndsWith(sound, StringComparison.Ordinal))
            .Sum(v => v.Calls.Count(c => c.StartsWith("play", StringComparison.Ordinal)));

        var played = new List<(int middle, int high)>();
        foreach (var hand in new[] { HoldemHand.ThreeOfAKind, HoldemHand.Straight, HoldemHand.Straight, HoldemHand.OnePair, HoldemHand.FourOfAKind })
        {
            player.Hand = (int)hand;
            seat.MadeVoiceSound(player, [CardType.SA]);
            played.Add((Plays(HD_Playarea.SOUND_MADE_MIDDLE), Plays(HD_Playarea.SOUND_MADE_HIGH)));
        }
        seat.MadeVoiceSound(player, []);

        // Three of a kind and the first straight each add a middle fanfare. The repeated straight
        // and the lower pair add nothing, and four of a kind adds the high one.
        Assert.Equal([(1, 0), (2, 0), (2, 0), (2, 0), (2, 1)], played);
    }

    [Theory]
    [InlineData(0, CardType.HK, CardType.D2)]
    [InlineData(1, CardType.SA, CardType.D2)]
    [InlineData(2, CardType.SA, CardType.HK)]
    public void Dropping_one_of_three_hole_cards_keeps_the_other_two_in_order(int dropped, CardType first, CardType second)
    {
        using var table = Enter();
        var seat = table.Scene.seats[0];
        CardType[] three = [CardType.SA, CardType.HK, CardType.D2];
        seat.MyCardSetting(0, three[0], isBlind: false);
        seat.MyCardSetting(1, three[1], isBlind: false);
        seat.MyCardSetting(2, three[2], isBlind: false);

        var pair = seat.SetRemoveCard(three[dropped]);

        // The returned pair and the seat's own list must agree, and the third picture goes out
        // whichever card was dropped, even the first.
        Assert.Equal([first, second], pair);
        Assert.Equal([first, second], seat.GetMyCardList());
        Assert.False(seat.sprCard3!.Node.ActiveSelf);
    }

    /// <summary>
    /// A hand opened over a seat puts its pictures, name and money out of the way; when the hand goes the name and
    /// the pictures come back, except a picture that has no texture (it would show as an empty box).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_opened_over_a_seat_hides_its_pictures_and_name_until_it_goes(bool textured)
    {
        using var table = Enter();
        var seat = table.Scene.seats[Slot("bot")];
        // The picture's node starts active only if it has a texture, so the untextured case begins
        // with the hidden picture that must not come back later.
        seat.texture_avatar!.Texture = textured ? new Texture("AVT07", new RgbaImage(2, 2)) : null;
        seat.texture_avatar.Node.SetActive(textured);

        seat.CardOpenHideObj();

        Assert.False(seat.texture_avatar.Node.ActiveSelf || seat.avatar_initials!.Node.ActiveSelf);
        Assert.False(seat.tf_name!.Node.ActiveSelf || seat.tf_gold!.Node.ActiveSelf);

        seat.CardOpenShowObj();

        Assert.Equal(textured, seat.texture_avatar.Node.ActiveSelf);
        Assert.True(seat.avatar_initials.Node.ActiveSelf && seat.tf_name.Node.ActiveSelf);
        Assert.False(seat.tf_gold.Node.ActiveSelf, "the money waits for the next display");
    }

    [Fact]
    public void A_press_on_a_seated_players_seat_opens_the_player_information_beside_that_seat()
    {
        using var table = Enter();
        var seat = table.Scene.seats[Slot("bot")];

        table.Click(seat.Node.Find("panel_bg/bg")!);

        var popup = table.Host.FindComponent<PopPlayerInfo>();
        Assert.NotNull(popup);
        Assert.Equal(seat.index, popup!.index);
    }

    [Fact]
    public void A_player_who_leaves_empties_the_seat_and_a_newcomer_fills_it()
    {
        using var table = Enter(9, Bot("bot", 1), Bot("other", 2));
        // The slot is read while "other" is seated, and the same seat object is then followed
        // through the exit and the arrival of "late", who comes in at the same table index 2.
        int slot = Slot("other");
        var seat = table.Scene.seats[slot];
        Assert.True(seat.Node.ActiveSelf);

        table.Deliver(TableWire.PlayerExit(T0 + 1, "other", (uint)PlayerState.Exit));
        table.Settle();
        Assert.False(seat.Node.ActiveSelf);
        Assert.Null(seat.playerId);

        table.Deliver(TableWire.PlayerEnter(T0 + 2, Bot("late", 2) with { State = (uint)PlayerState.WaitGame }));
        table.Settle();
        Assert.True(seat.Node.ActiveSelf);
        Assert.Equal("late", seat.playerId);
        Assert.True(seat.tf_waiting!.ActiveSelf);
        Assert.Equal(PlayareaState.Wait, seat.State);
    }

    [Theory]
    [InlineData("C", "selectGirl", 255, 193, 59)]
    [InlineData("B", "hd_blind_betting", 0, 227, 134)]
    public void The_rule_label_names_the_tables_rule_in_its_colour(string rule, string key, int r, int g, int b)
    {
        // The table is built by hand here because Enter fixes the rule to "N".
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot", 9, rule, [], Mine(), Bot("bot", 1)));
        table.Settle();
        var label = table.Scene.seats[1].tf_rule!;

        table.Scene.seats[1].RuleCheck(true);
        Assert.True(label.Node.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr(key), label.Content);
        Assert.Equal(Color.FromRgba32((byte)r, (byte)g, (byte)b), label.Color);

        table.Scene.seats[1].RuleCheck(false);
        Assert.False(label.Node.ActiveSelf);
    }

    /// <summary>
    /// The rows pin the limit from both sides: 400,000 reaches it, 399,000 does not. With no money
    /// left the all-in badge replaces the limit badge even at 400,000, while the side bet badge can
    /// stand beside the all-in one.
    /// </summary>
    [Theory]
    [InlineData(50_000L, 400_000L, 0, false, true, false)]
    [InlineData(50_000L, 399_000L, 0, false, false, false)]
    [InlineData(0L, 400_000L, 0, true, false, false)]
    [InlineData(0L, 300_000L, 1, true, false, true)]
    public void A_bet_reaching_the_channels_limit_shows_the_limit_badge_and_an_empty_purse_the_all_in_badge(long money, long saveBetMoney, int sideBetting, bool allIn, bool limit, bool side)
    {
        using var table = Enter();
        // The entry made its own channel current, so the channel whose limit is tested has to be
        // set after it. The finally block clears it again even when an assertion fails, since
        // later tests share this data.
        ChannelData.GetInstance().SetChannelName("CPH1K");
        try
        {
            var seat = table.Scene.seats[1];
            seat.SetBettingResult(BettingType.Max, money, 100_000, sideBetting, false, saveBetMoney);

            Assert.Equal(allIn, seat.allin!.ActiveSelf);
            Assert.Equal(limit, seat.limitbet!.ActiveSelf);
            Assert.Equal(side, seat.sidebet!.ActiveSelf);
        }
        finally
        {
            ChannelData.GetInstance().str_channel = null;
        }
    }

    [Fact]
    public void After_a_draw_the_playing_seats_show_the_made_hands_they_know_and_a_new_hand_plays_its_fanfare_once()
    {
        using var table = Enter();
        var audio = new RecordingAudioDevice();
        Audio.Device = audio;
        int Plays() => audio.Voices.Where(v => v.Clip.Name.EndsWith(HD_Playarea.SOUND_MADE_MIDDLE, StringComparison.Ordinal))
            .Sum(v => v.Calls.Count(c => c.StartsWith("play", StringComparison.Ordinal)));
        CardType[] flop = [CardType.SK, CardType.DK, CardType.C2];
        CardType[] trips = [CardType.HK, CardType.SK, CardType.DK];
        // The bot's draw carries no hand value and no made cards, which is why its box is expected
        // to stay empty.
        var hidden = new WireDraw("bot", [WireCard.Hidden, WireCard.Hidden]);

        table.Deliver(HoldemWire.Draw(T0 + 1, (int)HoldemGameStep.Flop, flop,
            new WireDraw(Me, [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], (int)HoldemHand.ThreeOfAKind, trips), hidden));
        table.Settle();
        // The turn card leaves the own hand at the same three kings. The second message therefore
        // repeats the hand value, and the fanfare count must remain 1.
        table.Deliver(HoldemWire.Draw(T0 + 2, (int)HoldemGameStep.Turn, [.. flop, CardType.H5],
            new WireDraw(Me, [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], (int)HoldemHand.ThreeOfAKind, trips), hidden));
        table.Settle();

        var boxes = HD_FinishMadeControl.Instance!;
        Assert.Equal(Playarea.GetHandString(GameType.Holdem, (int)HoldemHand.ThreeOfAKind, trips), boxes.GetMade(0));
        Assert.True(table.Scene.seats[0].made!.ActiveSelf);
        Assert.Equal("", boxes.GetMade(Slot("bot")));
        Assert.Equal(1, Plays());
    }
}
