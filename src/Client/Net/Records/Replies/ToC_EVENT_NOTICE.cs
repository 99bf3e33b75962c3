namespace Cardlume.Net;

/// <summary>
/// noticeCode echoed; noticeData: the notice text.
/// </summary>
public class ToC_EVENT_NOTICE : ToC_PACKETBASE
{
    public string? noticeCode;
    public string? noticeData;
}
