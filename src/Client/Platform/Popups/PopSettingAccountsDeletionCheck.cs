using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// The third page of the account deletion, opened by the server's "RESTORE" popup: when the account will be
/// deleted (the option "EXPIRE_TIME", Unix seconds, shown in UTC), with continue (restore the account: the
/// sign-in chain runs again with "RESTORE" = "Y"), close (sign out and restart) and cancel (quit).
/// </summary>
public sealed class PopSettingAccountsDeletionCheck : Component
{
    public const string RESTORE = "RESTORE";
    public const string EXPIRE_TIME = "EXPIRE_TIME";

    private static readonly SessionValue<Action?> s_onCloseSession = new();

    public static event Action? OnClose
    {
        add => s_onCloseSession.Value += value;
        remove => s_onCloseSession.Value -= value;
    }

    public P_Popup? data;
    public Button? btn_close;
    public Button? btn_cancel;
    public Button? btn_continue;
    public Text? time;

    private bool _created;
    private Action? _close;
    private Action? _cancel;
    private Action? _continue;

    /// <summary>Keeps the record and shows its deletion time; nothing for no record.</summary>
    public void Init(P_Popup? record)
    {
        EnsureCreated();
        if (record is null)
        {
            return;
        }
        data = record;
        if (time is not null && record.options is { } options && options.TryGetValue(EXPIRE_TIME, out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            var at = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, 0, 253_402_300_799)).UtcDateTime;
            time.Content = LocalizingManager.GetStr("r_pop_account_delete_check_desc")
                .Replace("{0}", at.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>Restores the account: the sign-in chain runs again with the record's options and "RESTORE" = "Y".</summary>
    public void Continue()
    {
        var options = data?.options ?? new Dictionary<string, string>(StringComparer.Ordinal);
        if (data is not null)
        {
            data.options = options;
        }
        options[RESTORE] = "Y";
        WebServerManager.GetInstance()?.InitProcess(options, "");
        s_onCloseSession.Value?.Invoke();
    }

    /// <summary>Signs out fully and restarts at the end of the frame.</summary>
    public void Close()
    {
        SignOutAndRestart(this);
        s_onCloseSession.Value?.Invoke();
    }

    public void Cancel() => Application.Quit();

    /// <summary>The sign-out and restart of the page's close (also the host's back key on this page).</summary>
    public static void SignOutAndRestart(Component owner)
    {
        PlatformLoginManager.GetInstance()?.SignOut(true);
        var runner = PlatformLoginManager.GetInstance() as Component ?? owner;
        runner.StartRoutine(CommonCallback.SetEndOfFrame(static () => WebServerManager.GetInstance()?.Restart()));
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _close ??= Close;
        _cancel ??= Cancel;
        _continue ??= Continue;
        btn_close?.OnClick.AddListener(_close);
        btn_cancel?.OnClick.AddListener(_cancel);
        btn_continue?.OnClick.AddListener(_continue);
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        btn_cancel?.OnClick.RemoveListener(_cancel!);
        btn_continue?.OnClick.RemoveListener(_continue!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_close = PopupTexts.Button(Node, "btn_close");
        btn_cancel = PopupTexts.Button(Node, "grid/btn_cancel");
        btn_continue = PopupTexts.Button(Node, "grid/btn_continue");
        time = PopupTexts.Find(Node, "time/text");
        PopupTexts.Set(Node, "title", "r_pop_account_delete_title");
        PopupTexts.Set(Node, "text_locked", "r_pop_account_delete_check_locked");
        PopupTexts.Set(Node, "text", "r_pop_account_delete_check_desc1");
        PopupTexts.Set(Node, "grid/btn_cancel/text", "r_pop_account_delete_btn_cancel");
        PopupTexts.Set(Node, "grid/btn_continue/text", "r_pop_account_delete_btn_continue");
    }
}
