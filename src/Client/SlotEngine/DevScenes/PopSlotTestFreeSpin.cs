using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The test machine's free-spin popups: the round's start (the spins awarded), the spins a free spin adds, and
/// the round's end (its winnings). Each closes on its button, on the back key or by itself (the start and end
/// times of the free-spin popups; two seconds for added spins), and runs its callback once.
/// </summary>
public sealed class PopSlotTestFreeSpin : PopFreeSpin_base
{
    public enum Mode
    {
        Start,
        More,
        End,
    }

    public const float MoreSeconds = 2f;

    private readonly Action _close;
    private Text? _title;
    private Text? _count;
    private Text? _amount;
    private Button? _ok;
    private Action? _closed;
    private TimerHandle? _timer;

    public PopSlotTestFreeSpin()
    {
        _close = Close;
    }

    protected override void OnWake()
    {
        _title = Node.Find("title")?.GetComponent<Text>();
        _count = Node.Find("count")?.GetComponent<Text>();
        _amount = Node.Find("amount")?.GetComponent<Text>();
        _ok = Node.Find("btnOk")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _ok?.OnClick.AddListener(_close);
    }

    protected override void OnHide() => _ok?.OnClick.RemoveListener(_close);

    public void Open(Mode mode, int count, long amount, Action closed)
    {
        _closed = closed;
        Node.SetActive(true);
        SetText(_title, mode switch
        {
            Mode.Start => "FREE SPINS",
            Mode.More => "MORE FREE SPINS",
            _ => "TOTAL WIN",
        });
        SetText(_count, mode == Mode.End
            ? count.ToString(CultureInfo.InvariantCulture) + " FREE SPINS"
            : (mode == Mode.More ? "+" : "") + count.ToString(CultureInfo.InvariantCulture));
        SetText(_amount, mode == Mode.End ? SlotStringUtil.GetComma(amount) : "");
        float seconds = mode switch
        {
            Mode.Start => start_mode_duration,
            Mode.More => MoreSeconds,
            _ => end_mode_duration,
        };
        TimerManager.Instance.ClearTimer(_timer);
        TimerManager.Instance.SetTimer(out var handle, _close, seconds);
        _timer = handle;
        SlotSoundManager.Instance?.PlaySFX(mode == Mode.End ? "CoWinEffectFreespinsWinStop" : "CoWinEffectFreespinsWinStart");
    }

    public override void OnClickBackKey() => Close();

    private void Close()
    {
        TimerManager.Instance.ClearTimer(_timer);
        _timer = null;
        var closed = _closed;
        _closed = null;
        if (closed is null)
        {
            return;
        }
        PlayButtonSound();
        Hide();
        closed();
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
