/*
 * Connects the sound rows and the voice list to the sound manager and the player settings. Create
 * finds the parts and fills the list once, OnShow draws the stored state and subscribes, and
 * OnHide unsubscribes with the same delegates. The music and effects handlers copy their row's
 * state to the sound manager, while the voice handlers also redraw or store the voice type and
 * then play a sample. The list's index is cast straight to and from VoiceType, so the order of its
 * options carries meaning.
 */
using Quenzor.Protocol;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings page of the sounds: music, effects and voices on or off, and the voice type. The rows store on
/// the sound manager's own keys and the page tells the sound manager at once; a new voice type is heard as one
/// of its six table-entry greetings. The voice list is dimmed and locked while voices are off.
/// </summary>
public sealed class UISettingSound : Component
{
    public const int EnterVoices = 6;

    public SettingItem? setting_bgm;
    public SettingItem? setting_sound;
    public SettingItem? setting_voice;
    public Dropdown? select_voice;
    public CanvasGroup? canvas_group;

    private bool _created;
    private Action? _onChangeBgm;
    private Action? _onChangeSound;
    private Action? _onChangeVoice;
    /// <summary>
    /// Handlers are kept in fields because OnHide must remove the same instances that OnShow added.
    /// </summary>
    private Action<int>? _onChangeType;

    public bool ActiveVoiceList
    {
        set => SettingSections.SetActive(select_voice, canvas_group, value);
    }

    /// <summary>
    /// Draws from two sources: the sound manager says whether voices are on, the player settings
    /// which type is chosen.
    /// </summary>
    public void DisplayVoice()
    {
        ActiveVoiceList = SoundManager.GetInstance().isEnableVoice;
        SetVoice((int)PlayerSettingData.GetInstance().voice);
    }

    /// <summary>
    /// Sets the list without raising its change event, so drawing the page neither stores a type
    /// nor plays a greeting.
    /// </summary>
    public void SetVoice(int index) => select_voice?.SetValueWithoutNotify(index);

    /// <summary>
    /// Index 1 means on; any other index, or a missing row, switches the music off.
    /// </summary>
    public void OnChangeBgm() => SoundManager.GetInstance().isEnableBGM = setting_bgm?.GetIndex() == 1;

    public void OnChangeSound() => SoundManager.GetInstance().isEnableSFX = setting_sound?.GetIndex() == 1;

    public void OnChangeVoice()
    {
        DisplayVoice();
        PlayVoice(PlayerSettingData.GetInstance().voice);
    }

    public void OnChangeVoiceType(Dropdown list)
    {
        var settings = PlayerSettingData.GetInstance();
        // Choosing the current type again stores nothing and plays nothing.
        if (list.Value == (int)settings.voice)
        {
            return;
        }
        settings.voice = (VoiceType)list.Value;
        PlayVoice((VoiceType)list.Value);
    }

    /// <summary>One of the voice type's table-entry greetings, drawn at random; silent while voices are off.</summary>
    public static void PlayVoice(VoiceType voice)
    {
        var sound = SoundManager.GetInstance();
        // The running voice is stopped first, so quick changes of type do not leave an earlier
        // greeting playing under the new one.
        sound.StopVoice();
        // Turns the random value into 1 to 6: 0.5 gives 3 and so greeting 4. A value of exactly 1
        // would give 6, which the cap lowers to 5, and so greeting 6.
        int n = 1 + Math.Min(EnterVoices - 1, (int)(UtilHooks.RandomValue() * EnterVoices));
        sound.PlayVoiceBundle(voice, "ENTERGAME_" + StringUtil.GetZeroNum(n));
    }

    public string TranslateTextFunc(string section, string key)
    {
        SettingSections.SetTexts(Node, section, key);
        return LocalizingManager.GetStr(key);
    }

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        DisplayVoice();
        _onChangeBgm ??= OnChangeBgm;
        _onChangeSound ??= OnChangeSound;
        _onChangeVoice ??= OnChangeVoice;
        // The index passed by the event is dropped, as the handler reads the list's value. The
        // list is not null there, since its own event makes the call.
        _onChangeType ??= _ => OnChangeVoiceType(select_voice!);
        Subscribe(setting_bgm, _onChangeBgm, true);
        Subscribe(setting_sound, _onChangeSound, true);
        Subscribe(setting_voice, _onChangeVoice, true);
        select_voice?.OnValueChanged.AddListener(_onChangeType);
    }

    protected override void OnHide()
    {
        Subscribe(setting_bgm, _onChangeBgm, false);
        Subscribe(setting_sound, _onChangeSound, false);
        Subscribe(setting_voice, _onChangeVoice, false);
        if (_onChangeType is not null)
        {
            select_voice?.OnValueChanged.RemoveListener(_onChangeType);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // The handlers are bound to the page they were made on. Emptying them makes OnShow build
        // new ones for the copy; otherwise its rows would drive the source page.
        _onChangeBgm = null;
        _onChangeSound = null;
        _onChangeVoice = null;
        _onChangeType = null;
    }

    private static void Subscribe(SettingItem? item, Action? handler, bool add)
    {
        // The handler is null when OnHide runs before any OnShow, and the row is null when the
        // layout lacks it; both are passed over.
        if (item is null || handler is null)
        {
            return;
        }
        if (add)
        {
            item.OnChange += handler;
        }
        else
        {
            item.OnChange -= handler;
        }
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        setting_bgm ??= Node.Find("bgMusic/settingItem")?.GetComponent<SettingItem>();
        setting_sound ??= Node.Find("effectSound/settingItem")?.GetComponent<SettingItem>();
        setting_voice ??= Node.Find("voice/settingItem")?.GetComponent<SettingItem>();
        select_voice ??= Node.Find("voice/select_voice")?.GetComponent<Dropdown>();
        canvas_group ??= select_voice?.GetComponent<CanvasGroup>();
        if (select_voice is not null)
        {
            SettingSections.Wire(select_voice);
            // Options already on the list would shift the indexes of those added below.
            select_voice.ClearOptions();
            // The place of each option is the number stored as VoiceType, so reordering these
            // lines would change which voice a stored choice selects.
            select_voice.AddOptions([
                LocalizingManager.GetStr("setting_vce_m1"),
                LocalizingManager.GetStr("setting_vce_m2"),
                LocalizingManager.GetStr("setting_vce_f1"),
                LocalizingManager.GetStr("setting_vce_f2"),
            ]);
            select_voice.SetValueWithoutNotify((int)PlayerSettingData.GetInstance().voice);
        }
        TranslateTextFunc("bgMusic", "lobby_setting_bgm");
        TranslateTextFunc("effectSound", "lobby_setting_sound");
        TranslateTextFunc("voice", "lobby_setting_voice");
    }
}
