namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_MISSION_REROLL : ToC_PACKETBASE
{
}
