using Cardlume.CardRooms;

namespace Cardlume.Client.Tests.CardRooms;

/// <summary>
/// The room lists' sort: a consistent comparison sorts and keeps equal items in their order; a comparison that is
/// not consistent (rooms whose channel is unknown compare equal to every room) never throws and loses no item.
/// </summary>
public sealed class SafeSortTests
{
    public static TheoryData<string, int[], int[]> Consistent => new()
    {
        { "empty", [], [] },
        { "one", [7], [7] },
        { "reversed", [50, 40, 30, 20, 10], [10, 20, 30, 40, 50] },
        { "ties keep their order", [21, 10, 22, 11, 23], [10, 11, 21, 22, 23] },
    };

    [Theory]
    [MemberData(nameof(Consistent))]
    public void A_consistent_comparison_sorts_stably_by_the_tens(string what, int[] items, int[] sorted)
    {
        var list = items.ToList();

        SafeSort.Sort(list, static (a, b) => (a / 10).CompareTo(b / 10));

        Assert.True(sorted.SequenceEqual(list), what);
    }

    public static TheoryData<string, Comparison<int>> Inconsistent => new()
    {
        { "always greater", static (_, _) => 1 },
        { "always smaller", static (_, _) => -1 },
        { "not symmetric", static (a, b) => a % 3 == 0 ? 0 : b.CompareTo(a) * (a % 2 == 0 ? 1 : -1) },
    };

    [Theory]
    [MemberData(nameof(Inconsistent))]
    public void An_inconsistent_comparison_neither_throws_nor_loses_items(string what, Comparison<int> comparison)
    {
        var items = Enumerable.Range(0, 40).Select(static i => (i * 17) % 40).ToList();
        var list = items.ToList();

        var fault = Record.Exception(() => SafeSort.Sort(list, comparison));

        Assert.True(fault is null, what);
        Assert.Equal(items.Order(), list.Order());
    }
}
