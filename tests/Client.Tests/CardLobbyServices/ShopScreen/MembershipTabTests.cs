/*
 * Checks how the shop's membership page spreads four products over its gold and premium panels,
 * and what a gold member sees there. Enter puts a group in the shop store, points the shortcut at
 * the membership tab and opens the shop, so the store must be filled before the page is built. The
 * membership plan lives in the shared WebServerData, so Dispose sets it back to NONE before the
 * base class cleans up.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.ShopScreen;

public sealed class MembershipTabTests : ShopTest
{
    /// <summary>
    /// Listed out of order on purpose of the sort: by rising order the keys run gold_cash,
    /// gold_ruby, premium_cash, premium_ruby, which is cash then ruby for gold and the same for
    /// premium.
    /// </summary>
    private static readonly Dictionary<string, P_Product> Four = new()
    {
        ["premium_ruby"] = Product("Premium", "RUBY:100", 4),
        ["gold_cash"] = Product("Gold", "CASH:17000", 1),
        ["premium_cash"] = Product("Premium", "CASH:33000", 3),
        ["gold_ruby"] = Product("Gold", "RUBY:1500", 2),
    };

    private UIShopTabMembership Enter(Dictionary<string, P_Product> group)
    {
        // Builds a new dictionary, so adding or removing entries in the store does not alter the
        // static Four.
        ShopStore.membership = new(group);
        SceneShop.strShortcut = "MEMBERSHIP";
        EnterShop();
        return Shop("pages/membership").GetComponent<UIShopTabMembership>()!;
    }

    public override void Dispose()
    {
        Data.membershipPlanData.Init(new P_Membership { type = "NONE" });
        base.Dispose();
    }

    [Fact]
    public void Four_products_fill_gold_then_premium_by_rising_order_with_their_prices_and_notes()
    {
        var tab = Enter(Four);

        var gold = tab.membership_Gold!;
        Assert.Equal(("gold_ruby", "gold_cash"), (gold.id_productRuby, gold.id_productMoney));
        Assert.Equal(("premium_ruby", "premium_cash"), (tab.membership_Premium!.id_productRuby, tab.membership_Premium.id_productMoney));
        // The two prices are formatted differently: RUBY:1500 shows as bare digits, CASH:17000
        // with a thousands separator and the currency sign.
        Assert.Equal(("1500", "17,000원"), (gold.lbRuby!.Content, gold.lbMoney!.Content));
        Assert.Equal(LocalizingManager.GetStr("membership_30day_ruby_info"), gold.tfRubyInfo!.Content);
        Assert.False(gold.tf_Time!.Node.ActiveSelf);
    }

    [Fact]
    public void Three_products_leave_the_panels_as_they_were()
    {
        // Both gold products are still there, yet gold stays empty too: with fewer than four
        // products neither panel is to be filled.
        var tab = Enter(Four.Where(static entry => entry.Key != "premium_ruby").ToDictionary());

        Assert.Equal("", tab.membership_Gold!.id_productRuby);
    }

    [Fact]
    public void A_gold_member_sees_the_time_left_on_gold_and_is_asked_to_extend()
    {
        Data.membershipPlanData.Init(new P_Membership { type = "GOLD", leftSec = 3_600 });
        // Enough for premium_ruby, which costs 100, so the press leads to the confirmation.
        Player.ruby = 5_000;
        var tab = Enter(Four);
        Host.Step(2);

        Assert.True(tab.membership_Gold!.tf_Time!.Node.ActiveSelf);
        // Compares just the beginning, since the time left follows the fixed text.
        Assert.StartsWith(LocalizingManager.GetStr("membership_ruby_remain_info"), tab.membership_Gold.tf_Time.Content, StringComparison.Ordinal);
        Assert.False(tab.membership_Premium!.tf_Time!.Node.ActiveSelf);
        tab.membership_Premium.btnBuyRuby!.Press();
        Assert.Equal(LocalizingManager.GetStr("membership_extend_ruby_purchase_msg"), Confirm()!.tf_msg!.Content);
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);
        Assert.Equal("premium_ruby", (string?)LastBody("ToS_PURCHASE_PRODUCT")!["productId"]);
    }
}
