using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Holdem;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>The card tables the server hosts, by the game names that table tickets carry.</summary>
public static class CardTableGames
{
    public const string Poker7 = "Poker7";
    public const string Baduki = "Baduki";
    public const string Holdem = "Holdem";
    public const string Blackjack = "Blackjack";

    internal static void Register(TableGameRegistry registry, Func<ServerContext> server)
    {
        registry.Add(Poker7, new TableGameRunner(Poker7, GameType.Poker7, setup => new SevenCardDealer(setup), server));
        registry.Add(Baduki, new TableGameRunner(Baduki, GameType.Baduki, setup => new BadukiDealer(setup), server)
        {
            RoomOptions = BadukiRoomOptions.Read,
        });
        registry.Add(Holdem, new TableGameRunner(Holdem, GameType.Holdem, setup => new HoldemDealer(setup), server)
        {
            RoomOptions = HoldemRoomOptions.Read,
        });
        registry.Add(Blackjack, new TableGameRunner(Blackjack, GameType.BlackJack, setup => new BlackjackDealer(setup), server));
        BaccaratTables.Register(registry, server);
    }
}
