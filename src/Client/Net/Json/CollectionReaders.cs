/*
 * Reads JSON objects and arrays into dictionaries, lists and arrays, handing each element to the
 * ValueReader given at construction. A reader is entered on the value's first token and, on
 * success, leaves the JSON reader on its last, so an enclosing reader can carry on from there. A
 * JSON null succeeds with a null value; false gives up on the text, which WebRecordReader then
 * leaves to the serializer.
 */
using System.Text.Json;

namespace Cardlume.Net;

/// <summary>Text-keyed maps, lists and arrays of the web records.</summary>
internal static class CollectionReaders
{
    /// <summary>A text-keyed map (or a record that is one), made through the metadata's constructor; a repeated key keeps its last value.</summary>
    public sealed class Map<TMap, TValue>(Func<object> create, ValueReader<TValue> values) : ValueReader<TMap>
        where TMap : Dictionary<string, TValue>
    {
        public override bool TryRead(ref Utf8JsonReader reader, out TMap? value)
        {
            value = null;
            if (reader.TokenType == JsonTokenType.Null)
            {
                return true;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }
            var map = (TMap)create();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Copied out before the Read in the condition below moves on to the value.
                var key = ScalarReaders.ReadText(ref reader);
                // A key the serializer could take for its own metadata is left to it.
                if (key.StartsWith('$') || !reader.Read() || (reader.TokenType == JsonTokenType.Null && values.RefusesNull)
                    || !values.TryRead(ref reader, out var item))
                {
                    return false;
                }
                // The indexer overwrites where Add would throw: {"a":1,"a":2} leaves a at 2.
                map[key] = item!;
            }
            value = map;
            return reader.TokenType == JsonTokenType.EndObject;
        }
    }

    public sealed class List<T>(ValueReader<T> items) : ValueReader<System.Collections.Generic.List<T>>
    {
        public override bool TryRead(ref Utf8JsonReader reader, out System.Collections.Generic.List<T>? value)
        {
            value = null;
            if (reader.TokenType == JsonTokenType.Null)
            {
                return true;
            }
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                return false;
            }
            var list = new System.Collections.Generic.List<T>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // For int items [1,null] fails here; for string items the null is added.
                if ((reader.TokenType == JsonTokenType.Null && items.RefusesNull) || !items.TryRead(ref reader, out var item))
                {
                    return false;
                }
                list.Add(item!);
            }
            value = list;
            return reader.TokenType == JsonTokenType.EndArray;
        }
    }

    public sealed class Array<T>(ValueReader<T> items) : ValueReader<T[]>
    {
        /// <summary>
        /// Holds the item reader but nothing of a read in progress, so one instance can serve
        /// nested reads.
        /// </summary>
        private readonly List<T> _list = new(items);

        public override bool TryRead(ref Utf8JsonReader reader, out T[]? value)
        {
            bool read = _list.TryRead(ref reader, out var list);
            // Null both for a JSON null and for a failed read; the returned flag tells them apart.
            value = list?.ToArray();
            return read;
        }
    }
}
