/*
 * Holds back the account deletion until the user id has been typed. Each edit of the input goes
 * through OnValueChanged, which swaps the greyed button for the real one on a match, and Delete
 * then asks WebServerManager for the deletion and raises OnDelete. PopSettingAccountsDelete closes
 * the popup on either event, so it does not stay open for the server's reply. Every show starts
 * again from an empty input.
 */
namespace Cardlume.Platform;

/// <summary>
/// The second page of the account deletion: the player types the user id, and only the exact id (case included)
/// brings up the delete button; delete sends the deletion request, whose reply signs out and restarts.
/// </summary>
public sealed class PopSettingAccountsDeletionAsk : Component
{
    private static readonly SessionValue<Action?> s_onCloseSession = new();

    public static event Action? OnClose
    {
        add => s_onCloseSession.Value += value;
        remove => s_onCloseSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onDeleteSession = new();

    public static event Action? OnDelete
    {
        add => s_onDeleteSession.Value += value;
        remove => s_onDeleteSession.Value -= value;
    }

    public Button? btn_close;
    public Button? btn_cancel;
    public Button? btn_delete;
    public Node? btn_delete_disable;
    public InputField? input;

    private bool _created;
    private Action? _close;
    private Action? _delete;
    private Action<string>? _typed;

    public void Close() => s_onCloseSession.Value?.Invoke();

    /// <summary>
    /// The id is not compared here; OnValueChanged decides whether the button leading here is
    /// visible.
    /// </summary>
    public void Delete()
    {
        WebServerManager.GetInstance()?.DeleteAccount("");
        s_onDeleteSession.Value?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>The delete button shows while the text is the user id exactly; the greyed one otherwise.</summary>
    public void OnValueChanged(string text)
    {
        // The comparison is ordinal: for the id "Ab12", "ab12" and "Ab12 " both fail. The empty
        // check keeps a blank input from matching when the stored id is itself empty.
        var matches = text == WebServerData.GetInstance().authData.userId && !string.IsNullOrEmpty(text);
        btn_delete?.Node.SetActive(matches);
        btn_delete_disable?.SetActive(!matches);
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _close ??= Close;
        _delete ??= Delete;
        _typed ??= OnValueChanged;
        btn_close?.OnClick.AddListener(_close);
        btn_cancel?.OnClick.AddListener(_close);
        btn_delete?.OnClick.AddListener(_delete);
        input?.OnValueChanged.AddListener(_typed);
        // Clearing the text this way does not call OnValueChanged, so the next two lines set the
        // buttons to the no-match state themselves; without them a reopened page could still show
        // the delete button from an earlier match.
        input?.SetTextWithoutNotify("");
        btn_delete?.Node.SetActive(false);
        btn_delete_disable?.SetActive(true);
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        btn_cancel?.OnClick.RemoveListener(_close!);
        btn_delete?.OnClick.RemoveListener(_delete!);
        input?.OnValueChanged.RemoveListener(_typed!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_close = PopupTexts.Button(Node, "bg/close");
        btn_cancel = PopupTexts.Button(Node, "bg/button/btn_cancel");
        btn_delete = PopupTexts.Button(Node, "bg/button/btn_delete");
        btn_delete_disable = Node.Find("bg/button/btn_delete_disable");
        // Inactive children are searched too, so the field is found even if its node is switched
        // off at this moment.
        input = Node.Find("bg_in")?.GetComponentInChildren<InputField>(includeInactive: true);
        PopupTexts.Set(Node, "bg/Title", "r_pop_account_delete_ask_title");
        PopupTexts.Set(Node, "bg_in/text2", "r_pop_account_delete_ask_warning");
        PopupTexts.Set(Node, "bg_in/text", "r_pop_account_delete_ask_desc");
        PopupTexts.Set(Node, "bg/button/btn_cancel/text", "r_pop_account_delete_btn_cancel");
        PopupTexts.Set(Node, "bg/button/btn_delete/text", "r_pop_account_delete_btn_delete");
        // Same text as the real delete button, so the swap changes only the look.
        PopupTexts.Set(Node, "bg/button/btn_delete_disable/text", "r_pop_account_delete_btn_delete");
    }
}
