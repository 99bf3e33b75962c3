namespace Cardlume.LocalServer.Web.Records;

/// <summary>The action echoed with its outcome word.</summary>
public class ToC_SECOND_PASSWORD : ToC_PACKETBASE
{
    public string? action;
    public string? result;
}
