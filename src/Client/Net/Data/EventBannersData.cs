using System.Globalization;

namespace Cardlume.Net;

/// <summary>The lobby banners, in their display order.</summary>
public sealed class EventBannersData : IClearable
{
    // Names of the server popup button kinds that lead into the shop.
    private const string GAMEUI = "GAMEUI";
    private const string SHOPPOPUP = "SHOPPOPUP";
    private const string SHOP_VELMORAPASS = "SHOP_VELMORAPASS";

    private readonly ShopData _shop;
    private readonly ShopPopupData _shopPopups;
    private List<P_EventBanner> list = [];

    internal EventBannersData(ShopData shop, ShopPopupData shopPopups)
    {
        _shop = shop;
        _shopPopups = shopPopups;
    }

    public event Action? OnChange;

    /// <summary>
    /// Replaces the banners, sorted by their order read as an integer (text that is no number counts 0; equal
    /// orders keep the received order). A null list changes nothing.
    /// </summary>
    public void Init(List<P_EventBanner>? banners)
    {
        if (banners is null)
        {
            return;
        }
        list = banners.Where(banner => banner is not null).OrderBy(banner => ParseOrder(banner.order)).ToList();
        OnChange?.Invoke();
    }

    public IReadOnlyList<P_EventBanner> GetList() => list;

    public int GetCount() => list.Count;

    /// <summary>
    /// Drops the shop banners that lead nowhere now: a pass banner while the player's pass runs, and a shop
    /// offer banner whose offer may not be shown.
    /// </summary>
    public void CheckShopEventBanner()
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var banner = list[i];
            var spent = banner.type2 switch
            {
                GAMEUI => banner.link2 == SHOP_VELMORAPASS && _shop.GetVelmoraPassEndTime() > 0,
                SHOPPOPUP => banner.link2 is { } id && _shopPopups.GetDataByBanner(id) is { Show: false },
                _ => false,
            };
            if (spent)
            {
                list.RemoveAt(i);
            }
        }
    }

    public void Clear() => list = [];

    private static int ParseOrder(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
