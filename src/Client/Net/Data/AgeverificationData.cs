using System.Text.Json;

namespace Cardlume.Net;

/// <summary>The result of an identity or age verification, as the in-app browser page reports it.</summary>
public sealed class AgeverificationData
{
    public string type = "";
    public string result = "";
    public string action = "";

    /// <summary>The page's message; for the account flows a verification token, a secret of that flow.</summary>
    public string message = "";

    /// <summary>
    /// Reads the page's JSON object; a missing member reads as empty text, and a message that is not a JSON
    /// object gives a record with every member empty.
    /// </summary>
    public static AgeverificationData Parse(string? text)
    {
        var record = new AgeverificationData();
        if (string.IsNullOrEmpty(text))
        {
            return record;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return record;
            }
            record.type = Member(root, "type");
            record.result = Member(root, "result");
            record.action = Member(root, "action");
            record.message = Member(root, "message");
        }
        catch (JsonException)
        {
            return new AgeverificationData();
        }
        return record;
    }

    private static string Member(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return "";
        }
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.Null => "",
            _ => value.GetRawText(),
        };
    }
}
