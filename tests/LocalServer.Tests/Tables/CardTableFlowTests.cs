/*
 * Plays Poker7 and Baduki hands on a headless table and checks the messages that scripted humans
 * receive: what they hide, which bets they offer, and in what order and at what pace they arrive.
 * A test builds the table from a seeded dealer, enters a player and lets PlayUntil carry the play
 * to a given message. It then decodes the collected messages with the generated FlatBuffers
 * readers and the Wire helpers. AssertHidesOthers holds the secrecy rules and is applied to a
 * whole inbox.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

public class CardTableFlowTests
{
    [Theory]
    [InlineData(CardTableGames.Poker7)]
    [InlineData(CardTableGames.Baduki)]
    public void No_message_shows_a_player_another_players_face_down_card_before_the_showdown(string game)
    {
        var table = new HeadlessTable(TableFixtures.Dealer(game, 21));
        var watcher = new ScriptedHuman(table, "100001");
        // Handing in its first two cards gives this player real exchanges in Baduki, whose results
        // the watcher must receive without the cards.
        var other = new ScriptedHuman(table, "100002") { Exchange = hand => [hand[0], hand[1]] };
        table.Enter(TableFixtures.Human(watcher.Id));
        table.Enter(TableFixtures.Human(other.Id));

        for (var hands = 0; hands < 6; hands++)
        {
            // The callback lets the second human react while the first one plays; without it,
            // nothing here would have that player answer its prompts. It returns true whatever
            // message it is handed.
            watcher.PlayUntil(MessageId.GS2C_NotiGameEnd, _ => { other.React(); return true; });
        }

        Assert.All(watcher.Inbox, message => AssertHidesOthers(watcher.Id, message));
    }

    [Fact]
    public void The_first_draw_after_the_choice_carries_the_choice_step_and_the_seventh_card_comes_face_down()
    {
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Poker7, 3));
        var human = new ScriptedHuman(table, "100001");
        table.Enter(TableFixtures.Human(human.Id));
        human.PlayUntil(MessageId.GS2C_NotiGameEnd);

        var dealt = Wire.Cards(Wire.Player(human.Received(MessageId.GS2C_NotiGameStart).First().Body, MessageId.GS2C_NotiGameStart, human.Id)).Select(card => card.Card).ToList();
        var draws = human.Received(MessageId.GS2C_NotiDrawCard).Select(message => GS2C_NOTI_DRAW_CARD.GetRootAsGS2C_NOTI_DRAW_CARD(new ByteBuffer(message.Body))).ToList();
        Assert.Equal((int)Poker7GameStep.Choice, draws[0].GameStep);
        var own = Enumerable.Range(0, draws[0].CardInfosLength).Select(i => draws[0].CardInfos(i)!.Value).Single(info => info.PlayerId == human.Id);
        // After the first draw the player's own four cards are two hidden and two open. The
        // scripted choice dropped the first dealt card and opened the second, so dealt[1] lies at
        // index 2 and dealt[0] is gone.
        Assert.Equal([false, false, true, true], Wire.Cards(own).Select(card => card.Open));
        Assert.Equal(dealt[1], Wire.Cards(own)[2].Card);
        Assert.DoesNotContain(dealt[0], Wire.Cards(own).Select(card => card.Card));

        // By Draw4 the player's list is complete with seven cards. The last is marked as not open,
        // yet its owner is sent the real face instead of Back.
        var last = draws.Last(draw => draw.GameStep == (int)Poker7GameStep.Draw4);
        var seventh = Enumerable.Range(0, last.CardInfosLength).Select(i => last.CardInfos(i)!.Value).Single(info => info.PlayerId == human.Id);
        Assert.Equal(7, seventh.CardsLength);
        Assert.False(Wire.Cards(seventh)[6].Open);
        Assert.NotEqual(CardType.Back, Wire.Cards(seventh)[6].Card);
    }

    [Theory]
    [InlineData(CardTableGames.Poker7)]
    [InlineData(CardTableGames.Baduki)]
    public void Offers_are_those_the_channel_lists(string game)
    {
        var dealer = TableFixtures.Dealer(game, 8);
        var table = new HeadlessTable(dealer);
        // Max is chosen only while Check is also on offer; otherwise the player calls, or checks
        // when there is no call. This script never picks a fold, so the human keeps getting
        // betting turns to collect offers from.
        var human = new ScriptedHuman(table, "100001")
        {
            Bet = offers => offers.Contains(BettingType.Check) && offers.Contains(BettingType.Max) ? BettingType.Max
                : offers.Contains(BettingType.Call) ? BettingType.Call : BettingType.Check,
        };
        table.Enter(TableFixtures.Human(human.Id));
        for (var hands = 0; hands < 4; hands++)
        {
            human.PlayUntil(MessageId.GS2C_NotiGameEnd);
        }

        var listed = BettingRules.ParseList(dealer.Setup.Channel.BetList).ToHashSet();
        // ReadyBetting messages reach the human for other players' turns too, so only its own are
        // kept before the offers are held against the channel's list.
        var offered = human.Received(MessageId.GS2C_ReadyBetting)
            .Select(message => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(message.Body)))
            .Where(turn => turn.PlayerId == human.Id)
            .SelectMany(Wire.Offers)
            .ToList();
        Assert.NotEmpty(offered);
        Assert.All(offered, offer => Assert.Contains(offer.Type, listed));
        // At least one Max must have been offered, or the comparison with the list could pass
        // without Max ever appearing.
        Assert.Contains(offered, offer => offer.Type == BettingType.Max);
    }

    [Fact]
    public void A_blind_room_deals_the_first_round_face_down_to_their_owners_and_shows_the_cards_before_the_first_exchange()
    {
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Baduki, 5, blind: true));
        var human = new ScriptedHuman(table, "100001");
        table.Enter(TableFixtures.Human(human.Id));
        // The enter message comes first in the inbox and already tells the client, in its room
        // settings, that the room is blind.
        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(human.Inbox[0].Body));
        Assert.Equal(BadukiDealerOptions, enter.GameRoomInfo!.Value.LoungeGameOptions);

        var start = human.PlayUntil(MessageId.GS2C_NotiGameStart);
        // In a blind room even the owner gets Back for its own cards at the start.
        Assert.All(Wire.Cards(Wire.Player(start, MessageId.GS2C_NotiGameStart, human.Id)), card => Assert.Equal(CardType.Back, card.Card));

        // The faces arrive later, in this message: four real cards with their made hand. By then a
        // Betting1 result has come in, and no exchange prompt may carry an earlier time; an equal
        // time passes, because the comparison is strict.
        var check = GS2C_CHECK_PLAYER_CARDS.GetRootAsGS2C_CHECK_PLAYER_CARDS(new ByteBuffer(human.PlayUntil(MessageId.GS2C_CheckPlayerCards)));
        Assert.Equal(4, check.CardsLength);
        Assert.DoesNotContain(CardType.Back, check.GetCardsArray());
        Assert.True(check.HandCardsLength > 0);
        Assert.Contains(human.Received(MessageId.GS2C_BettingResult), message => GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(message.Body)).GameStep == (int)BadukiGameStep.Betting1);
        Assert.DoesNotContain(human.Received(MessageId.GS2C_ReadyExchangeCards), message => message.Time < human.Received(MessageId.GS2C_CheckPlayerCards).First().Time);
    }

    [Fact]
    public void The_table_waits_for_the_deal_and_bots_take_their_time()
    {
        var pacing = TablePacing.Client;
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Baduki, 2, pacing));
        var human = new ScriptedHuman(table, "100001");
        table.Enter(TableFixtures.Human(human.Id));
        human.PlayUntil(MessageId.GS2C_NotiGameEnd);

        var start = human.Received(MessageId.GS2C_NotiGameStart).Single();
        var players = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(new ByteBuffer(start.Body)).PlayerInfosLength;
        Assert.Equal(4, players);
        var firstTurn = human.Received(MessageId.GS2C_ReadyBetting).First();
        // With four players the deal is 4 × 4 = 16 cards, so the first betting turn may not open
        // until the pacing's time for 16 cards has passed.
        Assert.True(firstTurn.Time - start.Time >= pacing.Deal(4 * players));
        var turns = human.Received(MessageId.GS2C_ReadyBetting).Select(message => (message.Time, Turn: GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(message.Body)))).ToList();
        foreach (var result in human.Received(MessageId.GS2C_BettingResult))
        {
            var bet = GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(result.Body));
            if (bet.PlayerId.StartsWith(BotRoster.IdPrefix, StringComparison.Ordinal))
            {
                // Pairs a bot's bet with its latest prompt at or before the bet, since the same
                // bot can be asked more than once in a hand. The gap between the two is its
                // thinking time, and InRange accepts both limits.
                var asked = turns.Last(turn => turn.Time <= result.Time && turn.Turn.PlayerId == bet.PlayerId);
                Assert.InRange(result.Time - asked.Time, pacing.BotThinkMinMs, pacing.BotThinkMaxMs);
            }
        }
    }

    private const string BadukiDealerOptions = Cardlume.LocalServer.Tables.Poker.BadukiDealer.BlindOption;

    /// <summary>Every card of another player is the back code unless it lies open; no other player's made hand shows before the result.</summary>
    private static void AssertHidesOthers(string viewer, HeadlessMessage message)
    {
        var buffer = new ByteBuffer(message.Body);
        // Messages that carry whole players are gathered here. At the end of a hand only players
        // who folded are kept, because the others may have their cards shown by then. Other
        // messages yield no players and are left to the switch below.
        IEnumerable<PlayerInfo> players = message.Id switch
        {
            MessageId.GS2C_EnterGame => Wire.Players(GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfosLength, GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameStart => Wire.Players(GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfosLength, GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameEnd => Wire.Players(GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfosLength, GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfos)
                .Where(player => player.Betting == BettingType.Die),
            _ => [],
        };
        foreach (var player in players.Where(player => player.PlayerId != viewer))
        {
            // A card passes if it lies open or if its code is Back, so what fails is a face-down
            // card sent with its real face.
            Assert.All(Wire.Cards(player), card => Assert.True(card.Open || card.Card == CardType.Back));
            Assert.Equal(0, player.HandCardsLength);
        }

        // These messages carry cards without a full player. An id named in neither switch passes
        // unchecked, so a new message that carries cards needs a case of its own.
        switch (message.Id)
        {
            case MessageId.GS2C_NotiDrawCard:
                var draw = GS2C_NOTI_DRAW_CARD.GetRootAsGS2C_NOTI_DRAW_CARD(buffer);
                foreach (var info in Enumerable.Range(0, draw.CardInfosLength).Select(i => draw.CardInfos(i)!.Value).Where(info => info.PlayerId != viewer))
                {
                    Assert.All(Wire.Cards(info), card => Assert.True(card.Open || card.Card == CardType.Back));
                    Assert.Equal(0, info.HandCardsLength);
                }

                break;
            case MessageId.GS2C_ChoiceCardsResult:
                var choice = GS2C_CHOICE_CARDS_RESULT.GetRootAsGS2C_CHOICE_CARDS_RESULT(buffer);
                // For another player's choice, the dropped and the opened card must both be 0 and
                // the made hand empty; the viewer's own result is exempt.
                Assert.True(choice.PlayerId == viewer || (choice.DropCard == 0 && choice.OpenCard == 0 && choice.HandCardsLength == 0));
                break;
            case MessageId.GS2C_ExchangeCardsResult:
                var exchange = GS2C_EXCHANGE_CARDS_RESULT.GetRootAsGS2C_EXCHANGE_CARDS_RESULT(buffer);
                // Others may learn that an exchange took place, but the cards and the made hand
                // must stay empty for them.
                Assert.True(exchange.PlayerId == viewer || (exchange.CardsLength == 0 && exchange.HandCardsLength == 0));
                break;
        }
    }
}
