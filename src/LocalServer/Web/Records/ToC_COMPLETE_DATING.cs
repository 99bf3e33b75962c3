namespace Cardlume.LocalServer.Web.Records;

/// <summary>datingId and price echoed; the dating and player blocks carry the change.</summary>
public class ToC_COMPLETE_DATING : ToC_PACKETBASE
{
    public string? datingId;
    public string? price;
}
