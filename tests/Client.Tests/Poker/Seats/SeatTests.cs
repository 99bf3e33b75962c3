/*
 * Checks what a seat view shows and when the table's deals report completion, against an entered
 * three-player poker table. xUnit builds a new instance for each test case, so the constructor
 * opens and enters a fresh table and Dispose closes it. Most tests call the seat, the table or
 * PlayerInfoManager directly and read the view at once; one sends wire messages and lets the step
 * queue drain. Timed behaviour is driven by StepSeconds on the fake clock, so no test waits in
 * real time for it.
 */
using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Seats;

/// <summary>The seat views and the table's paced deals, on the entered table.</summary>
public sealed class SeatTests : IDisposable
{
    private readonly PokerTable _table = new();

    public SeatTests() => TableSteps.Enter(_table);

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// The bar measures the remaining time against five seconds, not against the time granted. With
    /// 20 granted, 15 elapsed leaves 5 and a full bar, and 17.5 leaves 2.5, so 0.5. A grant of 4
    /// starts at 4/5 = 0.8, and running past the end stops at 0.
    /// </summary>
    [Theory]
    [InlineData(20, 15.0, 1f)]
    [InlineData(20, 17.5, 0.5f)]
    [InlineData(4, 0.0, 0.8f)]
    [InlineData(4, 5.0, 0f)]
    public void The_turn_bar_stays_full_until_the_last_five_seconds(int granted, double after, float value)
    {
        var seat = _table.Seat(1);
        _table.Table.SetTurn(1);
        seat.SetTimelimit(TimeSpan.FromSeconds(granted));

        _table.StepSeconds(after);

        Assert.Equal(value, seat.timebar!.Value, 1);
    }

    [Fact]
    public void A_turn_belongs_to_one_seat_at_a_time()
    {
        // Seat 2 gets the turn first so that the second call has something to take away; both its
        // state and its sprite must clear.
        _table.Table.SetTurn(2);
        _table.Table.SetTurn(1);

        Assert.Equal([PlayareaState.None, PlayareaState.Turn, PlayareaState.None], Enumerable.Range(0, 3).Select(i => _table.Seat(i).state));
        Assert.True(_table.Seat(1).spr_turn.ActiveSelf);
        Assert.False(_table.Seat(2).spr_turn.ActiveSelf);
    }

    [Fact]
    public void The_made_effect_runs_when_the_hand_changes_and_hides_by_itself()
    {
        var seat = _table.Seat(0);
        seat.DisplayMade(GameType.Poker7, (int)Poker7Hand.FourOfAKind, [CardType.S9, CardType.H9, CardType.D9, CardType.C9]);
        Assert.True(seat.fx_made!.ActiveSelf);
        Assert.True(seat.fx_made_Glow!.ActiveSelf);
        Assert.True(seat.made.ActiveSelf);

        // Just over five seconds later the effect has switched itself off without a further call.
        _table.StepSeconds(5.1);
        Assert.False(seat.fx_made.ActiveSelf);

        // The same hand with the same cards is no change, so the effect must stay hidden.
        seat.DisplayMade(GameType.Poker7, (int)Poker7Hand.FourOfAKind, [CardType.S9, CardType.H9, CardType.D9, CardType.C9]);
        Assert.False(seat.fx_made.ActiveSelf);
    }

    [Fact]
    public void A_player_out_of_money_who_folds_is_busted_and_one_who_calls_is_all_in()
    {
        _table.Seat(1).InitBettingResult(BettingType.Die, 0, 0, 0, 0, true);
        _table.Seat(2).InitBettingResult(BettingType.Call, 0, 500, 1, 1, true);

        Assert.Equal((true, false), (_table.Seat(1).allin_out.ActiveSelf, _table.Seat(1).allin.ActiveSelf));
        Assert.Equal((true, true, true), (_table.Seat(2).allin.ActiveSelf, _table.Seat(2).sidebet.ActiveSelf, _table.Seat(2).limitbet.ActiveSelf));
        Assert.Equal("500", _table.Seat(2).tf_betting.Content);
    }

    [Fact]
    public void A_state_notice_older_than_the_last_one_changes_nothing()
    {
        var seats = PlayerInfoManager.GetInstance();
        // The last argument is the notice's time: 1,000 arrives after 2,000 and is dropped, so the
        // exit mark stays.
        seats.UpdatePlayerState(1, (uint)PlayerState.WaitExit, 2_000);
        seats.UpdatePlayerState(1, (uint)PlayerState.Play, 1_000);
        Assert.True(_table.Seat(1).tf_waitExit.ActiveSelf);

        // A time of 0 is applied although it is lower than 2,000, so zero is exempt from the age
        // check.
        seats.UpdatePlayerState(1, (uint)PlayerState.WaitGame, 0);

        Assert.False(_table.Seat(1).tf_waitExit.ActiveSelf);
        Assert.True(_table.Seat(1).go_wait.ActiveSelf);
    }

    /// <summary>
    /// A player reserves the exit while the game start waits in the queue: when the start's step runs, its older
    /// player list does not take the mark away.
    /// </summary>
    [Fact]
    public void An_exit_reserved_after_the_game_start_arrived_outlives_the_start_step()
    {
        // Both messages go out in one batch and are handled in the same frame, so the exit notice
        // is taken in while the start's step is still queued. Settle then runs that step.
        _table.Deliver(
            TableSteps.GameStartMessage(),
            TableWire.ChangeInfo(PokerTable.T0 + 200, (int)Poker7GameStep.Start, 300, Seated.Bot1,
                (Seated.Bot1, (uint)(PlayerState.Play | PlayerState.WaitExit))));
        _table.Settle();

        Assert.True(_table.Seat(1).tf_waitExit.ActiveSelf);
    }

    [Fact]
    public void The_room_master_mark_moves_only_to_a_seated_player()
    {
        _table.Table.MasterPlayer(Seated.Bot2);
        // An id that no seat holds must leave the mark where it was, on seat 2.
        _table.Table.MasterPlayer("nobody");

        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => _table.Seat(i).spr_master.ActiveSelf));
    }

    [Fact]
    public void An_emptied_seat_hides_its_content_and_drops_its_cards()
    {
        // The hand needs a card beforehand, or the empty list at the end would prove nothing.
        _table.Hand(2).SetcardDataListQuick(HandScene.Cards(false, CardType.Unknown1), false);

        PlayerInfoManager.GetInstance().UpdatePlayerInfo(2, null, 0);

        Assert.False(_table.Seat(2).IsEnable());
        Assert.Empty(_table.Hand(2).data.list);
    }

    [Fact]
    public void The_avatar_is_drawn_from_the_players_initials()
    {
        Assert.Equal("avatar_Ada Bot", _table.Seat(1).avatar_initials!.SpriteName);
        Assert.True(Sprites.TryGet(_table.Seat(1).avatar_initials!.SpriteName, out var sprite) && !sprite.IsPlaceholder);
    }

    [Fact]
    public void The_opening_deal_takes_a_step_per_card_round_the_table_then_half_a_second()
    {
        var map = new Dictionary<int, List<CardData>>
        {
            [0] = HandScene.Cards(false, TableSteps.MyFour),
            [1] = HandScene.Cards(false, CardType.Unknown1, CardType.Unknown2, CardType.Unknown3, CardType.Unknown4),
        };
        bool done = false;

        // Three seated players (the third not in the map) make twelve steps; each wait ends on a frame.
        _table.Table.StartFunc(map, () => done = true);
        // Three seats times four cards give twelve spread delays, followed by one flight. Stopping
        // 0.05 s short of that sum shows that the callback does not come early.
        _table.StepSeconds(12 * HandObject.SPREAD_DELAY + HandObject.TW_SPEED - 0.05);
        Assert.False(done);
        // Each of the twelve waits can overrun by up to one frame, 12/60 = 0.2 s in total; the
        // further 0.1 s covers the 0.05 held back above.
        _table.StepSeconds(12 / 60.0 + 0.1);

        Assert.True(done);
        Assert.Equal(4, _table.Hand(0).dic.Count);
        // Seat 2 used up its steps in the timing but received no cards, since the map has no entry
        // for it.
        Assert.Empty(_table.Hand(2).dic);
    }

    [Fact]
    public void A_draw_for_one_seat_waits_only_for_its_flight()
    {
        bool done = false;

        // With a single seat there is no spread delay to add: the callback is absent 0.05 s before
        // TW_SPEED and present 0.05 s after it.
        _table.Table.DrawFunc(new Dictionary<int, List<CardData>> { [1] = HandScene.Cards(true, CardType.HA) }, () => done = true);
        _table.StepSeconds(HandObject.TW_SPEED - 0.05);
        Assert.False(done);
        _table.StepSeconds(0.1);

        Assert.True(done);
    }
}
