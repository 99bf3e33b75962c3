using System.Numerics;

namespace Cardlume.Blackjack;

public sealed partial class BJ_Hand
{
    /// <summary>The dealer's peek: the second card rises, waits and comes back.</summary>
    public void BlackjackCheck()
    {
        if (list_card.Count < 2)
        {
            return;
        }
        var card = list_card[1].Node;
        float y = card.LocalPosition.Y;
        float t = BJ_TimeData.GetTime(BJ_TimeData.blackjackCheckTime);
        Tweens.Sequence()
            .Append(card.TweenLocalMoveY(y + PeekLift, t).SetEase(Ease.OutQuad))
            .AppendInterval(BJ_TimeData.GetTime(BJ_TimeData.blackjackCheckDelayTime))
            .Append(card.TweenLocalMoveY(y, t).SetEase(Ease.OutQuad));
    }

    /// <summary>
    /// The round's cards go to the discard pile: each turns face down and flies to the top of the pile, where it
    /// goes back to the pool and the pile grows; the row is empty at once; the callback runs when all have landed.
    /// </summary>
    public void Discard(Action? callback)
    {
        FindParts();
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardDiscardTime);
        var pile = BJ_ShoeDiscard.GetDiscardPosition();
        var cards = list_card.ToArray();
        list_card.Clear();
        foreach (var card in cards)
        {
            card.Close();
            var node = card.Node;
            var holder = cardParent;
            StartRoutine(CommonCallback.SetTimeout(() => FlyToPile(card, node, holder, pile, t), BJ_TimeData.GetTime(DiscardTurnDelay)));
        }
        OnDeleteCard?.Invoke([]);
        if (callback is not null)
        {
            StartRoutine(CommonCallback.SetTimeout(callback, t + DiscardTurnDelay));
        }
    }

    private void FlyToPile(BJ_Card card, Node node, Node? holder, Vector3 pile, float t)
    {
        // A card that the teardown has already taken back is left where the pool put it.
        if (!node.IsLive() || !ReferenceEquals(node.Parent, holder))
        {
            return;
        }
        card.Back();
        Tweens.Kill(node);
        node.SetParent(root, true);
        node.TweenLocalRotate(new Vector3(0f, 0f, ROT_DISCARD), 0.66f * t).SetEase(Ease.OutExpo);
        node.TweenScale(SCALE_DISCARD, 0.66f * t).SetEase(Ease.OutExpo);
        node.TweenLocalMoveY(pile.Y, t).SetEase(Ease.OutExpo);
        node.TweenLocalMoveX(pile.X, t).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            BJ_CardFactory.RemoveObject(node);
            BJ_GameData.GetInstance().UpdateDiscardShoe(false);
        });
    }
}
