/*
 * Fills a record from a JSON object by matching raw UTF-8 member names against a table built from
 * the metadata. Describe must succeed before TryRead can read an object; WebRecordReader calls it
 * while building the reader, and a refusal leaves the type to the serializer. TryRead then creates
 * the record, finds each member and has that member's own reader supply the value to set. On false
 * the half-filled record is dropped.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Net;

/// <summary>A record: its members by UTF-8 name, set through the compile-time metadata; unknown members are skipped.</summary>
internal sealed class RecordReader<T> : ValueReader<T>, IRecordReader
    where T : class
{
    private sealed record Member(byte[] Name, ValueReader Reader, Action<object, object?> Set);

    private Member[] _members = [];
    private Func<object>? _create;

    public bool Describe(JsonTypeInfo info, Func<Type, ValueReader?> readerOf)
    {
        // Callbacks, polymorphism and special number handling are the serializer's work; TryRead
        // would silently pass over them.
        if (info.CreateObject is null || info.OnDeserializing is not null || info.OnDeserialized is not null
            || info.PolymorphismOptions is not null || info.NumberHandling is not null)
        {
            return false;
        }
        var members = new List<Member>(info.Properties.Count);
        foreach (var property in info.Properties)
        {
            // For a member of the record's own type readerOf returns this same reader, not yet
            // described, so it is only stored here.
            if (property.Set is null || property.CustomConverter is not null || property.IsExtensionData || property.IsRequired
                || property.NumberHandling is not null || readerOf(property.PropertyType) is not { } reader)
            {
                return false;
            }
            members.Add(new Member(Encoding.UTF8.GetBytes(property.Name), reader, property.Set));
        }
        _members = members.ToArray();
        _create = info.CreateObject;
        return true;
    }

    public override bool TryRead(ref Utf8JsonReader reader, out T? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return true;
        }
        if (reader.TokenType != JsonTokenType.StartObject || _create is null)
        {
            return false;
        }
        var record = (T)_create();
        var members = _members;
        // Members come in the same order reply after reply, so the one after the last is tried first.
        int next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueIsEscaped || reader.HasValueSequence)
            {
                return false;
            }
            // The span points into the input buffer, so it still holds the name after the Read
            // below.
            var name = reader.ValueSpan;
            int found = Find(members, name, next);
            if (!reader.Read())
            {
                return false;
            }
            if (found < 0)
            {
                // A name the serializer could take for its own metadata is left to it.
                if (name.Length > 0 && name[0] == (byte)'$')
                {
                    return false;
                }
                reader.Skip();
                continue;
            }
            var member = members[found];
            // With members a, b, c and a reply of a, c: after a, next is 1; c misses there, the
            // scan finds it at 2, and next becomes 3, which Find's length check catches.
            next = found + 1;
            if ((reader.TokenType == JsonTokenType.Null && member.Reader.RefusesNull) || !member.Reader.TryReadBoxed(ref reader, out var item))
            {
                return false;
            }
            member.Set(record, item);
        }
        value = record;
        return reader.TokenType == JsonTokenType.EndObject;
    }

    private static int Find(Member[] members, ReadOnlySpan<byte> name, int next)
    {
        if (next < members.Length && name.SequenceEqual(members[next].Name))
        {
            return next;
        }
        for (int i = 0; i < members.Length; i++)
        {
            if (name.SequenceEqual(members[i].Name))
            {
                return i;
            }
        }
        return -1;
    }
}
