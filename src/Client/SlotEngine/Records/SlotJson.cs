using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.SlotEngine;

/// <summary>
/// Reads the slot records from JSON under the web mapping (exact field names, 64-bit numbers from numbers or
/// digit strings, enumerations by name, untyped values as plain maps, lists and numbers), plus colours and
/// curves for the client data files. Theme subclasses of the records read through the same options.
/// </summary>
public static class SlotJson
{
    /// <summary>The options of the slot mapping; read-only.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The JSON read into <typeparamref name="T"/>; null for the JSON literal null.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize(json, (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T)));
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException($"{typeof(T).Name} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The record as JSON under the same mapping.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T)));

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions(WebJson.Options)
        {
            // Records come from compile-time metadata; theme subclasses fall back to the reflection resolver.
            TypeInfoResolver = JsonTypeInfoResolver.Combine(SlotJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new SlotColorConverter());
        options.Converters.Add(new SlotCurveConverter());
        options.MakeReadOnly();
        return options;
    }
}
