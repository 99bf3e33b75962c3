using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Web;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Hostile;

/// <summary>
/// One account holds one table seat at a time, across all games, and the coins it holds there are
/// the table's alone: a second sign-in cannot sit them at another table or spend them elsewhere.
/// </summary>
public class OneSeatPerAccountTests
{
    private const long Coins = 1_000_000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Two_sign_ins_holding_tickets_to_two_games_sit_only_the_first_to_enter(bool baccaratFirst)
    {
        await using var server = await TestServer.StartAsync();
        using var one = new LobbyPlayer(server, "dev:twice", Coins);
        using var other = new LobbyPlayer(server, "dev:twice", Coins);
        server.Store.Goods.SetGoods(one.UserId, GoodsKind.Voucher, 5);
        var (_, baccarat) = await one.EnterAsync("CHANNEL", "BCR_01");
        var (_, blackjack) = await other.EnterAsync("CHANNEL", "BJP_01");

        await using var first = baccaratFirst ? await TablePeer.EnterAsync(one.Session, baccarat) : await TablePeer.EnterAsync(other.Session, blackjack);
        var seated = await first.FirstAsync();
        Assert.NotEqual((ushort)MessageId.GS2C_NotiGameError, seated.Id);
        await using var second = baccaratFirst ? await TablePeer.EnterAsync(other.Session, blackjack) : await TablePeer.EnterAsync(one.Session, baccarat);

        Assert.Equal(TableGameRunner.SeatedElsewhere, TablePeer.RefusalCode(await second.FirstAsync()));
        Assert.True(await second.Client.IsClosedByServerAsync());
        Assert.Equal(baccaratFirst ? BaccaratTables.Game : CardTableGames.Blackjack, server.Store.Seats.FindSeat(one.UserId)?.Game);
        Assert.Equal((0, Coins), (server.Store.Goods.GetGoods(one.UserId, GoodsKind.Coin), server.Store.Seats.GetHeldCoins(one.UserId)));
    }

    [Fact]
    public async Task A_ticket_to_another_channel_of_the_same_game_is_refused_and_the_seat_keeps_naming_the_room_the_player_is_in()
    {
        await using var server = await TestServer.StartAsync();
        using var one = new LobbyPlayer(server, "dev:mover", Coins);
        using var other = new LobbyPlayer(server, "dev:mover", Coins);
        var (_, low) = await one.EnterAsync("CHANNEL", "BJ_01");
        var (_, high) = await other.EnterAsync("CHANNEL", "BJ_02");
        await using var first = await TablePeer.EnterAsync(one.Session, low);
        await first.FirstAsync();
        var seat = server.Store.Seats.FindSeat(one.UserId);

        await using var second = await TablePeer.EnterAsync(other.Session, high);

        Assert.Equal(TableGameRunner.SeatedElsewhere, TablePeer.RefusalCode(await second.FirstAsync()));
        Assert.Equal(seat, server.Store.Seats.FindSeat(one.UserId));
        Assert.Equal((CardTableGames.Blackjack, "BJ_01"), (seat?.Game, seat?.Channel));
        var listed = (await one.RoomsAsync((int)GameType.BlackJack)).Json["roomData"]!.AsObject();
        Assert.Equal(seat?.Room, (int?)Assert.Single(listed, room => room.Value!["playerInfos"]!.AsObject().ContainsKey(one.UserId)).Value!["roomNo"]);
    }

    [Fact]
    public async Task Coins_held_at_a_table_cannot_be_spent_on_the_slots_and_come_back_when_the_player_leaves()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var slots = new SlotPlayer(server, "dev:spender");
        using var table = new LobbyPlayer(server, "dev:spender", Coins);
        server.Store.Goods.SetGoods(table.UserId, GoodsKind.Voucher, 5);
        var (_, entered) = await table.EnterAsync("CHANNEL", "BJP_01");
        await using (var peer = await TablePeer.EnterAsync(table.Session, entered))
        {
            await peer.ReadUntilAsync(MessageId.GS2C_BlackJackEnter);
            await slots.InfoAsync("slot_test");

            var (className, refused) = await slots.SpinAsync(10);

            Assert.Equal(("ToC_ERROR", "NOT_ENOUGH_GOODS"), (className, RawWebClient.ErrorCode(refused)));
            Assert.Equal((0, Coins), (slots.Coins, server.Store.Seats.GetHeldCoins(slots.UserId)));
        }

        await WaitForAsync(() => server.Store.Seats.FindSeat(slots.UserId) is null);
        Assert.Equal(Coins, slots.Coins);
    }

    [Fact]
    public async Task A_restart_lets_go_of_every_seat_and_gives_each_hold_back()
    {
        using var folder = new TempFolder();
        string userId;
        await using (var server = await TestServer.StartAsync(folder: folder.Path))
        {
            using var player = new LobbyPlayer(server, "dev:restarted", Coins);
            userId = player.UserId;
            var (_, entered) = await player.EnterAsync("CHANNEL", "BCR_01");
            await using var peer = await TablePeer.EnterAsync(player.Session, entered);
            await peer.FirstAsync();
            Assert.Equal((0, Coins), (server.Store.Goods.GetGoods(userId, GoodsKind.Coin), server.Store.Seats.GetHeldCoins(userId)));
        }

        await using var restarted = await TestServer.StartAsync(folder: folder.Path);
        Assert.Null(restarted.Store.Seats.FindSeat(userId));
        Assert.Equal((Coins, 0), (restarted.Store.Goods.GetGoods(userId, GoodsKind.Coin), restarted.Store.Seats.GetHeldCoins(userId)));
    }

    /// <summary>Waits for what the server does on its own threads after a connection ends.</summary>
    private static async Task WaitForAsync(Func<bool> done)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        while (!done())
        {
            await Task.Delay(10, guard.Token);
        }
    }
}
