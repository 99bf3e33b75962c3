namespace Cardlume.LocalServer.Web.Records;

/// <summary>The reward arrives in the base members.</summary>
public class ToC_ACHIEVEMENT_REWARD : ToC_PACKETBASE
{
}
