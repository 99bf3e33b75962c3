namespace Cardlume.CasinoShop;

/// <summary>
/// A refill popup of a server popup record: the dispatcher marks it right before it opens it, and its closing clears
/// the mark and then moves the server popup queue on; one that cannot open clears the mark and moves the queue on at
/// once. Each popup reads its record (<see cref="Init"/>), names its buttons with what a press of each does while it
/// is shown (<see cref="Presses"/>), and may add its own step to the closing.
/// </summary>
public abstract class ServerOpenedPopup<TPopup> : PopupBase where TPopup : ServerOpenedPopup<TPopup>
{
    private static readonly SessionValue<bool> s_is_open_serverSession = new();

    /// <summary>Set by the server popup dispatcher right before it opens the popup; cleared by its closing.</summary>
    public static bool is_open_server
    {
        get => s_is_open_serverSession.Value;
        set => s_is_open_serverSession.Value = value;
    }

    private List<(Button Button, Action Press)>? _bound;

    /// <summary>Shows the record in the popup.</summary>
    public abstract void Init(P_Popup record);

    /// <summary>The popup's buttons (a missing one is left out) and what a press of each does while the popup is shown.</summary>
    protected abstract IEnumerable<(Button? Button, Action Press)> Presses();

    protected override void OnShow()
    {
        base.OnShow();
        _bound = [];
        foreach (var (button, press) in Presses())
        {
            if (button is not null)
            {
                button.OnClick.AddListener(press);
                _bound.Add((button, press));
            }
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var (button, press) in _bound ?? [])
        {
            button.OnClick.RemoveListener(press);
        }
        _bound = null;
    }

    public override void Close()
    {
        base.Close();
        OnClosed();
        bool opened = s_is_open_serverSession.Value;
        s_is_open_serverSession.Value = false;
        if (opened && MovesQueueOnClose)
        {
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    /// <summary>The popup's own step once it has closed, before the queue moves on.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Whether closing the popup opened by the dispatcher moves the server popup queue on.</summary>
    protected virtual bool MovesQueueOnClose => true;

    /// <summary>The record's option <paramref name="key"/>, or "" when it has none.</summary>
    protected static string Option(P_Popup record, string key) =>
        record.options is { } options && options.TryGetValue(key, out var value) ? value ?? "" : "";

    /// <summary>Opens the popup's template and shows the record in it; none when it cannot open.</summary>
    protected static TPopup? Create(string template, P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (PopupManager.GetInstance()?.Open(template).GetComponent<TPopup>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    /// <summary>The dispatcher's opener of the popup's <paramref name="template"/>: marks the popup as opened by the server, then opens it.</summary>
    public static void OpenFromServer(string template, P_Popup record)
    {
        s_is_open_serverSession.Value = true;
        if (Create(template, record) is null)
        {
            s_is_open_serverSession.Value = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }
}
