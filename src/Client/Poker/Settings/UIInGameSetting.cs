using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The settings page of the card tables' room popup: sound and voice switches with the voice list, the exchange
/// proposal, hidden-card and emoticon switches with the emoticon list. The page is arranged for the table's game,
/// and a list whose switch is off is greyed out and takes no touch. The switches keep their own positions.
/// </summary>
public sealed class UIInGameSetting : Component
{
    public const float ALPHA_OFF = 0.4f;

    public Node? backgroundSetting;
    public Dropdown? select_voice;
    public Dropdown? select_emoti;
    public CanvasGroup? widget_voice;
    public CanvasGroup? widget_emoti;
    public SettingItemToggle? toggle_sound;
    public SettingItemToggle? toggle_voice;
    public SettingItemToggle? toggle_cutting;
    public SettingItemToggle? toggle_hidden;
    public SettingItemToggle? toggle_emoti;
    public readonly List<string> list_voice = new();
    public readonly List<string> list_emoti = new();

    private Action? _onVoice;
    private Action? _onEmoti;

    /// <summary>Greys the voice list out (false) or in.</summary>
    public bool ActiveVoiceList
    {
        set => SetActiveList(widget_voice, select_voice, value);
    }

    /// <summary>Greys the emoticon list out (false) or in.</summary>
    public bool ActiveEmotiList
    {
        set => SetActiveList(widget_emoti, select_emoti, value);
    }

    /// <summary>Labels a switch: its title and on and off captions from the key, key + "_on" and key + "_off".</summary>
    public static void TranslateTextFunc(SettingItemToggle? toggle, string key) =>
        toggle?.InitText(LocalizingManager.GetStr(key), LocalizingManager.GetStr(key + "_on"), LocalizingManager.GetStr(key + "_off"));

    /// <summary>The switches shown for the table's game: seven-card poker has no exchange, Hold'em neither exchange nor hidden card.</summary>
    public void Display()
    {
        var gameType = GameServerData.GetInstance().game_type;
        toggle_cutting?.Node.SetActive(gameType != GameType.Poker7 && gameType != GameType.Holdem);
        toggle_hidden?.Node.SetActive(gameType != GameType.Holdem);
        backgroundSetting?.SetActive(gameType == GameType.Holdem);
    }

    public void DisplayVoice() => ActiveVoiceList = SoundManager.GetInstance().isEnableVoice;

    public void DisplayEmoti() => ActiveEmotiList = PlayerSettingData.GetInstance().isEnableEmoti;

    public void InitEmoti()
    {
    }

    public void SetVoice(int index)
    {
    }

    public void SetEmoti(int index)
    {
    }

    public void OnChangeVoiceType()
    {
    }

    public void OnChangeEmoticonType()
    {
    }

    protected override void OnWake()
    {
        backgroundSetting = Node.Find("backgroundSetting");
        var sound = Node.Find("soundSetting");
        var grid = Node.Find("gameSetting/grid");
        select_voice = sound?.Find("select_voice")?.GetComponent<Dropdown>();
        select_emoti = grid?.Find("select_emoti")?.GetComponent<Dropdown>();
        widget_voice = select_voice?.Node.GetOrAddComponent<CanvasGroup>();
        widget_emoti = select_emoti?.Node.GetOrAddComponent<CanvasGroup>();
        toggle_sound = sound?.Find("toggle_sound")?.GetComponent<SettingItemToggle>();
        toggle_voice = sound?.Find("toggle_voice")?.GetComponent<SettingItemToggle>();
        toggle_cutting = grid?.Find("toggle_cutting")?.GetComponent<SettingItemToggle>();
        toggle_hidden = grid?.Find("toggle_hidden")?.GetComponent<SettingItemToggle>();
        toggle_emoti = grid?.Find("toggle_emoti")?.GetComponent<SettingItemToggle>();
        list_voice.Clear();
        foreach (string key in (string[])["setting_vce_m1", "setting_vce_m2", "setting_vce_f1", "setting_vce_f2"])
        {
            list_voice.Add(LocalizingManager.GetStr(key));
        }
        SetLine(sound, "ingame_setting_line0");
        SetLine(Node.Find("gameSetting"), "ingame_setting_line1");
        TranslateTextFunc(toggle_sound, "ingame_setting_sound");
        TranslateTextFunc(toggle_voice, "ingame_setting_voice");
        TranslateTextFunc(toggle_cutting, "ingame_setting_cutting");
        TranslateTextFunc(toggle_hidden, "ingame_setting_hidden");
        TranslateTextFunc(toggle_emoti, "ingame_setting_emoti");
    }

    protected override void OnShow()
    {
        Display();
        DisplayVoice();
        DisplayEmoti();
        _onVoice ??= DisplayVoice;
        _onEmoti ??= OnChangeEmoti;
        if (toggle_voice is not null)
        {
            toggle_voice.OnChange += _onVoice;
        }
        if (toggle_emoti is not null)
        {
            toggle_emoti.OnChange += _onEmoti;
        }
    }

    protected override void OnHide()
    {
        if (toggle_voice is not null)
        {
            toggle_voice.OnChange -= _onVoice;
        }
        if (toggle_emoti is not null)
        {
            toggle_emoti.OnChange -= _onEmoti;
        }
    }

    private void OnChangeEmoti()
    {
        DisplayEmoti();
        // The switch has stored the position already; writing it through the player settings tells the emoticon views.
        PlayerSettingData.GetInstance().isEnableEmoti = toggle_emoti?.GetValue() ?? PlayerSettingData.GetInstance().isEnableEmoti;
    }

    private static void SetActiveList(CanvasGroup? widget, Dropdown? list, bool active)
    {
        if (widget is not null)
        {
            widget.Alpha = active ? 1f : ALPHA_OFF;
            widget.Interactable = active;
            widget.BlocksRaycasts = active;
        }
        if (list is not null && !active)
        {
            list.Hide();
        }
    }

    private static void SetLine(Node? section, string key)
    {
        if (section?.Find("txt_line")?.GetComponent<Text>() is { } line)
        {
            line.Content = LocalizingManager.GetStr(key);
        }
    }
}
