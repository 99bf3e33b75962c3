using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// Bodies of the Baccarat table's server messages, built with the message schema's own builders: the built-in
/// sample replay, the developer scenes and recorded message sequences use them, so that every body reads as the
/// server's would.
/// </summary>
public static class BaccaratMessages
{
    /// <summary>A seated player as a message carries it.</summary>
    public sealed record Seat(string PlayerId, int SeatIndex, string Nickname, long Coin)
    {
        public string Avatar { get; init; } = "";
        public bool ExitReserved { get; init; }
        public long ChangedCoin { get; init; }
        public long PrevBetCoin { get; init; }
        public IReadOnlyList<(BaccaratBettingType Area, long Coin)> Bets { get; init; } = [];
        public IReadOnlyList<(string Key, long Value)> Records { get; init; } = [];
    }

    /// <summary>A game update as a message carries it.</summary>
    public sealed record Game(BaccaratGameStep Step)
    {
        public CardType[] Player { get; init; } = [];
        public CardType[] Banker { get; init; } = [];
        public int LeftCardCnt { get; init; } = 400;
        public long LeftStepTime { get; init; }
        public CardType NextShoeCard { get; init; } = CardType.Back;
    }

    /// <summary>6301: the table state; <paramref name="mySeat"/> -1 leaves the receiver's seat as it is.</summary>
    public static byte[] RoomData(string roomId, string record, Game game, IReadOnlyList<Seat> seats, int mySeat) =>
        MessageBody.Build(builder =>
        {
            var room = builder.CreateString(roomId);
            var board = builder.CreateString(record);
            var state = WriteGame(builder, game);
            var players = new Offset<BaccaratPlayer>[seats.Count];
            for (int i = 0; i < seats.Count; i++)
            {
                players[i] = WriteSeat(builder, seats[i]);
            }
            var vector = players.Length == 0 ? default : GS2C_BACCARAT_ROOMDATA.CreatePlayerDatasVector(builder, players);
            return GS2C_BACCARAT_ROOMDATA.CreateGS2C_BACCARAT_ROOMDATA(builder, room, board, state, vector, mySeat);
        });

    /// <summary>6302: one game update.</summary>
    public static byte[] GameData(Game game) =>
        MessageBody.Build(builder => GS2C_BACCARAT_GAMEDATA.CreateGS2C_BACCARAT_GAMEDATA(builder, WriteGame(builder, game)));

    /// <summary>6303: one seat's bets (each area's total), its coin and whether they are confirmed.</summary>
    public static byte[] Betting(int seat, bool done, long coin, params (BaccaratBettingType Area, long Coin)[] bets) =>
        MessageBody.Build(builder =>
        {
            var vector = GS2C_BACCARAT_BETTING.CreateBettingVector(builder, WriteBets(builder, bets));
            return GS2C_BACCARAT_BETTING.CreateGS2C_BACCARAT_BETTING(builder, seat, done, coin, vector);
        });

    /// <summary>5005: a player takes a seat; <paramref name="isMine"/> tells the receiver it is its own.</summary>
    public static byte[] PlayerEnter(Seat seat, bool isMine) =>
        MessageBody.Build(builder => GS2C_BACCARAT_PLAYER_ENTER.CreateGS2C_BACCARAT_PLAYER_ENTER(builder, isMine, WriteSeat(builder, seat)));

    /// <summary>5006: a player has left the room.</summary>
    public static byte[] PlayerExit(string playerId) =>
        MessageBody.Build(builder => GS2C_BACCARAT_PLAYER_EXIT.CreateGS2C_BACCARAT_PLAYER_EXIT(builder, 0, builder.CreateString(playerId)));

    /// <summary>5007: a seat is empty now.</summary>
    public static byte[] PlayerSitOut(int seat) =>
        MessageBody.Build(builder => GS2C_BACCARAT_PLAYER_SITOUT.CreateGS2C_BACCARAT_PLAYER_SITOUT(builder, 0, seat));

    /// <summary>6305: a seat's leave reservation.</summary>
    public static byte[] ExitReserved(int seat, bool reserved) =>
        MessageBody.Build(builder => GS2C_BACCARAT_EXITRESERVED.CreateGS2C_BACCARAT_EXITRESERVED(builder, seat, reserved));

    /// <summary>5022: a player's coin.</summary>
    public static byte[] UpdateMoney(string playerId, long coin) =>
        MessageBody.Build(builder =>
        {
            var id = builder.CreateString(playerId);
            var player = BaccaratPlayer.CreateBaccaratPlayer(builder, id, coin: coin);
            return GS2C_BACCARAT_WATCHER_UPDATEMONEY.CreateGS2C_BACCARAT_WATCHER_UPDATEMONEY(builder, player);
        });

    /// <summary>The scoreboard record of a list of rounds (one byte each, Base64).</summary>
    public static string Record(IEnumerable<BCR_NL_ScoreboardCellData> rounds)
    {
        var bytes = new List<byte>();
        foreach (var round in rounds)
        {
            bytes.Add(BCR_NL_ScoreboardData.ToByte(round));
        }
        return Convert.ToBase64String(bytes.ToArray());
    }

    private static Offset<BaccaratGame> WriteGame(FlatBufferBuilder builder, Game game)
    {
        var player = game.Player.Length == 0 ? default : BaccaratGame.CreatePlayerCardsVector(builder, game.Player);
        var banker = game.Banker.Length == 0 ? default : BaccaratGame.CreateBankerCardsVector(builder, game.Banker);
        return BaccaratGame.CreateBaccaratGame(builder, game.LeftCardCnt, game.Step, game.LeftStepTime, player, banker, game.NextShoeCard);
    }

    private static Offset<BaccaratPlayer> WriteSeat(FlatBufferBuilder builder, Seat seat)
    {
        var id = builder.CreateString(seat.PlayerId);
        var nickname = builder.CreateString(seat.Nickname);
        var avatar = builder.CreateString(seat.Avatar);
        var bets = seat.Bets.Count == 0 ? default : BaccaratPlayer.CreateBettingVector(builder, WriteBets(builder, seat.Bets));
        var records = default(VectorOffset);
        if (seat.Records.Count > 0)
        {
            var entries = new Offset<GameRecord>[seat.Records.Count];
            for (int i = 0; i < entries.Length; i++)
            {
                entries[i] = GameRecord.CreateGameRecord(builder, builder.CreateString(seat.Records[i].Key), seat.Records[i].Value);
            }
            records = BaccaratPlayer.CreateGameRecordsVector(builder, entries);
        }
        return BaccaratPlayer.CreateBaccaratPlayer(builder, id, seat.SeatIndex, nickname, avatar, default, default,
            seat.ExitReserved, seat.Coin, seat.ChangedCoin, seat.PrevBetCoin, 0, bets, records);
    }

    private static Offset<BaccaratBetting>[] WriteBets(FlatBufferBuilder builder, IReadOnlyList<(BaccaratBettingType Area, long Coin)> bets)
    {
        var offsets = new Offset<BaccaratBetting>[bets.Count];
        for (int i = 0; i < offsets.Length; i++)
        {
            offsets[i] = BaccaratBetting.CreateBaccaratBetting(builder, bets[i].Area, bets[i].Coin);
        }
        return offsets;
    }
}
