namespace Cardlume.Net;

/// <summary>
/// The profile statistics kinds carried by ToS_PLAYER_INFO.type.
/// </summary>
public static class P_GAME_INFOTYPE
{
    public const string ALL = "ALL";
    public const string COMMON = "COMMON";
    public const string BACCARAT = "BACCARAT";
    public const string SLOTMACHINE = "SLOTMACHINE";
    public const string BLACKJACK = "BLACKJACK";
    public const string FRIEND = "FRIEND";
}
