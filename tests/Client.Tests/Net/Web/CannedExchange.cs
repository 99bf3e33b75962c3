using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>One request as it arrived at the <see cref="CannedWebServer"/>, waiting for its answer.</summary>
internal sealed class CannedExchange(TcpClient client, string path, string body)
{
    /// <summary>The address path, such as "/api/ToS_LOBBY/session".</summary>
    public string Path { get; } = path;

    /// <summary>The raw body as sent.</summary>
    public string Body { get; } = body;

    /// <summary>The body as a JSON object.</summary>
    public JsonObject Json => JsonNode.Parse(Body)!.AsObject();

    /// <summary>Answers with this text as the body.</summary>
    public void Reply(string text, int status = 200)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: text/plain; charset=utf-8\r\n"
                   + $"Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(bytes);
        stream.Flush();
        client.Close();
    }

    /// <summary>Closes the connection without an answer: a network error for the client.</summary>
    public void Drop()
    {
        client.Client.LingerState = new LingerOption(true, 0);
        client.Close();
    }
}
