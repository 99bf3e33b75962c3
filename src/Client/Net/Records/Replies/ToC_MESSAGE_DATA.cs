namespace Cardlume.Net;

/// <summary>
/// messages: the whole inbox by message id.
/// </summary>
public class ToC_MESSAGE_DATA : ToC_PACKETBASE
{
    public Dictionary<string, P_Message>? messages;
}
