/*
 * Opens a rig per test, feeds it a parsed spin result and compares the text that
 * SubGameStateManager_Lunavar builds from the result's single win record. The names by symbol id
 * are checked straight on Consts_Lunavar, without a parsed spin.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The bottom bar's line of one symbol's win: its ways, its name and its pay times the accrued multiple.</summary>
public sealed class LunavarBottomTextTests : IDisposable
{
    private static readonly int[][] Window = [[8, 8, 1], [8, 11, 2], [8, 3, 4], [5, 6, 7], [0, 1, 2]];

    private readonly LunavarRig _rig = LunavarRig.Open();

    public static TheoryData<int, long, string> Lines => new()
    {
        // ways of the turtle, accrued multiple, line
        { 1, 1, "거북 3개 = 100" },
        { 2, 1, "거북 3개 (2방향) = 200" },
        { 2, 7, "거북 3개 (2방향) X 7 = 1,400" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_symbols_line_names_its_ways_only_from_two_and_its_multiple_only_from_two(int ways, long multiple, string line)
    {
        // The ways pay alike and differ in one digit of their last argument: two ways give "1000"
        // and "1100".
        var wins = Enumerable.Range(0, ways).Select(i => LunavarRig.Way(8, 3, "1" + i + "00"));
        _rig.Parse(Window, "[" + string.Join(",", wins) + "]", win: 100 * ways * multiple);

        // Two ways of one symbol must merge into one record, since the line is written per symbol:
        // 100 x 2 ways x 7 gives the 1,400 of the last row.
        var record = Assert.Single(_rig.Results.listWinWindowInfoData);

        Assert.Equal(line, SubGameStateManager_Lunavar.UpdateBottomUIEachSymbol(_rig.Results, record, multiple));
    }

    [Theory]
    [InlineData(11, "")]
    [InlineData(13, "")]
    [InlineData(12, "SCATTER")]
    [InlineData(10, "DRAGON")]
    public void The_wild_and_unknown_ids_have_no_name(int id, string name) => Assert.Equal(name, Consts_Lunavar.GetNameSymbol(id));

    public void Dispose() => _rig.Dispose();
}
