namespace Cardlume.LocalServer.Web.Records;

/// <summary>A quest led the player to the mission screen; no members of its own.</summary>
public class ToS_QUEST_MISSION_TRY : ToS_PACKETBASE
{
}
