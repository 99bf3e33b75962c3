namespace Cardlume.LocalServer.Web.Records;

/// <summary>The day's attendance reward paid again; its blocks carry the new goods.</summary>
public class ToC_ATTENDANCE_AD_REWARD : ToC_PACKETBASE
{
}
