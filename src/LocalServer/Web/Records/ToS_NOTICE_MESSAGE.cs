namespace Cardlume.LocalServer.Web.Records;

/// <summary>Reading ("READ") or deleting ("DELETE") a notice of the inbox.</summary>
public class ToS_NOTICE_MESSAGE : ToS_PACKETBASE
{
    public string? action;
    public string? msgId;
}
