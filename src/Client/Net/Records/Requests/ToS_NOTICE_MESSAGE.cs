namespace Cardlume.Net;

/// <summary>
/// Notice message action: action "READ" or "DELETE", msgId.
/// </summary>
public class ToS_NOTICE_MESSAGE : ToS_PACKETBASE
{
    public string? action;
    public string? msgId;
}
