/*
 * Asks the player at one seat whether to take even money or insurance, and sends the answer. A
 * game status of SelectEvenInsur leads to Evaluate, which fills in and opens the question; any
 * other status closes it through HideAll. While it is open, seat and coin changes run Evaluate
 * again, so the text and affordability follow the latest data. OnClickOk and OnClickNo send the
 * reply for index_seat and close the question, except that an unaffordable yes only starts the
 * timed message.
 */
using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The insurance question of one seat at the insurance step: even money on a blackjack, insurance otherwise. The
/// cost shown and checked is the server's, half the round stake rounded down; an unaffordable yes shows a message
/// instead of sending.
/// </summary>
public sealed class BJ_UIInsurance : Component
{
    public const string EvenKey = "blackjack_even_money";
    public const string InsuranceKey = "blackjack_insurance";
    public const string NoMoneyKey = "blackjack_insurance_no_money";

    /// <summary>The even-money question, in the client's language.</summary>
    public static string MSG_EVEN => LocalizingManager.GetStr(EvenKey);

    /// <summary>The insurance question, in the client's language.</summary>
    public static string MSGtINSURANCE => LocalizingManager.GetStr(InsuranceKey);

    /// <summary>Why an unaffordable yes sends nothing, in the client's language.</summary>
    public static string MSG_NO_MONEY => LocalizingManager.GetStr(NoMoneyKey);
    public const float showMsgTime = 1.5f;

    /// <summary>
    /// Selects the seat record and the stake to examine, and goes out with each reply.
    /// </summary>
    public int index_seat;
    public Node? go;
    public Text? tf_msg;
    public Button? btn_yes;
    public Image? yes_image;
    public Button? btn_no;
    public Text? tf_no_money;
    public C_BJPlayerSeatInfo? data_playerSeat;
    public bool isActive;
    public bool isNotMoney;
    public bool isEvenMoney;

    /// <summary>
    /// The running no-money message, or null when none is running; it is kept so that a new click
    /// or a close can stop it.
    /// </summary>
    private Routine? _message;
    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<long>? _onCoin;
    private Action? _onYes;
    private Action? _onNo;

    public bool IsShown => go is { ActiveSelf: true };

    /// <summary>The cost of insuring a round stake, as the server charges it.</summary>
    public static long InsuranceCost(long roundStake) => BJ_ChipManager.HalfOf(roundStake);

    public void OnGameStatus(C_BJGameStatus status)
    {
        if (status.statusType != BJStatusType.SelectEvenInsur)
        {
            HideAll();
            return;
        }
        Evaluate();
    }

    /// <summary>Whether the question applies to the player's seat now, whether it is affordable, and which it is.</summary>
    public void Evaluate()
    {
        isActive = false;
        isNotMoney = false;
        data_playerSeat = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        // The question opens only for a seat of the player's own that holds a hand; the count
        // check also protects the hands[0] access below.
        if (data_playerSeat is not { } seat || !BJ_Me.Is(seat.pid) || seat.hands.Count == 0)
        {
            return;
        }
        long stake = BJ_BettingDataManager.GetInstance()?.GetPrevBetMoney(index_seat) ?? 0;
        // The comparison is strict, so a cost of 12 with exactly 12 in money is still affordable.
        // Without a betting manager the stake counts as 0.
        isNotMoney = InsuranceCost(stake) > BJ_Me.Money;
        isActive = true;
        if (yes_image is not null)
        {
            // Dimming is only visual: the button still takes clicks, and OnClickOk answers them
            // with the message.
            yes_image.Color = yes_image.Color.WithAlpha(isNotMoney ? 0.5f : 1f);
        }
        // A hand without a score status yet compares as false and gets the insurance question.
        // OnClickOk later uses this flag to choose the action it sends.
        isEvenMoney = seat.hands[0].scoreStatus?.status == BJScoreStatusType.BlackJack;
        if (tf_msg is not null)
        {
            tf_msg.Content = isEvenMoney ? MSG_EVEN : MSGtINSURANCE;
        }
        go?.SetActive(true);
    }

    public void OnClickOk()
    {
        if (isNotMoney)
        {
            // A repeated click restarts the full display time. With clicks at 0 s and 1 s the
            // message goes at 2.5 s; if the first routine kept running, it would hide it at 1.5 s.
            if (_message is { } running)
            {
                StopRoutine(running);
            }
            _message = StartRoutine(ProcessNoMoney());
            return;
        }
        BJ_NetworkManager.GetInstance().BlackjackSendAction(isEvenMoney ? BJActionType.EvenMoney : BJActionType.Insurance, index_seat, 0);
        HideAll();
    }

    public void OnClickNo()
    {
        BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.Reject, index_seat, 0);
        HideAll();
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf_msg = Node.Find("go/tf_msg")?.GetComponent<Text>();
        btn_yes = Node.Find("go/btn_yes")?.GetComponent<Button>();
        yes_image = btn_yes?.GetComponent<Image>();
        btn_no = Node.Find("go/btn_no")?.GetComponent<Button>();
        tf_no_money = Node.Find("go/tf_no_money")?.GetComponent<Text>();
        if (tf_no_money is not null)
        {
            tf_no_money.Content = MSG_NO_MONEY;
            tf_no_money.Node.SetActive(false);
        }
        // Only this child is switched off, so the handlers attached in OnShow stay in place and
        // can open the question later.
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onStatus ??= OnGameStatus;
        _onSeat ??= (_, record) =>
        {
            // Evaluate opens the question by itself, so without the IsShown test a seat update
            // could bring it up outside its step or again after the player has answered.
            if (IsShown && BJ_Me.Is(record.pid))
            {
                Evaluate();
            }
        };
        _onCoin ??= _ =>
        {
            // A coin change can turn an unaffordable yes into an affordable one or back, but it
            // must not open a closed question.
            if (IsShown)
            {
                Evaluate();
            }
        };
        _onYes ??= OnClickOk;
        _onNo ??= OnClickNo;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        BJ_PlayerSeatManager.GetInstance().OnUpdate += _onSeat;
        BJ_GameData.GetInstance().OnChangeServerCoin += _onCoin;
        btn_yes?.OnClick.AddListener(_onYes);
        btn_no?.OnClick.AddListener(_onNo);
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        BJ_PlayerSeatManager.GetInstance().OnUpdate -= _onSeat;
        BJ_GameData.GetInstance().OnChangeServerCoin -= _onCoin;
        btn_yes?.OnClick.RemoveListener(_onYes!);
        btn_no?.OnClick.RemoveListener(_onNo!);
    }

    private void HideAll()
    {
        if (_message is { } running)
        {
            StopRoutine(running);
        }
        _message = null;
        // A stopped routine never reaches its own hiding step, so the message has to be hidden
        // here.
        tf_no_money?.Node.SetActive(false);
        go?.SetActive(false);
    }

    private IEnumerator ProcessNoMoney()
    {
        tf_no_money?.Node.SetActive(true);
        yield return CommonCallback.WaitForSecond(showMsgTime);
        tf_no_money?.Node.SetActive(false);
        // Forgets the finished routine so that a later click or close does not try to stop it.
        _message = null;
    }
}
