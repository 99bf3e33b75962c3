namespace Cardlume.Net;

/// <summary>
/// action echoed; result: the outcome word.
/// </summary>
public class ToC_SECOND_PASSWORD : ToC_PACKETBASE
{
    public string? action;
    public string? result;
}
