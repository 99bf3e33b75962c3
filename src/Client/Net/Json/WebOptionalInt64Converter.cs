using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.Net;

/// <summary>
/// The optional 64-bit integers of the web records (<c>long?</c>): a value only when the member holds a number
/// that fits 64 bits, as a JSON number or in the string of decimal digits that the mapping itself writes for
/// a magnitude beyond 2^53; null, any other string, a boolean, an object, an array or a fraction read as no
/// value and never fail the record. A value is written as <see cref="WebInt64Converter"/> writes it, no value
/// as null.
/// </summary>
internal sealed class WebOptionalInt64Converter : JsonConverter<long?>
{
    private static readonly WebInt64Converter s_values = new();

    public override bool HandleNull => true;

    /// <summary>Reads the member the reader stands on, leaving the reader on its last token.</summary>
    public static long? ReadOptional(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
            case JsonTokenType.String:
                return ScalarReaders.Int64.Read(ref reader, out var number) ? number : null;
            case JsonTokenType.StartObject:
            case JsonTokenType.StartArray:
                reader.Skip();
                return null;
            default:
                return null;
        }
    }

    public override long? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadOptional(ref reader);

    public override void Write(Utf8JsonWriter writer, long? value, JsonSerializerOptions options)
    {
        if (value is not { } number)
        {
            writer.WriteNullValue();
            return;
        }
        s_values.Write(writer, number, options);
    }
}
