namespace Cardlume.LocalServer.Web.Records;

/// <summary><c>noticeCode</c> echoed; <c>noticeData</c> the notice's text.</summary>
public class ToC_EVENT_NOTICE : ToC_PACKETBASE
{
    public string? noticeCode;
    public string? noticeData;
}
