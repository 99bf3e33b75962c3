/*
 * Turns any generated table accessor into a JsonObject by reflection, so tests need no reader per
 * message. OpenRoot finds the accessor type by name and opens the body, and Read then walks the
 * scalar, string and nested properties before the vectors. Nested tables lead back into Read
 * through Element, so the result follows the depth of the body. No state is kept between calls.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// Reads a table through its generated accessors, generically, into JSON shaped like flatc's:
/// a field that reads as its default (0, false, enumeration member 0, null string, no nested
/// table, empty vector) is left out, enumeration members are written by name and numbers
/// that are no member as numbers.
/// </summary>
internal static class AccessorJson
{
    public static Type TableType(string table) =>
        typeof(MessageId).Assembly.GetType("Quenzor.Protocol." + table)
        ?? throw new ArgumentException($"no accessor type {table}", nameof(table));

    /// <summary>Opens <paramref name="body"/> with the root accessor of <paramref name="table"/>.</summary>
    public static object OpenRoot(string table, byte[] body)
    {
        var type = TableType(table);
        // The parameter list picks the overload that takes only a ByteBuffer, and Invoke gets a
        // null target because the method is static.
        var open = type.GetMethod("GetRootAs" + table, [typeof(ByteBuffer)])
            ?? throw new ArgumentException($"{table} has no root accessor", nameof(table));
        return open.Invoke(null, [MessageBody.Open(body)])!;
    }

    public static JsonObject Read(object table)
    {
        var type = table.GetType();
        var result = new JsonObject();
        // A vector shows up as an indexer method with one int parameter plus a matching length
        // property, such as HandCards(int) with HandCardsLength. Requiring both keeps other
        // methods out.
        var vectors = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters() is [{ ParameterType: var p }] && p == typeof(int)
                && type.GetProperty(m.Name + "Length") is not null)
            .ToDictionary(m => m.Name);

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // A length property is skipped only if its vector was found, so a schema field whose
            // own name ends in Length is still read.
            if (property.Name == nameof(IFlatbufferObject.ByteBuffer)
                || (property.Name.EndsWith("Length", StringComparison.Ordinal)
                    && vectors.ContainsKey(property.Name[..^"Length".Length])))
            {
                continue;
            }
            if (Field(property.GetValue(table)) is { } value)
            {
                result[property.Name] = value;
            }
        }

        // Elements go through Element, not Field, because a zero inside a vector holds a position
        // and dropping it would shift the rest.
        foreach (var (name, element) in vectors)
        {
            var length = (int)type.GetProperty(name + "Length")!.GetValue(table)!;
            if (length == 0)
            {
                continue;
            }
            var items = new JsonArray();
            for (var j = 0; j < length; j++)
            {
                items.Add(Element(element.Invoke(table, [j])));
            }
            result[name] = items;
        }
        return result;
    }

    /// <summary>
    /// Types without a case of their own fall to Element, which throws on one it does not know, so
    /// a new scalar type in the schema fails loudly.
    /// </summary>
    private static JsonNode? Field(object? value) => value switch
    {
        null => null,
        bool b => b ? JsonValue.Create(true) : null,
        Enum e => Convert.ToUInt64(e) == 0 ? null : Enumeration(e),
        int n => n == 0 ? null : JsonValue.Create(n),
        uint n => n == 0 ? null : JsonValue.Create(n),
        long n => n == 0 ? null : JsonValue.Create(n),
        float n => n == 0 ? null : JsonValue.Create(n),
        _ => Element(value),
    };

    private static JsonNode? Element(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        Enum e => Enumeration(e),
        int n => JsonValue.Create(n),
        IFlatbufferObject nested => Read(nested),
        _ => throw new NotSupportedException($"accessor value of type {value.GetType()}"),
    };

    /// <summary>
    /// A number such as BettingType 13, which has no member, is written as 13 and not as text.
    /// </summary>
    private static JsonNode Enumeration(Enum value) =>
        Enum.IsDefined(value.GetType(), value)
            ? JsonValue.Create(value.ToString())
            : JsonValue.Create(Convert.ToUInt64(value));
}
