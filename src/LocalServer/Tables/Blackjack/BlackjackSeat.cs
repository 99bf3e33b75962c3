namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// One of the four seats (0 to 3): who holds it and whether it is that player's main seat, its hands
/// (one once a bet is placed, up to four after splits), its insurance, and the round's flags the
/// client shows (the bet confirmed, the insurance question answered).
/// </summary>
public sealed class BlackjackSeat(int index)
{
    public int Index { get; } = index;

    public BlackjackPlayer? Player { get; set; }

    public bool IsMain { get; set; }

    public List<BlackjackHand> Hands { get; } = [];

    public bool Insurance => InsuranceStake > 0;

    public long InsuranceStake { get; set; }

    /// <summary>
    /// The insurance was won or lost and its chips have moved; the clients are told no insurance lies
    /// on the seat from the message after the one that settled it.
    /// </summary>
    public bool InsuranceSettled { get; set; }

    /// <summary>The insurance as the clients are told it: staked and not yet moved off the table.</summary>
    public bool InsuranceShown => Insurance && !InsuranceSettled;

    /// <summary>The seat's bet is confirmed (or passed) for this round.</summary>
    public bool IsSelectBet { get; set; }

    /// <summary>The insurance or even-money question has been answered.</summary>
    public bool IsSelectEvenInsur { get; set; }

    /// <summary>The seat's bet when the last round was dealt (what a rebet places again).</summary>
    public long PreviousBet { get; set; }

    public bool IsEmpty => Player is null;

    /// <summary>The bet placed during betting: the stake of the seat's one hand, 0 without one.</summary>
    public long Bet => Hands.Count == 0 ? 0 : Hands[0].Stake;

    /// <summary>The seat takes part in the round being played.</summary>
    public bool InPlay => Hands.Count > 0 && Hands[0].Cards.Count > 0;

    public bool IsSplit => Hands.Count > 1;

    /// <summary>Empties the seat's round: no hands, no insurance, nothing confirmed.</summary>
    public void ClearRound()
    {
        Hands.Clear();
        InsuranceStake = 0;
        InsuranceSettled = false;
        IsSelectBet = false;
        IsSelectEvenInsur = false;
    }

    public void Vacate()
    {
        ClearRound();
        Player = null;
        IsMain = false;
        PreviousBet = 0;
    }
}
