/*
 * Checks how PotSplitter divides the chips of a hand among the seats. The table-driven test runs
 * without rake and also checks that no chip is lost or made; the two facts cover the rake and the
 * order of winners. Every array is indexed by seat.
 */
using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tests.Tables;

public class PotSplitterTests
{
    /// <summary>
    /// Put in, still in the hand, score (higher wins), then what each seat is paid and handed back
    /// with no rake, the seat after the boss being seat 0.
    /// </summary>
    public static TheoryData<string, long[], bool[], int[], long[], long[]> Pots => new()
    {
        { "the best hand takes all", [100, 100, 100], [true, true, true], [5, 9, 1], [0, 300, 0], [0, 0, 0] },
        { "folded chips go to the winner", [100, 40, 100], [true, false, true], [2, 9, 1], [240, 0, 0], [0, 0, 0] },
        { "an unanswered bet comes back", [500, 100, 0], [true, false, false], [1, 0, 0], [200, 0, 0], [400, 0, 0] },
        { "a short all-in wins only the main pot", [50, 200, 200], [true, true, true], [9, 5, 1], [150, 300, 0], [0, 0, 0] },
        { "side pots layer by layer", [50, 120, 200, 200], [true, true, true, true], [9, 8, 1, 2], [200, 210, 0, 160], [0, 0, 0, 0] },
        { "a tie splits with the odd chip to the first seat after the boss", [100, 100, 1], [true, true, false], [7, 7, 0], [101, 100, 0], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Pots))]
    public void Pots_go_to_the_best_hands_still_in_them(string case_, long[] put, bool[] live, int[] scores, long[] paid, long[] returned)
    {
        var share = PotSplitter.Split(put, live, scores, 0, 0);

        Assert.True(paid.SequenceEqual(share.Payout), case_);
        Assert.True(returned.SequenceEqual(share.Returned), case_);
        Assert.Equal(put.Sum(), share.Payout.Sum() + share.Returned.Sum());
    }

    [Fact]
    public void Every_contested_pot_is_raked_and_returned_chips_are_not()
    {
        // Seat 2's last 4000 is matched by nobody and comes back whole. The contested 3000
        // includes the folded seat's 1000 and is raked at 30 per thousand, so 90 goes to the rake
        // and 2910 to seat 2.
        var share = PotSplitter.Split([1000, 1000, 5000], [true, false, true], [3, 0, 4], 0, 30);

        Assert.Equal(90, share.Rake);
        Assert.Equal([0, 0, 2910], share.Payout);
        Assert.Equal([0, 0, 4000], share.Returned);
        Assert.Equal([2], share.Winners);
    }

    [Fact]
    public void The_main_pot_winner_is_named_first()
    {
        var share = PotSplitter.Split([50, 200, 200], [true, true, true], [9, 5, 1], 1, 0);

        // Seat 0 wins the main pot of 150 and seat 1 the side pot of 300. Seat 0 comes first
        // although the count starts from seat 1 here and the side pot is larger.
        Assert.Equal([0, 1], share.Winners);
        Assert.Equal([true, true, false], share.Won);
    }
}
