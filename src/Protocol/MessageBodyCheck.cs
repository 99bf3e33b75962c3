using System.Collections.Concurrent;
using System.Reflection;
using Google.FlatBuffers;

namespace Quenzor.Protocol;

/// <summary>
/// Tells whether a received body can be read whole as the table its message id names: every field,
/// every vector element and every nested table lies inside the body, and no vector states a negative
/// length. A body that passes can be read by any handler, in any order, without a read failing or a
/// vector copy allocating more than the body holds; one that fails is never handed to a handler, so no
/// handler stops halfway through a message.
/// </summary>
/// <remarks>
/// The check reads through the generated accessors themselves, so it follows the schema exactly as
/// compiled. Offsets may point backwards and tables may be shared, so a small body can describe a
/// large tree; the check gives up, reporting the body unreadable, once it has made more reads than a
/// body of that size written by a builder needs. Safe on any thread.
/// </remarks>
public static class MessageBodyCheck
{
    // A builder writes each table at least 4 bytes long and a table type has a few dozen fields at
    // most; this many reads per body byte is far more than any real message needs.
    private const int ReadsPerByte = 32;
    private const int BaseReads = 1024;
    private const int MaxDepth = 32;

    private static readonly ConcurrentDictionary<Type, TableReaders> Readers = new();

    /// <summary>
    /// True when <paramref name="body"/> reads whole as the table of <paramref name="id"/>. An id
    /// without a table of its own, or that is no member, has nothing to check and passes.
    /// </summary>
    public static bool IsReadable(MessageId id, ByteBuffer body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var table = MessageBodies.TableOf(id);
        if (table is null)
        {
            return true;
        }
        var budget = BaseReads + (long)ReadsPerByte * body.Length;
        if (!TryRead(() => TableReaders.Of(table).Root(body), out var root, ref budget))
        {
            return false;
        }
        return Check(root!, 0, ref budget);
    }

    private static bool Check(object table, int depth, ref long budget)
    {
        if (depth > MaxDepth)
        {
            return false;
        }
        var readers = TableReaders.Of(table.GetType());
        foreach (var field in readers.Fields)
        {
            if (!TryRead(() => field(table), out var value, ref budget) || !CheckValue(value, depth, ref budget))
            {
                return false;
            }
        }
        foreach (var (element, length) in readers.Vectors)
        {
            if (!TryRead(() => length(table), out var count, ref budget) || (int)count! < 0)
            {
                return false;
            }
            for (var j = 0; j < (int)count; j++)
            {
                var at = j;
                if (!TryRead(() => element(table, at), out var item, ref budget) || !CheckValue(item, depth, ref budget))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool CheckValue(object? value, int depth, ref long budget) =>
        value is not IFlatbufferObject nested || Check(nested, depth + 1, ref budget);

    // Reads outside the body fail with argument exceptions, and offset sums that wrap with overflow.
    private static bool TryRead(Func<object?> read, out object? value, ref long budget)
    {
        value = null;
        if (--budget < 0)
        {
            return false;
        }
        try
        {
            value = read();
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>The generated readers of one table type: fields, and vectors as element and length.</summary>
    private sealed class TableReaders
    {
        private TableReaders(Type type)
        {
            const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var vectors = new List<(Func<object, int, object?>, Func<object, object?>)>();
            var lengths = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in type.GetMethods(Public))
            {
                if (method.IsSpecialName || method.IsGenericMethod || method.Name.StartsWith("__", StringComparison.Ordinal)
                    || method.GetParameters() is not [{ ParameterType: var p }] || p != typeof(int)
                    || type.GetProperty(method.Name + "Length", Public) is not { } length)
                {
                    continue;
                }
                lengths.Add(length.Name);
                vectors.Add(((t, j) => method.Invoke(t, [j]), t => length.GetValue(t)));
            }
            Vectors = [.. vectors];
            Fields = type.GetProperties(Public)
                .Where(p => p.GetIndexParameters().Length == 0 && p.Name != "ByteBuffer" && !lengths.Contains(p.Name))
                .Select(p => (Func<object, object?>)(t => p.GetValue(t)))
                .ToArray();
            var root = type.GetMethod("GetRootAs" + type.Name, BindingFlags.Public | BindingFlags.Static, [typeof(ByteBuffer)]);
            Root = root is null ? _ => null : body => root.Invoke(null, [body]);
        }

        public Func<object, object?>[] Fields { get; }

        public (Func<object, int, object?> Element, Func<object, object?> Length)[] Vectors { get; }

        public Func<ByteBuffer, object?> Root { get; }

        public static TableReaders Of(Type type) => Readers.GetOrAdd(type, static t => new TableReaders(t));
    }
}
