/*
 * Checks which cards a single human at a bot table is sent under the plain, choice and blind
 * rules. Room seats the human at a headless table with a seeded dealer, and PlayUntil runs the
 * play up to a wanted message and returns its body. The small readers Own, Draw and Infos take the
 * cards out of those bodies, which are then compared with the rule and, in places, with the
 * dealer's own seats. AssertHidesOthers goes through a whole inbox to see that nothing about the
 * other players leaks.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>What each player sees of the cards under the three rules, one human among bots.</summary>
public class HoldemRuleTests
{
    private const string Me = "100001";

    /// <summary>
    /// The human is attached to the table before it enters. The seed is handed to the dealer
    /// fixture, and each test picks its own.
    /// </summary>
    private static (HoldemDealer Dealer, HeadlessTable Table, ScriptedHuman Human) Room(string rule, int seed, TablePacing? pacing = null)
    {
        var dealer = HoldemFixtures.Dealer(seed, rule, 6, pacing);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me);
        Assert.True(table.Enter(TableFixtures.Human(Me)));
        return (dealer, table, human);
    }

    /// <summary>
    /// The id tells the reader how to parse the body, so it has to match the message the body came
    /// from.
    /// </summary>
    private static List<CardType> Own(byte[] body, MessageId id) => Wire.Cards(Wire.Player(body, id, Me)).Select(card => card.Card).ToList();

    private static GS2C_NOTI_DRAW_CARD Draw(byte[] body) => GS2C_NOTI_DRAW_CARD.GetRootAsGS2C_NOTI_DRAW_CARD(new ByteBuffer(body));

    private static IEnumerable<PlayerCardInfo> Infos(GS2C_NOTI_DRAW_CARD draw) => Enumerable.Range(0, draw.CardInfosLength).Select(i => draw.CardInfos(i)!.Value);

    /// <summary>
    /// Plays eight hands so that at least one reaches a showdown, then checks the whole inbox at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(HoldemRoomOptions.Plain)]
    [InlineData(HoldemRoomOptions.Choice)]
    [InlineData(HoldemRoomOptions.Blind)]
    public void Other_players_hole_cards_go_out_as_0_until_the_showdown_shows_the_live_hands(string rule)
    {
        var (_, _, human) = Room(rule, 21);
        for (var hands = 0; hands < 8; hands++)
        {
            human.PlayUntil(MessageId.GS2C_NotiGameEnd);
        }

        Assert.All(human.Inbox, AssertHidesOthers);
        var showdowns = human.Received(MessageId.GS2C_NotiDrawCard).Select(message => Draw(message.Body)).Where(draw => draw.GameStep == (int)HoldemGameStep.Showdown).ToList();
        // Assert.All passes on an empty list, so without this check a run with no showdown would
        // prove nothing.
        Assert.NotEmpty(showdowns);
        Assert.All(showdowns, draw =>
        {
            Assert.Equal(5, draw.CommunityLength);
            // At the showdown each listed player has exactly two cards, also under the choice
            // rule, all of them face up and with a made hand.
            Assert.All(Infos(draw), info =>
            {
                Assert.Equal(2, info.CardsLength);
                Assert.DoesNotContain(Wire.Cards(info), card => card.Card == CardType.None);
                Assert.True(info.HandCardsLength > 0);
            });
        });
    }

    [Fact]
    public void Under_the_choice_rule_each_player_drops_one_of_three_hole_cards_and_plays_the_two_kept()
    {
        var (dealer, _, human) = Room(HoldemRoomOptions.Choice, 5);
        var start = human.PlayUntil(MessageId.GS2C_NotiGameStart);
        var dealt = Own(start, MessageId.GS2C_NotiGameStart);
        var opening = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(new ByteBuffer(start));
        Assert.Equal((int)HoldemGameStep.Choice, opening.GameStep);
        Assert.Equal(3, dealt.Count);
        Assert.DoesNotContain(CardType.None, dealt);
        Assert.True(Wire.Player(start, MessageId.GS2C_NotiGameStart, Me).LimitTime > 0);

        // Bots drop cards too, so the filter waits for the human's own result.
        var result = GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(new ByteBuffer(human.PlayUntil(MessageId.GS2C_ChoiceCardsResult,
            body => GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(new ByteBuffer(body)).PlayerId == Me)));
        // The scripted human drops its first card, so the other two, in the order dealt, are the
        // ones kept.
        Assert.Equal((int)dealt[0], result.DropCard);
        var kept = dealt.Skip(1).ToList();
        // The hand in the message must come from the two kept cards alone. A code that can't be
        // read would turn into a default card and show up as a mismatch below.
        var made = HoldemEvaluator.Evaluate(kept.Select(code => Card.TryFromCode((int)code, out var card) ? card : default).ToArray());
        Assert.Equal((int)made.Hand, result.Hand);
        Assert.Equal(made.Cards.ToCodes(), result.GetHandCardsArray());

        var flop = Draw(human.PlayUntil(MessageId.GS2C_NotiDrawCard));
        Assert.Equal((int)HoldemGameStep.Flop, flop.GameStep);
        var own = Infos(flop).Single(info => info.PlayerId == Me);
        Assert.Equal(kept, Wire.Cards(own).Select(card => card.Card));
        // Empty seats and seats outside the hand pass; a seat in the hand must be down to two
        // cards by the flop.
        Assert.All(dealer.Seats, seat => Assert.True(seat is not { InHand: true } || seat.Cards.Count == 2));
    }

    [Fact]
    public void A_choice_not_made_in_time_is_made_by_the_server()
    {
        var (dealer, table, human) = Room(HoldemRoomOptions.Choice, 9);
        // The human stays silent, so the drop has to come from the server once the time is up.
        human.Chooses = false;
        var start = human.PlayUntil(MessageId.GS2C_NotiGameStart);
        // LimitTime is a point in time on the table's clock, not a duration, which is why it can
        // be compared with table.Now.
        var limit = Wire.Player(start, MessageId.GS2C_NotiGameStart, Me).LimitTime;

        var result = human.PlayUntil(MessageId.GS2C_ChoiceCardsResult, body => GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(new ByteBuffer(body)).PlayerId == Me);

        Assert.True(table.Now >= limit);
        var dropped = GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(new ByteBuffer(result)).DropCard;
        // Any of the three dealt cards will do; the test doesn't fix which one the server drops.
        Assert.Contains((CardType)dropped, Own(start, MessageId.GS2C_NotiGameStart));
        Assert.Equal(2, dealer.Seats.Single(seat => seat?.Id == Me)!.Cards.Count);
    }

    [Fact]
    public void Under_the_blind_rule_the_first_round_is_bet_without_the_own_cards_which_come_with_the_flop()
    {
        var (_, _, human) = Room(HoldemRoomOptions.Blind, 3);
        var start = human.PlayUntil(MessageId.GS2C_NotiGameStart);
        Assert.Equal([CardType.None, CardType.None], Own(start, MessageId.GS2C_NotiGameStart));
        // With the cards hidden, no made hand may be sent either, as it would give them away.
        Assert.Equal(0, Wire.Player(start, MessageId.GS2C_NotiGameStart, Me).HandCardsLength);

        // Call every bet so that the flop comes.
        var flop = Draw(human.PlayUntil(MessageId.GS2C_NotiDrawCard));

        var own = Infos(flop).Single(info => info.PlayerId == Me);
        Assert.Equal((int)HoldemGameStep.Flop, flop.GameStep);
        Assert.DoesNotContain(Wire.Cards(own), card => card.Card == CardType.None);
        // The made hand arrives together with the cards, now that three community cards are on the
        // table.
        Assert.True(own.HandCardsLength > 0);
        Assert.Equal(3, flop.CommunityLength);
    }

    /// <summary>Another player's hole cards are 0 and carry no made hand, but in the showdown's draw and the game end of a shown hand.</summary>
    private static void AssertHidesOthers(HeadlessMessage message)
    {
        var buffer = new ByteBuffer(message.Body);
        // Picks the players to check by message type. At the game end only folded players are
        // taken, since the live hands may have been shown; types without a player list give an
        // empty one.
        IEnumerable<PlayerInfo> players = message.Id switch
        {
            MessageId.GS2C_EnterGame => Wire.Players(GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfosLength, GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameStart => Wire.Players(GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfosLength, GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameEnd => Wire.Players(GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfosLength, GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfos)
                .Where(player => player.Betting == BettingType.Die),
            _ => [],
        };
        foreach (var player in players.Where(player => player.PlayerId != Me))
        {
            Assert.All(Wire.Cards(player), card => Assert.Equal(CardType.None, card.Card));
            Assert.Equal(0, player.HandCardsLength);
        }

        switch (message.Id)
        {
            // The showdown's draw fails the guard and is skipped, because there the live hands are
            // meant to be open.
            case MessageId.GS2C_NotiDrawCard when Draw(message.Body).GameStep != (int)HoldemGameStep.Showdown:
                foreach (var info in Infos(Draw(message.Body)).Where(info => info.PlayerId != Me))
                {
                    Assert.All(Wire.Cards(info), card => Assert.Equal(CardType.None, card.Card));
                    Assert.Equal(0, info.HandCardsLength);
                }

                break;
            case MessageId.GS2C_ChoiceCardsResult:
                var choice = GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(buffer);
                // The result of another player's drop may tell that it happened, but neither the
                // card (0) nor the hand that is left.
                Assert.True(choice.PlayerId == Me || (choice.DropCard == 0 && choice.HandCardsLength == 0));
                break;
        }
    }
}
