using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The betting bar at the bottom of the seven-card poker, Baduki and Hold'em tables. The client decides no
/// amounts: on the player's turn the server's offers enable exactly their buttons, the call and raise buttons show
/// their amounts, and a press is reported as a <see cref="BettingType"/>. Which buttons stand in which order comes
/// from the player's stored order and the channel's allowed actions. Presses within half a second of the last one
/// are ignored, so a double tap sends one action.
/// </summary>
public class UIBettingList : Component
{
    public const float PressInterval = 0.5f;

    private static readonly int[] DefaultFilter = [1, 2, 3, 4, 5, 6, 7];

    private static readonly SessionValue<List<int>> s_list_filterSession = new(static () => new(DefaultFilter));

    /// <summary>The betting types allowed at the current channel.</summary>
    public static List<int> list_filter
    {
        get => s_list_filterSession.Value;
        set => s_list_filterSession.Value = value;
    }

    /// <summary>The bar's layout group (inactive buttons leave no gap).</summary>
    public LayoutGroupBase? grid;

    /// <summary>Every button under the bar, in child order.</summary>
    public readonly List<BtnBetting> list_btnBetting = new();

    /// <summary>The types shown, in display order.</summary>
    public readonly List<int> list_type = new();

    /// <summary>The button that shows Call (or Check in its place).</summary>
    public BtnBetting? btn_call;

    /// <summary>Real time before which presses are ignored.</summary>
    public float time_betting;

    /// <summary>The lounge's pre-fold mark.</summary>
    public bool die_check;

    private bool _subscribed;
    private Action? _rebuild;
    private Action<Node>? _onClick;

    private static readonly SessionValue<Action?> s_onChangeFilterSession = new();

    /// <summary>The filter was replaced.</summary>
    public static event Action? OnChangeFilter
    {
        add => s_onChangeFilterSession.Value += value;
        remove => s_onChangeFilterSession.Value -= value;
    }

    /// <summary>A press of an enabled button.</summary>
    public event Action<BettingType>? OnBetting;

    public bool CheckDie => die_check;

    /// <summary>Replaces the allowed types with the numbers of a comma-separated text (pieces that are not numbers are skipped).</summary>
    public static void SetFilter(string? text)
    {
        list_filter.Clear();
        foreach (var piece in (text ?? "").Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                list_filter.Add(value);
            }
        }
        s_onChangeFilterSession.Value?.Invoke();
    }

    /// <summary>The player's turn: the offered buttons enabled, the calls and raises with their amounts.</summary>
    public void SetData(Dictionary<BettingType, long> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        SwitchCheckCall(offers);
        for (int i = 0; i < list_btnBetting.Count; i++)
        {
            var button = list_btnBetting[i];
            if (offers.TryGetValue(button.type, out long amount))
            {
                button.IsEnable = true;
                button.SetMoney(ShowsAmount(button.type) ? amount : 0);
            }
            else
            {
                button.IsEnable = false;
                button.SetMoney(0);
            }
        }
    }

    /// <summary>The Hold'em turn: raises that equal the call amount, and Double with them, are not offered.</summary>
    public void SetDataHoldem(Dictionary<BettingType, long> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        long call = offers.TryGetValue(BettingType.Call, out long amount) ? amount : -1;
        if (call != 0)
        {
            var same = new List<BettingType>();
            foreach (var pair in offers)
            {
                if (pair.Key is not BettingType.Call and not BettingType.HoldemFree && pair.Value == call)
                {
                    same.Add(pair.Key);
                }
            }
            if (same.Count > 0)
            {
                offers.Remove(BettingType.Double);
                foreach (var type in same)
                {
                    offers.Remove(type);
                }
            }
        }
        SetData(offers);
    }

    /// <summary>The call button becomes Check when Check is offered, else Call.</summary>
    public void SwitchCheckCall(Dictionary<BettingType, long> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        btn_call?.Init(offers.ContainsKey(BettingType.Check) ? BettingType.Check : BettingType.Call);
    }

    /// <summary>Every button off and without amount (at a lounge table the fold button may stay on for a pre-fold).</summary>
    public void AllOffBetting()
    {
        for (int i = 0; i < list_btnBetting.Count; i++)
        {
            list_btnBetting[i].IsEnable = false;
            list_btnBetting[i].SetMoney(0);
        }
        BettingDieAble();
    }

    /// <summary>At a lounge table: the fold button stays pressable while the seated player plays the hand.</summary>
    public void BettingDieAble()
    {
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is null || !lounge.IngameLounge)
        {
            return;
        }
        die_check = false;
        var die = GetBtnBetting(BettingType.Die);
        if (die is null)
        {
            return;
        }
        var seats = PlayerInfoManager.GetInstance();
        bool seated = seats.GetIdToIndex(WebServerData.GetInstance().authData.userId) != -1;
        die.IsEnable = seated && lounge.IngameLoungePlaying;
        die.SetMoney(0);
        die.SetDieCheck(false);
    }

    /// <summary>The next press is accepted at once.</summary>
    public void ResetTimeBetting() => time_betting = Time.RealtimeSinceStartup;

    public BtnBetting? GetBtnBetting(BettingType type)
    {
        for (int i = 0; i < list_btnBetting.Count; i++)
        {
            if (list_btnBetting[i].type == type && list_btnBetting[i].Node.ActiveSelf)
            {
                return list_btnBetting[i];
            }
        }
        return null;
    }

    /// <summary>Builds the bar from the stored order and the filter: Full goes before Max, then the allowed types in order.</summary>
    public void InitData()
    {
        // Read first: the first read of a missing order stores the default one, whose change event rebuilds the bar.
        var pieces = new List<string>(PlayerSettingData.GetInstance().KeyOrder.Split(','));
        list_type.Clear();
        int max = pieces.IndexOf(((int)BettingType.Max).ToString(CultureInfo.InvariantCulture));
        if (max >= 0)
        {
            pieces.Insert(max, ((int)BettingType.Full).ToString(CultureInfo.InvariantCulture));
        }
        foreach (var piece in pieces)
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && list_filter.Contains(value))
            {
                list_type.Add(value);
            }
        }
    }

    public void Display()
    {
        btn_call = null;
        for (int k = 0; k < list_btnBetting.Count; k++)
        {
            var button = list_btnBetting[k];
            if (k < list_type.Count)
            {
                button.Node.SetActive(true);
                button.Init((BettingType)list_type[k]);
                if (button.type == BettingType.Call)
                {
                    btn_call = button;
                }
            }
            else
            {
                button.Node.SetActive(false);
            }
        }
        if (grid is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(grid.Node);
        }
    }

    /// <summary>The bar's set-up when created: its layout group and its buttons.</summary>
    protected virtual void Setup()
    {
        grid = GetComponent<LayoutGroupBase>() ?? Node.GetComponentInChildren<LayoutGroupBase>(true);
        list_btnBetting.Clear();
        Node.GetComponentsInChildren(true, list_btnBetting);
    }

    protected override void OnWake() => Setup();

    protected override void OnShow()
    {
        if (_subscribed)
        {
            return;
        }
        _rebuild ??= Rebuild;
        _onClick ??= OnClickBetting;
        PlayerSettingData.GetInstance().OnChangeKeyOrder += _rebuild;
        s_onChangeFilterSession.Value += _rebuild;
        for (int i = 0; i < list_btnBetting.Count; i++)
        {
            EventListenerCanvas.Get(list_btnBetting[i].Node).onClick += _onClick;
        }
        _subscribed = true;
        StartRoutine(CommonCallback.SetEndOfFrame(_rebuild));
    }

    protected override void OnHide()
    {
        if (!_subscribed)
        {
            return;
        }
        PlayerSettingData.GetInstance().OnChangeKeyOrder -= _rebuild;
        s_onChangeFilterSession.Value -= _rebuild;
        for (int i = 0; i < list_btnBetting.Count; i++)
        {
            if (list_btnBetting[i].IsLive() && list_btnBetting[i].GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClick;
            }
        }
        _subscribed = false;
    }

    /// <summary>A press: ignored within half a second of the last press, and stopped at a disabled button.</summary>
    public void OnClickBetting(Node go)
    {
        float now = Time.RealtimeSinceStartup;
        if (now < time_betting)
        {
            return;
        }
        time_betting = now + PressInterval;
        var button = go.GetComponent<BtnBetting>();
        if (button is null || !button.IsEnable)
        {
            return;
        }
        if (button.type == BettingType.Die)
        {
            die_check = !die_check;
            button.SetDieCheck(die_check);
        }
        OnBetting?.Invoke(button.type);
    }

    private void Rebuild()
    {
        InitData();
        Display();
    }

    private static bool ShowsAmount(BettingType type) =>
        type is BettingType.Call or BettingType.Half or BettingType.Quarter or BettingType.Full or BettingType.Max;
}
