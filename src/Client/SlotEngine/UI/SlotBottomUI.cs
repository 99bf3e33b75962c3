using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The bottom bar of a slot scene: the bet selector (minus, plus and maximum with the total bet), the pay-table
/// button, two information lines, the free-spin counter, the win count-up with its sound and effects, and the
/// spin buttons, auto-spin menu and bet progress bar as children. It holds no game state: it follows the rule,
/// spin-state and slot managers and is driven by the base spin sequence and the spin inputs. Themes derive
/// their own bar.
/// </summary>
public partial class SlotBottomUI : SlotBar<SlotBottomUI>
{
    /// <summary>Waiting without a win this long clears both information lines.</summary>
    public const float IdleClearSeconds = 5f;

    public Node? trInfoFreeSpin;
    public Text? textFreeSpinCount;

    /// <summary>The win effects, by the win-effect index (children of "info/commonWinFx" in order).</summary>
    public List<Node> listCommonBigFx = new();

    public Button? btnMaxBet;
    public Button? btnMinusBet;
    public Button? btnPlusBet;
    public Button? btnPayLineInfo;
    public Button? btn_cheat;
    public Text? txtCurBet;
    public Text? txtMainInfo;
    public Text? txtSubInfo;
    public Text? txtTotlaBet;
    public SpinButtonController? spinButtonController;
    public BetProgress? betProgress;
    public AutoSpinUI? autoSpinUi;

    /// <summary>The running count-up of this bar, or none.</summary>
    public Routine? moneyCountRoutine;
    private readonly SlotBarCounts _counts;

    /// <summary>How long the bar has rested without a win.</summary>
    public float text_time;

    /// <summary>The colours of the main line when it shows "0".</summary>
    public SlotBottomUIColor ui_color = SlotBottomUIColor.BROWN;

    private readonly Action _changeTotalBet;
    private readonly Action _ruleDataParse;
    private readonly Action _freeSpinState;
    private readonly Action _freeSpinCountState;
    private readonly Action _bettingButtonState;
    private readonly Action<bool> _autoSpinUi;
    private readonly Action _maxBet;
    private readonly Action _minusBet;
    private readonly Action _plusBet;
    private readonly Action _payLineInfo;
    private readonly Action _cheat;
    private readonly Action<long, bool> _baseCountStep;
    private readonly Action<long, bool> _freeCountStep;
    private bool _lastInfoEmpty;

    public SlotBottomUI()
    {
        _changeTotalBet = ChangeTotalBet;
        _ruleDataParse = RuleDataParse;
        _freeSpinState = FreeSpinState;
        _freeSpinCountState = FreeSpinCountState;
        _bettingButtonState = BettingButtonState;
        _autoSpinUi = AutoSpinUIActiveState;
        _maxBet = OnClickMaxBet;
        _minusBet = OnClickMinusBet;
        _plusBet = OnClickPlusBet;
        _payLineInfo = OnClickPayLineInfo;
        _cheat = OnClickCheat;
        _counts = new SlotBarCounts(this);
        _baseCountStep = BaseCountStep;
        _freeCountStep = FreeCountStep;
    }

    /// <summary>Creation hook: finds the parts, hides the win effects and the auto-spin menu, writes the bet caption.</summary>
    protected override void OnWake()
    {
        BecomeCurrent();
        trInfoFreeSpin = Node.Find("info_freeSpin");
        textFreeSpinCount = trInfoFreeSpin?.Find("textCount")?.GetComponent<Text>();
        btnMaxBet = Part<Button>("max_bet/btn");
        btnMinusBet = Part<Button>("sel_bet/btns/btn_minus");
        btnPlusBet = Part<Button>("sel_bet/btns/btn_plus");
        btnPayLineInfo = Part<Button>("payline/btn");
        btn_cheat = Part<Button>("btn_cheat");
        txtCurBet = Part<Text>("sel_bet/text_bet/text_cur");
        txtMainInfo = Part<Text>("info/text_win_money");
        txtSubInfo = Part<Text>("info/text_info");
        txtTotlaBet = Part<Text>("sel_bet/text_bet/text_total");
        spinButtonController = Part<SpinButtonController>("SpinStateBtns");
        betProgress = Part<BetProgress>("bet_progress");
        autoSpinUi = Part<AutoSpinUI>("auto_spin");
        listCommonBigFx.Clear();
        if (Node.Find("info/commonWinFx") is { } fx)
        {
            for (int i = 0; i < fx.ChildCount; i++)
            {
                var effect = fx.GetChild(i);
                effect.SetActive(false);
                listCommonBigFx.Add(effect);
            }
        }
        AutoSpinUIActiveState(false);
        if (txtTotlaBet is not null)
        {
            txtTotlaBet.Content = SlotTextData.total_bet;
        }
        btn_cheat?.Node.SetActive(SlotDeveloperMode.IsOn);
    }

    protected override void OnShow()
    {
        InitEvent();
        StopMoneyCountRoutine();
    }

    public override void InitEvent()
    {
        SlotRuleManager.OnChangeTotalBet += _changeTotalBet;
        SlotRuleManager.OnParseData += _ruleDataParse;
        SlotSpinStateManager.OnChangeFreeSpinState += _freeSpinState;
        SlotSpinStateManager.OnChangeFreeSpinCount += _freeSpinCountState;
        SlotManager_Base.OnChangeManagerState += _bettingButtonState;
        if (spinButtonController is not null)
        {
            spinButtonController.OnChangeAutoSpinUI += _autoSpinUi;
        }
        btnMaxBet?.OnClick.AddListener(_maxBet);
        btnMinusBet?.OnClick.AddListener(_minusBet);
        btnPlusBet?.OnClick.AddListener(_plusBet);
        btnPayLineInfo?.OnClick.AddListener(_payLineInfo);
        btn_cheat?.OnClick.AddListener(_cheat);
    }

    public override void RemoveEvent()
    {
        SlotRuleManager.OnChangeTotalBet -= _changeTotalBet;
        SlotRuleManager.OnParseData -= _ruleDataParse;
        SlotSpinStateManager.OnChangeFreeSpinState -= _freeSpinState;
        SlotSpinStateManager.OnChangeFreeSpinCount -= _freeSpinCountState;
        SlotManager_Base.OnChangeManagerState -= _bettingButtonState;
        if (spinButtonController is not null)
        {
            spinButtonController.OnChangeAutoSpinUI -= _autoSpinUi;
        }
        btnMaxBet?.OnClick.RemoveListener(_maxBet);
        btnMinusBet?.OnClick.RemoveListener(_minusBet);
        btnPlusBet?.OnClick.RemoveListener(_plusBet);
        btnPayLineInfo?.OnClick.RemoveListener(_payLineInfo);
        btn_cheat?.OnClick.RemoveListener(_cheat);
    }

    /// <summary>
    /// Writes both information lines, the main one in a vertical gradient: the scheme's colours when it shows
    /// "0", the win colours (yellow-green) for any other text.
    /// </summary>
    public virtual void ChangeBottomInfo(string mainInfo, string subInfo)
    {
        if (txtMainInfo is not null)
        {
            var (top, bottom) = mainInfo == "0"
                ? ui_color switch
                {
                    SlotBottomUIColor.BROWN => (SlotColors.FromHtml("#FFCB9CFF"), SlotColors.FromHtml("#FF902FFF")),
                    SlotBottomUIColor.BLUE => (SlotColors.FromHtml("#63DEECFF"), SlotColors.FromHtml("#03A7CAFF")),
                    _ => (new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 1f)),
                }
                : (WinTop, WinBottom);
            txtMainInfo.Gradient = VertexGradient.Vertical(top, bottom);
            txtMainInfo.Content = mainInfo ?? "";
        }
        if (txtSubInfo is not null)
        {
            txtSubInfo.Content = subInfo ?? "";
        }
        _lastInfoEmpty = string.IsNullOrEmpty(mainInfo) && string.IsNullOrEmpty(subInfo);
    }

    /// <summary>Shows or hides both information lines.</summary>
    public virtual void InfoActive(bool show)
    {
        txtMainInfo?.Node.SetActive(show);
        txtSubInfo?.Node.SetActive(show);
    }

    /// <summary>Free-spin mode changed: the counter shows exactly during free spins, the bet buttons exactly outside them.</summary>
    public virtual void FreeSpinState()
    {
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        trInfoFreeSpin?.SetActive(free);
        btnMaxBet?.Node.SetActive(!free);
        btnMinusBet?.Node.SetActive(!free);
        btnPlusBet?.Node.SetActive(!free);
        if (btnPayLineInfo is not null)
        {
            btnPayLineInfo.Interactable = !free;
        }
    }

    /// <summary>The free-spin counter: spins played, "/", spins of the round.</summary>
    public virtual void FreeSpinCountState()
    {
        if (textFreeSpinCount is null || SlotSpinStateManager.instance is not { } spin)
        {
            return;
        }
        int total = spin.freespin_total_count;
        int done = total - spin.freespin_left_count;
        textFreeSpinCount.Content = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", done, "/", total);
    }

    /// <summary>The rules were parsed: the bet progress bar spans the bet steps.</summary>
    public virtual void RuleDataParse() => betProgress?.SetMaxValue(SlotRuleManager.Instance?.BetLineCount ?? 0);

    public virtual void AutoSpinUIActiveState(bool isActive) => autoSpinUi?.Node.SetActive(isActive);

    /// <summary>Does nothing; the developer bar opens its cheat panel from here.</summary>
    public virtual void OnClickCheat() => SlotCheatKey.instance?.OpenCheat();

    /// <summary>The idle rule: 5 seconds at rest after a spin without a win clear both information lines.</summary>
    protected override void OnFrame()
    {
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        bool resting = manager is { ManagerState: SlotManagerState.Waiting } && spin is { freespin_flag: false, turbospin_flag: false };
        if (!resting)
        {
            text_time = 0f;
            return;
        }
        bool hold = SlotResultManager.Instance is { WinCheck: true } || SlotRuleManager.Instance is { StartBaseSpinMode: true };
        if (hold)
        {
            return;
        }
        text_time += Time.DeltaTime;
        if (text_time >= IdleClearSeconds && !_lastInfoEmpty)
        {
            ChangeBottomInfo("", "");
        }
    }

    private static readonly Color WinTop = SlotColors.FromHtml("#E0FF00FF");
    private static readonly Color WinBottom = SlotColors.FromHtml("#50FF00FF");

    private T? Part<T>(string path)
        where T : class => Node.Find(path)?.GetComponent<T>();
}
