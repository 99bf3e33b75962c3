namespace Cardlume.Social;

/// <summary>
/// How an invitation leaves the client: a text message through the phone's handler of "sms:" addresses, and the
/// phone's share sheet. On the desktop the address goes to the device's address opener (which logs it) and the
/// share sheet's stand-in puts the text on the clipboard. The invitation body is escaped into the address, and no
/// other scheme is ever opened from here.
/// </summary>
public static class SocialShare
{
    public const string SmsFormat = "sms:{0}?body={1}";

    private static readonly Seam<Action<string>> s_openAddress = new(static address => Device.UrlOpener.Open(address));
    private static readonly Seam<Action<string, string, string>> s_share = new(static (_, _, text) => Device.Clipboard.Text = text);

    /// <summary>Opens an address with the phone's handler of its scheme.</summary>
    public static Action<string> OpenAddress
    {
        get => s_openAddress.Value;
        set => s_openAddress.Value = value;
    }

    /// <summary>The share sheet: title, subject, text.</summary>
    public static Action<string, string, string> Share
    {
        get => s_share.Value;
        set => s_share.Value = value;
    }

    /// <summary>The text-message address of a body, with no recipient.</summary>
    public static string SmsAddress(string body) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, SmsFormat, "", Uri.EscapeDataString(body ?? ""));

    /// <summary>Opens a text message with the body; only an "sms:" address is ever handed on.</summary>
    public static void OpenSms(string body)
    {
        var address = SmsAddress(body);
        if (address.StartsWith("sms:", StringComparison.Ordinal))
        {
            OpenAddress(address);
        }
    }
}
