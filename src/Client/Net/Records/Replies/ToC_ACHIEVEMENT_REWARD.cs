namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_ACHIEVEMENT_REWARD : ToC_PACKETBASE
{
}
