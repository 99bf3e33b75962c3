/*
 * Checks the membership page by writing a membership straight into the shared store, opening the
 * bag on its tab and letting simulated time run. The refresh tests can an answer before opening,
 * then count the refresh requests before and after a deadline passes. What the answer holds
 * matters as much as the request: it replaces the deadlines the page watches, and so decides
 * whether another request follows. The shop shortcut is captured through a static hook instead of
 * being followed.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The bag's membership page over the membership store: the empty page's way to the shop, the row's countdowns, and
/// when the page asks the server to refresh the membership (at the renewal, else at the end, and a lapsed one once).
/// </summary>
public sealed class MembershipPageTests : CardBagTest
{
    /// <summary>
    /// Fresh for each test, since xUnit builds a new instance per case; the constructor points the
    /// static hook at this list.
    /// </summary>
    private readonly List<string> _shortcuts = [];

    public MembershipPageTests() => ProductPopupHooks.SetShopShortcut = _shortcuts.Add;

    /// <summary>
    /// Null seconds mean that the deadline is absent: no renewal ahead, or no time left at all.
    /// </summary>
    private static void Hold(string grade, long? leftSec, long? renewSec) =>
        WebServerData.GetInstance().membershipPlanData.Init(new P_Membership { type = grade, leftSec = leftSec, renewSec = renewSec });

    private void AnswerRefresh(string grade, long? leftSec = null, long? renewSec = null)
    {
        // A null time leaves its key out of the reply instead of sending a JSON null.
        var plan = new JsonObject { ["type"] = grade };
        if (leftSec is { } left)
        {
            plan["leftSec"] = left;
        }
        if (renewSec is { } renew)
        {
            plan["renewSec"] = renew;
        }
        Reply("ToS_REFRESH_EXPIRED_ITEM", "ToC_REFRESH_EXPIRED_ITEM|" + new JsonObject { ["itemType"] = "MEMBERSHIP", ["C_MembershipPlan"] = plan }.ToJsonString());
    }

    [Fact]
    public void Without_a_membership_only_the_empty_page_shows_and_its_button_opens_the_shops_membership_tab_once()
    {
        Hold("NONE", null, null);
        OpenBag("04_membership");
        // Leaving the tab and coming back shows the page a second time. If each showing added
        // another click handler, the single press below would record two shortcuts.
        Click(Popup.Find("bag/tab/01_mail")!);
        Click(Popup.Find("bag/tab/04_membership")!);
        Host.Step(4);
        var page = Page("UiInboxMembership");
        Assert.Equal((true, false, false), (page.Find("NoData")!.ActiveSelf, page.Find("Scroll View")!.ActiveSelf, page.Find("tf_Info")!.ActiveSelf));

        Click(page.Find("NoData/btnGoMembership")!);
        Host.Step(30);

        Assert.Equal(["MEMBERSHIP"], _shortcuts);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void A_membership_row_shows_its_grade_and_counts_down_to_its_end_and_its_renewal()
    {
        // Half a minute over whole days and hours, so that the frames the page takes do not change the shown minute.
        Hold("GOLD", 30 * 86400 + 30, 7200 + 30);
        OpenBag("04_membership");
        var row = Page("UiInboxMembership").Find("Scroll View/Viewport/Content/MyMembership")!;

        Assert.Equal(LocalizingManager.GetStr("membership_grade_gold"), TextAt(row, "name"));
        Assert.Equal(StringUtil.GetTimeShortString(TimeSpan.FromDays(30).Ticks), TextAt(row, "time/val"));
        Assert.Equal(LocalizingManager.GetStr("membership_reward_remain_time2", StringUtil.GetTimeShortString(TimeSpan.FromHours(2).Ticks)), TextAt(row, "timeRemaining/tf_TimeRemain"));
        // Both deadlines are still far ahead, so merely opening the page must not ask the server.
        Assert.Equal(0, Count("ToS_REFRESH_EXPIRED_ITEM"));
    }

    /// <summary>The row's picture is the held grade's membership card, a picture without a word, not a plate reading "VIP".</summary>
    [Theory]
    [InlineData("GOLD", "01_textures/shop/membership_gold")]
    [InlineData("PREMIUM", "01_textures/shop/membership_premium")]
    public void A_membership_row_shows_the_card_of_its_grade(string grade, string picture)
    {
        Hold(grade, 30 * 86400, 7200);
        OpenBag("04_membership");
        var row = Page("UiInboxMembership").Find("Scroll View/Viewport/Content/MyMembership")!;

        var image = row.Find("image")!;
        Assert.Equal(picture, image.GetComponent<Cardlume.Engine.Image>()!.SpriteName);
        // Ties the picture to the shop's own classification, so that a renamed sprite which the
        // shop no longer takes for a membership card fails here.
        Assert.Equal(Cardlume.CasinoShop.ShopArt.ProductLook.Membership, Cardlume.CasinoShop.ShopArt.LookOf(picture));
        Assert.Empty(image.GetComponentsInChildren<Cardlume.Engine.Text>());
    }

    [Fact]
    public void The_renewal_asks_for_one_refresh()
    {
        Hold("GOLD", 30 * 86400, 3);
        // The answer moves the renewal a day ahead and takes the three elapsed seconds off the
        // end. With the new deadline out of reach, the further three seconds below must leave the
        // count at one.
        AnswerRefresh("GOLD", 30 * 86400 - 3, 86400);
        OpenBag("04_membership");
        Assert.Equal(0, Count("ToS_REFRESH_EXPIRED_ITEM"));

        Host.StepSeconds(3.5);

        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
        Assert.Equal("MEMBERSHIP", (string?)LastBody("ToS_REFRESH_EXPIRED_ITEM")!["itemType"]);
        Host.StepSeconds(3);
        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
    }

    [Fact]
    public void A_membership_whose_renewal_has_passed_waits_for_its_end_before_asking()
    {
        // Five seconds to the end and no renewal: at 4 seconds nothing may be asked, at 5.5 the
        // end has passed and one request is due. The answer NONE then brings up the empty look.
        Hold("GOLD", 5, null);
        AnswerRefresh("NONE");
        OpenBag("04_membership");

        Host.StepSeconds(4);
        Assert.Equal(0, Count("ToS_REFRESH_EXPIRED_ITEM"));
        Host.StepSeconds(1.5);

        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
        Assert.True(Page("UiInboxMembership").Find("NoData")!.ActiveSelf);
    }

    [Fact]
    public void A_lapsed_membership_the_server_leaves_as_it_is_is_asked_about_once_not_every_frame()
    {
        Hold("GOLD", null, null);
        // The answer has no times either, so the membership looks just as lapsed after it as
        // before. A page that went by the store alone would ask again on each of the 60 frames.
        AnswerRefresh("GOLD");

        OpenBag("04_membership");
        Host.Step(60);

        Assert.Equal(1, Count("ToS_REFRESH_EXPIRED_ITEM"));
    }
}
