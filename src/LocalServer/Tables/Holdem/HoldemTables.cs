using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>The Texas Hold'em tables: rooms of two, six or nine seats with the rule a creation names.</summary>
[TableGame]
public static class HoldemTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Holdem";

    private const string Bets = "1,2,4,5,6,8,9,10,19";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.Holdem, setup => new HoldemDealer(setup))
    {
        RoomOptions = HoldemRoomOptions.Read,
        Channels =
        [
            new("HOLDEM_01", GameType.Holdem, 0, 1_000, 20_000, 0, 20_000, Bets)
            {
                BuyIn = "100000", BuyInMax = "1000000", PlayerMax = "9", PotEffect = 1_000_000, HoldemMax = 400_000,
            },
            new("HOLDEM_02", GameType.Holdem, 0, 10_000, 200_000, 0, 200_000, Bets)
            {
                LobbyChannel = 2, BuyIn = "1000000", BuyInMax = "10000000", PlayerMax = "9", PotEffect = 10_000_000, HoldemMax = 4_000_000,
            },
        ],
    };
}
