using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

/// <summary>Seeded Baccarat rooms of the real channels, headless, and the bodies their clients send.</summary>
public static class BaccaratFixtures
{
    public const string Classic = "BCR_01";
    public const string SuperSix = "SBCR_01";

    public static ChannelDefinition Channel(string id) => Channels.Find(id)!;

    /// <summary>A room without bots unless asked, dealing without the client's waits (the betting keeps its 15 s).</summary>
    public static BaccaratDealer Dealer(string channel = Classic, int seed = 1, int botFill = 0, TablePacing? pacing = null) =>
        new(new TableRoomSetup(BaccaratTables.Game, Channel(channel), 1, pacing ?? TablePacing.Immediate)
        {
            Shuffle = new SeededShuffleSource(seed),
            Random = new Random(seed),
            BotFill = botFill,
        });

    public static TablePlayer Human(string id, long money = 2_000_000) => new(id, "Player" + id, "AVT01", VoiceType.VCE_M1, money);

    public static byte[] Action(BaccaratActionType type, int data = 0) =>
        MessageBody.Build(builder => C2GS_BACCARAT_ACTION.CreateC2GS_BACCARAT_ACTION(builder, 1, type, data));

    /// <summary>A bet action written as a test reads it: "BW:2" (the second chip on the banker), "cancel", "done", "again", "double", or a raw number.</summary>
    public static int Bet(string text) => text switch
    {
        "cancel" => BaccaratBetCode.BET_CANCEL,
        "done" => BaccaratBetCode.BET_FINISH,
        "again" => BaccaratBetCode.BET_AGAIN,
        "double" => BaccaratBetCode.BET_DOUBLEUP,
        _ when text.Contains(':', StringComparison.Ordinal) =>
            BaccaratBetCode.Chip(int.Parse(text[(text.IndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture), Enum.Parse<BaccaratBettingType>(text[..text.IndexOf(':')])),
        _ => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>A seat's bets written as "BW=10000 TIE=5000" (areas holding a bet, in area order; empty for none).</summary>
    public static string Bets(ReadOnlySpan<long> bets)
    {
        var parts = new List<string>();
        for (var area = 0; area < bets.Length; area++)
        {
            if (bets[area] > 0)
            {
                parts.Add((BaccaratBettingType)area + "=" + bets[area].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return string.Join(' ', parts);
    }

    public static string Bets(BaccaratPlayer player) =>
        string.Join(' ', Enumerable.Range(0, player.BettingLength).Select(i => player.Betting(i)!.Value)
            .Where(bet => bet.Coin > 0).Select(bet => bet.Type + "=" + bet.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static GS2C_BACCARAT_ROOMDATA RoomData(HeadlessMessage message) => GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(message.Body));

    public static BaccaratGame Game(HeadlessMessage message) => message.Id switch
    {
        MessageId.GS2C_BaccaratRoomData => RoomData(message).Game!.Value,
        MessageId.GS2C_BaccaratGameData => GS2C_BACCARAT_GAMEDATA.GetRootAsGS2C_BACCARAT_GAMEDATA(new ByteBuffer(message.Body)).Game!.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(message)),
    };

    public static bool IsRound(HeadlessMessage message) =>
        message.Id is MessageId.GS2C_BaccaratRoomData or MessageId.GS2C_BaccaratGameData;

    public static BaccaratPlayer Player(GS2C_BACCARAT_ROOMDATA room, string id) =>
        Enumerable.Range(0, room.PlayerDatasLength).Select(i => room.PlayerDatas(i)!.Value).Single(player => player.PlayerId == id);

    /// <summary>The player's record of <paramref name="key"/>; 0 when the player has none.</summary>
    public static long Record(BaccaratPlayer player, string key) =>
        Enumerable.Range(0, player.GameRecordsLength).Select(i => player.GameRecords(i)!.Value).Where(record => record.Key == key)
            .Select(record => record.Value).SingleOrDefault();

    public static string Toast(HeadlessMessage message)
    {
        Assert.Equal(MessageId.GS2C_NotiGameError, message.Id);
        var error = GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(message.Body));
        Assert.Equal(0, error.Action);
        Assert.Equal("TOAST", error.Message!.Value.Type);
        return error.Message!.Value.Message!;
    }

    /// <summary>Steps the room until its round reaches <paramref name="step"/> (or the next round does).</summary>
    public static void RunTo(HeadlessTable table, BaccaratDealer dealer, BaccaratGameStep step) =>
        Assert.True(table.RunUntil(() => dealer.Step == step), $"the room never reached {step}");
}
