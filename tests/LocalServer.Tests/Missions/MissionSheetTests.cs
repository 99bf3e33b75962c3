/*
 * Tests MissionSheet in memory, with no server or store. A sheet holds one day's phase, hand of
 * missions, progress, clears and rerolls; Count moves progress, Claim collects a finished mission
 * and Reroll swaps an unfinished one. The third collect of a phase moves the sheet to the next
 * phase, and Read turns saved text back into a sheet or deals a fresh one. Tests that need a
 * certain state set progress or the sheet's properties directly instead of playing up to it.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;

namespace Cardlume.LocalServer.Tests.Missions;

/// <summary>The day's missions as play moves them, and what collecting and rerolling deal.</summary>
public sealed class MissionSheetTests
{
    /// <summary>
    /// The last test repeats this number inside its JSON, so the two must change together;
    /// otherwise that sheet would be replaced for its day and not for its phase.
    /// </summary>
    private const long Today = 20310506;

    /// <summary>
    /// Sets the progress of the given missions straight to their goals, without Count. An id may be
    /// one that is not in the hand, but it must exist in the mission list.
    /// </summary>
    private static MissionSheet Finished(params string[] ids)
    {
        var sheet = MissionSheet.Fresh(Today);
        foreach (var id in ids)
        {
            sheet.Progress[id] = Content.Missions.Find(id)!.Goal;
        }

        return sheet;
    }

    /// <summary>
    /// Each row gives one play, a mission and the progress expected after that play on a fresh
    /// sheet. The second argument of Spin is the stake: 400 at alvenor moves MS_1_04 by 400, while
    /// 200 at calimor moves it by 0.
    /// </summary>
    public static TheoryData<MissionPlay, string, long> Plays => new()
    {
        // A spin at any machine counts for the any-machine mission, and its stake only at the machine a mission names.
        { MissionPlay.Spin("calimor", 200, 0, 200), "MS_1_01", 1 },
        { MissionPlay.Spin("calimor", 200, 0, 200), "MS_1_04", 0 },
        { MissionPlay.Spin("alvenor", 400, 0, 400), "MS_1_04", 400 },
        // A free spin takes no stake but is a spin.
        { MissionPlay.Spin("alvenor", 0, 1_000, 400), "MS_1_01", 1 },
        { MissionPlay.Round(MissionGame.Blackjack, "BJ_02", 5_000, 0), "MS_1_02", 1 },
        { MissionPlay.Round(MissionGame.Baccarat, "BCR_01", 1_000, 2_000), "MS_1_03", 1 },
        // A Super Six round is no standard Baccarat round.
        { MissionPlay.Round(MissionGame.SuperSix, "SBCR_01", 1_000, 2_000), "MS_1_03", 0 },
        { MissionPlay.MissionVisit, "MS_1_01", 0 },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_play_moves_the_missions_of_its_game_place_and_kind(MissionPlay play, string mission, long progress)
    {
        var sheet = MissionSheet.Fresh(Today);

        sheet.Count(play);

        Assert.Equal(progress, sheet.ProgressOf(mission));
    }

    [Fact]
    public void Progress_stops_at_the_goal_and_a_play_below_the_missions_bet_does_not_count()
    {
        var sheet = MissionSheet.Fresh(Today);
        for (var spin = 0; spin < 25; spin++)
        {
            // Five spins more than the goal of 20, so progress must stop at 20 and not run on to
            // 25.
            sheet.Count(MissionPlay.Spin("brisquet", 90, 0, 90));
        }

        Assert.Equal(20, sheet.ProgressOf("MS_1_01"));

        var second = new MissionSheet { Day = Today, Phase = 2, Hand = ["MS_2_04"], Dealt = ["MS_2_04"] };
        // The spin at 400 is below this mission's bet and counts nothing; the one at 1,000 counts,
        // so the progress is 1 and not 2.
        second.Count(MissionPlay.Spin("calimor", 400, 0, 400));
        second.Count(MissionPlay.Spin("calimor", 1_000, 0, 1_000));
        Assert.Equal(1, second.ProgressOf("MS_2_04"));
    }

    [Fact]
    public void A_collected_mission_pays_once_and_its_card_is_dealt_the_phases_next_mission()
    {
        var sheet = Finished("MS_1_02");

        // Claim answers null for a mission that is in the hand but not finished, and must leave
        // the sheet unchanged for the claim that follows.
        Assert.Null(sheet.Claim("MS_1_01"));
        Assert.Equal(["MS_1_02"], sheet.Claim("MS_1_02")!.Select(mission => mission.Id));
        Assert.Null(sheet.Claim("MS_1_02"));

        // The next mission takes the collected card's own position, so the other cards do not
        // move.
        Assert.Equal(["MS_1_01", "MS_1_05", "MS_1_03", "MS_1_04"], sheet.Hand);
        Assert.Equal((1, 1, 0L), (sheet.Phase, sheet.Clears, sheet.ProgressOf("MS_1_05")));
    }

    [Fact]
    public void The_third_collect_clears_the_phase_pays_the_hands_other_finished_missions_and_deals_the_next_phase()
    {
        // The first two collects put new, unfinished cards in their places. At the third, MS_1_04
        // is the one other finished card in the hand, so it is paid together with MS_1_03 instead
        // of being lost with the phase.
        var sheet = Finished("MS_1_01", "MS_1_02", "MS_1_03", "MS_1_04");
        sheet.Claim("MS_1_01");
        sheet.Claim("MS_1_02");

        var paid = sheet.Claim("MS_1_03")!;

        Assert.Equal(["MS_1_03", "MS_1_04"], paid.Select(mission => mission.Id));
        Assert.Equal((2, 0, 0), (sheet.Phase, sheet.Clears, sheet.Rerolls));
        Assert.Equal(["MS_2_01", "MS_2_02", "MS_2_03", "MS_2_04"], sheet.Hand);
        Assert.All(sheet.Hand, id => Assert.Equal(0, sheet.ProgressOf(id)));
    }

    [Fact]
    public void Clearing_the_last_phase_leaves_nothing_to_count_or_collect_until_the_next_day()
    {
        // Two clears in phase 3 mean that the next collect is the third and ends the last phase.
        // Progress of 60 is enough to finish MS_3_01.
        var sheet = new MissionSheet { Day = Today, Phase = 3, Clears = 2, Hand = ["MS_3_01", "MS_3_02"], Dealt = ["MS_3_01", "MS_3_02"] };
        sheet.Progress["MS_3_01"] = 60;

        Assert.NotNull(sheet.Claim("MS_3_01"));

        Assert.True(sheet.IsAllClear);
        Assert.False(sheet.Count(MissionPlay.Round(MissionGame.Blackjack, "BJ_01", 1_000, 2_000)));
        Assert.False(sheet.Reroll("MS_3_02"));
        // Reading the saved sheet with a later day drops its state and deals phase 1 again, so
        // being all clear lasts for one day.
        var tomorrow = MissionSheet.Read(sheet.Write(), Today + 1);
        Assert.Equal((1, 0), (tomorrow.Phase, tomorrow.Clears));
        Assert.Equal(["MS_1_01", "MS_1_02", "MS_1_03", "MS_1_04"], tomorrow.Hand);
    }

    [Fact]
    public void A_reroll_swaps_an_unfinished_mission_for_one_never_dealt_this_phase_until_none_is_left()
    {
        var sheet = Finished("MS_1_01");

        // Two refusals that must cost nothing: the first mission is already finished, the second
        // belongs to another phase and is not in the hand.
        Assert.False(sheet.Reroll("MS_1_01"));
        Assert.False(sheet.Reroll("MS_2_01"));
        var swaps = new List<string>();
        // Rerolls the second card until refused. Four of the phase's eight missions were dealt at
        // the start, so four swaps are possible and the fifth call ends the loop without raising
        // the count.
        while (sheet.Reroll(sheet.Hand[1]))
        {
            swaps.Add(sheet.Hand[1]);
        }

        Assert.Equal(["MS_1_05", "MS_1_06", "MS_1_07", "MS_1_08"], swaps);
        Assert.Equal(4, sheet.Rerolls);
    }

    [Fact]
    public void A_sheet_that_cannot_be_read_is_the_days_fresh_one()
    {
        Assert.Equal(["MS_1_01", "MS_1_02", "MS_1_03", "MS_1_04"], MissionSheet.Read("{not json", Today).Hand);
        // This text is valid JSON for the right day, but there is no phase 9, so the sheet is
        // dealt afresh just like the broken text above.
        Assert.Equal(1, MissionSheet.Read("{\"day\":20310506,\"phase\":9}", Today).Phase);
    }
}
