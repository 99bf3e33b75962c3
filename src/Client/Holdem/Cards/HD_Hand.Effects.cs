using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The hand's later moves: the discard of rule "C", the showdown's opened hand and the made cards lit.</summary>
public sealed partial class HD_Hand
{
    /// <summary>The size of another seat's opened cards: the size of the backs they turn over.</summary>
    public static readonly Vector3 ShowdownCardScale = new(
        SceneInGameHoldemLayout.BackCardWidth / Cardlume.Core.Art.CardArt.Width, SceneInGameHoldemLayout.BackCardHeight / Cardlume.Core.Art.CardArt.Height, 1f);

    /// <summary>
    /// An opened hand: on another player's seat the face cards take the backs' places and size above the seat and
    /// show their faces at once; the backs go and the pair tilts apart. Always true.
    /// </summary>
    public bool ShowDown(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        var data = HD_DataInfo.Get();
        for (int i = 0; i < MAX; i++)
        {
            if (arrCardObject[i] is not { } card)
            {
                continue;
            }
            if (isLeftUser || isRightUser)
            {
                // Where the backs lay, above the seat panel: its avatar, name and balance stay in view.
                Tweens.Kill(card.Node);
                card.Node.LocalPosition = GetCardPos(false, i, false);
                card.Node.LocalScale = ShowdownCardScale;
            }
            else
            {
                card.SelectCard(false, false);
            }
        }
        for (int i = 0; i < codes.Count && i < MAX; i++)
        {
            if (arrCardObject[i] is not { } card)
            {
                continue;
            }
            card.Node.SetActive(true);
            card.useTween = false;
            if (card.data is null)
            {
                card.InitData(new CardData(codes[i], true));
            }
            card.SetIndex(codes[i]);
            card.Front();
        }
        for (int i = 0; i < MAX; i++)
        {
            arrBackCard[i]?.SetActive(false);
        }
        ShowRotate();
        return true;
    }

    /// <summary>Rule "C", the own discard: the third card flies back to the director and goes.</summary>
    public void MyCardChoiceBack()
    {
        if (arrCardObject[2] is not { } card)
        {
            return;
        }
        card.Node.SetActive(true);
        FlyBack(card.Node);
    }

    /// <summary>
    /// Rule "C", another player's discard: the third of the hand's cards (backs, or the face cards on the bottom
    /// seat) flies back to the director and goes; the two left rest at the backs' places, tilted apart.
    /// </summary>
    public void ChoiceCardEffect(int seat)
    {
        var third = DiscardNode(seat, 2);
        if (third is not null)
        {
            FlyBack(third);
        }
        for (int i = 0; i < 2; i++)
        {
            if (DiscardNode(seat, i) is not { } node)
            {
                continue;
            }
            node.LocalPosition = GetCardPos(false, i, false);
            node.TweenLocalRotate(new Vector3(0f, 0f, i == 0 ? TiltDegrees : -TiltDegrees), TiltTime);
        }
    }

    /// <summary>
    /// The made cards lit on the first two face cards, which are dimmed first: each made code, in order, lights the
    /// first card of its code and is taken out of <paramref name="made"/>, which keeps the codes for the board.
    /// </summary>
    public void MadeCard_SelectAndDimmed(List<CardType> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        var first = arrCardObject[0];
        var second = arrCardObject[1];
        foreach (var card in (ReadOnlySpan<CardObject?>)[first, second])
        {
            if (card is not null)
            {
                card.SelectCard(false, false);
                card.Dark = true;
            }
        }
        for (int i = 0; i < made.Count; i++)
        {
            var code = made[i];
            var lit = first is not null && first.GetIndex() == code ? first
                : second is not null && second.GetIndex() == code ? second
                : null;
            if (lit is null)
            {
                continue;
            }
            lit.SelectCard(true, false);
            lit.Dark = false;
            lit.SetSelectImageType1(false);
            made.RemoveAt(i);
            i--;
        }
    }

    /// <summary>
    /// The made cards highlighted by the second look, nothing dimmed; the codes matched are taken out of
    /// <paramref name="codes"/>. An empty list clears the first two cards' selection.
    /// </summary>
    public void SelectCards(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        if (codes.Count == 0)
        {
            arrCardObject[0]?.SelectCard(false, false);
            arrCardObject[1]?.SelectCard(false, false);
            return;
        }
        foreach (var card in arrCardObject)
        {
            if (card is not { data: not null })
            {
                continue;
            }
            if (!codes.Remove(card.GetIndex()))
            {
                card.SelectCard(false, false);
                continue;
            }
            card.SelectCard(true, false);
            card.SetSelectImageType2(false);
            card.Dark = false;
        }
    }

    /// <summary>A discard's card: the back picture, or the face card on the bottom seat or where the hand has no back.</summary>
    private Node? DiscardNode(int seat, int index) =>
        seat != 0 && arrBackCard[index] is { } back ? back : arrCardObject[index]?.Node;

    private void FlyBack(Node node)
    {
        var data = HD_DataInfo.Get();
        var to = Node.Parent?.Position ?? Node.Position;
        node.TweenMove(to, data.CardToHandTime).SetEase(data.CardToHandMoveTweenType).OnComplete(() => node.SetActive(false));
    }
}
