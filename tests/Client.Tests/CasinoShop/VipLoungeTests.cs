/*
 * Opens the VIP lounge over the lobby and reads its texts, images and positions back from the node
 * tree. Expected values come from the four-grade table that ShopTest installs, so a change to that
 * table changes the numbers here. SetPlayer has to run before Open where a test depends on grade
 * or points, because the tests check what the lounge shows on opening. Tests that do not call it
 * see the base fixture's grade 0 and level 1.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The VIP lounge: the player's membership, the table of grades, its tabs and tooltips.</summary>
public sealed class VipLoungeTests : ShopTest
{
    private const string TabSound = "EffectLobbyPopupCheck";
    /// <summary>
    /// Ends in a slash because the tests append child paths to it directly.
    /// </summary>
    private const string Membership = "body/contents/my_membership/";

    public VipLoungeTests() => EnterLobby();

    /// <summary>
    /// Looks the popup up again on each read, so after a close and reopen it returns the instance
    /// now showing, and it throws when none is active.
    /// </summary>
    private static PopVipLounge Lounge => Shown<PopVipLounge>(PopVipLounge.TEMPLATE) ?? throw new InvalidOperationException("The lounge is not shown.");

    private PopVipLounge Open()
    {
        PopVipLounge.Create();
        // Two frames pass before the lounge is read or clicked.
        Host.Step(2);
        return Lounge;
    }

    /// <summary>
    /// Grade 1 with 12,000 points is measured against Sliver's 50,000, which leaves 38,000 to
    /// collect. Grade 3 is the last row of the table, so there is no target: the points stand alone
    /// and the top-grade message replaces the remainder. The percentages are the grade's
    /// PURCHASE_BONUS, 10 and 30.
    /// </summary>
    [Theory]
    [InlineData(1, 12_000, "<color=#FFFFFF>12,000</color><size=18>/50,000p</size>", "38,000p를 더 모으면 Sliver 등급", "+10%")]
    [InlineData(3, 250_000, "250,000", "최고 VIP 등급입니다!", "+30%")]
    public void The_membership_shows_the_grade_its_bonuses_and_what_the_next_grade_needs(int grade, int points, string shownPoints, string next, string bonus)
    {
        SetPlayer(grade, 1, points);

        var lounge = Open().Node;

        Assert.Equal((shownPoints, next), (TextOf(lounge, Membership + "02/point_num"), TextOf(lounge, Membership + "02/info")));
        // The purchase bonus appears twice, beside the level and in the benefit list, and both
        // have to match.
        Assert.Equal((bonus, bonus), (TextOf(lounge, Membership + "01/my_level/percent"), TextOf(lounge, Membership + "01/benefits/purchase_bonus/percent")));
        Assert.Equal(ShopArt.Grade(grade), lounge.Find(Membership + "01/my_level/img_grade")!.GetComponent<Image>()!.SpriteName);
        Assert.Equal(TableManager.GetInstance().TABLE_VIP[grade].NAME, TextOf(lounge, Membership + "01/my_level/name_grade/name_grade (1)"));
    }

    [Fact]
    public void The_join_month_is_that_of_the_devices_time_zone()
    {
        // The zone hook is static, so its old value is restored in the finally block to keep the
        // custom zone out of later tests.
        var zone = UtilHooks.LocalTimeZone;
        UtilHooks.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("ahead", TimeSpan.FromHours(5), "ahead", "ahead");
        Data.settingData.create_day = new DateTimeOffset(2024, 3, 2, 23, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        try
        {
            Assert.Equal("가입 2024년 3월", TextOf(Open().Node, Membership + "01/my_level/join_date"));
        }
        finally
        {
            UtilHooks.LocalTimeZone = zone;
        }
    }

    [Fact]
    public void The_benefit_table_writes_grade_0_into_its_last_text_and_marks_the_players_row()
    {
        SetPlayer(2, 1);
        var lounge = Open();
        Click(lounge.Node.Find("body/contents/tab/vip_benefits")!);
        const string table = "body/contents/vip_benefits/";

        // The texts run against the grades: grade 3 sits in "text", grade 2 in "text (1)" and
        // grade 0 in "text (3)". That is why 100,000 is read from the first and 0 from the last,
        // and why grade 2's values below come from "text (1)", with 1,500,000 shortened to 1.5M.
        Assert.Equal(("0", "100,000"), (TextOf(lounge.Node, table + "content/vip_point/text (3)"), TextOf(lounge.Node, table + "content/vip_point/text")));
        Assert.Equal(("+ 20 %", "+ 14 %", "1.5M"),
            (TextOf(lounge.Node, table + "content/purchase_bonus/text (1)"), TextOf(lounge.Node, table + "content/reward_bonus/text (1)"), TextOf(lounge.Node, table + "content/free_coin/text (1)")));
        // The marker's height follows the player's grade; 28 is the row of grade 2.
        Assert.Equal(28f, lounge.Node.Find(table + "mylevel")!.LocalPosition.Y);
        Assert.Equal("Sliver", TextOf(lounge.Node, table + "content/vip_level/sliver/text"));
    }

    [Fact]
    public void Reopening_the_lounge_shows_the_last_tab_again_without_the_tab_sound()
    {
        var lounge = Open();
        Click(lounge.Node.Find("body/contents/tab/vip_benefits")!);
        // The one sound of the real click is the baseline; the same count after reopening shows
        // that restoring the tab played nothing.
        Assert.Equal(1, Sounds.Count(TabSound));

        lounge.Close();
        Open();

        Assert.True(ShownAt(Lounge.Node, "body/contents/vip_benefits"));
        Assert.False(ShownAt(Lounge.Node, "body/contents/my_membership"));
        Assert.Equal(1, Sounds.Count(TabSound));
    }

    [Fact]
    public void Another_info_button_while_a_tooltip_shows_moves_the_tooltip_to_its_own_place_and_it_stays()
    {
        var lounge = Open();
        var tooltip = lounge.Node.Find(Membership + "Tooltip")!;
        Click(lounge.Node.Find(Membership + "01/benefits/purchase_bonus/icon")!);
        Assert.Equal((true, UIVipLoungeMembership.PurchaseTipPos), (tooltip.ActiveSelf, tooltip.LocalPosition));

        Click(lounge.Node.Find(Membership + "01/benefits/reward_bonus/icon")!);
        // Waits half a second after the second click, so a hide left over from the first tooltip
        // would show up as an inactive node here.
        Host.StepSeconds(0.5);

        Assert.Equal((true, UIVipLoungeMembership.RewardTipPos), (tooltip.ActiveSelf, tooltip.LocalPosition));
        // The bonus is 0% because the base fixture leaves the player at grade 0, whose
        // REWARD_BONUS is 0.
        Assert.Equal("보상 시 코인 0% 추가", TextOf(lounge.Node, Membership + "Tooltip/text"));
    }

    [Fact]
    public void The_lobbys_vip_badge_opens_the_lounge()
    {
        Click(Find("CC/TopUI/vip"));

        Assert.NotNull(Shown<PopVipLounge>(PopVipLounge.TEMPLATE));
    }
}
