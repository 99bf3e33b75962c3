namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_UPDATE_MISSION : ToC_PACKETBASE
{
}
