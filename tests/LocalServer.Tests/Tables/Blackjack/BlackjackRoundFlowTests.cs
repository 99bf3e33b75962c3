/*
 * Plays stacked Blackjack rounds in memory and checks the messages a player receives: the order
 * and timing of the statuses, the cards shown, the money and the settlement. A test stacks the
 * shoe, sends plays through Act, then searches the recorded messages for the one carrying a given
 * status. Cards are stacked in dealing order: one to each betting seat, the dealer's up card, a
 * second to each seat, the hole card, then the draws. With the default pacing the tests send one
 * play after another, while client pacing needs RunUntil to carry the table through the timed
 * steps.
 */
using Cardlume.LocalServer.Tables;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

public class BlackjackRoundFlowTests
{
    [Fact]
    public void A_round_is_shown_step_by_step_each_step_sent_as_the_one_before_ends_on_the_client()
    {
        // 15 against the dealer's 9 and 8; a hit brings 18, the dealer stands on 17.
        var table = RoundTable.Seated("SK S9 H5 H8 D3", pacing: TablePacing.Client);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        // The hit is only sent once the turn is showing, so the timed deal has to run to its end
        // first.
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectTurn)));
        table.Act("p1", BJActionType.Hit);
        // The recorded statuses still hold the first SelectTurn, so a count of two means that the
        // hit has been shown and the hand is selected again.
        Assert.True(table.Table.RunUntil(() => table.StatusTypes("p1").Count(type => type == BJStatusType.SelectTurn) == 2));
        table.Act("p1", BJActionType.Stay);
        // The opening SelectBet is the first of the two; the second shows that the whole round has
        // ended and betting is open again.
        Assert.True(table.Table.RunUntil(() => table.StatusTypes("p1").Count(type => type == BJStatusType.SelectBet) == 2));

        var statuses = table.Statuses("p1");
        Assert.Equal(
            [
                BJStatusType.SelectBet, BJStatusType.Distribute, BJStatusType.SelectTurn, BJStatusType.Hit, BJStatusType.SelectTurn,
                BJStatusType.Stay, BJStatusType.UnselectTurn, BJStatusType.LastTurnEnd, BJStatusType.DealerTurn, BJStatusType.End,
                BJStatusType.SelectBet,
            ],
            statuses.Select(status => status.Type));
        Assert.All(statuses.Where(s => s.Type is BJStatusType.SelectTurn or BJStatusType.Hit or BJStatusType.Stay or BJStatusType.UnselectTurn),
            status => Assert.Equal((0, 0), (status.Seat, status.Hand)));

        // The client's times: 15 s to bet, the deal of four cards 1 + 4 x 0.5 s and a moment, 10 s a turn,
        // the hole card and a moment, the end with its win phase and the discard.
        var times = BlackjackFixtures.Dealer(pacing: TablePacing.Client).Times;
        // The indexes follow the sequence asserted above: 0 is the bet, 1 the deal, 2 the first
        // turn, 8 the dealer's turn and 9 the end. The deal's 3.4 s is 1 + 4 x 0.5 with a moment
        // of 0.4 s.
        Assert.Equal(times.BetMs / 1000f, statuses[0].Sec);
        Assert.Equal(3.4f, statuses[1].Sec);
        Assert.Equal(times.TurnMs / 1000f, statuses[2].Sec);
        Assert.Equal(1.0f, statuses[8].Sec);
        Assert.Equal(3.9f, statuses[9].Sec);
        Assert.All(statuses, status => Assert.Equal(status.Sec, (status.End - status.Start) / 1000f));

        // Each message goes out when its first status starts; a step that follows by itself starts as the
        // one before ends, a decision cuts the wait short and releases the client's stage (the refresh).
        var messages = table.Messages("p1").Where(message => message.Statuses.Length > 0).ToList();
        Assert.All(messages, message => Assert.Equal(message.Time, message.Statuses[0].Start));
        var decided = new[] { BJStatusType.Distribute, BJStatusType.Hit, BJStatusType.Stay };
        // Comparing the two booleans checks both directions: a message that starts with a decided
        // step must refresh, and any other must not.
        Assert.All(messages, message => Assert.Equal(decided.Contains(message.Statuses[0].Type), message.Refresh));
        for (var i = 1; i < statuses.Count; i++)
        {
            // A decided step starts when the player acts, before the wait ahead of it has run out,
            // so only the other steps must join up. Hit at index 3 is skipped, while SelectTurn at
            // index 4 must start exactly where Hit ends.
            if (!decided.Contains(statuses[i].Type))
            {
                Assert.Equal(statuses[i - 1].End, statuses[i].Start);
            }
        }

        Assert.Equal(BJGameResultType.ScoreWin, table.Messages("p1").Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!.Seats[0].Hands[0].Result);
    }

    [Fact]
    public void The_hole_card_travels_face_down_until_the_dealers_turn()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Stay);

        // Messages sent before the deal have no dealer cards and would fail the comparisons, so
        // they are left out; the index found next counts within this filtered list.
        var games = table.Messages("p1").Where(m => m.Game!.Dealer.Length > 0).ToList();
        var turn = games.FindIndex(m => m.Statuses.Any(s => s.Type == BJStatusType.DealerTurn));
        Assert.All(games.Take(turn), m => Assert.Equal([CardType.S9, CardType.Back], m.Game!.Dealer));
        // The high score counts the up card alone while the hole card is hidden, so it gives
        // nothing away: 9 before the dealer's turn, then 9 + 8 = 17.
        Assert.All(games.Take(turn), m => Assert.Equal(9, m.Game!.DealerHigh));
        Assert.Equal([CardType.S9, CardType.H8], games[turn].Game!.Dealer);
        Assert.Equal(17, games[turn].Game!.DealerHigh);
    }

    [Fact]
    public void A_doubled_hands_card_lies_face_down_until_the_end()
    {
        var table = RoundTable.Seated("S5 S10 H6 H7 DK");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.DoubleDown);

        var messages = table.Messages("p1");
        var doubled = messages.Single(m => m.Statuses.Any(s => s.Type == BJStatusType.DoubleDown)).Game!.Seats[0].Hands[0];
        // Bet still shows the 10,000 first staked, and the second 10,000 is told by Doubled alone.
        // Hidden is a flag beside the cards: the message already carries the real king, unlike the
        // dealer's hole card, which is sent as Back.
        Assert.True(doubled is { Hidden: true, Doubled: true, Bet: 10_000 });
        Assert.Equal([CardType.S5, CardType.H6, CardType.DK], doubled.Cards);
        var end = messages.Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!.Seats[0].Hands[0];
        Assert.False(end.Hidden);
        Assert.Equal(BJGameResultType.ScoreWin, end.Result);
    }

    [Fact]
    public void A_seat_splits_up_to_four_hands_each_new_hand_after_the_others()
    {
        // Four eights come one after the other; the fifth would make a fifth hand.
        var table = RoundTable.Seated("S8 S9 H8 H7 D8 C8 S8 DK HK CK SK");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Split);
        table.Act("p1", BJActionType.Split);
        table.Act("p1", BJActionType.Split);
        var game = table.Game("p1");
        Assert.Equal(4, game.Seats[0].Hands.Length);
        // Each split leaves one eight in hand 0, moves the other to a new last hand and deals hand
        // 0 a fresh card. The draws D8, C8 and S8 make it a pair again each time, which is why H8,
        // D8 and C8 lie alone in the later hands.
        Assert.Equal([[CardType.S8, CardType.S8], [CardType.H8], [CardType.D8], [CardType.C8]], game.Seats[0].Hands.Select(hand => hand.Cards));
        // Four stakes of 10,000 have left the 1,000,000.
        Assert.Equal(960_000, game.Money["p1"]);

        // Hand 0 is again a pair of eights, so only the limit of four hands can be the reason for
        // this refusal.
        table.Act("p1", BJActionType.Split);
        Assert.Equal([nameof(GameError.UnSelectableBetting)], table.Refusals("p1"));
        Assert.Equal(4, table.Game("p1").Seats[0].Hands.Length);

        // Each later hand gets its second card when its turn comes, and is selected by it.
        for (var hand = 0; hand < 4; hand++)
        {
            table.Act("p1", BJActionType.Stay);
        }

        var deals = table.Statuses("p1").Where(s => s.Type == BJStatusType.SplitDistribute).Select(s => s.Hand);
        // The three zeros are the cards that refilled hand 0 after each split; 1, 2 and 3 are
        // dealt later, as those hands come to their turns.
        Assert.Equal([0, 0, 0, 1, 2, 3], deals);
        var end = table.Messages("p1").Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!;
        // The dealer's 16 draws the last king and busts on 26, so the first hand wins with 16 just
        // as the others do with 18, and four wins of 10,000 make the net of 40,000.
        Assert.All(end.Seats[0].Hands, hand => Assert.Equal(BJGameResultType.ScoreWin, hand.Result));
        Assert.Equal(40_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ten_and_a_king_split_only_where_equal_values_are_enough(bool hardSplit, bool splits)
    {
        // The ten and the king are worth the same but differ in rank, so the private channel must
        // refuse the split and the high stakes channel must allow it.
        var channel = hardSplit ? BlackjackFixtures.Private : BlackjackFixtures.HighStakes;
        var table = RoundTable.Seated("S10 S9 HK H7 D5 C6", channel: channel);
        table.Act("p1", BJActionType.Bet, 0, 0);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Split);

        Assert.Equal(splits ? 2 : 1, table.Game("p1").Seats[0].Hands.Length);
        Assert.Equal(splits ? [] : [nameof(GameError.UnSelectableBetting)], table.Refusals("p1"));
    }

    [Fact]
    public void A_split_hand_making_21_on_two_cards_is_no_blackjack_and_stands()
    {
        var table = RoundTable.Seated("SA S9 HA H7 DK CK C2");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Split);

        var split = table.Messages("p1").Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!.Seats[0].Hands;
        Assert.Equal(BJScoreStatusType.Perfact, split[0].Status);
        Assert.Equal(BJScoreStatusType.Perfact, split[1].Status);
        // No Stay appears and none was sent: each ace draws a king, reaches 21 and gives up its
        // turn by itself, and only then does the second hand get its card.
        Assert.Equal(
            [BJStatusType.Split, BJStatusType.SplitDistribute, BJStatusType.Perfect, BJStatusType.UnselectTurn, BJStatusType.SplitDistribute, BJStatusType.Perfect, BJStatusType.UnselectTurn, BJStatusType.LastTurnEnd],
            table.StatusTypes("p1").SkipWhile(type => type != BJStatusType.Split).TakeWhile(type => type != BJStatusType.DealerTurn));
        // The dealer's 16 draws a 2 and stands on 18, so both hands win at even money, 2 x 10,000.
        // Paid as blackjacks at 3 to 2 they would bring 30,000.
        Assert.Equal(20_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
    }

    [Fact]
    public void The_cut_card_out_on_a_hit_is_followed_by_the_redrawn_card_and_the_shoe_is_shuffled_after_the_round()
    {
        var dealer = BlackjackFixtures.Dealer();
        // The cut counts the cards left beneath it, so Size - 4 lets the four cards of the deal
        // out and makes the cut the next thing pulled, on the hit. The shoe is stacked after the
        // shuffle so that the known cards stay on top.
        dealer.ShuffleShoe(dealer.Shoe.Size - 4);
        dealer.StackShoe(CardText.Parse("SK S9 H5 H8 D3"));
        var table = new BlackjackTable(dealer);
        table.Enter("p1");
        Assert.Equal(dealer.Shoe.Size - 4, table.Game("p1").Cut);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Hit);

        var messages = table.Messages("p1");
        var hit = messages.Single(m => m.Statuses.Any(s => s.Type == BJStatusType.Hit)).Game!;
        // The hit's own message ends with the cut card; the 3 that replaces it arrives only with
        // the RePull message.
        Assert.Equal([CardType.SK, CardType.H5, CardType.Cut], hit.Seats[0].Hands[0].Cards);
        Assert.True(hit.ReserveShuffle);
        var repull = messages.Single(m => m.Statuses.Any(s => s.Type == BJStatusType.RePull));
        Assert.Equal((0, 0), (repull.Statuses[0].Seat, repull.Statuses[0].Hand));
        Assert.Equal([CardType.SK, CardType.H5, CardType.Cut, CardType.D3], repull.Game!.Seats[0].Hands[0].Cards);

        table.Act("p1", BJActionType.Stay);
        var types = table.StatusTypes("p1");
        Assert.Equal([BJStatusType.End, BJStatusType.Shuffle, BJStatusType.SelectBet], types.Skip(types.Count - 3));
        var next = table.Game("p1");
        // A full heap and a cleared reservation show that the shuffle was carried out before
        // betting opened again.
        Assert.Equal(dealer.Shoe.Size, next.Heap);
        Assert.False(next.ReserveShuffle);
        Assert.InRange(next.Cut, 1, dealer.Shoe.Size - 1);
    }

    [Fact]
    public void The_cut_card_out_in_the_deal_stays_in_its_hand_and_the_deal_takes_its_pause()
    {
        var dealer = BlackjackFixtures.Dealer(pacing: TablePacing.Client);
        dealer.ShuffleShoe(dealer.Shoe.Size - 2);
        dealer.StackShoe(CardText.Parse("SK S9 H5 H8"));
        var table = new BlackjackTable(dealer);
        table.Enter("p1");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);

        var deal = table.Messages("p1").Single(m => m.Statuses.Any(s => s.Type == BJStatusType.Distribute));
        // With Size - 2 the cut follows the player's ten and the dealer's 9. It comes out in the
        // seat's second place, and the 5 is dealt right after it in the same message, so no RePull
        // is needed.
        Assert.Equal([CardType.SK, CardType.Cut, CardType.H5], deal.Game!.Seats[0].Hands[0].Cards);
        // A deal without the cut card takes 3.4 s under this pacing, so the pause adds 1.3 s.
        Assert.Equal(4.7f, deal.Statuses[0].Sec);
        Assert.DoesNotContain(BJStatusType.RePull, table.StatusTypes("p1"));
    }

    [Fact]
    public void Each_seat_of_a_player_plays_in_turn_and_each_unselection_names_its_own_seat()
    {
        // Seats 0 and 1: 19 and 20 against the dealer's 20.
        var table = RoundTable.Seated("SK D10 S10 H9 HK H10");
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Bet, 1, 0);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Stay);
        table.Act("p1", BJActionType.Stay);

        var turns = table.Statuses("p1").Where(s => s.Type is BJStatusType.SelectTurn or BJStatusType.UnselectTurn).Select(s => (s.Type, s.Seat)).ToList();
        Assert.Equal([(BJStatusType.SelectTurn, 0), (BJStatusType.UnselectTurn, 0), (BJStatusType.SelectTurn, 1), (BJStatusType.UnselectTurn, 1)], turns);
        var end = table.Messages("p1").Last(m => m.Statuses.Any(s => s.Type == BJStatusType.End)).Game!;
        Assert.Equal((true, false), (end.Seats[0].Main, end.Seats[1].Main));
        Assert.Equal(BJGameResultType.ScoreLose, end.Seats[0].Hands[0].Result);
        Assert.Equal(BJGameResultType.ScoreDraw, end.Seats[1].Hands[0].Result);
        // One line covers both of the player's seats: seat 0 loses its 10,000, while the draw on
        // seat 1 returns its stake and adds nothing.
        Assert.Equal(-10_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
    }

    [Fact]
    public void Time_runs_out_for_the_player_the_bets_placed_are_dealt_the_insurance_declined_the_hand_stood()
    {
        var table = RoundTable.Seated("SK SA H9 H7");
        table.Act("p1", BJActionType.Bet, 0, 1);
        // Deal is never sent: the bet placed is dealt because the betting time runs out, and the
        // dealer's ace then brings up the insurance question.
        table.Table.Wait(table.Dealer.Times.BetMs);
        Assert.True(table.Showing("p1", BJStatusType.SelectEvenInsur));
        table.Table.Wait(table.Dealer.Times.InsuranceMs);
        Assert.True(table.Showing("p1", BJStatusType.SelectTurn, 0));
        Assert.False(table.Game("p1").Seats[0].Insurance);
        table.Table.Wait(table.Dealer.Times.TurnMs);

        var types = table.StatusTypes("p1");
        Assert.Equal([BJStatusType.Stay, BJStatusType.UnselectTurn], types.SkipWhile(type => type != BJStatusType.Stay).Take(2));
        // The stood 19 beats the dealer's ace and 7, a soft 18, and the full 10,000 shows that the
        // declined insurance cost nothing.
        Assert.Equal(10_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
    }

    [Fact]
    public void Betting_without_any_bet_shows_so_and_opens_again()
    {
        var table = RoundTable.Seated("SK SA H9 H7");
        table.Table.Wait(table.Dealer.Times.BetMs);

        Assert.Equal([BJStatusType.SelectBet, BJStatusType.NoBetToast, BJStatusType.SelectBet], table.StatusTypes("p1"));
        Assert.Empty(table.Table.Settlements);
        // Betting that ends without a bet neither settles nor counts as a round.
        Assert.Equal(0, table.Dealer.Round);
    }

    [Fact]
    public void Insurance_chips_are_shown_until_the_message_that_settles_them()
    {
        var table = RoundTable.Seated("SK SA H9 H7");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        table.Act("p1", BJActionType.Insurance, 0);

        var messages = table.Messages("p1").ToList();
        var loss = messages.FindIndex(m => m.Statuses.Any(s => s.Type == BJStatusType.InsuranceLoss));
        // The flag must hold in the message before the loss and in the loss message itself, and be
        // gone in the next.
        Assert.True(messages[loss - 1].Game!.Seats[0].Insurance);
        Assert.True(messages[loss].Game!.Seats[0].Insurance);
        Assert.False(messages[loss + 1].Game!.Seats[0].Insurance);
        // The stake of 10,000 and the insurance of 5,000, half of it, are both off the 1,000,000.
        Assert.Equal(985_000, messages[loss].Game!.Money["p1"]);
    }
}
