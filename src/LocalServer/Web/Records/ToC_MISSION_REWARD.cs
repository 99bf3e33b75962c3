namespace Cardlume.LocalServer.Web.Records;

/// <summary>The reward arrives in the base members.</summary>
public class ToC_MISSION_REWARD : ToC_PACKETBASE
{
}
