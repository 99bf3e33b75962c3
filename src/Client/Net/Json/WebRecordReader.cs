using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Net;

/// <summary>
/// The quick road for reading a web record: straight from UTF-8 into the record, guided by the
/// compile-time metadata, for the shapes replies are made of (records, text-keyed maps, lists and
/// arrays, text, 32- and 64-bit integers, doubles, booleans and untyped values). It never decides
/// what a text means: whenever it meets anything else (a member of another type, a number in a
/// string where only the serializer reads one, an escaped member name, a null where none may
/// stand, malformed text) it gives up, and the serializer reads the text from its start, so that
/// the results and the errors stay the serializer's. Thread-safe; the readers of a type are built
/// on its first use.
/// </summary>
internal static class WebRecordReader
{
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly Dictionary<Type, ValueReader?> s_readers = new();
    private static readonly Lock s_build = new();

    /// <summary>A new record of <paramref name="type"/> read from the JSON; false when the serializer must read it.</summary>
    public static bool TryRead(ReadOnlySpan<char> json, Type type, JsonSerializerOptions options, int maxDepth,
        [NotNullWhen(true)] out object? record)
    {
        record = null;
        if (ReaderOf(type, options) is not { } reader)
        {
            return false;
        }
        byte[]? rented = null;
        try
        {
            rented = ArrayPool<byte>.Shared.Rent(s_strictUtf8.GetMaxByteCount(json.Length));
            int length = s_strictUtf8.GetBytes(json, rented);
            var utf8 = new Utf8JsonReader(rented.AsSpan(0, length), new JsonReaderOptions { MaxDepth = maxDepth });
            if (!utf8.Read() || utf8.TokenType != JsonTokenType.StartObject
                || !reader.TryReadBoxed(ref utf8, out var read) || read is null || utf8.Read())
            {
                return false;
            }
            record = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Malformed text, or a text of no valid UTF-16: the serializer says what is wrong.
            return false;
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }

    private static ValueReader? ReaderOf(Type type, JsonSerializerOptions options)
    {
        lock (s_build)
        {
            return Build(type, options);
        }
    }

    // Under s_build. Null marks a type left to the serializer.
    private static ValueReader? Build(Type type, JsonSerializerOptions options)
    {
        if (s_readers.TryGetValue(type, out var known))
        {
            return known;
        }
        ValueReader? reader = ScalarReaders.For(type);
        if (reader is null && !type.IsValueType)
        {
            var info = options.GetTypeInfo(type);
            switch (info.Kind)
            {
                case JsonTypeInfoKind.Object:
                    var record = (ValueReader)Activator.CreateInstance(typeof(RecordReader<>).MakeGenericType(type))!;
                    // Registered before its members: records hold records of their own type (a popup's next popup).
                    s_readers[type] = record;
                    if (!((IRecordReader)record).Describe(info, member => Build(member, options)))
                    {
                        s_readers[type] = null;
                        return null;
                    }
                    return record;
                case JsonTypeInfoKind.Dictionary when info.KeyType == typeof(string) && info.CreateObject is { } create
                                                     && typeof(Dictionary<,>).MakeGenericType(typeof(string), info.ElementType!).IsAssignableFrom(type):
                    reader = Build(info.ElementType!, options) is { } values
                        ? Make(typeof(CollectionReaders.Map<,>).MakeGenericType(type, info.ElementType!), create, values)
                        : null;
                    break;
                case JsonTypeInfoKind.Enumerable when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                    reader = Build(info.ElementType!, options) is { } items
                        ? Make(typeof(CollectionReaders.List<>).MakeGenericType(info.ElementType!), items)
                        : null;
                    break;
                case JsonTypeInfoKind.Enumerable when type.IsArray && type.GetArrayRank() == 1:
                    reader = Build(info.ElementType!, options) is { } elements
                        ? Make(typeof(CollectionReaders.Array<>).MakeGenericType(info.ElementType!), elements)
                        : null;
                    break;
            }
        }
        s_readers[type] = reader;
        return reader;
    }

    private static ValueReader Make(Type reader, params object[] arguments) =>
        (ValueReader)Activator.CreateInstance(reader, arguments)!;
}
