/*
 * Reduces two JSON values to a canonical text and compares the texts. Both public AssertSame
 * overloads parse their input and meet in the private one, which calls Canonical on each side;
 * Write then walks the tree recursively. Putting each member on its own line keeps the difference
 * readable when an assertion fails.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// Compares JSON values independently of member order, number spelling and the case of a
/// member name's first letter (flatc writes schema names, the accessors are capitalised).
/// </summary>
internal static class JsonCanon
{
    public static void AssertSame(string expected, string actual) =>
        AssertSame(JsonNode.Parse(expected), JsonNode.Parse(actual));

    /// <summary>
    /// The actual node is printed and parsed again because Write reads values as JsonElement, which
    /// parsed nodes hold, while nodes made with JsonValue.Create hold plain .NET values.
    /// </summary>
    public static void AssertSame(string expected, JsonNode? actual) =>
        AssertSame(JsonNode.Parse(expected), JsonNode.Parse(actual?.ToJsonString() ?? "null"));

    private static void AssertSame(JsonNode? expected, JsonNode? actual) =>
        Assert.Equal(Canonical(expected), Canonical(actual));

    public static string Canonical(JsonNode? node)
    {
        var text = new StringBuilder();
        Write(node, text, 0);
        return text.ToString();
    }

    private static void Write(JsonNode? node, StringBuilder text, int depth)
    {
        switch (node)
        {
            case null:
                text.Append("null");
                break;
            case JsonObject obj:
                text.Append('{');
                // Names are lowered before sorting, so the order does not depend on which side
                // supplied the capital letter. Array items below keep their order, since it
                // carries meaning.
                var members = obj
                    .Select(pair => (Name: LowerFirst(pair.Key), pair.Value))
                    .OrderBy(pair => pair.Name, StringComparer.Ordinal);
                foreach (var (name, value) in members)
                {
                    text.Append('\n').Append(' ', 2 * (depth + 1)).Append(name).Append(": ");
                    Write(value, text, depth + 1);
                }
                text.Append('\n').Append(' ', 2 * depth).Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                foreach (var item in array)
                {
                    text.Append('\n').Append(' ', 2 * (depth + 1));
                    Write(item, text, depth + 1);
                }
                text.Append('\n').Append(' ', 2 * depth).Append(']');
                break;
            default:
                var element = node.GetValue<JsonElement>();
                // Strings are decoded and serialized again, so an escaped and a plain spelling of
                // the same character compare equal.
                text.Append(element.ValueKind switch
                {
                    JsonValueKind.Number => Number(element.GetRawText()),
                    JsonValueKind.String => JsonSerializer.Serialize(element.GetString()),
                    _ => element.GetRawText(),
                });
                break;
        }
    }

    /// <summary>
    /// Integers are tried first to keep all 64 bits, which a double would round above 2^53; ulong
    /// covers values beyond long.MaxValue. The rest goes through double, so 1.50 becomes 1.5, and
    /// 5.0 becomes 5 and matches a plain 5.
    /// </summary>
    private static string Number(string raw) =>
        long.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
            ? whole.ToString(CultureInfo.InvariantCulture)
            : ulong.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big)
                ? big.ToString(CultureInfo.InvariantCulture)
                : double.Parse(raw, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only the first letter changes, as in TableIdx to tableIdx; a difference further along still
    /// counts as a mismatch.
    /// </summary>
    private static string LowerFirst(string name) =>
        name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];
}
