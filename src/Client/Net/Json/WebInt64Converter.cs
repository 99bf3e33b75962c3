using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.Net;

/// <summary>
/// 64-bit integers on the web wire. A value that a double holds exactly (magnitude up to 2^53) is written as
/// a JSON number; any other is written as a JSON string of its decimal digits, because the server's JSON
/// reader would round it. Either form is read back. The optional 64-bit integers have their own converter
/// (<see cref="WebOptionalInt64Converter"/>).
/// </summary>
internal sealed class WebInt64Converter : JsonConverter<long>
{
    /// <summary>The largest magnitude that a double-precision number holds exactly together with every integer below it.</summary>
    public const long ExactDoubleLimit = 1L << 53;

    public static bool FitsInDouble(long value) => value >= -ExactDoubleLimit && value <= ExactDoubleLimit;

    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out var number))
                {
                    return number;
                }
                throw new JsonException("A JSON number does not fit a 64-bit integer.");
            case JsonTokenType.String:
                if (TryParseDigits(ref reader, out var parsed))
                {
                    return parsed;
                }
                throw new JsonException("A JSON string is not the decimal digits of a 64-bit integer.");
            default:
                throw new JsonException($"A 64-bit integer cannot be read from a JSON {reader.TokenType}.");
        }
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options)
    {
        if (FitsInDouble(value))
        {
            writer.WriteNumberValue(value);
            return;
        }
        Span<byte> digits = stackalloc byte[20];
        Utf8Formatter.TryFormat(value, digits, out var length);
        writer.WriteStringValue(digits[..length]);
    }

    private static bool TryParseDigits(ref Utf8JsonReader reader, out long value)
    {
        if (reader.HasValueSequence || reader.ValueIsEscaped)
        {
            var text = reader.GetString();
            return long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out value);
        }
        var span = reader.ValueSpan;
        return Utf8Parser.TryParse(span, out value, out var consumed) && consumed == span.Length && span.Length > 0;
    }
}
