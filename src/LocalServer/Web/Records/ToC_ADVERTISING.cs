namespace Cardlume.LocalServer.Web.Records;

/// <summary>The action and type echoed; the result "ok" when the server agrees.</summary>
public class ToC_ADVERTISING : ToC_PACKETBASE
{
    public string? action;
    public string? type;
    public string? result;
}
