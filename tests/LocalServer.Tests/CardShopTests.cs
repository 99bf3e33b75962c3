/*
 * Drives the card shop over the web API as one signed-in player and compares replies with what the
 * store holds afterwards. A test usually sets balances directly in the store, sends a purchase or
 * a move, then checks the reply's class name, its blocks and the resulting goods. Refusals arrive
 * as ToC_ERROR with a code, and the tests also check that balances did not move. Membership times
 * are measured with the server's own clock.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The stand-in's card lobby shop: what the shop block lists, what a purchase charges and credits, lucky boxes and
/// the avatar draw drawn from the published odds, memberships and the boxes they open, and the safe and passbook,
/// whose moves keep every coin and chip somewhere and never go below zero or past the safe's limit.
/// </summary>
public sealed class CardShopTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    /// <summary>
    /// xUnit creates a new instance for each test and awaits this before the test body. The order
    /// matters: the client needs the started server's address, and UserId is there only once the
    /// client has entered.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:cardshopper");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    /// <summary>
    /// Reads the balance from the store and not from a reply, so a test can catch a reply that
    /// disagrees with what was saved.
    /// </summary>
    private long Goods(GoodsKind kind) => Store.Goods.GetGoods(UserId, kind);

    /// <summary>
    /// Takes type and price from the shop's own table, so a purchase sent this way is not refused
    /// over a stale price. An id missing from the table fails right here with a null reference,
    /// before a request is sent.
    /// </summary>
    private Task<(string ClassName, JsonObject Json)> Buy(string productId)
    {
        var product = CardShop.Find(productId)!;
        return _client.SessionAsync("ToS_PURCHASE_PRODUCT",
            $"\"productType\":\"{product.Type}\",\"productId\":\"{productId}\",\"price\":\"{product.Price}\",\"options\":null");
    }

    /// <summary>
    /// Passes the move name and amount on unchecked, so that unknown moves and negative amounts
    /// reach the server.
    /// </summary>
    private Task<(string ClassName, JsonObject Json)> Move(string move, long amount) =>
        _client.SessionAsync("ToS_SAFEBOX", $"\"move\":\"{move}\",\"amount\":{amount}");

    private static List<string> Results(JsonObject reply) => [.. reply["resultDatas"]!.AsArray().Select(static result => (string)result!)];

    /// <summary>
    /// Works for refusals only: a successful reply has no error popup, and reading it this way
    /// would throw.
    /// </summary>
    private static string Code(JsonObject reply) => (string)reply["errorPopup"]!["options"]!["CODE"]!;

    [Fact]
    public async Task The_shop_block_lists_every_card_group_beside_the_casino_groups()
    {
        // Data type 256 asks for the shop block alone.
        var (_, reply) = await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":256");
        var shop = reply["C_ShopData"]!.AsObject();

        foreach (var group in CardShop.Groups)
        {
            Assert.True(shop.ContainsKey(group), group);
        }
        Assert.True(shop.ContainsKey(Shop.Coin));
        JsonExpect.Holds(reply, "C_ShopData.LUCKYBOX.NORMAL_011.price=\"RUBY:10\"", "C_ShopData.MEMBERSHIP.cl_membership_gold_cash.type=\"STORE\"");
    }

    [Fact]
    public async Task A_goods_product_charges_its_price_and_credits_its_reward_in_the_player_block()
    {
        // Read before the purchase because the starting coins are whatever a new player is given.
        // The rubies need no such reading: the check for exactly 110 afterwards relies on the
        // player starting with none.
        var coins = Goods(GoodsKind.Coin);

        var (name, reply) = await Buy("cl_ruby_110");

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        Assert.Equal(["RUBY:110"], Results(reply));
        Assert.Equal((coins - 1_000_000, 110L), (Goods(GoodsKind.Coin), Goods(GoodsKind.Ruby)));
        JsonExpect.Holds(reply, "C_PlayerData.RUBY=\"GAME:110\"");
    }

    [Fact]
    public async Task A_ten_draw_gives_eleven_results_from_the_boxs_odds_the_last_a_bonus_and_credits_what_they_name()
    {
        // Exactly the price of the draw, RUBY:10, so the charge leaves zero and the rubies held
        // afterwards are purely what was won.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 10);
        var before = Store.Goods.GetAllGoods(UserId);

        var (name, reply) = await Buy("NORMAL_011");

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        var results = Results(reply);
        Assert.Equal(11, results.Count);
        Assert.All(results.Take(10), result => Assert.DoesNotContain("@FREE", result, StringComparison.Ordinal));
        Assert.EndsWith("@FREE", results[10], StringComparison.Ordinal);
        var odds = CardShopOdds.NormalBox.Select(outcome => outcome.Reward).ToHashSet();
        Assert.All(results, result => Assert.Contains(result.Replace("@FREE", "", StringComparison.Ordinal), odds));
        // Joins the results into one goods text and parses it into changes, which are then added
        // up by kind. A kind won several times in one draw is thereby counted in full.
        var won = GoodsText.Parse(string.Join(",", results.Select(result => result.Replace("@FREE", "", StringComparison.Ordinal))))!;
        var after = Store.Goods.GetAllGoods(UserId);
        foreach (var kind in new[] { GoodsKind.Coin, GoodsKind.Chip })
        {
            Assert.Equal(before[kind] + won.Where(change => change.Kind == kind).Sum(change => change.Delta), after[kind]);
        }
        // There is no starting balance in this sum, unlike for coins and chips, because the price
        // used up all ten rubies.
        Assert.Equal(won.Where(change => change.Kind == GoodsKind.Ruby).Sum(change => change.Delta), after[GoodsKind.Ruby]);
    }

    [Fact]
    public async Task Draws_follow_the_published_weights()
    {
        // ToDictionary throws on a repeated key, so this also requires that no two outcomes of the
        // box name the same reward.
        var counts = CardShopOdds.NormalBox.ToDictionary(outcome => outcome.Reward, _ => 0);
        var total = CardShopOdds.Total(CardShopOdds.NormalBox);
        // Tries every possible roll once instead of sampling at random. An outcome of weight 3
        // must then be picked exactly three times, and the test cannot fail by chance.
        for (int roll = 0; roll < total; roll++)
        {
            counts[CardShopOdds.Pick(CardShopOdds.NormalBox, roll)]++;
        }

        // Compares by position: the dictionary was filled in the order of the odds and nothing is
        // removed from it, so its values come out in that order.
        Assert.Equal(CardShopOdds.NormalBox.Select(outcome => outcome.Weight), counts.Values);
        // Rolls run from 0 to total - 1, and the total itself is already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => CardShopOdds.Pick(CardShopOdds.NormalBox, total));
        // Nothing here is awaited otherwise; this line lets the method keep its async signature.
        await Task.CompletedTask;
    }

    [Fact]
    public async Task Too_few_rubies_refuse_a_draw_and_change_nothing()
    {
        // One ruby below the price of 10, the nearest balance that must be refused.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 9);
        var before = Store.Goods.GetAllGoods(UserId);

        var (name, reply) = await Buy("NORMAL_011");

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal("NOT_ENOUGH_GOODS", Code(reply));
        // Compares all goods, not just rubies, so a refused draw that still credited a prize would
        // show up.
        Assert.Equal(before, Store.Goods.GetAllGoods(UserId));
    }

    [Fact]
    public async Task The_free_pick_is_taken_once_a_day_and_is_then_listed_hidden()
    {
        var (first, _) = await Buy("NORMAL_FREE");
        var (second, refusal) = await Buy("NORMAL_FREE");
        // The shop is asked for after the pick is used, since its listing depends on the player:
        // order -1 marks the entry as hidden.
        var (_, shop) = await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":256");

        Assert.Equal(("ToC_PURCHASE_PRODUCT", "ToC_ERROR"), (first, second));
        Assert.Equal(CardShopHandlers.FreePickTaken, Code(refusal));
        Assert.Equal("오늘의 무료 뽑기를 이미 했습니다.", (string?)refusal["errorPopup"]!["text"]);
        JsonExpect.Holds(shop, "C_ShopData.LUCKYBOX.NORMAL_FREE.order=-1");
    }

    [Fact]
    public async Task A_members_box_opens_only_after_a_membership_bought_with_rubies()
    {
        // Has to cover both the membership and the box. The first attempt is made with all 53
        // rubies in hand, so what it lacks is the membership and not the price.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 53);

        var (refused, refusal) = await Buy("MEMBER_01");
        var (bought, membership) = await Buy("cl_membership_gold_ruby");
        var (drawn, draw) = await Buy("MEMBER_01");

        Assert.Equal(("ToC_ERROR", "ToC_PURCHASE_PRODUCT", "ToC_PURCHASE_PRODUCT"), (refused, bought, drawn));
        Assert.Equal(CardShopHandlers.MembersOnly, Code(refusal));
        JsonExpect.Holds(membership, "C_MembershipPlan.type=\"GOLD\"", $"C_MembershipPlan.leftSec={CardShop.MembershipDays * 86_400}");
        Assert.Single(Results(draw));
        Assert.Equal("GOLD", CardShopState.MembershipGrade(Store, UserId, _server.Clock.GetUtcNow()));
    }

    [Theory]
    [InlineData("cl_membership_gold_ruby", "GOLD")]
    [InlineData("cl_membership_premium_ruby", "PREMIUM")]
    [InlineData("cl_membership_gold_cash", "GOLD")]
    [InlineData("cl_membership_premium_cash", "PREMIUM")]
    public async Task A_membership_bought_with_rubies_or_money_gives_its_grade_and_tells_what_it_brought(string productId, string grade)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);
        var rubies = Goods(GoodsKind.Ruby);
        // The product's type decides the route: store products are paid for on the payment page,
        // the others are charged in rubies by a plain purchase.
        var byStore = CardShop.Find(productId)!.Type == Shop.StoreType;

        JsonObject reply;
        if (byStore)
        {
            // Money takes three steps in fixed order: the check returns the payment page, posting
            // to the page approves the payment, and the pay request names that page to receive the
            // product.
            var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{productId}\"");
            Assert.Equal("ToC_CHECK_STOREPRODUCT", check.ClassName);
            var page = (string)check.Json["userToken"]!;
            using (var browser = new HttpClient())
            {
                (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
            }
            (var paid, reply) = await _client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + new JsonObject { ["paymentPage"] = page }.ToJsonString());
            Assert.Equal("ToC_PAY_STOREPRODUCT", paid);
            // Nothing to count up: the purchase-complete popup names no goods.
            var popup = Assert.Single(reply["C_PopupList"]!.AsArray())!;
            Assert.Equal(("구매 완료", null), ((string?)popup["title"], popup["options"]));
            // The player holds 100 rubies on this route too, so an unchanged balance shows that
            // paying with money did not charge them as well.
            Assert.Equal(rubies, Goods(GoodsKind.Ruby));
        }
        else
        {
            (_, reply) = await Buy(productId);
            // The client tells a purchase complete when its reply names what it brought.
            Assert.Equal([CardShopHandlers.MembershipResult(grade)], Results(reply));
            Assert.True(Goods(GoodsKind.Ruby) < rubies);
        }

        JsonExpect.Holds(reply, $"C_MembershipPlan.type=\"{grade}\"", $"C_MembershipPlan.leftSec={CardShop.MembershipDays * 86_400}");
        Assert.Equal(grade, CardShopState.MembershipGrade(Store, UserId, _server.Clock.GetUtcNow()));
    }

    [Fact]
    public async Task A_membership_bought_again_extends_the_running_one_and_ends_after_its_days()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);
        // Taken before the first purchase, as the running time of both memberships is counted from
        // here.
        var start = _server.Clock.GetUtcNow();
        await Buy("cl_membership_gold_ruby");
        await Buy("cl_membership_gold_ruby");

        var (_, refresh) = await _client.SessionAsync("ToS_REFRESH_EXPIRED_ITEM", "\"itemType\":\"MEMBERSHIP\"");

        // Two purchases add up to twice the days, to the exact second. That relies on the server
        // clock standing still between the purchases and the refresh.
        JsonExpect.Holds(refresh, "itemType=\"MEMBERSHIP\"", "C_MembershipPlan.type=\"GOLD\"", $"C_MembershipPlan.leftSec={2 * CardShop.MembershipDays * 86_400}");
        var end = start.AddDays(2 * CardShop.MembershipDays);
        // The end is exclusive: one second earlier the grade is still GOLD, at the end itself it
        // is NONE.
        Assert.Equal("GOLD", CardShopState.MembershipGrade(Store, UserId, end.AddSeconds(-1)));
        Assert.Equal("NONE", CardShopState.MembershipGrade(Store, UserId, end));
    }

    [Fact]
    public async Task An_avatar_draw_gives_an_avatar_for_its_days_and_a_ruby_companion()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 5);

        var (_, reply) = await Buy("cl_avatar_draw");

        var results = Results(reply);
        Assert.Equal(2, results.Count);
        // A result reads "AVATAR:", the avatar's id, "*" and its term. Cutting the prefix leaves
        // the text as the odds table spells it, and splitting at "*" leaves the bare id.
        var avatar = results[0]["AVATAR:".Length..].Split('*')[0];
        Assert.Contains(results[0]["AVATAR:".Length..], CardShopOdds.Avatars.Select(outcome => outcome.Reward));
        Assert.Contains(results[1], CardShopOdds.AvatarCompanions.Select(outcome => outcome.Reward));
        Assert.True(reply["C_AvatarData"]!.AsObject().ContainsKey(avatar));
        // Putting the avatar on shows that it was really granted and not just named in the reply.
        var (changed, _) = await _client.SessionAsync("ToS_CHANGE_SETTING", $"\"changeSettingDatas\":{{\"AVATAR\":\"{avatar}\"}}");
        Assert.Equal("ToC_CHANGE_SETTING", changed);
    }

    /// <summary>
    /// The refused amounts sit just past a limit: 500,001 of 500,000 held, 300,001 of 300,000
    /// stored. In the third case the player has the coins, but 9,999,900,000 + 200,000 would pass
    /// the safe's limit of 10,000,000,000.
    /// </summary>
    public static TheoryData<string, long, long, long, string> SafeMoves() => new()
    {
        // move, coins held, coins in the safe before; amount; what the reply is
        { "COIN_TO_SAFE", 500_000, 0, 200_000, "ToC_SAFEBOX" },
        { "COIN_TO_SAFE", 500_000, 0, 500_001, "ToC_ERROR" },
        { "COIN_TO_SAFE", 500_000, 9_999_900_000, 200_000, "ToC_ERROR" },
        { "COIN_TO_GAME", 0, 300_000, 300_000, "ToC_SAFEBOX" },
        { "COIN_TO_GAME", 0, 300_000, 300_001, "ToC_ERROR" },
        { "COIN_TO_GAME", 0, 300_000, -5, "ToC_ERROR" },
        { "COIN_TO_NOWHERE", 500_000, 0, 5, "ToC_ERROR" },
    };

    [Theory]
    [MemberData(nameof(SafeMoves))]
    public async Task A_coin_safe_move_keeps_every_coin_within_the_balance_and_the_limit(string move, long held, long safe, long amount, string answer)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, held);
        // The safe's content is kept as text in the player's state, apart from the goods, so both
        // sides have to be set up separately.
        Store.State.SetState(UserId, CardShopState.CoinSafe, safe.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var (name, reply) = await Move(move, amount);

        Assert.Equal(answer, name);
        // Signed from the player's side: positive into the safe, negative out of it, zero when
        // refused. Moving 200,000 of 500,000 in leaves 300,000 held and 200,000 stored, and the
        // sum stays 500,000 either way.
        var moved = name == "ToC_SAFEBOX" ? (move == "COIN_TO_SAFE" ? amount : -amount) : 0;
        Assert.Equal((held - moved, safe + moved), (Goods(GoodsKind.Coin), CardShopState.Stored(Store, UserId, CardShopState.CoinSafe)));
        if (name == "ToC_SAFEBOX")
        {
            JsonExpect.Holds(reply, $"C_PlayerData.SAFEBOX=\"CHIP:0,CHIPMAX:10000000000000,COIN:{safe + moved},COINMAX:10000000000\"");
        }
    }

    [Fact]
    public async Task Coins_held_at_a_table_are_not_spendable_into_the_safe()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 400_000);
        Store.Goods.SetGoods(UserId, GoodsKind.Chip, 7_000);
        Store.State.SetState(UserId, CardShopState.ChipSafe, "0");
        var claim = Store.Seats.ClaimSeat(UserId, new TableSeat("Holdem", "HD01", 1), 0, 0);
        // The seat ties up the whole balance, so even a single coin is too much for the safe,
        // although the goods still list 400,000. Chips are not tied up, and their move goes
        // through.
        Assert.Equal(400_000, claim.Held);

        var (name, _) = await Move("COIN_TO_SAFE", 1);
        var (chips, _) = await Move("CHIP_TO_SAFE", 7_000);

        Assert.Equal(("ToC_ERROR", "ToC_SAFEBOX"), (name, chips));
        Assert.Equal(7_000, CardShopState.Stored(Store, UserId, CardShopState.ChipSafe));
    }

    [Fact]
    public async Task The_passbook_pays_out_into_the_coins_no_more_than_it_holds()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 1_000);
        Store.State.SetState(UserId, PlayerKeys.Rakeback, "5000");

        var (paid, reply) = await _client.SessionAsync("ToS_WITHDRAW_RAKEBACK_COIN", "\"amountWithdrawCoin\":4000");
        // One more than the 1,000 left after the first withdrawal. The final figures show that
        // this refused request took nothing: 1,000 + 4,000 coins in hand and 1,000 still in the
        // passbook.
        var (over, _) = await _client.SessionAsync("ToS_WITHDRAW_RAKEBACK_COIN", "\"amountWithdrawCoin\":1001");

        Assert.Equal(("ToC_WITHDRAW_RAKEBACK_COIN", "ToC_ERROR"), (paid, over));
        Assert.Equal((5_000L, 1_000L), (Goods(GoodsKind.Coin), CardShopState.Stored(Store, UserId, PlayerKeys.Rakeback)));
        JsonExpect.Holds(reply, "C_PlayerData.RAKEBACK=\"COIN:1000\"");
    }
}
