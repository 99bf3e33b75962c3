namespace Cardlume.Rewards;

/// <summary>The shop's event offers by event id: those shown through lobby banners, and the others.</summary>
public sealed class ShopPopupData : IClearable
{
    /// <summary>Raised when a set of offers has been taken in.</summary>
    public event Action? OnChange;

    /// <summary>The offers shown through lobby banners.</summary>
    public Dictionary<string, P_ShopPopup> dic_banner = new(StringComparer.Ordinal);

    /// <summary>All other offers.</summary>
    public Dictionary<string, P_ShopPopup> dic_special = new(StringComparer.Ordinal);

    /// <summary>Replaces the offers; a null block changes nothing.</summary>
    public void Init(Dictionary<string, P_ShopPopup>? offers) => StoreBatch.Run(batch => Stage(offers, batch));

    internal void Stage(Dictionary<string, P_ShopPopup>? offers, StoreBatch batch)
    {
        if (offers is null)
        {
            return;
        }
        var banner = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        var special = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        foreach (var (id, offer) in offers)
        {
            if (offer is null)
            {
                continue;
            }
            (offer.UseBanner ? banner : special)[id] = offer;
        }
        batch.Add(
            () =>
            {
                dic_banner = banner;
                dic_special = special;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>The offer of that id among the banner offers, else among the others, else null.</summary>
    public P_ShopPopup? GetDataByBanner(string id) =>
        dic_banner.GetValueOrDefault(id) ?? dic_special.GetValueOrDefault(id);

    public void Clear()
    {
        dic_banner = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        dic_special = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
    }
}
