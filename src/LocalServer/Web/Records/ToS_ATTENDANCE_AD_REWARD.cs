namespace Cardlume.LocalServer.Web.Records;

/// <summary>Doubles the day's attendance reward after a watched video; no members of its own.</summary>
public class ToS_ATTENDANCE_AD_REWARD : ToS_PACKETBASE
{
}
