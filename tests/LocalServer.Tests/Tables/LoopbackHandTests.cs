/*
 * Plays one hand of Poker7 and one of Baduki through a real game connection, using a session,
 * coins and a ticket set up directly on the server. A single loop reads each message and answers
 * the prompts addressed to the player, for both games, until the game end arrives. The test then
 * compares the result with the coins held for the seat, reserves an exit, and steps the clock so
 * that the room lets the player go and the held coins return to the balance.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>One human plays whole hands against bots over the real socket, framing and cipher.</summary>
public class LoopbackHandTests
{
    /// <summary>
    /// Both games share the loop; a prompt that a game doesn't send simply leaves its case unused.
    /// </summary>
    [Theory]
    [InlineData(CardTableGames.Poker7, "POKER7_01")]
    [InlineData(CardTableGames.Baduki, "BADUKI_01")]
    public async Task A_scripted_client_plays_a_hand_against_bots_and_its_coins_move_by_its_result(string game, string channel)
    {
        await using var server = await TestServer.StartAsync();
        Assert.True(server.Host.TableGames.TryGet(game, out var served));
        // No waits but a moment after the result, so the exit can be reserved before the break; the
        // room's clock moves only when the test steps it.
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 1 };
        var session = server.SignIn();
        var me = session.UserId;
        const long coins = 1_000_000;
        // The coins must be in the store before the player enters, as the held amount is later
        // measured against them.
        server.Store.Goods.SetGoods(me, GoodsKind.Coin, coins);
        // The ticket ties the session to a game and a channel, and its key is the cipher key for
        // everything read and sent after entry.
        var ticket = server.Server.Tickets.Issue(session.SessionId, me, game, channel);
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(session.SessionId, session.AccessToken, ticket.Key);

        var seen = new List<MessageId>();
        var hand = new List<CardType>();
        GS2C_NOTI_GAME_END end;
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(ticket.Key);
            var buffer = new ByteBuffer(body);
            seen.Add((MessageId)id);
            switch ((MessageId)id)
            {
                // The clock is advanced only once the enter message has come, so the player is
                // already in the room when the tick starts the hand.
                case MessageId.GS2C_EnterGame:
                    var room = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).GameRoomInfo!.Value;
                    Assert.Equal(channel, room.ChannelId);
                    Assert.Equal(5, room.MaxPlayerCnt);

                    // One tick of the room: the bots sit down and the hand starts.
                    server.Clock.Advance(TableGameRunner.TickPeriod);
                    break;
                case MessageId.GS2C_NotiGameStart:
                    var start = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer);
                    var own = Enumerable.Range(0, start.PlayerInfosLength).Select(i => start.PlayerInfos(i)!.Value).Single(player => player.PlayerId == me);
                    hand = Enumerable.Range(0, own.CardsLength).Select(i => own.Cards(i)!.Value.Card).ToList();
                    Assert.Equal(4, hand.Count);
                    Assert.DoesNotContain(CardType.Back, hand);
                    break;
                // Choice takes two cards here, and the first two of the four dealt serve for it.
                case MessageId.GS2C_ReadyChoiceCards when GS2C_READY_CHOICE_CARDS.GetRootAsGS2C_READY_CHOICE_CARDS(buffer).PlayerId == me:
                    await client.SendCipheredAsync((ushort)MessageId.C2GS_ChoiceCards, ClientMessages.Choice(hand[0], hand[1]), ticket.Key);
                    break;
                // Exchanges one card, always the first of the hand as it stands now.
                case MessageId.GS2C_ReadyExchangeCards when GS2C_READY_EXCHANGE_CARDS.GetRootAsGS2C_READY_EXCHANGE_CARDS(buffer).PlayerId == me:
                    await client.SendCipheredAsync((ushort)MessageId.C2GS_ExchangeCards, ClientMessages.Exchange(hand[0]), ticket.Key);
                    break;
                case MessageId.GS2C_ExchangeCardsResult:
                    var exchange = GS2C_EXCHANGE_CARDS_RESULT.GetRootAsGS2C_EXCHANGE_CARDS_RESULT(buffer);
                    if (exchange.PlayerId == me)
                    {
                        Assert.Equal(1, exchange.ExchangeCardCount);
                        // The card given away must be gone from the new hand.
                        Assert.DoesNotContain(hand[0], exchange.GetCardsArray());
                        // The hand is replaced because the next exchange has to name a card the
                        // player still holds.
                        hand = [.. exchange.GetCardsArray()];
                    }

                    break;
                case MessageId.GS2C_ReadyBetting:
                    var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(buffer);
                    if (turn.PlayerId == me)
                    {
                        var offers = Enumerable.Range(0, turn.BettingsLength).Select(i => turn.Bettings(i)!.Value.Betting).ToList();
                        // Prefers Call, then Check, and folds only when neither is offered, so the
                        // player stays in the hand as long as it can without raising.
                        var pick = offers.Contains(BettingType.Call) ? BettingType.Call : offers.Contains(BettingType.Check) ? BettingType.Check : BettingType.Die;
                        await client.SendCipheredAsync((ushort)MessageId.C2GS_Betting, ClientMessages.Betting(pick, turn.GameStep, turn.BettingRound), ticket.Key);
                    }

                    break;
            }

            // Stands after the switch, since a break inside it would not end the loop.
            if ((MessageId)id == MessageId.GS2C_NotiGameEnd)
            {
                end = GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer);
                break;
            }
        }

        // The store was written before the result went out, into the hold of the player's seat.
        var result = Enumerable.Range(0, end.PlayerInfosLength).Select(i => end.PlayerInfos(i)!.Value).Single(player => player.PlayerId == me);
        // While the player is seated its coins are in the seat's hold: after a result of -2,000
        // the hold must be 998,000.
        Assert.Equal(coins + result.ResultMoney, server.Store.Seats.GetHeldCoins(me));
        Assert.True(server.Store.Seats.FindSeat(me) is { Room: not null } seat && (seat.Game, seat.Channel) == (game, channel));
        // Whatever lies outside the hold is read now, before the exit, so that the final sum can
        // include it.
        var outside = server.Store.Goods.GetGoods(me, GoodsKind.Coin);
        Assert.Contains(MessageId.GS2C_NotiPlayerEnter, seen);
        Assert.Contains(MessageId.GS2C_NotiStartStatus, seen);
        // Each game is recognised by a message of its own kind of play: drawn cards in Poker7,
        // exchange prompts in Baduki.
        Assert.Contains(game == CardTableGames.Poker7 ? MessageId.GS2C_NotiDrawCard : MessageId.GS2C_ReadyExchangeCards, seen);

        await client.SendCipheredAsync((ushort)MessageId.C2GS_Action, ClientMessages.Action(ActionType.ExitGame), ticket.Key);
        // Waits for the reply to the reserved exit before stepping the clock; otherwise the tick
        // could end the result wait before the exit was reserved.
        await ReadUntilAsync(client, ticket.Key, MessageId.GS2C_NotiChangeInfo);
        server.Clock.Advance(TableGameRunner.TickPeriod);
        // The break notice is read before the exit, which fixes their order: messages skipped here
        // can't be read again.
        await ReadUntilAsync(client, ticket.Key, MessageId.GS2C_NotiBreakTime);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(await ReadUntilAsync(client, ticket.Key, MessageId.GS2C_NotiPlayerExit, me)));
        Assert.Equal((uint)(PlayerState.WaitExit | PlayerState.Exit), exit.PlayerState);
        Assert.Null(server.Store.Seats.FindSeat(me));
        // On leaving, the hold goes back to the balance. With nothing left outside and a result of
        // -2,000 the balance must be 998,000.
        Assert.Equal(coins + result.ResultMoney + outside, server.Store.Goods.GetGoods(me, GoodsKind.Coin));
    }

    /// <summary>
    /// Returns the body of the first match and drops everything before it. With exitOf set, the
    /// body is parsed as a player exit and must name that player, so the exits of others are passed
    /// over.
    /// </summary>
    private static async Task<byte[]> ReadUntilAsync(RawGameClient client, string key, MessageId wanted, string? exitOf = null)
    {
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            if ((MessageId)id == wanted
                && (exitOf is null || GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(body)).PlayerId == exitOf))
            {
                return body;
            }
        }
    }
}
