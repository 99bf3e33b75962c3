/*
 * Turns FlatBuffers vectors, which are read through a length and an index accessor, into lists the
 * tests can query. Player adds a step on top of Players: it picks the root type by message id and
 * then finds one player's record.
 */
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Reads the records of received bodies as lists.</summary>
public static class Wire
{
    /// <summary>
    /// Takes the length and the accessor separately, so that one helper serves root types that each
    /// have their own PlayerInfos.
    /// </summary>
    public static List<PlayerInfo> Players(int count, Func<int, PlayerInfo?> at) =>
        Enumerable.Range(0, count).Select(i => at(i)!.Value).ToList();

    public static List<CardInfo> Cards(PlayerInfo player) =>
        Enumerable.Range(0, player.CardsLength).Select(i => player.Cards(i)!.Value).ToList();

    public static List<CardInfo> Cards(PlayerCardInfo player) =>
        Enumerable.Range(0, player.CardsLength).Select(i => player.Cards(i)!.Value).ToList();

    /// <summary>
    /// Keeps the offers in message order, so a test that takes the first match gets the earliest
    /// one sent.
    /// </summary>
    public static List<BettingOffer> Offers(GS2C_READY_BETTING turn) =>
        Enumerable.Range(0, turn.BettingsLength).Select(i => new BettingOffer(turn.Bettings(i)!.Value.Betting, turn.Bettings(i)!.Value.BetMoney)).ToList();

    /// <summary>
    /// Knows three message ids and throws for others; Single also throws if the player is missing
    /// or listed twice, so a test fails here and not on a wrong record.
    /// </summary>
    public static PlayerInfo Player(byte[] body, MessageId id, string playerId)
    {
        var buffer = new ByteBuffer(body);
        var players = id switch
        {
            MessageId.GS2C_EnterGame => Players(GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfosLength, GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameStart => Players(GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfosLength, GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer).PlayerInfos),
            MessageId.GS2C_NotiGameEnd => Players(GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfosLength, GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(buffer).PlayerInfos),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };
        return players.Single(player => player.PlayerId == playerId);
    }
}
