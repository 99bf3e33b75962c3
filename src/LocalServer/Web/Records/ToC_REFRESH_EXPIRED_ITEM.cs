namespace Cardlume.LocalServer.Web.Records;

/// <summary><c>itemType</c> echoed; the refreshed holdings come in the data blocks.</summary>
public class ToC_REFRESH_EXPIRED_ITEM : ToC_PACKETBASE
{
    public string? itemType;
}
