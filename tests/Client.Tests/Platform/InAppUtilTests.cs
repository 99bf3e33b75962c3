/*
 * Checks which purchase text a product's options select, and whether the price check lets a
 * registered client pass. The product is put into the shared shop data, so Dispose takes it out
 * again.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

public sealed class InAppUtilTests : HostTest
{
    /// <summary>
    /// CODE outranks CONDITION: the first row has both and gets the first-purchase text. An unknown
    /// condition such as YEARLY, or no options at all, falls back to the plain text.
    /// </summary>
    public static TheoryData<Dictionary<string, string>?, string> Messages => new()
    {
        { new() { ["CODE"] = "A1", ["CONDITION"] = "DAILY" }, "purchase_msg_first" },
        { new() { ["CONDITION"] = "DAILY" }, "purchase_msg_daily" },
        { new() { ["CONDITION"] = "WEEKLY" }, "purchase_msg_weekly" },
        { new() { ["CONDITION"] = "MONTHLY" }, "purchase_msg_monthly" },
        { new() { ["CONDITION"] = "YEARLY" }, "purchase_msg" },
        { null, "purchase_msg" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_purchase_text_follows_the_products_options(Dictionary<string, string>? options, string key)
    {
        WebServerData.GetInstance().shopDatas.voucher["voucher_10"] = new P_Product { opts = options };

        Assert.Equal(LocalizingManager.GetStr(key), InAppUtil.GetPopupMessage("voucher_10"));
        // A product that is not in the shop gets the plain text and does not fail.
        Assert.Equal(LocalizingManager.GetStr("purchase_msg"), InAppUtil.GetPopupMessage("no_such_product"));
    }

    [Theory]
    [InlineData("FREE:5", true)]
    [InlineData("CASH:1", false)]
    public void The_product_hand_off_checks_prices_through_the_web_session_once_registered(string price, bool passes)
    {
        // Registration comes first, since the check is made through the web session.
        TestClient.Register();

        Assert.Equal(passes, ProductPopupHooks.CheckAssets(price, false, null));
    }

    public override void Dispose()
    {
        WebServerData.GetInstance().shopDatas.voucher.Remove("voucher_10");
        base.Dispose();
    }
}
