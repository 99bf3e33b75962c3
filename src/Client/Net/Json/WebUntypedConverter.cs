using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.Net;

/// <summary>
/// Fields of no fixed type. Reading gives the generic JSON value: an object as a text-keyed map of values
/// (<c>Dictionary&lt;string, object?&gt;</c>), an array as <c>object?[]</c>, a string as text, a number as
/// <c>long</c> when it is an integer that fits and as <c>double</c> otherwise, true and false as
/// <c>bool</c>. Writing goes by the runtime type of each value, under the same rules as typed fields.
/// </summary>
internal sealed class WebUntypedConverter : JsonConverter<object>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => ReadValue(ref reader);

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        var type = value.GetType();
        if (type == typeof(object))
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, type, options);
    }

    internal static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.True:
                return true;
            case JsonTokenType.False:
                return false;
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return reader.TryGetInt64(out var integer) ? (object)integer : reader.GetDouble();
            case JsonTokenType.StartArray:
                var items = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    items.Add(ReadValue(ref reader));
                }
                return items.ToArray();
            case JsonTokenType.StartObject:
                var members = new Dictionary<string, object?>(StringComparer.Ordinal);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    members[name] = ReadValue(ref reader);
                }
                return members;
            default:
                throw new JsonException($"Unexpected JSON {reader.TokenType}.");
        }
    }
}
