using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// Reads a request body as one JSON object. A body that is not JSON, not an object, or holds a text
/// or member name that is not valid Unicode (a lone surrogate escape such as "\ud800") is refused
/// here as a whole, before any handler reads a field of it: the JSON reader accepts such escapes
/// and fails only when the text is read, which would otherwise surface half-way through a handler.
/// </summary>
internal static class JsonBody
{
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return HasOnlyReadableTexts(text) ? JsonNode.Parse(text) as JsonObject : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool HasOnlyReadableTexts(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped)
                {
                    reader.GetString();
                }
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }

        return true;
    }
}
