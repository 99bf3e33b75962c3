using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>Posts raw JSON texts to the web API and splits the reply into class name and JSON.</summary>
public sealed class RawWebClient(Uri webBase) : IDisposable
{
    private readonly HttpClient _http = new();

    public async Task<(HttpStatusCode Status, string Text)> PostAsync(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await _http.PostAsync(new Uri(webBase, path), content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Posts and expects a reply of the form class name, "|", JSON object.</summary>
    public async Task<(string ClassName, JsonObject Json)> RequestAsync(string path, string body)
    {
        var (status, text) = await PostAsync(path, body);
        Assert.Equal(HttpStatusCode.OK, status);
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        Assert.True(bar > 0, $"reply without a class name: {text}");
        return (text[..bar], JsonNode.Parse(text[(bar + 1)..])!.AsObject());
    }

    public void Dispose() => _http.Dispose();

    /// <summary>The "CODE" option of an error reply's popup.</summary>
    public static string? ErrorCode(JsonObject errorReply) => (string?)errorReply["errorPopup"]?["options"]?["CODE"];
}
