namespace Cardlume.Net;

/// <summary>
/// Attendance reward after a rewarded video, no members of its own.
/// </summary>
public class ToS_ATTENDANCE_AD_REWARD : ToS_PACKETBASE
{
}
