namespace Cardlume.Net;

/// <summary>
/// eventId, eventVal echoed.
/// </summary>
public class ToC_EVENT : ToC_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
