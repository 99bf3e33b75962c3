/*
 * Exercises the developer shop scene and the safebox panel in the headless host. Shop tests press
 * buttons by their node path and then read the product groups in the shared web server data, which
 * the scene fills and changes. Safebox tests set the panel's fields, call its methods directly and
 * read the last request body or the identity held by the web server manager. Both scenes have to
 * be loaded and stepped before anything on them is found or pressed.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The shop scene's fabricated products and draws, and the safebox panel's sign-in and moves.</summary>
public sealed class ShopSceneTests : LobbyTest
{
    public ShopSceneTests() => SlotDeveloperMode.IsOn = true;

    /// <summary>
    /// Fetched anew at each use, so a test reads the store that the scene is changing and not a
    /// reference kept from earlier.
    /// </summary>
    private static ShopData Store => WebServerData.GetInstance().shopDatas;

    private TestShop LoadShop()
    {
        Host.LoadScene(TestShop.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestShop>()!;
    }

    /// <summary>
    /// Triggers the button component itself, so neither the layout nor the pointer matters. A wrong
    /// path fails here with a null reference.
    /// </summary>
    private static void Press(TestShop shop, string path) => shop.Node.Find(path)!.GetComponent<Button>()!.Press();

    /// <summary>
    /// Each row is the first add to an empty group: numbering starts at 20 for four of the groups
    /// and at 1 for memberships.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> FirstProducts() => new()
    {
        // add button, group, key, name, priced in cash
        { "btn_test1", ShopData.RECOMMENDATION, "prd20", "추천상품[prd20]", true },
        { "btn_test3", ShopData.AVATAR, "PAVT20", "아바타[PAVT20]", false },
        { "btn_test5", ShopData.GIRLCHAR, "PGC20", "미녀[PGC20]", false },
        { "btn_test7", ShopData.CARDPACK, "PCP20", "카드팩[PCP20]", false },
        { "btn_test9", ShopData.MEMBERSHIP, "MEMBER[1]", "멤버십1", true },
    };

    /// <summary>
    /// Any name not listed falls through to memberships, so a new group needs its own arm or its
    /// test would read the wrong products.
    /// </summary>
    private static Dictionary<string, P_Product> Group(string group) => group switch
    {
        ShopData.RECOMMENDATION => Store.recommendation,
        ShopData.AVATAR => Store.avatar,
        ShopData.GIRLCHAR => Store.girlchar,
        ShopData.CARDPACK => Store.cardpack,
        _ => Store.membership,
    };

    [Theory]
    [MemberData(nameof(FirstProducts))]
    public void The_first_product_of_a_group_takes_its_key_name_and_price_kind(string button, string group, string key, string name, bool cash)
    {
        var shop = LoadShop();
        Press(shop, button);

        // Requires exactly one product, which also shows that the group was empty before the
        // press.
        var product = Assert.Single(Group(group));
        Assert.Equal(key, product.Key);
        Assert.Equal(name, product.Value.name);
        Assert.Equal("ITEM", product.Value.type);
        if (cash)
        {
            Assert.StartsWith("CASH:", product.Value.price, StringComparison.Ordinal);
            // Cuts the five characters of "CASH:" and parses the rest, so "CASH:1000" gives 1000,
            // the lowest price accepted; both ends of the range are included.
            Assert.InRange(long.Parse(product.Value.price![5..], System.Globalization.CultureInfo.InvariantCulture), 1000, 99_999);
        }
        else
        {
            Assert.Equal("RUBY:0", product.Value.price);
        }
    }

    [Fact]
    public void Removes_take_the_latest_product_so_the_next_add_reuses_its_key_and_every_change_is_announced()
    {
        var shop = LoadShop();
        int changes = 0;
        // Subscribed after the scene has loaded, so the canned data filled in at start is not
        // counted.
        Store.OnChange += () => changes++;
        for (int i = 0; i < 5; i++)
        {
            Press(shop, "btn_test1");
        }
        Assert.Equal(["prd20", "prd21", "prd22", "prd23", "prd24"], Store.recommendation.Keys);

        Press(shop, "btn_test2");
        Press(shop, "btn_test2");
        Press(shop, "btn_test1");
        // Two removes take prd24 and prd23, and the next add brings prd23 back. The keys are
        // sorted first because a dictionary promises no order once entries have been removed.
        Assert.Equal(["prd20", "prd21", "prd22", "prd23"], Store.recommendation.Keys.Order(StringComparer.Ordinal));
        // Five adds, two removes and one more add make eight announcements, one for each change.
        Assert.Equal(8, changes);
    }

    [Fact]
    public void A_remove_on_an_empty_group_changes_nothing_and_announces_nothing()
    {
        var shop = LoadShop();
        // The avatar group holds nothing after loading, so the remove button has no product to
        // take and must not raise the event.
        int changes = 0;
        Store.OnChange += () => changes++;
        Press(shop, "btn_test4");
        Assert.Empty(Store.avatar);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void The_canned_shop_data_fills_the_store_at_start()
    {
        LoadShop();
        Assert.Equal(["NORMAL_01", "NORMAL_011"], Store.luckybox.Keys);
        Assert.Contains("COIN_01", Store.coin.Keys);
    }

    [Theory]
    [InlineData("grid/btn_testcase1", 1)]
    [InlineData("grid/btn_testcase2", 10)]
    public void A_draw_case_plays_the_result_sequence_with_results_that_differ_in_the_last_digit(string button, int count)
    {
        var shop = LoadShop();
        Press(shop, button);
        Host.Step(2);

        Assert.True(shop.lucky!.Node.ActiveSelf);
        // The index is appended as text: one draw gives only CHIP:1000000, ten draws run from
        // CHIP:1000000 to CHIP:1000009.
        Assert.Equal(Enumerable.Range(0, count).Select(i => "CHIP:100000" + i), shop.lucky.resultDatas);
    }

    [Fact]
    public void The_sign_in_button_uses_the_fixed_test_identity()
    {
        var shop = LoadShop();
        Press(shop, "btn_test11");
        Assert.Equal(TestShop.TestIdentity, WebServerManager.GetInstance()!.IdpUserId);
    }

    /// <summary>
    /// Text that is not a whole number, such as "12.5" or "many", is sent as 0, neither rounded nor
    /// held back. A minus sign is kept, so "-40" goes out as -40.
    /// </summary>
    [Theory]
    [InlineData("250", "CHIP_TO_SAFE", 250)]
    [InlineData("12.5", "COIN_TO_SAFE", 0)]
    [InlineData("many", "CHIP_TO_GAME", 0)]
    [InlineData("-40", "COIN_TO_GAME", -40)]
    public void A_safe_move_sends_the_typed_whole_number_or_zero(string typed, string move, long amount)
    {
        Host.LoadScene(TestSafebox.SceneName);
        Host.Step(2);
        var panel = Scenes.FindFirst<TestSafebox>()!;
        panel.inputVal = typed;
        panel.Move(move);
        Host.Step(2);

        var body = LastBody("ToS_SAFEBOX")!;
        Assert.Equal(move, (string?)body["move"]);
        Assert.Equal(amount, (long)body["amount"]!);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("77", "dev:77")]
    public void Auth_signs_in_as_the_typed_developer_id_and_an_empty_id_does_nothing(string id, string identity)
    {
        Host.LoadScene(TestSafebox.SceneName);
        Host.Step(2);
        var panel = Scenes.FindFirst<TestSafebox>()!;
        var web = WebServerManager.GetInstance()!;
        // Cleared first, so that in the empty id case an identity that is still empty proves that
        // Auth set nothing.
        web.IdpUserId = "";
        panel.player_id = id;
        panel.Auth();
        Assert.Equal(identity, web.IdpUserId);
        // The panel takes two fifths of the window width, rounded to a whole pixel: 1280 gives
        // 512.
        Assert.Equal((int)Math.Round(Cardlume.Engine.Screen.Width * 0.4f, MidpointRounding.ToEven), panel.width);
    }
}
