/*
 * Checks how the result manager turns a spin reply into what the machine presents. Most tests
 * build a reply with KyrelleRig.Win and Wins, pass it through Parse and read the records, tables
 * and tiers worked out from it. Cells are given as reel and visible row, both from 0 with row 0 at
 * the top. The last tests take the whole road instead: they start a spin on the manager, let the
 * fake server answer, step the clock and check that a bad reply ends the spin with the error
 * popup.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// Kyrelle's reading of a spin: the jackpot descriptions in reply order, the cells of the wins, the expected jackpot
/// of a five-symbol line, the lines that still match as reels 2 to 4 stop, the tier a line's symbols imply, and the
/// error road of a result the machine cannot show.
/// </summary>
public sealed class KyrelleResultTests : IDisposable
{
    /// <summary>
    /// A presentable window without wilds or scatters, for tests in which the symbols themselves
    /// play no part.
    /// </summary>
    private static readonly int[][] Plain = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3], [4, 5, 6]];

    private readonly KyrelleRig _rig = KyrelleRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Jackpot_descriptions_are_kept_in_reply_order_and_an_empty_one_is_not()
    {
        _rig.Parse(Plain, KyrelleRig.Wins(
            KyrelleRig.Win(3, 5, 7, desc: DescMajor),
            KyrelleRig.Win(4, 3, 5, desc: ""),
            KyrelleRig.Win(2, 5, 2, desc: DescMini),
            KyrelleRig.Win(1, 4, 1)), win: 500);

        Assert.Equal([(7, DescMajor), (2, DescMini)], _rig.Results.dicParseJackpots.Select(pair => (pair.Key, pair.Value)));
        Assert.True(_rig.Results.IsJackpotByLineIndex(7));
        Assert.False(_rig.Results.IsJackpotByLineIndex(5));
    }

    /// <summary>
    /// The whole text has to match, case included: lower case, a bare tier name and null give NONE
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData(DescMini, ESTATE_JACKPOT.MINI)]
    [InlineData(DescMinor, ESTATE_JACKPOT.MINOR)]
    [InlineData(DescMajor, ESTATE_JACKPOT.MAJOR)]
    [InlineData(DescGrand, ESTATE_JACKPOT.GRAND)]
    [InlineData("jackpot_grand", ESTATE_JACKPOT.NONE)]
    [InlineData("GRAND", ESTATE_JACKPOT.NONE)]
    [InlineData(null, ESTATE_JACKPOT.NONE)]
    public void A_description_names_its_tier_exactly(string? text, ESTATE_JACKPOT tier) =>
        Assert.Equal(tier, GetConvertJackpot(text));

    [Fact]
    public void Descriptions_missing_from_a_malformed_record_leave_none_and_the_spin_goes_on()
    {
        // Here the win list is an object instead of an array, and in the next record spinResult is
        // an array instead of an object. Both have to be passed over without an exception.
        _rig.Results.SetParseJackpot("""{"spinResult":{"spin":{"winPayLine":{"Desc":"JACKPOT_MINI"}}}}""");
        Assert.Empty(_rig.Results.dicParseJackpots);
        _rig.Results.SetParseJackpot("""{"spinResult":[]}""");
        Assert.Empty(_rig.Results.dicParseJackpots);
        _rig.Results.SetParseJackpot("""{"spinResult":{"spin":{"winPayLine":[{"Desc":"JACKPOT_MINI","LineIndex":"x"}]}}}""");
        Assert.Equal([0], _rig.Results.dicParseJackpots.Keys);
    }

    [Fact]
    public void A_scatter_win_lights_every_scatter_first_and_a_line_lights_its_run_with_wilds_standing_in()
    {
        // Line 0 (middle row): 3, wild, 3 pays three; the scatters lie on reels 0 and 2.
        _rig.Parse([[13, 3, 1], [2, 11, 4], [5, 3, 13], [6, 7, 8], [9, 10, 0], [1, 2, 3]],
            KyrelleRig.Wins(KyrelleRig.Win(3, 3, 0)), KyrelleRig.Wins(KyrelleRig.Win(13, 2, -1)), win: 100);

        var records = _rig.Results.listWinWindowInfoData;
        // The one scatter win makes two records: one ahead of the lines that carries the cells,
        // and one after them whose cell list is empty.
        Assert.Equal([13, 3, 13], records.Select(record => record.symbolId));
        Assert.Equal([(0, 0), (2, 2)], records[0].listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal([(0, 1), (1, 1), (2, 1)], records[1].listCell.Select(cell => (cell.col, cell.row)));
        Assert.Empty(records[2].listCell);
    }

    [Fact]
    public void A_run_broken_before_its_count_starts_again_further_along_the_line()
    {
        // Line 0: 4, 4, 7, 4, 4, 4 listed as a run of three of 4.
        _rig.Parse([[0, 4, 1], [2, 4, 3], [5, 7, 6], [8, 4, 9], [10, 4, 0], [1, 4, 2]], KyrelleRig.Wins(KyrelleRig.Win(4, 3, 0)), win: 100);

        // The 7 on reel 2 stops the first run at two, short of the three listed, so counting
        // starts afresh and reels 3 to 5 supply the cells.
        Assert.Equal([(3, 1), (4, 1), (5, 1)], _rig.Results.listWinWindowInfoData[0].listCell.Select(cell => (cell.col, cell.row)));
    }

    /// <summary>
    /// Four symbols are too few, and six mean that the line already runs through the last reel. The
    /// scatter fails even with five, as it pays on no line.
    /// </summary>
    public static TheoryData<int, int, bool> FiveSymbolLines => new()
    {
        { 3, 5, true },
        { 3, 4, false },
        { 3, 6, false },
        { 13, 5, false },
    };

    [Theory]
    [MemberData(nameof(FiveSymbolLines))]
    public void Only_a_winning_line_of_exactly_five_symbols_expects_a_jackpot(int symbol, int num, bool expected)
    {
        // The symbol fills the middle row of all six reels whatever the count, so the Num of the
        // win entry decides and not the window.
        var window = Enumerable.Range(0, 6).Select(reel => new[] { 0, symbol, 1 }).ToArray();
        string wins = symbol == 13 ? "[]" : KyrelleRig.Wins(KyrelleRig.Win(symbol, num, 0));
        string scatters = symbol == 13 ? KyrelleRig.Wins(KyrelleRig.Win(13, num, -1)) : "[]";
        _rig.Parse(window, wins, scatters, win: 100);

        Assert.Equal(expected, _rig.Results.IsExpectJackpot);
    }

    /// <summary>
    /// Wilds alone match, and a wild may stand at any place in the run, but it cannot join two
    /// different symbols, as 11, 3, 4 shows. In 3, 3, 4, 3 the break at reel 2 still counts at reel
    /// 3.
    /// </summary>
    public static TheoryData<int[], int, bool> MatchingLines => new()
    {
        // The middle row of reels 0 to 2 (line 0).
        { [11, 11, 11], 2, true },
        { [11, 3, 4], 2, false },
        { [3, 11, 3], 2, true },
        { [3, 13, 3], 2, false },
        { [3, 3, 3, 11], 3, true },
        { [3, 3, 4, 3], 3, false },
        { [6, 11, 6, 6, 11], 4, true },
    };

    [Theory]
    [MemberData(nameof(MatchingLines))]
    public void A_line_matches_up_to_a_reel_when_its_symbols_are_one_symbol_or_the_wild_and_none_the_scatter(int[] middle, int reel, bool matches)
    {
        int[][] window = [[1, 0, 2], [2, 0, 1], [1, 0, 2], [2, 0, 1], [1, 0, 2], [2, 0, 1]];
        for (int i = 0; i < middle.Length; i++)
        {
            window[i][1] = middle[i];
        }
        _rig.Parse(window);

        // The lookup can give null for a reel no line reaches, which counts as no match.
        bool listed = _rig.Results.GetExpectPaylinesByIndex(reel)?.Contains(0) ?? false;
        Assert.Equal(matches, listed);
        Assert.Equal(matches, _rig.Results.GetJackpotReelByRow(1, reel).Expected);
    }

    [Fact]
    public void The_matching_tables_are_worked_out_from_the_window_alone_even_without_a_win()
    {
        _rig.Parse([[5, 5, 0], [1, 5, 2], [3, 5, 5], [6, 7, 8], [9, 10, 1], [2, 3, 4]]);

        Assert.Empty(_rig.Results.listWinWindowInfoData);
        Assert.False(_rig.Results.IsExpectJackpot);
        // Line 0 (middle) and line 3 (down from the top) run through 5, 5, 5.
        Assert.Equal([0, 3], _rig.Results.GetExpectPaylinesByIndex(2)!);
        // Both lines pass through the middle cell of reel 1, which is listed once: 3 + 3 - 1 = 5.
        Assert.Equal(5, _rig.Results.GetTrimDummyExpectJackpotCells(2)!.Count);
        Assert.Null(_rig.Results.GetTrimDummyExpectJackpotCells(3));
        Assert.Equal((false, false), _rig.Results.GetJackpotReelByRow(0, 3));
    }

    /// <summary>
    /// With no row expected, or no rows at all, the answer is true. A caller that needs a real
    /// jackpot row has to check for one separately.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, new[] { true, false, true }, true)]
    [InlineData(new[] { true, false, true }, new[] { true, false, false }, false)]
    [InlineData(new[] { false, false, false }, new[] { false, false, false }, true)]
    [InlineData(new bool[0], new bool[0], true)]
    public void Every_expected_row_must_be_a_wild_row(bool[] expected, bool[] wild, bool all) =>
        Assert.Equal(all, IsHaveAllWild(expected, wild));

    /// <summary>
    /// Symbol 2 stands for mini with a wild in the line and major without, symbol 8 for minor and
    /// grand in the same way. A line of wilds only has no symbol to go by and gives NONE.
    /// </summary>
    [Theory]
    [InlineData(2, 11, ESTATE_JACKPOT.MINI)]
    [InlineData(2, 5, ESTATE_JACKPOT.MAJOR)]
    [InlineData(8, 11, ESTATE_JACKPOT.MINOR)]
    [InlineData(8, 6, ESTATE_JACKPOT.GRAND)]
    [InlineData(11, 11, ESTATE_JACKPOT.NONE)]
    public void A_lines_symbol_and_its_wilds_imply_its_tier(int symbol, int reel3, ESTATE_JACKPOT tier)
    {
        var window = Enumerable.Range(0, 6).Select(reel => new[] { 0, reel == 5 ? 12 : reel == 3 ? reel3 : symbol, 1 }).ToArray();
        // Only the wild keeps its place on reel 3. The 5 and 6 in the cases just mean no wild and
        // are overwritten, so that the five symbols stay alike.
        if (reel3 != 11)
        {
            window[3][1] = symbol;
        }
        _rig.Parse(window, KyrelleRig.Wins(KyrelleRig.Win(symbol, 5, 0)), win: 100);

        Assert.Equal(tier, _rig.Results.GetStateJackpot(_rig.Results.ResultSpinInfo!.listWinPayLineAll[0]));
        // Fills the list read on the next line, so it has to run first. The win has no description
        // and is still listed, even in the case whose tier is NONE.
        _rig.Results.SetModelJackpotPopup();
        Assert.Equal([0], _rig.Results.GetListJackpots()!.Select(entry => entry.LineIndex));
    }

    [Fact]
    public void The_scatter_cells_of_the_window_run_reel_by_reel_from_the_top()
    {
        _rig.Parse([[1, 13, 2], [13, 0, 13], [3, 4, 5], [6, 7, 8], [9, 10, 13], [0, 1, 2]]);

        // Rows count visible cells only: reel 1 gives rows 0 and 2, untouched by the buffer row
        // that Parse adds on top.
        Assert.Equal([(0, 1), (1, 0), (1, 2), (4, 2)], _rig.Results.GetScatterCells().Select(cell => (cell.col, cell.row)));
    }

    public static TheoryData<string, int[][]> Unpresentable => new()
    {
        { "five reels", [[0, 1, 2], [3, 4, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3]] },
        { "a short reel", [[0, 1, 2], [3, 4, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3], [4, 5]] },
        { "an unknown symbol", [[0, 1, 2], [3, 44, 5], [6, 7, 8], [9, 10, 0], [1, 2, 3], [4, 5, 6]] },
    };

    [Theory]
    [MemberData(nameof(Unpresentable))]
    public void A_window_the_machine_cannot_show_ends_the_spin_on_the_error_road(string what, int[][] window)
    {
        // The text only names the case in the test results.
        _ = what;
        var manager = SlotManager_Base.Instance!;
        // The spin has to be under way before the server can answer its request, hence the half
        // second between the two.
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(SlotReplies.Result(KyrelleRig.Full(window), totalBet: 10_000)));
        _rig.Host.StepSeconds(3);

        Assert.True(manager.is_spin_unable);
        Assert.True(manager.end_state);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
        // No state may be left as the current one, or the sequence would go on running behind the
        // popup.
        Assert.Null(manager.cur_state);
    }

    [Fact]
    public void A_reply_without_its_spin_record_ends_the_placeholder_on_the_error_road_rather_than_its_time_out()
    {
        var manager = SlotManager_Base.Instance!;
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(
            """{"betCoin":10000,"winningCoin":0,"slotState":{"totalBet":"10000","nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":10000,"freeSpinPrice":0,"spin":null,"hood":{},"fortune":{}},"NewInfo":null}"""));
        // Kept short on purpose: the spin has to end because of the reply, before the
        // placeholder's time-out could end it.
        _rig.Host.StepSeconds(1);

        Assert.True(manager.is_spin_unable);
        Assert.True(manager.end_state);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }

    [Fact]
    public void A_sub_game_the_machine_has_no_sequence_for_goes_the_error_road()
    {
        var manager = SlotManager_Base.Instance!;
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        // The window is a good one, so the sub-game key alone sends this spin to the error popup.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(SlotReplies.Result(KyrelleRig.Full(Plain), totalBet: 10_000, subGame: "free_fortune", next: "base")));
        _rig.Host.StepSeconds(3);

        Assert.True(manager.end_state);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }
}
