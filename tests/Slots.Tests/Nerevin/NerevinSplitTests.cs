/*
 * Runs the free-spin expansion with different multiplier windows and checks the frame's multiple
 * and which symbols become halves. A test parses the window with its multipliers, lands it, and
 * runs State_ExtandSymbolFreeSpin to its end before it looks at the reels. The ways back to whole
 * symbols are covered too: the end of the expansion, and a new window laid over a split reel. The
 * last test takes ShuffleList by itself, without a scene.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// The split reels of a free spin's expansion: each doubled cell of the multiplier window doubles the frame's
/// multiple and splits the rows of its reel into halves; the end of the expansion makes them plain again.
/// </summary>
public sealed class NerevinSplitTests
{
    private static readonly int[][] Window = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];

    /// <summary>
    /// Each row holds the multiplier window, the expected multiple and the reels expected to split.
    /// The multiple is 2 for one doubled cell and 2 x 2 = 4 for two, whether they lie on reels 0
    /// and 4 or both on reel 0.
    /// </summary>
    public static TheoryData<int[][], int, int[]> Splits => new()
    {
        { [[0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]], 1, [] },
        { [[0, 0, 0], [0, 0, 0], [0, 0, 2], [0, 0, 0], [0, 0, 0]], 2, [2] },
        { [[2, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 2, 0]], 4, [0, 4] },
        // Two doubled cells on one reel split it twice.
        { [[2, 0, 2], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]], 4, [0] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Each_doubled_cell_doubles_the_frames_multiple_and_splits_its_reels_rows(int[][] multipliers, int multiple, int[] splitReels)
    {
        using var rig = Open();
        rig.Parse(Window, Wins(Win(2, 3, 0, 300, "expanding"), Win(2, 3, 1, 300, "expanding")), freeSpins: true, win: 600,
            option: "\"expanding_symbol\":2", multipliers: multipliers);
        rig.Land();
        // A fixed seed makes the random draws of the expansion the same on every run.
        rig.States.random = new Random(4);

        Assert.True(rig.RunToEnd(rig.States.State_ExtandSymbolFreeSpin()));

        var line = rig.ShownReels.slotFreeSpinResultLine!;
        Assert.Equal(multiple, line.multiCount);
        Assert.Equal(multiple > 1, line.parent!.ActiveSelf);
        if (multiple > 1)
        {
            Assert.Equal("x" + multiple, line.text_resultline_image_end!.Content);
        }
        for (int reel = 0; reel < 5; reel++)
        {
            foreach (int row in new[] { 0, 1, 2 })
            {
                // All three rows are checked, as one doubled cell splits its whole reel and not
                // just its own row.
                var symbol = (Symbol_Nerevin)rig.ShownReels.GetSymbolTrim(reel, row)!;
                Assert.Equal(splitReels.Contains(reel), symbol.GetIsHalf());
            }
        }

        rig.ShownReels.ExtandSymbolEnd();
        Assert.DoesNotContain(rig.ShownReels.Reels.SelectMany(reel => reel.list_symbol), symbol => ((Symbol_Nerevin)symbol).isHalfSymbol);
        Assert.Equal(1, line.multiCount);
        Assert.False(line.parent.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void A_split_symbol_leaving_its_reel_is_whole_again()
    {
        using var rig = Open();
        rig.Parse(Window, Wins(Win(2, 3, 0, 300, "expanding")), freeSpins: true, win: 300,
            option: "\"expanding_symbol\":2", multipliers: [[2, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]]);
        rig.Land();
        Assert.True(rig.RunToEnd(rig.States.State_ExtandSymbolFreeSpin()));
        // The doubled cell is on row 0; the symbol taken here is from row 1. The reference is kept
        // so that the checks after the second landing look at this same object.
        var split = (Symbol_Nerevin)rig.ShownReels.GetSymbolTrim(0, 1)!;
        Assert.True(split.isHalfSymbol);

        rig.Land();

        Assert.False(split.isHalfSymbol);
        Assert.False(split.symbolHalf!.ActiveSelf);
    }

    [Fact]
    public void A_shuffle_keeps_every_item_and_leaves_its_input_as_it_was()
    {
        int[] items = [0, 0, 2, 4, 4];
        var shuffled = ReelMachine_Nerevin.ShuffleList(items, new Random(9));

        // Sorting both sides compares them as multisets, so the repeated 0 and 4 would expose an
        // item lost or doubled.
        Assert.Equal(items.Order(), shuffled.Order());
        Assert.Equal([0, 0, 2, 4, 4], items);
    }
}
