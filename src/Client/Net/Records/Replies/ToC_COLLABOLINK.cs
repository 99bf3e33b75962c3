namespace Cardlume.Net;

/// <summary>
/// method, linkUrl. Not read.
/// </summary>
public class ToC_COLLABOLINK : ToC_PACKETBASE
{
    public string? method;
    public string? linkUrl;
}
