namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event claim: <c>eventId</c> the event, <c>eventVal</c> what is claimed (the piggy bank's stage, a goal's count).</summary>
public class ToS_EVENT : ToS_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
