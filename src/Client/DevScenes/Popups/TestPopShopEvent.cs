/*
 * Offers one button per canned shop deal and builds each deal's data in code, without a request.
 * Waking readies the shop content and server clock through ShopContent. A press then builds a
 * fresh P_ShopPopup and passes it to a popup: PopShopEvent1stTimeDeal for the first-time deal,
 * PopShopEvent for the other three.
 */
using Cardlume.CasinoShop;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The shop event deals: the first-time deal, the hot deal of three offers, the VIP super deal and the special deal.</summary>
public sealed class TestPopShopEvent : NamedButtons
{
    public const string SceneName = nameof(TestPopShopEvent);

    /// <summary>
    /// The scene layout creates its buttons from this list, so a name changed here must change in
    /// Buttons() too.
    /// </summary>
    public static readonly string[] Paths = ["1timeDeal", "HotDeal", "VipSuperDeal", "SpecialDeal"];

    /// <summary>
    /// Sets the server time to 1722467481, which lies inside all four deals' Start and End; the
    /// range they share runs from 1720969200 to 1723129200.
    /// </summary>
    protected override void OnWake() => ShopContent.Ready();

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("1timeDeal", () => PopShopEvent1stTimeDeal.Create(FirstTimeDeal(), false)),
        ("HotDeal", () => PopShopEvent.Create(HotDeal(), false)),
        ("VipSuperDeal", () => PopShopEvent.Create(Special(1720710000, 1723131000, "/event/pop_event_VipSuperDeal.png", "VipSuperDeal_Lauching"), false)),
        ("SpecialDeal", () => PopShopEvent.Create(Special(1720684800, 1723134600, "/event/pop_event_SpecialDeal.png", "SpecialDeal_Lauching"), false)),
    ];

    /// <summary>
    /// The single product has a price but an empty, non-null option set, and no SeasonAsset is
    /// assigned.
    /// </summary>
    public static P_ShopPopup FirstTimeDeal() => new()
    {
        Start = 1720670400,
        End = 1754670600,
        BackImage = "/event/pop_event_1stTimeDeal.png",
        Products = new Dictionary<string, P_Product>(StringComparer.Ordinal)
        {
            ["g_cl_special_499"] = new() { price = "CASH:499", opts = new Dictionary<string, string>(StringComparer.Ordinal) },
        },
    };

    public static P_ShopPopup HotDeal()
    {
        var products = new Dictionary<string, P_Product>(StringComparer.Ordinal);
        (string Id, string Price, string Multiply, string Image)[] offers =
        [
            ("g_cl_hotdeal_499", "CASH:499", "55%", "/shop/item_coin_02.png"),
            ("g_cl_hotdeal_999", "CASH:999", "65%", "/shop/item_coin_03.png"),
            ("g_cl_hotdeal_1999", "CASH:1999", "75%", "/shop/item_coin_04.png"),
        ];
        foreach (var (id, price, multiply, image) in offers)
        {
            // Assigning by id means a repeated id would replace the earlier offer instead of
            // throwing, leaving fewer than three products.
            products[id] = new P_Product
            {
                price = price,
                opts = new Dictionary<string, string>(StringComparer.Ordinal)
                {
                    ["REWARD"] = "COIN:4000000", ["BESTPRICE"] = "True", ["EVENTREWARD"] = "COIN:4000000", ["MULTIPLY"] = multiply, ["IMG"] = image,
                },
            };
        }
        return new P_ShopPopup { Start = 1720969200, End = 1723129200, BackImage = "/event/pop_event_JustForYou.png", SeasonAsset = "HotDeal_Launching", Products = products };
    }

    /// <summary>
    /// The VIP and special deals share this one product and differ only in the four arguments.
    /// </summary>
    public static P_ShopPopup Special(long start, long end, string backImage, string season) => new()
    {
        Start = start,
        End = end,
        BackImage = backImage,
        SeasonAsset = season,
        Products = new Dictionary<string, P_Product>(StringComparer.Ordinal)
        {
            ["g_cl_special_499"] = new()
            {
                price = "CASH:499",
                opts = new Dictionary<string, string>(StringComparer.Ordinal) { ["REWARD"] = "COIN:4000000", ["BESTPRICE"] = "False", ["MULTIPLY"] = "85%" },
            },
        },
    };
}
