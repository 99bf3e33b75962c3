
namespace Cardlume.SlotEngine;

/// <summary>
/// The panel beside the reels that sells the machine's feature round ("pop_buyFeature") for slot coins or,
/// during the machine's voucher event, for vouchers: an info panel whose buy button is live only when a
/// purchase is possible, and a confirmation with the price and yes and no. A confirmed purchase starts a
/// bought spin; the spin road deducts the price. Themes derive their own panels.
/// </summary>
public class PopBuyFeature : PopSlotBase, IPurchaseStepPopup
{
    public const string PopupName = "pop_buyFeature";

    /// <summary>The colour of a dead panel.</summary>
    public const string DeadColor = "#A1A1A1";

    /// <summary>The alpha of a dead panel when it dims by transparency.</summary>
    public const float DeadAlpha = 180f / 255f;

    public Node? obj_info;
    public Node? obj_purchase;
    public Node? obj_info_on;
    public Text? text_bet;
    public Node? obj_info_off;
    public Node? obj_info_global;
    public Text? tf_global_bet;
    public Node? img_info_voucher;
    public Node? img_info_coin;
    public Button? btn_buy_feature;
    public Node? obj_winmoney;
    public Text? text_win_money;
    public Node? obj_purchase_global;
    public Text? tf_purchase_count;
    public Node? img_purchase_voucher;
    public Node? img_purchase_coin;
    public Button? btn_ok;
    public Button? btn_cancel;

    public readonly List<Image> Images = new();
    public readonly List<Text> Texts = new();

    public bool is_active;
    public bool is_purchase;

    /// <summary>Dim by transparency instead of by colour (a setting of the machine).</summary>
    public bool is_use_alpha;

    public bool isVoucher;

    private readonly Action _buy;
    private readonly Action _ok;
    private readonly Action _cancel;
    private readonly Action _infoState;
    private readonly Action _eventChange;
    private readonly Action _eventChangeAtEndOfFrame;
    private long _shownPrice;
    private string? _priceText;

    public PopBuyFeature()
    {
        _buy = OnClickBuyFeature;
        _ok = OnClickOk;
        _cancel = OnClickCancel;
        _infoState = InfoState;
        _eventChange = BrimsteadEventChange;
        _eventChangeAtEndOfFrame = InfoState;
    }

    public bool IsPurchase => is_purchase;

    /// <summary>Creation set-up: finds the parts, shows the info, hides the confirmation, collects what dims together.</summary>
    protected override void OnWake()
    {
        obj_info = Node.Find("info");
        obj_purchase = Node.Find("purchase");
        obj_info_on = obj_info?.Find("On");
        text_bet = obj_info_on?.Find("text_bet")?.GetComponent<Text>();
        obj_info_off = obj_info?.Find("Off");
        obj_info_global = obj_info?.Find("Glober");
        tf_global_bet = obj_info_global?.Find("text_bet")?.GetComponent<Text>();
        img_info_voucher = obj_info_global?.Find("img_Voucher");
        img_info_coin = obj_info_global?.Find("img_Coin");
        btn_buy_feature = obj_info?.Find("btn_feature")?.GetComponent<Button>();
        obj_winmoney = obj_purchase?.Find("WinMoney");
        text_win_money = obj_purchase?.Find("WinMoney/textTotalWinMoney")?.GetComponent<Text>();
        obj_purchase_global = obj_purchase?.Find("WinMoney_Glober");
        tf_purchase_count = obj_purchase_global?.Find("textTotalWinMoney")?.GetComponent<Text>();
        img_purchase_voucher = obj_purchase_global?.Find("img_Voucher");
        img_purchase_coin = obj_purchase_global?.Find("img_Coin");
        btn_ok = obj_purchase?.Find("btnYes")?.GetComponent<Button>();
        btn_cancel = obj_purchase?.Find("btnNo")?.GetComponent<Button>();
        obj_info?.SetActive(true);
        obj_purchase?.SetActive(false);
        Images.Clear();
        Texts.Clear();
        obj_info?.GetComponentsInChildren(true, Images);
        obj_info?.GetComponentsInChildren(true, Texts);
    }

    protected override void OnShow()
    {
        is_active = false;
        InitEvent();
    }

    protected override void OnHide() => EndEvent();

    /// <summary>
    /// Connects the three buttons and repaints on a change of the machine's phase, the stake, the credit, the
    /// voucher balance (which alone decides a voucher price), and, a frame later, the timed event.
    /// </summary>
    public virtual void InitEvent()
    {
        btn_buy_feature?.OnClick.AddListener(_buy);
        btn_ok?.OnClick.AddListener(_ok);
        btn_cancel?.OnClick.AddListener(_cancel);
        SlotManager_Base.OnChangeManagerState += _infoState;
        SlotRuleManager.OnChangeTotalBet += _infoState;
        InitEvent_Brimstead();
    }

    public virtual void EndEvent()
    {
        btn_buy_feature?.OnClick.RemoveListener(_buy);
        btn_ok?.OnClick.RemoveListener(_ok);
        btn_cancel?.OnClick.RemoveListener(_cancel);
        SlotManager_Base.OnChangeManagerState -= _infoState;
        SlotRuleManager.OnChangeTotalBet -= _infoState;
        RemoveEvent_Brimstead();
    }

    public void InitEvent_Brimstead()
    {
        SlotManager_Base.OnChangeCredit += _infoState;
        SlotManager_Base.OnChangeVoucher += _infoState;
        SlotmachineEventData.OnChange += _eventChange;
        SlotManager_Base.OnEventEnd += _eventChange;
    }

    public void RemoveEvent_Brimstead()
    {
        SlotManager_Base.OnChangeCredit -= _infoState;
        SlotManager_Base.OnChangeVoucher -= _infoState;
        SlotmachineEventData.OnChange -= _eventChange;
        SlotManager_Base.OnEventEnd -= _eventChange;
    }

    /// <summary>
    /// Opens the panel for the base game. In a replay (not the tutorial's) it only shows, as the replay player left
    /// it, when the record starts with a bought feature round.
    /// </summary>
    public virtual void OpenPop()
    {
        if (SlotManager_Base.is_replay && !SlotReplayManager.IsTutorialPlay)
        {
            if (SlotManager_Base.Instance_replay is SlotReplayManager { ShowsBoughtRound: true })
            {
                Node.SetActive(true);
            }
            return;
        }
        Node.SetActive(true);
        obj_info_on?.SetActive(false);
        obj_winmoney?.SetActive(false);
        obj_info_global?.SetActive(true);
        obj_purchase_global?.SetActive(true);
        CheckVoucher(false);
        obj_info_off?.SetActive(false);
        InfoState();
        enable_back = false;
    }

    /// <summary>Back to the resting info look after a bought round.</summary>
    public virtual void Active()
    {
        if (!Node.ActiveSelf)
        {
            return;
        }
        obj_info_on?.SetActive(false);
        obj_info_off?.SetActive(false);
        obj_info_global?.SetActive(true);
        InfoState();
    }

    /// <summary>Forces the buy button dead.</summary>
    public virtual void Deactive()
    {
        is_active = false;
        Repaint();
    }

    /// <summary>The no button (and the back key): the confirmation closes.</summary>
    public virtual void OnClickCancel()
    {
        PlayButtonSound();
        obj_purchase?.SetActive(false);
        is_purchase = false;
        enable_back = false;
    }

    public override void OnClickBackKey() => OnClickCancel();

    /// <summary>The replay look of a bought round.</summary>
    public virtual void ReplayBuyfeature()
    {
        obj_purchase?.SetActive(false);
        obj_info_on?.SetActive(false);
        obj_info_global?.SetActive(false);
        obj_info_off?.SetActive(true);
    }

    /// <summary>Whether the buy button is live, then the paint.</summary>
    public void InfoState()
    {
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return;
        }
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        bool active = manager is not { ManagerState: SlotManagerState.Playing } && spin is not { autospin_flag: true } && spin is not { turbospin_flag: true };
        is_active = manager is { EndState: true } & CheckVoucher(active);
        Repaint();
    }

    /// <summary>
    /// Writes the price (vouchers during the voucher event, else coins, in the short money form) with its icon and
    /// returns whether <paramref name="active"/> holds and the balance pays it.
    /// </summary>
    public bool CheckVoucher(bool active)
    {
        var manager = SlotManager_Base.Instance;
        isVoucher = manager?.EventVoucher ?? false;
        if (obj_info_off is not { ActiveSelf: true })
        {
            obj_info_on?.SetActive(false);
            obj_winmoney?.SetActive(false);
            obj_info_global?.SetActive(true);
            obj_purchase_global?.SetActive(true);
        }
        long price = SlotBuyPrice.Current(isVoucher);
        img_info_voucher?.SetActive(isVoucher);
        img_purchase_voucher?.SetActive(isVoucher);
        img_info_coin?.SetActive(!isVoucher);
        img_purchase_coin?.SetActive(!isVoucher);
        long balance = manager is null ? 0 : isVoucher ? manager.Voucher : manager.Credit;
        // The credit changes every frame of a count-up: the price text is written only when the price changes.
        if (price != _shownPrice || _priceText is null)
        {
            _shownPrice = price;
            _priceText = StringUtil.ParseMoney(price);
        }
        if (tf_global_bet is not null)
        {
            tf_global_bet.Content = _priceText;
        }
        if (tf_purchase_count is not null)
        {
            tf_purchase_count.Content = _priceText;
        }
        return active && balance >= price;
    }

    /// <summary>Paints every image and label of the info panel live (white) or dead (grey), keeping their alpha.</summary>
    public virtual void FeatureActive_Color()
    {
        var color = is_active ? new Color(1f, 1f, 1f, 1f) : SlotColors.FromHtml(DeadColor);
        foreach (var image in Images)
        {
            image.Color = new Color(color.R, color.G, color.B, image.Color.A);
        }
        foreach (var text in Texts)
        {
            text.Color = new Color(color.R, color.G, color.B, text.Color.A);
        }
    }

    /// <summary>Paints every image and label of the info panel white, fully opaque when live, partly when dead.</summary>
    public void FeatureActive_Alpha()
    {
        var color = new Color(1f, 1f, 1f, is_active ? 1f : DeadAlpha);
        foreach (var image in Images)
        {
            image.Color = color;
        }
        foreach (var text in Texts)
        {
            text.Color = color;
        }
    }

    /// <summary>The buy button: when live, the confirmation opens.</summary>
    public virtual void OnClickBuyFeature()
    {
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        if (!is_active)
        {
            return;
        }
        PlayButtonSound();
        OpenPurchase();
    }

    /// <summary>
    /// The yes button: with no spin sequence running, the bought spin starts (the panel shows its bought look and
    /// keeps the back key); otherwise the notice that nothing can be bought during a spin round.
    /// </summary>
    public virtual void OnClickOk()
    {
        PlayButtonSound();
        var manager = SlotManager_Base.Instance;
        is_purchase = false;
        obj_purchase?.SetActive(false);
        if (manager is { EndState: true })
        {
            obj_info_on?.SetActive(false);
            obj_info_global?.SetActive(false);
            obj_info_off?.SetActive(true);
            if (SlotSpinStateManager.instance is { } spin)
            {
                spin.BuySpinFlag = true;
            }
            manager.SlotSpinData(true);
            return;
        }
        if (SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is { } dialog)
        {
            dialog.pop_type = "";
            dialog.OpenPop(SlotTextData.guide, SlotTextData.velmora_not_buy, PopSlotCommon.PopButtonType.one);
            dialog.SetOkBtn(SlotTextData.confirm, null, true);
            dialog.setCloseBtn(false, null);
        }
    }

    /// <summary>The confirmation opens (it takes the back key).</summary>
    public void OpenPurchase()
    {
        enable_back = true;
        is_purchase = true;
        obj_purchase?.SetActive(true);
        InfoState();
    }

    private void BrimsteadEventChange()
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_eventChangeAtEndOfFrame));
        }
    }

    private void Repaint()
    {
        if (is_use_alpha)
        {
            FeatureActive_Alpha();
        }
        else
        {
            FeatureActive_Color();
        }
    }
}
