using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The chips of one player in one hand: what is left, what is in this round and in the hand, and how
/// the player stands. Under a hand limit only part of the player's coins is in play; the rest is held
/// back (<see cref="Reserve"/>), so a player at the limit can bet no more without being all in.
/// </summary>
public sealed class BettingSeat
{
    /// <summary>Chips not yet put in.</summary>
    public long Stack { get; internal set; }

    /// <summary>Coins beyond the hand limit: not in play this hand.</summary>
    public long Reserve { get; private set; }

    /// <summary>Everything the player has left: the stack and the coins held back.</summary>
    public long Left => Stack + Reserve;

    /// <summary>Chips put in during the current betting round.</summary>
    public long RoundBet { get; internal set; }

    /// <summary>Chips put in during the hand, antes and blinds included.</summary>
    public long TotalBet { get; internal set; }

    /// <summary>Dealt into the current hand.</summary>
    public bool InHand { get; internal set; }

    public bool Folded { get; internal set; }

    /// <summary>The last action of the hand (<see cref="BettingType.Die"/> once folded).</summary>
    public BettingType Last { get; internal set; }

    /// <summary>The last raise was cut to the player's chips.</summary>
    public bool Limited { get; internal set; }

    internal int Raises { get; set; }

    internal bool Acted { get; set; }

    /// <summary>In the hand and not folded.</summary>
    public bool Live => InHand && !Folded;

    /// <summary>Live with nothing more to bet: every chip in, or the hand limit reached.</summary>
    public bool AllIn => Live && Stack == 0;

    /// <summary>Live with chips left to bet.</summary>
    public bool CanAct => Live && Stack > 0;

    /// <summary>Takes a player into a new hand with <paramref name="stack"/> chips, of which at most <paramref name="limit"/> play (0: all).</summary>
    public void Deal(long stack, long limit = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stack);
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        Stack = limit > 0 ? Math.Min(stack, limit) : stack;
        Reserve = stack - Stack;
        RoundBet = 0;
        TotalBet = 0;
        InHand = true;
        Folded = false;
        Last = BettingType.None;
        Limited = false;
        Raises = 0;
        Acted = false;
    }

    /// <summary>Leaves the player out of the hand (not dealt in).</summary>
    public void SitOut(long stack)
    {
        Deal(stack);
        InHand = false;
    }

    internal long Put(long amount)
    {
        var paid = Math.Min(amount, Stack);
        Stack -= paid;
        RoundBet += paid;
        TotalBet += paid;
        return paid;
    }
}
