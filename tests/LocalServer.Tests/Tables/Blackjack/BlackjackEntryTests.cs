using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Web;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>The table list's roads into a Blackjack room over the web API: play now, the private table, a listed room.</summary>
public class BlackjackEntryTests
{
    [Theory]
    [InlineData("CHANNEL", "BJ_02", "BJ_02")]
    [InlineData("BlackJack", "", "BJ_01")]
    [InlineData("CREATE", "BJP_01#!", "BJP_01")]
    public async Task An_entry_leads_to_a_blackjack_room_of_its_channel(string type, string data, string channel)
    {
        await using var server = await TestServer.StartAsync();
        using var player = new LobbyPlayer(server, "dev:entry");
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Voucher, 10);

        var (name, reply) = await player.EnterAsync(type, data);

        Assert.True(name == "ToC_ENTER_GAME", reply.ToJsonString());
        var ticket = player.Ticket(reply);
        Assert.Equal((CardTableGames.Blackjack, channel), (ticket.Game, ticket.Channel));
        await using var client = await ConnectAsync(player, reply);
        var enter = await ReadEnterAsync(client, ticket.Key);
        Assert.Equal(player.UserId, enter.Game!.Seats[0].Pid);
        Assert.StartsWith(channel + "_", enter.RoomId);
    }

    [Fact]
    public async Task A_room_listed_in_the_table_list_is_entered_by_its_key_and_a_private_one_is_neither_listed_nor_entered()
    {
        await using var server = await TestServer.StartAsync();
        using var host = new LobbyPlayer(server, "dev:host");
        using var guest = new LobbyPlayer(server, "dev:guest");
        using var loner = new LobbyPlayer(server, "dev:loner");
        server.Store.Goods.SetGoods(loner.UserId, GoodsKind.Voucher, 10);
        var (_, hostEntry) = await host.EnterAsync("CHANNEL", "BJ_01");
        await using var hostClient = await ConnectAsync(host, hostEntry);
        var hostRoom = (await ReadEnterAsync(hostClient, host.Ticket(hostEntry).Key)).RoomId!;
        var (_, lonerEntry) = await loner.EnterAsync("CREATE", "BJP_01#!");
        await using var lonerClient = await ConnectAsync(loner, lonerEntry);
        var privateRoom = (await ReadEnterAsync(lonerClient, loner.Ticket(lonerEntry).Key)).RoomId!;

        var (_, list) = await guest.RoomsAsync((int)GameType.BlackJack);
        var rooms = list["roomData"]!.AsObject();
        // The public channels' standing rooms are listed beside the host's; the private room is not.
        Assert.Contains(hostRoom, rooms.Select(room => room.Key));
        Assert.DoesNotContain(privateRoom, rooms.Select(room => room.Key));
        Assert.Equal(host.UserId, rooms[hostRoom]!["playerInfos"]!.AsObject().Single().Key);

        var (name, privateEntry) = await guest.EnterAsync("LOUNGE", privateRoom);
        Assert.Equal("ToC_ERROR", name);
        Assert.Equal("ROOM_FULL", (string?)privateEntry["errorPopup"]!["options"]!["CODE"]);

        var (_, guestEntry) = await guest.EnterAsync("LOUNGE", hostRoom);
        await using var guestClient = await ConnectAsync(guest, guestEntry);
        var guestTable = await ReadEnterAsync(guestClient, guest.Ticket(guestEntry).Key);
        Assert.Equal(hostRoom, guestTable.RoomId);
        Assert.Equal([host.UserId, guest.UserId], guestTable.Game!.Seats.Take(2).Select(seat => seat.Pid));
    }

    private static async Task<RawGameClient> ConnectAsync(LobbyPlayer player, JsonObject reply)
    {
        var client = await RawGameClient.ConnectAsync(player.Server.Addresses.GamePort);
        await client.EnterAsync(player.Session.SessionId, player.Session.AccessToken, (string)reply["connectGame"]!["key"]!);
        return client;
    }

    private static async Task<BlackjackWire.Message> ReadEnterAsync(RawGameClient client, string key)
    {
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            Assert.NotEqual(MessageId.GS2C_NotiGameError, (MessageId)id);
            if ((MessageId)id == MessageId.GS2C_BlackJackEnter)
            {
                return BlackjackWire.Read(MessageId.GS2C_BlackJackEnter, body);
            }
        }
    }
}
