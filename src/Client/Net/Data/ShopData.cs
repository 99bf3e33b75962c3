using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// The casino shop's catalogue: the four product groups the server sends, the further groups that the card
/// screens read (no reply fills them), and the shop-wide sale window.
/// </summary>
public sealed partial class ShopData : IClearable
{
    public const string COIN = "COIN";
    public const string VELMORAPASS = "VELMORAPASS";
    public const string VOUCHER = "VOUCHER";
    public const string HEALING = "HEALING";

    private const string CURRENT = "CURRENT";
    private const string START = "Start";
    private const string END = "End";
    private const string END_TIME = "END_TIME";
    private const string MULTIPLY = "MULTIPLY";

    /// <summary>Raised when a catalogue has been taken in.</summary>
    public event Action? OnChange;

    /// <summary>Tells the listeners that groups changed in place (the developer shop scene edits them directly).</summary>
    public void RaiseChange() => OnChange?.Invoke();

    /// <summary>Start of the shop-wide sale, Unix seconds, as received.</summary>
    public long start_time;

    /// <summary>End of the shop-wide sale, Unix seconds; 0 when there is none.</summary>
    public long end_time;

    /// <summary>The highest "MULTIPLY" option among the coin products; 0 when none has one. The lobby's sale badge shows it.</summary>
    public float event_multiply;

    public Dictionary<string, P_Product> coin = NewGroup();
    public Dictionary<string, P_Product> velmorapass = NewGroup();
    public Dictionary<string, P_Product> voucher = NewGroup();
    public Dictionary<string, P_Product> healing = NewGroup();

    /// <summary>
    /// The lookup list of <see cref="GetProduct"/>: after each catalogue the four groups and the event products
    /// of the offers store (its map itself), in that order; empty before the first catalogue and after a clear.
    /// </summary>
    public List<Dictionary<string, P_Product>> list_server_product = [];

    // Groups that the card screens, the dating screens and the lobby's shop badge read. The card shop's seven come
    // in the catalogue block (a group the block lacks keeps its products); the others no reply fills. Nothing
    // empties them.
    public Dictionary<string, P_Product> recommendation = NewGroup();
    public Dictionary<string, P_Product> avatar = NewGroup();
    public Dictionary<string, P_Product> cardpack = NewGroup();
    public Dictionary<string, P_Product> girlchar = NewGroup();
    public Dictionary<string, P_Product> ruby = NewGroup();
    public Dictionary<string, P_Product> first = NewGroup();
    public Dictionary<string, P_Product> membership = NewGroup();
    public Dictionary<string, P_Product> luckybox = NewGroup();
    public Dictionary<string, P_Product> lobbyevent = NewGroup();

    private readonly ShopPopupData _events;

    /// <summary>A catalogue with an offers store of its own (a catalogue outside a data hub).</summary>
    public ShopData()
        : this(new ShopPopupData())
    {
    }

    /// <summary>A catalogue whose product lookup also searches the event products of <paramref name="events"/>.</summary>
    public ShopData(ShopPopupData events)
    {
        ArgumentNullException.ThrowIfNull(events);
        _events = events;
    }

    /// <summary>
    /// Takes the groups of a catalogue: "COIN", "VELMORAPASS" and "VOUCHER" read empty when the block lacks
    /// them, "HEALING" keeps its products. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, Dictionary<string, P_Product>>? groups) => StoreBatch.Run(batch => Stage(groups, batch));

    internal void Stage(Dictionary<string, Dictionary<string, P_Product>>? groups, StoreBatch batch)
    {
        if (groups is null)
        {
            return;
        }
        var newCoin = groups.GetValueOrDefault(COIN) ?? NewGroup();
        var newPass = groups.GetValueOrDefault(VELMORAPASS) ?? NewGroup();
        var newVoucher = groups.GetValueOrDefault(VOUCHER) ?? NewGroup();
        var newHealing = groups.GetValueOrDefault(HEALING) ?? healing;
        var card = CardGroups(groups);
        batch.Add(
            () =>
            {
                TakeCardGroups(card);
                coin = newCoin;
                velmorapass = newPass;
                voucher = newVoucher;
                healing = newHealing;
                list_server_product = [coin, velmorapass, voucher, healing, _events.dic_products];
                CheckEventMultiply();
            },
            () => OnChange?.Invoke());
    }

    /// <summary>
    /// Takes the sale window of the "CURRENT" entry; without one there is no sale. Raises nothing. A null
    /// block changes nothing.
    /// </summary>
    public void InitEvent(Dictionary<string, Dictionary<string, long>>? events) => StoreBatch.Run(batch => StageEvent(events, batch));

    internal void StageEvent(Dictionary<string, Dictionary<string, long>>? events, StoreBatch batch)
    {
        if (events is null)
        {
            return;
        }
        long start = 0;
        long end = 0;
        if (events.GetValueOrDefault(CURRENT) is { } current)
        {
            start = current.GetValueOrDefault(START);
            end = current.GetValueOrDefault(END);
        }
        batch.Add(() =>
        {
            start_time = start;
            end_time = end;
        });
    }

    /// <summary>The END_TIME option (Unix seconds) of the first pass product that has one, else 0.</summary>
    public long GetVelmoraPassEndTime()
    {
        foreach (var product in velmorapass.Values)
        {
            if (product?.opts is { } opts && opts.TryGetValue(END_TIME, out var text))
            {
                return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var end) ? end : 0;
            }
        }
        return 0;
    }

    /// <summary>Recomputes <see cref="event_multiply"/> from the coin products' "MULTIPLY" options.</summary>
    public void CheckEventMultiply()
    {
        float highest = 0f;
        foreach (var product in coin.Values)
        {
            if (product?.opts is { } opts && opts.TryGetValue(MULTIPLY, out var text) && !string.IsNullOrEmpty(text)
                && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > highest)
            {
                highest = value;
            }
        }
        event_multiply = highest;
    }

    /// <summary>The id of the healing product of that order, or the empty text.</summary>
    public string GetHealingProductId(int order)
    {
        foreach (var (id, product) in healing)
        {
            if (product is not null && product.order == order)
            {
                return id;
            }
        }
        return "";
    }

    /// <summary>The shop-wide sale runs: its end lies after the server clock estimate.</summary>
    public bool EnableSaleEvent => end_time > 0 && end_time * 1000 > WebServerData.GetInstance().time_server;

    /// <summary>A sale runs and the hours part (within the day) of its remaining time is 0.</summary>
    public bool SaleTimeCheck =>
        EnableSaleEvent && TimeSpan.FromMilliseconds(end_time * 1000 - WebServerData.GetInstance().time_server).Hours == 0;

    /// <summary>3 with a sale and a special offer running, 1 with a sale only, 2 with the special offer only, 0 with neither.</summary>
    public int GetEventType()
    {
        bool sale = EnableSaleEvent;
        bool special = _events.EnableSpecialEvent;
        return sale && special ? 3 : sale ? 1 : special ? 2 : 0;
    }

    /// <summary>
    /// The store's start list: after <see cref="InitStoreProduct"/> one map of store product id to a placeholder
    /// product of type "STORE" (nothing else set), the ids the store purchase flow registers with the store.
    /// </summary>
    public List<Dictionary<string, P_Product>> list_store_init_product = [];

    /// <summary>
    /// The product of that id: the first map of <see cref="list_server_product"/> that holds it (a coin product
    /// before an event product of the same id), else a package of <see cref="lobbyevent"/> (store products too, which
    /// the store prices and the purchase notice look up here); none when absent.
    /// </summary>
    public P_Product? GetProduct(string? id)
    {
        if (id is null)
        {
            return null;
        }
        foreach (var group in list_server_product)
        {
            if (group.TryGetValue(id, out var product) && product is not null)
            {
                return product;
            }
        }
        return lobbyevent.GetValueOrDefault(id);
    }

    /// <summary>
    /// Rebuilds the store's start list from the shop display table and the store product table, in table order:
    /// each store product row whose id a display row names adds its Android store id once.
    /// </summary>
    public void InitStoreProduct()
    {
        list_store_init_product.Clear();
        var products = NewGroup();
        var tables = TableManager.GetInstance();
        foreach (var display in tables.TABLE_SHOP_DISPLAY)
        {
            foreach (var row in tables.TABLE_STORE_PRODUCT)
            {
                if (row.ID == display.PRDID && !string.IsNullOrEmpty(row.PRDID_G) && !products.ContainsKey(row.PRDID_G))
                {
                    products[row.PRDID_G] = new P_Product { type = "STORE" };
                }
            }
        }
        list_store_init_product.Add(products);
    }

    public List<Dictionary<string, P_Product>> GetStoreInitProducts() => list_store_init_product;

    /// <summary>Empties the four server groups and the lookup list; the sale window and the other groups stay.</summary>
    public void Clear()
    {
        coin = NewGroup();
        velmorapass = NewGroup();
        voucher = NewGroup();
        healing = NewGroup();
        list_server_product = [];
    }

    private static Dictionary<string, P_Product> NewGroup() => new(StringComparer.Ordinal);
}
