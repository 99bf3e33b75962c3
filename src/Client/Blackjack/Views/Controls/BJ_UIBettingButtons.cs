/*
 * Decides which of the deal, pass and clear buttons can be pressed and which chip is selected, and
 * sends the player's presses to the server. OnWake finds the parts, OnShow wires the chips,
 * buttons, seat events and game events, and OnHide undoes that wiring. Seat and game events then
 * lead to Display, AutoSelect or OnClickSelectButton. The selected position lives in the static
 * index, and the same number addresses both list_btn and dict_value, so the two must keep the same
 * order.
 */
using System.Globalization;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The betting panel: the chip row with its selection marker, and deal, pass and clear. The selected chip is shared
/// with the bet zones; when the player's money falls below it, the largest affordable chip is selected (and the
/// chip picked by hand comes back after the player clears the bets).
/// </summary>
public sealed class BJ_UIBettingButtons : Component
{
    private static readonly Vector3 MarkerOffset = new(0f, 1f, 0f);

    private static readonly SessionValue<bool> s_usePassSession = new();

    /// <summary>The player pressed pass this round.</summary>
    public static bool usePass
    {
        get => s_usePassSession.Value;
        set => s_usePassSession.Value = value;
    }

    private static readonly SessionValue<int> s_indexSession = new();

    /// <summary>The selected chip position, read by the bet zones.</summary>
    public static int index
    {
        get => s_indexSession.Value;
        set => s_indexSession.Value = value;
    }

    /// <summary>
    /// The last position picked by hand. AutoSelect leaves it alone, which is what lets a bet clear
    /// return to that chip.
    /// </summary>
    public int clickIndex;
    public BJ_BtnEnable? btn_start;
    public BJ_BtnEnable? btn_pass;
    public BJ_BtnEnable? btn_cancel;
    public readonly List<BJ_BettingChipButton> list_btn = [];
    public Node? img_select;
    public readonly List<Action> list_action = [];
    /// <summary>
    /// Chip value by position, with keys running from 0 without gaps; AutoSelect relies on that
    /// when it looks up Count - 1.
    /// </summary>
    public readonly Dictionary<int, long> dict_value = new();

    private Action<Node>? _onStart;
    private Action<Node>? _onPass;
    private Action<Node>? _onCancel;
    private Action<int, C_BJPlayerSeatInfo>? _onSeatUpdate;
    private Action<int, C_BJPlayerSeatInfo>? _onSeatRemove;
    private Action? _onRoomEnter;
    private Action<string?, BJActionType>? _onAction;

    public static int GetIndex() => index;

    /// <summary>Deal, pass and clear by the state of the player's main seat.</summary>
    public void Display()
    {
        var data = BJ_GameData.GetInstance();
        var seats = BJ_PlayerSeatManager.GetInstance();
        int main = BJ_Me.MainSeat;
        var record = main == -1 ? null : seats.GetPlayerSeatData(main);
        // Once the main seat has confirmed its bet in the betting step, nothing more can be
        // pressed, so the checks below are skipped.
        if (data.CurrentStatusType == BJStatusType.SelectBet && record is { isSelectBet: true })
        {
            SetEnable(btn_start, false);
            SetEnable(btn_pass, false);
            SetEnable(btn_cancel, false);
            return;
        }
        // Without a main seat there is no record, and deal, clear and pass all end up disabled. A
        // total equal to min_bet is already enough.
        bool enough = record is not null && record.GetTotalBetMoney() >= data.min_bet;
        SetEnable(btn_start, enough);
        SetEnable(btn_cancel, enough);
        bool others = false;
        // Looks for a seat held by somebody else; empty seats and the player's own do not count,
        // so a player alone at the table cannot pass.
        for (int seat = 0; seat < 4; seat++)
        {
            others |= seats.GetPlayerSeatData(seat) is { } other && !string.IsNullOrEmpty(other.pid) && !BJ_Me.Is(other.pid);
        }
        SetEnable(btn_pass, record is not null && others && !usePass);
    }

    /// <summary>Selects a chip; a pick by hand is remembered.</summary>
    public void OnClickSelectButton(int position, bool byHand)
    {
        // The position is stored before the range check, so the selection changes even when there
        // is no chip or label to carry the marker, which then stays where it was.
        index = position;
        if (position >= 0 && position < list_btn.Count && img_select is not null
            && list_btn[position].Node.Find("on/Text_Chip") is { } label)
        {
            img_select.SetParent(label, false);
            img_select.LocalPosition = MarkerOffset;
        }
        if (byHand)
        {
            clickIndex = position;
        }
    }

    /// <summary>After the player's money fell below the selected chip: the largest affordable chip, the all-in chip when it is the only one.</summary>
    public void AutoSelect()
    {
        long money = BJ_Me.Money;
        // A selected MAX chip has the value 1, so it is kept as long as the player has any money.
        // An index without a value is left alone too.
        if (!dict_value.TryGetValue(index, out long selected) || money >= selected)
        {
            return;
        }
        int last = dict_value.Count - 1;
        // The last chip is the fallback, and the loop replaces it with the highest affordable one,
        // stopping at the first value above the money, so values must rise up to the last. With
        // 100, 500, 1000 and MAX stored as 1, money 700 gives position 1, while money 50 stops at
        // once and keeps position 3. With no money the candidate stays -1 and the selection does
        // not change.
        int candidate = last >= 0 && money >= dict_value[last] ? last : -1;
        for (int i = 0; i < dict_value.Count; i++)
        {
            if (dict_value[i] > money)
            {
                break;
            }
            candidate = i;
        }
        if (candidate != -1)
        {
            OnClickSelectButton(candidate, false);
        }
    }

    /// <summary>The chip values by position: the chip list's entries, "MAX" as 1.</summary>
    public void OnRoomEnter()
    {
        index = 0;
        usePass = false;
        dict_value.Clear();
        var list = BJ_GameData.GetInstance().list_bet_str;
        for (int i = 0; i < list.Count; i++)
        {
            // An entry that is neither MAX nor a whole number becomes 0 rather than being skipped,
            // so later positions still line up with their chips.
            dict_value[i] = list[i] == BJ_GameData.MAX ? 1
                : long.TryParse(list[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;
        }
    }

    protected override void OnWake()
    {
        btn_start = Node.Find("btn_start")?.GetComponent<BJ_BtnEnable>();
        btn_pass = Node.Find("btn_pass")?.GetComponent<BJ_BtnEnable>();
        btn_cancel = Node.Find("btn_cancel")?.GetComponent<BJ_BtnEnable>();
        img_select = Node.Find("img_select");
        list_btn.Clear();
        list_btn.AddRange(Node.GetComponentsInChildren<BJ_BettingChipButton>(true));
    }

    protected override void OnShow()
    {
        list_action.Clear();
        for (int i = 0; i < list_btn.Count; i++)
        {
            // The delegate needs its own copy: a for loop has a single i, and every chip would
            // otherwise select the position after the last.
            int position = i;
            list_btn[i].index = i;
            Action pick = () => OnClickSelectButton(position, true);
            list_action.Add(pick);
            list_btn[i].OnClickButton = pick;
        }
        // Each delegate is created once and kept in its field, because OnHide can only detach the
        // same instance that was attached here.
        _onStart ??= _ => Send(BJActionType.Deal);
        _onPass ??= _ =>
        {
            // The pass is recorded only when the send reports success; otherwise the button stays
            // available for another try.
            if (Send(BJActionType.Pass))
            {
                usePass = true;
                Display();
            }
        };
        _onCancel ??= _ => Send(BJActionType.BetClear);
        _onSeatUpdate ??= (_, record) =>
        {
            // Any seat's change can alter whether others are playing, so the buttons refresh for
            // all of them, but the chip is re-chosen only when the record is the player's own.
            Display();
            if (BJ_Me.Is(record.pid))
            {
                AutoSelect();
            }
        };
        _onSeatRemove ??= (_, _) => Display();
        _onRoomEnter ??= OnRoomEnter;
        _onAction ??= OnAction;
        if (btn_start is not null)
        {
            btn_start.OnClick += _onStart;
        }
        if (btn_pass is not null)
        {
            btn_pass.OnClick += _onPass;
        }
        if (btn_cancel is not null)
        {
            btn_cancel.OnClick += _onCancel;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeatUpdate;
        seats.OnRemove += _onSeatRemove;
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter += _onRoomEnter;
        data.OnAction += _onAction;
        // Covers a panel that has no chip values yet, as when the room was entered before it
        // subscribed. It must run before the selection below, since it resets index to 0; with
        // values present, the shared index survives hiding and showing.
        if (dict_value.Count == 0)
        {
            OnRoomEnter();
        }
        OnClickSelectButton(index, false);
        Display();
    }

    protected override void OnHide()
    {
        foreach (var chip in list_btn)
        {
            // OnShow assigns this handler instead of adding to it, so clearing it is enough.
            chip.OnClickButton = null;
        }
        if (btn_start is not null)
        {
            btn_start.OnClick -= _onStart;
        }
        if (btn_pass is not null)
        {
            btn_pass.OnClick -= _onPass;
        }
        if (btn_cancel is not null)
        {
            btn_cancel.OnClick -= _onCancel;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeatUpdate;
        seats.OnRemove -= _onSeatRemove;
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter -= _onRoomEnter;
        data.OnAction -= _onAction;
    }

    private void OnAction(string? pid, BJActionType type)
    {
        if (!BJ_Me.Is(pid))
        {
            return;
        }
        if (type == BJActionType.Deal)
        {
            usePass = false;
            Display();
        }
        else if (type == BJActionType.BetClear)
        {
            // If AutoSelect had moved a hand-picked position 2 down to 0, this goes back to 2.
            // Money is not checked here; the next update of the player's own seat runs AutoSelect
            // again.
            OnClickSelectButton(clickIndex, true);
        }
    }

    private static bool Send(BJActionType type) => BJ_NetworkManager.GetInstance().BlackjackSendAction(type, 0, 0);

    private static void SetEnable(BJ_BtnEnable? button, bool enable)
    {
        if (button is not null)
        {
            button.IsEnable = enable;
        }
    }
}
