/*
 * Plays hands from the deal to the settlement and judges them by the messages the players receive.
 * Humans seats scripted players in a room that neither adds bots nor deals by itself; a test
 * adjusts their Bet where needed, calls DealNow and advances the table with Play. Play lets every
 * human answer before the clock moves, so a turn runs into its time limit only when a script
 * leaves it open. The inboxes keep all messages in order, and the tests decode them afterwards
 * with Result and Turn.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>Whole Hold'em hands of scripted humans at a headless table: blinds, button, offers and the hand limit.</summary>
public class HoldemHandFlowTests
{
    private const long Seed = 1000;

    /// <summary>A room of humans only (no bot takes a seat) whose hands start when the test deals them.</summary>
    private static (HoldemDealer Dealer, HeadlessTable Table, ScriptedHuman[] Humans) Humans(int count, int seats = 9, string rule = HoldemRoomOptions.Plain)
    {
        // An hour of start wait and break keeps the clock from dealing a hand of its own, and
        // BotFill = 0 keeps the other seats empty.
        var setup = HoldemFixtures.Setup(4, rule, seats, TablePacing.Immediate with { StartWaitMs = 3_600_000, BreakMs = 3_600_000 }) with { BotFill = 0 };
        var dealer = new HoldemDealer(setup);
        var table = new HeadlessTable(dealer);
        // The ids run from 100001 upwards, and the players enter in that order, which the tests
        // rely on for seats and host.
        var humans = Enumerable.Range(1, count).Select(i => new ScriptedHuman(table, "10000" + i)).ToArray();
        foreach (var human in humans)
        {
            Assert.True(table.Enter(TableFixtures.Human(human.Id)));
        }

        return (dealer, table, humans);
    }

    /// <summary>Runs the table until <paramref name="done"/> holds, every human answering all it was sent before the clock moves.</summary>
    private static void Play(HeadlessTable table, ScriptedHuman[] humans, Func<bool> done) =>
        Assert.True(table.RunUntil(() =>
        {
            // One player's answer can put messages into the others' inboxes, so the round of
            // answers repeats until the total stops growing. Starting at -1 makes sure that at
            // least one round takes place.
            for (var before = -1; before != humans.Sum(human => human.Inbox.Count);)
            {
                before = humans.Sum(human => human.Inbox.Count);
                foreach (var human in humans)
                {
                    human.React();
                }
            }

            return done();
        }));

    /// <summary>
    /// Throws when the player has no seat, so it must not be used for somebody who has already left
    /// the table.
    /// </summary>
    private static int SeatOf(HoldemDealer dealer, string playerId) => dealer.Seats.Single(seat => seat?.Id == playerId)!.Index;

    private static GS2C_BETTING_RESULT Result(HeadlessMessage message) => GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(message.Body));

    private static GS2C_READY_BETTING Turn(HeadlessMessage message) => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(message.Body));

    [Fact]
    public void Each_hand_the_button_moves_on_the_two_seats_after_it_post_the_blinds_and_the_next_seat_opens()
    {
        var (dealer, table, humans) = Humans(3);
        var watcher = humans[0];
        // Four hands with three players bring the button back round to its first seat: 0, 1, 2, 0.
        for (var hand = 0; hand < 4; hand++)
        {
            var ended = watcher.Received(MessageId.GS2C_NotiGameEnd).Count();
            Assert.True(table.DealNow());
            Play(table, humans, () => watcher.Received(MessageId.GS2C_NotiGameEnd).Count() > ended);
            // The game end message comes before the hand is fully over; the next DealNow needs the
            // table to be idle.
            Play(table, humans, () => !dealer.IsPlaying);
        }

        var starts = watcher.Inbox.Select((message, index) => (message, index)).Where(item => item.message.Id == MessageId.GS2C_NotiGameStart).ToList();
        Assert.Equal(4, starts.Count);
        for (var hand = 0; hand < starts.Count; hand++)
        {
            var start = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(new ByteBuffer(starts[hand].message.Body));
            // Only the three antes are in the pot when the start is announced.
            Assert.Equal(3 * Seed, start.PotMoney);
            // The slice runs to the end of the inbox, later hands included, so only its first
            // matches belong to this hand.
            var after = watcher.Inbox.Skip(starts[hand].index).ToList();
            var blinds = after.Where(message => message.Id == MessageId.GS2C_BettingResult).Take(2).Select(Result).ToList();
            var first = Turn(after.First(message => message.Id == MessageId.GS2C_ReadyBetting));
            var button = SeatOf(dealer, first.BossId);

            // The modulo works because the three humans sit in seats 0 to 2 of the nine.
            Assert.Equal(hand % 3, button);
            Assert.Equal(((int)BettingType.SmallBlind, Seed, (button + 1) % 3), (blinds[0].Select, blinds[0].BetMoney, SeatOf(dealer, blinds[0].PlayerId)));
            Assert.Equal(((int)BettingType.BigBlind, 2 * Seed, (button + 2) % 3), (blinds[1].Select, blinds[1].BetMoney, SeatOf(dealer, blinds[1].PlayerId)));
            // 3,000 of antes plus blinds of 1,000 and 2,000.
            Assert.Equal(6 * Seed, blinds[1].PotMoney);
            // The seat after the big blind is button + 3, which with three players is the button
            // again.
            Assert.Equal(button, SeatOf(dealer, first.PlayerId));
            Assert.Equal((int)HoldemGameStep.Betting1, first.GameStep);
        }
    }

    /// <summary>
    /// With two players the seat after the button would normally post the small blind, so this case
    /// needs a rule of its own; the final check makes sure that the hand went as far as the
    /// showdown.
    /// </summary>
    [Fact]
    public void Heads_up_the_button_posts_the_small_blind_and_acts_first_before_the_flop_and_last_after_it()
    {
        var (dealer, table, humans) = Humans(2, seats: 2);
        Assert.True(table.DealNow());
        Play(table, humans, () => humans[0].Received(MessageId.GS2C_NotiGameEnd).Any());

        var inbox = humans[0].Inbox;
        var blinds = inbox.Where(message => message.Id == MessageId.GS2C_BettingResult).Take(2).Select(Result).ToList();
        var turns = inbox.Where(message => message.Id == MessageId.GS2C_ReadyBetting).Select(Turn).ToList();
        var button = SeatOf(dealer, turns[0].BossId);
        Assert.Equal(button, SeatOf(dealer, blinds[0].PlayerId));
        Assert.Equal((int)BettingType.SmallBlind, blinds[0].Select);
        Assert.Equal(button, SeatOf(dealer, turns[0].PlayerId));
        var firstAfterFlop = turns.First(turn => turn.GameStep == (int)HoldemGameStep.Betting2);
        Assert.NotEqual(button, SeatOf(dealer, firstAfterFlop.PlayerId));
        Assert.Contains(inbox, message => message.Id == MessageId.GS2C_NotiDrawCard
            && GS2C_NOTI_DRAW_CARD.GetRootAsGS2C_NOTI_DRAW_CARD(new ByteBuffer(message.Body)).GameStep == (int)HoldemGameStep.Showdown);
    }

    [Fact]
    public void A_turn_offers_the_call_the_pot_raises_the_smallest_free_bet_and_all_in_and_takes_a_free_bet_between()
    {
        var (_, table, humans) = Humans(3);
        var me = humans[0];
        // A null Bet leaves the turn unanswered, so the test can send its own bet below.
        me.Bet = null;
        Assert.True(table.DealNow());

        var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(me.PlayUntil(MessageId.GS2C_ReadyBetting, body =>
            GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)).PlayerId == me.Id)));

        // Antes 3,000 and blinds 3,000 in; 2,000 to call; the hand limit of 400,000 leaves 399,000 after the ante.
        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Call, 2000), new(BettingType.Quarter, 4000), new(BettingType.Half, 6000),
             new(BettingType.Full, 10_000), new(BettingType.Max, 10_000), new(BettingType.AllIn, 399_000), new(BettingType.HoldemFree, 4000)],
            Wire.Offers(turn));

        table.Send(me.Id, MessageId.C2GS_Betting, ClientMessages.Betting(BettingType.HoldemFree, turn.GameStep, turn.BettingRound, freeBet: 50_000));

        var result = Result(me.Received(MessageId.GS2C_BettingResult).Last());
        // TotalBetMoney covers this betting round only and leaves out the ante, while Money has
        // lost both: 1,000,000 - 1,000 - 50,000 = 949,000.
        Assert.Equal((me.Id, (int)BettingType.HoldemFree, 50_000L, 50_000L, 1_000_000L - Seed - 50_000), (result.PlayerId, result.Select, result.BetMoney, result.TotalBetMoney, result.Money));
    }

    [Fact]
    public void A_player_puts_no_more_than_the_channels_hand_limit_into_a_hand_and_keeps_the_rest_of_the_coins()
    {
        var (dealer, table, humans) = Humans(3);
        var me = humans[0];
        // Goes all in at the first chance; seat 0 is the button of the first hand and posts no
        // blind, so only the ante has been paid by then.
        me.Bet = offers => offers.Contains(BettingType.AllIn) ? BettingType.AllIn : BettingType.Call;
        Assert.True(table.DealNow());
        Play(table, humans, () => me.Received(MessageId.GS2C_NotiGameEnd).Any());

        var allIn = me.Received(MessageId.GS2C_BettingResult).Select(Result).First(result => result.PlayerId == me.Id && result.Select == (int)BettingType.AllIn);
        // The limit of 400,000 less the ante of 1,000; 600,000 coins stay out of the hand.
        Assert.Equal(399_000, allIn.BetMoney);
        Assert.Equal(1_000_000 - HoldemFixtures.Channel.HoldemMax, allIn.Money);
        var line = table.Settlements.Single().Lines.Single(entry => entry.PlayerId == me.Id);
        Assert.True(line.Stake <= HoldemFixtures.Channel.HoldemMax);
        // The stored balance must move by the net result alone, and the dealer's own seat must
        // agree with it.
        Assert.Equal(1_000_000 + line.Net, table.Balances[me.Id]);
        Assert.Equal(table.Balances[me.Id], dealer.Seats[SeatOf(dealer, me.Id)]!.Money);
    }

    [Fact]
    public void A_player_who_disconnects_mid_hand_is_folded_at_the_turn_limit_settled_and_gone_at_the_break()
    {
        var (dealer, table, humans) = Humans(2);
        var (leaver, stayer) = (humans[0], humans[1]);
        leaver.Bet = null;
        Assert.True(table.DealNow());
        leaver.PlayUntil(MessageId.GS2C_ReadyBetting, body => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)).PlayerId == leaver.Id);
        // The moment the turn was opened, from which the turn limit is measured.
        var asked = table.Now;

        table.Leave(leaver.Id);
        // Only the remaining player answers from here on, so nothing but the clock can end the
        // open turn.
        Play(table, [stayer], () => stayer.Received(MessageId.GS2C_NotiGameEnd).Any());

        var fold = stayer.Received(MessageId.GS2C_BettingResult).Single(message => Result(message).PlayerId == leaver.Id && Result(message).Select == (int)BettingType.Die);
        // Leaving must not fold the hand early: the fold may come no sooner than the full turn
        // limit after the request.
        Assert.True(fold.Time >= asked + dealer.Pacing.TurnLimitMs);
        var line = table.Settlements.Single().Lines.Single(entry => entry.PlayerId == leaver.Id);
        Assert.Equal(1_000_000 + line.Net, table.Balances[leaver.Id]);
        // The ante was already in, so the player who left still has a stake to settle.
        Assert.True(line.Stake > 0);
        // The seat is given up only once the hand is over, so the table first runs to the break.
        Play(table, [stayer], () => !dealer.IsPlaying);
        Assert.DoesNotContain(dealer.Seats, seat => seat?.Id == leaver.Id);
    }

    [Fact]
    public void A_player_who_enters_a_running_hand_gets_the_board_and_what_each_player_has_put_in_but_no_other_hole_card()
    {
        var (dealer, table, humans) = Humans(2);
        foreach (var human in humans)
        {
            // The first round is played; the turn after the flop is left open.
            human.Bet = offers => dealer.Step != (int)HoldemGameStep.Betting1 ? null : offers.Contains(BettingType.Call) ? BettingType.Call : BettingType.Check;
        }

        Assert.True(table.DealNow());
        Play(table, humans, () => dealer.Step == (int)HoldemGameStep.Betting2);

        var late = new ScriptedHuman(table, "100009");
        Assert.True(table.Enter(TableFixtures.Human(late.Id)));

        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(late.Inbox.First(message => message.Id == MessageId.GS2C_EnterGame).Body));
        Assert.Equal((int)HoldemGameStep.Betting2, enter.GameStep);
        Assert.Equal(3, dealer.Board.Count);
        Assert.Equal(dealer.Board.Select(card => card.Code), enter.GetHoldemCommunityCardsArray());
        // The newcomer has no part in the hand and is left out. For the others ResultMoney shows
        // the chips put in so far as a negative number, and each hole card is sent as None.
        foreach (var player in Wire.Players(enter.PlayerInfosLength, enter.PlayerInfos).Where(player => player.PlayerId != late.Id))
        {
            Assert.Equal(-dealer.Seats[player.TableIdx]!.Bet.TotalBet, player.ResultMoney);
            Assert.All(Wire.Cards(player), card => Assert.Equal(CardType.None, card.Card));
        }
    }

    /// <summary>
    /// No hand is dealt here, so the leaving takes effect at once and the clock need not run. The
    /// first host is read from what the second player gets on entering, the new one from the last
    /// change message.
    /// </summary>
    [Fact]
    public void The_first_human_in_the_room_hosts_it_and_the_next_takes_over_when_the_host_leaves()
    {
        var (_, table, humans) = Humans(2);
        var host = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(humans[1].Inbox.First(message => message.Id == MessageId.GS2C_EnterGame).Body));
        Assert.Equal(humans[0].Id, host.LoungeGameRoomHostId);

        table.Leave(humans[0].Id);

        var change = GS2C_NOTI_CHANGE_INFO.GetRootAsGS2C_NOTI_CHANGE_INFO(new ByteBuffer(humans[1].Received(MessageId.GS2C_NotiChangeInfo).Last().Body));
        Assert.Equal(humans[1].Id, change.LoungeGameRoomHostId);
    }
}
