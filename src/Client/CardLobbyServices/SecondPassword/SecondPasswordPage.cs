namespace Cardlume.CardLobbyServices;

/// <summary>
/// One page of the second-password popup: its widgets are found by child path, its typed text lives in its input
/// fields and is emptied by <see cref="Display"/>, which also sets its texts anew (a language change shows at the
/// next opening). Pages never talk to the server: they hand their result to the popup through their callbacks.
/// </summary>
public abstract class SecondPasswordPage : Component
{
    /// <summary>The shortest second password the pages accept.</summary>
    public const int MinLength = 6;

    /// <summary>Raised by the close button and, where there is one, the cancel button.</summary>
    public Action? OnPopClose;

    public Text? tf_title;
    public Button? btn_close;
    public Button? btn_cancel;

    private bool _created;
    private Action? _close;
    private Action? _cancel;

    /// <summary>Shows the page with empty inputs and its texts set.</summary>
    public void Display()
    {
        EnsureCreated();
        Node.SetActive(true);
        foreach (var field in Fields())
        {
            if (field is not null)
            {
                field.SetTextWithoutNotify("");
            }
        }
        OnDisplay();
        InitText();
    }

    protected abstract void InitText();

    /// <summary>The page's input fields, in their order on the page.</summary>
    protected virtual IEnumerable<InputField?> Fields() => [];

    /// <summary>Resets what the page shows besides its inputs.</summary>
    protected virtual void OnDisplay()
    {
    }

    /// <summary>Finds the page's widgets.</summary>
    protected virtual void Create()
    {
    }

    /// <summary>Adds (true) or removes the page's own button handlers.</summary>
    protected virtual void Wire(bool add)
    {
    }

    protected void Close() => OnPopClose?.Invoke();

    /// <summary>What the close button does: raise <see cref="OnPopClose"/>.</summary>
    protected virtual void OnClickClose() => Close();

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _close ??= OnClickClose;
        btn_close?.OnClick.AddListener(_close);
        _cancel ??= Close;
        btn_cancel?.OnClick.AddListener(_cancel);
        Wire(true);
    }

    protected override void OnHide()
    {
        if (_close is not null)
        {
            btn_close?.OnClick.RemoveListener(_close);
        }
        if (_cancel is not null)
        {
            btn_cancel?.OnClick.RemoveListener(_cancel);
        }
        Wire(false);
    }

    protected Button? FindButton(string path) => Node.Find(path)?.GetComponent<Button>();

    protected InputField? FindField(string path) => Node.Find(path)?.GetComponent<InputField>();

    /// <summary>Puts the text of a language key on the label at the path; a missing label is left alone.</summary>
    protected void SetText(string path, string key) => SetRaw(path, LocalizingManager.GetStr(key));

    /// <summary>Puts a text as it stands on the label at the path.</summary>
    protected void SetRaw(string path, string text)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    /// <summary>The input field's placeholder (its child "Label") gets the text of the key.</summary>
    protected void SetPlaceholder(string field, string key) => SetText(field + "/Label", key);

    /// <summary>The middle toast with the text of the key.</summary>
    protected static void Toast(string key) => WebServerManager.NamedScreens.ToastMiddle(key);

    protected static string Typed(InputField? field) => field?.Text ?? "";

    protected static AuthData Auth => WebServerData.GetInstance().authData;

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        tf_title = Node.Find("title")?.GetComponent<Text>();
        btn_close = FindButton("btn_close");
        btn_cancel = FindButton("buttons/btn_cancel");
        Create();
    }
}
