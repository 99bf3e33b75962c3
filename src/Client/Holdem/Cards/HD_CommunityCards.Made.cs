using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The board's part of a made hand: its cards among the made codes lit, the others dimmed.</summary>
public sealed partial class HD_CommunityCards
{
    /// <summary>
    /// Lights the board cards among <paramref name="made"/> (each code used once) and dims the rest, up to the first
    /// empty place; the turn's and river's showdown effects end.
    /// </summary>
    public void MadeCard_SelectAndDimmed(List<CardType> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        HideShowDownFx();
        for (int i = 0; i < MAX && IsPlaced(i); i++)
        {
            var card = lstCardObj[i]!;
            if (card.data is null)
            {
                break;
            }
            if (made.Remove(card.GetIndex()))
            {
                card.Dark = false;
                card.SelectCard(true, false);
                card.SetSelectImageType1(true);
            }
            else
            {
                card.SelectCard(false, false);
                card.Dark = true;
            }
        }
    }

    /// <summary>Highlights the board cards among <paramref name="codes"/> by the second look; the others lose their selection.</summary>
    public void SelectCards(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        for (int i = 0; i < MAX; i++)
        {
            if (!IsPlaced(i))
            {
                continue;
            }
            var card = lstCardObj[i]!;
            bool lit = codes.Contains(card.GetIndex());
            card.SelectCard(lit, false);
            if (lit)
            {
                card.SetSelectImageType2(true);
            }
        }
    }
}
