/*
 * Converts colours between a JSON number array and Color for the slot mapping, where SlotJson adds
 * it to the shared options. Read collects three or four channels and rejects anything else with a
 * JsonException; Write emits four.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.SlotEngine;

/// <summary>A colour in a data file: an array of four numbers from 0 to 1, red, green, blue, alpha (alpha may be left out).</summary>
internal sealed class SlotColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A colour is an array of four numbers.");
        }
        // Alpha starts at 1, so [1, 0.5, 0] reads as an opaque colour.
        Span<float> channels = stackalloc float[] { 0f, 0f, 0f, 1f };
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count test runs before the store, so a fifth element throws JsonException
            // instead of indexing past the four-slot span.
            if (reader.TokenType != JsonTokenType.Number || count == 4)
            {
                throw new JsonException("A colour is an array of four numbers.");
            }
            channels[count++] = reader.GetSingle();
        }
        if (count < 3)
        {
            throw new JsonException("A colour needs at least red, green and blue.");
        }
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
