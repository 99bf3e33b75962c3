/*
 * Shows and sells one membership grade through two products, one priced in rubies and one for the
 * store payment. OnWake finds the parts and wires the buttons, then Init hands over the grade and
 * products, draws the panel and starts its routines. OnTime rewrites the remaining time each
 * second, while OnCheckTimer sleeps until the end and then sends the refresh request, whose
 * completion redraws the panel if the membership is gone. Everything reads the shared membership
 * data afresh, and OnHide stops both routines, which run again only through Init or InitRoutine.
 */
using System.Collections;
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One membership panel: the grade's ruby price and store price, the 30-day notes or, for the grade the player
/// holds, the time left; it buys with rubies or starts the store payment. While the player holds the grade it
/// watches the membership's end and asks the server to settle it when it comes.
/// </summary>
public sealed class ListItemMembership : Component
{
    public MEMBERSHIP_GRADE grade;
    public string id_productRuby = "";
    public P_Product? infoRuby;
    public string id_productMoney = "";
    public P_Product? infoMoney;
    public Button? btnInfo;
    public Button? btnBuyRuby;
    public Text? lbRuby;
    public Button? btnBuyMoney;
    public Text? lbMoney;
    public Text? tfRubyInfo;
    public Text? tfMoneyInfo;
    public Text? tf_Time;
    public Text? lbName;

    /// <summary>
    /// Both fields hold running routines and are set to null when these end or the panel hides, so
    /// a restart or a hide does not stop a finished one.
    /// </summary>
    private Routine? _checkTimer;
    private Routine? _time;
    private Action? _onInfo;
    private Action? _onRuby;
    private Action? _onMoney;

    /// <summary>
    /// Looked up on each use rather than kept, so the running routines see a changed membership at
    /// their next read.
    /// </summary>
    private static MembershipPlanData Membership => WebServerData.GetInstance().membershipPlanData;

    protected override void OnWake()
    {
        btnInfo = Node.Find("btnInfo")?.GetComponent<Button>();
        btnBuyRuby = Node.Find("btnBuyRuby")?.GetComponent<Button>();
        // The price labels are searched under their buttons, so a layout without the button leaves
        // its label null too, and the price is then not drawn.
        lbRuby = btnBuyRuby?.Node.Find("amout/val")?.GetComponent<Text>();
        btnBuyMoney = Node.Find("btnBuyMoney")?.GetComponent<Button>();
        lbMoney = btnBuyMoney?.Node.Find("Label")?.GetComponent<Text>();
        tfRubyInfo = Node.Find("tfRubyInfo")?.GetComponent<Text>();
        tfMoneyInfo = Node.Find("tfMoneyInfo")?.GetComponent<Text>();
        tf_Time = Node.Find("tf_Time")?.GetComponent<Text>();
        lbName = Node.Find("title")?.GetComponent<Text>();
        _onInfo = OnClickInfo;
        _onRuby = Purchase;
        _onMoney = Payment;
        // The listeners are added once, on waking, and stay through hiding; OnHide deals with the
        // routines alone.
        btnInfo?.OnClick.AddListener(_onInfo);
        btnBuyRuby?.OnClick.AddListener(_onRuby);
        btnBuyMoney?.OnClick.AddListener(_onMoney);
    }

    protected override void OnHide()
    {
        StopRoutine(_checkTimer);
        StopRoutine(_time);
        _checkTimer = null;
        _time = null;
    }

    public void Init(MEMBERSHIP_GRADE grade, string rubyId, P_Product rubyProduct, string moneyId, P_Product moneyProduct)
    {
        this.grade = grade;
        id_productRuby = rubyId;
        infoRuby = rubyProduct;
        id_productMoney = moneyId;
        infoMoney = moneyProduct;
        if (lbName is not null)
        {
            // The title comes from the store product; the ruby product's name is not shown.
            lbName.Content = moneyProduct.name ?? "";
        }
        // As on every shop item, the information is offered only for a product that has one.
        btnInfo?.Node.SetActive(moneyProduct.opts is { } opts && opts.TryGetValue("INFO", out var flag) && flag == "Y");
        DisplayText();
        InitRoutine();
    }

    /// <summary>The two prices, and the notes or the time left.</summary>
    public void DisplayText()
    {
        // A price has the form "type:amount". Without exactly two parts, the label keeps the text
        // it had.
        if (infoRuby?.price?.Split(':') is [_, var rubyAmount])
        {
            SetText(lbRuby, rubyAmount);
        }
        if (infoMoney?.price?.Split(':') is [var moneyType, var moneyAmount])
        {
            // A "CASH" amount is grouped in thousands, so "CASH:12000" shows as "12,000원". The
            // parse accepts no separators, so "CASH:12,000" would show as "0원". Amounts of other
            // types are shown as they came.
            SetText(lbMoney, moneyType == "CASH"
                ? (int.TryParse(moneyAmount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var won) ? won : 0).ToString("#,0", CultureInfo.InvariantCulture) + "원"
                : moneyAmount);
        }
        // The test for NONE keeps a panel whose own grade is NONE from counting as held by a
        // player without a membership.
        var holds = Membership.membership != MEMBERSHIP_GRADE.NONE && Membership.membership == grade;
        tfRubyInfo?.Node.SetActive(!holds);
        tfMoneyInfo?.Node.SetActive(!holds);
        tf_Time?.Node.SetActive(holds);
        if (!holds)
        {
            SetText(tfRubyInfo, LocalizingManager.GetStr("membership_30day_ruby_info"));
            SetText(tfMoneyInfo, LocalizingManager.GetStr("membership_30day_purchase_info"));
        }
    }

    /// <summary>Restarts the end watch and the time display while the player holds this panel's grade.</summary>
    public void InitRoutine()
    {
        // An inactive panel starts nothing. If both grades are NONE the routines do start, but
        // each ends at its own check for NONE.
        if (Membership.membership != grade || !Node.ActiveInHierarchy)
        {
            return;
        }
        // The old routine is stopped before the new one starts, so repeated calls to Init do not
        // leave two watches that would each send a refresh.
        StopRoutine(_checkTimer);
        _checkTimer = StartRoutine(OnCheckTimer());
        StopRoutine(_time);
        _time = StartRoutine(OnTime());
    }

    /// <summary>Shows the time left each second while the grade is held.</summary>
    public IEnumerator OnTime()
    {
        var renew = Membership.GetRenewTimeSpan();
        // The sign of the renewal span picks the label: below zero gives the ruby text, otherwise
        // the purchase text. The choice is made once, so a change of label needs a restart through
        // InitRoutine.
        var key = renew < TimeSpan.Zero ? "membership_ruby_remain_info" : "membership_purchase_remain_info";
        var span = renew < TimeSpan.Zero ? Membership.GetTimeSpan() : renew;
        while (span.Ticks >= 1 && Membership.membership != MEMBERSHIP_GRADE.NONE)
        {
            tf_Time?.Node.SetActive(true);
            // Whichever label was picked, the time shown is the membership's own remaining span,
            // read again on each pass so that an extension appears within about a second.
            span = Membership.GetTimeSpan();
            if (span.Ticks < 1)
            {
                break;
            }
            SetText(tf_Time, LocalizingManager.GetStr(key) + StringUtil.GetTimeShortString(span.Ticks));
            yield return CommonCallback.WaitForSecond(1f);
        }
        _time = null;
    }

    /// <summary>Waits for the membership's end, then asks the server to settle it.</summary>
    public IEnumerator OnCheckTimer()
    {
        if (Membership.membership == MEMBERSHIP_GRADE.NONE)
        {
            yield break;
        }
        // An end already past gives a negative span, which is raised to 0: five seconds late means
        // no wait, and the refresh goes out at once.
        yield return CommonCallback.WaitForSecond((float)Math.Max(0, Membership.GetTimeSpan().TotalSeconds));
        _checkTimer = null;
        SendMembershipRefresh();
    }

    public void SendMembershipRefresh()
    {
        // When there is no connection object or the request returns nothing, the refresh is
        // dropped without a retry here.
        if (WebServerIO.GetInstance()?.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true) is not { } sent)
        {
            return;
        }
        sent.OnComplete = _ =>
        {
            // The check reads the membership data, not the reply. If the membership is gone,
            // DisplayText brings the notes back in place of the time; if it is still held, the
            // panel is left as it is.
            if (Membership.membership == MEMBERSHIP_GRADE.NONE)
            {
                DisplayText();
                InitRoutine();
            }
        };
    }

    public void OnClickInfo()
    {
        if (infoMoney is null || WebServerManager.GetInstance()?.IsConnected() != true)
        {
            return;
        }
        // The product is held in a local for the reply, which may come after another Init; the
        // popup's name and price then still belong to the product that was clicked.
        var money = infoMoney;
        // Both prices go in one text with the ruby price first, each still in its "type:amount"
        // form. A missing price leaves its side of the comma empty.
        var price = (infoRuby?.price ?? "") + "," + (money.price ?? "");
        ProductPopupHooks.SendProductInfo(new ToS_PRODUCT_INFO { productId = id_productMoney, productType = money.type }, reply =>
        {
            // The tests run in order, so a popup is created only for a reply of the right kind
            // that CheckOpen accepts.
            if (reply is not ToC_PRODUCT_INFO info || !PopInfoMembership.CheckOpen(info) || PopInfoMembership.Create() is not { } popup)
            {
                return;
            }
            popup.OnPurchase = Purchase;
            popup.OnPayment = Payment;
            popup.Init(info, price, money.name ?? "");
        });
    }

    /// <summary>Buys the grade with rubies; a member is asked to extend.</summary>
    public void Purchase()
    {
        // A ruby price without exactly two parts, or no product yet, ends the purchase here
        // without a message.
        if (infoRuby?.price?.Split(':') is not [_, _])
        {
            return;
        }
        ProductPopupManager.Purchase(id_productRuby, infoRuby, Membership.IsNormal() ? "" : "membership_extend_ruby_purchase_msg", true);
    }

    /// <summary>
    /// Hands the store product over as it stands, with no check of its price here; before Init it
    /// is null.
    /// </summary>
    public void Payment() => ProductPopupManager.Payment(id_productMoney, infoMoney, true);

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
