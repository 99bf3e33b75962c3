using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>The seven-card poker tables: one room shape, rooms placed by the runner.</summary>
public static class SevenCardTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Poker7";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.Poker7, setup => new SevenCardDealer(setup));
}
