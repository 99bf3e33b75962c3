/*
 * Checks the read-only questions the lobby stores answer by joining player state with table rows.
 * Each test fills the TestHub's tables by hand, sets the player's state through Init where it
 * matters, and then queries the store or a static look-up. Missing rows and unusable reward
 * amounts mostly lead to null, zero or empty text, while a level id that is not a number throws.
 * The mission game names are the exception in set-up, since they need a headless host and depend
 * on which table definitions are registered.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

/// <summary>The stores' look-ups into the data tables: levels, VIP grades, avatars and missions.</summary>
public class LobbyQueriesTests
{
    /// <summary>
    /// Rows 1 and 2 are regular. Row 3 has no experience goal and a reward without an amount, and
    /// row 4 has an amount that is not a number, so one table serves the normal and the broken
    /// cases.
    /// </summary>
    private static TestHub WithLevels()
    {
        var test = new TestHub();
        test.Tables.TABLE_LEVEL_REWARD =
        [
            new() { ID = "1", EXP = 1000, REWARD = "CHIP:100000" },
            new() { ID = "2", EXP = 2000, REWARD = "CHIP:200000" },
            new() { ID = "3", EXP = 0, REWARD = "CHIP" },
            new() { ID = "4", EXP = 4000, REWARD = "CHIP:lots" },
        ];
        return test;
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 2000)]
    [InlineData(4, 4000)]
    [InlineData(0, null)]
    [InlineData(9, null)]
    public void The_level_row_is_the_one_whose_id_reads_as_the_level(int level, int? exp)
    {
        var bonus = WithLevels().Hub.bonusData;

        // The null-conditional lets a missing row, as for levels 0 and 9, compare as null instead
        // of throwing.
        Assert.Equal(exp, bonus.GetLevelTable(level)?.EXP);
    }

    [Fact]
    public void A_level_id_that_is_not_a_number_is_a_table_fault()
    {
        var test = new TestHub();
        test.Tables.TABLE_LEVEL_REWARD = [new() { ID = "one", EXP = 10 }];

        // The id is parsed during the search, so a bad id is not skipped as a mismatch but stops
        // the look-up.
        Assert.Throws<FormatException>(() => test.Hub.bonusData.GetLevelTable(1));
    }

    [Theory]
    [InlineData(1, 250, 0.25f)]
    [InlineData(2, 500, 0.25f)]
    [InlineData(3, 10, 0f)] // a row with no experience to reach
    [InlineData(4, 100, 0f)] // the row exists but the level is not below the row count
    [InlineData(0, 5, 0f)] // no row
    public void Level_progress_is_the_experience_over_the_level_rows_exp(int level, int exp, float expected)
    {
        var bonus = WithLevels().Hub.bonusData;
        bonus.Init(new() { ["LV"] = level, ["LV_EXP"] = exp });

        // Level 1 with 250 of 1000 gives 0.25. Level 4 would give 100 / 4000 = 0.025 by its row,
        // but with four rows it counts as the top level and gives 0.
        Assert.Equal(expected, bonus.GetNextLevelPercent());
    }

    [Theory]
    [InlineData(0, 100000)]
    [InlineData(1, 200000)]
    [InlineData(2, 0)] // the next row's reward has no amount
    [InlineData(3, 0)] // the next row's amount is not a number
    [InlineData(8, 0)] // no next row
    public void The_next_level_reward_is_the_amount_of_the_next_levels_row(int level, long expected)
    {
        var bonus = WithLevels().Hub.bonusData;
        bonus.Init(new() { ["LV"] = level });

        // The row read is level + 1: level 0 takes row 1 and its 100000, and level 3 meets the
        // unreadable "lots" of row 4.
        Assert.Equal(expected, bonus.GetNextLevelUpReward());
    }

    [Theory]
    [InlineData(0, 250, 0.25f)]
    [InlineData(1, 2500, 0.5f)]
    [InlineData(2, 0, 0f)] // the next grade asks for no points
    [InlineData(3, 5, 0f)] // no next grade
    public void Vip_progress_is_the_points_over_the_next_grades_requirement(int grade, int points, float expected)
    {
        var test = new TestHub();
        test.Tables.TABLE_VIP =
        [
            new() { ID = 0, REQUIRED_POINT = 0 },
            new() { ID = 1, REQUIRED_POINT = 1000 },
            new() { ID = 2, REQUIRED_POINT = 5000 },
            new() { ID = 3, REQUIRED_POINT = 0 },
        ];
        var bonus = test.Hub.bonusData;
        bonus.Init(new() { ["VIP_LV"] = grade, ["VIP_POINT"] = points });

        // The requirement comes from the grade above: grade 1 with 2500 points is measured against
        // grade 2's 5000, which gives 0.5.
        Assert.Equal(expected, bonus.GetNextVipPercent());
        Assert.Equal(grade, bonus.GetVipTable(grade)?.ID);
        Assert.Null(bonus.GetVipTable(4));
    }

    [Theory]
    [InlineData(5, "AVT04", new[] { "avatar toast 5 AVT04" })]
    [InlineData(10, "AVT05", new[] { "avatar toast 10 AVT05" })]
    [InlineData(7, "", new string[0])]
    public void The_avatar_unlock_toast_shows_the_first_avatar_that_unlocks_at_the_level(int level, string id, string[] calls)
    {
        var test = new TestHub();
        // Two avatars share level 10, and the one listed first, AVT05, wins, so row order matters.
        test.Tables.TABLE_AVATAR =
        [
            new() { ID = "AVT00", UNLOCKLEVEL = 0 },
            new() { ID = "AVT04", UNLOCKLEVEL = 5 },
            new() { ID = "AVT05", UNLOCKLEVEL = 10 },
            new() { ID = "AVT09", UNLOCKLEVEL = 10 },
        ];
        var bonus = test.Hub.bonusData;
        bonus.Init(new() { ["LV"] = level });

        bonus.CheckAvatar();

        Assert.Equal(id, bonus.GetTableRow(level));
        // The first level block raises no level-up toast, so the avatar toast is the only call
        // that can appear here.
        Assert.Equal(calls, test.Calls);
    }

    [Theory]
    [InlineData("AVT04", true)]
    [InlineData("AVT99", false)]
    [InlineData("", false)]
    public void Static_row_look_ups_find_the_row_with_the_id(string id, bool found)
    {
        var tables = new TestHub().Tables;
        // The same id goes into three tables so that one set of cases covers all three look-ups;
        // an empty id matches no row.
        tables.TABLE_AVATAR = [new() { ID = "AVT04" }];
        tables.TABLE_MISSION = [new() { ID = "AVT04" }];
        tables.TABLE_ACHIEVEMENT = [new() { ID = "AVT04" }];

        Assert.Equal(found, AvatarData.GetTableRow(tables, id) is not null);
        Assert.Equal(found, MissionData.GetTableRow(tables, id) is not null);
        Assert.Equal(found, AchievementData.GetTableRow(tables, id) is not null);
    }

    [Theory]
    [InlineData("token", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_avatar_refresh_is_sent_dimmed_only_while_signed_in(string? accessToken, int sent)
    {
        var test = new TestHub();
        test.Hub.authData.Init(new ToC_AUTH { accessToken = accessToken });

        AvatarData.SendRefresh(test.Hub.authData, test.Services);

        // The count has to be checked on its own, because Assert.All passes on an empty list.
        Assert.Equal(sent, test.Requests.Count);
        Assert.All(test.Requests, request =>
        {
            Assert.Equal("AVATAR", Assert.IsType<ToS_REFRESH_EXPIRED_ITEM>(request.Data).itemType);
            Assert.True(request.Dimmed);
        });
    }

    [Fact]
    public void Completed_missions_count_only_those_with_a_table_row_and_progress_at_the_goal()
    {
        var test = new TestHub();
        test.Tables.TABLE_MISSION = [new() { ID = "MS_1" }, new() { ID = "MS_2" }, new() { ID = "MS_3" }];
        var missions = test.Hub.missionData;
        missions.Init(
            new()
            {
                ["MS_1"] = new P_Mission { prog = 5, goal = 5 },
                ["MS_2"] = new P_Mission { prog = 6, goal = 5 },
                ["MS_3"] = new P_Mission { prog = 4, goal = 5 },
                ["MS_X"] = new P_Mission { prog = 9, goal = 1 },
            },
            new P_MissionInfo { phase = 1 });

        // MS_1 at 5 of 5 and MS_2 at 6 of 5 count. MS_3 is one short, and MS_X is past its goal
        // but has no table row, which leaves 2.
        Assert.Equal(2, missions.GetCompleteCount());
    }

    // The tables' mission games (1 Blackjack, 2 and 3 Baccarat's standard and Super Six) as their definitions give them.
    [Theory]
    [InlineData(0, "r_scene_mission_slot", null, "All")]
    [InlineData(1, "r_scene_mission_blackjack", "r_scene_mission_classic", "Blajack")]
    [InlineData(2, "r_scene_mission_baccarat", "r_scene_mission_standard", "Baccarat")]
    [InlineData(3, "r_scene_mission_baccarat", "r_scene_mission_super6", "Baccarat")]
    [InlineData(4, null, null, "")]
    [InlineData(-1, null, null, "")]
    public void Mission_game_names_and_pictures_come_from_the_tables_of_the_build(int game, string? nameKey, string? subNameKey, string picture)
    {
        using var host = HeadlessHost.Start();
        // Must come before the look-ups: games 1 to 3 get their names and pictures from these
        // definitions, while game 0 is known without them.
        CardTablesOfTheBuild.Register();

        Assert.Equal(nameKey is null ? "" : LocalizingManager.GetStr(nameKey), MissionData.GetGameName(game));
        Assert.Equal(subNameKey is null ? "" : LocalizingManager.GetStr(subNameKey), MissionData.GetGameSubName(game));
        Assert.Equal(picture, MissionData.GetImageName(game));
    }

    [Theory]
    [InlineData(0, "r_scene_mission_slot", "All")]
    [InlineData(1, null, "")]
    [InlineData(3, null, "")]
    public void A_build_without_the_tables_names_only_the_slots_mission_game(int game, string? nameKey, string picture)
    {
        using var host = HeadlessHost.Start();

        // These expectations hold only while no table definitions are registered, so Register must
        // not be called here.
        Assert.Equal(nameKey is null ? "" : LocalizingManager.GetStr(nameKey), MissionData.GetGameName(game));
        Assert.Equal("", MissionData.GetGameSubName(game));
        Assert.Equal(picture, MissionData.GetImageName(game));
    }

    /// <summary>
    /// The type decides which parameters fill the format and which are shortened. Type 4 turns
    /// PARAM_A 2000 into 2K and PARAM_C 3000000 into 3M but leaves PARAM_B as text. Type 1 supplies
    /// only the goal, so a format asking for {1} comes back unchanged instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "Bet {0}", 1000000, "", "", "", "Bet 1M")]
    [InlineData(2, "{1}: spin {0}", 30, "Kyrelle", "", "", "Kyrelle: spin 30")]
    [InlineData(3, "{1} win {2} x{0}", 5, "Dunvale", "100000", "", "Dunvale win 100K x5")]
    [InlineData(4, "{0}|{1}|{2}|{3}", 5, "2000", "x", "3000000", "5|2K|x|3M")]
    [InlineData(7, "{0} hands", 5, "2000", "", "", "5 hands")]
    [InlineData(1, "{1} hands", 5, "2000", "", "", "{1} hands")]
    public void Mission_text_fills_its_format_with_the_arguments_of_its_type(
        int type, string text, long goal, string a, string b, string c, string expected)
    {
        var row = new TableRowMission { TYPE = type, TEXT = text, GOAL = goal, PARAM_A = a, PARAM_B = b, PARAM_C = c };

        Assert.Equal(expected, MissionData.GetText(row));
    }
}
