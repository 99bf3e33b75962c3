/*
 * Shows one seat's insurance stake and its outcome by passing chip manager events to the base
 * class animations. OnSetInsurance draws the stake, and a remove or reward event settles it and
 * raises isResult, which blocks further stake updates. The flag drops again when the game status
 * reaches SelectBet or the seat is removed. OnShow and OnHide subscribe and unsubscribe the same
 * stored delegates.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The insurance spot of a seat: the stake flies in when the seat insures; one settlement a round.</summary>
public sealed class BJ_ViewChipsFXInsurance : BJ_ViewChipsFX
{
    /// <summary>The stake last drawn.</summary>
    public long value_prev;

    /// <summary>This round's insurance has been settled.</summary>
    public bool isResult;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, long>? _onSetInsurance;
    private Action<int, long, long>? _onRemoveInsurance;
    private Action<int, long, long>? _onRewardInsurance;
    private Action<int, C_BJPlayerSeatInfo>? _onResetBet;

    public void OnSetInsurance(int seat, long value)
    {
        // A repeated value is dropped so the flight does not play twice, and after a settlement
        // even a 0 is ignored, which leaves the running payout or loss animation alone.
        if (seat != index_seat || isResult || value == value_prev)
        {
            return;
        }
        if (value != 0)
        {
            // The whole stake flies onto an empty spot, whatever was drawn before: for 50, the
            // label is blank until chips worth 50 land.
            Add(0, value);
        }
        else
        {
            SetValue(0);
        }
        value_prev = value;
    }

    protected override void OnShow()
    {
        // Forgetting the last stake lets the same amount be drawn again after the spot was hidden.
        value_prev = 0;
        _onStatus ??= OnChangeGameStatus;
        _onSetInsurance ??= OnSetInsurance;
        _onRemoveInsurance ??= (seat, move, stay) =>
        {
            if (seat == index_seat)
            {
                Remove(move, stay);
                // Set only for the seat concerned, so the other seats' insurance spots still
                // accept updates.
                isResult = true;
            }
        };
        _onRewardInsurance ??= (seat, init, total) =>
        {
            if (seat == index_seat)
            {
                // As with a bet, the total contains the stake: 50 and 150 mean that 100 comes from
                // the dealer.
                Reward(init, total);
                isResult = true;
            }
        };
        _onResetBet ??= OnResetBet;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnSetInsurance += _onSetInsurance;
            chips.OnRemoveInsurance += _onRemoveInsurance;
            chips.OnRewardInsurance += _onRewardInsurance;
        }
        BJ_PlayerSeatManager.GetInstance().OnRemove += _onResetBet;
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnSetInsurance -= _onSetInsurance;
            chips.OnRemoveInsurance -= _onRemoveInsurance;
            chips.OnRewardInsurance -= _onRewardInsurance;
        }
        BJ_PlayerSeatManager.GetInstance().OnRemove -= _onResetBet;
    }

    private void OnChangeGameStatus(C_BJGameStatus status)
    {
        // Only the flag is cleared here; value_prev and the chips shown stay as they are.
        if (status.statusType == BJStatusType.SelectBet)
        {
            isResult = false;
        }
    }

    private void OnResetBet(int seat, C_BJPlayerSeatInfo record)
    {
        if (seat == index_seat)
        {
            // Clears the settlement and the remembered stake along with the chips, so the seat's
            // next insurance is accepted and drawn in full.
            isResult = false;
            value_prev = 0;
            Reset();
        }
    }
}
