using System.Globalization;
using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// A channel's Blackjack rules: the bet limits, the chips of the betting row, the shoe's decks, whether
/// a hand may surrender, whether a split needs equal ranks (a hard split) or only equal values, whether
/// a player may take the two seats beside the main seat (<see cref="MultiSeatCode"/>), and whether the
/// channel is a private one (each player a room of their own).
/// </summary>
public sealed class BlackjackRules
{
    public const int SeatCount = 4;
    public const int MaxHands = 4;
    public const int MultiSeatCode = 3;
    public const int PrivateChannelType = 6;
    public const int DefaultDecks = 8;
    public const string AllInChip = "MAX";

    public BlackjackRules(ChannelDefinition channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        MinBet = Math.Max(1, channel.BetMin);
        MaxBet = Math.Max(MinBet, channel.BetMax);
        Decks = channel.Deck > 0 ? channel.Deck : DefaultDecks;
        Surrender = channel.Surrender == 1;
        HardSplit = channel.HardSplit == 1;
        MultiSeat = channel.MultiSeat == MultiSeatCode;
        IsPrivate = channel.ChannelType == PrivateChannelType;
        Chips = ParseChips(channel.BetList);
    }

    public long MinBet { get; }

    public long MaxBet { get; }

    public int Decks { get; }

    public bool Surrender { get; }

    public bool HardSplit { get; }

    public bool MultiSeat { get; }

    public bool IsPrivate { get; }

    /// <summary>The seats one player may hold: the main seat and, at a multi-seat table, its two neighbours.</summary>
    public int SeatsPerPlayer => MultiSeat ? 3 : 1;

    /// <summary>The chips by their position in the row: the numeric chips ascending, then the all-in chip when the list has one.</summary>
    public IReadOnlyList<BlackjackChip> Chips { get; }

    public static IReadOnlyList<BlackjackChip> ParseChips(string betList)
    {
        ArgumentNullException.ThrowIfNull(betList);
        var values = new List<long>();
        var allIn = false;
        foreach (var piece in betList.Split(','))
        {
            var text = piece.Trim();
            if (text == AllInChip)
            {
                allIn = true;
            }
            else if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0)
            {
                values.Add(value);
            }
        }

        values.Sort();
        var chips = new List<BlackjackChip>(values.Count + 1);
        foreach (var value in values)
        {
            chips.Add(new BlackjackChip(value, false));
        }

        if (allIn)
        {
            chips.Add(new BlackjackChip(0, true));
        }

        return chips;
    }

    /// <summary>Whether two cards make a pair that splits: equal ranks at a hard-split table, equal values elsewhere.</summary>
    public bool CanSplit(CardType first, CardType second) =>
        HardSplit
            ? BlackjackCards.Rank(first) % 13 == BlackjackCards.Rank(second) % 13
            : BlackjackCards.Value(first) == BlackjackCards.Value(second);

    /// <summary>
    /// What the chip at <paramref name="position"/> adds to a seat that holds <paramref name="seatBet"/>
    /// for a player with <paramref name="money"/>: the chip's value (all the money for the all-in chip),
    /// cut to what the table maximum still allows. Refused: an unknown chip, a chip the player cannot
    /// pay, a seat already at the maximum.
    /// </summary>
    public bool TryChip(int position, long money, long seatBet, out long amount, out GameError refusal)
    {
        amount = 0;
        if (position < 0 || position >= Chips.Count)
        {
            refusal = GameError.UnSelectableBetting;
            return false;
        }

        var chip = Chips[position];
        var value = chip.IsAllIn ? money : chip.Value;
        if (value < 1 || money < value)
        {
            refusal = GameError.NoMoney;
            return false;
        }

        if (seatBet >= MaxBet)
        {
            refusal = GameError.UnSelectableBetting;
            return false;
        }

        amount = Math.Min(value, MaxBet - seatBet);
        refusal = GameError.None;
        return true;
    }
}
