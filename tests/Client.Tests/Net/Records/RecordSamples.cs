using System.Collections;
using System.Reflection;

namespace Cardlume.Client.Tests.Net.Records;

/// <summary>
/// Builds a record with every field holding a value that is not its type's empty value, so that a field
/// which fails to write or to read shows up in a round trip. The values include the awkward ones: 64-bit
/// numbers beyond what a double holds, non-Latin text, quotes and the reply separator.
/// </summary>
internal static class RecordSamples
{
    private static readonly long[] Longs = [long.MaxValue, -((1L << 53) + 1), 1L << 53, long.MinValue, 42];

    public static object Fill(Type type) => Fill(type, new Counter(), depth: 0);

    public static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static object Fill(Type type, Counter counter, int depth)
    {
        var record = Activator.CreateInstance(type)!;
        if (record is IDictionary map)
        {
            map.Add("KEY", "값 \"1\"");
            return record;
        }
        foreach (var field in Fields(type))
        {
            field.SetValue(record, Sample(field.FieldType, field.Name, counter, depth + 1));
        }
        return record;
    }

    private static object? Sample(Type type, string name, Counter counter, int depth)
    {
        var n = ++counter.Value;
        if (type == typeof(string)) return $"{name}-{n} 달빛|\"&<";
        if (type == typeof(int)) return n % 2 == 0 ? int.MaxValue - n : -n;
        if (type == typeof(long)) return Longs[n % Longs.Length];
        if (type == typeof(long?)) return (long?)((1L << 53) + n);
        if (type == typeof(bool)) return true;
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().Last();
        if (type == typeof(object))
        {
            return new Dictionary<string, object?>
            {
                ["n"] = (long)n,
                ["big"] = long.MaxValue,
                ["list"] = new object?[] { "x", 1.5, null, false },
            };
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!, name, counter, depth), 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Sample(type.GetGenericArguments()[0], name, counter, depth));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            map.Add($"K{n}", Sample(type.GetGenericArguments()[1], name, counter, depth));
            return map;
        }
        if (type.IsClass)
        {
            // A popup nests popups; two levels show the nesting without endless recursion.
            return depth > 3 ? null : Fill(type, counter, depth);
        }
        throw new NotSupportedException($"No sample for {type} ({name}).");
    }

    private sealed class Counter
    {
        public int Value;
    }
}
