namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks whether a store product may be bought now.</summary>
public class ToS_CHECK_STOREPRODUCT : ToS_PACKETBASE
{
    public string? productId;
}
