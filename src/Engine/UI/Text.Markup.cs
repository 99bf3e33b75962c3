/*
 * Turns a label's markup into a character buffer plus runs that index into it, in a single
 * left-to-right pass. EnsureParsed is the way in and does nothing while the last parse still
 * holds; Parse resets the state, then walks the content, handing each '<' to TryTag and the
 * remaining characters to Append. Style lives in depths, stacks and the current link, and FlushRun
 * stamps it on the characters gathered so far, so a tag has to flush before it changes any of
 * them. Link ids collected here are what FindLinkAt looks up through a run's Link.
 */
using System.Globalization;

namespace Cardlume.Engine;

/// <summary>Markup facet: the content parsed into plain characters and styled runs.</summary>
public sealed partial class Text
{
    /// <summary>
    /// Shared by all labels and meaningful only during one Parse, which empties both first; two
    /// parses must therefore not overlap.
    /// </summary>
    private static readonly List<Color> s_colorStack = new();
    private static readonly List<float> s_sizeStack = new();

    private List<TextRun> _runs = new();
    /// <summary>
    /// Only the first _charCount entries belong to the current text; the rest is spare room or
    /// leftovers.
    /// </summary>
    private char[] _chars = new char[16];
    private int _charCount;
    private string? _parsedFor;
    private int _runStart;
    private int _boldDepth;
    private int _italicDepth;
    private int _link;

    private void EnsureParsed()
    {
        // Comparing references is enough because SetAndRelayout nulls _parsedFor on every change,
        // including font size and style, which are baked into the runs.
        if (ReferenceEquals(_parsedFor, _content))
        {
            return;
        }
        Parse(_content);
        _parsedFor = _content;
    }

    private void Parse(string content)
    {
        _runs.Clear();
        _charCount = 0;
        _runStart = 0;
        _boldDepth = 0;
        _italicDepth = 0;
        _link = 0;
        _linkIds.Clear();
        s_colorStack.Clear();
        s_sizeStack.Clear();
        for (int i = 0; i < content.Length; i++)
        {
            char c = content[i];
            if (c == '<' && _supportRichText && TryTag(content, i, out int end))
            {
                // Lands on the '>', and the loop's own increment then steps past it.
                i = end;
                continue;
            }
            if (c == '\n')
            {
                AddLineBreak();
                continue;
            }
            if (c == '\r')
            {
                // Dropped so that "\r\n" makes one break, not two.
                continue;
            }
            Append(c);
        }
        FlushRun();
    }

    private void Append(char c)
    {
        if (_charCount == _chars.Length)
        {
            Array.Resize(ref _chars, _chars.Length * 2);
        }
        _chars[_charCount++] = c;
    }

    /// <summary>
    /// The break is a run of length 0 and puts nothing in _chars, so "a\nb" leaves the characters
    /// "ab" and three runs.
    /// </summary>
    private void AddLineBreak()
    {
        FlushRun();
        _runs.Add(new TextRun { Start = _charCount, LineBreak = true, Size = CurrentSize() });
    }

    private float CurrentSize() => s_sizeStack.Count > 0 ? s_sizeStack[^1] : _fontSize;

    /// <summary>
    /// Closes the pending stretch under the style still in force. For "ab&lt;b&gt;cd&lt;/b&gt;" the
    /// opening tag flushes "ab" as plain and the closing one flushes "cd" (start 2, length 2) as
    /// bold. With nothing pending no run is added, so adjacent tags leave no empty runs.
    /// </summary>
    private void FlushRun()
    {
        if (_charCount > _runStart)
        {
            _runs.Add(new TextRun
            {
                Start = _runStart,
                Length = _charCount - _runStart,
                HasColor = s_colorStack.Count > 0,
                Color = s_colorStack.Count > 0 ? s_colorStack[^1] : default,
                Size = CurrentSize(),
                Bold = _boldDepth > 0 || (_fontStyle & FontStyle.Bold) != 0,
                Italic = _italicDepth > 0 || (_fontStyle & FontStyle.Italic) != 0,
                Link = _link,
            });
        }
        _runStart = _charCount;
    }

    /// <summary>Reads a known tag starting at <paramref name="at"/>; false leaves it to show as text.</summary>
    private bool TryTag(string content, int at, out int end)
    {
        end = content.IndexOf('>', at + 1);
        // The body may hold at most 39 characters, which leaves 32 for a quoted link id after
        // link= and its two quotes.
        if (end < 0 || end - at > 40)
        {
            return false;
        }
        var body = content.AsSpan(at + 1, end - at - 1);
        if (Is(body, "b"))
        {
            FlushRun();
            _boldDepth++;
            return true;
        }
        if (Is(body, "/b"))
        {
            FlushRun();
            // The floor at 0 keeps a stray closing tag from cancelling the next opening one;
            // counting depth keeps "y" bold in "<b><b>x</b>y</b>".
            _boldDepth = Math.Max(0, _boldDepth - 1);
            return true;
        }
        if (Is(body, "i"))
        {
            FlushRun();
            _italicDepth++;
            return true;
        }
        if (Is(body, "/i"))
        {
            FlushRun();
            _italicDepth = Math.Max(0, _italicDepth - 1);
            return true;
        }
        if (Is(body, "br") || Is(body, "br/") || Is(body, "br /"))
        {
            AddLineBreak();
            return true;
        }
        if (Is(body, "/color"))
        {
            FlushRun();
            // A closing tag with nothing open is still consumed and does not show.
            if (s_colorStack.Count > 0)
            {
                s_colorStack.RemoveAt(s_colorStack.Count - 1);
            }
            return true;
        }
        if (Is(body, "/size"))
        {
            FlushRun();
            if (s_sizeStack.Count > 0)
            {
                s_sizeStack.RemoveAt(s_sizeStack.Count - 1);
            }
            return true;
        }
        if (Is(body, "/link"))
        {
            FlushRun();
            _link = 0;
            return true;
        }
        if (StartsWith(body, "link="))
        {
            var id = Unquote(body[5..]);
            // Rejected before FlushRun, as are bad colours and sizes below, so a refused tag
            // leaves the parse state untouched.
            if (id.IsEmpty)
            {
                return false;
            }
            FlushRun();
            _linkIds.Add(id.ToString());
            // The count after adding is the index plus one, which keeps 0 free for no link; the
            // first link gets 1.
            _link = _linkIds.Count;
            return true;
        }
        if (body.Length > 0 && body[0] == '#')
        {
            if (!Color.TryParseHex(body, out var shortColor))
            {
                return false;
            }
            FlushRun();
            s_colorStack.Add(shortColor);
            return true;
        }
        if (StartsWith(body, "color="))
        {
            if (!TryColorValue(Unquote(body[6..]), out var color))
            {
                return false;
            }
            FlushRun();
            s_colorStack.Add(color);
            return true;
        }
        if (StartsWith(body, "size="))
        {
            // Relative sizes build on the enclosing tag: with font size 20, "150%" gives 30 and a
            // "+4" nested in it gives 34.
            if (!TrySizeValue(Unquote(body[5..]), CurrentSize(), out float size))
            {
                return false;
            }
            FlushRun();
            s_sizeStack.Add(size);
            return true;
        }
        return false;
    }

    private static bool Is(ReadOnlySpan<char> body, string tag) => body.Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static bool StartsWith(ReadOnlySpan<char> body, string prefix) => body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Trims outside the quotes only, then strips one matching pair; spaces within the quotes stay,
    /// and mismatched quotes are left in place.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }
        return value;
    }

    private static bool TryColorValue(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }
        return NamedColor(value, out color);
    }

    private static bool NamedColor(ReadOnlySpan<char> name, out Color color)
    {
        // Capped at 16 so that a long name cannot enlarge the stack allocation; longer names are
        // refused before the lowercase copy, which needs room for the whole name.
        Span<char> lower = stackalloc char[Math.Min(name.Length, 16)];
        if (name.Length > 16)
        {
            color = default;
            return false;
        }
        name.ToLowerInvariant(lower);
        uint rgb;
        switch (lower)
        {
            case "red": rgb = 0xFF0000; break;
            case "green": rgb = 0x008000; break;
            case "lime": rgb = 0x00FF00; break;
            case "blue": rgb = 0x0000FF; break;
            case "white": rgb = 0xFFFFFF; break;
            case "black": rgb = 0x000000; break;
            case "yellow": rgb = 0xFFFF00; break;
            case "cyan": rgb = 0x00FFFF; break;
            case "magenta": rgb = 0xFF00FF; break;
            case "orange": rgb = 0xFFA500; break;
            case "purple": rgb = 0x800080; break;
            case "grey": rgb = 0x808080; break;
            case "gray": rgb = 0x808080; break;
            case "brown": rgb = 0xA52A2A; break;
            default:
                color = default;
                return false;
        }
        // Each cast keeps the low 8 bits of the shifted value: orange, 0xFFA500, splits into 0xFF,
        // 0xA5 and 0x00.
        color = Color.FromRgba32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    /// <summary>"32" absolute, "150%" of the current size, "+4" or "-4" relative to it.</summary>
    private static bool TrySizeValue(ReadOnlySpan<char> value, float current, out float size)
    {
        size = 0;
        if (value.Length == 0)
        {
            return false;
        }
        bool percent = value[^1] == '%';
        if (percent)
        {
            value = value[..^1];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
        }
        // Tested after the suffix is gone, so "+4px" counts as relative too.
        bool relative = value.Length > 0 && (value[0] == '+' || value[0] == '-');
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            return false;
        }
        // The parsed number already carries its sign, hence the plain addition: at 20, "-4" gives
        // 16. Percent wins over a sign, so "+50%" gives 10, and a negative result such as "-30" at
        // 20 ends as 0.
        size = percent ? current * number / 100f : relative ? current + number : number;
        size = MathF.Max(0f, size);
        return true;
    }
}
