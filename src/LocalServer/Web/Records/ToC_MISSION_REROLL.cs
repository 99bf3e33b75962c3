namespace Cardlume.LocalServer.Web.Records;

/// <summary>The new missions arrive in the base members.</summary>
public class ToC_MISSION_REROLL : ToC_PACKETBASE
{
}
