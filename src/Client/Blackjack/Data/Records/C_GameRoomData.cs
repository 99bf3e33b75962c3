/*
 * Copies the room statistics of an enter message field by field into a plain record;
 * C_GS2C_BLACKJACK_ENTER.Unpack calls it only once the game, login and room tables are all
 * present.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The room's statistics; kept with the enter record, not shown.</summary>
public sealed class C_GameRoomData
{
    public int totalplayerGames;
    public int totalPlayers;
    public long averagePotMoney;
    public long maxPotMoney;
    public int recentGameLength;

    public static C_GameRoomData Unpack(GameRoomData table) => new()
    {
        totalplayerGames = table.TotalPlayGames,
        totalPlayers = table.TotalPlayers,
        averagePotMoney = table.AveragePotMoney,
        maxPotMoney = table.MaxPotMoney,
        recentGameLength = table.RecentGameLength,
    };
}
