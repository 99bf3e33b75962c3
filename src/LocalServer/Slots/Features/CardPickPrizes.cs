namespace Cardlume.LocalServer.Slots.Features;

/// <summary>What a pair of each card value of a <see cref="CardPickBoard"/> brings: a pay in bets, a multiplier step, or both.</summary>
public sealed class CardPickPrizes
{
    private readonly CardPickPrize[] _prizes;

    public CardPickPrizes(IEnumerable<CardPickPrize> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        _prizes = [.. prizes];
        if (_prizes.Length == 0 || _prizes.Any(prize => prize.PayInBets < 0 || prize.MultiplierStep < 0 || prize.PayInBets + prize.MultiplierStep == 0))
        {
            throw new ArgumentException("Every card value needs a prize: a pay or a multiplier step, neither negative.", nameof(prizes));
        }
    }

    public int Count => _prizes.Length;

    public CardPickPrize this[int value] => _prizes[value];
}
