/*
 * Checks what parsing a spin reply leaves behind: win records in the result manager, and the
 * multiple, double-up order and free-spin kind in the slot manager. The rig builds the reply from
 * visible columns and pads them with buffer rows, while the expected cells count visible rows from
 * 0. Where a value must be replaced by each spin, the test first gives it a different one and then
 * parses. The scatter and wild queries are checked on the same rig, the first against symbols put
 * on the board.
 */
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>Lunavar's reading of a result: the win cells from the ways' keys, the server's fortune multiple and double-up order, and the round's kind.</summary>
public sealed class LunavarResultTests : IDisposable
{
    /// <summary>
    /// Each inner array is a column, top first. The scatters (12) are at the bottom of reels 0, 2
    /// and 4, and a wild (11) is in the middle of reel 1.
    /// </summary>
    private static readonly int[][] Window = [[3, 7, 12], [3, 11, 7], [7, 3, 12], [3, 1, 2], [4, 5, 12]];

    private readonly LunavarRig _rig = LunavarRig.Open();

    [Fact]
    public void Wins_become_one_record_per_symbol_highest_first_with_the_union_of_its_ways_cells()
    {
        // A key is a leading 1 followed by one row digit per reel: "10120" gives rows 0, 1, 2, 0
        // on reels 0 to 3. The scatter's key "0" names no cell, and its cells come from where 12
        // stands in the window.
        string wins = string.Join(",", LunavarRig.Way(3, 4, "10120"), LunavarRig.Way(7, 3, "1110"), LunavarRig.Way(3, 4, "11110"), LunavarRig.Way(12, 3, "0"));

        _rig.Parse(Window, "[" + wins + "]", win: 400);

        var records = _rig.Results.listWinWindowInfoData;
        Assert.Equal([12, 7, 3], records.Select(record => record.symbolId));
        Assert.Equal([(0, 2), (2, 2), (4, 2)], records[0].listCell.Select(cell => (cell.col, cell.row)));
        // A key of four characters names three reels.
        Assert.Equal([(0, 1), (1, 1), (2, 0)], records[1].listCell.Select(cell => (cell.col, cell.row)));
        // The second way of symbol 3, "11110", gives rows 1, 1, 1, 0. Its (1, 1) and (3, 0) are
        // already listed, so only (0, 1) and (2, 1) are appended, in key order.
        Assert.Equal([(0, 0), (1, 1), (2, 2), (3, 0), (0, 1), (2, 1)], records[2].listCell.Select(cell => (cell.col, cell.row)));
    }

    /// <summary>
    /// The reel given is included in the count, and -1 stands before the first reel, so it finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void The_scatters_shown_up_to_a_reel_are_found_on_the_board_from_either_window(int reel, int count)
    {
        _rig.Parse(Window);
        var machine = _rig.Manager.ReelMachine_Active!;
        for (int col = 0; col < Window.Length; col++)
        {
            ((Reel_Lunavar)machine.reelControllList[col].reel).ChangeSymbolByBase([0, .. Window[col], 0]);
        }

        var trimmed = _rig.Results.GetTrimScatterSymbolByReelInex(reel);
        var whole = _rig.Results.GetScatterSymbolByReelInex(reel);

        Assert.Equal(count, trimmed.Count);
        Assert.All(trimmed, symbol => Assert.Equal(Consts_Lunavar.SYMBOL_SCATTER, symbol.symbol_id));
        // Both queries give the same symbols here because the buffer rows are filled with 0 and
        // hold no scatter.
        Assert.Equal(trimmed, whole);
    }

    [Fact]
    public void The_rules_wild_queries_read_the_visible_window_they_are_given()
    {
        _rig.Parse([[11, 2, 3], [1, 11, 11], [1, 2, 3], [1, 2, 3], [1, 2, 3]]);
        var info = _rig.Results.ResultSpinInfo;

        Assert.True(SlotRuleManager_Lunavar.IsRuleHaveWildSymbol(info));
        // The cells come back reel by reel with row 0 as the top visible row, although the rig's
        // reply carries a buffer row above it.
        Assert.Equal([(0, 0), (1, 1), (1, 2)], SlotRuleManager_Lunavar.GetAllRuleSymbolWild(info).Select(cell => (cell.col, cell.row)));
        Assert.False(SlotRuleManager_Lunavar.IsRuleHaveWildSymbol(null));
    }

    [Fact]
    public void A_way_without_a_key_adds_no_cell_and_leaves_the_other_ways_of_the_spin_as_they_are()
    {
        string keyless = """{"Symbol":5,"Num":3,"Earning":50,"Multi":0,"LineIndex":0,"LineKey":null,"WindowIndex":0}""";

        // The keyless way comes first, so a parse that stopped at it would lose the record of
        // symbol 3.
        _rig.Parse(Window, "[" + keyless + "," + LunavarRig.Way(3, 3, "1012") + "]", win: 150);

        var record = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal(3, record.symbolId);
    }

    /// <summary>
    /// The multiple may arrive as a number or as text; a missing one reads as 0 and a missing order
    /// as an empty string.
    /// </summary>
    public static TheoryData<string, long, string> Options => new()
    {
        { """{"CURRENT_BET_X":15,"FORTUNEX2":"RANDOM"}""", 15, "RANDOM" },
        { """{"CURRENT_BET_X":"12"}""", 12, "" },
        { "{}", 0, "" },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void The_server_states_the_multiple_and_the_double_up_order_of_every_spin(string option, long multiple, string order)
    {
        // Leftovers of an earlier spin: both must be overwritten even when the reply names
        // neither.
        _rig.Manager.CurrentBetX = 99;
        _rig.Manager.FortuneX2 = "RANDOM";

        _rig.Parse(Window, option: option);

        Assert.Equal((multiple, order), (_rig.Manager.CurrentBetX, _rig.Manager.FortuneX2));
        // A multiple below 2 is shown as "1x", so the 0 of an empty option never appears as "0x".
        Assert.Equal(multiple < 2 ? "1x" : multiple + "x", _rig.Manager.GetTextCurrentBex());
    }

    /// <summary>
    /// FREE_EXTRA takes a price above 0 together with method 2: either one alone stays FREE. The
    /// last row keeps the kind on a round's final spin, whose next sub-game is already the base
    /// game.
    /// </summary>
    public static TheoryData<bool, string, int, int, ETYPE_FREESPIN> Kinds => new()
    {
        // free spin, next sub-game, price, method, kind
        { false, "base", 0, 0, ETYPE_FREESPIN.NONE },
        { false, "base", 1_000, 2, ETYPE_FREESPIN.NONE },
        { false, "free_basic", 0, 0, ETYPE_FREESPIN.FREE },
        { true, "free_basic", 0, 2, ETYPE_FREESPIN.FREE },
        { true, "free_basic", 28_000, 0, ETYPE_FREESPIN.FREE },
        { true, "free_basic", 28_000, 2, ETYPE_FREESPIN.FREE_EXTRA },
        { true, "base", 28_000, 2, ETYPE_FREESPIN.FREE_EXTRA },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_result_names_its_rounds_kind_the_second_only_when_bought_by_method_two(bool free, string next, int price, int method, ETYPE_FREESPIN kind)
    {
        // Starting from FREE makes the NONE rows prove that a base spin clears the kind.
        _rig.Manager.SelectFreeSpinType = ETYPE_FREESPIN.FREE;

        _rig.Parse(Window, freeSpins: free, next: next, price: price, method: method, addFreeSpins: next == "free_basic" && !free ? 8 : 0);

        Assert.Equal(kind, _rig.Manager.SelectFreeSpinType);
    }

    public void Dispose() => _rig.Dispose();
}
