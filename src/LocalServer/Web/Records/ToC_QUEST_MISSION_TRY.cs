namespace Cardlume.LocalServer.Web.Records;

/// <summary>The quests (and any goods a completed quest paid) arrive in the base members.</summary>
public class ToC_QUEST_MISSION_TRY : ToC_PACKETBASE
{
}
