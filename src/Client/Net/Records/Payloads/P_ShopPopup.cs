namespace Cardlume.Net;

/// <summary>
/// A shop offer popup: Start, End (its period), ExType, Show (whether it may be shown), Order, EvtId,
/// UseBanner, BannerId (the banner that opens it), BackAsset, SeasonAsset, BackImage (its pictures), Products
/// (its products by id). Read by the shop screens.
/// </summary>
public class P_ShopPopup
{
    public long Start;
    public long End;
    public string? ExType;
    public bool Show;
    public string? Order;
    public string? EvtId;
    public bool UseBanner;
    public string? BannerId;
    public string? BackAsset;
    public string? SeasonAsset;
    public string? BackImage;
    public Dictionary<string, P_Product>? Products;
}
