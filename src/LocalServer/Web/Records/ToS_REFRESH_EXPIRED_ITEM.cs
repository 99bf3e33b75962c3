namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks again for what is held for a time: <c>itemType</c> "AVATAR", "MEMBERSHIP" or "GIRLCHAR".</summary>
public class ToS_REFRESH_EXPIRED_ITEM : ToS_PACKETBASE
{
    public string? itemType;
}
