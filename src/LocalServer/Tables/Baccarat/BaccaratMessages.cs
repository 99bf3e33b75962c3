/*
 * Turns the dealer's state into FlatBuffers messages and hands them to the dealer's outbox. Each
 * send method pairs a message id with a write callback and passes both to SendTo or SendToAll,
 * which first check that there is somebody to receive it and then let Build run the callback. The
 * Write methods lay out nested tables and return offsets that mean something only inside the
 * buffer being built. One builder serves every message, so a callback must not start another send,
 * and two threads must not send at once.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The messages of a Baccarat room: the room data, the round as it stands, a seat's bets, entries, sit-outs and
/// exits, emoticons, the money notices and refusals, each written once for everybody who sees it.
/// </summary>
internal sealed class BaccaratMessages
{
    /// <summary>The room data's seat field when it goes to everybody: each client keeps its own seat.</summary>
    private const int KeepSeat = -1;

    private const string ToastType = "TOAST";

    private readonly BaccaratDealer _dealer;

    /// <summary>
    /// Grows past 1024 bytes when a message needs it. With ForceDefaults off, a field equal to its
    /// schema default is left out, and the reader gets the default back.
    /// </summary>
    private readonly FlatBufferBuilder _builder = new(1024) { ForceDefaults = false };

    public BaccaratMessages(BaccaratDealer dealer) => _dealer = dealer;

    /// <summary>
    /// The callback returns the position of its finished root table. SizedByteArray copies the
    /// bytes out, so a message already handed over survives the next Clear.
    /// </summary>
    private byte[] Build(Func<FlatBufferBuilder, int> write)
    {
        _builder.Clear();
        _builder.Finish(write(_builder));
        return _builder.SizedByteArray();
    }

    /// <summary>
    /// Everybody gets the same bytes, so the callback must not depend on the receiver; "except" is
    /// the id of a player to leave out.
    /// </summary>
    private void SendToAll(MessageId id, Func<FlatBufferBuilder, int> write, string? except = null)
    {
        if (_dealer.HasViewers)
        {
            _dealer.Outbox.SendAll(id, Build(write), except);
        }
    }

    /// <summary>
    /// Bots and disconnected players are skipped silently, before anything is built, so callers
    /// need no check of their own.
    /// </summary>
    private void SendTo(BaccaratSeat seat, MessageId id, Func<FlatBufferBuilder, int> write)
    {
        if (!seat.IsBot && seat.Connected)
        {
            _dealer.Outbox.Send(seat.Id, id, Build(write));
        }
    }

    /// <summary>6301 to one player, with the player's own seat (0 while watching).</summary>
    internal void SendRoomData(BaccaratSeat seat) =>
        SendTo(seat, MessageId.GS2C_BaccaratRoomData, builder => WriteRoomData(builder, seat.SeatIndex));

    internal void SendRoomDataToAll() =>
        SendToAll(MessageId.GS2C_BaccaratRoomData, builder => WriteRoomData(builder, KeepSeat));

    /// <summary>
    /// The caller picks the beat to show, whereas WriteRoomData asks the dealer for its current
    /// view.
    /// </summary>
    internal void SendGameData(BaccaratBeat view) =>
        SendToAll(MessageId.GS2C_BaccaratGameData, builder =>
            GS2C_BACCARAT_GAMEDATA.CreateGS2C_BACCARAT_GAMEDATA(builder, WriteGame(builder, view)).Value);

    /// <summary>6303: the seat's bets (every area's total), confirmation and coin.</summary>
    internal void SendBetting(BaccaratSeat seat) =>
        SendToAll(MessageId.GS2C_BaccaratBetting, builder =>
        {
            // FlatBuffers cannot nest an open table, so the vector is finished before the message
            // table starts. Every area is written so that one without a bet reads as 0 instead of
            // being absent.
            var bets = GS2C_BACCARAT_BETTING.CreateBettingVector(builder, WriteBets(builder, seat, everyArea: true));
            return GS2C_BACCARAT_BETTING.CreateGS2C_BACCARAT_BETTING(builder, seat.SeatIndex, seat.Done, seat.Coin, bets).Value;
        });

    /// <summary>5005: a player takes a seat; the player's own copy says it is theirs.</summary>
    internal void SendPlayerEnter(BaccaratSeat seat)
    {
        SendTo(seat, MessageId.GS2C_BaccaratPlayerEnter, builder =>
            GS2C_BACCARAT_PLAYER_ENTER.CreateGS2C_BACCARAT_PLAYER_ENTER(builder, true, WritePlayer(builder, seat)).Value);
        // Without the exception the player would also get this copy, whose flag says the seat is
        // somebody else's.
        SendToAll(MessageId.GS2C_BaccaratPlayerEnter, builder =>
            GS2C_BACCARAT_PLAYER_ENTER.CreateGS2C_BACCARAT_PLAYER_ENTER(builder, false, WritePlayer(builder, seat)).Value, except: seat.Id);
    }

    /// <summary>5007: the seat is empty now.</summary>
    internal void SendSitOut(int index, string? except = null) =>
        SendToAll(MessageId.GS2C_BaccaratPlayerSitOut, builder =>
            GS2C_BACCARAT_PLAYER_SITOUT.CreateGS2C_BACCARAT_PLAYER_SITOUT(builder, _dealer.Now, index).Value, except);

    /// <summary>5006: the player has left the room (only the player's own client acts on it).</summary>
    internal void SendPlayerExit(BaccaratSeat seat) =>
        SendTo(seat, MessageId.GS2C_BaccaratPlayerExit, builder =>
            GS2C_BACCARAT_PLAYER_EXIT.CreateGS2C_BACCARAT_PLAYER_EXIT(builder, _dealer.Now, builder.CreateString(seat.Id)).Value);

    /// <summary>
    /// The flag is read from the seat at the time of the call, so set or clear it first; the one
    /// message reports both cases.
    /// </summary>
    internal void SendExitReserved(BaccaratSeat seat) =>
        SendToAll(MessageId.GS2C_BaccaratExitReserved, builder =>
            GS2C_BACCARAT_EXITRESERVED.CreateGS2C_BACCARAT_EXITRESERVED(builder, seat.SeatIndex, seat.ExitReserved).Value);

    internal void SendEmotion(BaccaratSeat seat, EmotiType emotion) =>
        SendToAll(MessageId.GS2C_BaccaratEmotion, builder =>
            GS2C_BACCARAT_EMOTION.CreateGS2C_BACCARAT_EMOTION(builder, seat.SeatIndex, emotion).Value);

    /// <summary>5022 to each player whose balance the store changed: the coin the table shows.</summary>
    internal void SendMoneyNotices()
    {
        // Lowered before the walk; the players' own flags decide who gets a notice.
        _dealer.NoticeDue = false;
        foreach (var player in _dealer.RoomPlayers.Values)
        {
            if (!player.MoneyNoticeDue)
            {
                continue;
            }

            // Cleared even when SendTo then drops the message, so a bot's or disconnected player's
            // notice is used up, not kept for later.
            player.MoneyNoticeDue = false;
            SendTo(player, MessageId.GS2C_BaccaratPlayerUpdateMoney, builder =>
            {
                var id = builder.CreateString(player.Id);
                // Just the id, seat and coin are filled in; the other fields stay at their
                // defaults and say nothing about the player.
                var data = BaccaratPlayer.CreateBaccaratPlayer(builder, id, player.SeatIndex, coin: player.Coin);
                return GS2C_BACCARAT_WATCHER_UPDATEMONEY.CreateGS2C_BACCARAT_WATCHER_UPDATEMONEY(builder, data).Value;
            });
        }
    }

    /// <summary>9001 as a toast: the request was refused and nothing changed.</summary>
    internal void Refuse(BaccaratSeat seat, string text) =>
        SendTo(seat, MessageId.GS2C_NotiGameError, builder =>
        {
            // Both strings are created as arguments, before the table opens; the default offset
            // between them leaves that field out.
            var message = MessageData.CreateMessageData(builder, builder.CreateString(ToastType), default, builder.CreateString(text));
            return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, 0, message).Value;
        });

    private int WriteRoomData(FlatBufferBuilder builder, int mySeat)
    {
        var room = builder.CreateString(_dealer.RoomKey);
        var record = builder.CreateString(_dealer.Scoreboard.Text);
        var game = WriteGame(builder, _dealer.View());
        // Empty seats are null and skipped, so a place in the vector is not a seat number: with
        // seats 2 and 5 taken, the entries are 0 and 1, and each carries its own SeatIndex.
        var seated = new List<Offset<BaccaratPlayer>>(BaccaratDealer.SeatCount);
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is not null)
            {
                seated.Add(WritePlayer(builder, seat));
            }
        }

        var players = seated.Count == 0 ? default : GS2C_BACCARAT_ROOMDATA.CreatePlayerDatasVector(builder, [.. seated]);
        return GS2C_BACCARAT_ROOMDATA.CreateGS2C_BACCARAT_ROOMDATA(builder, room, record, game, players, mySeat).Value;
    }

    private static Offset<BaccaratGame> WriteGame(FlatBufferBuilder builder, BaccaratBeat view)
    {
        // An empty hand gets no vector at all, which a reader sees as length 0.
        var player = view.Player.Length == 0 ? default : BaccaratGame.CreatePlayerCardsVector(builder, view.Player);
        var banker = view.Banker.Length == 0 ? default : BaccaratGame.CreateBankerCardsVector(builder, view.Banker);
        return BaccaratGame.CreateBaccaratGame(builder, view.LeftCardCnt, view.Step, view.DurationMs, player, banker, view.NextShoeCard);
    }

    private static Offset<BaccaratPlayer> WritePlayer(FlatBufferBuilder builder, BaccaratSeat seat)
    {
        var id = builder.CreateString(seat.Id);
        var nickname = builder.CreateString(seat.Player.Nickname);
        var avatar = builder.CreateString(seat.Player.Avatar);
        // Areas without a bet are left out here, so an empty betting vector means the seat has not
        // bet; BaccaratRoundPlay.Read relies on that.
        var areas = WriteBets(builder, seat, everyArea: false);
        var bets = areas.Length == 0 ? default : BaccaratPlayer.CreateBettingVector(builder, areas);
        var records = default(VectorOffset);
        if (seat.Records.Count > 0)
        {
            // Each record needs its key string and table finished before the vector of offsets can
            // be written, so they are gathered here first.
            var entries = new Offset<GameRecord>[seat.Records.Count];
            var i = 0;
            foreach (var (key, value) in seat.Records)
            {
                entries[i++] = GameRecord.CreateGameRecord(builder, builder.CreateString(key), value);
            }

            records = BaccaratPlayer.CreateGameRecordsVector(builder, entries);
        }

        return BaccaratPlayer.CreateBaccaratPlayer(builder, id, seat.SeatIndex, nickname, avatar, default, default,
            seat.ExitReserved, seat.Coin, seat.ChangedCoin, seat.PrevBetCoin, 0, bets, records, seat.Player.WeekRank);
    }

    /// <summary>The seat's bets by area: every area (a bet update names each area's total), or only those that hold a bet.</summary>
    private static Offset<BaccaratBetting>[] WriteBets(FlatBufferBuilder builder, BaccaratSeat seat, bool everyArea)
    {
        // The first pass sizes the array exactly and must use the same condition as the second, or
        // the array would overflow or keep unset offsets. Bets of 500 in area 1 and 200 in area 3
        // give two entries, or AreaCount entries when everyArea is set.
        var count = 0;
        for (var area = 0; area < BaccaratRules.AreaCount; area++)
        {
            count += everyArea || seat.Bets[area] > 0 ? 1 : 0;
        }

        var bets = new Offset<BaccaratBetting>[count];
        var at = 0;
        for (var area = 0; area < BaccaratRules.AreaCount; area++)
        {
            if (everyArea || seat.Bets[area] > 0)
            {
                // The index is cast straight to the enum, so seat.Bets must be ordered by the
                // enum's numeric values.
                bets[at++] = BaccaratBetting.CreateBaccaratBetting(builder, (BaccaratBettingType)area, seat.Bets[area]);
            }
        }

        return bets;
    }
}
