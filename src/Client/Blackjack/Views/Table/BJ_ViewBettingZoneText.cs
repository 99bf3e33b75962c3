/*
 * Chooses the prompt in a seat's zone and writes it to the label. Compute reads the game status
 * and the seat's record, sets msg to one of two prompts or to nothing, and Show copies it to the
 * text. Seat updates always lead to Compute, status changes only while auto rebet is off. The two
 * prompts are static, so every seat shares them, and OnWake replaces them when the language has
 * its own.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat zone's prompt: "TAB TO BET" on the player's empty seat during betting, "WAITING..." on a player's seat without a bet during a round.</summary>
public sealed class BJ_ViewBettingZoneText : Component
{
    public const string BetKey = "blackjack_btn_sitin_bet";
    public const string WaitingKey = "blackjack_btn_sitin_waiting";

    private const float EndMargin = 0.2f;

    public static string MSG_TAB_BET { get; private set; } = "TAB TO BET";
    public static string MSG_WAITING { get; private set; } = "WAITING...";

    public int index_seat;
    public Text? text;
    public string msg = "";

    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;

    public void Compute()
    {
        // Clearing first makes an empty prompt the result of every case not matched below, such as
        // a missing record or a bet already placed.
        msg = "";
        var status = BJ_GameData.GetInstance().data_status;
        var record = BJ_SeatRules.MySeat(index_seat);
        if (status is not null && record is not null)
        {
            if (status.statusType == BJStatusType.SelectBet)
            {
                if (!record.isSelectBet && BJ_SeatRules.MayBet(record) && record.GetTotalBetMoney() < 1)
                {
                    msg = MSG_TAB_BET;
                }
            }
            else if (record.GetTotalBetMoney() < 1 && !IsEndingWithAutoRebet(status))
            {
                // Reached at any status but SelectBet, when the seat has a total bet below 1.
                msg = MSG_WAITING;
            }
        }
        Show();
    }

    protected override void OnWake()
    {
        text = Node.Find("text")?.GetComponent<Text>();
        // A language file without the keys keeps the built-in prompts rather than showing the keys.
        if (LocalizingManager.dic.ContainsKey(BetKey))
        {
            MSG_TAB_BET = LocalizingManager.GetStr(BetKey);
        }
        if (LocalizingManager.dic.ContainsKey(WaitingKey))
        {
            MSG_WAITING = LocalizingManager.GetStr(WaitingKey);
        }
    }

    protected override void OnShow()
    {
        _onStatus ??= _ =>
        {
            // With auto rebet on, a new status leaves the prompt as it is, and the next seat
            // update brings it up to date.
            if (!BJ_BtnAutoRebet.isAutoBet)
            {
                Compute();
            }
        };
        _onSeat ??= (_, _) => Compute();
        // The text is cleared directly instead of through Compute, so the result does not depend
        // on whether the seat's record is already gone when the event arrives.
        _onRemove ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                msg = "";
                Show();
            }
        };
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onRemove;
    }

    /// <summary>
    /// True at the End status with auto rebet on, from EndMargin before the manager's time onwards:
    /// if GetTimeDelay gives 100, it holds from 99.8. Compute then leaves out the waiting prompt.
    /// </summary>
    private static bool IsEndingWithAutoRebet(C_BJGameStatus status) =>
        status.statusType == BJStatusType.End && BJ_BtnAutoRebet.isAutoBet
        && Time.RealtimeSinceStartup >= BJ_GameManager.GetInstance().GetTimeDelay() - EndMargin;

    private void Show()
    {
        if (text is not null)
        {
            text.Content = msg;
        }
    }
}
