namespace Cardlume.Core;

public static partial class GameUtils
{
    /// <summary>The array is present, not empty, and 0 &lt;= index &lt; length.</summary>
    public static bool ValidIndex<T>(T[]? array, int index) => array is not null && index >= 0 && index < array.Length;

    /// <summary>The list is present, not empty, and 0 &lt;= index &lt; count.</summary>
    public static bool ValidIndex<T>(IList<T>? list, int index) => list is not null && index >= 0 && index < list.Count;

    /// <summary>The list is present and not empty.</summary>
    public static bool ValidData<T>(ICollection<T>? list) => list is not null && list.Count > 0;

    /// <summary>The map is present and not empty.</summary>
    public static bool ValidData<TKey, TValue>(IDictionary<TKey, TValue>? map) => map is not null && map.Count > 0;

    /// <summary>The collection is present.</summary>
    public static bool IsValid<T>(IEnumerable<T>? collection) => collection is not null;

    /// <summary>The element when the index is valid, else the type's default.</summary>
    public static T? GetSafe<T>(IList<T>? list, int index) => ValidIndex(list, index) ? list![index] : default;

    /// <summary>The element when the index is valid, else the type's default.</summary>
    public static T? GetSafe<T>(T[]? array, int index) => ValidIndex(array, index) ? array![index] : default;

    /// <summary>Appends the value unless the list is absent or already holds it.</summary>
    public static void SafeAdd<T>(IList<T>? list, T value)
    {
        if (list is not null && !list.Contains(value))
        {
            list.Add(value);
        }
    }

    /// <summary>Adds the pair unless the map is absent or already has the key; an entry is never overwritten.</summary>
    public static void SafeAdd<TKey, TValue>(IDictionary<TKey, TValue>? map, TKey key, TValue value)
    {
        if (map is not null && !map.ContainsKey(key))
        {
            map.Add(key, value);
        }
    }

    /// <summary>A new list of the same elements in the same order; the elements are shared.</summary>
    public static List<T> Clone<T>(IEnumerable<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return new List<T>(list);
    }

    /// <summary>Fisher-Yates from the end, with a new generator seeded from the clock for each call.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new Random(Environment.TickCount);
        Shuffle(list, random.Next);
    }

    /// <summary>Fisher-Yates from the end; <paramref name="next"/>(n) draws uniformly from 0 to n - 1.</summary>
    internal static void Shuffle<T>(IList<T> list, Func<int, int> next)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
            var k = next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
