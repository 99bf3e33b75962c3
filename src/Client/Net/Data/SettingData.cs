using System.Globalization;

namespace Cardlume.Net;

/// <summary>The player's own settings as the server holds them: nickname, avatar, attendance, account data.</summary>
public sealed class SettingData : IClearable
{
    public const string NICKNAME = "NICKNAME";
    public const string AVATAR = "AVATAR";
    public const string GIRLCHAR = "GIRLCHAR";
    public const string CARDPACK = "CARDPACK";
    public const string ATTEND_DAY = "ATTEND_DAY";
    public const string CREATE_TIME = "CREATE_TIME";
    public const string FACEBOOK_LINK = "FACEBOOK_LINK";

    private string? _nickname;

    public event Action? OnChangeNick;
    public event Action? OnChange;

    /// <summary>The setter raises <see cref="OnChangeNick"/>.</summary>
    public string? nickname
    {
        get => _nickname;
        set
        {
            _nickname = value;
            OnChangeNick?.Invoke();
        }
    }

    /// <summary>The avatar id; <see cref="AvatarData.DEFAULT_AVATAR"/> once a setting block came without one.</summary>
    public string? avatar;

    public int attend_day;

    /// <summary>Account creation time as the server sends it.</summary>
    public long create_day;

    public bool facebook_link;

    /// <summary>The lobby's dating character, from the block's "GIRLCHAR"; kept when a block has none.</summary>
    public string? girlchar;

    /// <summary>The card pack in use, from the block's "CARDPACK"; kept when a block has none.</summary>
    public string? cardpack;

    /// <summary>Applies a setting block; a null block changes nothing.</summary>
    /// <exception cref="FormatException">"FACEBOOK_LINK" is not "True" or "False"; nothing changes then.</exception>
    public void Init(Dictionary<string, string>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, string>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var hasNick = map.TryGetValue(NICKNAME, out var newNick);
        var newAvatar = map.TryGetValue(AVATAR, out var given) ? given : avatar;
        if (string.IsNullOrEmpty(newAvatar))
        {
            newAvatar = AvatarData.DEFAULT_AVATAR;
        }
        var newAttend = attend_day;
        if (map.TryGetValue(ATTEND_DAY, out var attendText))
        {
            newAttend = int.TryParse(attendText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        }
        var newGirl = map.TryGetValue(GIRLCHAR, out var girlText) && !string.IsNullOrEmpty(girlText) ? girlText : girlchar;
        var newPack = map.TryGetValue(CARDPACK, out var packText) && !string.IsNullOrEmpty(packText) ? packText : cardpack;
        var newCreate = create_day;
        if (map.TryGetValue(CREATE_TIME, out var createText))
        {
            newCreate = long.TryParse(createText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        }
        var newFacebook = facebook_link;
        if (map.TryGetValue(FACEBOOK_LINK, out var facebookText) && !bool.TryParse(facebookText, out newFacebook))
        {
            throw new FormatException($"The setting \"{FACEBOOK_LINK}\" is not a boolean word.");
        }
        batch.Add(
            () =>
            {
                if (hasNick)
                {
                    _nickname = newNick;
                }
                avatar = newAvatar;
                attend_day = newAttend;
                create_day = newCreate;
                facebook_link = newFacebook;
                girlchar = newGirl;
                cardpack = newPack;
            },
            () =>
            {
                if (hasNick)
                {
                    OnChangeNick?.Invoke();
                }
                OnChange?.Invoke();
            });
    }

    /// <summary>Forgets nickname, avatar, attendance and the card pack; account data and the dating character stay.</summary>
    public void Clear()
    {
        _nickname = null;
        avatar = null;
        attend_day = 0;
        cardpack = null;
    }
}
