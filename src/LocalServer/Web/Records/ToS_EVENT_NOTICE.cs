namespace Cardlume.LocalServer.Web.Records;

/// <summary>The text of an event's notice: <c>noticeCode</c> names the event.</summary>
public class ToS_EVENT_NOTICE : ToS_PACKETBASE
{
    public string? noticeCode;
}
