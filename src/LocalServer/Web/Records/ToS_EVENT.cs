namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event action: <c>eventId</c> the event, <c>eventVal</c> the action's value (a goal's count).</summary>
public class ToS_EVENT : ToS_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
