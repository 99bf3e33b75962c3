using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The Blackjack tables, public and private (a private channel gives each player a room of its own). Each
/// public channel keeps a few standing rooms open while empty, so that the table list and the table's
/// change-room list always have tables to offer besides the player's own.
/// </summary>
[TableGame]
public static class BlackjackTables
{
    /// <summary>The game name that table tickets carry.</summary>
    public const string Game = "Blackjack";

    public const int StandingRoomsPerChannel = 3;

    private const string HighBets = "50000,100000,500000,1000000,MAX";

    public static TableGameDefinition Definition { get; } = new(Game, GameType.BlackJack, setup => new BlackjackDealer(setup))
    {
        StandingRooms = StandingRoomsPerChannel,
        Standing = channel => channel.ChannelType != BlackjackRules.PrivateChannelType,
        MissionGame = _ => Content.MissionGame.Blackjack,
        RoundPlay = BlackjackRoundPlay.Read,
        ListRoom = dealer => (dealer as BlackjackDealer)?.Listing()?.Shown(),
        Channels =
        [
            new("BJ_01", GameType.BlackJack, 0, 0, 0, 0, 10_000, Channels.ChipBets)
            {
                BetMin = 5_000, BetMax = 500_000, Deck = 8, Surrender = 1, HardSplit = 1, MultiSeat = 3,
            },
            new("BJ_02", GameType.BlackJack, 0, 0, 0, 0, 100_000, HighBets)
            {
                LobbyChannel = 2, BetMin = 50_000, BetMax = 5_000_000, Deck = 8, Surrender = 1, HardSplit = 0, MultiSeat = 1,
            },
            new("BJP_01", GameType.BlackJack, 0, 0, 0, 0, 10_000, Channels.ChipBets)
            {
                BetMin = 5_000, BetMax = 500_000, Deck = 8, Surrender = 1, HardSplit = 1, MultiSeat = 3, ChannelType = 6, VoucherMin = 1,
            },
            new("BJP_02", GameType.BlackJack, 0, 0, 0, 0, 100_000, HighBets)
            {
                LobbyChannel = 2, BetMin = 50_000, BetMax = 5_000_000, Deck = 8, Surrender = 1, HardSplit = 0, MultiSeat = 1, ChannelType = 6, VoucherMin = 1,
            },
        ],
    };
}
