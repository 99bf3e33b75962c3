namespace Cardlume.LocalServer;

/// <summary>
/// Where a started server answers the desktop stand-ins of the phone's outside services: the desktop sign-in's
/// authorization page, token and user-information endpoints (for the public client <see cref="ClientId"/>), and
/// the desktop ad network's reward callback.
/// </summary>
public sealed record DesktopServiceAddresses(Uri Authorize, Uri Token, Uri UserInfo, Uri AdReward)
{
    public const string ClientId = Web.Handlers.DesktopSignInBook.ClientId;

    public static DesktopServiceAddresses Of(LocalServerAddresses addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        var root = new Uri(addresses.WebBase, "/");
        return new DesktopServiceAddresses(
            new Uri(root, Web.Handlers.DesktopServicePages.AuthorizePath),
            new Uri(root, Web.Handlers.DesktopServicePages.TokenPath),
            new Uri(root, Web.Handlers.DesktopServicePages.UserInfoPath),
            new Uri(root, Web.Handlers.DesktopServicePages.AdRewardPath));
    }
}
