using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CasinoShop;

/// <summary>
/// The casino shop popup "pop_shop", host of the shop screen. Shown over a Baccarat or Blackjack table it keeps
/// the game server's heartbeat going from the background thread (and the pause expiry at an hour), until it
/// closes, whatever the scene is by then. Closed in the lobby it hands on to the next shown special offer (not
/// those of type "SPECIAL"). Rewards that replies bring while it is open fly to the goods displays and count up in
/// the lobby, quest and mission screens, and the goods a store purchase brings count up from the balances shown
/// when the purchase started.
/// </summary>
public sealed class PopShop : PopupBase
{
    public const string TEMPLATE = "pop_shop";
    public const string SceneShopPath = "SceneShop";
    public const float CountDelay = 0.7f;

    private static readonly string[] s_rewardScenes = ["SceneLobby", "SceneQuest", "SceneMission"];

    public Button? btn_close;

    /// <summary>This showing set the game server's heartbeat flag, so its closing clears it.</summary>
    public bool is_heart_beat;

    private Action? _onClose;
    private Action<long>? _onRewardCoin;
    private Action<long>? _onRewardVoucher;
    private Action? _onPurchaseInit;
    private Action? _onPurchaseSuccess;
    private InAppUtil? _store;
    private bool _purchaseBackedUp;

    /// <summary>Opens the shop; its screen shows tab 0, or the tab a server link asks for while it is open.</summary>
    public static PopShop? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShop>();

    /// <summary>Opens the shop on a tab: 0 coins, 1 the Velmora pass, 2 vouchers.</summary>
    public static PopShop? Create(int tab)
    {
        var popup = Create();
        popup?.Screen?.QuickSelect(tab);
        return popup;
    }

    /// <summary>The dispatcher's opener: the argument is the tab (none or no number: tab 0).</summary>
    public static void OpenTab(string? argument)
    {
        if (int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tab))
        {
            Create(tab);
            return;
        }
        Create();
    }

    /// <summary>The shop popup of the scene is shown.</summary>
    public static bool IsShown() =>
        PopupManager.GetInstance() is { } manager && manager.IsReady(TEMPLATE) && manager.Get(TEMPLATE) is { ActiveSelf: true };

    /// <summary>A server link to a shop tab while the shop is shown: the screen switches to it silently.</summary>
    public static void SelectShownTab(int tab)
    {
        if (PopupManager.GetInstance()?.Get(TEMPLATE)?.Find(SceneShopPath)?.GetComponent<SceneShopR>() is { } screen)
        {
            screen.ExQuickSelect(tab);
        }
    }

    /// <summary>The shop screen of the popup.</summary>
    public SceneShopR? Screen => Node.Find(SceneShopPath)?.GetComponent<SceneShopR>();

    protected override void OnWake()
    {
        useBackButton = false;
        btn_close = ShopUi.Find<Button>(Node, "btn_close");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnClickClose;
        _onRewardCoin ??= OnRewardCoin;
        _onRewardVoucher ??= OnRewardVoucher;
        _onPurchaseInit ??= OnPurchaseInit;
        _onPurchaseSuccess ??= OnPurchaseSuccess;
        btn_close?.OnClick.AddListener(_onClose);
        BackManager.GetInstance()?.AddEvent(Node, _onClose);
        var list = WebServerData.GetInstance().popupListData;
        list.OnRewardCoin += _onRewardCoin;
        list.OnRewardVoucher += _onRewardVoucher;
        _store = InAppUtil.instance.IsLive() ? InAppUtil.instance : null;
        if (_store is not null)
        {
            _store.OnPurchaseInit += _onPurchaseInit;
            _store.callBackPurchaseSuccess += _onPurchaseSuccess;
        }
        _purchaseBackedUp = false;
        if (CardTables.IsCasinoTable(GameSceneManager.sceneName))
        {
            GameServerManager.GetInstance().useHeartBeatThread = true;
            is_heart_beat = true;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        BackManager.GetInstance()?.RemoveEvent(Node);
        var list = WebServerData.GetInstance().popupListData;
        list.OnRewardCoin -= _onRewardCoin;
        list.OnRewardVoucher -= _onRewardVoucher;
        if (_store is not null)
        {
            _store.OnPurchaseInit -= _onPurchaseInit;
            _store.callBackPurchaseSuccess -= _onPurchaseSuccess;
            _store = null;
        }
        // The flag follows this showing, not the scene: a shop closed after the table left for another scene
        // must not keep the background heartbeat and the long pause expiry alive.
        if (is_heart_beat)
        {
            is_heart_beat = false;
            GameServerManager.GetInstance().useHeartBeatThread = false;
        }
    }

    /// <summary>The close button and the back key: in the lobby under the screen transition, then the next special offer.</summary>
    public void OnClickClose()
    {
        if (GameSceneManager.sceneName != SceneLobby.SceneName)
        {
            Close();
            return;
        }
        SceneTransition.GetInstance().Run(() =>
        {
            Close();
            CheckPopup();
        });
    }

    /// <summary>Opens the next shown special offer, passing over those of type "SPECIAL".</summary>
    public static void CheckPopup()
    {
        var offers = WebServerData.GetInstance().shopEventPopData;
        offers.NoOpenSpecial = true;
        if (offers.GetDataBySpecial() is { } offer)
        {
            ServerPopupManager.GetInstance()?.ActionShopPopup("", offer, true);
        }
    }

    public void OnRewardCoin(long amount) => FlyReward(FxRewardAttractor.RewardType.COIN);

    public void OnRewardVoucher(long amount) => FlyReward(FxRewardAttractor.RewardType.VOUCHER);

    // The goods fly from the middle of the screen (the popup's centre) to the display of their kind.
    private void FlyReward(FxRewardAttractor.RewardType type)
    {
        if (Array.IndexOf(s_rewardScenes, GameSceneManager.sceneName) < 0)
        {
            return;
        }
        var from = Node.Position;
        FxRewardAttractedFactory.GetInstance()?.CreateFx(from.X, from.Y, type);
        GoodsCountManager.GetInstance()?.StartAnimateCount(CountDelay, null);
    }

    // A store purchase started from the shop: the balances shown now are where its count-up starts.
    private void OnPurchaseInit()
    {
        WebServerData.GetInstance().playerData.BackUpGoods();
        _purchaseBackedUp = true;
    }

    // The purchase's reply has set the new balances; when its reward is about to count them up, they show as
    // they were until the count-up runs.
    private void OnPurchaseSuccess()
    {
        if (!_purchaseBackedUp)
        {
            return;
        }
        _purchaseBackedUp = false;
        if (GoodsCountManager.GetInstance() is { IsCounting: true })
        {
            WebServerData.GetInstance().playerData.ShowBeforeGoods();
        }
    }
}
