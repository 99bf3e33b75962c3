using System.Globalization;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A card-pick bonus board: face-down cards, every value of 0 to <see cref="Values"/> − 1 twice and one
/// losing card (<see cref="LoseCard"/>). The player turns one card a pick; the second card of a value
/// brings that value's prize, a pay in bets or a multiplier step. The game is over on the losing card,
/// or when every pair is found (picks + 1 equal the board's size, the losing card alone left). It pays
/// its pay times its multiplier. Immutable: a pick gives the next board.
/// </summary>
public sealed class CardPickBoard
{
    public const int LoseCard = -1;

    private readonly int[] _cards;
    private readonly int[] _picks;

    private CardPickBoard(CardPickPrizes prizes, int[] cards, int[] picks, long bet, int multiplier, long pay, bool complete)
    {
        Prizes = prizes;
        _cards = cards;
        _picks = picks;
        Bet = bet;
        Multiplier = multiplier;
        Pay = pay;
        Complete = complete;
    }

    public CardPickPrizes Prizes { get; }

    public int Values => Prizes.Count;

    /// <summary>The cards by position, face down or not.</summary>
    public IReadOnlyList<int> Cards => _cards;

    /// <summary>The positions turned, in pick order.</summary>
    public IReadOnlyList<int> Picks => _picks;

    /// <summary>The total bet the pays are counted in.</summary>
    public long Bet { get; }

    public int Multiplier { get; }

    /// <summary>The pay so far, before the multiplier.</summary>
    public long Pay { get; }

    public bool Complete { get; }

    /// <summary>What the finished game pays.</summary>
    public long Total => checked(Pay * Multiplier);

    /// <summary>A shuffled board for a game that starts at <paramref name="multiplier"/> and <paramref name="pay"/>.</summary>
    public static CardPickBoard Deal(CardPickPrizes prizes, long bet, int multiplier, long pay, ISlotRandom random)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentOutOfRangeException.ThrowIfLessThan(multiplier, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(pay);
        var cards = new int[prizes.Count * 2 + 1];
        for (var value = 0; value < prizes.Count; value++)
        {
            cards[value * 2] = cards[value * 2 + 1] = value;
        }

        cards[^1] = LoseCard;
        for (var i = cards.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }

        return new CardPickBoard(prizes, cards, [], bet, multiplier, pay, complete: false);
    }

    /// <summary>A board as kept between picks; null when the kept cards, picks or values do not form one.</summary>
    public static CardPickBoard? Restore(CardPickPrizes prizes, int[] cards, int[] picks, long bet, int multiplier, long pay)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        if (cards is null || picks is null || cards.Length != prizes.Count * 2 + 1 || multiplier < 1 || pay < 0
            || cards.Count(card => card == LoseCard) != 1
            || Enumerable.Range(0, prizes.Count).Any(value => cards.Count(card => card == value) != 2)
            || picks.Any(position => position < 0 || position >= cards.Length) || picks.Distinct().Count() != picks.Length)
        {
            return null;
        }

        var complete = picks.Length > 0 && (cards[picks[^1]] == LoseCard || picks.Length + 1 == cards.Length);
        return new CardPickBoard(prizes, cards, picks, bet, multiplier, pay, complete);
    }

    /// <summary>Whether <paramref name="position"/> may be picked now: on the board, face down, the game not over.</summary>
    public bool CanPick(int position) => !Complete && position >= 0 && position < _cards.Length && Array.IndexOf(_picks, position) < 0;

    /// <summary>The board after turning <paramref name="position"/>; refuses a pick <see cref="CanPick"/> refuses.</summary>
    public CardPickBoard Pick(int position)
    {
        if (!CanPick(position))
        {
            throw new InvalidOperationException($"Position {position} cannot be picked.");
        }

        var picks = new int[_picks.Length + 1];
        _picks.CopyTo(picks, 0);
        picks[^1] = position;
        var card = _cards[position];
        var multiplier = Multiplier;
        var pay = Pay;
        if (card != LoseCard && _picks.Any(picked => _cards[picked] == card))
        {
            var prize = Prizes[card];
            pay = checked(pay + prize.PayInBets * Bet);
            multiplier = checked(multiplier + prize.MultiplierStep);
        }

        var complete = card == LoseCard || picks.Length + 1 == _cards.Length;
        return new CardPickBoard(Prizes, _cards, picks, Bet, multiplier, pay, complete);
    }

    /// <summary>
    /// The turned cards in pick order as sent under "hood"/"list": "value:position|multi:M|pay:P", the
    /// multiplier and pay those after that pick (the client reads the last entry's).
    /// </summary>
    public string[] HoodList()
    {
        var list = new string[_picks.Length];
        var multiplier = Multiplier;
        var pay = Pay;
        for (var i = _picks.Length - 1; i >= 0; i--)
        {
            var position = _picks[i];
            list[i] = string.Create(CultureInfo.InvariantCulture, $"{_cards[position]}:{position}|multi:{multiplier}|pay:{pay}");
            var card = _cards[position];
            if (card != LoseCard && _picks.Take(i).Any(picked => _cards[picked] == card))
            {
                multiplier -= Prizes[card].MultiplierStep;
                pay -= Prizes[card].PayInBets * Bet;
            }
        }

        return list;
    }

    /// <summary>The picked positions as sent under "hood"/"user": comma-separated, in pick order.</summary>
    public string HoodUser() => string.Join(',', _picks.Select(position => position.ToString(CultureInfo.InvariantCulture)));
}
