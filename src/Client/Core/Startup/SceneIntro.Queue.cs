using Cardlume.Platform;

namespace Cardlume.Core;

public sealed partial class SceneIntro
{
    /// <summary>Creates the shared services, each once per process.</summary>
    private void InitProcess()
    {
        FirebaseCloudMessage.Init();
        BackManager.GetInstance();
        AdmobUtil.GetInstance()?.Init();
        LocalizingManager.Init();
        StartupHooks.LoadSlotTexts();
        PhotoDownManager.GetInstance()?.Init();
        PlatformLoginManager.GetInstance();
        btn_apple.Node.SetActive(AppleAccountManager.isUseAppleLogin);
    }

    /// <summary>Builds and starts the seven-step start-up queue; each step starts when the one before calls Next.</summary>
    private void LoginBeforeProcess()
    {
        queue.Remove();
        queue.Add(CheckNetworkThenHello);
        queue.Add(CheckClient);
        queue.Add(() => PatchManager.GetInstance().InitFilePatch(queue.Next));
        // The download size that the content catalogue reports is not used here.
        queue.Add(() => PatchManager.GetInstance().InitBundles(_ => queue.Next()));
        queue.Add(ShowSystemPopups);
        queue.Add(DownloadInstallTimeContent);
        queue.Add(InitFIrebase);
    }

    /// <summary>Step 1: without a network the disconnect popup opens (its OK restarts, then checks again); otherwise the hello request.</summary>
    private void CheckNetworkThenHello()
    {
        var web = Web();
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            Shown(() =>
            {
                var popup = web.CreatePopDisconnect();
                if (popup is not null)
                {
                    popup.OnSubmit += CheckNetworkThenHello;
                }
            });
            return;
        }
        web.Hello().OnComplete += _ => queue.Next();
    }

    /// <summary>Step 2: the client check; its reply's asset address, Facebook switch and popups are stored by the web session.</summary>
    private void CheckClient()
    {
        Web().CheckClient().OnComplete += _ => queue.Next();
    }

    /// <summary>Step 5: the queued server system popups, one after another; the queue goes on after the last.</summary>
    private void ShowSystemPopups()
    {
        var popups = ServerPopupManager.GetInstance() ?? throw new InvalidOperationException("The server popup dispatcher is gone.");
        popups.SystemPopAddAction(queue.Next);
        popups.SystemPopNext();
    }

    /// <summary>Step 6: the install-time content; its end sends the attribution event once per installation.</summary>
    private void DownloadInstallTimeContent()
    {
        PatchManager.GetInstance().DownloadBundles(() =>
        {
            AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.RESOURCE_DOWN_KEY);
            queue.Next();
        });
    }

    /// <summary>Step 7: the sign-in services; the rest is driven by their events, so the queue stops here.</summary>
    private void InitFIrebase()
    {
        UILoginVisible(false);
        Shown(() => sd_assetbundle.SetActive(false));
        Firebase().Init();
    }

    private static WebServerManager Web() =>
        WebServerManager.GetInstance() ?? throw new InvalidOperationException("The web session is gone.");

    private static FirebaseManager Firebase() =>
        FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");

    private static PlatformLoginManager SignIn() =>
        PlatformLoginManager.GetInstance() ?? throw new InvalidOperationException("The sign-in switch is gone.");
}
