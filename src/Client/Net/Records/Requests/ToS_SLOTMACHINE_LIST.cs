namespace Cardlume.Net;

/// <summary>
/// Slot machine list, no members of its own; also sent to refresh the big-win list.
/// </summary>
public class ToS_SLOTMACHINE_LIST : ToS_PACKETBASE
{
}
