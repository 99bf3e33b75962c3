/*
 * One entry of the C_ShopPopups block, stored there by a string key. Products holds the same
 * P_Product records as the shop data and is null until filled.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>A shop offer popup.</summary>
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
