namespace Cardlume.Net;

/// <summary>
/// Refresh after a timed item ran out: itemType "AVATAR", "MEMBERSHIP" or "GIRLCHAR" (, shop screens of).
/// </summary>
public class ToS_REFRESH_EXPIRED_ITEM : ToS_PACKETBASE
{
    public string? itemType;
}
