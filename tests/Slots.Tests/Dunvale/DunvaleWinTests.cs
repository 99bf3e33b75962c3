using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>What Dunvale shows of a spin's wins: the bar's line of one symbol and whether the feature symbol gets its own show.</summary>
public sealed class DunvaleWinTests : IDisposable
{
    private static readonly int[][] Elks = [[6, 6, 1, 2], [6, 6, 3, 4], [6, 5, 7, 8], [6, 9, 0, 1], [2, 3, 4, 5]];

    private readonly DunvaleRig _rig = DunvaleRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, string> BarLines => new()
    {
        // Four ways of three elks paying 300 each.
        { DunvaleRig.Wins(DunvaleRig.Way(6, "1000", 300), DunvaleRig.Way(6, "1010", 300), DunvaleRig.Way(6, "1100", 300), DunvaleRig.Way(6, "1110", 300)), "엘크 3개 (4방향) = 1,200" },
        // A single way: no ways text and no gap where it would stand.
        { DunvaleRig.Wins(DunvaleRig.Way(6, "10000", 600)), "엘크 4개 = 600" },
    };

    [Theory]
    [MemberData(nameof(BarLines))]
    public void The_bar_shows_a_symbols_count_name_ways_and_amount_under_the_spins_win(string wins, string line)
    {
        _rig.Parse(Elks, wins, win: 1_234);

        _rig.Builder.UpdateBottomUIEachSymbol(_rig.Results.listWinWindowInfoData[0]);

        Assert.Equal(line, _rig.Bottom.txtSubInfo!.Content);
        Assert.Equal("1,234", _rig.Bottom.txtMainInfo!.Content);
    }

    public static TheoryData<int[], bool> FeatureReach => new()
    {
        { [0, 1, 2, 3, 4], true },
        { [0, 1, 1, 2, 3, 3], false },
        { [0, 0, 1, 2, 3], false },
    };

    [Theory]
    [MemberData(nameof(FeatureReach))]
    public void The_feature_symbol_gets_its_own_show_only_when_its_ways_reach_five_reels(int[] reels, bool shown)
    {
        var cells = reels.Select((reel, i) => new Cell(reel, i % 4)).ToList();

        Assert.Equal(shown, _rig.Builder.IsOnlyDunvaleDir(cells, cells.Count));
    }

    [Fact]
    public void A_symbol_without_a_win_animation_lowers_the_hold_of_the_cycle_to_nothing()
    {
        _rig.Parse(Elks, DunvaleRig.Wins(DunvaleRig.Way(6, "1000", 300)), win: 300);
        var elk = (Symbol_Dunvale)_rig.Reels.GetSymbolTrim(0, 0)!;
        var skeleton = elk.skeleton_graphic;
        elk.skeleton_graphic = null;

        var (seconds, played) = _rig.Builder.GetDurationAndPlayAnimation(elk);
        elk.skeleton_graphic = skeleton;

        Assert.Equal((0f, false), (seconds, played));
    }
}
