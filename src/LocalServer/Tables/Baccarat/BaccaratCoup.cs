using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The cards of one round, dealt from the shoe as at the table: player, banker, player, banker, then
/// the third cards that the tableau calls for, the player's before the banker's. Deal positions count
/// in that order: 0 and 2 the player's first two cards, 1 and 3 the banker's, 4 and 5 the third cards
/// as they were drawn. When the shoe's cut card came out during the deal, <see cref="GoldBefore"/> is
/// the deal position of the card it came out in front of.
/// </summary>
public sealed record BaccaratCoup(IReadOnlyList<Card> Player, IReadOnlyList<Card> Banker, int GoldBefore, int ShoeBefore)
{
    public int CardCount => Player.Count + Banker.Count;

    public Card? PlayerThird => Player.Count > 2 ? Player[2] : null;

    /// <summary>The deal position of a hand's card.</summary>
    public int DealPosition(BaccaratSide side, int index) => (side, index) switch
    {
        (BaccaratSide.Player, < 2) => index * 2,
        (BaccaratSide.Banker, < 2) => index * 2 + 1,
        (BaccaratSide.Player, 2) => 4,
        (BaccaratSide.Banker, 2) => Player.Count > 2 ? 5 : 4,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public static BaccaratCoup Deal(Shoe shoe)
    {
        ArgumentNullException.ThrowIfNull(shoe);
        var before = shoe.Remaining;
        var gold = -1;
        var dealt = 0;

        Card Next()
        {
            if (shoe.CutIsNext)
            {
                shoe.TakeCut();
                gold = dealt;
            }

            dealt++;
            return shoe.Draw();
        }

        var player = new List<Card>(3) { Next() };
        var banker = new List<Card>(3) { Next() };
        player.Add(Next());
        banker.Add(Next());
        var playerTotal = BaccaratPoints.Total(player);
        var bankerTotal = BaccaratPoints.Total(banker);
        if (!BaccaratPoints.IsNatural(playerTotal) && !BaccaratPoints.IsNatural(bankerTotal))
        {
            Card? third = null;
            if (BaccaratTableau.PlayerDraws(playerTotal))
            {
                third = Next();
                player.Add(third.Value);
            }

            if (BaccaratTableau.BankerDraws(bankerTotal, third))
            {
                banker.Add(Next());
            }
        }

        return new BaccaratCoup(player, banker, gold, before);
    }
}
