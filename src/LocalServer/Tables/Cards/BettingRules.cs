using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The money rules of one table: the seed (ante and the smallest opening bet), which actions the
/// channel allows (its "BETLIST" of betting-type numbers), the pot limit (a raise never exceeds the
/// pot after the call, or half of it in a half-limit room), the smallest raise, the most one player
/// may put into one hand, how often one player may raise in one round, and the rake with the share of
/// it returned to players as rake-back.
/// </summary>
public sealed class BettingRules
{
    private readonly bool[] _allowed = new bool[(int)BettingType.AllIn + 1];

    public BettingRules(long seed, IEnumerable<BettingType> allowed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seed, 1);
        ArgumentNullException.ThrowIfNull(allowed);
        Seed = seed;
        foreach (var type in allowed)
        {
            if ((int)type < _allowed.Length)
            {
                _allowed[(int)type] = true;
            }
        }
    }

    private readonly long _minRaise;

    public long Seed { get; }

    /// <summary>The smallest raise (and the smallest free bet above the call): the seed unless set (Hold'em's big blind).</summary>
    public long MinRaise
    {
        get => _minRaise > 0 ? _minRaise : Seed;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _minRaise = value;
        }
    }

    /// <summary>The most one player may put into one hand, antes and blinds included; 0 for no limit (Hold'em's "HOLDEM_MAX").</summary>
    public long HandLimit { get; init; }

    /// <summary>The largest raise: <see cref="BettingType.Full"/> (the pot) or <see cref="BettingType.Half"/> (half the pot).</summary>
    public BettingType PotLimit { get; init; } = BettingType.Full;

    public int MaxRaisesPerRound { get; init; } = 2;

    /// <summary>Rake in thousandths of every contested pot.</summary>
    public int RakePermille { get; init; } = 30;

    /// <summary>Thousandths of a player's part of the rake that return to that player's rake-back balance.</summary>
    public int RakebackPermille { get; init; } = 200;

    /// <summary>The actions of a channel's list: the numbers that parse, in any order; others are skipped.</summary>
    public static IEnumerable<BettingType> ParseList(string? betList)
    {
        foreach (var piece in (betList ?? string.Empty).Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined((BettingType)number))
            {
                yield return (BettingType)number;
            }
        }
    }

    public bool Allows(BettingType type) => (int)type < _allowed.Length && _allowed[(int)type];
}
