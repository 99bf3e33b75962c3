using System.Buffers.Text;
using System.Text.Json;

namespace Cardlume.Net;

/// <summary>The leaf values of the web records, read as the web mapping reads them.</summary>
internal static class ScalarReaders
{
    public static ValueReader? For(Type type) =>
        type == typeof(string) ? new Text()
        : type == typeof(int) ? new Int32()
        : type == typeof(long) ? new Int64()
        : type == typeof(long?) ? new NullableInt64()
        : type == typeof(bool) ? new Boolean()
        : type == typeof(double) ? new Double()
        : type == typeof(object) ? new Untyped()
        : null;

    public sealed class Text : ValueReader<string>
    {
        public override bool TryRead(ref Utf8JsonReader reader, out string? value)
        {
            value = reader.TokenType == JsonTokenType.String ? ReadText(ref reader) : null;
            return reader.TokenType is JsonTokenType.String or JsonTokenType.Null;
        }
    }

    /// <summary>
    /// A string token's text. Plain ASCII (most names, codes and numbers in text) is widened
    /// straight into the string; anything else goes through the reader, which unescapes it.
    /// </summary>
    public static string ReadText(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped && !reader.HasValueSequence)
        {
            var span = reader.ValueSpan;
            if (span.IsEmpty)
            {
                return string.Empty;
            }
            if (System.Text.Ascii.IsValid(span))
            {
                return string.Create(span.Length, span, static (chars, bytes) => System.Text.Ascii.ToUtf16(bytes, chars, out _));
            }
        }
        return reader.GetString()!;
    }

    // A number only: a number in a string is the serializer's to read.
    public sealed class Int32 : ValueReader<int>
    {
        public override bool RefusesNull => true;

        public override bool TryRead(ref Utf8JsonReader reader, out int value)
        {
            value = 0;
            return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
        }
    }

    // The rules of WebInt64Converter: a number, or a string of plain decimal digits.
    public sealed class Int64 : ValueReader<long>
    {
        public override bool RefusesNull => true;

        public override bool TryRead(ref Utf8JsonReader reader, out long value) => Read(ref reader, out value);

        public static bool Read(ref Utf8JsonReader reader, out long value)
        {
            value = 0;
            switch (reader.TokenType)
            {
                case JsonTokenType.Number:
                    return reader.TryGetInt64(out value);
                case JsonTokenType.String when !reader.HasValueSequence && !reader.ValueIsEscaped:
                    var digits = reader.ValueSpan;
                    return Utf8Parser.TryParse(digits, out value, out int used) && used == digits.Length && used > 0;
                default:
                    return false;
            }
        }
    }

    // The optional 64-bit integers have a value only when their member holds a number (a JSON number, or the
    // digits string of the 64-bit form); any other member reads as no value, never as a failed record.
    public sealed class NullableInt64 : ValueReader<long?>
    {
        public override bool TryRead(ref Utf8JsonReader reader, out long? value)
        {
            value = WebOptionalInt64Converter.ReadOptional(ref reader);
            return true;
        }
    }

    public sealed class Boolean : ValueReader<bool>
    {
        public override bool RefusesNull => true;

        public override bool TryRead(ref Utf8JsonReader reader, out bool value)
        {
            value = reader.TokenType == JsonTokenType.True;
            return reader.TokenType is JsonTokenType.True or JsonTokenType.False;
        }
    }

    public sealed class Double : ValueReader<double>
    {
        public override bool RefusesNull => true;

        public override bool TryRead(ref Utf8JsonReader reader, out double value)
        {
            value = 0;
            return reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out value);
        }
    }

    // The generic JSON value of WebUntypedConverter, read by the converter's own code.
    public sealed class Untyped : ValueReader<object>
    {
        public override bool TryRead(ref Utf8JsonReader reader, out object? value)
        {
            value = WebUntypedConverter.ReadValue(ref reader);
            return true;
        }
    }
}
