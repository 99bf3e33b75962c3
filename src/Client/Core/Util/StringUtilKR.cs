using System.Text;
using System.Text.RegularExpressions;

namespace Cardlume.Core;

/// <summary>
/// Korean particles after names and numbers: markers such as "(이)가" in a text become the form that
/// fits the syllable before them.
/// </summary>
public static class StringUtilKR
{
    private static readonly Josa _josa = new();

    /// <summary>Every particle marker replaced by the form that fits the character before it.</summary>
    public static string ReplaceJosa(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return _josa.Replace(text);
    }

    /// <summary>The marker pattern and the two forms of each marker.</summary>
    internal sealed class Josa
    {
        private const char FirstSyllable = '\uAC00';
        private const char LastSyllable = '\uD7A3';
        private const int FinalConsonants = 28;
        private const int FinalRieul = 8;
        private const string ToMarker = "(으)로";

        private readonly Dictionary<string, JosaPair> _josaPatternPaird = new()
        {
            ["(이)가"] = new JosaPair("이", "가"),
            ["(와)과"] = new JosaPair("과", "와"),
            ["(을)를"] = new JosaPair("을", "를"),
            ["(은)는"] = new JosaPair("은", "는"),
            ["(아)야"] = new JosaPair("아", "야"),
            ["(이)여"] = new JosaPair("이여", "여"),
            [ToMarker] = new JosaPair("으로", "로"),
            ["(이)라"] = new JosaPair("이라", "라"),
        };

        private readonly Regex _josaRegex;

        public Josa()
        {
            _josaRegex = new Regex(string.Join("|", _josaPatternPaird.Keys.Select(Regex.Escape)), RegexOptions.CultureInvariant);
        }

        public string Replace(string text)
        {
            var result = new StringBuilder(text.Length);
            var copied = 0;
            foreach (Match match in _josaRegex.Matches(text))
            {
                result.Append(text, copied, match.Index - copied);
                var pair = _josaPatternPaird[match.Value];
                result.Append(AfterConsonant(text, match.Index, match.Value) ? pair.josa1 : pair.josa2);
                copied = match.Index + match.Length;
            }

            result.Append(text, copied, text.Length - copied);
            return result.ToString();
        }

        private static bool AfterConsonant(string text, int markerIndex, string marker)
        {
            if (markerIndex == 0)
            {
                return true;
            }

            // Colour markup such as "[-]" between the word and its particle is not part of the word.
            var i = markerIndex - 1;
            while (i > 0 && text[i] is '[' or '-' or ']')
            {
                i--;
            }

            var c = text[i];
            if (c < FirstSyllable || c > LastSyllable)
            {
                return false;
            }

            var final = (c - FirstSyllable) % FinalConsonants;
            return final != 0 && !(final == FinalRieul && marker == ToMarker);
        }
    }

    /// <summary>The form after a final consonant (<c>josa1</c>) and after a vowel (<c>josa2</c>).</summary>
    internal sealed record JosaPair(string josa1, string josa2);
}
