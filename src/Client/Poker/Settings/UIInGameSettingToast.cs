using Cardlume.Lobby;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// Confirms every change on the in-game settings page with a toast: a switch's title and its new position, or
/// the new voice or emoticon type. The Baccarat table's page has no exchange or hidden-card switch.
/// </summary>
public sealed class UIInGameSettingToast : Component
{
    public SettingItemToggle? toggle_sound;
    public SettingItemToggle? toggle_voice;
    public SettingItemToggle? toggle_cutting;
    public SettingItemToggle? toggle_hidden;
    public SettingItemToggle? toggle_emoti;

    private readonly List<(SettingItemToggle Toggle, string Key, Action Handler)> _subscribed = new();
    private Action? _onVoiceType;
    private Action? _onEmoticonType;

    /// <summary>The confirmation of a switch: "ingame_setting_msg" with the switch's title and its on or off text.</summary>
    public static string ToastText(string key, bool value) =>
        Compose(LocalizingManager.GetStr(key), LocalizingManager.GetStr(key + (value ? "_on" : "_off")));

    /// <summary>Shows one confirmation of a switch.</summary>
    public static void CreateToast(string key, bool value) => Show(ToastText(key, value));

    /// <summary>The confirmation of a voice type: the voice title and the type's own name.</summary>
    public static string VoiceTypeText(VoiceType voice) =>
        Compose(LocalizingManager.GetStr("ingame_setting_voice"), LocalizingManager.GetStr("setting_" + voice.ToString().ToLowerInvariant()));

    /// <summary>The confirmation of an emoticon type; an unknown type names nothing.</summary>
    public static string EmoticonTypeText(int type) =>
        Compose(LocalizingManager.GetStr("ingame_setting_emoti"), type switch
        {
            1 => LocalizingManager.GetStr("setting_game_emoticon_type_text"),
            0 => LocalizingManager.GetStr("setting_game_emoticon_type_partner"),
            _ => "",
        });

    protected override void OnWake()
    {
        var sound = Node.Find("soundSetting");
        var game = Node.Find("gameSetting");
        bool baccarat = GameServerData.GetInstance().game_type == GameType.Baccarat;
        var grid = baccarat ? game : game?.Find("grid");
        toggle_sound = sound?.Find("toggle_sound")?.GetComponent<SettingItemToggle>();
        toggle_voice = sound?.Find("toggle_voice")?.GetComponent<SettingItemToggle>();
        if (!baccarat)
        {
            toggle_cutting = grid?.Find("toggle_cutting")?.GetComponent<SettingItemToggle>();
            toggle_hidden = grid?.Find("toggle_hidden")?.GetComponent<SettingItemToggle>();
        }
        toggle_emoti = grid?.Find("toggle_emoti")?.GetComponent<SettingItemToggle>();
    }

    protected override void OnShow()
    {
        Follow(toggle_sound, "ingame_setting_sound");
        Follow(toggle_voice, "ingame_setting_voice");
        Follow(toggle_cutting, "ingame_setting_cutting");
        Follow(toggle_hidden, "ingame_setting_hidden");
        Follow(toggle_emoti, "ingame_setting_emoti");
        var settings = PlayerSettingData.GetInstance();
        _onVoiceType ??= () => Show(VoiceTypeText(PlayerSettingData.GetInstance().voice));
        _onEmoticonType ??= () => Show(EmoticonTypeText(PlayerSettingData.GetInstance().EmotiType));
        settings.OnChangeVoiceType += _onVoiceType;
        settings.OnChangeEmoticonType += _onEmoticonType;
    }

    protected override void OnHide()
    {
        foreach (var (toggle, _, handler) in _subscribed)
        {
            toggle.OnChange -= handler;
        }
        _subscribed.Clear();
        var settings = PlayerSettingData.GetInstance();
        settings.OnChangeVoiceType -= _onVoiceType;
        settings.OnChangeEmoticonType -= _onEmoticonType;
    }

    private void Follow(SettingItemToggle? toggle, string key)
    {
        if (toggle is null)
        {
            return;
        }
        Action handler = () => CreateToast(key, toggle.GetValue());
        toggle.OnChange += handler;
        _subscribed.Add((toggle, key, handler));
    }

    private static string Compose(string title, string position) =>
        StringUtilKR.ReplaceJosa(LocalizingManager.GetStr("ingame_setting_msg", title, position));

    private static void Show(string text)
    {
        if (text.Length > 0)
        {
            PopToast.Create(text);
        }
    }
}
