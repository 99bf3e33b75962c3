using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Net;

/// <summary>
/// The JSON mapping of the web records, both directions.
/// <list type="bullet">
/// <item>Every public field is a member named exactly as the field, case kept; no type tags.</item>
/// <item>A field without a value is written as null; no member is ever left out.</item>
/// <item>A 64-bit integer beyond 2^53 in magnitude is written as a string of digits; integers are read from
/// numbers or from strings of digits.</item>
/// <item>An enumeration is written as its value name and read from its name.</item>
/// <item>Reply members that a record does not declare, or that differ from a field name only in case, are
/// ignored.</item>
/// <item>Untyped fields take the generic JSON value (see <see cref="WebUntypedConverter"/>).</item>
/// </list>
/// </summary>
public static class WebJson
{
    // Each popup may nest a further popup; the default depth of 64 would cut a long chain short.
    private const int MaxNesting = 256;

    /// <summary>The options of the web mapping; read-only.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The record as one JSON object in text.</summary>
    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, Options.GetTypeInfo(record.GetType()));
    }

    /// <summary>The record as one JSON object in UTF-8, the form the web API is sent.</summary>
    public static byte[] SerializeToUtf8Bytes(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.SerializeToUtf8Bytes(record, Options.GetTypeInfo(record.GetType()));
    }

    /// <summary>
    /// The JSON read into a new instance of <paramref name="type"/>.
    /// </summary>
    /// <exception cref="WebDecodeException">The JSON is malformed, null, or does not fit the type.</exception>
    public static object Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        if (TryRead(json, type, out var record, out var error))
        {
            return record;
        }
        throw new WebDecodeException(new WebDecodeFailure(WebDecodeFailureKind.UnreadableJson, type.Name,
            $"JSON cannot be read into {type.Name}: {error.Message}", error.Cause));
    }

    /// <inheritdoc cref="Deserialize(string, Type)"/>
    public static T Deserialize<T>(string json) where T : class => (T)Deserialize(json, typeof(T));

    /// <summary>
    /// A reply text of the form class name, "|", JSON, split at the first "|" and read into the reply record
    /// of that class name.
    /// </summary>
    public static WebReplyDecodeResult DecodeReply(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bar = text.IndexOf('|');
        if (bar < 0)
        {
            return WebReplyDecodeResult.Failed(new WebDecodeFailure(WebDecodeFailureKind.MissingSeparator, null,
                "Reply has no \"|\" after its class name."));
        }
        var name = text.AsSpan(0, bar);
        if (!WebRecordRegistry.TryGetReplyType(name, out var type))
        {
            return WebReplyDecodeResult.Failed(new WebDecodeFailure(WebDecodeFailureKind.UnknownClass, null,
                $"Reply names no reply record: {Describe(name)}."));
        }
        if (TryRead(text.AsSpan(bar + 1), type, out var record, out var error))
        {
            return WebReplyDecodeResult.Success(type.Name, record);
        }
        return WebReplyDecodeResult.Failed(new WebDecodeFailure(WebDecodeFailureKind.UnreadableJson, type.Name,
            $"Reply {type.Name} cannot be read: {error.Message}", error.Cause));
    }

    // A broken reply may hold anything before its first "|", secrets included; only a short identifier is
    // quoted.
    private static string Describe(ReadOnlySpan<char> name)
    {
        if (name.Length is > 0 and <= 64)
        {
            var plain = true;
            foreach (var c in name)
            {
                plain &= char.IsAsciiLetterOrDigit(c) || c == '_';
            }
            if (plain)
            {
                return $"\"{name}\"";
            }
        }
        return $"a class name of {name.Length} characters";
    }

    private static bool TryRead(ReadOnlySpan<char> json, Type type,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? record,
        out (string Message, Exception? Cause) error)
    {
        // The quick reader takes the usual replies; whatever it leaves, the serializer reads from the start.
        if (WebRecordReader.TryRead(json, type, Options, MaxNesting, out record))
        {
            error = default;
            return true;
        }
        try
        {
            record = JsonSerializer.Deserialize(json, Options.GetTypeInfo(type));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException
                                      or FormatException or OverflowException or ArgumentException)
        {
            record = null;
            // A converter's own message lacks the position that the reader knows; the path names members
            // and indexes only, never a value.
            var message = e is JsonException { Path: { } path } && !e.Message.Contains(path, StringComparison.Ordinal)
                ? $"{e.Message} Path: {path}"
                : e.Message;
            error = (message, e);
            return false;
        }
        if (record is null)
        {
            error = ("the JSON is null.", null);
            return false;
        }
        error = default;
        return true;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            MaxDepth = MaxNesting,
            // The body goes to the web API, never into a page: non-Latin nicknames stay readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // Records come from compile-time metadata; the reflection resolver only serves values of other
            // types that an untyped field may hold.
            TypeInfoResolver = JsonTypeInfoResolver.Combine(WebJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new WebOptionalInt64Converter());
        options.Converters.Add(new WebInt64Converter());
        options.Converters.Add(new WebUntypedConverter());
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly();
        return options;
    }
}
