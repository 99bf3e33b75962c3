namespace Cardlume.CardLobbyServices;

/// <summary>
/// The consent popup ("pop_agree"): the game's terms and the collection of personal information, both needed to
/// start, and the two optional push consents. It stores the push choices in the local settings and lets the caller
/// continue. Its rule <see cref="ChangePushOptions"/> keeps the push flags consistent (night push needs push) and is
/// shared with the notification switches of the settings screen.
/// </summary>
public sealed class PopAgree : PopupBase
{
    public const string TEMPLATE = "pop_agree";
    public const float SliderSeconds = 2f;

    public Action? OnComplete;

    public Toggle? toggle_gameagree;
    public Toggle? toggle_personal;
    public Toggle? toggle_push;
    public Toggle? toggle_night_push;
    public BtnEnable? btn_start;
    public Button? btn_agreeAll;
    public Button? btn_gameaggre_goweb;
    public Button? btn_personal_goweb;
    public bool isFirstPush;
    public bool isFirstNightPUsh;

    private Action<bool>? _changed;
    private Action<bool>? _push;
    private Action<bool>? _nightPush;
    private Action<Node>? _start;
    private Action? _agreeAll;
    private Action? _termsWeb;
    private Action? _personalWeb;

    /// <summary>Opens the popup; <paramref name="onComplete"/> runs once the consents are submitted.</summary>
    public static PopAgree? Process(Action? onComplete)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopAgree>();
        if (popup is not null)
        {
            popup.OnComplete = () => onComplete?.Invoke();
        }
        return popup;
    }

    /// <summary>
    /// The push and night-push flags to apply after the player changed one of them: night push on with push off
    /// turns both to the opposite of the old push (push off takes night push with it, night push on brings push
    /// along). At most one sliding message, dated today, tells what changed.
    /// </summary>
    public static (bool Push, bool NightPush) ChangePushOptions(bool oldPush, bool oldNightPush, bool newPush, bool newNightPush)
    {
        var (push, night) = newNightPush && !newPush ? (!oldPush, !oldPush) : (newPush, newNightPush);
        string? key = (push, night) switch
        {
            (true, true) when !oldPush && !oldNightPush => "push_all_on",
            (false, false) when oldPush && oldNightPush => "push_all_off",
            _ when push != oldPush => push ? "push_on" : "push_off",
            _ when night != oldNightPush => night ? "push_night_on" : "push_night_off",
            _ => null,
        };
        if (key is not null)
        {
            Slide(key);
        }
        return (push, night);
    }

    /// <summary>The back key leaves the consents open.</summary>
    public override void OnBack()
    {
    }

    protected override void OnWake()
    {
        base.OnWake();
        toggle_gameagree = Node.Find("gameagree/Toggle")?.GetComponent<Toggle>();
        toggle_personal = Node.Find("personalInfo/Toggle")?.GetComponent<Toggle>();
        toggle_push = Node.Find("pushAgree/Toggle")?.GetComponent<Toggle>();
        toggle_night_push = Node.Find("nightPushAgree/Toggle")?.GetComponent<Toggle>();
        btn_start = Node.Find("btn_start")?.GetComponent<BtnEnable>();
        btn_agreeAll = Node.Find("btn_agreeAll")?.GetComponent<Button>();
        btn_gameaggre_goweb = Node.Find("gameagree/btnGoWeb")?.GetComponent<Button>();
        btn_personal_goweb = Node.Find("personalInfo/btnGoWeb")?.GetComponent<Button>();
        foreach (var toggle in (Toggle?[])[toggle_gameagree, toggle_personal, toggle_push, toggle_night_push])
        {
            if (toggle is { Graphic: null })
            {
                toggle.Graphic = toggle.Node.Find("box/check")?.GetComponent<Image>();
            }
        }
        Label("gameagree/Toggle/tf", "pop_agree_game");
        Label("personalInfo/Toggle/tf", "pop_agree_termsofuse");
        Label("pushAgree/Toggle/tf", "pop_agree_push");
        Label("nightPushAgree/Toggle/tf", "pop_agree_nightpush");
        Label("btn_agreeAll/tf", "pop_agree_btn_agreeall");
        Label("btn_start/on/tf", "pop_agree_btn_start");
        Label("btn_start/off/tf", "pop_agree_btn_start");
    }

    protected override void OnShow()
    {
        base.OnShow();
        var settings = PlayerSettingData.GetInstance();
        settings.IsAllowPush = false;
        settings.IsAllowNightPush = false;
        isFirstPush = false;
        isFirstNightPUsh = false;
        CheckStart();
        _changed ??= _ => CheckStart();
        _push ??= OnClickPush;
        _nightPush ??= OnClickNightPush;
        _start ??= _ => OnClickStart();
        _agreeAll ??= OnClickAgreeAll;
        _termsWeb ??= static () => PopWebView.Create("", LocalizingManager.GetStr("agree_url"));
        _personalWeb ??= static () => PopWebView.Create("", LocalizingManager.GetStr("personal_url"));
        foreach (var toggle in (Toggle?[])[toggle_gameagree, toggle_personal, toggle_push, toggle_night_push])
        {
            toggle?.OnValueChanged.AddListener(_changed);
        }
        toggle_push?.OnValueChanged.AddListener(_push);
        toggle_night_push?.OnValueChanged.AddListener(_nightPush);
        if (btn_start is not null)
        {
            btn_start.OnClick += _start;
        }
        btn_agreeAll?.OnClick.AddListener(_agreeAll);
        btn_gameaggre_goweb?.OnClick.AddListener(_termsWeb);
        btn_personal_goweb?.OnClick.AddListener(_personalWeb);
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var toggle in (Toggle?[])[toggle_gameagree, toggle_personal, toggle_push, toggle_night_push])
        {
            toggle?.OnValueChanged.RemoveListener(_changed!);
        }
        toggle_push?.OnValueChanged.RemoveListener(_push!);
        toggle_night_push?.OnValueChanged.RemoveListener(_nightPush!);
        if (btn_start is not null)
        {
            btn_start.OnClick -= _start;
        }
        btn_agreeAll?.OnClick.RemoveListener(_agreeAll!);
        btn_gameaggre_goweb?.OnClick.RemoveListener(_termsWeb!);
        btn_personal_goweb?.OnClick.RemoveListener(_personalWeb!);
    }

    // The player's tap has already flipped the toggle; the pair is set without raising the toggles again.
    private void OnClickPush(bool isOn)
    {
        var night = toggle_night_push?.IsOn ?? false;
        Apply(ChangePushOptions(!isOn, night, isOn, night));
        isFirstPush = true;
    }

    private void OnClickNightPush(bool isOn)
    {
        var push = toggle_push?.IsOn ?? false;
        Apply(ChangePushOptions(push, !isOn, push, isOn));
        isFirstNightPUsh = true;
    }

    private void OnClickStart()
    {
        if (btn_start is not { IsEnable: true })
        {
            return;
        }
        if (!isFirstNightPUsh)
        {
            Slide(isFirstPush ? "push_night_off" : "push_all_off");
        }
        Submit();
    }

    private void OnClickAgreeAll()
    {
        foreach (var toggle in (Toggle?[])[toggle_gameagree, toggle_personal, toggle_push, toggle_night_push])
        {
            toggle?.SetIsOnWithoutNotify(true);
        }
        CheckStart();
        Slide("push_all_on");
        Submit();
    }

    private void Submit()
    {
        LogManager.Log(AppsEvents.TERMS_SUCCESS);
        var settings = PlayerSettingData.GetInstance();
        settings.IsAllowPush = toggle_push?.IsOn ?? false;
        settings.IsAllowNightPush = toggle_night_push?.IsOn ?? false;
        Node.SetActive(false);
        OnComplete?.Invoke();
    }

    private void Apply((bool Push, bool NightPush) result)
    {
        toggle_push?.SetIsOnWithoutNotify(result.Push);
        toggle_night_push?.SetIsOnWithoutNotify(result.NightPush);
        CheckStart();
    }

    private void CheckStart()
    {
        if (btn_start is not null)
        {
            btn_start.IsEnable = (toggle_gameagree?.IsOn ?? false) && (toggle_personal?.IsOn ?? false);
        }
    }

    private static void Slide(string key)
    {
        var today = Clock.Now;
        PopSlider.Create(LocalizingManager.GetStr(key, today.Year, today.Month, today.Day), SliderSeconds);
    }

    private void Label(string path, string key) => LocalizedLabel.Set(Node.Find(path)?.GetComponent<Text>(), key);
}
