using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The Blackjack tables, public and private (a private channel gives each player a room of its own). Each
/// public channel keeps a few standing rooms open while empty, so that the table list and the table's
/// change-room list always have tables to offer besides the player's own.
/// </summary>
public static class BlackjackTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Blackjack";

    public const int StandingRoomsPerChannel = 3;

    public static TableGameDefinition Definition { get; } = new(Game, GameType.BlackJack, setup => new BlackjackDealer(setup))
    {
        StandingRooms = StandingRoomsPerChannel,
        Standing = channel => channel.ChannelType != BlackjackRules.PrivateChannelType,
        MissionGame = _ => Content.MissionGame.Blackjack,
        RoundPlay = BlackjackRoundPlay.Read,
        ListRoom = dealer => (dealer as BlackjackDealer)?.Listing()?.Shown(),
    };
}
