using System.Globalization;
using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// Readers of a spin record's <c>option</c> map (key to generic JSON value: arrays arrive as arrays of arrays of
/// numbers) that never raise: a missing map, a missing key or a value of another shape gives an empty or default
/// answer. The newer-generation themes read their own keys with them.
/// </summary>
public static class SlotOptionReaders
{
    /// <summary>
    /// The value under <paramref name="key"/> as a new list of lists (one per inner array, copied in order); empty
    /// when the map is missing, the key is missing or the value is not an array of arrays of <typeparamref name="T"/>.
    /// With <paramref name="log"/> each of those three cases is logged as an error.
    /// </summary>
    public static List<List<T>> GetListListByJson<T>(IReadOnlyDictionary<string, object?>? option, string key, bool log = false)
    {
        var result = new List<List<T>>();
        if (option is null)
        {
            if (log)
            {
                Log.Error("option이 null입니다.");
            }
            return result;
        }
        if (!option.TryGetValue(key, out var value))
        {
            if (log)
            {
                Log.Error("'" + key + "' 키가 option에 존재하지 않습니다.");
            }
            return result;
        }
        if (!TryReadListList(value, result))
        {
            result.Clear();
            if (log)
            {
                Log.Error("'" + key + "' 데이터를 int[][] 형식으로 변환하는 데 실패했습니다.");
            }
        }
        return result;
    }

    /// <summary>
    /// The value under <paramref name="key"/> converted to <typeparamref name="T"/> (a 32- or 64-bit integer, a float,
    /// a double or a boolean, by the standard conversions); the default of <typeparamref name="T"/> when the map or
    /// the key is missing, the conversion fails or <typeparamref name="T"/> is another type.
    /// </summary>
    public static T? GetDataByJSon<T>(IReadOnlyDictionary<string, object?>? option, string key)
    {
        if (option is null || !option.TryGetValue(key, out var value) || value is null)
        {
            return default;
        }
        try
        {
            var type = typeof(T);
            if (type != typeof(int) && type != typeof(long) && type != typeof(float) && type != typeof(double) && type != typeof(bool))
            {
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "지원되지 않는 타입입니다: {0}", type.Name));
            }
            return (T?)Convert.ChangeType(Plain(value), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            return default;
        }
    }

    /// <summary>Runs <paramref name="onParse"/> with the raw value when the key is present; nothing otherwise.</summary>
    public static void GetSplitByJSon(IReadOnlyDictionary<string, object?>? option, string key, Action<object?> onParse)
    {
        ArgumentNullException.ThrowIfNull(onParse);
        if (option is not null && option.TryGetValue(key, out var value))
        {
            onParse(value);
        }
    }

    /// <summary>The value as text when it is a text (a JSON string); none otherwise.</summary>
    public static string? GetText(IReadOnlyDictionary<string, object?>? option, string key) =>
        option is not null && option.TryGetValue(key, out var value)
            ? value switch
            {
                string text => text,
                JsonElement { ValueKind: JsonValueKind.String } element => element.GetString(),
                _ => null,
            }
            : null;

    private static bool TryReadListList<T>(object? value, List<List<T>> result)
    {
        if (!TryItems(value, out var outer))
        {
            return false;
        }
        foreach (var inner in outer)
        {
            if (!TryItems(inner, out var cells))
            {
                return false;
            }
            var list = new List<T>(cells.Count);
            foreach (var cell in cells)
            {
                if (!TryElement(cell, out T element))
                {
                    return false;
                }
                list.Add(element);
            }
            result.Add(list);
        }
        return true;
    }

    private static bool TryItems(object? value, out List<object?> items)
    {
        items = new List<object?>();
        switch (value)
        {
            case string:
                return false;
            case JsonElement { ValueKind: JsonValueKind.Array } element:
                foreach (var item in element.EnumerateArray())
                {
                    items.Add(item);
                }
                return true;
            case System.Collections.IEnumerable sequence:
                foreach (var item in sequence)
                {
                    items.Add(item);
                }
                return true;
            default:
                return false;
        }
    }

    // Only whole numbers that fit: 1.5 or a text is not an integer cell.
    private static bool TryElement<T>(object? value, out T element)
    {
        element = default!;
        object? plain = Plain(value);
        if (typeof(T) == typeof(int))
        {
            if (plain is long l and >= int.MinValue and <= int.MaxValue)
            {
                element = (T)(object)(int)l;
                return true;
            }
            if (plain is int i)
            {
                element = (T)(object)i;
                return true;
            }
            return false;
        }
        if (typeof(T) == typeof(long) && plain is long or int)
        {
            element = (T)(object)Convert.ToInt64(plain, CultureInfo.InvariantCulture);
            return true;
        }
        if (plain is T typed)
        {
            element = typed;
            return true;
        }
        return false;
    }

    private static object? Plain(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.Number } n when n.TryGetInt64(out long whole) => whole,
        JsonElement { ValueKind: JsonValueKind.Number } n => n.GetDouble(),
        JsonElement { ValueKind: JsonValueKind.True } => true,
        JsonElement { ValueKind: JsonValueKind.False } => false,
        JsonElement { ValueKind: JsonValueKind.String } s => s.GetString(),
        _ => value,
    };
}
