/*
 * Runs a money transfer popup whose state is a kind (currType) and a string of typed digits
 * (_inputMoney). OnWake looks up the widgets, OnShow attaches the handlers and calls Init, and
 * OnHide detaches them and stops the membership watch. SetType picks the kind, on which the
 * balances, limit, unit key and request names depend. Digit and unit keys go through
 * ChangeInputValue and Limit to RefreshText; the entry buttons pass a request to Send, whose
 * completion empties the input and redraws from the player data. A routine waits for the
 * membership to run out and then asks the server to refresh it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's safe ("pop_safebox"): chips or coins move between the playable balance and the safe held on
/// the server, or the passbook's coins are withdrawn. The amount is typed on a ten-key pad with a unit key and is
/// kept within what the player holds, what the safe holds and the safe's limit; every move is one request, and the
/// shown balances change only when its reply has updated the player's goods.
/// </summary>
public sealed class PopSafebox : PopupBase
{
    public const string TEMPLATE = "pop_safebox";

    /// <summary>
    /// The kind of money being moved. Passbook can only be withdrawn from, so SetType hides the
    /// deposit tab and button for it.
    /// </summary>
    public enum E_TYPE
    {
        Chip = 0,
        Coin = 1,
        Passbook = 2,
    }

    public E_TYPE currType;
    /// <summary>
    /// Plain digits without separators, so that ReadAmount can parse them; grouping is added only
    /// for display. Empty means nothing is typed, and both entry buttons treat that like 0.
    /// </summary>
    public string _inputMoney = "";
    /// <summary>
    /// The zeros the unit key appends; SetType keeps them in step with the key's label.
    /// </summary>
    public string str_unit = "0000";
    /// <summary>
    /// The tabs' positions as laid out, deposit first. SetType moves the tabs from these, so they
    /// must be read before it runs.
    /// </summary>
    public Vector2[] tabPos = new Vector2[2];

    /// <summary>
    /// A grade without an entry here leaves the current picture in place, see RefreshMembership.
    /// </summary>
    public readonly Dictionary<MEMBERSHIP_GRADE, string> dicSpriteSafe = new()
    {
        [MEMBERSHIP_GRADE.NONE] = "img_safe",
        [MEMBERSHIP_GRADE.GOLD] = "img_safe_gold",
        [MEMBERSHIP_GRADE.PREMIUM] = "img_safe_premium",
    };

    public readonly Dictionary<MEMBERSHIP_GRADE, string> dicSpritePassbook = new()
    {
        [MEMBERSHIP_GRADE.NONE] = "img_passbook_normal",
        [MEMBERSHIP_GRADE.GOLD] = "img_passbook_gold",
        [MEMBERSHIP_GRADE.PREMIUM] = "img_passbook_premium",
    };

    public Toggle? tabDeposit;
    public Toggle? tabWithdraw;
    /// <summary>
    /// The digit keys in order: a key's index is the digit it types, so the layout has to supply
    /// all ten.
    /// </summary>
    public readonly List<Node> list_keys = [];
    public Node? key_delete;
    public Node? key_reset;
    public Node? key_max;
    public Node? key_unit;
    public Text? tf_unit;
    public Button? btn_deposit;
    public Button? btn_withdraw;
    public Text? tf_have;
    public Image? img_have;
    public Text? tf_safe;
    public Image? img_safe;
    public Text? tf_input;
    public Text? tf_limit;
    public Text? tf_safeCaption;
    public Text? tf_haveCaption;
    /// <summary>
    /// Sits on the held amount, so it plays on a withdrawal; outputFX sits on the safe and plays on
    /// a deposit.
    /// </summary>
    public Node? input_Fx;
    public Node? outputFX;
    public Node? btn_close;
    public Text? tf_title;
    public Node? btn_notice;
    public Node? passbook;
    public Text? tf_rate;

    /// <summary>
    /// The running wait for the membership's end, or null when none is pending.
    /// </summary>
    private Routine? _membershipWatch;
    /// <summary>
    /// The handlers are kept in fields so that OnHide removes the same delegates that OnShow added.
    /// </summary>
    private Action<Node>? _onKey;
    private Action<Node>? _onDelete;
    private Action<Node>? _onReset;
    private Action<Node>? _onMax;
    private Action<Node>? _onUnit;
    private Action<Node>? _onClose;
    private Action<Node>? _onNotice;
    private Action? _onDeposit;
    private Action? _onWithdraw;
    private Action<bool>? _onTabDeposit;
    private Action<bool>? _onTabWithdraw;

    /// <summary>
    /// Looked up at each use instead of being stored, so a redraw after a reply reads the current
    /// balances.
    /// </summary>
    private static PlayerData Player => WebServerData.GetInstance().playerData;

    private static MembershipPlanData Membership => WebServerData.GetInstance().membershipPlanData;

    /// <summary>What the player holds of the current kind.</summary>
    public long haveValue => currType == E_TYPE.Chip ? Player.chip : Player.coin;

    /// <summary>What the safe (or the passbook) holds.</summary>
    public long safeValue => currType switch
    {
        E_TYPE.Chip => Player.chipSafe,
        E_TYPE.Coin => Player.coinSafe,
        _ => Player.rakeback,
    };

    /// <summary>The safe's limit; the passbook's is what it holds.</summary>
    public long maxSafeValue => currType switch
    {
        E_TYPE.Chip => Player.chipMaxSafe,
        E_TYPE.Coin => Player.coinMaxSafe,
        _ => Player.rakeback,
    };

    /// <summary>The deposit tab is shown and on.</summary>
    public bool IsDepositTab => tabDeposit is { } tab && tab.Node.ActiveSelf && tab.IsOn;

    /// <summary>
    /// Finds the parts by path; the paths must match the node names in PopSafeboxLayout. A part
    /// that is not found stays null and is skipped by the later null checks.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        var common = Node.Find("Common");
        tabDeposit = common?.Find("Tabs/tab1")?.GetComponent<Toggle>();
        tabWithdraw = common?.Find("Tabs/tab2")?.GetComponent<Toggle>();
        // Runs from 0 to 9 whatever the keys' order on screen, because OnClickNum takes the list
        // index as the digit.
        for (int digit = 0; digit <= 9; digit++)
        {
            if (common?.Find(string.Format(CultureInfo.InvariantCulture, "keypad/{0}", digit)) is { } key)
            {
                list_keys.Add(key);
            }
        }
        key_delete = common?.Find("keypad/back");
        key_reset = common?.Find("reset");
        key_max = common?.Find("max");
        key_unit = common?.Find("keypad/moneyunit");
        tf_unit = key_unit?.Find("Label")?.GetComponent<Text>();
        btn_deposit = common?.Find("enter_input")?.GetComponent<Button>();
        btn_withdraw = common?.Find("enter_output")?.GetComponent<Button>();
        tf_have = common?.Find("have/tf")?.GetComponent<Text>();
        img_have = common?.Find("have/icon")?.GetComponent<Image>();
        tf_safe = common?.Find("safe/tf")?.GetComponent<Text>();
        img_safe = common?.Find("safe/img")?.GetComponent<Image>();
        tf_input = common?.Find("input/tf")?.GetComponent<Text>();
        tf_limit = common?.Find("limit")?.GetComponent<Text>();
        tf_safeCaption = common?.Find("safe/caption")?.GetComponent<Text>();
        tf_haveCaption = common?.Find("have/caption")?.GetComponent<Text>();
        input_Fx = common?.Find("have/Fx_StorageMoneyInfo");
        outputFX = common?.Find("safe/Fx_StorageMoneyInfo");
        input_Fx?.SetActive(false);
        outputFX?.SetActive(false);
        btn_close = Node.Find("btn_close");
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btn_notice = Node.Find("title/btnNotice");
        passbook = Node.Find("passbook");
        tf_rate = passbook?.Find("Label")?.GetComponent<Text>();
        tabPos = new Vector2[2];
        // Read here, before the passbook setup can put the withdraw tab in the deposit tab's
        // place.
        tabPos[0] = tabDeposit?.Node.Rect.AnchoredPosition ?? Vector2.Zero;
        tabPos[1] = tabWithdraw?.Node.Rect.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Created on the first show only; later shows attach the same delegates again.
        _onKey ??= OnClickNum;
        _onDelete ??= _ => onclickDelete();
        _onReset ??= _ => onclickReset();
        _onMax ??= _ => onclickMax();
        _onUnit ??= _ => OnClickUnit();
        _onClose ??= _ => onClickBack();
        _onNotice ??= _ => OnClickNotice();
        _onDeposit ??= OnClickDeposit;
        _onWithdraw ??= OnClickWithDraw;
        _onTabDeposit ??= onChangeDeposit;
        _onTabWithdraw ??= onChangeWithDraw;
        foreach (var key in list_keys)
        {
            EventListenerCanvas.Get(key).onClick += _onKey;
        }
        Listen(key_delete, _onDelete, true);
        Listen(key_reset, _onReset, true);
        Listen(key_max, _onMax, true);
        Listen(key_unit, _onUnit, true);
        Listen(btn_close, _onClose, true);
        Listen(btn_notice, _onNotice, true);
        btn_deposit?.OnClick.AddListener(_onDeposit);
        btn_withdraw?.OnClick.AddListener(_onWithdraw);
        tabDeposit?.OnValueChanged.AddListener(_onTabDeposit);
        tabWithdraw?.OnValueChanged.AddListener(_onTabWithdraw);
        // Comes last, so each show starts with an empty input and a fresh membership watch. The
        // kind stays as SetType last left it.
        Init();
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var key in list_keys)
        {
            // Nodes without a listener component have nothing to detach and are passed over.
            if (key.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onKey;
            }
        }
        Listen(key_delete, _onDelete, false);
        Listen(key_reset, _onReset, false);
        Listen(key_max, _onMax, false);
        Listen(key_unit, _onUnit, false);
        Listen(btn_close, _onClose, false);
        Listen(btn_notice, _onNotice, false);
        btn_deposit?.OnClick.RemoveListener(_onDeposit!);
        btn_withdraw?.OnClick.RemoveListener(_onWithdraw!);
        tabDeposit?.OnValueChanged.RemoveListener(_onTabDeposit!);
        tabWithdraw?.OnValueChanged.RemoveListener(_onTabWithdraw!);
        // The watch is tied to the popup being shown; the next OnShow starts a new one through
        // Init.
        StopRoutine(_membershipWatch);
        _membershipWatch = null;
    }

    /// <summary>
    /// Adds or removes one click handler, so OnShow and OnHide can mirror each other; a missing
    /// node or handler is ignored.
    /// </summary>
    private static void Listen(Node? node, Action<Node>? handler, bool add)
    {
        if (node is null || handler is null)
        {
            return;
        }
        if (add)
        {
            EventListenerCanvas.Get(node).onClick += handler;
        }
        else if (node.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= handler;
        }
    }

    /// <summary>Empties the input, redraws everything and restarts the membership watch.</summary>
    public void Init()
    {
        // Emptied before RefreshText, which draws from this string.
        _inputMoney = "";
        RefreshText();
        RefreshMoney();
        RefreshMembership();
        // The earlier watch is stopped first, so that repeated calls do not leave two waits
        // running.
        StopRoutine(_membershipWatch);
        _membershipWatch = StartRoutine(MembershipWatch());
    }

    /// <summary>Sets the popup up for the chip safe, the coin safe or the passbook.</summary>
    public void SetType(E_TYPE type)
    {
        currType = type;
        var isPassbook = type == E_TYPE.Passbook;
        SetText(tf_title, LocalizingManager.GetStr(type switch
        {
            E_TYPE.Chip => "safe_chip",
            E_TYPE.Coin => "safe_coin",
            _ => "safe_passbook",
        }));
        if (img_have is not null)
        {
            img_have.SpriteName = type == E_TYPE.Chip ? "img_top_chip" : "img_top_coin";
        }
        SetText(tf_unit, type == E_TYPE.Chip ? "억" : "만");
        // The zeros match the label: 억 is 100,000,000, eight zeros, and 만 is 10,000, four zeros.
        // Typing 3 and then the unit key asks for 300,000,000 chips or 30,000 coins.
        str_unit = type == E_TYPE.Chip ? "00000000" : "0000";
        if (isPassbook)
        {
            tabWithdraw?.Node.SetActive(true);
            Place(tabWithdraw, tabPos[0]);
            // Hiding this tab also makes IsDepositTab false whatever its toggle says, so Limit
            // uses the withdrawal rule for the passbook.
            tabDeposit?.Node.SetActive(false);
            btn_deposit?.Node.SetActive(false);
            btn_withdraw?.Node.SetActive(true);
            if (tabWithdraw is not null)
            {
                tabWithdraw.IsOn = true;
            }
        }
        else
        {
            tabDeposit?.Node.SetActive(true);
            tabWithdraw?.Node.SetActive(true);
            Place(tabDeposit, tabPos[0]);
            Place(tabWithdraw, tabPos[1]);
            // The tab selected before is kept when the kind changes; with no deposit tab found,
            // depositing is assumed.
            var depositing = tabDeposit?.IsOn ?? true;
            btn_deposit?.Node.SetActive(depositing);
            btn_withdraw?.Node.SetActive(!depositing);
        }
        // The old amount was limited by the former kind's balances, so it cannot be carried over.
        _inputMoney = "";
        RefreshMoney();
        RefreshText();
        RefreshMembership();
    }

    private static void Place(Toggle? tab, Vector2 position)
    {
        if (tab is not null)
        {
            tab.Node.Rect.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// The typed amount, each field's caption (what the player holds, what the safe or the passbook holds), the
    /// limit and the passbook panel. The limit has its own line, so the safe's field is captioned with what it holds.
    /// </summary>
    public void RefreshText()
    {
        var typed = _inputMoney.Length == 0 ? 0 : ReadAmount(_inputMoney);
        // An empty input shows the money format of zero, while a typed zero shows a bare "0".
        SetText(tf_input, _inputMoney.Length == 0 ? StringUtil.ParseMoney(0) : typed == 0 ? "0" : StringUtil.ParseMoney(typed));
        var (haveKey, safeKey) = CaptionKeys(currType);
        SetText(tf_haveCaption, LocalizingManager.GetStr(haveKey));
        SetText(tf_safeCaption, LocalizingManager.GetStr(safeKey));
        if (currType == E_TYPE.Passbook)
        {
            // The passbook's limit equals what it holds, which the safe field already shows, so
            // the limit line is blanked and the rate panel appears instead.
            SetText(tf_limit, "");
            passbook?.SetActive(true);
            return;
        }
        SetText(tf_limit, LocalizingManager.GetStr("bank_limit_info") + ":" + StringUtil.ParseMoney(maxSafeValue));
        passbook?.SetActive(false);
    }

    /// <summary>The language keys of the held field's and the safe field's captions of a kind.</summary>
    public static (string Have, string Safe) CaptionKeys(E_TYPE type) => type switch
    {
        E_TYPE.Chip => ("safe_have_chip", "safe_stored_chip"),
        E_TYPE.Coin => ("safe_have_coin", "safe_stored_coin"),
        _ => ("safe_have_coin", "safe_passbook_coin"),
    };

    /// <summary>The held and safe amounts and the passbook's rate.</summary>
    public void RefreshMoney()
    {
        SetText(tf_have, StringUtil.ParseMoney(haveValue));
        SetText(tf_safe, StringUtil.ParseMoney(safeValue));
        // The rate is printed unscaled with up to seven significant digits and a point as decimal
        // mark: 0.25 reads "0.25%".
        SetText(tf_rate, string.Format(CultureInfo.InvariantCulture, "{0} : {1}%",
            LocalizingManager.GetStr("safe_passbook_limit_per"), Player.rakebackAccumRate.ToString("G7", CultureInfo.InvariantCulture)));
    }

    /// <summary>The safe's picture for the player's membership grade.</summary>
    public void RefreshMembership()
    {
        // The passbook has its own set of pictures, so this has to run after currType changes, as
        // SetType does.
        var sprites = currType == E_TYPE.Passbook ? dicSpritePassbook : dicSpriteSafe;
        if (img_safe is not null && sprites.TryGetValue(Membership.membership, out var sprite))
        {
            img_safe.SpriteName = sprite;
        }
    }

    /// <summary>Appends typed digits and limits the amount by the holding, the safe and its limit.</summary>
    public void ChangeInputValue(string digits)
    {
        // The digits are joined as text and then parsed: "12" with the coin unit becomes 120000.
        // Going through a number also drops leading zeros, so "0" followed by "5" gives "5".
        var value = ReadAmount(_inputMoney + digits);
        // The limited value replaces the typed text: with room for 300, typing 900 leaves "300",
        // and the next digit is appended to that.
        _inputMoney = Limit(value).ToString(CultureInfo.InvariantCulture);
        RefreshText();
    }

    /// <summary>The largest amount the current tab allows at or below <paramref name="value"/>.</summary>
    public long Limit(long value)
    {
        // Applies to both directions and comes first, so the subtraction below starts from a value
        // no larger than the limit, even when onclickMax passes long.MaxValue.
        value = Math.Min(value, maxSafeValue);
        if (IsDepositTab)
        {
            value = Math.Min(value, haveValue);
            // Compared by subtraction because safeValue + value could overflow. With a limit of
            // 1000, 700 in the safe and 500 held, 900 is first cut to 500; 700 is more than 1000 -
            // 500, so the result is the remaining room, 300.
            if (safeValue > maxSafeValue - value)
            {
                value = Math.Max(0, maxSafeValue - safeValue);
            }
        }
        else
        {
            // Withdrawing needs no room check, only enough in the safe: 900 against 700 stored
            // gives 700.
            value = Math.Min(value, safeValue);
        }
        // Keeps a negative input or balance from becoming a negative amount.
        return Math.Max(0, value);
    }

    public void OnClickNum(Node key)
    {
        // IndexOf gives -1 for a node that is not a digit key, and the click is then ignored.
        var digit = list_keys.IndexOf(key);
        if (digit >= 0)
        {
            ChangeInputValue(digit.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The zeros pass through the same limit as digits; on an empty input they give just "0".
    /// </summary>
    public void OnClickUnit() => ChangeInputValue(str_unit);

    public void onclickDelete()
    {
        if (_inputMoney.Length > 0)
        {
            // A shorter number is never larger, so the limit need not be applied again. Removing
            // the last digit leaves the empty input.
            _inputMoney = _inputMoney[..^1];
        }
        RefreshText();
    }

    public void onclickReset()
    {
        _inputMoney = "";
        RefreshText();
    }

    /// <summary>Fills in the largest amount the current tab allows.</summary>
    public void onclickMax()
    {
        // Asking for the largest long lets Limit return whichever bound applies on this tab.
        _inputMoney = Limit(long.MaxValue).ToString(CultureInfo.InvariantCulture);
        RefreshText();
    }

    // The entry button follows the selected tab.
    public void onChangeDeposit(bool on)
    {
        // Only the tab being turned on acts. The amount is emptied because it was limited for the
        // other direction.
        if (on)
        {
            btn_deposit?.Node.SetActive(true);
            btn_withdraw?.Node.SetActive(false);
            onclickReset();
        }
    }

    public void onChangeWithDraw(bool on)
    {
        if (on)
        {
            btn_deposit?.Node.SetActive(false);
            btn_withdraw?.Node.SetActive(true);
            onclickReset();
        }
    }

    public void OnClickDeposit()
    {
        var amount = _inputMoney.Length == 0 ? 0 : ReadAmount(_inputMoney);
        // Zero or an empty input sends nothing and only clears the field; OnClickWithDraw also
        // shows a message.
        if (amount == 0)
        {
            onclickReset();
            return;
        }
        // Only chips and coins can get here, since the deposit button is hidden for the passbook.
        Send(new ToS_SAFEBOX { amount = amount, move = currType == E_TYPE.Chip ? "CHIP_TO_SAFE" : "COIN_TO_SAFE" });
        input_Fx?.SetActive(false);
        // Plays as soon as the button is pressed, without waiting for the reply.
        Replay(outputFX);
    }

    public void OnClickWithDraw()
    {
        var amount = _inputMoney.Length == 0 ? 0 : ReadAmount(_inputMoney);
        if (amount == 0)
        {
            onclickReset();
            PopCommon.Create(LocalizingManager.GetStr("info"), LocalizingManager.GetStr("coin_cashback_0_setting_info"),
                LocalizingManager.GetStr("ok"), "", true, false);
            return;
        }
        // The passbook has a request type of its own; the two safes share one and differ in the
        // move word.
        Send(currType == E_TYPE.Passbook
            ? new ToS_WITHDRAW_RAKEBACK_COIN { amountWithdrawCoin = amount }
            : new ToS_SAFEBOX { amount = amount, move = currType == E_TYPE.Chip ? "CHIP_TO_GAME" : "COIN_TO_GAME" });
        outputFX?.SetActive(false);
        Replay(input_Fx);
    }

    /// <summary>
    /// Shared by both entry buttons. The input stays on screen until the request completes; without
    /// a request object there is no callback, but the sound still plays.
    /// </summary>
    private void Send(object request)
    {
        if (WebServerIO.GetInstance()?.Request(request, true) is { } sent)
        {
            sent.OnComplete = _ =>
            {
                // Cleared before RefreshText, and RefreshMoney then draws the balances as the
                // player data holds them at that moment.
                _inputMoney = "";
                RefreshMoney();
                RefreshText();
            };
        }
        SoundManager.GetInstance()?.PlaySFX("ETC_CLICK_SAFEBOX_SUBMIT");
    }

    private static void Replay(Node? effect)
    {
        // Switched off first so that an effect still active from an earlier move starts again.
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    public void OnClickNotice()
    {
        if (PopupManager.GetInstance()?.Open(PopBigCommon.TEMPLATE).GetComponent<PopBigCommon>() is not { } notice)
        {
            return;
        }
        var message = currType == E_TYPE.Passbook ? "coin_rakeback_caution" : "bank_caution";
        // A player with a membership gets the text with one button; the others also get a purchase
        // button that leads to GoShopMembership.
        if (!Membership.IsNormal())
        {
            notice.Init("btn_infolist", message, "ok");
            return;
        }
        notice.Init("btn_infolist", message, "ok", "btn_purchase", null, GoShopMembership);
    }

    /// <summary>Opens the shop's membership tab for a player without a membership.</summary>
    public void GoShopMembership()
    {
        if (!Membership.IsNormal())
        {
            return;
        }
        // Set before the scene change, so the shortcut is in place when the shop starts.
        SceneShop.strShortcut = "MEMBERSHIP";
        GameSceneManager.GetInstance()?.Go(SceneShop.SceneName);
        Node.SetActive(false);
    }

    public void onClickBack() => Close();

    /// <summary>
    /// Waits out the remaining membership, then asks the server to refresh the expired item. Init
    /// is called only if the membership is gone by then; the watch it starts ends at once.
    /// </summary>
    private IEnumerator MembershipWatch()
    {
        if (Membership.IsNormal())
        {
            yield break;
        }
        // A membership already past its end gives a negative span, which is raised to 0 so that
        // the request follows without a real wait.
        var left = (float)Math.Max(0, Membership.GetTimeSpan().TotalSeconds);
        yield return CommonCallback.WaitForSecond(left);
        // The wait is over, so the handle is dropped and a later Init or OnHide has no finished
        // routine to stop.
        _membershipWatch = null;
        if (WebServerIO.GetInstance()?.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true) is { } sent)
        {
            sent.OnComplete = _ =>
            {
                if (Membership.IsNormal())
                {
                    Init();
                }
            };
        }
    }

    /// <summary>
    /// Accepts digits only: a sign, blank or separator, an empty text or a number beyond the long
    /// range gives 0.
    /// </summary>
    private static long ReadAmount(string digits) =>
        long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
