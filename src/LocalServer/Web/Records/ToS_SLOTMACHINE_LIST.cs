namespace Cardlume.LocalServer.Web.Records;

/// <summary>Slot machine list.</summary>
public class ToS_SLOTMACHINE_LIST : ToS_PACKETBASE
{
}
