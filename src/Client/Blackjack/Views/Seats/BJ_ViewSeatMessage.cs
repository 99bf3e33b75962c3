/*
 * Shows a refusal text at one seat for showMsgTime seconds. RaiseMessage sends a seat number and a
 * reason through a static event held in a SessionValue, and each view being shown receives it and
 * drops those for other seats. Show then picks the text and starts ProcessDisplay, which turns the
 * node on, waits and turns it off. _display holds the running routine so that a newer message or
 * the seat's removal can stop it.
 */
using System.Collections;

namespace Cardlume.Blackjack;

/// <summary>The short message at a seat when its bet is refused: over the table limit, or not enough money.</summary>
public sealed class BJ_ViewSeatMessage : Component
{
    public const string MaxBetKey = "blackjack_maxbet";

    /// <summary>The bet limit's message, in the client's language.</summary>
    public static string maxbet_msg => LocalizingManager.GetStr(MaxBetKey);
    public const string NotMoneyKey = "blackjack_not_enough_money";

    /// <summary>The message of a bet the balance cannot cover, in the client's language.</summary>
    public static string notmoney_msg => LocalizingManager.GetStr(NotMoneyKey);
    public const float showMsgTime = 1.5f;

    public int index_seat;
    public Node? go;
    public Text? text_msg;
    public string msg = "";

    private Routine? _display;
    private Action<int, BJ_SeatMsgType>? _onMessage;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;

    private static readonly SessionValue<Action<int, BJ_SeatMsgType>?> s_onMessageSession = new();

    /// <summary>Raised by the bet zones with the seat and the reason.</summary>
    public static event Action<int, BJ_SeatMsgType>? OnMessage
    {
        add => s_onMessageSession.Value += value;
        remove => s_onMessageSession.Value -= value;
    }

    /// <summary>
    /// With no view subscribed the value is null and the message is dropped, not queued.
    /// </summary>
    public static void RaiseMessage(int seat, BJ_SeatMsgType type) => s_onMessageSession.Value?.Invoke(seat, type);

    public bool IsShown => go is { ActiveSelf: true };

    public void Show(int seat, BJ_SeatMsgType type)
    {
        if (seat != index_seat)
        {
            return;
        }
        msg = type switch
        {
            BJ_SeatMsgType.NotMoney => notmoney_msg,
            BJ_SeatMsgType.OverMaxBet => maxbet_msg,
            _ => "",
        };
        // The previous routine must end before a new one starts, or its hide would cut the new
        // text short: a message raised 1 s after another would vanish after 0.5 s instead of 1.5
        // s.
        StopDisplay();
        // A type without a text here also takes down the message currently shown.
        if (msg.Length == 0)
        {
            go?.SetActive(false);
            return;
        }
        if (text_msg is not null)
        {
            text_msg.Content = msg;
        }
        _display = StartRoutine(ProcessDisplay());
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        text_msg = Node.Find("go/text_msg")?.GetComponent<Text>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        // The delegates stay in fields because OnHide must remove the same instances that were
        // added; a newly written lambda would not match.
        _onMessage ??= Show;
        _onRemove ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                StopDisplay();
                go?.SetActive(false);
            }
        };
        s_onMessageSession.Value += _onMessage;
        BJ_PlayerSeatManager.GetInstance().OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        s_onMessageSession.Value -= _onMessage;
        BJ_PlayerSeatManager.GetInstance().OnRemove -= _onRemove;
    }

    private void StopDisplay()
    {
        if (_display is { } running)
        {
            StopRoutine(running);
        }
        _display = null;
    }

    private IEnumerator ProcessDisplay()
    {
        go?.SetActive(true);
        yield return CommonCallback.WaitForSecond(showMsgTime);
        go?.SetActive(false);
        _display = null;
    }
}
