namespace Cardlume.SlotEngine;

/// <summary>
/// The notice that a single round reached the machine's largest allowed win multiple ("pop_limitReached"):
/// it closes on OK, on the back key or by itself after ten seconds, and its callback runs once.
/// </summary>
public class PopLimitReached : PopSlotBase
{
    public const string PopupName = "pop_limitReached";

    private static readonly string[] s_variants = { "Brown", "Blue", "Green" };

    private readonly Action _ok;
    private readonly List<Button> _oks = new();

    public PopLimitReached()
    {
        _ok = OnClickOK;
    }

    /// <summary>The OK buttons of the three colour variants: brown, green, blue.</summary>
    public List<Button> listBtnOKs => _oks;

    /// <summary>Which variant shows: 0 brown, 1 blue, 2 green (a setting of the machine).</summary>
    public int UI_Color { get; set; }

    /// <summary>Seconds until the popup presses OK by itself.</summary>
    public float TIME_CLOSE { get; set; } = 10f;

    public TimerHandle? TimerAutoClose { get; private set; }

    public Action? CallBackClose { get; private set; }

    protected override void OnWake() => SetUp();

    /// <summary>The OK list, the description of every variant, and only the chosen variant shown.</summary>
    public void SetUp()
    {
        _oks.Clear();
        foreach (var path in new[] { "Brown/BtnOK", "Green/BtnOK", "Blue/BtnOK" })
        {
            if (Node.Find(path)?.GetComponent<Button>() is { } button)
            {
                _oks.Add(button);
            }
        }
        foreach (var variant in s_variants)
        {
            if (Node.Find(variant + "/textDesc")?.GetComponent<Text>() is { } text)
            {
                text.Content = SlotTextData.limit_reached_desc;
            }
        }
        if (UI_Color >= 0 && UI_Color < s_variants.Length)
        {
            for (int i = 0; i < s_variants.Length; i++)
            {
                Node.Find(s_variants[i])?.SetActive(i == UI_Color);
            }
        }
    }

    protected override void OnShow()
    {
        foreach (var button in _oks)
        {
            button.OnClick.AddListener(_ok);
        }
    }

    protected override void OnHide()
    {
        foreach (var button in _oks)
        {
            button.OnClick.RemoveListener(_ok);
        }
    }

    /// <summary>Shows the popup, keeps the callback and starts the ten-second timer that presses OK.</summary>
    public void OpenPopup(Action? OnClose)
    {
        Node.SetActive(true);
        CallBackClose = OnClose;
        TimerManager.Instance.ClearTimer(TimerAutoClose);
        TimerManager.Instance.SetTimer(out var handle, _ok, TIME_CLOSE);
        TimerAutoClose = handle;
    }

    /// <summary>The callback (once), the timer cleared, the popup hidden.</summary>
    public void OnClickOK()
    {
        var callback = CallBackClose;
        CallBackClose = null;
        callback?.Invoke();
        TimerManager.Instance.ClearTimer(TimerAutoClose);
        TimerAutoClose = null;
        Node.SetActive(false);
    }

    public override void OnClickBackKey() => OnClickOK();
}
