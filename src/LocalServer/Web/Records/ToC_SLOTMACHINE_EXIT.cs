namespace Cardlume.LocalServer.Web.Records;

/// <summary>No members of its own.</summary>
public class ToC_SLOTMACHINE_EXIT : ToC_PACKETBASE
{
}
