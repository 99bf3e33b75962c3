using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The card-pick bonus game, shown in place of the reels: fifteen face-down cards, every value 0 to 6 twice and the
/// losing card. A pick is sent as a spin without a bet whose "intParams" carry the card's position; the reply's
/// "hood" lists every card turned so far ("value:position|multi:M|pay:P"), the picks ("user") and whether the game is
/// over ("Complete"). Two turned cards of one value are a pair: both leave for the centre and the pay or multiplier
/// they bring flies to the bonus bar. The game ends on the losing card or when only it is left; the machine then
/// shows the pay times the multiplier and returns to the base game. Picks are refused while a reply is awaited or
/// shown, and on a turned card.
/// </summary>
public sealed partial class BonusGame_Glimmerdeep : Component
{
    public const string POP_FREESPIN = "pop_freeSpin_Glimmerdeep";
    public const int Columns = 5;
    public const int Rows = 3;
    public const string CardsName = "Cards";

    /// <summary>Seconds after which the losing card of a game lost on a pick is hidden under its glow.</summary>
    public const float LosingCardHideSeconds = 0.6f;

    /// <summary>Seconds after the board reopens before a recorded game's next reply is asked for.</summary>
    public const float ReplayNextSeconds = 0.5f;

    public readonly List<Card_Glimmerdeep> list_go = new();
    public readonly Dictionary<int, int> dic_data = new();
    public readonly Dictionary<int, int> dic_count = new();

    private readonly List<int> _values = new();
    private readonly List<int> _positions = new();
    private readonly List<Card_Glimmerdeep> _pair = new(2);
    private Text? _textBet;
    private Text? _textMulti;
    private Text? _textPay;
    private bool isClickEnable;

    /// <summary>The effect shown on the losing card at the end of a game lost on a pick.</summary>
    public Node? BonusEndSfxGO { get; private set; }
    private bool _flightArrived;

    /// <summary>The running machine's bonus game.</summary>
    public static BonusGame_Glimmerdeep? instance => SM_Glimmerdeep.Instance?.bonusGame;

    public int Bet { get; private set; }

    public int Multiplier { get; private set; } = 1;

    public int SavedMultiplier { get; private set; } = 1;

    public long WinPay { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>At the end: the position of the last pick when the game ended on it, -1 when the board was cleared.</summary>
    public int CompleteIndex { get; private set; } = -1;

    public bool ISChangeMultiplier { get; private set; }

    public bool ISChangePay { get; private set; }

    /// <summary>A reply's presentation runs.</summary>
    public bool IsDisplaying { get; private set; }

    /// <summary>Picks are accepted; switching them lights or dims the face-down cards.</summary>
    public bool IsClickEnable
    {
        get => isClickEnable;
        set
        {
            isClickEnable = value;
            foreach (var card in list_go)
            {
                if (card.IsBack)
                {
                    if (value)
                    {
                        card.PlayAnimationStop();
                    }
                    else
                    {
                        card.PlayAnimationOff();
                    }
                }
            }
        }
    }

    /// <summary>The bonus bar's texts: the bet, the multiplier ("X2") and the pay.</summary>
    public string BarBet => _textBet?.Content ?? string.Empty;

    public string BarMultiplier => _textMulti?.Content ?? string.Empty;

    public string BarPay => _textPay?.Content ?? string.Empty;

    /// <summary>Builds the board (once): the bar and the cards below "Cards", position = index in <see cref="list_go"/>.</summary>
    public void Init(float cellWidth, float cellHeight)
    {
        if (list_go.Count > 0)
        {
            return;
        }
        var bar = new Node("BonusBar", Node);
        bar.Rect.SizeDelta = new Vector2(cellWidth * Columns, 64f);
        bar.LocalPosition = new Vector3(0f, (cellHeight * Rows / 2f) + 44f, 0f);
        var barImage = bar.AddComponent<Image>();
        barImage.SpriteName = GlimmerdeepArt.BonusBar;
        barImage.RaycastTarget = false;
        _textBet = BarText(bar, "text_bet", -cellWidth * 1.6f);
        _textMulti = BarText(bar, "text_multi", 0f);
        _textPay = BarText(bar, "text_pay", cellWidth * 1.6f);
        var cards = new Node(CardsName, Node);
        var size = new Vector2(cellWidth * 0.82f, cellHeight * 0.9f);
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                var node = new Node("card_" + ((row * Columns) + col).ToString(CultureInfo.InvariantCulture), cards);
                node.LocalPosition = new Vector3((col - ((Columns - 1) / 2f)) * cellWidth, (1 - row) * cellHeight, 0f);
                var card = node.AddComponent<Card_Glimmerdeep>();
                card.Init(size);
                var target = card;
                card.btn!.OnClick.AddListener(() => OnClickCard(target));
                list_go.Add(card);
            }
        }
        BonusEndSfxGO = new Node("BonusEndSfx", Node);
        BonusEndSfxGO.Rect.SizeDelta = size * 1.2f;
        var fx = BonusEndSfxGO.AddComponent<Image>();
        fx.SpriteName = GlimmerdeepArt.CardLoseGlow;
        fx.RaycastTarget = false;
        BonusEndSfxGO.SetActive(false);
        isClickEnable = false;
        Node.SetActive(false);
    }

    /// <summary>Shown: the reel frame's touch (tap to spin, hold for turbo) stands aside so the cards take the taps.</summary>
    protected override void OnShow() => SlotFrameTouch.Instance?.Node.SetActive(false);

    /// <summary>Hidden: the reel frame's touch is back.</summary>
    protected override void OnHide() => SlotFrameTouch.Instance?.Node.SetActive(true);

    /// <summary>The start of a game: its bet, multiplier and pay (from the spin that started it).</summary>
    public void SetStart(int bet, int multiplier, long pay)
    {
        Bet = bet;
        Multiplier = multiplier;
        SavedMultiplier = multiplier;
        WinPay = pay;
        ISChangeMultiplier = false;
        ISChangePay = false;
        IsComplete = false;
        CompleteIndex = -1;
    }

    /// <summary>Every card face down, both maps cleared.</summary>
    public void ResetData()
    {
        foreach (var card in list_go)
        {
            card.Node.SetActive(true);
            card.ResetCard();
        }
        dic_data.Clear();
        dic_count.Clear();
        BonusEndSfxGO?.SetActive(false);
    }

    /// <summary>Every card shown again (a new game's board).</summary>
    public void ResetCardStart()
    {
        foreach (var card in list_go)
        {
            card.Node.SetActive(false);
            card.Node.SetActive(true);
        }
    }

    public void OffBonusGame(bool active) => Node.SetActive(active);

    /// <summary>The start of picking: picks on, the board fresh, the running total the starting pay.</summary>
    public void ReadyBonus()
    {
        ResetData();
        SlotSpinStateManager.instance?.SetFreeSpinTotalWinMoney(0);
        StartInitMoney();
        UpdateBottoUIMultiAndBet();
        IsClickEnable = true;
    }

    /// <summary>The credit change (the pay grown since the last report) added to the running total.</summary>
    public void StartInitMoney()
    {
        var results = SlotResultManager_Glimmerdeep.GetInstance();
        results?.SetCreditChangeAmount_Glimmerdeep_Bonus();
        if (SlotSpinStateManager.instance is { } spin && results is not null)
        {
            spin.SetFreeSpinTotalWinMoney(spin.FreeSpinTotalWinMoney + results.CreditChange);
        }
    }

    /// <summary>The bonus bar: the bet grouped, the multiplier "X{0}", the pay grouped.</summary>
    public void UpdateBottoUIMultiAndBet()
    {
        if (_textBet is not null)
        {
            _textBet.Content = string.Format(CultureInfo.InvariantCulture, LocalizingManagerSlot.Get("slotmachine_glimmerdeep_bet"), SlotStringUtil.GetComma(Bet));
        }
        if (_textMulti is not null)
        {
            _textMulti.Content = string.Format(CultureInfo.InvariantCulture, "X{0}", Multiplier);
        }
        if (_textPay is not null)
        {
            _textPay.Content = SlotStringUtil.GetComma(WinPay);
        }
        if (SlotBottomUI_Glimmerdeep.GetInstancce() is { } bar)
        {
            bar.SetTextBonusBet(SlotStringUtil.GetComma(Bet));
            bar.SetTextMBonusulti(string.Format(CultureInfo.InvariantCulture, "X{0}", Multiplier));
        }
    }

    /// <summary>The bar before the bonus wheel lands: the bet alone, the multiplier and pay empty until they fly in.</summary>
    public void ClearBar()
    {
        UpdateBottoUIMultiAndBet();
        if (_textMulti is not null)
        {
            _textMulti.Content = string.Empty;
        }
        if (_textPay is not null)
        {
            _textPay.Content = string.Empty;
        }
        SlotBottomUI_Glimmerdeep.GetInstancce()?.SetTextMBonusulti(string.Empty);
    }

    /// <summary>The game's result on the bar: the pay times the multiplier and their product.</summary>
    public void ShowResult(long total)
    {
        if (_textPay is not null)
        {
            _textPay.Content = string.Format(CultureInfo.InvariantCulture, LocalizingManagerSlot.Get("slotmachine_glimmerdeep_win"), SlotStringUtil.GetComma(total));
        }
    }

    /// <summary>A card's press: ignored while picks are off or on a turned card; otherwise the pick goes out.</summary>
    public void OnClickCard(Card_Glimmerdeep card)
    {
        ArgumentNullException.ThrowIfNull(card);
        int position = list_go.IndexOf(card);
        if (!IsClickEnable || position < 0 || dic_data.ContainsKey(position) || !card.IsBack)
        {
            return;
        }
        SendCall(position);
    }

    /// <summary>Sends the pick at <paramref name="position"/>: a spin without a bet carrying [position].</summary>
    public void SendCall(int position)
    {
        IsClickEnable = false;
        var network = SlotNetworkManager.GetInstance();
        network.SetInitParams([position]);
        if (SlotTestManager.Instance is { } harness)
        {
            harness.RequestSlotMachineSpinTestScene(false, "");
        }
        else
        {
            network.RequestSlotMachineSpin(false, "");
        }
    }

    /// <summary>A pick could not be played (the server refused it): the board opens for picks again.</summary>
    public void OnPickFailed()
    {
        if (Node.ActiveInHierarchy && !IsComplete && !IsDisplaying)
        {
            IsClickEnable = true;
        }
    }

    /// <summary>The rules were read with the game shown (a machine entered mid-game): its cards and values restored.</summary>
    public void OnRuleData()
    {
        IsClickEnable = false;
        ParseInfoBonusData();
        PrevDisplay();
    }

    /// <summary>A pick's reply: the board's data from its "hood", the credit change, then its presentation.</summary>
    public void OnResultData()
    {
        IsClickEnable = false;
        if (!ParseResultData())
        {
            return;
        }
        SlotResultManager_Glimmerdeep.GetInstance()?.SetCreditChangeAmount_Glimmerdeep_Bonus();
        Display();
    }

    /// <summary>The board's data from the current spin result's "hood" and its bet; false when there is no spin result.</summary>
    public bool ParseResultData() => ParseResultData(SlotResultManager.Instance?.slotResultData.spinResult);

    /// <summary>The board's data from <paramref name="result"/>'s "hood" and its bet; false without a result.</summary>
    public bool ParseResultData(SlotSpinResultData? result)
    {
        if (result is null)
        {
            return false;
        }
        if (result.hood is { Count: > 0 } hood)
        {
            ParseBonusData(hood, false);
            Bet = result.bet;
        }
        return true;
    }

    /// <summary>The start from the rules' previous window (the spin that started the game) and the board from the previous result's "hood".</summary>
    public void ParseInfoBonusData()
    {
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        if (rules?.prevWindow is { } start)
        {
            Bet = start.bet;
            var option = start.spin?.option;
            Multiplier = (int)Math.Clamp(SlotOptionReaders.GetDataByJSon<long>(option, SlotResultManager_Glimmerdeep.OptionBonusBetX), 0, int.MaxValue);
            WinPay = SlotOptionReaders.GetDataByJSon<long>(option, SlotResultManager_Glimmerdeep.OptionBonusPay);
            SavedMultiplier = Multiplier;
        }
        if (rules?.prevResult?.hood is { Count: > 0 } hood)
        {
            ParseBonusData(hood, true);
        }
        SlotResultManager_Glimmerdeep.GetInstance()?.SetOldWinningCoin(0);
        SlotSpinStateManager.instance?.SetFreeSpinTotalWinMoney(0);
        StartInitMoney();
    }

    /// <summary>
    /// Reads a "hood": each listed card's value, the last entry's multiplier and pay (the change flags from them,
    /// cleared on <paramref name="isInit"/>), the picks, the maps and the end (the last pick's position when the game
    /// ended on it, -1 when the board was cleared).
    /// </summary>
    public void ParseBonusData(IReadOnlyDictionary<string, object?> map, bool isInit)
    {
        ArgumentNullException.ThrowIfNull(map);
        _values.Clear();
        _positions.Clear();
        string? last = null;
        foreach (var entry in Strings(map.GetValueOrDefault("list")))
        {
            var fields = entry.Split('|');
            if (int.TryParse(Before(fields[0]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                _values.Add(value);
            }
            last = entry;
        }
        if (last is not null)
        {
            var fields = last.Split('|');
            if (fields.Length > 1 && int.TryParse(After(fields[1]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var multi))
            {
                ISChangeMultiplier = multi != Multiplier;
                if (ISChangeMultiplier)
                {
                    SavedMultiplier = Multiplier;
                }
                Multiplier = multi;
            }
            if (fields.Length > 2 && long.TryParse(After(fields[2]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pay))
            {
                ISChangePay = pay != WinPay;
                WinPay = pay;
            }
            if (isInit)
            {
                ISChangeMultiplier = false;
                ISChangePay = false;
            }
        }
        if (Text(map.GetValueOrDefault("user")) is { Length: > 0 } user)
        {
            foreach (var part in user.Split(','))
            {
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position))
                {
                    _positions.Add(position);
                }
            }
        }
        dic_data.Clear();
        dic_count.Clear();
        for (int i = 0; i < _positions.Count && i < _values.Count; i++)
        {
            dic_data[_positions[i]] = _values[i];
            dic_count[_values[i]] = dic_count.GetValueOrDefault(_values[i]) + 1;
        }
        IsComplete = Bool(map.GetValueOrDefault("Complete"));
        CompleteIndex = -1;
        if (IsComplete && list_go.Count != _positions.Count + 1 && _positions.Count > 0)
        {
            CompleteIndex = _positions[^1];
        }
    }

    /// <summary>
    /// Shows a reply: the turned cards open; a new pair leaves for the centre and its pay (else its multiplier) flies
    /// to the bar; the bar takes the new values; then picks open again after a while, or the game completes. A pair
    /// that changed neither the pay nor the multiplier flies nothing and goes on at once.
    /// </summary>
    public void Display()
    {
        IsClickEnable = false;
        IsDisplaying = true;
        float t = SlotClientDataManager_Glimmerdeep.GetConfigData.winMoneyEffectTimeBonus;
        var tree = new SequencialState();
        _pair.Clear();
        foreach (var (position, value) in dic_data)
        {
            if (position < 0 || position >= list_go.Count || !list_go[position].Node.ActiveSelf)
            {
                continue;
            }
            tree.insert(0, list_go[position].OpenPhaseState(value));
            if (value != Card_Glimmerdeep.CARD_NUMBER_LOSE && dic_count.GetValueOrDefault(value) > 1)
            {
                _pair.Add(list_go[position]);
            }
        }
        int next = 1;
        if (_pair.Count == 2)
        {
            _pair.Sort(static (a, b) => a.Node.Position.X.CompareTo(b.Node.Position.X));
            long pay = ISChangePay ? SlotResultManager.Instance?.CreditChange ?? 0 : 0;
            int multi = ISChangeMultiplier ? Multiplier - SavedMultiplier : 0;
            _flightArrived = false;
            tree.insert(1, Wait(0.35f));
            _pair[0].ClearCentre = Vector3.Zero;
            _pair[1].ClearCentre = Vector3.Zero;
            tree.insert(2, _pair[0].ClearPhaseState(true, Card_Glimmerdeep.TYPE.LEFT, pay, multi, _ => _flightArrived = true));
            tree.insert(2, _pair[1].ClearPhaseState(true, Card_Glimmerdeep.TYPE.RIGHT, pay, multi, null));
            tree.insert(3, State_WaitFlight());
            next = 4;
        }
        tree.insert(next, State_BonusBottomUI());
        tree.insert(next, State_ResetCheck(t));
        if (SlotManager_Base.is_replay)
        {
            tree.insert(next + 1, State_ReplayNext());
        }
        tree.addOnEndCallback(() => IsDisplaying = false);
        tree.onStart();
    }

    /// <summary>The bar's texts; the running total grows by the reply's change; a complete game goes on to its end.</summary>
    public State State_BonusBottomUI()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            UpdateBottoUIMultiAndBet();
            if (ISChangePay && SlotSpinStateManager.instance is { } spin)
            {
                spin.SetFreeSpinTotalWinMoney(spin.FreeSpinTotalWinMoney + (SlotResultManager.Instance?.CreditChange ?? 0));
            }
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(SlotSpinStateManager.instance?.FreeSpinTotalWinMoney ?? WinPay), SlotTextData.total_win);
            if (IsComplete)
            {
                CompleteFunc();
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>Not complete: after <paramref name="t"/> seconds picks open again and the change flags clear.</summary>
    public State State_ResetCheck(float t)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (IsComplete)
            {
                state.setDone();
                return;
            }
            After(t, () =>
            {
                IsClickEnable = true;
                ISChangeMultiplier = false;
                ISChangePay = false;
                state.setDone();
            });
        });
        return state;
    }

    /// <summary>A recorded game moves on: half a second after the board reopens the machine reports the step done; the last reply reports nothing.</summary>
    private State State_ReplayNext()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (IsComplete)
            {
                state.setDone();
                return;
            }
            After(ReplayNextSeconds, () =>
            {
                SlotManager_Base.RaiseCompleteState();
                state.setDone();
            });
        });
        return state;
    }

    /// <summary>The game is over: picks off, and half a second later the ending of the sub-game builder.</summary>
    public void CompleteFunc()
    {
        IsClickEnable = false;
        After(0.5f, () => SubGameStateManager_Glimmerdeep.GetInstance()?.SequencStart_CompleteChangeBaseSpin());
    }

    /// <summary>The end effect: a game lost on a pick shows the other cards spent and the losing card glowing.</summary>
    public State State_CompleteEndSfx()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            SlotSoundManager.Instance?.StopBGM(false);
            if (CompleteIndex < 0 || CompleteIndex >= list_go.Count)
            {
                state.setDone();
                return;
            }
            for (int position = 0; position < list_go.Count; position++)
            {
                var card = list_go[position];
                bool unmatched = dic_data.TryGetValue(position, out var value) && value != Card_Glimmerdeep.CARD_NUMBER_LOSE && dic_count.GetValueOrDefault(value) == 1;
                if (card.Node.ActiveSelf && (!dic_data.ContainsKey(position) || unmatched))
                {
                    card.ClearedCardSubObject();
                }
            }
            if (BonusEndSfxGO is not null)
            {
                BonusEndSfxGO.LocalPosition = list_go[CompleteIndex].Node.LocalPosition;
                BonusEndSfxGO.SetActive(false);
                BonusEndSfxGO.SetActive(true);
            }
            SlotManager_Glimmerdeep.PlaySound("EffectBonusCardSelectFail");
            // The losing card gives way to its glow.
            After(LosingCardHideSeconds, list_go[CompleteIndex].ClearedCard);
            After(1.2f, () =>
            {
                BonusEndSfxGO?.SetActive(false);
                state.setDone();
            });
        });
        return state;
    }

    /// <summary>
    /// Entering with a game in progress: once every card has finished its set-up, the turned cards shown open (a
    /// pair's hidden) without the turn, the bar, and picks open after a while (or the game goes on to its end).
    /// </summary>
    public void PrevDisplay()
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(ProcessStartAfterPrevDisplay());
            return;
        }
        var steps = ProcessStartAfterPrevDisplay();
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>The routine of <see cref="PrevDisplay"/>.</summary>
    public System.Collections.IEnumerator ProcessStartAfterPrevDisplay()
    {
        if (SlotRuleManager.Instance?.SlotRuleData.prevResult is null)
        {
            UpdateBottoUIMultiAndBet();
            IsClickEnable = true;
            yield break;
        }
        IsClickEnable = false;
        foreach (var card in list_go)
        {
            while (!card.IsFinishedStart && Node.ActiveInHierarchy)
            {
                yield return null;
            }
        }
        float t = SlotClientDataManager_Glimmerdeep.GetConfigData.winMoneyEffectTimeBonus;
        var tree = new SequencialState();
        tree.insert(0, State_RestoreCards());
        tree.insert(1, State_BonusBottomUI());
        tree.insert(2, State_ResetCheck(t));
        tree.onStart();
    }

    /// <summary>Music and light after the game: the base game's music fades in, every symbol of the machine in play lit.</summary>
    public State State_PlayBGMBaseAndAllSymbolLight()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            SlotSoundManager.Instance?.PlayBGM(Consts_Glimmerdeep.Clip("BgmBasespins"), true, true);
            SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight();
            state.setDone();
        });
        return state;
    }

    /// <summary>The board as the server left it: a turned card open (a pair's cards hidden), every other card face down.</summary>
    private State State_RestoreCards()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            for (int position = 0; position < list_go.Count; position++)
            {
                var card = list_go[position];
                card.Node.SetActive(true);
                if (!dic_data.TryGetValue(position, out var value))
                {
                    card.ResetCard();
                }
                else if (value != Card_Glimmerdeep.CARD_NUMBER_LOSE && dic_count.GetValueOrDefault(value) > 1)
                {
                    card.ClearedCard();
                }
                else
                {
                    card.OpenCard(value);
                }
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>The face-down cards, in position order.</summary>
    public IEnumerable<Card_Glimmerdeep> GetOffCards() => list_go.Where(card => card.IsBack && card.Node.ActiveSelf);

    /// <summary>
    /// The pair's prize flies from the board's centre to the bar after the settings' matching wait, in their gain time:
    /// the pay when it grew, else the multiplier step; <paramref name="arrival"/> hears of its arrival, at once when
    /// nothing flies (neither grew, or no directing), so the reply's presentation always goes on.
    /// </summary>
    public void PlayPrizeFlight(long pay, int multi, Action<bool>? arrival)
    {
        var directing = SM_Glimmerdeep.Instance?.DM;
        if ((pay <= 0 && multi <= 0) || directing is null || _textPay is null || _textMulti is null)
        {
            arrival?.Invoke(true);
            return;
        }
        bool isPay = pay > 0;
        string label = isPay ? "+" + SlotStringUtil.GetComma(pay) : string.Format(CultureInfo.InvariantCulture, "+X{0}", multi);
        var target = isPay ? _textPay.Node.Position : _textMulti.Node.Position;
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        // A copy of the pay (else multiplier) entry flies straight from the board's centre after the matching wait.
        var flight = directing.GetDirectingData(isPay ? 4u : 3u)?.Clone() ?? new DirectingManager.DirectingData();
        flight.startGO = null;
        flight.destGO = null;
        flight.startPos = Node.Position;
        flight.destPos = target;
        flight.time = config.GetFindDirData(Card_Glimmerdeep.DURINGCLEAR_GAINTIME);
        flight.delayTime = config.GetFindDirData(Card_Glimmerdeep.DELAYCARDMATCHING_GAINTIME);
        flight.isBezierPath = false;
        SlotManager_Glimmerdeep.PlaySound("EffectBonusPrizeMove");
        directing.PlayDirectingData(flight, label, () => arrival?.Invoke(true));
    }

    /// <summary>Waits, frame by frame, until the pair's prize flight has arrived.</summary>
    private State State_WaitFlight()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (_flightArrived || !Node.ActiveInHierarchy)
            {
                state.setDone();
                return;
            }
            StartRoutine(WaitFlight(state));
        });
        return state;
    }

    private System.Collections.IEnumerator WaitFlight(State state)
    {
        while (!_flightArrived && Node.ActiveInHierarchy)
        {
            yield return null;
        }
        state.setDone();
    }

    /// <summary>The last prize flight has arrived.</summary>
    public bool FlightArrived => _flightArrived;

    private State Wait(float seconds)
    {
        var state = new State();
        state.addOnStartCallback(() => After(seconds, state.setDone));
        return state;
    }

    private void After(float seconds, Action action)
    {
        if (!Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }

    private static Text BarText(Node bar, string name, float x)
    {
        var node = new Node(name, bar);
        node.Rect.SizeDelta = new Vector2(260f, 56f);
        node.LocalPosition = new Vector3(x, 0f, 0f);
        return SceneParts.OutlinedLabel(node, "", 30f, GlimmerdeepArt.Pearl, GlimmerdeepArt.Abyss);
    }

    private static string Before(string field) => field.Split(':')[0];

    private static string After(string field)
    {
        int colon = field.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? string.Empty : field[(colon + 1)..];
    }

    private static IEnumerable<string> Strings(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.Array } array => array.EnumerateArray().Where(static e => e.ValueKind == JsonValueKind.String).Select(static e => e.GetString()!),
        IEnumerable<string> list => list,
        IEnumerable<object?> objects => objects.Select(static o => o?.ToString() ?? string.Empty),
        _ => [],
    };

    private static string? Text(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.String } text => text.GetString(),
        string text => text,
        _ => null,
    };

    private static bool Bool(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.True } => true,
        bool flag => flag,
        _ => false,
    };
}
