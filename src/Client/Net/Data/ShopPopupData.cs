using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// The shop's event offers by event id: those shown through lobby banners and the others, the products of all of
/// them, the end of the special offer and the rotating cursor that hands out the next offer to show.
/// </summary>
public sealed class ShopPopupData : IClearable
{
    /// <summary>Raised when a set of offers has been taken in.</summary>
    public event Action? OnChange;

    /// <summary>The offers shown through lobby banners.</summary>
    public Dictionary<string, P_ShopPopup> dic_banner = new(StringComparer.Ordinal);

    /// <summary>All other offers.</summary>
    public Dictionary<string, P_ShopPopup> dic_special = new(StringComparer.Ordinal);

    /// <summary>
    /// The products of every offer by product id, the first offer that names an id winning. The map itself stays
    /// for the life of the store (it is emptied and refilled), so that the catalogue's product lookup, which holds
    /// it, always sees the current offers.
    /// </summary>
    public readonly Dictionary<string, P_Product> dic_products = new(StringComparer.Ordinal);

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
        var products = new List<KeyValuePair<string, P_Product>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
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
            }
            else
            {
                if (IsType(offer, ShopEventPopType.SPECIAL))
                {
                    specialEnd = offer.End * 1000;
                }
                special[id] = offer;
            }
            if (offer.Products is null)
            {
                continue;
            }
            foreach (var (productId, product) in offer.Products)
            {
                if (product is not null && seen.Add(productId))
                {
                    products.Add(new(productId, product));
                }
            }
        }
        List<P_ShopPopup>? ordered = null;
        if (special.Count > 0)
        {
            ordered = [.. special.Values];
            ordered.Sort(SortByOrder);
        }
        batch.Add(
            () =>
            {
                dic_banner = banner;
                dic_special = special;
                special_end_time = specialEnd;
                dic_products.Clear();
                foreach (var (productId, product) in products)
                {
                    dic_products[productId] = product;
                }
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

    /// <summary>The products of every offer by product id.</summary>
    public Dictionary<string, P_Product> GetEventProducts() => dic_products;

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
            if ((no_open_special && IsType(offer, ShopEventPopType.SPECIAL)) || !offer.Show)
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

    /// <summary>Orders offers by their "Order" read as a whole number, ascending; an "Order" that is no number counts as 0.</summary>
    public static int SortByOrder(P_ShopPopup a, P_ShopPopup b) => ParseOrder(a.Order).CompareTo(ParseOrder(b.Order));

    /// <summary>Empties the offers and the products; the cursor and its skip flag stay.</summary>
    public void Clear()
    {
        dic_banner = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        dic_special = new Dictionary<string, P_ShopPopup>(StringComparer.Ordinal);
        list_special = new List<P_ShopPopup>();
        dic_products.Clear();
        special_end_time = 0;
    }

    /// <summary>The offer's "ExType" names that kind (by its exact name).</summary>
    public static bool IsType(P_ShopPopup offer, ShopEventPopType type) =>
        ServerEnumText.TryParseName<ShopEventPopType>(offer.ExType, out var parsed) && parsed == type;

    private static int ParseOrder(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
