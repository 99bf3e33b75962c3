namespace Cardlume.Net;

/// <summary>
/// action, type echoed; result: "ok" when the server agrees.
/// </summary>
public class ToC_ADVERTISING : ToC_PACKETBASE
{
    public string? action;
    public string? type;
    public string? result;
}
