using System.Globalization;

namespace Cardlume.CardRooms;

/// <summary>A player's avatar picture; only its content address is here so far.</summary>
public static class ViewAvatar
{
    public const string FORMAT_FILE = "Assets/AssetBundle/texture/profile/{0}.png";

    /// <summary>
    /// The content address of an avatar picture; an empty id or "0" stands for "AVT00". An id from a peer that is
    /// not a plain name (letters, digits, "_") names no picture: the empty address, which hides the image.
    /// </summary>
    public static string GetFile(string? avatarId)
    {
        string id = string.IsNullOrEmpty(avatarId) || avatarId == "0" ? AvatarData.DEFAULT_AVATAR : avatarId;
        return IsPlainId(id) ? string.Format(CultureInfo.InvariantCulture, FORMAT_FILE, id) : "";
    }

    /// <summary>Whether an id may stand in a content address: letters, digits and "_" only, at most 32 of them.</summary>
    public static bool IsPlainId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 32)
        {
            return false;
        }
        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }
        return true;
    }
}
