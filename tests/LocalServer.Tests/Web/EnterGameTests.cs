/*
 * Exercises how the lobby's web API turns an entry request into a place at a card table. Each test
 * starts its own server, signs in one or more players and sends a kind with its data. The reply is
 * either ToC_ENTER_GAME, whose key is looked up among the server's tickets, or ToC_ERROR with a
 * code. Some tests then pass the reply to SitAsync, which takes the ticket to the game server and
 * seats the player. Pending entries and abandoned rooms depend on the server's clock, so the order
 * of requests, seatings and clock steps matters.
 */
using System.Globalization;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Tables;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Web;

public class EnterGameTests
{
    /// <summary>
    /// Kind, data, then the game and channel the ticket must carry. The channel may stand in the
    /// data (CHANNEL) or in the kind itself (BADUKI_01). A game name as the kind takes a channel
    /// from the data, and with empty data or "Normal" it falls to that game's 01 channel, so Poker7
    /// with Normal gives POKER7_01.
    /// </summary>
    public static TheoryData<string, string, string, string> Entries => new()
    {
        { "CHANNEL", "HOLDEM_01", CardTableGames.Holdem, "HOLDEM_01" },
        { "CHANNEL", "POKER7_02", CardTableGames.Poker7, "POKER7_02" },
        { "BADUKI_01", "ROOMLIST", CardTableGames.Baduki, "BADUKI_01" },
        { "Holdem", "", CardTableGames.Holdem, "HOLDEM_01" },
        { "Holdem", "HOLDEM_02", CardTableGames.Holdem, "HOLDEM_02" },
        { "Poker7", "Normal", CardTableGames.Poker7, "POKER7_01" },
    };

    /// <summary>Kind, data, the player's coins, and the refusal's code.</summary>
    public static TheoryData<string, string, long, string> Refusals => new()
    {
        { "CHANNEL", "NOPE_01", 1_000_000, "UNKNOWN_CHANNEL" },
        { "CHANNEL", "HOLDEM_02", 100_000, "OUTSIDE_LIMITS" },
        { "POKER7_01", "ROOMLIST", 10_000_000, "OUTSIDE_LIMITS" },
        { "Holdem", "", 1_000, "OUTSIDE_LIMITS" },
        { "Slot", "Normal", 1_000_000, "TABLE_CLOSED" },
        { "LOUNGE", "HOLDEM_01_999", 1_000_000, "NO_ROOM" },
        { "LOUNGE", "HOLDEM_01", 1_000_000, "NO_ROOM" },
        { "LOUNGE", "", 1_000_000, "NO_ROOM" },
        { "CREATE", "HOLDEM_02#6!C", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "HOLDEM_01#5!N", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "HOLDEM_01#6!X", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "HOLDEM_01#6", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "BADUKI_01#6!FN", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "POKER7_01#4!", 1_000_000, "BAD_ROOM_OPTIONS" },
        { "CREATE", "NOPE_01#6!N", 1_000_000, "UNKNOWN_CHANNEL" },
        { "CREATE", "HOLDEM_02#9!N", 100_000, "OUTSIDE_LIMITS" },
        { "RECONNECT", "", 1_000_000, "NO_SEAT" },
        { "FRIEND", "00042", 1_000_000, "UNKNOWN_ENTRY" },
        { "2", "", 1_000_000, "UNKNOWN_ENTRY" },
        { "", "", 1_000_000, "UNKNOWN_ENTRY" },
    };

    /// <summary>
    /// The rows run with the player's default 1,000,000 coins, so the channels they name must admit
    /// that amount.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public async Task An_entry_answers_the_game_server_and_a_ticket_for_the_table_the_kind_names(string type, string data, string game, string channel)
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server);

        var (className, reply) = await player.EnterAsync(type, data);

        Assert.Equal("ToC_ENTER_GAME", className);
        JsonExpect.Holds(reply, $"connectGame.host=\"{server.Addresses.GameHost}\"");
        // The port travels as JSON text, not as a number; SitAsync parses it back with the same
        // invariant culture.
        JsonExpect.Holds(reply, $"connectGame.port=\"{server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture)}\"");
        JsonExpect.Holds(reply, $"connectGame.chnl=\"{channel}\"");
        var ticket = player.Ticket(reply);
        // The cast gives the tuple a nullable Room to compare with. Room is null because these
        // entries name a channel and no particular room.
        Assert.Equal((game, channel, player.UserId, (int?)null), (ticket.Game, ticket.Channel, ticket.UserId, ticket.Room));
    }

    /// <summary>
    /// The coins column matters as much as the data: HOLDEM_02 refuses 100,000 coins here, while
    /// the same channel takes 1,000,000 in Entries. A CREATE with well-formed options can therefore
    /// still fail on the limits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_entry_that_cannot_be_served_is_refused_with_a_message_and_issues_no_ticket(string type, string data, long coins, string code)
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server, coins: coins);

        var (className, reply) = await player.EnterAsync(type, data);

        Assert.Equal("ToC_ERROR", className);
        JsonExpect.Holds(reply, $"errorPopup.options.CODE=\"{code}\"");
        JsonExpect.Holds(reply, "errorPopup.type=\"TXT\"");
        // Asks with the longest possible span, so that a ticket left behind could not be missed
        // for having waited too long.
        Assert.False(server.Server.Tickets.IsAwaitingEntry(player.Session.SessionId, TimeSpan.MaxValue));
    }

    /// <summary>
    /// Walks one player through three states in order: a ticket waiting, a ticket that has waited
    /// long enough, and a seat taken. Each step relies on the state the one before it left.
    /// </summary>
    [Fact]
    public async Task A_second_entry_is_refused_while_the_first_ticket_waits_for_the_game_server_and_taken_once_it_was_shown_or_has_waited_five_seconds()
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server);
        var (_, first) = await player.EnterAsync("CHANNEL", "HOLDEM_01");

        // No clock time has passed since the first entry, so its ticket still blocks this one.
        // LobbyPlayer keeps its sequence number after an error, so the next request reuses it.
        var (className, refused) = await player.EnterAsync("CHANNEL", "HOLDEM_02");
        Assert.Equal("ToC_ERROR", className);
        JsonExpect.Holds(refused, "errorPopup.options.CODE=\"ENTRY_PENDING\"");
        // The refusal must leave the first ticket usable, still for HOLDEM_01.
        Assert.Equal("HOLDEM_01", player.Ticket(first).Channel);

        // Exactly five seconds is enough: the limit itself already lets a new entry through.
        server.Clock.Advance(TimeSpan.FromSeconds(5));
        var (_, late) = await player.EnterAsync("CHANNEL", "POKER7_01");
        Assert.Equal("POKER7_01", player.Ticket(late).Channel);

        // Showing the ticket to the game server ends the wait, so the next entry is answered
        // without another clock step.
        var (client, _, _) = await player.SitAsync(late);
        // The connection stays open through the block so that the player is still seated when it
        // asks again.
        await using (client)
        {
            var (again, back) = await player.EnterAsync("CHANNEL", "HOLDEM_01");

            // Seated, the player is sent back to the table it sits at.
            Assert.Equal("ToC_ENTER_GAME", again);
            Assert.Equal(("Poker7", "POKER7_01"), (player.Ticket(back).Game, player.Ticket(back).Channel));
        }
    }

    /// <summary>
    /// The seat outranks the request: the rows ask to reconnect, to enter another channel and to
    /// create a room, and all three get the Baduki ticket.
    /// </summary>
    [Theory]
    [InlineData("RECONNECT", "")]
    [InlineData("CHANNEL", "HOLDEM_02")]
    [InlineData("CREATE", "HOLDEM_01#6!C")]
    public async Task A_player_the_store_holds_at_a_table_is_sent_back_to_it_whatever_the_kind(string type, string data)
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server);
        // The seat is written straight to the store after this server has started, so it counts as
        // one of the current run; no game connection is needed.
        server.Store.Seats.SetSeat(player.UserId, new TableSeat(CardTableGames.Baduki, "BADUKI_01"));

        var (_, reply) = await player.EnterAsync(type, data);

        var ticket = player.Ticket(reply);
        // A null Room also shows that the CREATE row led to the seat's table and not to a new
        // room.
        Assert.Equal((CardTableGames.Baduki, "BADUKI_01", (int?)null), (ticket.Game, ticket.Channel, ticket.Room));
        JsonExpect.Holds(reply, "connectGame.chnl=\"BADUKI_01\"");
    }

    /// <summary>
    /// Both players use the default identity and both servers the same folder, so the second run
    /// finds the seat the first one recorded.
    /// </summary>
    [Fact]
    public async Task A_seat_recorded_by_an_earlier_run_of_the_server_is_let_go_and_the_entry_goes_where_it_names()
    {
        // Declared first so that it is disposed last, after both servers have stopped using the
        // folder.
        using var folder = new TempFolder();
        // The block shuts the earlier server down before the next one opens the same folder.
        await using (var earlier = await TestServer.StartAsync(folder: folder.Path))
        {
            using var seated = new LobbyPlayer(earlier);
            earlier.Store.Seats.SetSeat(seated.UserId, new TableSeat(CardTableGames.Poker7, "POKER7_01"));
        }

        await using var server = await TestServer.StartAsync(folder: folder.Path);
        using var player = new LobbyPlayer(server);
        var (_, reply) = await player.EnterAsync("CHANNEL", "BADUKI_01");

        Assert.Equal((CardTableGames.Baduki, "BADUKI_01"), (player.Ticket(reply).Game, player.Ticket(reply).Channel));
        // The old seat must be gone from the store, not merely passed over for this entry.
        Assert.Null(server.Store.Seats.FindSeat(player.UserId));
    }

    /// <summary>
    /// The creation text is channel#seats!options. HOLDEM_01#6!C asks for six seats with option C,
    /// and HOLDEM_01#! leaves both out and gets nine seats and N. The game type, 2 for Holdem and 1
    /// for Baduki, selects the list to read.
    /// </summary>
    [Theory]
    [InlineData("HOLDEM_01#6!C", 2, 6, "C")]
    [InlineData("HOLDEM_01#2!B", 2, 2, "B")]
    [InlineData("HOLDEM_02#9!N", 2, 9, "N")]
    [InlineData("HOLDEM_01#!", 2, 9, "N")]
    [InlineData("BADUKI_01#4!HY", 1, 4, "HY")]
    public async Task A_created_room_is_listed_with_its_seats_and_options_and_its_creator_then_others_sit_in_it(string creation, int gameType, int seats, string options)
    {
        await using var server = await TestServer.StartAsync();
        using var creator = new LobbyPlayer(server, "dev:creator", 5_000_000);
        using var guest = new LobbyPlayer(server, "dev:guest", 5_000_000);

        var (_, created) = await creator.EnterAsync("CREATE", creation);
        var room = creator.Ticket(created).Room;
        Assert.NotNull(room);
        // The list keys a room by channel and room number, so room 7 of HOLDEM_01 would be
        // HOLDEM_01_7. The same key is the data of a LOUNGE entry.
        var key = creator.Ticket(created).Channel + "_" + room.Value.ToString(CultureInfo.InvariantCulture);
        var (_, list) = await guest.RoomsAsync(gameType);
        JsonExpect.Holds(list, $"roomData.{key}.maxPlayer={seats}");
        JsonExpect.Holds(list, $"roomData.{key}.options=\"{options}\"");
        JsonExpect.Holds(list, $"roomData.{key}.roomNo={room}");
        // The room is listed as soon as it is created, but its creator holds only a ticket so far
        // and does not count as a player.
        JsonExpect.Holds(list, $"roomData.{key}.playerCnt=0");
        JsonExpect.Holds(list, $"roomData.{key}.enterable=true");

        // The creator sits first, then the guest enters by the room's key, so the second enter
        // message describes a room that already has its host.
        var (first, _, firstEnter) = await creator.SitAsync(created);
        var (_, lounge) = await guest.EnterAsync("LOUNGE", key);
        var (second, _, secondEnter) = await guest.SitAsync(lounge);
        await using (first)
        await using (second)
        {
            foreach (var body in new[] { firstEnter, secondEnter })
            {
                var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(body));
                var info = enter.GameRoomInfo!.Value;
                Assert.Equal((key, room.Value, seats, options), (info.RoomId, info.RoomIdx, info.MaxPlayerCnt, info.LoungeGameOptions));
                // The host is the creator in the guest's message too, not whoever receives it.
                Assert.Equal(creator.UserId, enter.LoungeGameRoomHostId);
            }

            Assert.Equal(room, guest.Ticket(lounge).Room);
        }
    }

    [Fact]
    public async Task Room_keys_have_three_parts_and_each_card_game_lists_only_its_own_rooms()
    {
        await using var server = await TestServer.StartAsync();
        using var holdem = new LobbyPlayer(server, "dev:holdem");
        using var baduki = new LobbyPlayer(server, "dev:baduki");
        // The replies are dropped because only the rooms these entries create matter here.
        await holdem.EnterAsync("CREATE", "HOLDEM_01#9!N");
        await baduki.EnterAsync("CREATE", "BADUKI_01#5!FN");

        foreach (var (gameType, channel) in new[] { (2, "HOLDEM_01"), (1, "BADUKI_01") })
        {
            var (className, list) = await holdem.RoomsAsync(gameType);
            Assert.Equal("ToC_ROOM_DATA", className);
            var keys = list["roomData"]!.AsObject().Select(entry => entry.Key).ToList();
            // Single fails if the other game's room shows up in this list as well as if the room
            // is missing.
            var key = Assert.Single(keys);
            Assert.True(key.Split('_').Length >= 3);
            Assert.StartsWith(channel + "_", key, StringComparison.Ordinal);
        }

        // Baccarat keeps standing tables of its own, keyed as its table list reads them.
        Assert.All((await holdem.RoomsAsync(9)).Json["roomData"]!.AsObject(), entry => Assert.StartsWith("GS1_", entry.Key, StringComparison.Ordinal));
        // A game type without rooms, here 77, gets an empty object rather than an error.
        Assert.Empty((await holdem.RoomsAsync(77)).Json["roomData"]!.AsObject());
    }

    [Fact]
    public async Task A_full_room_refuses_a_lounge_entry_and_a_room_whose_creator_never_came_closes()
    {
        await using var server = await TestServer.StartAsync();
        using var creator = new LobbyPlayer(server, "dev:creator");
        using var guest = new LobbyPlayer(server, "dev:guest");
        using var third = new LobbyPlayer(server, "dev:third");
        // Two seats are the whole room, so the creator and the guest fill it.
        var (_, created) = await creator.EnterAsync("CREATE", "HOLDEM_01#2!N");
        var key = "HOLDEM_01_" + creator.Ticket(created).Room!.Value.ToString(CultureInfo.InvariantCulture);
        var (first, _, _) = await creator.SitAsync(created);
        var (second, _, _) = await guest.SitAsync((await guest.EnterAsync("LOUNGE", key)).Json);
        // Both connections stay open while the third player tries, which keeps the room full. It
        // remains listed, but as not enterable.
        await using (first)
        await using (second)
        {
            var (_, full) = await third.EnterAsync("LOUNGE", key);
            JsonExpect.Holds(full, "errorPopup.options.CODE=\"ROOM_FULL\"");
            JsonExpect.Holds((await third.RoomsAsync(2)).Json, $"roomData.{key}.enterable=false");
        }

        using var absent = new LobbyPlayer(server, "dev:absent");
        var (_, never) = await absent.EnterAsync("CREATE", "HOLDEM_01#6!N");
        var abandoned = "HOLDEM_01_" + absent.Ticket(never).Room!.Value.ToString(CultureInfo.InvariantCulture);
        // Proves the room was listed before the clock moves, so that its absence afterwards means
        // it closed.
        Assert.NotNull((await third.RoomsAsync(2)).Json["roomData"]![abandoned]);

        // The clock's step runs the rooms' ticks on this thread.
        server.Clock.Advance(TableGameRunner.CreatedRoomHold + TableGameRunner.TickPeriod);

        // The indexer gives null for a missing key. The ticks have already run by now, so no
        // waiting or polling is needed.
        Assert.Null((await third.RoomsAsync(2)).Json["roomData"]![abandoned]);
    }
}
