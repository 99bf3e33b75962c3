using System.Globalization;

namespace Cardlume.DevScenes;

/// <summary>
/// How a developer scene shows an authentication token: its first four characters and its length, never the
/// token itself, so neither the screen nor the clipboard ever holds one.
/// </summary>
public static class TokenMask
{
    public const int Shown = 4;

    /// <summary>Empty for no token; else the first characters, an ellipsis and the length.</summary>
    public static string Mask(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return "";
        }
        string head = token.Length > Shown * 2 ? token[..Shown] : "";
        return head + "… (" + token.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
    }
}
