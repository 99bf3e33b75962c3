namespace Cardlume.LocalServer.Web.Records;

/// <summary>The item type echoed; the membership and avatar blocks carry the state.</summary>
public class ToC_REFRESH_EXPIRED_ITEM : ToC_PACKETBASE
{
    public string? itemType;
}
