using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>The Blackjack tables, public and private (a private channel gives each player a room of its own).</summary>
public static class BlackjackTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Blackjack";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.BlackJack, setup => new BlackjackDealer(setup));
}
