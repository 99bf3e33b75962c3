using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The settings page's drop-down of a type kept by the player settings: the voice type or the emoticon type. It
/// lists the types, shows the current one and stores a new choice (which raises the player settings' change).
/// </summary>
public sealed class SettingTypeList : Component
{
    public enum Kind
    {
        Voice = 0,
        Emoticon = 1,
    }

    public Kind kind;

    private Dropdown? _dropdown;
    private Action<int>? _onChosen;

    /// <summary>The texts of the list entries, in the order of their type numbers.</summary>
    public static string[] EntryKeys(Kind kind) => kind == Kind.Voice
        ? ["setting_vce_m1", "setting_vce_m2", "setting_vce_f1", "setting_vce_f2"]
        : ["setting_game_emoticon_type_partner", "setting_game_emoticon_type_text"];

    protected override void OnWake()
    {
        _dropdown = GetComponent<Dropdown>();
        if (_dropdown is null)
        {
            return;
        }
        _dropdown.Template ??= Node.Find("Template");
        _dropdown.CaptionText ??= Node.Find("Label")?.GetComponent<Text>();
        _dropdown.ItemText ??= Node.Find("Template/Viewport/Content/Item/Item Label")?.GetComponent<Text>();
        _dropdown.ClearOptions();
        var texts = new List<string>();
        foreach (string key in EntryKeys(kind))
        {
            texts.Add(LocalizingManager.GetStr(key));
        }
        _dropdown.AddOptions(texts);
        _onChosen = Choose;
        _dropdown.OnValueChanged.AddListener(_onChosen);
    }

    protected override void OnShow() => _dropdown?.SetValueWithoutNotify(Current());

    private int Current()
    {
        var settings = PlayerSettingData.GetInstance();
        return kind == Kind.Voice ? (int)settings.voice : settings.EmotiType;
    }

    private void Choose(int index)
    {
        var settings = PlayerSettingData.GetInstance();
        if (kind == Kind.Voice)
        {
            settings.voice = (VoiceType)index;
        }
        else
        {
            settings.EmotiType = index;
        }
    }
}
