namespace Cardlume.Net;

/// <summary>
/// deletedMsgIdList: ids of the messages now gone, joined by ",".
/// </summary>
public class ToC_ACCEPT_MESSAGE : ToC_PACKETBASE
{
    public string? deletedMsgIdList;
}
