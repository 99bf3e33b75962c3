using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The jackpot panel under the casino top bar, for the machines that show their jackpots there: one row per
/// jackpot of the current spin kind. It slides out whenever a value changes and back 2 s later; the player opens
/// and closes it by hand too, and it follows the bar when the bar slides away. A machine without top-bar
/// jackpots keeps it hidden.
/// </summary>
public sealed class SlotTopUIR_Jackpot : Component
{
    public const float MoveSeconds = 0.3f;

    public readonly List<JackpotItem> list_jackpot_item = [];
    public int jackpot_type;
    public Button? btn_open;
    public Button? btn_close;
    public Node? jackpot_open;
    public float close_time = 2f;
    public float close_sum_time;
    public bool first_open;
    public bool is_open;
    public SlotTopUIState state;

    private Action? _display;
    private Action<SlotTopUIState>? _changeUI;
    private Action? _clickOpen;
    private Action? _clickClose;
    private Action<bool>? _openJackpot;

    /// <summary>The open place of the panel for the bar's mode.</summary>
    public float OpenY => state == SlotTopUIState.Hide ? 108f : 89f;

    /// <summary>The closed place of the panel for the bar's mode.</summary>
    public float ClosedY => state == SlotTopUIState.Hide ? 217f : 154f;

    /// <summary>The rows of the current spin kind's jackpots; none hides the panel.</summary>
    public void Display()
    {
        var rules = SlotRuleManager.Instance;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        var list = rules is null ? null : free ? rules.list_free_jackpot : rules.list_base_jackpot;
        if (list is null || list.Count == 0)
        {
            btn_close?.Node.SetActive(false);
            jackpot_open?.SetActive(false);
            return;
        }
        _openJackpot ??= OpenJackpot;
        for (int i = 0; i < list_jackpot_item.Count; i++)
        {
            var row = list_jackpot_item[i];
            if (i < list.Count)
            {
                row.Node.SetActive(true);
                row.OnChange = _openJackpot;
                row.InitData(list[i]);
            }
            else
            {
                row.Node.SetActive(false);
            }
        }
    }

    /// <summary>Slides the panel out; with <paramref name="autoClose"/> it slides back after <see cref="close_time"/>.</summary>
    public void OpenJackpot(bool autoClose)
    {
        if (autoClose)
        {
            first_open = true;
            is_open = true;
            close_sum_time = 0f;
        }
        btn_open?.Node.SetActive(false);
        btn_close?.Node.SetActive(true);
        Move(OpenY);
    }

    public void HideJackpot()
    {
        btn_close?.Node.SetActive(false);
        btn_open?.Node.SetActive(true);
        Move(ClosedY);
    }

    /// <summary>The bar slid: the panel follows it to its new place.</summary>
    public void OnChangeUI(SlotTopUIState mode)
    {
        state = mode;
        if (is_open)
        {
            OpenJackpot(false);
        }
        else
        {
            HideJackpot();
        }
    }

    public void OnClickOpen()
    {
        OpenJackpot(false);
        is_open = true;
    }

    public void OnClickClose()
    {
        first_open = false;
        is_open = false;
        close_sum_time = 0f;
        HideJackpot();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _display = null;
        _changeUI = null;
        _clickOpen = null;
        _clickClose = null;
        _openJackpot = null;
    }

    protected override void OnWake()
    {
        jackpot_open = Node.Find("Jackpot_open");
        btn_open = jackpot_open?.Find("btn_open")?.GetComponent<Button>();
        btn_close = jackpot_open?.Find("btn_close")?.GetComponent<Button>();
        if (list_jackpot_item.Count == 0 && jackpot_open is not null)
        {
            list_jackpot_item.AddRange(jackpot_open.GetComponentsInChildren<JackpotItem>(true));
        }
        btn_open?.Node.SetActive(false);
        btn_close?.Node.SetActive(jackpot_type == 0);
    }

    protected override void OnShow()
    {
        _display ??= Display;
        _changeUI ??= OnChangeUI;
        _clickOpen ??= OnClickOpen;
        _clickClose ??= OnClickClose;
        SlotSpinStateManager.OnChangeFreeSpinState += _display;
        SlotTopUIR.OnChangeUI += _changeUI;
        btn_open?.OnClick.AddListener(_clickOpen);
        btn_close?.OnClick.AddListener(_clickClose);
    }

    protected override void OnHide()
    {
        SlotSpinStateManager.OnChangeFreeSpinState -= _display;
        SlotTopUIR.OnChangeUI -= _changeUI;
        if (_clickOpen is not null)
        {
            btn_open?.OnClick.RemoveListener(_clickOpen);
            btn_close?.OnClick.RemoveListener(_clickClose!);
        }
    }

    protected override void OnFrame()
    {
        if (!first_open)
        {
            return;
        }
        close_sum_time += Time.DeltaTime;
        if (close_sum_time >= close_time)
        {
            first_open = false;
            is_open = false;
            close_sum_time = 0f;
            HideJackpot();
        }
    }

    private void Move(float y)
    {
        if (jackpot_open is null)
        {
            return;
        }
        Tweens.Kill(jackpot_open, false);
        jackpot_open.TweenLocalMove(new Vector3(0f, y, 0f), MoveSeconds);
    }
}
