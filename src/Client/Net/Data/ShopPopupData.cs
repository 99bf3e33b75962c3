namespace Cardlume.Net;

/// <summary>The shop's event offers by event id: those shown through lobby banners, and the others.</summary>
public sealed class ShopPopupData : IClearable
{
    private const string SPECIAL = "SPECIAL";

    /// <summary>Raised when a set of offers has been taken in.</summary>
    public event Action? OnChange;

    /// <summary>The offers shown through lobby banners.</summary>
    public Dictionary<string, P_ShopPopup> dic_banner = new(StringComparer.Ordinal);

    /// <summary>All other offers.</summary>
    public Dictionary<string, P_ShopPopup> dic_special = new(StringComparer.Ordinal);

    /// <summary>The offers of <see cref="dic_special"/> in their "Order"; the special-offer cursor walks it.</summary>
    public List<P_ShopPopup> list_special = new();

    /// <summary>End of the special offer (the offer of type "SPECIAL"), Unix milliseconds; 0 when none.</summary>
    public long special_end_time;

    /// <summary>The rotating cursor into <see cref="list_special"/>.</summary>
    public int special_show_index;

    /// <summary>While set, the cursor skips offers of type "SPECIAL".</summary>
    public bool no_open_special;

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
        long specialEnd = 0;
        foreach (var (id, offer) in offers)
        {
            if (offer is null)
            {
                continue;
            }
            if (offer.UseBanner)
            {
                banner[id] = offer;
                continue;
            }
            if (offer.ExType == SPECIAL)
            {
                specialEnd = offer.End * 1000;
            }
            special[id] = offer;
        }
        var ordered = special.Count > 0 ? special.Values.OrderBy(offer => ParseOrder(offer.Order)).ToList() : null;
        batch.Add(
            () =>
            {
                dic_banner = banner;
                dic_special = special;
                special_end_time = specialEnd;
                if (ordered is not null)
                {
                    list_special = ordered;
                }
            },
            () => OnChange?.Invoke());
    }

    /// <summary>The special offer runs: its end lies after the server clock estimate.</summary>
    public bool EnableSpecialEvent => special_end_time > 0 && special_end_time > WebServerData.GetInstance().time_server;

    public long SpecialEndTime => special_end_time;

    public bool NoOpenSpecial
    {
        set => no_open_special = value;
    }

    /// <summary>
    /// The next shown special offer from the cursor on (skipping offers not to be shown, and those of type
    /// "SPECIAL" while <see cref="no_open_special"/> is set); at the end of the list the cursor goes back to the
    /// start, the skip flag is cleared and nothing is given. An empty list gives nothing and keeps the cursor.
    /// </summary>
    public P_ShopPopup? GetDataBySpecial()
    {
        if (list_special.Count == 0)
        {
            return null;
        }
        for (int i = special_show_index; i < list_special.Count; i++)
        {
            var offer = list_special[i];
            if ((no_open_special && offer.ExType == SPECIAL) || !offer.Show)
            {
                continue;
            }
            special_show_index = i + 1;
            return offer;
        }
        special_show_index = 0;
        no_open_special = false;
        return null;
    }

    /// <summary>The offer of that id among the banner offers, else among the others, else null.</summary>
    public P_ShopPopup? GetDataByBanner(string id) =>
        dic_banner.GetValueOrDefault(id) ?? dic_special.GetValueOrDefault(id);

    public void Clear()
    {
        dic_banner = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        dic_special = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        list_special = new List<P_ShopPopup>();
        special_end_time = 0;
    }

    // An "Order" that is no number sorts first.
    private static int ParseOrder(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}
