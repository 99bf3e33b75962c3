using System.Text;

namespace Cardlume.Engine;

/// <summary>A text file built into the program (a language table, a data table).</summary>
public sealed class TextAsset
{
    private string? _text;
    private byte[]? _bytes;

    public TextAsset(string name, string text)
    {
        Name = name ?? string.Empty;
        _text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public TextAsset(string name, byte[] bytes)
    {
        Name = name ?? string.Empty;
        _bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    public string Name { get; }

    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string Text => _text ??= DecodeUtf8(_bytes!);

    public byte[] Bytes => _bytes ??= Encoding.UTF8.GetBytes(_text!);

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[3..];
        }
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Name;
}
