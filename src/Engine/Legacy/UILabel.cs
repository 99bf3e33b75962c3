using System.Numerics;
using System.Text;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// A widget that draws text through a canvas text. Its markup is the older toolkit's:
/// <c>[rrggbb]</c> or <c>[rrggbbaa]</c> starts a colour and <c>[-]</c> ends the last one begun,
/// <c>[b]</c>/<c>[/b]</c> and <c>[i]</c>/<c>[/i]</c> set bold and italic, and the highlight slot
/// <c>[+]</c> that a text left unfilled shows as nothing. Underline, strike-through, sub- and
/// superscript and the ignore-colour tag are accepted and dropped; any other bracketed text shows
/// as written.
/// </summary>
public class UILabel : UIWidget
{
    private string _text = string.Empty;
    private bool _supportEncoding = true;
    private Color? _gradientTop;
    private Color _gradientBottom = Color.White;

    private Text Label => Ensure<Text>();

    /// <summary>The text with its toolkit markup.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }
            _text = value;
            Apply();
        }
    }

    /// <summary>When false, brackets show as written.</summary>
    public bool SupportEncoding
    {
        get => _supportEncoding;
        set
        {
            _supportEncoding = value;
            Apply();
        }
    }

    public float FontSize
    {
        get => Label.FontSize;
        set => Label.FontSize = value;
    }

    public FontStyle FontStyle
    {
        get => Label.FontStyle;
        set => Label.FontStyle = value;
    }

    public TextAnchor Alignment
    {
        get => Label.Alignment;
        set => Label.Alignment = value;
    }

    /// <summary>Whether lines wrap at the widget's width (they overflow otherwise).</summary>
    public bool Wrap
    {
        get => Label.HorizontalOverflow == HorizontalWrapMode.Wrap;
        set => Label.HorizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
    }

    public float SpacingY
    {
        get => Label.LineSpacing;
        set => Label.LineSpacing = value;
    }

    /// <summary>The size the text takes when printed (the width of its longest line, the height of its lines).</summary>
    public Vector2 PrintedSize => new(Label.PreferredWidth, Label.PreferredHeight);

    /// <summary>The text without markup.</summary>
    public string PlainText => Label.PlainText;

    /// <summary>A vertical gradient from top to bottom over the label; null turns it off.</summary>
    public void SetGradient(Color? top, Color bottom = default)
    {
        _gradientTop = top;
        _gradientBottom = bottom;
        Label.Gradient = top is { } t ? VertexGradient.Vertical(t, bottom) : null;
    }

    public Color? GradientTop => _gradientTop;

    public Color GradientBottom => _gradientBottom;

    protected override Graphic? CreateGraphic()
    {
        var text = Node.GetOrAddComponent<Engine.Text>();
        text.SupportRichText = true;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    private void Apply()
    {
        var label = Label;
        label.SupportRichText = _supportEncoding;
        label.Content = _supportEncoding ? ToCanvasMarkup(_text) : _text;
    }

    /// <summary>The toolkit's markup as the canvas text's rich text.</summary>
    public static string ToCanvasMarkup(string text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('[') < 0)
        {
            return text ?? string.Empty;
        }
        var sb = new StringBuilder(text.Length + 16);
        int openColors = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '[')
            {
                int close = text.IndexOf(']', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryConvert(tag, sb, ref openColors))
                    {
                        i = close;
                        continue;
                    }
                }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool TryConvert(ReadOnlySpan<char> tag, StringBuilder sb, ref int openColors)
    {
        if ((tag.Length == 6 || tag.Length == 8) && IsHex(tag))
        {
            sb.Append("<color=#").Append(tag).Append('>');
            openColors++;
            return true;
        }
        switch (tag)
        {
            case "-":
                if (openColors > 0)
                {
                    sb.Append("</color>");
                    openColors--;
                }
                return true;
            case "+":
                return true;
            case "b":
                sb.Append("<b>");
                return true;
            case "/b":
                sb.Append("</b>");
                return true;
            case "i":
                sb.Append("<i>");
                return true;
            case "/i":
                sb.Append("</i>");
                return true;
            case "u" or "/u" or "s" or "/s" or "sub" or "/sub" or "sup" or "/sup" or "c" or "/c":
                return true;
            default:
                return false;
        }
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }
        return true;
    }
}
