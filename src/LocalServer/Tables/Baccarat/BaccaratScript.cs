using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The dealing messages of a round, from the cards face down to the comparison: the first card of
/// each hand (<see cref="BaccaratGameStep.DRAW_CARDS_1ST"/>), the second (<c>DRAW_CARDS_2ND</c>), both
/// first cards turned (<c>OPEN_CARDS_1ST</c>), the player's second (<c>OPEN_PLAYER_2ND</c>), the
/// banker's second (<c>OPEN_BANKER_2ND</c>), each third card drawn (<c>OPEN_PLAYER_3RD</c>,
/// <c>OPEN_BANKER_3RD</c>, only when drawn) and the comparison (<c>COMPARING</c>). A card is sent
/// face down (700) until its step turns it over, so no client learns it early. When the gold card
/// comes out, the step that deals it goes out twice: first with the gold card (800) in the place of
/// the card it came out before, then with that card.
/// </summary>
public static class BaccaratScript
{
    private const CardType Closed = CardType.Back;

    public static IReadOnlyList<BaccaratBeat> Beats(BaccaratCoup coup, BaccaratPacing pacing)
    {
        ArgumentNullException.ThrowIfNull(coup);
        ArgumentNullException.ThrowIfNull(pacing);
        var beats = new List<BaccaratBeat>(12);
        var goldOut = false;
        var p = Codes(coup.Player);
        var b = Codes(coup.Banker);

        void Add(BaccaratGameStep step, CardType[] player, CardType[] banker, int dealt, int durationMs)
        {
            var next = !goldOut && coup.GoldBefore == dealt ? CardType.Cut : Closed;
            beats.Add(new BaccaratBeat(step, player, banker, coup.ShoeBefore - dealt, next, durationMs));
        }

        // The gold card's own message, when it came out in front of the card at this deal position.
        void Gold(int position, BaccaratGameStep step, CardType[] player, CardType[] banker)
        {
            if (coup.GoldBefore == position)
            {
                goldOut = true;
                Add(step, player, banker, position, pacing.GoldMs);
            }
        }

        Gold(0, BaccaratGameStep.DRAW_CARDS_1ST, [CardType.Cut], []);
        Gold(1, BaccaratGameStep.DRAW_CARDS_1ST, [Closed], [CardType.Cut]);
        Add(BaccaratGameStep.DRAW_CARDS_1ST, [Closed], [Closed], 2, pacing.DealMs);
        Gold(2, BaccaratGameStep.DRAW_CARDS_2ND, [Closed, CardType.Cut], [Closed]);
        Gold(3, BaccaratGameStep.DRAW_CARDS_2ND, [Closed, Closed], [Closed, CardType.Cut]);
        Add(BaccaratGameStep.DRAW_CARDS_2ND, [Closed, Closed], [Closed, Closed], 4, pacing.DealMs);
        Add(BaccaratGameStep.OPEN_CARDS_1ST, [p[0], Closed], [b[0], Closed], 4, pacing.FlipMs);
        Add(BaccaratGameStep.OPEN_PLAYER_2ND, [p[0], p[1]], [b[0], Closed], 4, pacing.RevealMs);
        Add(BaccaratGameStep.OPEN_BANKER_2ND, [p[0], p[1]], [b[0], b[1]], 4, pacing.RevealMs);
        if (p.Length > 2)
        {
            Gold(4, BaccaratGameStep.OPEN_PLAYER_3RD, [p[0], p[1], CardType.Cut], [b[0], b[1]]);
            Add(BaccaratGameStep.OPEN_PLAYER_3RD, p, [b[0], b[1]], 5, pacing.DrawMs);
        }

        if (b.Length > 2)
        {
            var position = coup.DealPosition(BaccaratSide.Banker, 2);
            Gold(position, BaccaratGameStep.OPEN_BANKER_3RD, p, [b[0], b[1], CardType.Cut]);
            Add(BaccaratGameStep.OPEN_BANKER_3RD, p, b, position + 1, pacing.DrawMs);
        }

        Add(BaccaratGameStep.COMPARING, p, b, coup.CardCount, pacing.ComparingMs);
        return beats;
    }

    public static CardType[] Codes(IReadOnlyList<Card> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var codes = new CardType[hand.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            codes[i] = hand[i].Code;
        }

        return codes;
    }
}
