namespace Cardlume.DevScenes;

/// <summary>
/// The developer's own pages and test account that some developer scenes open, read from the environment and never
/// written in the code: "CARDLUME_DEV_SAMPLE_PAGE" (a sample page for the in-app browser),
/// "CARDLUME_DEV_VERIFY_HOST" (the host of the verification server), "CARDLUME_DEV_TEST_ACCOUNT" (the test account
/// number the verification page is opened for) and "CARDLUME_DEV_WEB_SERVER" (the base address of the developer web
/// server) and "CARDLUME_DEV_CONTENT_ADDRESS" (the development content address the banner scene loads pictures
/// from). An address is used only when it is an absolute http or https address.
/// </summary>
public static class DevSceneSettings
{
    public const string SamplePageVariable = "CARDLUME_DEV_SAMPLE_PAGE";
    public const string VerifyHostVariable = "CARDLUME_DEV_VERIFY_HOST";
    public const string TestAccountVariable = "CARDLUME_DEV_TEST_ACCOUNT";
    public const string WebServerVariable = "CARDLUME_DEV_WEB_SERVER";
    public const string ContentAddressVariable = "CARDLUME_DEV_CONTENT_ADDRESS";

    public const int VerifyPort = 8443;
    public const string VerifyPath = "/verify_adult_poker.jsp";
    public const string BridgePagePath = "/common/test_slot/test_bridge.html";

    /// <summary>The sample page, when set to a web address.</summary>
    public static string? SamplePage => WebAddress(Environment.GetEnvironmentVariable(SamplePageVariable));

    /// <summary>The development content address, when set to a web address.</summary>
    public static string? ContentAddress => WebAddress(Environment.GetEnvironmentVariable(ContentAddressVariable));

    /// <summary>The verification page for the test account over TLS, when both are set.</summary>
    public static string? VerificationPage
    {
        get
        {
            var host = Environment.GetEnvironmentVariable(VerifyHostVariable);
            var account = Environment.GetEnvironmentVariable(TestAccountVariable);
            if (string.IsNullOrWhiteSpace(host) || string.IsNullOrWhiteSpace(account) || Uri.CheckHostName(host) == UriHostNameType.Unknown)
            {
                return null;
            }
            return new UriBuilder(Uri.UriSchemeHttps, host, VerifyPort, VerifyPath) { Query = "ID=" + Uri.EscapeDataString(account) }.Uri.AbsoluteUri;
        }
    }

    /// <summary>The bridge's test page on the developer web server, when the server is set to a web address.</summary>
    public static string? BridgePage =>
        WebAddress(Environment.GetEnvironmentVariable(WebServerVariable)) is { } server ? new Uri(new Uri(server), BridgePagePath).AbsoluteUri : null;

    /// <summary>The text when it is an absolute http or https address; otherwise none.</summary>
    public static string? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;
}
