using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.App;

/// <summary>
/// The developer panel of the platform services (developer mode only; the executable's developer door opens it in
/// the lobby): the settings popup, a buy button per store product of the shop, a rewarded video and an
/// interstitial, the review prompt, the debug console, a test notification and the desktop sign-in. Goods that a
/// purchase or a reward brought are counted up in the lobby's top bar, as the shop's screens do.
/// </summary>
public sealed class PlatformDevPanel : DevPanel
{
    public const string NodeName = "[PlatformDevPanel]";

    private string _status = "";
    private bool _open;
    private bool _countPending;

    public static PlatformDevPanel Show()
    {
        var node = new Node(NodeName);
        var panel = node.AddComponent<PlatformDevPanel>();
        var store = InAppUtil.GetInstance();
        store.callBackPurchaseSuccess += panel.OnPurchased;
        store.callBackPurchaseFailed += panel.OnPurchaseFailed;
        return panel;
    }

    protected override void OnDestroy()
    {
        if (InAppUtil.instance.IsLive())
        {
            InAppUtil.instance!.callBackPurchaseSuccess -= OnPurchased;
            InAppUtil.instance.callBackPurchaseFailed -= OnPurchaseFailed;
        }
    }

    protected override void OnFrame()
    {
        // A reward's reply shows the goods from before it; the count-up then brings them to the new balance.
        var player = WebServerData.GetInstance().playerData;
        if (_countPending && !player.EnableCoinAnimation() && GoodsCountManager.GetInstance() is { IsCounting: false } counter)
        {
            _countPending = false;
            counter.StartAnimateCount(0.2f, null);
        }
    }

    protected override void OnDevGui()
    {
        // Folded, only a small header shows in the top right corner; unfolded it lists the services below the top bar.
        DevGui.BeginArea(_open ? new Rect(Screen.Width - 300f, 110f, 290f, 560f) : new Rect(Screen.Width - 90f, 4f, 86f, 32f));
        if (DevGui.Button(_open ? "Platform  [-]" : "DEV", _open ? 280f : 84f, _open ? 34f : 28f))
        {
            _open = !_open;
        }
        if (!_open)
        {
            DevGui.EndArea();
            return;
        }
        if (Action("Settings"))
        {
            PopSetting.Create();
        }
        foreach (var (id, product) in WebServerData.GetInstance().shopDatas.coin)
        {
            if (product?.type == InAppUtil.TYPE_STORE && Action("Buy " + (product.name ?? id)))
            {
                WebServerData.GetInstance().playerData.BackUpGoods();
                ProductPopupManager.PaymentDirect(id, product);
            }
        }
        if (Action("Rewarded video"))
        {
            _countPending = true;
            AdvertisingManager.GetInstance.PlayAd(AdvertisingManager.E_TYPE.ADSPIN);
        }
        if (Action("Interstitial"))
        {
            AdmobUtil.GetInstance()?.ShowInterstitial();
        }
        if (Action("Review prompt"))
        {
            InAppReviewManager.GetInstance.OpenReview();
        }
        if (Action("Debug console"))
        {
            DebugConsole.Show();
        }
        if (Action("Notification in 5 s"))
        {
            var reminders = LocalNotificationManagerR.GetInstance();
            reminders?.Init();
            reminders?.SetLocalPush(Clock.Now.AddSeconds(5), LocalNotificationManagerR.TITLE, LocalizingManager.GetStr("r_local_push_daily"), 9);
        }
        if (Action("Desktop sign-in"))
        {
            _status = "Sign-in page opened in the browser";
            DesktopGoogleSignIn.Login(() => _status = "Signed in: " + DesktopGoogleSignIn.GetData()?.DisplayName);
        }
        if (_status.Length > 0)
        {
            DevGui.Label(_status, 280f, 48f);
        }
        DevGui.EndArea();
    }

    // An action folds the panel, so that the screen it opens is not covered.
    private bool Action(string label)
    {
        if (!DevGui.Button(label, 280f, 34f))
        {
            return false;
        }
        _open = false;
        return true;
    }

    private void OnPurchased()
    {
        _status = "Purchase accepted";
        WebServerData.GetInstance().playerData.ShowBeforeGoods();
        GoodsCountManager.GetInstance()?.StartAnimateCount(0.2f, null);
    }

    private void OnPurchaseFailed() => _status = "Purchase ended";
}
