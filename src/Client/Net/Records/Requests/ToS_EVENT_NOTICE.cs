namespace Cardlume.Net;

/// <summary>
/// Event notice text: noticeCode.
/// </summary>
public class ToS_EVENT_NOTICE : ToS_PACKETBASE
{
    public string? noticeCode;
}
