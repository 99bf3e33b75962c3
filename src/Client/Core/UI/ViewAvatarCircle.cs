using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// The player's circular avatar picture, refreshed while shown whenever the settings store changes; and the
/// avatar naming rule that many screens share: ids are "AVT" and at least two digits, "AVT00" the default.
/// </summary>
public sealed class ViewAvatarCircle : Component
{
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/profile_circle/{0}.png";
    public const string DefaultId = "AVT00";

    public RawImage? texture;

    private Action? _onChange;

    /// <summary>The content address of an avatar's circular picture; an empty id or "0" is the default avatar.</summary>
    public static string GetFile(string? avatarId) =>
        string.Format(CultureInfo.InvariantCulture, FORMAT_TEXTURE, string.IsNullOrEmpty(avatarId) || avatarId == "0" ? DefaultId : avatarId);

    /// <summary>"AVT" followed by the index with at least two digits.</summary>
    public static string IndexToId(int index) => string.Format(CultureInfo.InvariantCulture, "AVT{0:D2}", index);

    /// <summary>The number of the id's last two characters; -1 when the id has no "AVT" or they are no number.</summary>
    public static int IdToIndex(string? avatarId)
    {
        if (avatarId is null || !avatarId.Contains("AVT", StringComparison.Ordinal) || avatarId.Length < 2)
        {
            return -1;
        }
        return int.TryParse(avatarId.AsSpan(avatarId.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : -1;
    }

    protected override void OnWake() => texture = GetComponent<RawImage>();

    protected override void OnShow()
    {
        _onChange ??= Refresh;
        WebServerData.GetInstance().settingData.OnChange += _onChange;
        Refresh();
    }

    protected override void OnHide() => WebServerData.GetInstance().settingData.OnChange -= _onChange;

    private void Refresh()
    {
        if (texture is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture, GetFile(WebServerData.GetInstance().settingData.avatar), null));
        }
    }
}
