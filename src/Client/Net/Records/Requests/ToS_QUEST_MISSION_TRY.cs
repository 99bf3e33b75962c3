namespace Cardlume.Net;

/// <summary>
/// Start of a quest mission attempt, no members of its own (mission screen).
/// </summary>
public class ToS_QUEST_MISSION_TRY : ToS_PACKETBASE
{
}
