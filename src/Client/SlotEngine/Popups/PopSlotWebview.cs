namespace Cardlume.SlotEngine;

/// <summary>
/// The in-app browser's host inside a slot machine ("pop_slotWebview"); on the desktop the system's browser shows
/// the page (<see cref="Init"/>). A page's messages are raised on
/// <see cref="OnMessage"/>; an age-verification result closes the browser and goes to the verification
/// handler. The popup hides when the browser closes, and on the back key.
/// </summary>
public class PopSlotWebview : PopSlotBase
{
    public const string PopupName = "pop_slotWebview";

    /// <summary>Seconds after which the browser is closed a second time after an age-verification result.</summary>
    public const float SecondCloseDelay = 0.1f;

    private static readonly SessionValue<Action<string>?> s_onMessageSession = new();

    /// <summary>Raised with every message the page sends.</summary>
    public static event Action<string>? OnMessage
    {
        add => s_onMessageSession.Value += value;
        remove => s_onMessageSession.Value -= value;
    }

    /// <summary>The page title and address last opened.</summary>
    public string title = "";
    public string url = "";

    private readonly Action _closeBrowser;

    public PopSlotWebview()
    {
        _closeBrowser = CloseBrowser;
    }

    /// <summary>
    /// Opens the page. The desktop has no in-app browser: the system's browser shows the address (http or https
    /// only), and the popup, which would hold the page, closes at once; no page message comes back from it.
    /// </summary>
    public void Init(string title, string url)
    {
        this.title = title ?? "";
        this.url = url ?? "";
        Application.OpenUrl(this.url);
        CloseBrowser();
    }

    /// <summary>A message from the page.</summary>
    public void OnMessageFromJS(string text)
    {
        s_onMessageSession.Value?.Invoke(text);
        var record = AgeverificationData.Parse(text);
        if (record.type != AgeverificationData.TYPE_AGEVERIFICATION)
        {
            return;
        }
        CloseBrowser();
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(_closeBrowser, SecondCloseDelay));
        }
        AgeverificationData.Ageverification(record);
    }

    public void OnBrowserFinishedLoading(string text)
    {
    }

    public void OnBrowserClosed() => Hide();

    public override void OnClickBackKey() => Hide();

    /// <summary>Closes the browser; with no browser on this machine the page ends with the popup.</summary>
    private void CloseBrowser() => OnBrowserClosed();
}
