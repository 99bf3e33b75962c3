using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The betting of one hand, round by round, over the table's seats (a null entry is an empty seat).
/// A round starts at a given seat and passes to the next seat that still has to act: one that can bet
/// and either has not acted since the last raise or has less in than the bet. It ends when nobody has
/// to act, or when at most one player is left in the hand. A raise (anything that lifts the bet) makes
/// everybody else act again; one player may raise <see cref="BettingRules.MaxRaisesPerRound"/> times
/// per round. The offers of a turn (<see cref="GetOffers"/>) follow the channel's rules:
/// <list type="bullet">
/// <item><c>Die</c> always (a fold is also accepted when the channel does not list it: it is the time-out answer);</item>
/// <item><c>Check</c> with nothing to call, else <c>Call</c> of what is missing (cut to the player's chips);</item>
/// <item>raises, only with chips beyond the call and someone left to answer: <c>Seed</c> (the seed, as the
/// round's opening bet), <c>Double</c> (the call plus the bet again), <c>Quarter</c>, <c>Half</c> and
/// <c>Full</c> (the call plus a quarter, half or all of the pot after the call), <c>Max</c> (the room's pot
/// limit), all cut to the pot limit; <c>AllIn</c> (every chip) and <c>HoldemFree</c> (a raise of any size
/// from the smallest raise up to every chip) are not pot-limited;</item>
/// <item>any amount beyond the player's chips is cut to them, and a raise that is no more than the call is dropped.</item>
/// </list>
/// The smallest raise is the rules' <see cref="BettingRules.MinRaise"/> or the largest raise of the round
/// so far. Blinds (<see cref="PostBlind"/>) go into the round that has just begun: the others must call
/// them, and a blind who is only called may still raise.
/// </summary>
public sealed class BetRound
{
    private static readonly BettingType[] RaiseTypes =
    [
        BettingType.Seed, BettingType.Double, BettingType.Quarter, BettingType.Half, BettingType.Full,
        BettingType.Max, BettingType.AllIn, BettingType.HoldemFree,
    ];

    private readonly BettingRules _rules;
    private readonly BettingSeat?[] _seats;
    private readonly List<BettingOffer> _scratch = [];
    private int _raises;
    private long _lastRaise;
    private int _opener;

    public BetRound(BettingRules rules, BettingSeat?[] seats)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(seats);
        _rules = rules;
        _seats = seats;
        ToAct = -1;
    }

    public BettingRules Rules => _rules;

    /// <summary>The seat whose turn it is, or -1 when the round is over.</summary>
    public int ToAct { get; private set; }

    /// <summary>The highest amount any player has in this round.</summary>
    public long CurrentBet
    {
        get
        {
            long bet = 0;
            foreach (var seat in _seats)
            {
                if (seat is { InHand: true })
                {
                    bet = Math.Max(bet, seat.RoundBet);
                }
            }

            return bet;
        }
    }

    /// <summary>Every chip put in during the hand.</summary>
    public long Pot
    {
        get
        {
            long pot = 0;
            foreach (var seat in _seats)
            {
                pot += seat?.TotalBet ?? 0;
            }

            return pot;
        }
    }

    /// <summary>How far the round has gone: 0 before any raise, 1 after one, 2 (final) after more.</summary>
    public int Lap => Math.Min(_raises, 2);

    public int LiveCount
    {
        get
        {
            var live = 0;
            foreach (var seat in _seats)
            {
                live += seat is { Live: true } ? 1 : 0;
            }

            return live;
        }
    }

    /// <summary>More than one player can still bet: later rounds will have betting.</summary>
    public bool HasBettingAhead
    {
        get
        {
            var able = 0;
            foreach (var seat in _seats)
            {
                able += seat is { CanAct: true } ? 1 : 0;
            }

            return able > 1 && LiveCount > 1;
        }
    }

    public bool IsOver => ToAct < 0;

    /// <summary>An ante or blind: chips in before the round's first turn (cut to the player's chips).</summary>
    public long PostForced(int seat, long amount, BettingType type = BettingType.None)
    {
        var player = _seats[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");
        var paid = player.Put(amount);
        if (type != BettingType.None)
        {
            player.Last = type;
        }

        return paid;
    }

    /// <summary>Begins a round: nothing is in yet this round, and the turn goes to <paramref name="firstSeat"/> or the next seat that has to act.</summary>
    public void StartRound(int firstSeat)
    {
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            seat.RoundBet = 0;
            seat.Raises = 0;
            seat.Acted = false;
        }

        _raises = 0;
        _lastRaise = _rules.MinRaise;
        _opener = firstSeat;
        ToAct = NextToAct(firstSeat - 1);
    }

    /// <summary>
    /// A blind of the round that has just begun (before its first action): chips in as the seat's bet of
    /// this round, cut to its chips; the turn is found again from the round's first seat. Gives what was paid.
    /// </summary>
    public long PostBlind(int seat, long amount, BettingType type)
    {
        var player = _seats[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");
        var paid = player.Put(amount);
        player.Last = type;
        ToAct = NextToAct(_opener - 1);
        return paid;
    }

    /// <summary>The offers of the seat whose turn it is, in a fixed order; empty when the round is over.</summary>
    public IReadOnlyList<BettingOffer> GetOffers()
    {
        var offers = new List<BettingOffer>(10);
        CollectOffers(offers);
        return offers;
    }

    /// <summary>
    /// Takes the action of <paramref name="seat"/>: refused (false, nothing changed) when it is not that
    /// seat's turn or the action is not on offer. <paramref name="freeAmount"/> is the size of a
    /// <see cref="BettingType.HoldemFree"/> raise and is ignored otherwise.
    /// </summary>
    public bool TryApply(int seat, BettingType type, out BetOutcome outcome, long freeAmount = 0)
    {
        outcome = default;
        if (seat != ToAct || ToAct < 0)
        {
            return false;
        }

        var player = _seats[seat]!;
        long amount;
        var limited = false;
        if (type == BettingType.Die)
        {
            amount = 0;
        }
        else
        {
            _scratch.Clear();
            CollectOffers(_scratch);
            var offer = IndexOf(_scratch, type);
            if (offer < 0)
            {
                return false;
            }

            amount = _scratch[offer].Amount;
            if (type == BettingType.HoldemFree)
            {
                if (freeAmount < amount || freeAmount > player.Stack)
                {
                    return false;
                }

                amount = freeAmount;
            }

            limited = IsRaise(type) && RaiseWanted(player, type) > player.Stack;
        }

        var before = CurrentBet;
        player.Put(amount);
        player.Acted = true;
        player.Last = type;
        player.Limited = limited;
        if (type == BettingType.Die)
        {
            player.Folded = true;
        }

        var raised = player.RoundBet > before;
        if (raised)
        {
            _lastRaise = Math.Max(_lastRaise, player.RoundBet - before);
            _raises++;
            player.Raises++;
            foreach (var other in _seats)
            {
                if (other is not null && other != player)
                {
                    other.Acted = false;
                }
            }
        }

        outcome = new BetOutcome(seat, type, amount, raised, player.AllIn, limited);
        ToAct = NextToAct(seat);
        return true;
    }

    private static int IndexOf(List<BettingOffer> offers, BettingType type)
    {
        for (var i = 0; i < offers.Count; i++)
        {
            if (offers[i].Type == type)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsRaise(BettingType type) => type is not (BettingType.Die or BettingType.Check or BettingType.Call);

    private void CollectOffers(List<BettingOffer> offers)
    {
        if (ToAct < 0)
        {
            return;
        }

        var player = _seats[ToAct]!;
        var need = CurrentBet - player.RoundBet;
        Offer(offers, BettingType.Die, 0);
        if (need == 0)
        {
            Offer(offers, BettingType.Check, 0);
        }
        else
        {
            Offer(offers, BettingType.Call, Math.Min(need, player.Stack));
        }

        if (player.Stack <= need || player.Raises >= _rules.MaxRaisesPerRound || !OthersCanAct(player))
        {
            return;
        }

        foreach (var type in RaiseTypes)
        {
            var wanted = RaiseWanted(player, type);
            if (wanted > 0)
            {
                var amount = Math.Min(wanted, player.Stack);
                if (amount > need)
                {
                    Offer(offers, type, amount);
                }
            }
        }
    }

    /// <summary>The amount a raise of this type asks for before it is cut to the player's chips; 0 when it does not apply now.</summary>
    private long RaiseWanted(BettingSeat player, BettingType type)
    {
        var current = CurrentBet;
        var need = current - player.RoundBet;
        var afterCall = Pot + need;
        var half = need + afterCall / 2;
        var full = need + afterCall;
        var limit = _rules.PotLimit == BettingType.Half ? half : full;
        long wanted = type switch
        {
            BettingType.Seed when current == 0 => _rules.Seed,
            BettingType.Double when current > 0 => need + current,
            BettingType.Quarter => need + afterCall / 4,
            BettingType.Half => half,
            BettingType.Full when _rules.PotLimit == BettingType.Full => full,
            BettingType.Max => limit,
            BettingType.AllIn => player.Stack,
            BettingType.HoldemFree => need + _lastRaise,
            _ => 0,
        };
        return type is BettingType.AllIn or BettingType.HoldemFree ? wanted : Math.Min(wanted, limit);
    }

    private void Offer(List<BettingOffer> offers, BettingType type, long amount)
    {
        if (_rules.Allows(type))
        {
            offers.Add(new BettingOffer(type, amount));
        }
    }

    private bool OthersCanAct(BettingSeat player)
    {
        foreach (var seat in _seats)
        {
            if (seat is not null && seat != player && seat.CanAct)
            {
                return true;
            }
        }

        return false;
    }

    private bool NeedsToAct(BettingSeat seat) =>
        seat.CanAct && (seat.RoundBet < CurrentBet || (!seat.Acted && OthersCanAct(seat)));

    private int NextToAct(int after)
    {
        if (LiveCount <= 1)
        {
            return -1;
        }

        var count = _seats.Length;
        for (var step = 1; step <= count; step++)
        {
            var seat = ((after + step) % count + count) % count;
            if (_seats[seat] is { } player && NeedsToAct(player))
            {
                return seat;
            }
        }

        return -1;
    }
}
