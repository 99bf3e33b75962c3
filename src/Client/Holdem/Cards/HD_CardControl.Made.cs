using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The winner's made cards lit on the hand and on the board, the other cards there dimmed.</summary>
public sealed partial class HD_CardControl
{
    /// <summary>The player's made hand, as the seating knows it, lit on the player's hand and on the board.</summary>
    public void MadeCard_SelectAndDimmed(string? playerId)
    {
        var seats = PlayerInfoManager.GetInstance();
        int seat = seats.GetIdToIndex(playerId);
        if (seat < 0 || seats.GetInfo(seat) is not { } player)
        {
            return;
        }
        SelectAndDimmedCards(seat, [.. player.HandCards]);
    }

    /// <summary>
    /// The made cards of a seat lit: its first two hole cards first, each code used once; the codes left over
    /// are looked for on the board. Every other card there is dimmed.
    /// </summary>
    public void SelectAndDimmedCards(int seat, List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        var made = new List<CardType>(codes);
        if (seat is >= 0 and < MAX)
        {
            arrHand[seat].MadeCard_SelectAndDimmed(made);
        }
        communityCards.MadeCard_SelectAndDimmed(made);
    }

    /// <summary>The made cards of a seat highlighted by the second look, nothing dimmed.</summary>
    public void MadeCardSelect(int seat, List<CardType> codes) => SelectCards(seat, codes);

    /// <summary>
    /// Highlights without dimming: each hole card is matched against the codes still unused (an empty list clears
    /// the first two cards' selection); the codes left over are looked for on the board.
    /// </summary>
    public void SelectCards(int seat, List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        var remaining = new List<CardType>(codes);
        if (seat is >= 0 and < MAX)
        {
            arrHand[seat].SelectCards(remaining);
        }
        communityCards.SelectCards(remaining);
    }
}
