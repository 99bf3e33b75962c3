namespace Cardlume.Net;

/// <summary>
/// The profile statistics kinds carried by ToS_PLAYER_INFO.type that belong to no card table. A card table's own kind
/// is the profile key its definition gives (the key of the game's group in the player's profile records).
/// </summary>
public static class P_GAME_INFOTYPE
{
    public const string ALL = "ALL";
    public const string COMMON = "COMMON";
    public const string SLOTMACHINE = "SLOTMACHINE";
    public const string FRIEND = "FRIEND";
}
