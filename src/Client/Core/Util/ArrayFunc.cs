namespace Cardlume.Core;

/// <summary>Integer ranges and the list shuffle of the slot channel list and card decks.</summary>
public static class ArrayFunc
{
    /// <summary>0, 1, ..., n - 1; empty when n is 0 or less.</summary>
    public static List<int> Range(int n)
    {
        var list = new List<int>(Math.Max(n, 0));
        for (var i = 0; i < n; i++)
        {
            list.Add(i);
        }

        return list;
    }

    /// <summary>Shuffles in place with <see cref="UtilHooks.RandomValue"/>.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, UtilHooks.RandomValue);

    /// <summary>
    /// Shuffles in place: from the end down, each element swaps with one drawn from the whole list
    /// (not only the part not yet visited), so the result is a permutation but not every permutation
    /// is equally likely. <paramref name="random"/> returns 0 to 1, both ends included.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, Func<float> random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var count = list.Count;
        var i = count;
        while (i > 1)
        {
            var k = Math.Clamp((int)(random() * count), 0, count - 1);
            i--;
            (list[k], list[i]) = (list[i], list[k]);
        }
    }
}
