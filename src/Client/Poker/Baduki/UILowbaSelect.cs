using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>
/// The exchange panel of the Baduki table: one selection button per card position of the player's four cards,
/// a submit and a pass button. It mirrors the selection held by the player's hand data, so a touch on a card and a
/// touch on its button are the same choice; submitting or passing disables the panel until the table opens it again.
/// </summary>
public sealed class UILowbaSelect : Component
{
    public const int SelectButtons = 4;

    public BtnEnable? btn_pass;
    public BtnEnable? btn_submit;
    public readonly List<BtnEnable> list_btn = new();

    private bool isEnable;
    private HandData? data;
    private Action<int, bool>? _onSelect;
    private Action<Node>? _onClickSelect;
    private Action<Node>? _onClickSubmit;
    private Action<Node>? _onClickPass;
    private Action? _redraw;
    private bool _listening;

    /// <summary>Raised by the submit button.</summary>
    public event Action? OnSubmit;

    /// <summary>Raised by the pass button.</summary>
    public event Action? OnPass;

    /// <summary>The panel accepts input; setting it redraws.</summary>
    public bool IsEnable
    {
        get => isEnable;
        set
        {
            isEnable = value;
            UpdateUI();
        }
    }

    /// <summary>Binds the player's hand data, whose every selection change redraws the panel.</summary>
    public void Init(HandData handData)
    {
        ArgumentNullException.ThrowIfNull(handData);
        if (data is not null && _listening)
        {
            data.OnSelect -= _onSelect;
        }
        data = handData;
        if (_listening)
        {
            data.OnSelect += _onSelect;
        }
        UpdateUI();
    }

    /// <summary>Lights the buttons from the selection while the panel is enabled; otherwise everything is off.</summary>
    public void UpdateUI()
    {
        bool on = data is not null && isEnable;
        bool any = false;
        for (int i = 0; i < list_btn.Count; i++)
        {
            bool selected = on && data!.IsSelect(i);
            any |= selected;
            list_btn[i].IsEnable = selected;
            list_btn[i].IsColliderEnable = on;
        }
        if (btn_submit is not null)
        {
            btn_submit.IsEnable = on && any;
            btn_submit.IsColliderEnable = on;
        }
        if (btn_pass is not null)
        {
            btn_pass.IsEnable = on;
            btn_pass.IsColliderEnable = on;
        }
    }

    public void OnClickSelect(Node button)
    {
        int position = list_btn.FindIndex(candidate => candidate.Node == button);
        if (!isEnable || data is null || position < 0)
        {
            return;
        }
        data.Select(position, !data.IsSelect(position));
    }

    public void OnClickSubmit(Node button)
    {
        if (!isEnable || btn_submit is not { IsEnable: true })
        {
            return;
        }
        IsEnable = false;
        OnSubmit?.Invoke();
    }

    public void OnClickPass(Node button)
    {
        if (!isEnable)
        {
            return;
        }
        IsEnable = false;
        OnPass?.Invoke();
        data?.UnselectAll();
    }

    protected override void OnWake()
    {
        btn_pass = Node.Find("btn_pass")?.GetComponent<BtnEnable>();
        btn_submit = Node.Find("btn_submit")?.GetComponent<BtnEnable>();
        for (int i = 1; i <= SelectButtons; i++)
        {
            if (Node.Find("btn_select" + i)?.GetComponent<BtnEnable>() is { } button)
            {
                list_btn.Add(button);
            }
        }
    }

    protected override void OnShow()
    {
        _onSelect ??= (_, _) => UpdateUI();
        _onClickSelect ??= OnClickSelect;
        _onClickSubmit ??= OnClickSubmit;
        _onClickPass ??= OnClickPass;
        _redraw ??= UpdateUI;
        _listening = true;
        foreach (var button in list_btn)
        {
            EventListenerCanvas.Get(button.Node).onClick += _onClickSelect;
        }
        if (btn_submit is not null)
        {
            EventListenerCanvas.Get(btn_submit.Node).onClick += _onClickSubmit;
        }
        if (btn_pass is not null)
        {
            EventListenerCanvas.Get(btn_pass.Node).onClick += _onClickPass;
        }
        if (data is not null)
        {
            data.OnSelect += _onSelect;
        }
        UpdateUI();
        StartRoutine(CommonCallback.SetEndOfFrame(_redraw));
    }

    protected override void OnHide()
    {
        _listening = false;
        foreach (var button in list_btn)
        {
            if (button.IsLive())
            {
                EventListenerCanvas.Get(button.Node).onClick -= _onClickSelect;
            }
        }
        if (btn_submit.IsLive())
        {
            EventListenerCanvas.Get(btn_submit!.Node).onClick -= _onClickSubmit;
        }
        if (btn_pass.IsLive())
        {
            EventListenerCanvas.Get(btn_pass!.Node).onClick -= _onClickPass;
        }
        if (data is not null)
        {
            data.OnSelect -= _onSelect;
        }
    }
}
