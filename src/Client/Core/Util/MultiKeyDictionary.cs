namespace Cardlume.Core;

/// <summary>
/// A dictionary reached by two keys: an outer dictionary from the first key to an inner dictionary
/// from the second key to the value. Write through the inner dictionary (<c>dic[column][row] = cell</c>);
/// the outer dictionary's own members stay available.
/// </summary>
public class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    /// <summary>
    /// The inner dictionary under the key, created empty first when the key is absent: reading
    /// always yields a dictionary and may add an entry.
    /// </summary>
    public new Dictionary<T2, T3> this[T1 key1]
    {
        get
        {
            if (!TryGetValue(key1, out var inner))
            {
                inner = new Dictionary<T2, T3>();
                Add(key1, inner);
            }

            return inner;
        }
    }

    /// <summary>True when an inner dictionary is stored under the first key and holds the second; adds nothing.</summary>
    public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
