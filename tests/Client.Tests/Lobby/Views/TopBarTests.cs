/*
 * Checks the goods counter, the level gauge and the level tooltip of the lobby's top bar against
 * known tables. The constructor keeps the shared reward and VIP tables, puts small ones in their
 * place and only then enters the lobby; Dispose puts the kept tables back. Tests set the player's
 * level through SetLevel, click the level area and read texts and positions. The last test follows
 * how touches close the tooltip.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The lobby's top bar: goods, the level gauge and the level tooltip.</summary>
public sealed class TopBarTests : LobbyTest
{
    private readonly BonusData _bonus;
    /// <summary>
    /// Kept from before the constructor replaces the shared tables, for Dispose to restore.
    /// </summary>
    private readonly List<TableLevelReward> _levels;
    private readonly List<TableRowVip> _grades;

    public TopBarTests()
    {
        _bonus = WebServerData.GetInstance().bonusData;
        _levels = TableManager.GetInstance().TABLE_LEVEL_REWARD;
        _grades = TableManager.GetInstance().TABLE_VIP;
        var tables = TableManager.GetInstance();
        // Level n takes 1000 times n experience and rewards n vouchers, which keeps expected
        // numbers easy to work out. Level 37 takes 0, to test a gauge whose range is empty.
        tables.TABLE_LEVEL_REWARD = [.. Enumerable.Range(1, 100).Select(level => new TableLevelReward
        {
            ID = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            EXP = level == 37 ? 0 : 1000 * level,
            REWARD = "VOUCHER:" + level,
        })];
        tables.TABLE_VIP =
        [
            new() { ID = 0, NAME = "Newbie", REQUIRED_POINT = 0 },
            new() { ID = 1, NAME = "Bronze", REQUIRED_POINT = 1000 },
            new() { ID = 2, NAME = "Silver", REQUIRED_POINT = 10000 },
            new() { ID = 3, NAME = "Gold", REQUIRED_POINT = 50000 },
        ];
        EnterLobby();
    }

    private static LobbyTopUI_Tooltip Tooltip => LobbyTopUI_Tooltip.GetInstance()!;

    /// <summary>
    /// Feeds the values in under the keys of a server reply and steps once so that the bar can take
    /// them up.
    /// </summary>
    private void SetLevel(int level, int exp, int vip = 0, int points = 0)
    {
        _bonus.Init(new() { ["LV"] = level, ["LV_EXP"] = exp, ["VIP_LV"] = vip, ["VIP_POINT"] = points });
        Host.Step();
    }

    /// <summary>
    /// Level 5 takes 5000, so 2500 fills half. Level 37 would divide by zero and must give an empty
    /// gauge instead.
    /// </summary>
    [Theory]
    [InlineData(5, 2500, 0.5f)]
    [InlineData(37, 400, 0f)] // a level whose range is empty
    public void The_gauge_shows_the_share_of_the_levels_experience_and_the_number_follows_a_reply(int level, int exp, float gauge)
    {
        SetLevel(level, exp);

        Assert.Equal("Lv. " + level, Find("CC/TopUI/level/body/level_text").GetComponent<Text>()!.Content);
        Assert.Equal(gauge, Find("CC/TopUI/level/body/gague").GetComponent<Slider>()!.Value, 3);
    }

    [Fact]
    public void The_goods_counters_follow_the_player_store()
    {
        WebServerData.GetInstance().playerData.coin = 2_500_000;

        Assert.Equal("2.5M", Find("CC/TopUI/goods/coin/tf").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Below_the_highest_level_the_tooltip_shows_the_next_reward_and_the_experience_still_needed()
    {
        // Level 99 takes 99000, so with 1000 earned 98000 remain, and the reward shown is level
        // 100's 100 vouchers. The next grade starts at 10000 points, so 2500 leave 7500.
        SetLevel(99, 1000, vip: 1, points: 2500);

        Click(Find("CC/TopUI/level"));

        Assert.True(Tooltip.Node.ActiveSelf);
        Assert.True(Tooltip.voucher!.ActiveSelf);
        Assert.Equal("100", Tooltip.tf_voucher_cnt!.Content);
        Assert.Equal(-41f, Tooltip.tf_next_level!.Node.LocalPosition.Y, 1);
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_required_xp", "98000"), Tooltip.tf_next_level.Content);
        Assert.Equal("<color=#F009FF>2,500</color><size=16>/10,000p</size>", Tooltip.tf_vip_point!.Content);
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_next_vip_info", "7,500", "Sliver"), Tooltip.tf_vip_next_info!.Content);
        Assert.Equal("Bronze", Tooltip.tf_vip_name!.Content);
    }

    [Fact]
    public void At_the_highest_level_and_grade_the_tooltip_shows_the_maximum_texts_only()
    {
        // Level 100 and grade 3 are the last rows of their tables, so there is no next reward or
        // grade to show.
        SetLevel(100, 0, vip: 3, points: 64000);

        Click(Find("CC/TopUI/level"));

        Assert.False(Tooltip.voucher!.ActiveSelf);
        Assert.Equal(-16f, Tooltip.tf_next_level!.Node.LocalPosition.Y, 1);
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_level_max_info"), Tooltip.tf_next_level.Content);
        Assert.Equal("64,000", Tooltip.tf_vip_point!.Content);
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_vip_max_info"), Tooltip.tf_vip_next_info!.Content);
    }

    [Fact]
    public void The_next_touch_on_the_interface_closes_the_tooltip_a_moment_later_and_a_touch_beside_it_does_not()
    {
        Click(Find("CC/TopUI/level"));
        Assert.True(Tooltip.Node.ActiveSelf);

        // Takes the background and the slot list out of hit testing, so the press that follows
        // lands beside the interface instead of on it.
        Find("bg").GetComponent<Image>()!.RaycastTarget = false;
        Find("CC/panelSlot/list").GetComponent<Image>()!.RaycastTarget = false;
        Input.Press(700f, 76f);
        Host.Step(2);
        Input.Release();
        // Twelve steps at 60 a second are 0.2 s, longer than the 0.15 s in which a touch on the
        // interface closes the tooltip below.
        Host.Step(12);
        Assert.True(Tooltip.Node.ActiveSelf);

        Click(Find("CC/SideUI/tabs/tab_blackjack"));
        // Still open right after the click, since closing is delayed. The same click must also
        // reach the tab, which the panel check at the end confirms.
        Assert.True(Tooltip.Node.ActiveSelf);
        Host.StepSeconds(0.15);
        Assert.False(Tooltip.Node.ActiveSelf);
        Assert.True(Shown("CC/panelBlackjack"));
    }

    public override void Dispose()
    {
        // The tables belong to a shared instance, so leaving the small ones in place would carry
        // them into later tests.
        TableManager.GetInstance().TABLE_LEVEL_REWARD = _levels;
        TableManager.GetInstance().TABLE_VIP = _grades;
        base.Dispose();
    }
}
