/*
 * Turns small records into the FlatBuffers bodies of table messages, so tests can state just the
 * fields they care about. Enter and Action are the entry points; both run inside MessageBody.Build
 * and share the private helpers that write statuses, players and game state. FlatBuffers can't
 * nest one table or vector inside another under construction, so children are finished first and
 * passed to their parent as offsets.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// Recorded table messages written with the generated protocol types: statuses, hands, seats, players and money,
/// and the enter (10502) and action (10503) bodies that carry them.
/// </summary>
public static class BJWire
{
    /// <summary>
    /// Sec is a length in seconds, while Start and End are points in time in milliseconds: a 15
    /// second status starting at T ends at T + 15_000. Seat and Hand stay -1 unless the status is
    /// aimed at a particular hand.
    /// </summary>
    public sealed record Status(BJStatusType Type, float Sec = 0f, long Start = 0, long End = 0, int Seat = -1, int Hand = -1);

    public sealed record Hand(long Bet, CardType[] Cards, bool Double = false, BJGameResultType Result = BJGameResultType.None,
        BJScoreStatusType Score = BJScoreStatusType.None, bool Hidden = false);

    /// <summary>
    /// A null Pid leaves the field out of the message, whereas an empty string would still be
    /// written. Null Hands become an empty vector, the same as an empty array.
    /// </summary>
    public sealed record Seat(int Index, string? Pid, bool Main = true, Hand[]? Hands = null, bool Insurance = false,
        bool SelectBet = false, bool SelectEvenInsur = false);

    public sealed record Player(string Pid, string Nickname = "", long GameResultMoney = 0, uint State = 1, bool Mvp = false,
        int WinStreak = 0, long Voucher = 0);

    public sealed record Game(Seat[] Seats, (string Pid, long Money)[] Money, CardType[]? Dealer = null, int Remain = 400, int CutCardLoc = 0);

    /// <summary>
    /// Refresh defaults to true here but to false in Action, so a test that wants an action to
    /// clear the queue must ask for it.
    /// </summary>
    public static byte[] Enter(long time, Game game, Status[] statuses, Player[] players, bool refresh = true, Game? pre = null,
        string channel = "BJ_01", string room = "BJ_01_1", int roomIdx = 1, int maxCards = 416) =>
        MessageBody.Build(b =>
        {
            var stack = Statuses(b, statuses);
            var infos = Players(b, players);
            var gameOffset = GameInfo(b, game);
            // A default offset is zero, which the generated code skips, so the reader finds no
            // previous game at all rather than an empty one.
            var preOffset = pre is null ? default : GameInfo(b, pre);
            var login = GameRoomInfo.CreateGameRoomInfo(b, b.CreateString(channel), b.CreateString(room), 5, roomIdx, 4);
            var roomData = GameRoomData.CreateGameRoomData(b);
            return GS2C_BLACKJACK_ENTER.CreateGS2C_BLACKJACK_ENTER(b, time, refresh,
                GS2C_BLACKJACK_ENTER.CreateStatusStackVector(b, stack), GS2C_BLACKJACK_ENTER.CreatePlayerInfosVector(b, infos),
                gameOffset, preOffset, login, roomData, maxCards, 0);
        });

    /// <summary>
    /// Leaving out game sends no game state, which differs from a Game with no seats: the latter is
    /// written and describes an empty table. Null players are written as an empty vector.
    /// </summary>
    public static byte[] Action(long time, Status[] statuses, Game? game = null, Player[]? players = null, bool refresh = false,
        string? pid = null, BJActionType action = BJActionType.System) =>
        MessageBody.Build(b =>
        {
            var stack = Statuses(b, statuses);
            var infos = Players(b, players ?? []);
            var gameOffset = game is null ? default : GameInfo(b, game);
            var pidOffset = pid is null ? default : b.CreateString(pid);
            return GS2C_BLACKJACK_ACTION.CreateGS2C_BLACKJACK_ACTION(b, time, refresh,
                GS2C_BLACKJACK_ACTION.CreateStatusStackVector(b, stack), GS2C_BLACKJACK_ACTION.CreatePlayerInfosVector(b, infos),
                gameOffset, pidOffset, action);
        });

    /// <summary>
    /// The collection expression runs the query at once, so every status table is complete before
    /// the caller starts the vector that refers to them.
    /// </summary>
    private static Offset<BJGameStatus>[] Statuses(FlatBufferBuilder b, Status[] statuses) =>
        [.. statuses.Select(s => BJGameStatus.CreateBJGameStatus(b, s.Seat, s.Type, s.Sec, s.Start, s.End, s.Hand))];

    private static Offset<BJPlayerInfo>[] Players(FlatBufferBuilder b, Player[] players) =>
        [.. players.Select(p =>
        {
            // An empty nickname is replaced by one made from the id, so "me" becomes "Player me".
            var extend = BJPlayerInfoExtend.CreateBJPlayerInfoExtend(b, b.CreateString(p.Nickname.Length > 0 ? p.Nickname : "Player " + p.Pid),
                b.CreateString("AVT00"));
            return BJPlayerInfo.CreateBJPlayerInfo(b, b.CreateString(p.Pid), 0, p.GameResultMoney, 0, 0, extend, p.State, p.Voucher, p.Mvp, p.WinStreak, 0);
        })];

    private static Offset<BJGameInfo> GameInfo(FlatBufferBuilder b, Game game)
    {
        // Built from the inside out: cards and score, then the hand, then the hands vector and the
        // seat. The ToArray calls force the lazy queries to write each level before its parent
        // begins.
        var seats = game.Seats.Select(seat =>
        {
            var hands = (seat.Hands ?? []).Select(h =>
            {
                var cards = BJHand.CreateOpenCardsVector(b, h.Cards);
                // The status kind comes from the test; the other score fields are written as zero
                // and false, so a test can't rely on a total matching the cards.
                var score = BJScoreStatus.CreateBJScoreStatus(b, 0, 0, false, h.Score);
                return BJHand.CreateBJHand(b, h.Bet, h.Double, h.Result, score, h.Hidden, cards);
            }).ToArray();
            var pid = seat.Pid is null ? default : b.CreateString(seat.Pid);
            return BJPlayerSeatInfo.CreateBJPlayerSeatInfo(b, seat.Index, seat.Insurance, seat.SelectBet, seat.SelectEvenInsur,
                BJPlayerSeatInfo.CreateHandsVector(b, hands), pid, seat.Main);
        }).ToArray();
        var money = game.Money.Select(m => BJPlayerMoneyInfo.CreateBJPlayerMoneyInfo(b, b.CreateString(m.Pid), m.Money)).ToArray();
        var dealerCards = BJDealerSeatInfo.CreateOpenCardsVector(b, game.Dealer ?? []);
        var dealer = BJDealerSeatInfo.CreateBJDealerSeatInfo(b, default, dealerCards);
        return BJGameInfo.CreateBJGameInfo(b, false, game.Remain, game.CutCardLoc, dealer,
            BJGameInfo.CreatePlayerSeatInfosVector(b, seats), BJGameInfo.CreatePlayersMoneyVector(b, money));
    }
}
