namespace Cardlume.LocalServer.Web.Records;

/// <summary>Leaving a slot machine.</summary>
public class ToS_SLOTMACHINE_EXIT : ToS_PACKETBASE
{
}
