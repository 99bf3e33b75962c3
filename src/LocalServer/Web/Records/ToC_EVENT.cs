namespace Cardlume.LocalServer.Web.Records;

/// <summary>The claim echoed; the event and goods blocks come in the base members.</summary>
public class ToC_EVENT : ToC_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
