using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// How the web records map to JSON: every public field is a member under its declared name, case
/// kept; fields without a value are written as null, never left out; enumerations travel as their
/// value names; 64-bit integers as <see cref="Int64JsonConverter"/> says. Reading matches member
/// names exactly (a member differing only in case is ignored) and ignores undeclared members.
/// </summary>
public static class WebJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static T Read<T>(JsonNode node) =>
        node.Deserialize<T>(Options) ?? throw new JsonException($"The request is not a {typeof(T).Name} record.");

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            WriteIndented = false,
        };
        options.Converters.Add(new Int64JsonConverter());
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
