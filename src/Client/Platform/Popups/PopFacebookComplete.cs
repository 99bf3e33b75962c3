/*
 * Opens the reward confirmation for a server popup record, writes the coin amount and hands
 * control back to the server popup chain on closing. Create opens the template, fills it through
 * Init and returns the popup, whose two buttons share one close handler. The node lookups run
 * once, ahead of first use, whichever of OnWake, OnShow or Init comes first.
 */
using System.Globalization;

namespace Cardlume.Platform;

/// <summary>The server's confirmation of the Facebook reward (option "reward", lower case); closing it moves the server popup chain on.</summary>
public sealed class PopFacebookComplete : PopupBase
{
    public const string TEMPLATE = "pop_facebookComplete";

    public Button? btn_close;
    public Button? btn_ok;
    public Text? coin;

    private bool _created;
    private Action? _close;

    public static PopFacebookComplete Create(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopFacebookComplete>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopFacebookComplete)}.");
        popup.Init(record);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.FACEBOOK_COMPLETE_POP);
        return popup;
    }

    /// <summary>The coin amount of the "reward" option in thousands grouping; without it the template's text stays.</summary>
    public void Init(P_Popup record)
    {
        EnsureCreated();
        // "1500" shows as 1,500 in an English culture. The parse accepts no grouping signs, so
        // "1,500", like a missing or overflowing number, leaves the template's text.
        if (coin is not null && record.options is { } options && options.TryGetValue("reward", out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            coin.Content = string.Format(CultureInfo.CurrentCulture, "{0:N0}", amount);
        }
    }

    public override void Close()
    {
        // The popup closes itself before it asks the chain for the next one.
        base.Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        // Created on the first showing and kept, so that OnHide removes the same delegate that was
        // added here.
        _close ??= Close;
        btn_close?.OnClick.AddListener(_close);
        btn_ok?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_ok?.OnClick.RemoveListener(_close!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        // Set ahead of the lookups, so they run a single time however often the popup is shown.
        _created = true;
        var body = Node.Find("body");
        btn_close = PopupTexts.Button(body, "close");
        btn_ok = PopupTexts.Button(body, "btn/btn_m_green");
        coin = PopupTexts.Find(body, "content/coin/text");
        PopupTexts.Set(body, "btn/btn_m_green/text", "r_pop_facebook_complete_btn");
        PopupTexts.Set(body, "title", "r_pop_facebook_complete_title");
        PopupTexts.Set(body, "content/text", "r_pop_facebook_complete_desc1");
        PopupTexts.Set(body, "content/text (1)", "r_pop_facebook_complete_desc2");
    }
}
