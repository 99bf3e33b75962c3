namespace Cardlume.Net;

/// <summary>
/// readNoticeData: the notice that was read, to be shown; deletedNoticeMsgId: ids of removed notices joined
/// by ",".
/// </summary>
public class ToC_NOTICE_MESSAGE : ToC_PACKETBASE
{
    public P_NoticeData? readNoticeData;
    public string? deletedNoticeMsgId;
}
