namespace Cardlume.Net;

/// <summary>
/// Event action: eventId an event key such as "EVT_PIGGYBANK", eventVal the action's value (event screens).
/// </summary>
public class ToS_EVENT : ToS_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
