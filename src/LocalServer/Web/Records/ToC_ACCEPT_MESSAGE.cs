namespace Cardlume.LocalServer.Web.Records;

public class ToC_ACCEPT_MESSAGE : ToC_PACKETBASE
{
    /// <summary>Ids of the messages now gone, joined by ",".</summary>
    public string? deletedMsgIdList;
}
