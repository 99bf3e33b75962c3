namespace Cardlume.Platform;

/// <summary>
/// The account deletion popup of three pages: the warning ("01"), the typed confirmation that sends the request
/// ("02") and, opened by the server's "RESTORE" popup, the pending deletion with its restore ("03"). The pages
/// report through their static events, which the host follows while it is shown. The back key closes the popup
/// on the first two pages and on the third does what its close does (sign out and restart).
/// </summary>
public sealed class PopSettingAccountsDelete : PopupBase
{
    public const string TEMPLATE = "pop_settingAccountsDelete";

    public enum DeleteType
    {
        Deletion = 0,
        Ask = 1,
        Check = 2,
    }

    public DeleteType cur_type;
    public PopSettingAccountsDeletion? deletion;
    public PopSettingAccountsDeletionAsk? ask;
    public PopSettingAccountsDeletionCheck? check;

    private bool _created;
    private Action? _close;
    private Action? _next;

    public static PopSettingAccountsDelete Create(DeleteType type, P_Popup? data)
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopSettingAccountsDelete>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopSettingAccountsDelete)}.");
        popup.Init(type, data);
        return popup;
    }

    /// <summary>The server popup opener of "RESTORE": the pending-deletion page with the record.</summary>
    public static void OpenRestore(P_Popup record) => Create(DeleteType.Check, record);

    public void Init(DeleteType type, P_Popup? data)
    {
        EnsureCreated();
        cur_type = type;
        deletion?.Node.SetActive(type == DeleteType.Deletion);
        ask?.Node.SetActive(type == DeleteType.Ask);
        check?.Node.SetActive(type == DeleteType.Check);
        if (type == DeleteType.Check)
        {
            check?.Init(data);
        }
    }

    public override void OnBack()
    {
        if (cur_type == DeleteType.Check)
        {
            PopSettingAccountsDeletionCheck.SignOutAndRestart(this);
        }
        Close();
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        _close ??= Close;
        _next ??= () => Init(DeleteType.Ask, null);
        PopSettingAccountsDeletion.OnClose += _close;
        PopSettingAccountsDeletion.OnDelete += _next;
        PopSettingAccountsDeletionAsk.OnClose += _close;
        PopSettingAccountsDeletionAsk.OnDelete += _close;
        PopSettingAccountsDeletionCheck.OnClose += _close;
    }

    protected override void OnHide()
    {
        base.OnHide();
        PopSettingAccountsDeletion.OnClose -= _close;
        PopSettingAccountsDeletion.OnDelete -= _next;
        PopSettingAccountsDeletionAsk.OnClose -= _close;
        PopSettingAccountsDeletionAsk.OnDelete -= _close;
        PopSettingAccountsDeletionCheck.OnClose -= _close;
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        deletion = Node.Find("01")?.GetComponent<PopSettingAccountsDeletion>();
        ask = Node.Find("02")?.GetComponent<PopSettingAccountsDeletionAsk>();
        check = Node.Find("03")?.GetComponent<PopSettingAccountsDeletionCheck>();
        deletion?.Node.SetActive(false);
        ask?.Node.SetActive(false);
        check?.Node.SetActive(false);
    }
}
