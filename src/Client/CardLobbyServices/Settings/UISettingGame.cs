namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings page of the card tables' game options: emoticons on or off and their kind, the hidden-card
/// reveal and card cutting. The on/off rows are setting items on the keys the tables read; the kind list stores
/// through the player settings and is dimmed and locked while emoticons are off.
/// </summary>
public sealed class UISettingGame : Component
{
    public SettingItem? setting_emoticon;
    public Dropdown? select_emoti;
    public CanvasGroup? canvas_group;

    /// <summary>The emoticon names; the kind list follows the stored kind only when this is filled.</summary>
    public List<string> list_emoti = [];

    private bool _created;
    private Action? _onChangeEmoticon;
    private Action<int>? _onChangeType;

    public bool ActiveEmotiList
    {
        set => SettingSections.SetActive(select_emoti, canvas_group, value);
    }

    public void DisplayEmoti()
    {
        ActiveEmotiList = PlayerSettingData.GetInstance().isEnableEmoti;
        SetEmoti(PlayerSettingData.GetInstance().EmotiType);
    }

    public void SetEmoti(int index)
    {
        if (list_emoti.Count > 0 && select_emoti is not null)
        {
            select_emoti.Value = index;
        }
    }

    public void OnChangeEmoticon() => DisplayEmoti();

    public void OnChangeEmoticonType(Dropdown list) => PlayerSettingData.GetInstance().EmotiType = list.Value;

    public string TranslateTextFunc(string section, string key)
    {
        SettingSections.SetTexts(Node, section, key);
        return LocalizingManager.GetStr(key);
    }

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        DisplayEmoti();
        _onChangeEmoticon ??= OnChangeEmoticon;
        _onChangeType ??= _ => OnChangeEmoticonType(select_emoti!);
        if (setting_emoticon is not null)
        {
            setting_emoticon.OnChange += _onChangeEmoticon;
        }
        select_emoti?.OnValueChanged.AddListener(_onChangeType);
    }

    protected override void OnHide()
    {
        if (setting_emoticon is not null)
        {
            setting_emoticon.OnChange -= _onChangeEmoticon;
        }
        if (_onChangeType is not null)
        {
            select_emoti?.OnValueChanged.RemoveListener(_onChangeType);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list_emoti = [.. list_emoti];
        _onChangeEmoticon = null;
        _onChangeType = null;
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        setting_emoticon ??= Node.Find("Emoticon/settingItem")?.GetComponent<SettingItem>();
        select_emoti ??= Node.Find("Emoticon/select_emoti")?.GetComponent<Dropdown>();
        canvas_group ??= select_emoti?.GetComponent<CanvasGroup>();
        if (select_emoti is not null)
        {
            SettingSections.Wire(select_emoti);
            select_emoti.ClearOptions();
            select_emoti.AddOptions([
                LocalizingManager.GetStr("setting_game_emoticon_type_partner"),
                LocalizingManager.GetStr("setting_game_emoticon_type_text"),
            ]);
            select_emoti.SetValueWithoutNotify(PlayerSettingData.GetInstance().EmotiType);
        }
        TranslateTextFunc("Hidden", "lobby_setting_hidden");
        TranslateTextFunc("CardCutting", "lobby_setting_cutting");
        TranslateTextFunc("Emoticon", "lobby_setting_emoti");
        PlaceCuttingMemo();
    }

    // The note stands right after its title, whatever the title's length in the player's language.
    private void PlaceCuttingMemo()
    {
        var memo = Node.Find("CardCutting/tf_sub");
        SettingSections.SetText(memo, LocalizingManager.GetStr("lobby_setting_cutting_memo"));
        var title = Node.Find("CardCutting/tf_title");
        if (memo is null || title?.GetComponent<Text>() is not { } label)
        {
            return;
        }
        var position = memo.Rect.AnchoredPosition;
        memo.Rect.AnchoredPosition = new System.Numerics.Vector2(title.Rect.AnchoredPosition.X + label.PreferredWidth + 10f, position.Y);
    }
}
