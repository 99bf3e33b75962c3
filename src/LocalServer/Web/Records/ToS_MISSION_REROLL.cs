namespace Cardlume.LocalServer.Web.Records;

/// <summary>A new mission in place of one.</summary>
public class ToS_MISSION_REROLL : ToS_PACKETBASE
{
    public string? missionId;
}
