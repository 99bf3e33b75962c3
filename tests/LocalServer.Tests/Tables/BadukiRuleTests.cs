/*
 * Drives Baduki tables without a client and checks the exchange, the reuse of thrown cards, blind
 * rooms, antes, pot limits and the room text. Room seats scripted humans whose Bet and Exchange
 * callbacks answer the prompts, and TablePlay.Until runs the table until a condition holds. A
 * callback that is null or returns null leaves its decision open, which is how a test freezes a
 * hand at the point it wants to inspect. Scripts must therefore be set before Until is called.
 * Results are read both from the dealer's seats and from the messages in a player's inbox, since
 * players are sent different views of the same event.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Baduki's own rules at a headless table: the exchange, the stock, blind rooms and the room shapes.</summary>
public class BadukiRuleTests
{
    /// <summary>
    /// Humans only, all seated before the first hand starts. The first hand's boss is seat 0, so seat 1
    /// is dealt, exchanges and bets first; each seat is dealt its four cards in one go, from the top of
    /// the stock. Nothing else waits but the start and the break: a hand plays through as fast as its
    /// players answer, and the next one starts once the clock moves.
    /// </summary>
    private static (BadukiDealer Dealer, HeadlessTable Table, ScriptedHuman[] Humans) Room(
        int humans, IShuffleSource? shuffle = null, string? options = null, bool blind = false, long? seed = null)
    {
        // A given seed replaces only the channel's ante; the shared channel fixture is copied by
        // the with expression and stays as it was.
        var channel = seed is { } ante ? TableFixtures.BadukiChannel with { Seed = ante } : TableFixtures.BadukiChannel;
        var setup = new TableRoomSetup(CardTableGames.Baduki, channel, 1, TablePacing.Immediate with { StartWaitMs = 1, BreakMs = 1 })
        {
            // Read returns null for a text it refuses, so a test must pass null or a text of an
            // accepted shape here.
            Options = BadukiRoomOptions.Read(channel, options)!,
            Shuffle = shuffle ?? new SeededShuffleSource(1),
            Random = new Random(1),
            BotFill = 0,
        };
        var dealer = new BadukiDealer(setup, blind);
        var table = new HeadlessTable(dealer);
        return (dealer, table, TablePlay.Seat(table, humans));
    }

    private static GS2C_EXCHANGE_CARDS_RESULT ExchangeResult(HeadlessMessage message) =>
        GS2C_EXCHANGE_CARDS_RESULT.GetRootAsGS2C_EXCHANGE_CARDS_RESULT(new ByteBuffer(message.Body));

    /// <summary>
    /// Filters on whose exchange it was, not on who received the message: the viewer's inbox holds
    /// the results of the other players as well.
    /// </summary>
    private static IEnumerable<GS2C_EXCHANGE_CARDS_RESULT> ExchangeResults(ScriptedHuman viewer, string playerId) =>
        viewer.Received(MessageId.GS2C_ExchangeCardsResult).Select(ExchangeResult).Where(result => result.PlayerId == playerId);

    private static GS2C_READY_BETTING Turn(HeadlessMessage message) => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(message.Body));

    /// <summary>Checks or calls in the first betting round and leaves the later turns open, so that the hand stops after the first exchange.</summary>
    private static Func<IReadOnlyList<BettingType>, BettingType?> FirstRoundOnly(BadukiDealer dealer) =>
        offers => dealer.Step != (int)BadukiGameStep.Betting1 ? null : offers.Contains(BettingType.Call) ? BettingType.Call : BettingType.Check;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_exchange_replaces_each_thrown_card_from_the_top_of_the_stock_face_down(int thrown)
    {
        // The shuffle is kept in a variable because its Order is read after play to work out which
        // cards should have been drawn.
        var deck = new StackedShuffle();
        var (dealer, table, humans) = Room(2, deck);
        var (first, second) = (humans[1], humans[0]);
        first.Exchange = hand => [.. hand.Take(thrown)];
        second.Exchange = hand => [hand[0]];
        first.Bet = second.Bet = FirstRoundOnly(dealer);
        var firstSeat = TablePlay.SeatOf(dealer, first.Id);
        var secondSeat = TablePlay.SeatOf(dealer, second.Id);

        // Both seats have exchanged once and the second betting round stays unanswered, so the
        // hands cannot change again before they are checked.
        TablePlay.Until(table, humans, () => firstSeat.ExchangeCounts.Count == 1 && secondSeat.ExchangeCounts.Count == 1);

        var stock = deck.Order;
        // Positions 0 to 3 were dealt to the first seat and 4 to 7 to the second, so replacements
        // start at 8. With three thrown, the first seat keeps card 3 and then holds 8, 9 and 10:
        // kept cards stay in order and new ones go to the end.
        Assert.Equal([.. stock.Skip(thrown).Take(4 - thrown), .. stock.Skip(8).Take(thrown)], firstSeat.Cards.Select(dealt => dealt.Card));
        // The second seat throws card 4 and draws after the first, so its new card lies beyond
        // those the first seat took: position 11 when three were thrown.
        Assert.Equal([.. stock.Skip(5).Take(3), stock[8 + thrown]], secondSeat.Cards.Select(dealt => dealt.Card));
        Assert.All(dealer.Seats.OfType<CardSeat>().SelectMany(seat => seat.Cards), dealt => Assert.False(dealt.Open));

        var own = ExchangeResults(first, first.Id).Single();
        Assert.Equal(thrown, own.ExchangeCardCount);
        Assert.Equal(firstSeat.Cards.Select(dealt => dealt.Card.Code), own.GetCardsArray());
        // The opponent is told how many cards were thrown but gets neither the new cards nor the
        // made hand.
        var seen = ExchangeResults(second, first.Id).Single();
        Assert.Equal((thrown, 0, 0), (seen.ExchangeCardCount, seen.CardsLength, seen.HandCardsLength));

        // A refresh rebuilds the whole table view for the opponent, a second route by which the
        // faces could leak.
        var shown = TablePlay.Player(TablePlay.Refresh(table, second.Id), first.Id);
        Assert.Equal(4, shown.CardsLength);
        Assert.All(Wire.Cards(shown), card => Assert.Equal((CardType.Back, false), (card.Card, card.Open)));
        Assert.Equal(0, shown.HandCardsLength);
    }

    [Fact]
    public void When_the_stock_runs_out_only_the_hands_thrown_cards_come_back_and_no_card_is_held_twice()
    {
        var (_, table, humans) = Room(5, new SeededShuffleSource(17));
        foreach (var human in humans)
        {
            human.Exchange = hand => [.. hand];
        }

        var observer = humans[0];
        TablePlay.Until(table, humans, () => observer.Received(MessageId.GS2C_NotiGameEnd).Count() == 3);

        // Every player throws all four cards in each exchange: 20 dealt and 60 exchanged from a stock of 52.
        var hands = 0;
        // Three sets are tracked through a hand: what each player holds now, the cards that have
        // appeared so far, and the cards thrown so far. A drawn card may be one that appeared
        // before only if it is also among the thrown.
        var holdings = new Dictionary<string, HashSet<Card>>();
        var seen = new HashSet<Card>();
        var thrownThisHand = new HashSet<Card>();
        var returned = 0;
        var exchanges = humans.ToDictionary(human => human.Id, _ => 0);
        // One observer's inbox gives the order of events, but not the faces of the others' cards.
        // Those are looked up in the inbox of the player who owns them.
        foreach (var message in observer.Inbox)
        {
            if (message.Id == MessageId.GS2C_NotiGameStart)
            {
                foreach (var human in humans)
                {
                    // The start message is taken from each player's own inbox, where that player's
                    // cards are visible. The hands counter is raised only after this loop, so it
                    // serves as a zero-based index.
                    var start = human.Received(MessageId.GS2C_NotiGameStart).ElementAt(hands);
                    holdings[human.Id] = [.. TablePlay.Cards(Wire.Cards(Wire.Player(start.Body, MessageId.GS2C_NotiGameStart, human.Id)).Select(card => card.Card))];
                }

                hands++;
                seen = [.. holdings.Values.SelectMany(cards => cards)];
                // Five hands of four cards give 20 distinct cards only if no card was dealt twice.
                Assert.Equal(20, seen.Count);
                thrownThisHand.Clear();
            }
            else if (message.Id == MessageId.GS2C_ExchangeCardsResult)
            {
                var player = ExchangeResult(message).PlayerId;
                var owner = humans.Single(human => human.Id == player);
                // The per-player counter runs on across hands and is not reset at a new start,
                // because the owner's results are indexed over the entire inbox.
                var received = TablePlay.Cards(ExchangeResults(owner, player).ElementAt(exchanges[player]++).GetCardsArray());
                Assert.Equal(4, received.Distinct().Count());
                foreach (var card in received)
                {
                    // The holdings still contain the four cards being thrown, so this also proves
                    // that a player does not draw back a card from the same throw.
                    Assert.DoesNotContain(card, holdings[player]);
                    Assert.All(holdings.Where(other => other.Key != player), other => Assert.DoesNotContain(card, other.Value));
                    Assert.True(!seen.Contains(card) || thrownThisHand.Contains(card), $"{card} came back without being thrown in this hand");
                    returned += thrownThisHand.Contains(card) ? 1 : 0;
                }

                // The throw is recorded only after the draw has been checked. Recorded earlier, it
                // would let this player's own discards count as cards that were free to come back.
                thrownThisHand.UnionWith(holdings[player]);
                seen.UnionWith(received);
                holdings[player] = [.. received];
            }
        }

        Assert.Equal(3, hands);
        // Three exchanges in each of three hands make nine.
        Assert.All(exchanges.Values, count => Assert.Equal(9, count));
        // Of the 52 cards 20 are dealt, so at most 32 of the 60 that each hand's exchanges hand out come fresh from the stock.
        Assert.True(returned >= 3 * (60 - 32), "the thrown cards were not shuffled back in");
    }

    public static TheoryData<string> OutOfTurn => new() { "another player's exchange", "the own betting turn" };

    [Theory]
    [MemberData(nameof(OutOfTurn))]
    public void An_exchange_out_of_the_players_exchange_turn_is_refused_and_changes_nothing(string moment)
    {
        var (dealer, table, humans) = Room(2);
        var (first, second) = (humans[1], humans[0]);
        // The sender is either the first player, who owes a bet and not an exchange, or the second
        // player, while the first one's exchange is pending.
        var sender = moment == "the own betting turn" ? first : second;
        if (sender == first)
        {
            first.Bet = null;
        }
        else
        {
            first.Exchange = null;
        }

        // Waits on the first player's pending decision in both cases, since it is that player who
        // was left without an answer.
        TablePlay.Until(table, humans, () => TablePlay.SeatOf(dealer, first.Id).Pending == (sender == first ? SeatDecision.Bet : SeatDecision.Exchange));
        var seat = TablePlay.SeatOf(dealer, sender.Id);
        // The first player's pending decision is included so that a refused message from the
        // second cannot use up the turn of the player being waited for.
        var before = (string.Join(",", seat.Cards), seat.Pending, seat.ExchangeCounts.Count, dealer.Step, TablePlay.SeatOf(dealer, first.Id).Pending);
        var received = sender.Inbox.Count;

        table.Send(sender.Id, MessageId.C2GS_ExchangeCards, ClientMessages.Exchange(seat.Cards[0].Card.Code));

        Assert.Equal([nameof(GameError.NotPlayerTurn)], TablePlay.Errors(sender, received));
        // Errors picks out the refusals only; this line makes sure that nothing else was sent
        // along with the refusal.
        Assert.Single(sender.Inbox.Skip(received));
        Assert.Equal(before, (string.Join(",", seat.Cards), seat.Pending, seat.ExchangeCounts.Count, dealer.Step, TablePlay.SeatOf(dealer, first.Id).Pending));
    }

    [Fact]
    public void A_human_whose_exchange_time_runs_out_passes_once_and_bots_throw_cards()
    {
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Baduki, 12));
        // With no exchange script the human never answers, so the prompts can only end by their
        // time limit.
        var human = new ScriptedHuman(table, "100001") { Exchange = null };
        table.Enter(TableFixtures.Human(human.Id));
        for (var hand = 0; hand < 3; hand++)
        {
            human.PlayUntil(MessageId.GS2C_NotiGameEnd);
        }

        var prompts = human.Received(MessageId.GS2C_ReadyExchangeCards)
            .Select(message => GS2C_READY_EXCHANGE_CARDS.GetRootAsGS2C_READY_EXCHANGE_CARDS(new ByteBuffer(message.Body)))
            .Where(prompt => prompt.PlayerId == human.Id).ToList();
        var passes = ExchangeResults(human, human.Id).ToList();
        Assert.NotEmpty(prompts);
        // Equal counts show that a prompt that ran out led to one pass, neither dropped nor
        // repeated, and they let the loop below pair the two lists by position.
        Assert.Equal(prompts.Count, passes.Count);
        for (var i = 0; i < passes.Count; i++)
        {
            Assert.Equal((prompts[i].GameStep, 0), (passes[i].GameStep, passes[i].ExchangeCardCount));
            Assert.True(passes[i].Time >= prompts[i].LimitTime);
        }

        // A pass counts as an exchange of zero cards: it still adds an entry to the seat's counts,
        // so the lengths add up to the number of passes.
        var recorded = human.Received(MessageId.GS2C_NotiGameEnd).Sum(end => Wire.Player(end.Body, MessageId.GS2C_NotiGameEnd, human.Id).ExchangeCountsLength);
        Assert.Equal(passes.Count, recorded);
        var botThrows = human.Received(MessageId.GS2C_ExchangeCardsResult).Select(ExchangeResult)
            .Where(result => BotRoster.IsBotId(result.PlayerId)).Sum(result => result.ExchangeCardCount);
        // Without this check the test would also hold at a table where nobody ever exchanged a
        // card.
        Assert.True(botThrows > 0, "no bot threw a card in three hands");
    }

    [Fact]
    public void The_exchange_counts_of_each_seat_are_kept_for_the_hand()
    {
        var (_, table, humans) = Room(2);
        var (first, second) = (humans[1], humans[0]);
        var counts = new Queue<int>([2, 1, 0]);
        // Once the three counts are used up the script throws nothing, so a further prompt cannot
        // fail on an empty queue.
        first.Exchange = hand => [.. hand.Take(counts.TryDequeue(out var count) ? count : 0)];

        TablePlay.Until(table, humans, () => second.Received(MessageId.GS2C_NotiGameEnd).Any());

        var end = second.Received(MessageId.GS2C_NotiGameEnd).Single().Body;
        Assert.Equal([2, 1, 0], Wire.Player(end, MessageId.GS2C_NotiGameEnd, first.Id).GetExchangeCountsArray());
        // The second player has no exchange script of its own, and its three exchanges are still
        // recorded as zeros.
        Assert.Equal([0, 0, 0], Wire.Player(end, MessageId.GS2C_NotiGameEnd, second.Id).GetExchangeCountsArray());
    }

    [Fact]
    public void In_a_blind_room_the_owner_sees_the_cards_only_once_the_first_round_is_bet_and_then_all_four_with_the_made_hand()
    {
        // Seat 1 gets the first four cards, a made hand of four suits and four ranks, and seat 0
        // gets four kings, of which only one can count. The two hands thus differ in the number of
        // cards they name.
        var deck = new StackedShuffle("C2 H4 S6 D8 SK HK DK CK");
        var (dealer, table, humans) = Room(2, deck, blind: true);
        var (first, second) = (humans[1], humans[0]);
        var views = new List<(int Step, PlayerInfo Own)>();
        foreach (var human in humans)
        {
            // The bet callback doubles as a probe: it refreshes the player's own view at the
            // moment the bet is asked for, before the answer moves the table on.
            human.Bet = offers =>
            {
                views.Add((dealer.Step, TablePlay.Player(TablePlay.Refresh(table, human.Id), human.Id)));
                return FirstRoundOnly(dealer)(offers);
            };
        }

        TablePlay.Until(table, humans, () => dealer.Step == (int)BadukiGameStep.Betting2);

        var blind = views.Where(view => view.Step == (int)BadukiGameStep.Betting1).ToList();
        // One view per player. Without the count, the checks below would pass on an empty list.
        Assert.Equal(2, blind.Count);
        Assert.All(blind, view =>
        {
            Assert.All(Wire.Cards(view.Own), card => Assert.Equal(CardType.Back, card.Card));
            Assert.Equal((0, 0), (view.Own.Hand, view.Own.HandCardsLength));
        });
        // The first player is asked again in the second round, and this view must show all the
        // faces.
        Assert.Contains(views, view => view.Step == (int)BadukiGameStep.Betting2 && Wire.Cards(view.Own).All(card => card.Card != CardType.Back));

        foreach (var (human, dealt) in new[] { (first, deck.Order.Take(4)), (second, deck.Order.Skip(4).Take(4)) })
        {
            // Single also requires that the cards are revealed to their owner just once.
            var check = GS2C_CHECK_PLAYER_CARDS.GetRootAsGS2C_CHECK_PLAYER_CARDS(new ByteBuffer(human.Received(MessageId.GS2C_CheckPlayerCards).Single().Body));
            var cards = dealt.ToArray();
            var made = BadukiEvaluator.Evaluate(cards);
            Assert.Equal(cards.Select(card => card.Code), check.GetCardsArray());
            Assert.Equal((int)made.Hand, check.Hand);
            Assert.Equal(made.Cards.ToCodes(), check.GetHandCardsArray());
        }
    }

    [Fact]
    public void Every_player_dealt_in_antes_the_channels_seed()
    {
        var (dealer, table, humans) = Room(3, seed: 2_500);
        foreach (var human in humans)
        {
            // With no bet answered the hand stands at its first turn, so TotalBet holds the ante
            // alone.
            human.Bet = null;
        }

        TablePlay.Until(table, humans, () => humans[0].Received(MessageId.GS2C_NotiGameStart).Any());
        var start = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(new ByteBuffer(humans[0].Received(MessageId.GS2C_NotiGameStart).Single().Body));

        // Three antes of 2,500 make a pot of 7,500, and each stack drops from 1,000,000 to
        // 997,500.
        Assert.Equal(3 * 2_500, start.PotMoney);
        Assert.All(humans, human => Assert.Equal(2_500, TablePlay.SeatOf(dealer, human.Id).Bet.TotalBet));
        Assert.All(Wire.Players(start.PlayerInfosLength, start.PlayerInfos), player => Assert.Equal(1_000_000 - 2_500, player.Money));
    }

    /// <summary>
    /// The second turn of a hand of two after a quarter-pot raise: antes 2,000, the raise 500, so 500 to
    /// call with 2,500 in the pot; the pot after the call is 3,000.
    /// </summary>
    public static TheoryData<string?, long> PotLimits => new()
    {
        { null, 500 + 3_000 },
        { "5!FN", 500 + 3_000 },
        { "5!HN", 500 + 3_000 / 2 },
        { "2!HY", 500 + 3_000 / 2 },
    };

    [Theory]
    [MemberData(nameof(PotLimits))]
    public void A_half_pot_room_holds_every_raise_to_half_the_pot_and_a_full_pot_room_offers_the_whole_pot(string? options, long max)
    {
        var (dealer, table, humans) = Room(2, options: options);
        var (first, second) = (humans[1], humans[0]);
        // The first player opens with a quarter of the 2,000 in antes, which is the raise of 500
        // that the second has to answer.
        first.Bet = offers => dealer.Step == (int)BadukiGameStep.Betting1 ? BettingType.Quarter : BettingType.Check;
        second.Bet = null;

        TablePlay.Until(table, humans, () => second.Received(MessageId.GS2C_ReadyBetting).Any(message => Turn(message).PlayerId == second.Id));

        var turn = Turn(second.Received(MessageId.GS2C_ReadyBetting).Single(message => Turn(message).PlayerId == second.Id));
        // A raise is the call plus a share of the pot after the call: a quarter is 500 + 750 and a
        // half is 500 + 1,500, while the double is twice the 500. Full is not in the list for
        // either kind of room, so the limit shows only in Max: 3,500 in a full-pot room and 2,000
        // in a half-pot one.
        Assert.Equal(
            [new(BettingType.Die, 0), new(BettingType.Call, 500), new(BettingType.Double, 1_000), new(BettingType.Quarter, 1_250),
             new(BettingType.Half, 2_000), new BettingOffer(BettingType.Max, max)],
            Wire.Offers(turn));
    }

    /// <summary>
    /// A full text is a seat count from 2 to 5, an exclamation mark, F or H for the pot limit and N
    /// or Y for blind. No text gives the default room, and a lone mark gives the same shape but
    /// flagged as created.
    /// </summary>
    public static TheoryData<string?, int, string, bool> AcceptedShapes => new()
    {
        { null, 5, "FN", false },
        { "!", 5, "FN", true },
        { "2!FN", 2, "FN", true },
        { "5!HY", 5, "HY", true },
        { "3!HN", 3, "HN", true },
        { "4!FY", 4, "FY", true },
    };

    [Theory]
    [MemberData(nameof(AcceptedShapes))]
    public void A_room_text_gives_the_seats_the_betting_and_the_rule(string? text, int seats, string letters, bool created)
    {
        var options = BadukiRoomOptions.Read(TableFixtures.BadukiChannel, text);

        Assert.Equal(new TableRoomOptions(seats, letters) { Created = created }, options);
        // Builds a dealer from the parsed options, so the letters are checked by their effect as
        // well: "5!HY" must give five seats, a blind room and a half-pot limit.
        var dealer = new BadukiDealer(TableFixtures.Setup(CardTableGames.Baduki, 1) with { Options = options! });
        Assert.Equal(
            (seats, letters[1] == 'Y', letters[0] == 'H' ? BettingType.Half : BettingType.Full),
            (dealer.MaxSeats, dealer.Blind, dealer.Rules.PotLimit));
    }

    /// <summary>
    /// These rows fix the edges of the format: seat counts just outside 2 to 5, unknown or
    /// lower-case letters, one letter too few or too many, a sign before the number and a missing
    /// mark. A mark with only one of its two sides filled in is refused, although the mark alone is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("1!FN")]
    [InlineData("6!FN")]
    [InlineData("0!FN")]
    [InlineData("3!XN")]
    [InlineData("3!FX")]
    [InlineData("3!F")]
    [InlineData("3!FNY")]
    [InlineData("3!fn")]
    [InlineData("3!")]
    [InlineData("!FN")]
    [InlineData("+3!FN")]
    [InlineData("3FN")]
    [InlineData("")]
    public void A_room_text_of_another_shape_is_refused(string text) =>
        Assert.Null(BadukiRoomOptions.Read(TableFixtures.BadukiChannel, text));
}
