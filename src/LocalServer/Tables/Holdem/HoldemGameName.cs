using Cardlume.LocalServer.Tables.Holdem;

namespace Cardlume.LocalServer.Tables;

public static partial class CardTableGames
{
    /// <summary>The Hold'em game's name, for callers outside its folder.</summary>
    public const string Holdem = HoldemTables.Game;
}
