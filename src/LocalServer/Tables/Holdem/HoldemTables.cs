using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>The Texas Hold'em tables: rooms of two, six or nine seats with the rule a creation names.</summary>
public static class HoldemTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Holdem";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.Holdem, setup => new HoldemDealer(setup))
    {
        RoomOptions = HoldemRoomOptions.Read,
    };
}
