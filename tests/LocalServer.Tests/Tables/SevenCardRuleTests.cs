/*
 * Plays seven-card hands among scripted humans and checks what the dealer holds against what each
 * player is told. Room builds the dealer, the table and its humans, with a stacked deck where a
 * test needs known cards and a seeded one otherwise. TablePlay.Until then lets the humans answer
 * until the awaited moment, after which a test decodes the FlatBuffers messages in their inboxes
 * or reads the dealer's seats. The humans' Bet and Chooses settings must be in place before Until
 * runs, since they decide where the hand stops.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Seven-card poker's own rules at a headless table: the choice, the open streets and who opens the betting.</summary>
public class SevenCardRuleTests
{
    /// <summary>
    /// Three players' first hand: the boss is seat 0, so seat 1, seat 2 and seat 0 are dealt four
    /// cards each, then one open card each in the same order. Every player drops its first card and
    /// shows its second. Seat 1 (first after the boss) shows C2 D7 over a hidden pair of kings, seat 2
    /// shows a pair of aces, seat 0 shows D9 C3 over hidden nines: three nines in all.
    /// </summary>
    private const string ThreeHands = "C5 C2 SK HK  H3 SA C8 D10  C4 D9 S9 H9  D7 HA C3";

    /// <summary>Humans only, all seated before the first hand starts; nothing waits but the start and the break.</summary>
    private static (SevenCardDealer Dealer, HeadlessTable Table, ScriptedHuman[] Humans) Room(int humans, IShuffleSource? shuffle = null)
    {
        // With no bots filling the seats, the cards of a stacked deck fall to the humans alone, in
        // the order ThreeHands describes.
        var setup = new TableRoomSetup(CardTableGames.Poker7, TableFixtures.Poker7Channel, 1, TablePacing.Immediate with { StartWaitMs = 1, BreakMs = 1 })
        {
            Shuffle = shuffle ?? new SeededShuffleSource(1),
            Random = new Random(1),
            BotFill = 0,
        };
        var dealer = new SevenCardDealer(setup);
        var table = new HeadlessTable(dealer);
        return (dealer, table, TablePlay.Seat(table, humans));
    }

    private static GS2C_READY_BETTING Turn(HeadlessMessage message) => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(message.Body));

    private static GS2C_CHOICE_CARDS_RESULT ChoiceResult(HeadlessMessage message) =>
        GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(new ByteBuffer(message.Body));

    [Fact]
    public void The_player_with_the_best_open_cards_opens_the_betting_whatever_the_hidden_ones_and_the_seat()
    {
        var (dealer, table, humans) = Room(3, new StackedShuffle(ThreeHands));
        foreach (var human in humans)
        {
            human.Bet = null;
        }

        TablePlay.Until(table, humans, () => humans[0].Received(MessageId.GS2C_ReadyBetting).Any());

        var turn = Turn(humans[0].Received(MessageId.GS2C_ReadyBetting).First());
        Assert.Equal((int)Poker7GameStep.Betting1, turn.GameStep);
        Assert.Equal(humans[0].Id, turn.BossId);
        // Seat 2 opens because its visible pair of aces beats the single cards the others show.
        // Had hidden cards counted, the three nines would have made seat 0 the opener; had the
        // seat order decided, seat 1 after the boss would have been.
        Assert.Equal(humans[2].Id, turn.PlayerId);
        // Each hand shows its chosen card first and the open card dealt after it second.
        Assert.Equal(
            ["SA HA", "C2 D7", "D9 C3"],
            new[] { humans[2], humans[1], humans[0] }.Select(human => string.Join(" ", TablePlay.SeatOf(dealer, human.Id).Cards.Where(card => card.Open).Select(card => card.Card))));
    }

    [Fact]
    public void The_chooser_alone_learns_the_dropped_and_the_shown_card_and_the_made_hand_of_the_three_kept()
    {
        var (_, table, humans) = Room(3, new StackedShuffle(ThreeHands));
        foreach (var human in humans)
        {
            human.Bet = null;
        }

        TablePlay.Until(table, humans, () => humans[0].Received(MessageId.GS2C_ReadyBetting).Any());

        var chooser = humans[1];
        // Every viewer is told of each player's choice, so the messages are filtered by player;
        // Single also proves that the choice was announced to this viewer just once.
        var own = ChoiceResult(chooser.Received(MessageId.GS2C_ChoiceCardsResult).Single(message => ChoiceResult(message).PlayerId == chooser.Id));
        // Seat 1 was dealt C5 C2 SK HK and dropped C5, so the three cards kept make a pair of
        // kings.
        var made = Poker7Evaluator.Evaluate(CardText.Parse("C2 SK HK"));
        Assert.Equal(Poker7Hand.OnePair, made.Hand);
        Assert.Equal(((int)CardType.C5, (int)CardType.C2, (int)made.Hand), (own.DropCard, own.OpenCard, own.Hand));
        Assert.Equal(made.Cards.ToCodes(), own.GetHandCardsArray());
        foreach (var other in new[] { humans[0], humans[2] })
        {
            var seen = ChoiceResult(other.Received(MessageId.GS2C_ChoiceCardsResult).Single(message => ChoiceResult(message).PlayerId == chooser.Id));
            // The others learn that the choice was made but not its content: the card and hand
            // fields read 0 and the card list is empty.
            Assert.Equal((0, 0, 0, 0), (seen.DropCard, seen.OpenCard, seen.Hand, seen.HandCardsLength));
        }
    }

    [Fact]
    public void A_second_choice_in_the_same_choice_is_refused_and_changes_nothing()
    {
        var (dealer, table, humans) = Room(2);
        var (first, second) = (humans[1], humans[0]);
        // The second player never chooses, which keeps the table in the Choice step while the
        // first one tries again.
        second.Chooses = false;
        var seat = TablePlay.SeatOf(dealer, first.Id);
        TablePlay.Until(table, humans, () => first.Received(MessageId.GS2C_ChoiceCardsResult).Any());
        Assert.Equal((int)Poker7GameStep.Choice, dealer.Step);
        // Kept as text because seat.Cards is read again after the message, and a reference to the
        // same list would show any change on both sides.
        var before = string.Join(",", seat.Cards);
        var received = first.Inbox.Count;

        // Both cards are still in the seat's hand, so the refusal can only come from the earlier
        // choice and not from unknown cards.
        table.Send(first.Id, MessageId.C2GS_ChoiceCards, ClientMessages.Choice(seat.Cards[0].Card.Code, seat.Cards[1].Card.Code));

        Assert.Equal([nameof(GameError.AlreadySelected)], TablePlay.Errors(first, received));
        Assert.Single(first.Inbox.Skip(received));
        // Three cards are the four dealt less the one dropped; a second drop would leave two.
        Assert.Equal((before, 3, (int)Poker7GameStep.Choice), (string.Join(",", seat.Cards), seat.Cards.Count, dealer.Step));
    }

    [Fact]
    public void The_fifth_and_sixth_cards_are_dealt_face_up_for_everybody_and_the_seventh_face_down()
    {
        var (dealer, table, humans) = Room(2);
        foreach (var human in humans)
        {
            // Calling when a call is offered and checking otherwise carries both players through
            // every street. Null at Betting4 leaves that round unanswered, once the seventh card
            // is out.
            human.Bet = offers => dealer.Step == (int)Poker7GameStep.Betting4 ? null : offers.Contains(BettingType.Call) ? BettingType.Call : BettingType.Check;
        }

        TablePlay.Until(table, humans, () => dealer.Step == (int)Poker7GameStep.Betting4);

        foreach (var viewer in humans)
        {
            var draws = viewer.Received(MessageId.GS2C_NotiDrawCard).Select(message => GS2C_NOTI_DRAW_CARD.GetRootAsGS2C_NOTI_DRAW_CARD(new ByteBuffer(message.Body))).ToList();
            // The card numbers are zero-based places in the hand: 4 is the fifth card, 5 the sixth
            // and 6 the seventh.
            foreach (var (step, card, open) in new[] { (Poker7GameStep.Draw2, 4, true), (Poker7GameStep.Draw3, 5, true), (Poker7GameStep.Draw4, 6, false) })
            {
                var draw = draws.Single(candidate => candidate.GameStep == (int)step);
                foreach (var info in Enumerable.Range(0, draw.CardInfosLength).Select(i => draw.CardInfos(i)!.Value))
                {
                    var dealt = TablePlay.SeatOf(dealer, info.PlayerId).Cards[card];
                    var shown = Wire.Cards(info)[card];
                    // Each message carries the hand as it stood at that draw, so the one for Draw2
                    // lists five cards although the seat holds seven by now.
                    Assert.Equal(card + 1, info.CardsLength);
                    Assert.Equal((open, open), (dealt.Open, shown.Open));
                    // For the seventh card a viewer reads the real code in its own hand and
                    // CardType.Back in the other player's, while the fifth and sixth show their
                    // code to both.
                    Assert.Equal(open || info.PlayerId == viewer.Id ? dealt.Card.Code : CardType.Back, shown.Card);
                }
            }
        }
    }
}
