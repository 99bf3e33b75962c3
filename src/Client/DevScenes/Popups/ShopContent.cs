using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The content set-up of the shop offer scenes: the development content address (when that setting is a web
/// address), the server clock of the canned offers, the photo cache, and the content bundles with their install-time
/// download.
/// </summary>
public static class ShopContent
{
    public const long ServerTime = 1_722_467_481;

    public static void Ready()
    {
        var data = WebServerData.GetInstance();
        if (DevSceneSettings.ContentAddress is { } address)
        {
            data.authData.assetUrl = address;
        }
        data.time_server = ServerTime;
        PhotoDownManager.GetInstance()?.Init();
        var patch = PatchManager.GetInstance();
        patch.InitBundles(_ => patch.DownloadBundles(static () => { }));
    }
}
