namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event claim: <c>eventId</c> the event ("EVT_PIGGYBANK"), <c>eventVal</c> what is claimed (a stage number).</summary>
public class ToS_EVENT : ToS_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
