/*
 * Drives Hold'em rooms end to end as a client would: an entry call gives JSON, SitAsync turns that
 * into a socket client, a cipher key and the enter message, and the test then answers the prompts
 * it reads. The first test plays one hand per rule, compares the stored coins and seat with the
 * result message, and leaves. The second puts two players in one room and moves one of them out.
 * Room time passes when a test advances the server clock, so each advance has to follow the
 * message that shows the server is ready for it.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Holdem;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Web;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>One human enters Hold'em rooms through the web API and plays whole hands against bots over the real socket, framing and cipher.</summary>
public class HoldemLoopbackTests
{
    private const long Coins = 1_000_000;

    /// <summary>
    /// Runs once per rule, because the rule changes the opening deal (three cards under Choice, two
    /// hidden ones under Blind) and which messages the hand brings.
    /// </summary>
    [Theory]
    [InlineData(HoldemRoomOptions.Plain)]
    [InlineData(HoldemRoomOptions.Choice)]
    [InlineData(HoldemRoomOptions.Blind)]
    public async Task A_scripted_client_creates_a_room_of_each_rule_plays_a_hand_against_bots_and_its_coins_move_by_its_result(string rule)
    {
        await using var server = await TestServer.StartAsync();
        Assert.True(server.Host.TableGames.TryGet(CardTableGames.Holdem, out var served));

        // No waits but a moment after the result, so the exit can be reserved before the break; the
        // room's clock moves only when the test steps it.
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 1 };
        using var player = new LobbyPlayer(server, coins: Coins);
        var me = player.UserId;
        // The text after # asks for a room of six seats with the given rule; the enter message
        // below must report both back.
        var (className, created) = await player.EnterAsync("CREATE", "HOLDEM_01#6!" + rule);
        Assert.Equal("ToC_ENTER_GAME", className);
        var (client, key, enterBody) = await player.SitAsync(created);
        await using var _ = client;
        var room = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(enterBody)).GameRoomInfo!.Value;
        Assert.Equal((6, rule, (int)GameType.Holdem), (room.MaxPlayerCnt, room.LoungeGameOptions, room.GameType));

        // One tick of the room: the bots sit down and the hand starts.
        server.Clock.Advance(TableGameRunner.TickPeriod);
        var seen = new List<MessageId>();
        var hand = new List<CardType>();
        GS2C_NOTI_GAME_END end;
        // Reads until the game end message. The test is before the switch because a break inside a
        // switch would leave only the switch, not the loop.
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            var buffer = new ByteBuffer(body);
            seen.Add((MessageId)id);
            if ((MessageId)id == MessageId.GS2C_NotiGameEnd)
            {
                end = GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer);
                break;
            }

            switch ((MessageId)id)
            {
                case MessageId.GS2C_NotiGameStart:
                    // The own cards are kept because the drop sent under the choice rule has to
                    // name one of them.
                    hand = Wire.Cards(Wire.Player(body, MessageId.GS2C_NotiGameStart, me)).Select(card => card.Card).ToList();
                    Assert.Equal(rule == HoldemRoomOptions.Choice ? 3 : 2, hand.Count);
                    // All is true for an empty list, so this check relies on the count asserted
                    // just before it.
                    Assert.Equal(rule == HoldemRoomOptions.Blind, hand.All(card => card == CardType.None));
                    break;
                // A prompt meant for another player fails the guard, matches no case and is passed
                // over.
                case MessageId.GS2C_ReadyChoiceCards when GS2C_READY_CHOICE_CARDS.GetRootAsGS2C_READY_CHOICE_CARDS(buffer).PlayerId == me:
                    await client.SendCipheredAsync((ushort)MessageId.C2GS_ChoiceCards, ClientMessages.Choice(hand[0], CardType.None), key);
                    break;
                case MessageId.GS2C_ReadyBetting:
                    var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(buffer);
                    if (turn.PlayerId == me)
                    {
                        var offers = Wire.Offers(turn).Select(offer => offer.Type).ToList();
                        // Calls if possible, else checks, else folds, so the client never raises.
                        // With Check and Die offered it checks and stays in the hand.
                        var pick = offers.Contains(BettingType.Call) ? BettingType.Call : offers.Contains(BettingType.Check) ? BettingType.Check : BettingType.Die;
                        await client.SendCipheredAsync((ushort)MessageId.C2GS_Betting, ClientMessages.Betting(pick, turn.GameStep, turn.BettingRound), key);
                    }

                    break;
            }
        }

        // The store was written before the result went out, into the hold of the player's seat.
        var result = Wire.Players(end.PlayerInfosLength, end.PlayerInfos).Single(info => info.PlayerId == me);
        // ResultMoney is signed: a loss of 500 must leave 999,500 held.
        Assert.Equal(Coins + result.ResultMoney, server.Store.Seats.GetHeldCoins(me));
        Assert.Equal(new TableSeat(CardTableGames.Holdem, "HOLDEM_01", room.RoomIdx), server.Store.Seats.FindSeat(me));
        Assert.Contains(MessageId.GS2C_BettingResult, seen);
        Assert.Contains(MessageId.GS2C_NotiDrawCard, seen);
        // The choice result must appear under the choice rule and must be absent under the other
        // two.
        Assert.Equal(rule == HoldemRoomOptions.Choice, seen.Contains(MessageId.GS2C_ChoiceCardsResult));

        // The exit is reserved first and its NotiChangeInfo reply awaited. Advancing the clock
        // earlier could run the room's tick before the request had been handled.
        await client.SendCipheredAsync((ushort)MessageId.C2GS_Action, ClientMessages.Action(ActionType.ExitGame), key);
        await ReadUntilAsync(client, key, MessageId.GS2C_NotiChangeInfo);
        server.Clock.Advance(TableGameRunner.TickPeriod);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(await ReadUntilAsync(client, key, MessageId.GS2C_NotiPlayerExit, me)));
        // Equality, not a mask test: the state must hold these two flags and no others.
        Assert.Equal((uint)(PlayerState.WaitExit | PlayerState.Exit), exit.PlayerState);
        Assert.Null(server.Store.Seats.FindSeat(me));
    }

    [Fact]
    public async Task After_a_room_move_the_next_channel_entry_leads_to_another_room()
    {
        await using var server = await TestServer.StartAsync();
        using var stayer = new LobbyPlayer(server, "dev:stayer");
        using var mover = new LobbyPlayer(server, "dev:mover");
        var (first, _, firstEnter) = await stayer.SitAsync((await stayer.EnterAsync("CHANNEL", "HOLDEM_01")).Json);
        var (second, secondKey, secondEnter) = await mover.SitAsync((await mover.EnterAsync("CHANNEL", "HOLDEM_01")).Json);
        await using var _ = first;
        await using var __ = second;
        // The same room is the starting point; without it the different room at the end would
        // prove nothing.
        Assert.Equal(RoomOf(firstEnter), RoomOf(secondEnter));

        await second.SendCipheredAsync((ushort)MessageId.C2GS_Action, ClientMessages.Action(ActionType.MoveRoom), secondKey);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(await ReadUntilAsync(second, secondKey, MessageId.GS2C_NotiPlayerExit)));
        // Tests one bit, so other flags may be set beside MoveRoom.
        Assert.NotEqual(0u, exit.PlayerState & (uint)PlayerState.MoveRoom);

        // The move only takes the player out of the room; a new room comes from entering the
        // channel again, with a new connection.
        var (moved, _, movedEnter) = await mover.SitAsync((await mover.EnterAsync("CHANNEL", "HOLDEM_01")).Json);
        await using var ___ = moved;
        Assert.NotEqual(RoomOf(firstEnter), RoomOf(movedEnter));
    }

    private static int RoomOf(byte[] enter) => GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(enter)).GameRoomInfo!.Value.RoomIdx;

    /// <summary>
    /// Discards messages until the wanted one comes. It has no limit of its own, so a message that
    /// is never sent keeps it reading until the read itself fails. Pass exitOf only with
    /// GS2C_NotiPlayerExit, since the body is then parsed as that message.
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
