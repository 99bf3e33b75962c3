namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_ATTENDANCE_AD_REWARD : ToC_PACKETBASE
{
}
