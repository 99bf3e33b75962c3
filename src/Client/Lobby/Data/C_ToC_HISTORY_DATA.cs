using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Lobby;

/// <summary>
/// The typed client form of the ranking history reply: the player's rank, the seconds until the ranking
/// period ends, the player's own row and the ranking rows.
/// </summary>
public sealed class C_ToC_HISTORY_DATA
{
    private static readonly JsonSerializerOptions s_options = CreateOptions();

    public int rank;
    public int remainSec;
    public HistoryData? myRankHistory;
    public List<HistoryData>? history;

    /// <summary>
    /// The reply written as JSON with the web layer's writer and read back field by field, so that its untyped
    /// rows become <see cref="HistoryData"/> rows; fields a row lacks stay empty or 0.
    /// </summary>
    /// <exception cref="JsonException">The reply's rows are not of a row's shape.</exception>
    public static C_ToC_HISTORY_DATA Parse(ToC_HISTORY_DATA reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var json = WebJson.Serialize(reply);
        try
        {
            return JsonSerializer.Deserialize(json, (JsonTypeInfo<C_ToC_HISTORY_DATA>)s_options.GetTypeInfo(typeof(C_ToC_HISTORY_DATA)))
                ?? new C_ToC_HISTORY_DATA();
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException("The ranking history cannot be read: " + e.Message, e);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions(WebJson.Options) { TypeInfoResolver = LobbyJsonContext.Default };
        options.MakeReadOnly();
        return options;
    }
}
