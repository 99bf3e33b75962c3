using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The deal at a seat: each card flies in from the dealer's point; the own cards turn up, the others' backs fan out.</summary>
public sealed partial class HD_Playarea
{
    public const float TiltDegrees = 8f;
    public const float SettleTime = 0.1f;

    /// <summary>Cards of this hand still in flight.</summary>
    public int moveCount;

    private int _handSize;
    private bool _tiltBacks;
    private Action<CardObject>? _onLanded;

    /// <summary>
    /// Deals one card of a hand of <paramref name="handSize"/>: it starts at the dealer's point (world space) and
    /// flies to its place. The own cards fly larger and face down and turn up as they land; another player's hand
    /// of two fans out once both are down (<paramref name="tiltBacks"/>; a hand of three waits for its discard).
    /// </summary>
    public CardObject? DealCard(CardType code, int handSize, Vector3 from, bool tiltBacks)
    {
        if (cardsRoot is null || CardFactory.GetInstance() is not { } factory)
        {
            return null;
        }
        var data = HD_DataInfo.Get();
        var shown = code == CardType.None ? CardType.Back : code;
        var node = factory.Create(new CardData(shown, false), cardsRoot);
        var card = node.GetComponent<CardObject>()!;
        cards.Add(card);
        _handSize = handSize;
        _tiltBacks = tiltBacks;
        float scale = HandScale;
        float flying = IsMine ? scale * data.MyCardScaleUp.X : scale * 1.2f;
        node.Position = from;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = new Vector3(flying, flying, 1f);
        if (IsMine && shown != CardType.Back)
        {
            StoreMyCard(cards.Count - 1, shown);
        }
        moveCount++;
        _onLanded ??= Landed;
        node.TweenLocalMove(SlotPosition(cards.Count - 1, handSize), data.CardToHandTime)
            .SetEase(data.CardToHandMoveTweenType)
            .OnComplete(() => _onLanded(card));
        HoldemSounds.Effect(HD_CardControl.THROW_HAND_CARD);
        return card;
    }

    /// <summary>Another player's two backs turned apart, the first one way and the second the other.</summary>
    public void ShowRotate()
    {
        if (IsMine)
        {
            return;
        }
        for (int i = 0; i < cards.Count && i < 2; i++)
        {
            cards[i].Node.TweenLocalRotate(new Vector3(0f, 0f, i == 0 ? TiltDegrees : -TiltDegrees), SettleTime);
        }
    }

    private void Landed(CardObject card)
    {
        moveCount = Math.Max(0, moveCount - 1);
        if (!card.IsLive() || !cards.Contains(card))
        {
            return;
        }
        float scale = HandScale;
        card.Node.TweenScale(new Vector3(scale, scale, 1f), SettleTime);
        if (IsMine && card.GetIndex() is not CardType.Back and not CardType.None)
        {
            card.Open();
        }
        if (moveCount == 0 && cards.Count == _handSize && _tiltBacks)
        {
            ShowRotate();
        }
    }
}
