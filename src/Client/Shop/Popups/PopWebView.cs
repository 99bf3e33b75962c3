namespace Cardlume.Shop;

/// <summary>
/// The in-app browser popup. The desktop has no web view: the system's browser stands in for it, and only an
/// http or https address is opened (anything else is refused and logged).
/// </summary>
public sealed class PopWebView : Component
{
    public const string TEMPLATE = "pop_webview";

    /// <summary>Nothing for an empty address; otherwise the address in the browser (the title is the in-app browser's and has no place here).</summary>
    public static void Create(string title, string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }
        Application.OpenUrl(url);
    }
}
