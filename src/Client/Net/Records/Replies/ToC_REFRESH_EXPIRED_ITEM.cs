namespace Cardlume.Net;

/// <summary>
/// itemType echoed; the refreshed data comes in the base members.
/// </summary>
public class ToC_REFRESH_EXPIRED_ITEM : ToC_PACKETBASE
{
    public string? itemType;
}
