using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>The windows of a Jessamund cascade the tests and the replayed round share: a win whose next phase drops a new orb.</summary>
public static class JessamundWindows
{
    // Eight 0s pay in the first phase; a x3 orb stands on reel 5 and stays.
    public static readonly int[][] First = Reels(
        [0, 1, 2, 3, 4, 10],
        [0, 0, 6, 7, 8, 1],
        [2, 3, 0, 0, 4, 5],
        [6, 7, 8, 0, 0, 1],
        [2, 3, 4, 5, 6, 0]);

    // The survivors fallen down under new symbols; a x5 orb falls into reel 2.
    public static readonly int[][] Second = Reels(
        [7, 5, 10, 4, 1, 8],
        [8, 1, 2, 6, 4, 10],
        [2, 3, 6, 3, 8, 1],
        [6, 7, 8, 7, 4, 5],
        [2, 3, 4, 5, 6, 1]);

    public static readonly int[][] FirstMultipliers = Values((5, 0, 3));

    public static readonly int[][] SecondMultipliers = Values((2, 0, 5), (5, 1, 3));

    /// <summary>A multiplier grid of zeros but where (reel, list position from the top, value) say.</summary>
    public static int[][] Values(params (int Reel, int Row, int Value)[] cells) => Filled(0, cells);
}
