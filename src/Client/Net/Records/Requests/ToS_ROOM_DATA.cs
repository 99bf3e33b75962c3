namespace Cardlume.Net;

/// <summary>
/// Room list of a card game: gameType a GameType value, ruleType the rule word of the room list (, table
/// lists of).
/// </summary>
public class ToS_ROOM_DATA : ToS_PACKETBASE
{
    public int gameType;
    public string? ruleType;
}
