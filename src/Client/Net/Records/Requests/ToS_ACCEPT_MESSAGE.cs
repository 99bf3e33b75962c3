namespace Cardlume.Net;

/// <summary>
/// Accept an inbox item: msgId.
/// </summary>
public class ToS_ACCEPT_MESSAGE : ToS_PACKETBASE
{
    public string? msgId;
}
