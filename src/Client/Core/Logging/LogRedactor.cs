using System.Text.RegularExpressions;

namespace Cardlume.Core;

/// <summary>
/// Masks the values of secret fields in a log line: session and identity tokens, passwords, session ids and
/// keys, store receipts and their signatures. A field is recognised by its name followed by ":" or "=" (JSON,
/// query and plain "name: value" forms), so a record or request written into a line loses its secrets while
/// everything else stays readable.
/// </summary>
public static partial class LogRedactor
{
    /// <summary>What a masked value is replaced by.</summary>
    public const string Mask = "***";

    public static string Redact(string? line)
    {
        if (string.IsNullOrEmpty(line))
        {
            return line ?? string.Empty;
        }
        return SecretField().Replace(line, static match =>
        {
            var value = match.Groups["value"].Value;
            var masked = value.StartsWith('"') ? "\"" + Mask + "\""
                : value.StartsWith("\\\"", StringComparison.Ordinal) ? "\\\"" + Mask + "\\\""
                : Mask;
            return match.Groups["name"].Value + match.Groups["sep"].Value + masked;
        });
    }

    // Names: anything ending in token, key or receipt words, any password spelling, session ids, signatures.
    [GeneratedRegex(
        """(?<name>(?:\\?")?\b[A-Za-z_]*(?:token|passw(?:or)?d|pwd|secret|receipt|signature|sessionid|key)(?:\\?")?)(?<sep>\s*[:=]\s*)(?<value>"(?:[^"\\]|\\.)*"|\\"(?:[^"\\]|\\[^"])*\\"|[^\s&,;"}\]\\]+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretField();
}
