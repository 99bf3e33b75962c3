/*
 * Turns the FlatBuffers bodies of the Blackjack enter and action messages into records that tests
 * can compare directly. Read picks the schema by message id and builds a Message from status, game
 * and player views, which private helpers fill with values read out of the buffer. RefusalType
 * stands apart and reads only the error name from a game error message. The id must belong to the
 * body, since the generated accessors read by layout and do not check that it matches.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>Reads the Blackjack table's messages into plain records, on the test's own terms.</summary>
public static class BlackjackWire
{
    public static Message Read(MessageId id, byte[] body)
    {
        var buffer = new ByteBuffer(body);
        switch (id)
        {
            case MessageId.GS2C_BlackJackEnter:
                var enter = GS2C_BLACKJACK_ENTER.GetRootAsGS2C_BLACKJACK_ENTER(buffer);
                return new Message(id, enter.Time, enter.IsStatusRefresh,
                    [.. Enumerable.Range(0, enter.StatusStackLength).Select(i => Status(enter.StatusStack(i)!.Value))],
                    enter.GameInfo is { } enterGame ? Game(enterGame) : null,
                    [.. Enumerable.Range(0, enter.PlayerInfosLength).Select(i => Player(enter.PlayerInfos(i)!.Value))],
                    null, BJActionType.None)
                {
                    // Only the enter message fills these three; on an action message they keep 0
                    // and null.
                    MaxCardNum = enter.MaxCardNum,
                    RoomId = enter.LoginInfo?.RoomId,
                    RoomIdx = enter.LoginInfo?.RoomIdx ?? 0,
                };
            case MessageId.GS2C_BlackJackAction:
                var action = GS2C_BLACKJACK_ACTION.GetRootAsGS2C_BLACKJACK_ACTION(buffer);
                return new Message(id, action.Time, action.IsStatusRefresh,
                    [.. Enumerable.Range(0, action.StatusStackLength).Select(i => Status(action.StatusStack(i)!.Value))],
                    action.GameInfo is { } game ? Game(game) : null,
                    [.. Enumerable.Range(0, action.PlayerInfosLength).Select(i => Player(action.PlayerInfos(i)!.Value))],
                    action.Pid, action.Action);
            // Other ids give an empty message rather than an exception, so a caller that forgets
            // to filter sees no statuses and a null Game.
            default:
                return new Message(id, 0, false, [], null, [], null, BJActionType.None);
        }
    }

    public static string? RefusalType(byte[] body) => GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(body)).Etype;

    private static StatusView Status(BJGameStatus status) =>
        new(status.StatusType, status.SeatIdx, status.HandIdx, status.Sec, status.RangeStart, status.RangeEnd);

    private static GameView Game(BJGameInfo game)
    {
        // A game without dealer information throws here, as the view has no form for a table
        // without a dealer.
        var dealer = game.DealerSeatInfo!.Value;
        var seats = Enumerable.Range(0, game.PlayerSeatInfosLength).Select(i => game.PlayerSeatInfos(i)!.Value).Select(seat => new SeatView(
            seat.SeatIdx, seat.Pid, seat.IsMainSeat, seat.Insurance, seat.IsSelectBet, seat.IsSelectEvenInsur,
            [.. Enumerable.Range(0, seat.HandsLength).Select(i => Hand(seat.Hands(i)!.Value))])).ToArray();
        // Keyed by player id, so two entries for one player throw instead of one hiding the other.
        var money = Enumerable.Range(0, game.PlayersMoneyLength).Select(i => game.PlayersMoney(i)!.Value).ToDictionary(m => m.Pid!, m => m.Money);
        // An absent card vector reads as null and becomes an empty array, and a missing score
        // becomes None with 0, so assertions need no null checks of their own.
        return new GameView(dealer.GetOpenCardsArray() ?? [], dealer.ScoreStatus?.Status ?? BJScoreStatusType.None, dealer.ScoreStatus?.High ?? 0,
            seats, money, game.HeapRemainCardNum, game.CutCardLoc, game.ReserveShuffle);
    }

    private static HandView Hand(BJHand hand) =>
        new(hand.BetMoney, hand.DoubleDown, hand.GameResult, hand.ScoreStatus?.Status ?? BJScoreStatusType.None, hand.ScoreStatus?.High ?? 0,
            hand.ExistHidden, hand.GetOpenCardsArray() ?? []);

    private static PlayerView Player(BJPlayerInfo player) =>
        new(player.PlayerId!, player.Extend?.Nickname, player.PlayerState, player.GameResultMoney, player.HandsCount, player.IsMVP, player.WinStreak, player.Voucher);

    /// <summary>
    /// Game is null when the message carried no table state, which is why BlackjackTable.Game goes
    /// back to the last message that has one. Pid is filled from action messages alone.
    /// </summary>
    public sealed record Message(MessageId Id, long Time, bool Refresh, StatusView[] Statuses, GameView? Game, PlayerView[] Players, string? Pid, BJActionType Action)
    {
        public int MaxCardNum { get; init; }

        public string? RoomId { get; init; }

        public int RoomIdx { get; init; }
    }

    /// <summary>
    /// End lies on the same time scale as Message.Time: the seat tests expect a running turn to end
    /// later than the message that reports it.
    /// </summary>
    public sealed record StatusView(BJStatusType Type, int Seat, int Hand, float Sec, long Start, long End);

    public sealed record GameView(CardType[] Dealer, BJScoreStatusType DealerStatus, int DealerHigh, SeatView[] Seats, Dictionary<string, long> Money, int Heap, int Cut, bool ReserveShuffle);

    public sealed record SeatView(int Index, string? Pid, bool Main, bool Insurance, bool SelectBet, bool SelectEvenInsur, HandView[] Hands);

    /// <summary>
    /// Status and High are the values the message carried, not a recount of Cards, so a test can
    /// hold one against the other.
    /// </summary>
    public sealed record HandView(long Bet, bool Doubled, BJGameResultType Result, BJScoreStatusType Status, int High, bool Hidden, CardType[] Cards);

    public sealed record PlayerView(string Id, string? Nickname, uint State, long ResultMoney, long HandsCount, bool Mvp, int WinStreak, long Vouchers);
}
