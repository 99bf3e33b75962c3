using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>A scripted client plays a whole round over the real socket, framing and cipher, and the store settles it.</summary>
public class BlackjackLoopbackTests
{
    private const string StackedGame = "BlackjackStacked";

    [Fact]
    public async Task A_scripted_client_splits_doubles_and_insures_on_two_seats_and_the_store_holds_the_result()
    {
        // Seat 0: 8, 8 split; the first 8 takes a 3 and doubles onto a king (21), the second takes a king (18).
        // Seat 1: 9, 7 hits a ten and busts. The dealer shows an ace over a 6 (soft 17, stands).
        await using var server = await TestServer.StartAsync();
        var cards = CardText.Parse("C8 C9 SA H8 C7 S6 D3 DK CK H10");
        server.Host.TableGames.Add(StackedGame, new TableGameRunner(StackedGame, GameType.BlackJack, setup =>
        {
            var dealer = new BlackjackDealer(setup);
            dealer.StackShoe(cards);
            return dealer;
        }, () => server.Server) { Pacing = TablePacing.Immediate });
        var session = server.SignIn();
        var me = session.UserId;
        server.Store.Goods.SetGoods(me, GoodsKind.Coin, 1_000_000);
        server.Store.Goods.SetGoods(me, GoodsKind.Voucher, 10);
        var ticket = server.Server.Tickets.Issue(session.SessionId, me, StackedGame, "BJP_01");
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(session.SessionId, session.AccessToken, ticket.Key);

        var turns = new Queue<(int Seat, int Hand, BJActionType Play)>(
            [(0, 0, BJActionType.Split), (0, 0, BJActionType.DoubleDown), (0, 1, BJActionType.Stay), (1, 0, BJActionType.Hit)]);
        var seen = new List<BlackjackWire.StatusView>();
        BlackjackWire.Message? end = null;
        var seq = 0L;
        async Task Send(BJActionType action, int seat = 0, int sub = 0) =>
            await client.SendCipheredAsync((ushort)MessageId.C2GS_BlackJackAction, BlackjackClient.Action(action, seat, sub, ++seq), ticket.Key);

        while (end is null)
        {
            var (id, body) = await client.ReadCipheredAsync(ticket.Key);
            if ((MessageId)id == MessageId.GS2C_NotiGameError)
            {
                Assert.Fail(GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(body)).Message?.Message);
            }

            var message = BlackjackWire.Read((MessageId)id, body);
            if (message.Id == MessageId.GS2C_BlackJackEnter)
            {
                Assert.Equal((me, true), (message.Game!.Seats[0].Pid, message.Game.Seats[0].Main));
                server.Clock.Advance(TableGameRunner.TickPeriod);
            }

            foreach (var status in message.Statuses)
            {
                seen.Add(status);
                switch (status.Type)
                {
                    case BJStatusType.SelectBet:
                        await Send(BJActionType.PlayerSitIn, 1);
                        await Send(BJActionType.Bet, 0, 1);
                        await Send(BJActionType.Bet, 1, 0);
                        await Send(BJActionType.Deal);
                        break;
                    case BJStatusType.SelectEvenInsur:
                        await Send(BJActionType.Insurance, 0);
                        await Send(BJActionType.Reject, 1);
                        break;
                    case BJStatusType.SelectTurn:
                        var (seat, hand, play) = turns.Dequeue();
                        Assert.Equal((seat, hand), (status.Seat, status.Hand));
                        await Send(play);
                        break;
                    case BJStatusType.DoubleDown:
                        Assert.True(message.Game!.Seats[0].Hands[0] is { Doubled: true, Hidden: true });
                        break;
                    case BJStatusType.End:
                        end = message;
                        break;
                }
            }
        }

        Assert.Empty(turns);
        Assert.Equal(
            [
                BJStatusType.SelectBet, BJStatusType.Distribute, BJStatusType.SelectEvenInsur, BJStatusType.CheckDealerHidden, BJStatusType.InsuranceLoss,
                BJStatusType.SelectTurn, BJStatusType.Split, BJStatusType.SplitDistribute, BJStatusType.SelectTurn, BJStatusType.DoubleDown,
                BJStatusType.UnselectTurn, BJStatusType.SplitDistribute, BJStatusType.SelectTurn, BJStatusType.Stay, BJStatusType.UnselectTurn,
                BJStatusType.SelectTurn, BJStatusType.Hit, BJStatusType.Bust, BJStatusType.UnselectTurn, BJStatusType.LastTurnEnd,
                BJStatusType.DealerTurn, BJStatusType.End,
            ],
            seen.Select(status => status.Type));

        // Staked 10,000 + 5,000, insurance 5,000, the split 10,000 and the double 10,000; paid 40,000 and 20,000.
        var game = end.Game!;
        Assert.Equal([CardType.SA, CardType.S6], game.Dealer);
        Assert.Equal([BJGameResultType.ScoreWin, BJGameResultType.ScoreWin], game.Seats[0].Hands.Select(h => h.Result));
        Assert.Equal([CardType.C8, CardType.D3, CardType.DK], game.Seats[0].Hands[0].Cards);
        Assert.Equal(BJGameResultType.BustLose, game.Seats[1].Hands.Single().Result);
        Assert.Equal(1_020_000, game.Money[me]);
        Assert.Equal(20_000, end.Players.Single().ResultMoney);
        Assert.Equal(1_020_000, server.Store.Seats.GetHeldCoins(me));
        Assert.True(server.Store.Seats.FindSeat(me) is { Game: StackedGame, Channel: "BJP_01", Room: not null });

        await client.SendCipheredAsync((ushort)MessageId.C2GS_Action, BlackjackClient.TableAction(ActionType.ExitGame), ticket.Key);
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(ticket.Key);
            if ((MessageId)id == MessageId.GS2C_NotiPlayerExit)
            {
                Assert.Equal(me, GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(body)).PlayerId);
                break;
            }
        }

        Assert.Null(server.Store.Seats.FindSeat(me));
    }
}
