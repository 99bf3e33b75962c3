using Cardlume.LocalServer.GameHost;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>The card tables the server hosts, by the game names that table tickets carry.</summary>
public static class CardTableGames
{
    public const string Poker7 = "Poker7";
    public const string Baduki = "Baduki";
    public const string Holdem = "Holdem";

    internal static void Register(TableGameRegistry registry)
    {
        registry.Add(Poker7, new CardTableGame(GameType.Poker7, 5));
        registry.Add(Baduki, new CardTableGame(GameType.Baduki, 5));
        registry.Add(Holdem, new CardTableGame(GameType.Holdem, 9));
    }
}
