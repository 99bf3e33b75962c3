using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>The Baduki tables: rooms of four or five seats with the pot rule and blind option a creation names.</summary>
[TableGame]
public static class BadukiTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Baduki";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.Baduki, setup => new BadukiDealer(setup))
    {
        RoomOptions = BadukiRoomOptions.Read,
        Channels =
        [
            new("BADUKI_01", GameType.Baduki, 0, 1_000, 10_000, 10_000_000, 10_000, Channels.CardBets) { PotEffect = 1_000_000 },
        ],
    };
}
