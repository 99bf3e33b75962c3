namespace Cardlume.Net;

/// <summary>
/// datingId, price echoed.
/// </summary>
public class ToC_COMPLETE_DATING : ToC_PACKETBASE
{
    public string? datingId;
    public string? price;
}
