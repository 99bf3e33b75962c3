using Cardlume.LocalServer.Tables.Blackjack;

namespace Cardlume.LocalServer.Tables;

public static partial class CardTableGames
{
    /// <summary>The Blackjack game's name, for callers outside its folder.</summary>
    public const string Blackjack = BlackjackTables.Game;
}
