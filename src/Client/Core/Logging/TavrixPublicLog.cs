using System.Collections;
using System.Text;
using System.Text.Json;

namespace Cardlume.Core;

/// <summary>
/// Sends reports of serious client-side failures to the public event log: an HTTP PUT of a JSON object of
/// text fields to the address of "public_log_url" (language file) followed by the server word, "_" and the
/// report type. Best effort: the reply and any network error are ignored and nothing is retried.
/// </summary>
public sealed class TavrixPublicLog : cSingletonObject<TavrixPublicLog>
{
    /// <summary>Language-file key of the endpoint's base address.</summary>
    public const string UrlKey = "public_log_url";

    private const string ContentType = "application/json";

    /// <summary>Adds "type" and "userid" to the fields and sends them; any failure drops the report (it must never reach the player).</summary>
    public void SendPublicLog(string type, Dictionary<string, string> logDic)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(logDic);
            logDic.Add("type", type);
            logDic.Add("userid", WebServerData.GetInstance().authData.userId ?? "");
            SendPublicLog(GetUri(type), ToJson(logDic));
        }
        catch (Exception e)
        {
            Debug.LogWarning("The public log report \"" + type + "\" was dropped: " + e.Message);
        }
    }

    /// <summary>Puts an already written JSON text to the address.</summary>
    public void SendPublicLog(string uri, string logString)
    {
        StartRoutine(Send(uri, logString));
    }

    /// <summary>The server word of the address.</summary>
    public static string GetServerString() => "REAL";

    /// <summary>The address of a report type.</summary>
    public static string GetUri(string type) => LocalizingManager.GetStr(UrlKey) + GetServerString() + "_" + type;

    private static string ToJson(Dictionary<string, string> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var pair in fields)
            {
                writer.WriteString(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static IEnumerator Send(string uri, string body)
    {
        // The reply and any failure are of no use to the player; the operation is simply let go.
        yield return Http.Put(uri, body, ContentType);
    }
}
