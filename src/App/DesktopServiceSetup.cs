using Cardlume.LocalServer;
using Cardlume.Platform;

namespace Cardlume.App;

/// <summary>
/// Gives the client's desktop stand-ins of the outside services what only their server can give: the store's and
/// the ad network's keys, the ad network's reward callback, the server's clock (their stamps) and the desktop
/// sign-in's endpoints. Only a server in developer mode hands its keys out, so against any other server the desktop
/// store and rewarded ads stay off.
/// Runs on the main thread after the engine's reset.
/// </summary>
public static class DesktopServiceSetup
{
    public static void Apply(LocalServerHost server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (server.DeveloperServiceKeys is not { } keys)
        {
            return;
        }
        var addresses = DesktopServiceAddresses.Of(server.Addresses);
        DesktopServices.StoreKey = keys.StoreKey;
        DesktopServices.AdKey = keys.AdKey;
        DesktopServices.AdRewardCallback = addresses.AdReward.ToString();
        DesktopServices.Clock = server.Clock;
        DesktopGoogleSignIn.clientID = DesktopServiceAddresses.ClientId;
        DesktopGoogleSignIn.authorizationEndpoint = addresses.Authorize.ToString();
        DesktopGoogleSignIn.tokenEndpoint = addresses.Token.ToString();
        DesktopGoogleSignIn.userInfoEndpoint = addresses.UserInfo.ToString();
    }
}
