using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// 64-bit integers on the web: written as a JSON number while a double holds the value exactly
/// (magnitude up to 2^53), otherwise as a JSON string of its decimal digits; read from either form.
/// </summary>
public sealed class Int64JsonConverter : JsonConverter<long>
{
    private const long ExactInDouble = 1L << 53;

    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt64(out var whole))
            {
                return whole;
            }

            var number = reader.GetDouble();
            if (Math.Floor(number) == number && Math.Abs(number) <= ExactInDouble)
            {
                return (long)number;
            }

            throw new JsonException("The number is not a whole 64-bit value.");
        }

        if (reader.TokenType == JsonTokenType.String
            && long.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
        {
            return parsed;
        }

        throw new JsonException("Expected a 64-bit integer as a number or a string of digits.");
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options)
    {
        if (value >= -ExactInDouble && value <= ExactInDouble)
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
