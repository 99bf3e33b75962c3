/*
 * Connects the chip manager's bet events to the animations of the base class, for one seat. The
 * events carry a seat number, and each handler ignores those that are not index_seat. OnShow
 * subscribes and OnHide unsubscribes, while value_prev carries the last bet from one OnSetBet call
 * to the next, so that only a rise is animated.
 */
namespace Cardlume.Blackjack;

/// <summary>The bet spot of a seat: its stack grows as chips fly in, and the settlement's movements take chips away.</summary>
public sealed class BJ_ViewChipsFXBet : BJ_ViewChipsFX
{
    /// <summary>The live bet last drawn.</summary>
    public long value_prev;

    private Action<int, long>? _onSetBet;
    private Action<int, long, long>? _onRemoveBet;
    private Action<int, long, long>? _onReturnBet;
    private Action<int, long, long>? _onRewardBet;
    private Action<int, C_BJPlayerSeatInfo>? _onResetBet;

    /// <summary>A larger bet flies the difference in; 0 clears the spot; a smaller bet draws nothing (the movements drew it).</summary>
    public void OnSetBet(int seat, long value)
    {
        if (seat != index_seat)
        {
            return;
        }
        if (value == 0)
        {
            SetValue(0);
        }
        else if (value > value_prev)
        {
            // With value_prev 100 and a new bet of 250, the spot shows 100 while chips worth 150
            // fly in, then 250.
            Add(value_prev, value);
        }
        // Stored after a smaller bet too, so the next rise is measured from the reduced amount:
        // after 250 falls to 100, a bet of 150 flies in 50.
        value_prev = value;
    }

    protected override void OnShow()
    {
        // The delegates are created once and kept in fields, because OnHide must remove the same
        // instances that were added here; a new lambda would not match.
        _onSetBet ??= OnSetBet;
        _onRemoveBet ??= (seat, move, stay) =>
        {
            if (seat == index_seat)
            {
                Remove(move, stay);
            }
        };
        _onReturnBet ??= (seat, move, stay) =>
        {
            if (seat == index_seat)
            {
                Return(move, stay);
            }
        };
        // The total includes the initial stake: with 100 and 250, the dealer's flight is worth 150
        // and the player receives 250.
        _onRewardBet ??= (seat, init, total) =>
        {
            if (seat == index_seat)
            {
                Reward(init, total);
            }
        };
        _onResetBet ??= OnResetBet;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnSetBet += _onSetBet;
            chips.OnRemoveBet += _onRemoveBet;
            chips.OnReturnBet += _onReturnBet;
            chips.OnRewardBet += _onRewardBet;
        }
        BJ_PlayerSeatManager.GetInstance().OnRemove += _onResetBet;
    }

    protected override void OnHide()
    {
        // The chip manager may be null here, as in OnShow, and its events are then skipped.
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnSetBet -= _onSetBet;
            chips.OnRemoveBet -= _onRemoveBet;
            chips.OnReturnBet -= _onReturnBet;
            chips.OnRewardBet -= _onRewardBet;
        }
        BJ_PlayerSeatManager.GetInstance().OnRemove -= _onResetBet;
    }

    private void OnResetBet(int seat, C_BJPlayerSeatInfo record)
    {
        if (seat == index_seat)
        {
            // Back to zero, so that the next bet on this seat counts as a rise from nothing and
            // flies in whole.
            value_prev = 0;
            Reset();
        }
    }
}
