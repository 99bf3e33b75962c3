namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event action done: the same two fields; its blocks carry the new goods and event records.</summary>
public class ToC_EVENT : ToC_PACKETBASE
{
    public string? eventId;
    public string? eventVal;
}
