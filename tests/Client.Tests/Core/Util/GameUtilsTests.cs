/*
 * Checks collection helpers, shuffling, percentage chances, the version gate and the store
 * address. Helpers that need randomness or the application version read them from static hooks,
 * which the tests replace with fixed values. Where a helper also accepts its draw as an argument,
 * the test passes a delegate and leaves the hook alone. Dispose resets the hooks after each case,
 * so no value leaks into the next.
 */
using System.Numerics;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public sealed class GameUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs between the rows of a theory
    /// too.
    /// </summary>
    public void Dispose() => Seams.ResetAll();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Indexes_are_valid_inside_the_bounds_only(int index, bool valid)
    {
        int[] array = [10, 20, 30];
        var list = new List<Vector2> { Vector2.One, Vector2.One, Vector2.One };

        Assert.Equal(valid, GameUtils.ValidIndex(array, index));
        Assert.Equal(valid, GameUtils.ValidIndex(list, index));
        // An invalid index gives the default of the element type; the stored values are all
        // different from it, so the two outcomes cannot be confused.
        Assert.Equal(valid ? array[index] : 0, GameUtils.GetSafe(array, index));
        Assert.Equal(valid ? Vector2.One : Vector2.Zero, GameUtils.GetSafe(list, index));
    }

    /// <summary>
    /// IsValid asks only that the collection exists, while ValidData also wants at least one
    /// element. The SafeAdd calls on null pass simply by not throwing.
    /// </summary>
    [Fact]
    public void Absent_and_empty_collections_are_handled_without_error()
    {
        Assert.False(GameUtils.ValidIndex((int[]?)null, 0));
        Assert.False(GameUtils.ValidIndex(new List<int>(), 0));
        Assert.Null(GameUtils.GetSafe((List<string>?)null, 0));
        Assert.False(GameUtils.ValidData((List<int>?)null));
        Assert.False(GameUtils.ValidData(new List<int>()));
        Assert.True(GameUtils.ValidData(new List<int> { 1 }));
        Assert.False(GameUtils.ValidData(new Dictionary<string, int>()));
        Assert.True(GameUtils.IsValid(new List<int>()));
        Assert.False(GameUtils.IsValid((List<int>?)null));
        GameUtils.SafeAdd((List<int>?)null, 1);
        GameUtils.SafeAdd((Dictionary<string, int>?)null, "a", 1);
    }

    /// <summary>
    /// An item already in the list is not added again, and a key already in the map keeps its first
    /// value.
    /// </summary>
    [Fact]
    public void SafeAdd_never_duplicates_nor_overwrites()
    {
        var list = new List<string> { "a" };
        var map = new Dictionary<string, int> { ["a"] = 1 };

        GameUtils.SafeAdd(list, "a");
        GameUtils.SafeAdd(list, "b");
        GameUtils.SafeAdd(map, "a", 2);
        GameUtils.SafeAdd(map, "b", 3);

        Assert.Equal(["a", "b"], list);
        Assert.Equal(1, map["a"]);
        Assert.Equal(3, map["b"]);
    }

    /// <summary>
    /// The copy is shallow: changing an element through one list shows in the other.
    /// </summary>
    [Fact]
    public void Clone_is_a_new_list_sharing_the_elements()
    {
        var items = new List<object> { new(), new() };

        var copy = GameUtils.Clone(items);

        Assert.NotSame(items, copy);
        Assert.Same(items[0], copy[0]);
        Assert.Same(items[1], copy[1]);
    }

    /// <summary>
    /// Each draw is an index below the size asked for, which shrinks from the count down to 2. For
    /// "abc", draw 1 of 3 swaps the last two into "acb", then draw 0 of 2 swaps the first two into
    /// "cab".
    /// </summary>
    [Theory]
    [InlineData("abcd", new[] { 0, 0, 0 }, new[] { 4, 3, 2 }, "bcda")]
    [InlineData("abcd", new[] { 3, 2, 1 }, new[] { 4, 3, 2 }, "abcd")]
    [InlineData("abc", new[] { 1, 0 }, new[] { 3, 2 }, "cab")]
    [InlineData("a", new int[0], new int[0], "a")]
    [InlineData("", new int[0], new int[0], "")]
    public void Shuffle_swaps_from_the_end_drawing_from_the_shrinking_range(string items, int[] draws, int[] ranges, string expected)
    {
        var queue = new Queue<int>(draws);
        var asked = new List<int>();
        var list = new List<char>(items);

        GameUtils.Shuffle(list, n =>
        {
            asked.Add(n);
            return queue.Dequeue();
        });

        Assert.Equal(expected, new string(list.ToArray()));
        // The sizes asked for matter as much as the result, because a wrong range would bias the
        // shuffle even if these swaps came out right.
        Assert.Equal(ranges, asked);
    }

    [Fact]
    public void Shuffle_with_the_clock_seed_gives_a_permutation()
    {
        var deck = Enumerable.Range(0, 52).ToList();

        GameUtils.Shuffle(deck);

        // No draw is supplied, so the order cannot be foreseen; sorting shows only that no card is
        // lost or doubled.
        Assert.Equal(Enumerable.Range(0, 52), deck.Order());
    }

    /// <summary>
    /// Success means the draw is at or below the percent after it is held to 0 to 100. The limit
    /// counts as success, so even 0 percent, or -5 held to 0, succeeds on a draw of exactly 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, true)]
    [InlineData(50f, 50.01f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(100f, 100f, true)]
    [InlineData(250f, 100f, true)]
    [InlineData(-5f, 0f, true)]
    [InlineData(-5f, 0.5f, false)]
    public void IsSuccessByPercent_compares_the_clamped_percent_with_the_draw(float percent, float draw, bool expected)
    {
        Assert.Equal(expected, GameUtils.IsSuccessByPercent(percent, () => draw));
    }

    /// <summary>
    /// The hook's 0 to 1 value is scaled by 100: 0.5 becomes 50 and succeeds, 0.5001 becomes 50.01
    /// and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.5001f, false)]
    [InlineData(1f, false)]
    public void IsSuccessByPercent_draws_the_engine_random_value_over_0_to_100(float random, bool expected)
    {
        UtilHooks.RandomValue = () => random;

        Assert.Equal(expected, GameUtils.IsSuccessByPercent(50f));
    }

    [Theory]
    [InlineData("1.9.3", "1.10", false)]
    [InlineData("1.9.3", "1.9.0", false)]
    [InlineData("1.9.3", "1.9", true)]
    [InlineData("1.09.3", "1.9", true)]
    [InlineData("1.10.0", "1.9", true)]
    [InlineData("1.9.0.7", "1.9.0", true)]
    [InlineData("2.0.1", "1.99.99.99", true)]
    [InlineData("1.9.3", "", true)]
    [InlineData("1.9.3", null, true)]
    [InlineData("1.9.3", "new", true)]
    [InlineData("1.9.3", "2", true)]
    [InlineData("1.9.3", "1.2.3.4.5", true)]
    [InlineData("1.9.3", "1.-2", true)]
    public void CheckSlotDownloadVersion_compares_numbers_part_by_part(string application, string? required, bool expected)
    {
        UtilHooks.ApplicationVersion = () => application;

        Assert.Equal(expected, GameUtils.CheckSlotDownloadVersion(required));
    }

    [Fact]
    public void GetMarketUrl_is_the_store_page_of_the_language_file()
    {
        // Clears any language loaded earlier, so the address comes from the default state; only
        // its beginning is checked.
        LocalizingManager.Reset();

        Assert.StartsWith("https://apps.apple.com/", GameUtils.GetMarketUrl());
    }
}
