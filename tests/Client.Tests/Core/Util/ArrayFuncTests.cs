/*
 * Checks that Range counts up from zero and that Shuffle, given its random draws by the caller,
 * swaps predictably and loses no element.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class ArrayFuncTests
{
    [Theory]
    [InlineData(-3, new int[0])]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void Range_counts_from_zero(int n, int[] expected)
    {
        Assert.Equal(expected, ArrayFunc.Range(n));
    }

    /// <summary>
    /// The results fit an index of draw × count, rounded down and held to the last one: in a list
    /// of four, 0.5 picks index 2 and 1 picks index 3.
    /// </summary>
    [Theory]
    [InlineData("abcd", new[] { 0f, 0f, 0f }, "bcda")]
    [InlineData("abcd", new[] { 1f, 0f, 0.5f }, "cabd")]
    [InlineData("abcd", new[] { 0.99f, 0.99f, 0.99f }, "acdb")]
    [InlineData("ab", new[] { 0.4f }, "ba")]
    [InlineData("ab", new[] { 0.5f }, "ab")]
    [InlineData("a", new float[0], "a")]
    [InlineData("", new float[0], "")]
    public void Shuffle_swaps_from_the_end_with_draws_over_the_whole_list(string items, float[] draws, string expected)
    {
        var queue = new Queue<float>(draws);
        var list = new List<char>(items);

        ArrayFunc.Shuffle(list, queue.Dequeue);

        Assert.Equal(expected, new string(list.ToArray()));
        // Exactly count - 1 draws are used; one more would make Dequeue throw.
        Assert.Empty(queue);
    }

    [Fact]
    public void Shuffle_always_gives_a_permutation()
    {
        var random = new Random(7);
        var deck = ArrayFunc.Range(52);

        for (var round = 0; round < 100; round++)
        {
            // About one draw in five is exactly 1, an edge that NextSingle never returns.
            ArrayFunc.Shuffle(deck, () => random.Next(0, 5) == 0 ? 1f : random.NextSingle());
            Assert.Equal(ArrayFunc.Range(52), deck.Order());
        }
    }
}
