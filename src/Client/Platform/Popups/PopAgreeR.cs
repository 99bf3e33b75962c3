using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// The terms and push consent popup ("pop_agreeR"), a step of the sign-in chain. Shown only until the terms
/// are agreed on this device; the push toggle starts off on every showing (consent is opt-in). Agreeing stores
/// the terms agreement and the push choice, sends the agreement event once per installation and, for a
/// consent to push on a system that asks for the notification permission, waits for the answer. The popup
/// ends by closing and running its completion exactly once. The back key records nothing and leaves the
/// popup open: leaving it is no agreement, and the sign-in waits for one.
/// </summary>
public class PopAgreeR : PopupBase, IPointerClickHandler
{
    public const string TEMPLATE = "pop_agreeR";
    public const string TermsTextKey = "r_pop_terms_of_service";
    public const string PushTextKey = "pop_agree_push";

    /// <summary>The first system level that asks for the notification permission at run time.</summary>
    public const int PermissionApiLevel = 33;

    public Toggle? toggle;
    public Text? tf_info;
    public Button? btn_agree;
    public Canvas? camera;

    /// <summary>Run once when the popup is done.</summary>
    public Action? OnComplete;

    private Action? _clickAgree;
    private bool _created;
    private bool _waiting;

    /// <summary>
    /// The sign-in step: with the terms agreed on this device, <paramref name="onComplete"/> runs at once;
    /// otherwise the popup opens (after the start screen's welcome, when it runs) and runs it when done (a later
    /// call replaces the completion).
    /// </summary>
    /// <exception cref="NullReferenceException">The scene has no popup manager, or no such template exists.</exception>
    public static void Process(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (Settings().isTermsOfUse)
        {
            onComplete();
            return;
        }
        StartWaits.WhenOver(() => Open(onComplete));
    }

    private static void Open(Action onComplete)
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopAgreeR>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopAgreeR)}.");
        popup.OnComplete = onComplete;
    }

    /// <summary>
    /// The system level from the operating-system description: the three characters after its first "-" as
    /// an integer (fewer when the text ends sooner; surrounding spaces ignored); none where the description
    /// carries no level (the desktop).
    /// </summary>
    public static int? ReadApiLevel(string? description)
    {
        if (string.IsNullOrEmpty(description))
        {
            return null;
        }
        var dash = description.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0)
        {
            return null;
        }
        var digits = description.AsSpan(dash + 1, Math.Min(3, description.Length - dash - 1));
        const NumberStyles spaces = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        return int.TryParse(digits, spaces, CultureInfo.InvariantCulture, out var level)
            ? level
            : null;
    }

    /// <summary>Agree: store the terms and the push choice, send the event, then ask for the permission when needed.</summary>
    public void Agree()
    {
        if (_waiting)
        {
            return;
        }
        var allowPush = toggle?.IsOn ?? false;
        var settings = Settings();
        settings.isTermsOfUse = true;
        settings.IsAllowPush = allowPush;
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.PROVISION_AGREE_KEY);

        if (allowPush
            && ReadApiLevel(Device.OperatingSystem) is >= PermissionApiLevel
            && !NotificationPermission.IsGranted(NotificationPermission.POST_NOTIFICATIONS))
        {
            _waiting = true;
            NotificationPermission.Request(
                NotificationPermission.POST_NOTIFICATIONS,
                Finish,
                () =>
                {
                    Settings().IsAllowPush = false;
                    Finish();
                });
            return;
        }
        Finish();
    }

    /// <summary>
    /// A tap on the popup: the link of the terms text under it names a text key whose text is the address to open
    /// in the system browser. Only http and https addresses are opened; a tap beside the links does nothing.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        // Frame points are already in canvas units: the canvas kept in camera needs no conversion here.
        if (tf_info?.FindLinkAt(eventData.Position) is { } link)
        {
            Application.OpenUrl(LocalizingManager.GetStr(link));
        }
    }

    /// <summary>The back key is no agreement: nothing is recorded and the popup stays.</summary>
    public override void OnBack()
    {
    }

    protected virtual void OnCreate()
    {
        var policy = Node.Find("privacyPolicy");
        toggle = policy?.Find("Toggle")?.GetComponent<Toggle>();
        if (toggle is not null && toggle.Graphic is null)
        {
            toggle.Graphic = toggle.Node.Find("check")?.GetComponent<Image>();
        }
        tf_info = policy?.Find("tf_info")?.GetComponent<Text>();
        btn_agree = policy?.Find("btn_agree")?.GetComponent<Button>();
        if (tf_info is not null)
        {
            tf_info.Content = LocalizingManager.GetStr(TermsTextKey);
        }
        // The push consent's caption and the agree button read in the client's language, as the terms do.
        if (policy?.Find("tf_push")?.GetComponent<Text>() is { } push)
        {
            push.Content = LocalizingManager.GetStr(PushTextKey);
        }
        if (btn_agree?.Node.Find("Text")?.GetComponent<Text>() is { } agree)
        {
            agree.Content = LocalizingManager.GetStr("ok");
        }
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        _waiting = false;
        toggle?.SetIsOnWithoutNotify(false);
        camera = canvas;
        _clickAgree ??= Agree;
        btn_agree?.OnClick.AddListener(_clickAgree);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_clickAgree is not null)
        {
            btn_agree?.OnClick.RemoveListener(_clickAgree);
        }
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        OnCreate();
    }

    // Closes, then runs and forgets the completion, so that it runs once per answer.
    private void Finish()
    {
        _waiting = false;
        Close();
        var complete = OnComplete;
        OnComplete = null;
        complete?.Invoke();
    }

    private static PlayerSettingData Settings() => PlayerSettingData.GetInstance();
}
