namespace Cardlume.Poker;

/// <summary>
/// A notice of one offer type, shown for a few seconds when the game server announces that offer during play. A
/// new offer replaces the notice shown; an offer of no notice's type just hides it.
/// </summary>
public sealed class ViewOfferMade : Component
{
    public const float SHOW_SECONDS = 5f;

    private static readonly SessionValue<Action<string>?> s_onOffer = new();
    private static readonly SessionValue<Action?> s_onReset = new();

    /// <summary>The offer type this notice shows (set in the scene).</summary>
    public string type = "";

    public Node? go;

    private Routine? _hide;
    private Action<string>? _onOffer;
    private Action? _onReset;
    private Action? _hideNow;

    /// <summary>Whether any notice listens (the table passes an offer on only then).</summary>
    public static bool HasListener => s_onOffer.Value is not null;

    public static event Action<string> OnOfferEvent
    {
        add => s_onOffer.Value += value;
        remove => s_onOffer.Value -= value;
    }

    /// <summary>An offer of the type was announced.</summary>
    public static void OnOffer(string offerType) => s_onOffer.Value?.Invoke(offerType ?? "");

    /// <summary>Every notice hides.</summary>
    public static void OnReset() => s_onReset.Value?.Invoke();

    protected override void OnWake()
    {
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onOffer ??= Offer;
        _onReset ??= Hide;
        s_onOffer.Value += _onOffer;
        s_onReset.Value += _onReset;
    }

    protected override void OnHide()
    {
        s_onOffer.Value -= _onOffer;
        s_onReset.Value -= _onReset;
        Hide();
    }

    private void Offer(string offerType)
    {
        Hide();
        if (offerType != type)
        {
            return;
        }
        go?.SetActive(true);
        _hideNow ??= Hide;
        _hide = StartRoutine(CommonCallback.SetTimeout(_hideNow, SHOW_SECONDS));
    }

    private void Hide()
    {
        _hide?.Stop();
        _hide = null;
        go?.SetActive(false);
    }
}
