namespace Cardlume.Platform;

/// <summary>
/// The desktop payment page: the store product's payment happens on a page of the server, opened in the system
/// browser. Only an http or https address is opened.
/// </summary>
public sealed class PopWebViewPC : PopupBase
{
    private static readonly SessionValue<PopWebViewPC?> s_instanceSession = new();

    /// <summary>The popup of an in-app page; the system browser stands in for it, so none is ever made.</summary>
    public static PopWebViewPC? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>Opens the payment page; false when the address is not an http or https one (nothing is opened then).</summary>
    public static bool Create(string? url) => Application.OpenUrl(url);
}
