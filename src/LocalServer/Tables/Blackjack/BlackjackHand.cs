using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// One hand of a seat, or the dealer's hand: its cards as they came out of the shoe (the cut card
/// included, where it came out), its stake (<see cref="Stake"/>, doubled on the table when
/// <see cref="DoubleDown"/> is set), its result, and whether its turn is over.
/// </summary>
public sealed class BlackjackHand
{
    public BlackjackHand(long stake) => Stake = stake;

    /// <summary>The chips bet on the hand, before any doubling.</summary>
    public long Stake { get; set; }

    public bool DoubleDown { get; set; }

    /// <summary>The chips the hand stands for: the stake, twice over when doubled.</summary>
    public long Bet => DoubleDown ? 2 * Stake : Stake;

    public List<CardType> Cards { get; } = [];

    /// <summary>The last card lies face down (a doubled hand's card until the end of the round).</summary>
    public bool LastHidden { get; set; }

    public BJGameResultType Result { get; set; }

    /// <summary>The hand's turn is over (stood, doubled, busted, surrendered, reached 21, or settled at the deal).</summary>
    public bool Finished { get; set; }

    public int LiveCount => BlackjackCards.LiveCount(Cards);

    /// <summary>Still waits for the dealer's hand to be settled.</summary>
    public bool AwaitsDealer => Result == BJGameResultType.None;

    public BlackjackScore Score(bool split) => BlackjackScore.Of(Cards, split);
}
