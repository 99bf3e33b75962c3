namespace Cardlume.Net;

/// <summary>
/// Leaving a machine, no members of its own.
/// </summary>
public class ToS_SLOTMACHINE_EXIT : ToS_PACKETBASE
{
}
