/*
 * Plays Baccarat through a running test server, from the lobby to the game socket. LobbyPlayer
 * asks for a table and receives a ticket key; RawGameClient connects with that key and exchanges
 * ciphered messages under it. The short tests stop at the ticket or the refusal, while the long
 * one goes on through a whole round and compares what the client was told with the store and the
 * room list. The server's clock is moved by hand, so rounds and timed work advance only where the
 * test says so.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Web;
using Google.FlatBuffers;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

/// <summary>A scripted client finds a table in the room list, enters it, sits, bets and plays a round over the real socket.</summary>
public class BaccaratLoopbackTests
{
    /// <summary>Entry kinds, their data, and the channel of the Baccarat table they lead to.</summary>
    public static TheoryData<string, string, string> Entries => new()
    {
        { "CHANNEL", "SBCR_01", "SBCR_01" },
        { "Baccarat", "Normal", "BCR_01" },
        { "Baccarat", "Super6", "SBCR_01" },
        { "LOUNGE", "GS1_SBCR01_005", "SBCR_01" },
    };

    /// <summary>
    /// Only a LOUNGE entry names one table, so only its ticket carries a room number:
    /// GS1_SBCR01_005 gives 5. The other kinds lead to a channel and leave the room null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public async Task A_baccarat_entry_hands_out_a_ticket_for_its_table(string type, string data, string channel)
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server);

        var (className, reply) = await player.EnterAsync(type, data);

        Assert.Equal("ToC_ENTER_GAME", className);
        JsonExpect.Holds(reply, $"connectGame.chnl=\"{channel}\"");
        var ticket = player.Ticket(reply);
        Assert.Equal((BaccaratTables.Game, channel, type == "LOUNGE" ? 5 : (int?)null), (ticket.Game, ticket.Channel, ticket.Room));
    }

    /// <summary>
    /// The key has the form of a real one and an existing channel, but no table numbered 999
    /// stands, so the refusal must come from looking up the room.
    /// </summary>
    [Fact]
    public async Task A_key_of_no_open_table_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server);

        var (className, reply) = await player.EnterAsync("LOUNGE", "GS1_BCR01_999");

        Assert.Equal("ToC_ERROR", className);
        JsonExpect.Holds(reply, "errorPopup.options.CODE=\"NO_ROOM\"");
    }

    /// <summary>
    /// The order of reads matters throughout, because ReadUntilAsync throws away what it passes
    /// over.
    /// </summary>
    [Fact]
    public async Task A_client_chooses_a_listed_table_plays_a_round_and_its_coins_move_by_the_result()
    {
        await using var server = await TestServer.StartAsync();
        // Set before the player enters, so the room deals without the client's waits and the round
        // needs no clock steps between its cards.
        BaccaratTables.Runner(server.Server).Pacing = TablePacing.Immediate;
        const long coins = 3_000_000;
        using var web = new LobbyPlayer(server, "dev:baccarat", coins);
        var me = web.UserId;

        // Three standing tables of each kind, empty and open.
        var list = await RoomList(web);
        // Room numbers run on across both kinds, so the Super Six tables are 4 to 6 rather than
        // starting again at 1.
        Assert.Equal(
            ["GS1_BCR01_001", "GS1_BCR01_002", "GS1_BCR01_003", "GS1_SBCR01_004", "GS1_SBCR01_005", "GS1_SBCR01_006"],
            list.Select(room => room.Key).Order());
        var chosen = list["GS1_BCR01_002"]!;
        // The options field holds the table's scoreboard record, which is empty before the first
        // round.
        Assert.Equal(("BCR_01", 2, 0, 7, true, ""),
            ((string?)chosen["channel"], (int)chosen["roomNo"]!, (int)chosen["playerCnt"]!, (int)chosen["maxPlayer"]!, (bool)chosen["enterable"]!, (string?)chosen["options"]));

        // The lobby entry has to come first: its reply holds the key that the socket needs both to
        // enter the table and to cipher its messages.
        var (entered, reply) = await web.EnterAsync("LOUNGE", "GS1_BCR01_002");
        Assert.Equal("ToC_ENTER_GAME", entered);
        var key = (string)reply["connectGame"]!["key"]!;
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(web.Session.SessionId, web.Session.AccessToken, key);

        // Seat index 0 means the player is in the room but only watching.
        var entry = GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratRoomData)));
        Assert.Equal(("GS1_BCR01_002", 0), (entry.RoomId, entry.MySeatIndex));
        // The seat is taken and its answer read before the clock moves. Bots announce themselves
        // with the same kind of message, so after the tick the first one might not be the player's
        // own.
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1), key);
        Assert.True(GS2C_BACCARAT_PLAYER_ENTER.GetRootAsGS2C_BACCARAT_PLAYER_ENTER(new ByteBuffer(await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratPlayerEnter))).IsMyData);

        // One tick of the room: bots sit down, and the round runs to its betting.
        server.Clock.Advance(TableGameRunner.TickPeriod);
        await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratGameData, BaccaratGameStep.BETTING);
        // The second chip puts 10,000 on the banker. The confirmation that follows closes the
        // bets, and the round then runs to its result without another move of the clock.
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:2")), key);
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH), key);

        var steps = new List<BaccaratGameStep>();
        GS2C_BACCARAT_ROOMDATA result;
        while (true)
        {
            // Messages are read one by one here instead of through ReadUntilAsync, so that the
            // steps passed on the way to the result can be recorded and checked.
            var (id, body) = await client.ReadCipheredAsync(key);
            if ((MessageId)id is MessageId.GS2C_BaccaratRoomData or MessageId.GS2C_BaccaratGameData)
            {
                // Both kinds of message carry the same round data, but inside different root
                // tables, so the body has to be read according to its id.
                var game = (MessageId)id == MessageId.GS2C_BaccaratRoomData
                    ? GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(body)).Game!.Value
                    : GS2C_BACCARAT_GAMEDATA.GetRootAsGS2C_BACCARAT_GAMEDATA(new ByteBuffer(body)).Game!.Value;
                steps.Add(game.Step);
                if (game.Step == BaccaratGameStep.DRAW_CARDS_2ND)
                {
                    // All the cards are on the table at this step and none has been turned, so the
                    // client must not be told a face yet.
                    Assert.All(game.GetPlayerCardsArray()!.Concat(game.GetBankerCardsArray()!), card => Assert.True(card is CardType.Back or CardType.Cut));
                }

                // The result step is sent as room data, which is why the body can be read as that
                // type here.
                if (game.Step == BaccaratGameStep.GAMERESULT)
                {
                    result = GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(body));
                    break;
                }
            }
        }

        Assert.Equal(BaccaratGameStep.NO_MORE_BET, steps[0]);
        Assert.Contains(BaccaratGameStep.OPEN_BANKER_2ND, steps);
        var mine = Player(result, me);
        // A classic banker bet of 10,000 returns 20,000 on a banker win, 10,000 on a tie and
        // nothing on a player win. The shoe isn't fixed, so the net may be any of the three.
        Assert.Equal(10_000, mine.PrevBetCoin);
        Assert.Contains(mine.ChangedCoin, new long[] { -10_000, 0, 10_000 });

        // The store was written before the result went out (into the seat's hold), and the table list
        // shows the round and the seats.
        Assert.Equal(coins + mine.ChangedCoin, server.Store.Seats.GetHeldCoins(me));
        // Settling the round doesn't end the stay: the store still places the player at this table
        // until the exit below.
        Assert.Equal(new TableSeat(BaccaratTables.Game, "BCR_01", 2), server.Store.Seats.FindSeat(me));
        // After one round the record decodes to a single byte, and the list must show the same
        // text as the result message. A player count above one shows that bots have joined.
        var listed = (await RoomList(web))["GS1_BCR01_002"]!;
        Assert.Equal(result.Record, (string?)listed["options"]);
        Assert.Single(Convert.FromBase64String(result.Record!));
        Assert.Equal(result.PlayerDatasLength, (int)listed["playerCnt"]!);
        Assert.True(result.PlayerDatasLength > 1);

        // Leaving waits for the next betting, when the finished round is settled and the player
        // has no new bet down.
        await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratGameData, BaccaratGameStep.BETTING);
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.ExitGame), key);
        var exit = GS2C_BACCARAT_PLAYER_EXIT.GetRootAsGS2C_BACCARAT_PLAYER_EXIT(new ByteBuffer(await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratPlayerExit)));
        Assert.Equal(me, exit.PlayerId);
        Assert.Null(server.Store.Seats.FindSeat(me));

        // Standing tables stay listed with nobody in them.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(6, (await RoomList(web)).Count);
    }

    /// <summary>
    /// The result is keyed by room key, so callers can look a table up directly or count the
    /// entries.
    /// </summary>
    private static async Task<JsonObject> RoomList(LobbyPlayer web)
    {
        var (name, json) = await web.RoomsAsync(9);
        Assert.Equal("ToC_ROOM_DATA", name);
        return json["roomData"]!.AsObject();
    }

    /// <summary>
    /// Reads and drops messages until one has the wanted id and, if a step is given, that step. The
    /// step is read from a game data body, so it may only be passed together with
    /// GS2C_BaccaratGameData. The id is tested first, which keeps other bodies from being parsed as
    /// that type. Dropped messages can't be read again, so callers must ask in the order of
    /// arrival.
    /// </summary>
    private static async Task<byte[]> ReadUntilAsync(RawGameClient client, string key, MessageId wanted, BaccaratGameStep? step = null)
    {
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            if ((MessageId)id == wanted
                && (step is null || GS2C_BACCARAT_GAMEDATA.GetRootAsGS2C_BACCARAT_GAMEDATA(new ByteBuffer(body)).Game!.Value.Step == step))
            {
                return body;
            }
        }
    }
}
