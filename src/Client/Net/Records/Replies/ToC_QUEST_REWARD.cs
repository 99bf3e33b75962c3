namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_QUEST_REWARD : ToC_PACKETBASE
{
}
