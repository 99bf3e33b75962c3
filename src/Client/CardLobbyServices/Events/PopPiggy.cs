/*
 * Draws the popup from the event store's dictionary and sends claims back to the server. OnWake
 * binds nodes by path; OnShow subscribes, calls Init, then loads the background and the notice
 * text. Init, which also runs on each store change, converts the entry into currPiggyData and
 * passes it to Display, which derives the face from GetState and fills currPrice. The click
 * handlers read these two fields, so they act on what was last drawn. A claim changes nothing on
 * screen by itself: the new state appears when the store raises OnChange.
 */
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The piggy bank popup ("pop_piggy"): time left, stages taken, the bar of the current stage and one of four faces
/// (empty; full and free; full and to be paid; complete). A full stage is claimed here: the free one at once, the paid
/// one after the holdings check and a confirmation of its price. It redraws on every change of the event store and
/// closes when the event is gone.
/// </summary>
public sealed class PopPiggy : PopupBase
{
    public const string TEMPLATE = "pop_piggy";
    public const string EVENT_ID = "EVT_PIGGYBANK";
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/background/{0}.png";
    public const string BackgroundTexture = "bg_piggybank";

    public enum E_STATE
    {
        EMPTY = 0,
        FULL_PAY = 1,
        FULL_FREE = 2,
        COMPLETE = 3,
    }

    /// <summary>
    /// Null until Init first finds the event. The handlers and RequestNotice therefore test it
    /// before use.
    /// </summary>
    public PiggyEventData? currPiggyData;
    /// <summary>
    /// Written as "TYPE:amount", such as "RUBY:100", and filled only while a paid stage is full. An
    /// empty value makes OnClickRcvPay do nothing.
    /// </summary>
    public string currPrice = "";
    public Node? go;
    public RawImage? texture_bg;
    public Button? btnBack;
    public Text? lbRcvCount;
    public Slider? barRcv;
    public Text? lbRcvAmount;
    public Text? lbRemainTime;
    public Node? objEmpty;
    public Text? tf_msg;
    public Button? btnGetChip;
    public Node? objFull;
    public Node? objFree;
    public Node? objPay;
    public Button? btnRcv_Free;
    public Button? btnRcv_Pay;
    public Text? lbPriceAmount;
    public Node? objComplete;
    public Button? btnRcvComplete;

    /// <summary>
    /// The handlers are kept as fields so that OnHide removes the same delegates that OnShow added,
    /// and a later show reuses them.
    /// </summary>
    private Action? _init;
    private Action? _close;
    private Action? _getChip;
    private Action? _free;
    private Action? _pay;

    private static P_Event? Entry => WebServerData.GetInstance().eventDatas.piggyEvent;

    public static bool CheckOpen() => Entry is { Count: > 0 };

    public static bool IsFull() => CheckOpen() && GetState(ConvertData(Entry)) is E_STATE.FULL_PAY or E_STATE.FULL_FREE;

    public static PiggyEventData ConvertData(IReadOnlyDictionary<string, string>? data) => PiggyEventData.From(data);

    /// <summary>
    /// The stage being filled is the one after those taken, capped at the last: with 5 steps, 2
    /// taken gives stage 3, and 5 taken stays at 5. The result is the key into dic_Goal and
    /// dic_Price.
    /// </summary>
    public static int GetStage(PiggyEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Math.Min(data.Rcvd + 1, data.StepCount);
    }

    public static E_STATE GetState(PiggyEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Completion is tested first because GetStage then still returns the last stage, whose
        // reached goal would otherwise read as full.
        if (data.Rcvd == data.StepCount)
        {
            return E_STATE.COMPLETE;
        }
        var stage = GetStage(data);
        // Reaching the goal exactly counts as full: progress 1000 of 1000 passes on to the price
        // test.
        if (data.Prog < data.dic_Goal.GetValueOrDefault(stage))
        {
            return E_STATE.EMPTY;
        }
        // "RUBY:0" is free and "RUBY:100" is paid. A missing price splits into a single part and
        // so counts as paid, but leaves currPrice empty, so the pay button sends nothing.
        var price = data.dic_Price.GetValueOrDefault(stage, "").Split(':');
        return price.Length == 2 && price[1] == "0" ? E_STATE.FULL_FREE : E_STATE.FULL_PAY;
    }

    /// <summary>
    /// Negative seconds are raised to 0, and the helper is given ticks: 90 seconds become
    /// 900,000,000. The label changes only when Display runs, since no timer drives it here.
    /// </summary>
    public static string GetRemainTime(PiggyEventData data) => StringUtil.GetTimeShortString(TimeSpan.FromSeconds(Math.Max(0, data.LeftSec)).Ticks);

    /// <summary>
    /// Takes the part of a price before the colon; an unknown type gives an empty image name
    /// instead of an exception.
    /// </summary>
    public static string GetPriceTypeImgName(string type) => type switch
    {
        "RUBY" => "img_top_jem",
        "COIN" => "img_top_coin",
        "CHIP" => "img_top_chip",
        _ => "",
    };

    public static PopPiggy? Create() => PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopPiggy>();

    public void Init()
    {
        // A missing or empty entry means the event is over, so a store change can close the popup
        // while it is open.
        if (!CheckOpen())
        {
            Close();
            return;
        }
        // Cleared before each redraw because Display writes it only for a paid stage; otherwise
        // the price of an earlier stage would stay behind.
        currPrice = "";
        currPiggyData = ConvertData(Entry);
        Display(currPiggyData);
    }

    public void OnClickBack() => Close();

    /// <summary>The empty face's and the complete face's button: the popup closes.</summary>
    public void OnClickGetChip() => Close();

    /// <summary>The free stage's claim: sent at once (nothing to pay, nothing to confirm).</summary>
    public void OnClickRcvFree()
    {
        // The state is worked out again from the data, so a click sends nothing unless the current
        // stage is free and full.
        if (currPiggyData is { } data && GetState(data) == E_STATE.FULL_FREE)
        {
            SendClaim(GetStage(data));
        }
    }

    /// <summary>The paid stage's claim: the holdings are checked, then the price confirmed, then the claim sent.</summary>
    public void OnClickRcvPay()
    {
        // The empty price is ruled out first, so the holdings check is never run without one.
        if (currPrice.Length == 0 || currPiggyData is not { } data || !ProductPopupHooks.CheckAssets(currPrice, true, null))
        {
            return;
        }
        if (GetState(data) != E_STATE.FULL_PAY)
        {
            return;
        }
        // The stage is fixed before the confirmation opens. A redraw in the meantime may replace
        // currPiggyData, but the claim still names the stage whose price was shown.
        var stage = GetStage(data);
        var price = currPrice.Split(':');
        if (PopupManager.GetInstance()?.Open(ProductPopupManager.POP_CONFIRM_PURCHASE)?.GetComponent<IPurchaseConfirmPopup>() is not { } confirm)
        {
            return;
        }
        // The claim hangs on the confirmation alone; opening the popup sends nothing.
        confirm.OnConfirm = () => SendClaim(stage);
        confirm.Init(LocalizingManager.GetStr("event_bank_get_goods_alert_info"), LocalizingManager.GetStr("event_bank_get_goods_alert_info_title"),
            price.Length == 2 ? price[1] : "", GetPriceTypeImgName(price[0]), 0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The paths must match the popup's node names. A node that is not found leaves its field
        // null, and the later uses of these fields skip it.
        go = Node.Find("go");
        texture_bg = Node.Find("go/texture_bg")?.GetComponent<RawImage>();
        btnBack = Node.Find("go/btnBack")?.GetComponent<Button>();
        lbRcvCount = Label("go/Common/icon/rcvCount");
        barRcv = Node.Find("go/Common/progress")?.GetComponent<Slider>();
        lbRcvAmount = Label("go/Common/progress/amount");
        lbRemainTime = Label("go/Common/remainTime/val");
        objEmpty = Node.Find("go/state/empty");
        tf_msg = Label("go/state/empty/tf_msg");
        btnGetChip = Node.Find("go/state/empty/btnGoLobby")?.GetComponent<Button>();
        objFull = Node.Find("go/state/full");
        objFree = Node.Find("go/state/full/Free");
        objPay = Node.Find("go/state/full/Pay");
        btnRcv_Free = Node.Find("go/state/full/Free/btnReceive_free")?.GetComponent<Button>();
        btnRcv_Pay = Node.Find("go/state/full/Pay/btnReceivePay")?.GetComponent<Button>();
        lbPriceAmount = Label("go/state/full/Pay/btnReceivePay/price");
        objComplete = Node.Find("go/state/complete");
        btnRcvComplete = Node.Find("go/state/complete/btnComplete")?.GetComponent<Button>();
        LocalizedLabel.Set(Label("go/state/empty/title"), "event_bank_title_empty");
        LocalizedLabel.Set(Label("go/state/full/title"), "event_bank_title_full");
        LocalizedLabel.Set(Label("go/state/complete/title"), "event_bank_title_complete");
        LocalizedLabel.Set(Label("go/state/full/detail"), "event_bank_get_info_guide");
        LocalizedLabel.Set(Label("go/state/empty/btnGoLobby/tf"), "event_bank_popup_button_empty");
        LocalizedLabel.Set(Label("go/state/full/Free/btnReceive_free/tf"), "event_bank_popup_button_full_free");
        LocalizedLabel.Set(Label("go/state/full/Pay/btnReceivePay/tf"), "event_bank_popup_button_full_pay");
        LocalizedLabel.Set(Label("go/state/complete/btnComplete/tf"), "event_bank_popup_button_complete");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _init ??= Init;
        _close ??= OnClickBack;
        _getChip ??= OnClickGetChip;
        _free ??= OnClickRcvFree;
        _pay ??= OnClickRcvPay;
        WebServerData.GetInstance().eventDatas.OnChange += _init;
        btnBack?.OnClick.AddListener(_close);
        btnGetChip?.OnClick.AddListener(_getChip);
        btnRcvComplete?.OnClick.AddListener(_getChip);
        btnRcv_Free?.OnClick.AddListener(_free);
        btnRcv_Pay?.OnClick.AddListener(_pay);
        // Init comes before RequestNotice, which takes the notice code from the data that Init
        // stores. Store changes call Init only, so the notice is asked for once per show.
        Init();
        ShowBackground();
        RequestNotice();
    }

    // The bank's background comes from the downloaded content; the popup shows once it is drawn (at once when the
    // content has no such texture).
    private void ShowBackground()
    {
        // While the node is inactive, go is left as it is, so it is not hidden to wait for a
        // texture routine.
        if (go is null || texture_bg is null || !Node.ActiveInHierarchy)
        {
            return;
        }
        go.SetActive(false);
        var address = string.Format(CultureInfo.InvariantCulture, FORMAT_TEXTURE, BackgroundTexture);
        StartRoutine(BundleManager.ProcessDisplayTexture(texture_bg, address, () => go.SetActive(true)));
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Mirrors OnShow and relies on it having run, since that is where the delegates are
        // created.
        WebServerData.GetInstance().eventDatas.OnChange -= _init;
        btnBack?.OnClick.RemoveListener(_close!);
        btnGetChip?.OnClick.RemoveListener(_getChip!);
        btnRcvComplete?.OnClick.RemoveListener(_getChip!);
        btnRcv_Free?.OnClick.RemoveListener(_free!);
        btnRcv_Pay?.OnClick.RemoveListener(_pay!);
    }

    private void Display(PiggyEventData data)
    {
        if (lbRemainTime is not null)
        {
            lbRemainTime.Content = GetRemainTime(data);
        }
        if (lbRcvCount is not null)
        {
            lbRcvCount.Content = LocalizingManager.GetStr("event_bank_receive_count", data.Rcvd, data.StepCount);
        }
        var state = GetState(data);
        objEmpty?.SetActive(state == E_STATE.EMPTY);
        // Free and Pay are children of this node, so it must be active for either of them to be
        // seen.
        objFull?.SetActive(state is E_STATE.FULL_PAY or E_STATE.FULL_FREE);
        objPay?.SetActive(state == E_STATE.FULL_PAY);
        objFree?.SetActive(state == E_STATE.FULL_FREE);
        objComplete?.SetActive(state == E_STATE.COMPLETE);
        var goal = data.dic_Goal.GetValueOrDefault(GetStage(data));
        switch (state)
        {
            case E_STATE.FULL_PAY or E_STATE.FULL_FREE:
                // The bar is set to exactly 1 even when progress has passed the goal, and the text
                // names the goal: 1500 of 1000 shows the 1000.
                SetBar(1f, string.Format(CultureInfo.InvariantCulture, "{0} 획득가능!", StringUtil.ParseMoney(goal, "CHIP")));
                break;
            case E_STATE.COMPLETE:
                SetBar(0f, "");
                break;
            default:
                // Progress 300 of 1000 gives 0.3; the cast avoids integer division and the test
                // avoids dividing by zero. The text shows the progress, not the goal.
                SetBar(goal > 0 ? (float)data.Prog / goal : 0f, StringUtil.ParseMoney(data.Prog));
                break;
        }
        if (state == E_STATE.FULL_PAY)
        {
            currPrice = data.dic_Price.GetValueOrDefault(GetStage(data), "");
            var parts = currPrice.Split(':');
            if (lbPriceAmount is not null)
            {
                lbPriceAmount.Content = parts.Length == 2 ? parts[1] : "";
            }
        }
    }

    private void SetBar(float value, string text)
    {
        if (barRcv is not null)
        {
            barRcv.Value = value;
        }
        if (lbRcvAmount is not null)
        {
            lbRcvAmount.Content = text;
        }
    }

    private void RequestNotice()
    {
        // Emptied first, so the text of an earlier show is not left standing while the reply is
        // awaited or when there is no notice code.
        if (tf_msg is not null)
        {
            tf_msg.Content = "";
        }
        if (currPiggyData is not { notice.Length: > 0 } data || WebServerIO.GetInstance() is not { } io)
        {
            return;
        }
        io.Request(new ToS_EVENT_NOTICE { noticeCode = data.notice }, true).OnComplete = reply =>
        {
            // The reply may arrive after the popup is gone, so it is written only while this
            // component is live.
            if (reply is ToC_EVENT_NOTICE notice && tf_msg is not null && this.IsLive())
            {
                tf_msg.Content = notice.noticeData ?? "";
            }
        };
    }

    /// <summary>
    /// The stage number travels as invariant text. The reply is not handled here.
    /// </summary>
    private static void SendClaim(int stage) =>
        WebServerIO.GetInstance()?.Request(new ToS_EVENT { eventId = EVENT_ID, eventVal = stage.ToString(CultureInfo.InvariantCulture) }, true);

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
