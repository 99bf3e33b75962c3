namespace Cardlume.LocalServer.Web.Records;

/// <summary>The notice read, and the ids of notices now gone (joined by ",").</summary>
public class ToC_NOTICE_MESSAGE : ToC_PACKETBASE
{
    public P_NoticeData? readNoticeData;
    public string? deletedNoticeMsgId;
}
