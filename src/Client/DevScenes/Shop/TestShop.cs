using System.Globalization;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>
/// The shop store filled from canned data: numbered buttons add and remove fabricated products in five card-shop
/// groups (raising the store's change event, so listening shop screens redraw), one signs in as "dev:5555", and two
/// play the lucky-box result sequence with one or ten fabricated draws. The products live in the store only.
/// </summary>
public sealed class TestShop : Component
{
    public const string SceneName = nameof(TestShop);
    public const string TestIdentity = "dev:5555";

    /// <summary>The canned web reply whose shop block fills the store at start.</summary>
    public const string ShopCdn =
        """
        {"C_ShopData":{
          "COIN":{"COIN_01":{"type":"COIN","name":"1,000,000 coins","price":"CASH:1200","order":1}},
          "LUCKYBOX":{"NORMAL_01":{"type":"LUCKYBOX","name":"Lucky box","price":"RUBY:1","order":1},
                      "NORMAL_011":{"type":"LUCKYBOX","name":"Lucky box x10","price":"RUBY:10","order":2}}}}
        """;

    public SceneShop? shop;
    public UIShopLuckyBoxResult? lucky;

    private static readonly (string Path, Action<TestShop> Click)[] s_buttons =
    [
        ("btn_test1", static t => t.addSpItem()),
        ("btn_test2", static t => t.removeSpItem()),
        ("btn_test3", static t => t.addAvatar()),
        ("btn_test4", static t => t.removeAvatar()),
        ("btn_test5", static t => t.addGirl()),
        ("btn_test6", static t => t.removeGirl()),
        ("btn_test7", static t => t.addCard()),
        ("btn_test8", static t => t.removeCard()),
        ("btn_test9", static t => t.addMemebership()),
        ("btn_test10", static t => t.removeMembership()),
        ("btn_test11", static t => t.connectServer()),
        ("grid/btn_testcase1", static t => t.TestPickup1()),
        ("grid/btn_testcase2", static t => t.TestPickup10()),
    ];

    private static ShopData Store => WebServerData.GetInstance().shopDatas;

    protected override System.Collections.IEnumerator? OnStart()
    {
        lucky ??= Node.Find("result")?.GetComponent<UIShopLuckyBoxResult>();
        foreach (var (path, click) in s_buttons)
        {
            if (Node.Find(path)?.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => click(this));
            }
        }
        Store.Init(WebJson.Deserialize<ToC_PACKETBASE>(ShopCdn).C_ShopData);
        return null;
    }

    public void addSpItem() => Add(Store.recommendation, ShopData.RECOMMENDATION, 20, n => "prd" + n, (_, key) => "추천상품[" + key + "]");

    public void removeSpItem() => Remove(Store.recommendation);

    public void addAvatar() => Add(Store.avatar, ShopData.AVATAR, 20, n => "PAVT" + n, (_, key) => "아바타[" + key + "]");

    public void removeAvatar() => Remove(Store.avatar);

    public void addGirl() => Add(Store.girlchar, ShopData.GIRLCHAR, 20, n => "PGC" + n, (_, key) => "미녀[" + key + "]");

    public void removeGirl() => Remove(Store.girlchar);

    public void addCard() => Add(Store.cardpack, ShopData.CARDPACK, 20, n => "PCP" + n, (_, key) => "카드팩[" + key + "]");

    public void removeCard() => Remove(Store.cardpack);

    public void addMemebership() =>
        Add(Store.membership, ShopData.MEMBERSHIP, 1, n => "MEMBER[" + n + "]", (order, _) => "멤버십" + order);

    public void removeMembership() => Remove(Store.membership);

    /// <summary>Signs in with the fixed test identity.</summary>
    public void connectServer()
    {
        if (WebServerManager.GetInstance() is { } web)
        {
            web.IdpUserId = TestIdentity;
            web.InitProcess(null, "");
        }
    }

    public void TestPickup1() => Pickup("NORMAL_11", 1);

    public void TestPickup10() => Pickup("MEMBER_11", 10);

    /// <summary>A fabricated product of a category: cash-priced (1,000 to 99,999) for recommendations and memberships, else free in rubies.</summary>
    public static P_Product createItem(string category) => new()
    {
        type = "ITEM",
        price = category is ShopData.RECOMMENDATION or ShopData.MEMBERSHIP
            ? "CASH:" + Random.Shared.Next(1000, 100_000).ToString(CultureInfo.InvariantCulture)
            : "RUBY:0",
        opts = new Dictionary<string, string>(StringComparer.Ordinal),
    };

    /// <summary>The fabricated purchase of a draw: "CHIP:100000" plus the index, for each of <paramref name="count"/> results.</summary>
    public static ToC_PURCHASE_PRODUCT Purchase(string productId, int count)
    {
        var results = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            results.Add("CHIP:100000" + i.ToString(CultureInfo.InvariantCulture));
        }
        return new ToC_PURCHASE_PRODUCT { price = "RUBY:10", productId = productId, productType = ShopData.LUCKYBOX, resultDatas = results };
    }

    private static void Add(Dictionary<string, P_Product> group, string category, int first, Func<string, string> key, Func<string, string, string> name)
    {
        int order = group.Count + first;
        var product = createItem(category);
        product.order = order;
        string text = order.ToString(CultureInfo.InvariantCulture);
        string id = key(text);
        product.name = name(text, id);
        group[id] = product;
        Store.RaiseChange();
    }

    /// <summary>Removes the group's latest product (every add takes the next order, so the highest order is the latest).</summary>
    private static void Remove(Dictionary<string, P_Product> group)
    {
        if (group.Count == 0)
        {
            return;
        }
        string? latest = null;
        int best = int.MinValue;
        foreach (var (id, product) in group)
        {
            if (product.order >= best)
            {
                best = product.order;
                latest = id;
            }
        }
        group.Remove(latest!);
        Store.RaiseChange();
    }

    private void Pickup(string productId, int count)
    {
        var reply = Purchase(productId, count);
        var products = new Dictionary<string, P_Product>(StringComparer.Ordinal)
        {
            ["NORMAL_01"] = new() { price = "RUBY:1", type = ShopData.LUCKYBOX },
            ["NORMAL_011"] = new() { price = "RUBY:10", type = ShopData.LUCKYBOX },
        };
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            if (lucky is not null)
            {
                lucky.Node.SetActive(true);
                lucky.Init(reply.resultDatas, products);
            }
        }));
    }
}
