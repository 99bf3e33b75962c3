using Cardlume.LocalServer.Tables.Poker;

namespace Cardlume.LocalServer.Tables;

public static partial class CardTableGames
{
    /// <summary>The seven-card game's name, for callers outside its folder.</summary>
    public const string Poker7 = SevenCardTables.Game;

    /// <summary>The Baduki game's name, for callers outside its folder.</summary>
    public const string Baduki = BadukiTables.Game;
}
