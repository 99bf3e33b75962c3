using System.Globalization;

namespace Cardlume.Dating;

/// <summary>A player's avatar picture; only its content address is here so far.</summary>
public static class ViewAvatar
{
    public const string FORMAT_FILE = "Assets/AssetBundle/texture/profile/{0}.png";

    /// <summary>The content address of an avatar picture; an empty id or "0" stands for "AVT00".</summary>
    public static string GetFile(string? avatarId)
    {
        string id = string.IsNullOrEmpty(avatarId) || avatarId == "0" ? AvatarData.DEFAULT_AVATAR : avatarId;
        return string.Format(CultureInfo.InvariantCulture, FORMAT_FILE, id);
    }
}
