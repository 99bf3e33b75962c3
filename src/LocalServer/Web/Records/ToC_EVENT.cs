namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event claim done: the claim echoed; its blocks carry the new goods and event records.</summary>
public class ToC_EVENT : ToC_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
