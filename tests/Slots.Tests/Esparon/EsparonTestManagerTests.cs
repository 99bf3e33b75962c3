/*
 * Examines the rounds built by SlotTestManager_Esparon.Round, with no host or rig needed. Round
 * returns two lists of the same shape, indexed by spin, reel and row: the symbol ids and the wild
 * multipliers. The tests walk both together, first for their shape and then for what one spin
 * hands to the next.
 */
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>The free-spin rounds the developer harness generates for each machine kind.</summary>
public sealed class EsparonTestManagerTests
{
    [Theory]
    [InlineData(SlotTestManager_Esparon.GooeySpins, true)]
    [InlineData(SlotTestManager_Esparon.HeatSpins, false)]
    public void A_generated_round_has_six_reels_of_two_to_seven_rows_and_wilds_only_on_the_inner_reels(int spins, bool gooey)
    {
        var (windows, wilds) = SlotTestManager_Esparon.Round(spins, gooey);
        Assert.Equal(spins, windows.Count);
        for (int spin = 0; spin < spins; spin++)
        {
            Assert.Equal(6, windows[spin].Count);
            for (int reel = 0; reel < 6; reel++)
            {
                var column = windows[spin][reel];
                Assert.InRange(column.Count, 2, 7);
                Assert.Equal(column.Count, wilds[spin][reel].Count);
                for (int row = 0; row < column.Count; row++)
                {
                    bool wild = column[row] == Consts_Esparon.SYMBOL_WILD;
                    Assert.False(wild && reel is 0 or 5);
                    // This works both ways: a wild must have a multiplier from 1 to 3, and any
                    // other symbol must not.
                    Assert.Equal(wild, wilds[spin][reel][row] is >= 1 and <= 3);
                }
            }
        }
    }

    [Fact]
    public void A_gooey_round_brings_every_reels_wilds_back_on_its_top_rows_with_their_multipliers()
    {
        var (windows, wilds) = SlotTestManager_Esparon.Round(SlotTestManager_Esparon.GooeySpins, carryWilds: true);
        // The first spin has no earlier one to inherit from, so the comparison begins at the
        // second.
        for (int spin = 1; spin < windows.Count; spin++)
        {
            for (int reel = 1; reel <= 4; reel++)
            {
                // Multipliers 0, 2, 0, 3 leave 2, 3 held, so the next column must begin with 2, 3.
                // A next column shorter than the held list fails the comparison.
                var held = wilds[spin - 1][reel].Where(m => m != 0).ToList();
                Assert.Equal(held, wilds[spin][reel].Take(held.Count));
                Assert.All(windows[spin][reel].Take(held.Count), id => Assert.Equal(Consts_Esparon.SYMBOL_WILD, id));
            }
        }
    }
}
