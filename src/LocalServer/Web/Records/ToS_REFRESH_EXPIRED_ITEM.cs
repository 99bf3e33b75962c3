namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks for an item's state after it may have run out: "MEMBERSHIP", "AVATAR" or "GIRLCHAR".</summary>
public class ToS_REFRESH_EXPIRED_ITEM : ToS_PACKETBASE
{
    public string? itemType;
}
