namespace Cardlume.LocalServer.Web.Records;

/// <summary>Finishes an open dating at once for its ruby price; price is the price text the client showed.</summary>
public class ToS_COMPLETE_DATING : ToS_PACKETBASE
{
    public string? datingId;
    public string? price;
}
