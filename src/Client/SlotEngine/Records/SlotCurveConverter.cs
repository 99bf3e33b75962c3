/*
 * Converts AnimationCurve to and from nested JSON arrays for the slot mapping, registered by
 * SlotJson beside the colour converter. Read turns each inner array into a Keyframe in file order,
 * and Write emits the four-number form for each key.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.SlotEngine;

/// <summary>An easing curve in a data file: an array of keys, each [time, value] or [time, value, in tangent, out tangent].</summary>
internal sealed class SlotCurveConverter : JsonConverter<AnimationCurve>
{
    public override AnimationCurve? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A curve is an array of keys.");
        }
        var keys = new List<Keyframe>();
        // One buffer serves all keys; a stackalloc inside the loop would take more stack with each
        // key.
        Span<float> parts = stackalloc float[4];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A curve key is an array [time, value, in tangent, out tangent].");
            }
            // Clearing gives a two-number key zero tangents: after [0, 0, 1, 1], the key [1, 1]
            // reads as 1, 1, 0, 0 rather than inheriting the previous tangents.
            parts.Clear();
            int count = 0;
            // This loop consumes the key's own closing bracket, so the next EndArray the outer
            // loop meets ends the curve.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.Number || count == 4)
                {
                    throw new JsonException("A curve key holds two or four numbers.");
                }
                parts[count++] = reader.GetSingle();
            }
            // Three numbers would leave a tangent pair half given, so they are refused.
            if (count != 2 && count != 4)
            {
                throw new JsonException("A curve key holds two or four numbers.");
            }
            keys.Add(new Keyframe(parts[0], parts[1], parts[2], parts[3]));
        }
        return new AnimationCurve(keys);
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var key in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteNumberValue(key.Value);
            writer.WriteNumberValue(key.InTangent);
            writer.WriteNumberValue(key.OutTangent);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }
}
