using System.Text;

namespace Cardlume.Engine;

/// <summary>A request whose reply body is kept in memory: GET, POST, PUT.</summary>
public sealed class HttpRequestOperation : HttpOperation
{
    private string? _text;

    internal HttpRequestOperation(string method, string url)
        : base(method, url)
    {
    }

    /// <summary>The reply body (also for an error status); empty when no reply arrived.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply body as UTF-8 text without a byte-order mark.</summary>
    public string Text => _text ??= Decode(Bytes);

    private protected override void Accept(HttpReply reply)
    {
        Bytes = reply.Body ?? [];
        _text = null;
    }

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[3..];
        }
        return Encoding.UTF8.GetString(span);
    }
}
