namespace Cardlume.LocalServer.Web.Records;

public class ToS_ACCEPT_MESSAGE : ToS_PACKETBASE
{
    public string? msgId;
}
