namespace Cardlume.Net;

/// <summary>
/// Mission progress report: playerId, gameType, ruleType, betMinMoney, betMoney, tempMissionValues. No sender
/// in the client.
/// </summary>
public class ToS_UPDATE_MISSION : ToS_PACKETBASE
{
    public string? playerId;
    public int gameType;
    public int ruleType;
    public long betMinMoney;
    public long betMoney;
    public Dictionary<string, object?>? tempMissionValues;
}
