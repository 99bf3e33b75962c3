namespace Cardlume.CardRooms;

/// <summary>
/// An in-place sort that never throws, whatever the comparison: a stable insertion sort, enough for a room list.
/// A comparison that is not consistent (as the room order is for rooms whose channel is unknown) only leaves an
/// order that is not fully sorted; the framework's sort may throw on it instead.
/// </summary>
public static class SafeSort
{
    public static void Sort<T>(List<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(comparison);
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
