using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>The seven-card poker tables: one room shape, rooms placed by the runner.</summary>
[TableGame]
public static class SevenCardTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Poker7";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.Poker7, setup => new SevenCardDealer(setup))
    {
        Channels =
        [
            new("POKER7_01", GameType.Poker7, 0, 1_000, 10_000, 10_000_000, 10_000, Channels.CardBets) { PotEffect = 1_000_000 },
            new("POKER7_02", GameType.Poker7, 0, 10_000, 100_000, 0, 100_000, Channels.CardBets) { LobbyChannel = 2, PotEffect = 10_000_000 },
        ],
    };
}
