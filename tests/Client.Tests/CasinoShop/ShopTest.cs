using System.Globalization;
using Cardlume.Client.Tests.Core.Util;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>
/// The lobby of the whole client with a shop catalogue, VIP and level tables of known bonuses, a server clock
/// and a log of the sounds played; the culture is the reference one (grouping ",", decimals ".").
/// </summary>
public abstract class ShopTest : LobbyTest
{
    public const long ServerSeconds = 1_900_000_000;

    private readonly CultureScope _culture = CultureScope.Reference();
    private readonly List<TableRowVip> _grades;
    private readonly List<TableLevelReward> _levels;

    protected ShopTest()
    {
        var tables = TableManager.GetInstance();
        _grades = tables.TABLE_VIP;
        _levels = tables.TABLE_LEVEL_REWARD;
        tables.TABLE_VIP =
        [
            new() { ID = 0, NAME = "Newbie", REQUIRED_POINT = 0, PURCHASE_BONUS = 0, REWARD_BONUS = 0, REFILL_AMOUNT = 100_000 },
            new() { ID = 1, NAME = "Bronze", REQUIRED_POINT = 1_000, PURCHASE_BONUS = 10, REWARD_BONUS = 7, REFILL_AMOUNT = 200_000 },
            new() { ID = 2, NAME = "Sliver", REQUIRED_POINT = 50_000, PURCHASE_BONUS = 20, REWARD_BONUS = 14, REFILL_AMOUNT = 1_500_000 },
            new() { ID = 3, NAME = "Gold", REQUIRED_POINT = 100_000, PURCHASE_BONUS = 30, REWARD_BONUS = 21, REFILL_AMOUNT = 2_000_000 },
        ];
        tables.TABLE_LEVEL_REWARD = [.. Enumerable.Range(1, 10).Select(static level => new TableLevelReward
        {
            ID = level.ToString(CultureInfo.InvariantCulture),
            EXP = 1000 * level,
            REWARD = "COIN:1000",
            BONUS = level,
        })];
        Sounds = SoundLog.Install();
        Data.Init(new ToC_PACKETBASE { ServerTime = ServerSeconds });
        // The hub outlives every test and clearing its offers keeps the special-offer cursor where it stood.
        Data.shopEventPopData.special_show_index = 0;
        Data.shopEventPopData.NoOpenSpecial = false;
        SetPlayer(vip: 0, level: 1);
    }

    protected static WebServerData Data => WebServerData.GetInstance();

    protected SoundLog Sounds { get; }

    /// <summary>The player's VIP grade and level.</summary>
    protected static void SetPlayer(int vip, int level, int points = 0) =>
        Data.bonusData.Init(new() { ["VIP_LV"] = vip, ["LV"] = level, ["VIP_POINT"] = points });

    /// <summary>A product record: its type, price, order and options ("KEY=value" texts).</summary>
    protected static P_Product Product(string type, string price, int order, params string[] options) => new()
    {
        type = type,
        name = "product",
        price = price,
        order = order,
        opts = options.Select(static option => option.Split('=', 2)).ToDictionary(static pair => pair[0], static pair => pair[1]),
    };

    protected static Dictionary<string, P_Product> Group(params (string Id, P_Product Product)[] products) =>
        products.ToDictionary(static pair => pair.Id, static pair => pair.Product);

    /// <summary>A shop-wide sale that ends an hour from now on the server clock, or none.</summary>
    protected static void SetSale(bool running) =>
        Data.shopDatas.InitEvent(running
            ? new() { ["CURRENT"] = new() { ["Start"] = ServerSeconds - 3600, ["End"] = ServerSeconds + 3600 } }
            : new());

    protected static T? Shown<T>(string template)
        where T : Component =>
        PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true } node ? node.GetComponent<T>() : null;

    protected static string TextOf(Node root, string path) =>
        (root.Find(path) ?? throw new InvalidOperationException("No " + path)).GetComponent<Text>()!.Content;

    protected static bool ShownAt(Node root, string path) =>
        (root.Find(path) ?? throw new InvalidOperationException("No " + path)).ActiveInHierarchy;

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_VIP = _grades;
        TableManager.GetInstance().TABLE_LEVEL_REWARD = _levels;
        _culture.Dispose();
        base.Dispose();
    }
}
