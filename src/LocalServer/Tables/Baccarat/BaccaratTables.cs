using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The Baccarat tables of the game server: one game for both kinds of table (a channel's rule says
/// whether it is classic or Super Six), rooms keyed as the client's table list reads them, and a few
/// standing rooms per channel that stay open while empty, so that the table list always has tables.
/// </summary>
[TableGame]
public static class BaccaratTables
{
    /// <summary>The game name that table tickets carry; the web entry maps game type 9 to it.</summary>
    public const string Game = "Baccarat";

    public const GameType Type = GameType.Baccarat;

    public const int StandingRoomsPerChannel = 3;

    public static TableGameDefinition Definition { get; } = new(Game, Type, setup => new BaccaratDealer(setup))
    {
        StandingRooms = StandingRoomsPerChannel,
        RoomKey = (channel, number) => BaccaratRoomKey.Format(channel.Id, number),
        MissionGame = channel => channel.Rule == 1 ? Content.MissionGame.SuperSix : Content.MissionGame.Baccarat,
        RoundPlay = BaccaratRoundPlay.Read,
        Channels =
        [
            new("BCR_01", Type, 0, 0, 0, 0, 10_000, Channels.ChipBets)
            {
                BetMin = 5_000, BetMax = 1_000_000, TieMin = 1_000, TieMax = 100_000,
            },
            new("SBCR_01", Type, 1, 0, 0, 0, 10_000, Channels.ChipBets)
            {
                LobbyChannel = 2, BetMin = 5_000, BetMax = 1_000_000, TieMin = 1_000, TieMax = 100_000,
            },
        ],
    };

    /// <summary>The Baccarat runner of a running server.</summary>
    public static TableGameRunner Runner(ServerContext server) => CardTableGames.Runner(server, Game);
}
