/*
 * Shows the round's result as a plus or a minus label at the signed-in player's main seat. The
 * chip manager raises OnShowResultMoney, and OnResultMoney checks the seat, reads the player's
 * record and switches on the node for the sign. The label stays until the status becomes SelectBet
 * or the signed-in player's record is removed.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The round's result money of the signed-in player's main seat, from the end of the settlement to the next betting.</summary>
public sealed class BJ_ViewResult : Component
{
    public int index_seat;
    public Node? plus;
    public Node? minus;
    public Text? tf_plus;
    public Text? tf_minus;
    public long diff;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<string, C_BJPlayerInfo>? _onRemove;
    private Action? _onResult;

    public bool IsPlusShown => plus is { ActiveSelf: true };

    public bool IsMinusShown => minus is { ActiveSelf: true };

    public void OnResultMoney()
    {
        var seat = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        // Any failed condition leaves both nodes as they are, so a seat without a bet shows no new
        // result.
        if (seat is not { isMainSeat: true } || !BJ_Me.Is(seat.pid) || seat.GetTotalBetMoney() <= 0
            || BJ_PlayerDataManager.GetInstance().GetPlayerData(seat.pid) is not { } player)
        {
            return;
        }
        diff = player.gameResultMoney;
        // Zero is not negative, so an even round takes the plus branch and gets a "+" in front.
        if (diff < 0)
        {
            plus?.SetActive(false);
            minus?.SetActive(true);
            if (tf_minus is not null)
            {
                // The negative value is passed on as it is and no sign is added, unlike in the
                // plus branch.
                tf_minus.Content = StringUtil.ParseMoney(diff);
            }
            return;
        }
        plus?.SetActive(true);
        minus?.SetActive(false);
        if (tf_plus is not null)
        {
            tf_plus.Content = "+" + StringUtil.ParseMoney(diff);
        }
    }

    protected override void OnWake()
    {
        plus = Node.Find("plus");
        minus = Node.Find("minus");
        tf_plus = Node.Find("plus/tf")?.GetComponent<Text>();
        tf_minus = Node.Find("minus/tf")?.GetComponent<Text>();
        Hide();
    }

    protected override void OnShow()
    {
        _onStatus ??= OnChangeGameStatus;
        _onRemove ??= OnRemovePlayerData;
        _onResult ??= OnResultMoney;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        BJ_PlayerDataManager.GetInstance().OnRemove += _onRemove;
        // Without a chip manager at this moment the result is not shown until a later OnShow finds
        // one.
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnShowResultMoney += _onResult;
        }
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        BJ_PlayerDataManager.GetInstance().OnRemove -= _onRemove;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnShowResultMoney -= _onResult;
        }
    }

    private void Hide()
    {
        plus?.SetActive(false);
        minus?.SetActive(false);
    }

    private void OnChangeGameStatus(C_BJGameStatus status)
    {
        // Other statuses leave the label standing, so the result remains readable until betting
        // opens.
        if (status.statusType == BJStatusType.SelectBet)
        {
            Hide();
        }
    }

    private void OnRemovePlayerData(string pid, C_BJPlayerInfo record)
    {
        // Other players leaving the table must not clear the signed-in player's result.
        if (BJ_Me.Is(pid))
        {
            Hide();
        }
    }
}
