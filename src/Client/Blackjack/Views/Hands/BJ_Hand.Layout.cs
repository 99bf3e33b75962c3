using System.Numerics;

namespace Cardlume.Blackjack;

public sealed partial class BJ_Hand
{
    /// <summary>The hand's turn: spread out, grown (the signed-in player's) or lifted (another's), drawn over the others.</summary>
    public void Select()
    {
        if (handType == HandType.DEALER)
        {
            return;
        }
        FindParts();
        isSelect = true;
        handMode = handMode_select;
        AlignMove(null);
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime);
        if (handType == HandType.MINE)
        {
            cardParent!.TweenScale(MINE_SELECT_SCALE, t);
        }
        else
        {
            cardParent!.TweenLocalMove(new Vector3(0f, NONE_SELECT_LIFT, 0f), t);
        }
        Node.SetAsLastSibling();
        OnSelect?.Invoke();
    }

    public void Unselect()
    {
        if (handType == HandType.DEALER)
        {
            return;
        }
        FindParts();
        isSelect = false;
        handMode = handMode_unselect;
        AlignMove(null);
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime);
        if (handType == HandType.MINE)
        {
            cardParent!.TweenScale(1f, t);
        }
        else
        {
            cardParent!.TweenLocalMove(Vector3.Zero, t);
        }
        OnUnselect?.Invoke();
    }

    /// <summary>The first hand of a seat: packed to the left while the seat has several hands, centred and spread otherwise.</summary>
    public void InitFirstHandMode(int count)
    {
        handMode_select = HandMode.SEVEN_HAND;
        HandAlign align;
        if (count > 1)
        {
            handMode_unselect = HandMode.TWO_HAND;
            align = HandAlign.LEFT;
        }
        else
        {
            handMode_unselect = HandMode.SEVEN_HAND;
            align = HandAlign.CENTER;
        }
        var mode = isSelect ? handMode_select : handMode_unselect;
        bool changed = mode != handMode || align != _handAlign;
        handMode = mode;
        _handAlign = align;
        if (changed)
        {
            AlignMove(null);
        }
    }

    /// <summary>Every card but the one ignored slides to its place; then <see cref="OnAlign"/> with the span.</summary>
    public void AlignMove(BJ_Card? ignore)
    {
        InitPosition(list_card.Count);
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime);
        for (int i = 0; i < list_card.Count; i++)
        {
            var card = list_card[i];
            if (!ReferenceEquals(card, ignore))
            {
                card.Node.TweenLocalMove(GetPosition(i, list_card), t);
            }
        }
        float f = isSelect && handType == HandType.MINE ? MINE_SELECT_SCALE : 1f;
        OnAlign?.Invoke(f * x_left, f * x_right, f * y_top);
    }

    /// <summary>The span of a row of n cards: its left and right x and its lift.</summary>
    public void InitPosition(int n)
    {
        var mode = handType == HandType.DEALER ? HandMode.SEVEN_HAND : handMode;
        if (handType == HandType.DEALER)
        {
            handMode = HandMode.SEVEN_HAND;
        }
        float s = mode == HandMode.TWO_HAND ? 1f : 6f;
        if (s >= n)
        {
            s = Math.Max(n - 1, 0);
        }
        switch (_handAlign)
        {
            case HandAlign.LEFT:
                x_left = -3f * DIV_X;
                x_right = x_left + s * DIV_X;
                break;
            case HandAlign.RIGHT:
                x_right = 3f * DIV_X;
                x_left = x_right - s * DIV_X;
                break;
            default:
                x_left = -0.5f * s * DIV_X;
                x_right = 0.5f * s * DIV_X;
                break;
        }
        y_top = !isSelect || handType == HandType.DEALER ? 0f : 10f;
    }

    /// <summary>The place of the card at a position of the row, in the space of the hand's cards.</summary>
    public Vector3 GetPosition(int index, List<BJ_Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int n = cards.Count;
        float t = n <= 1 ? 0f : Math.Clamp(index / (float)(n - 1), 0f, 1f);
        return new Vector3(x_left + (x_right - x_left) * t, 0f, 0f);
    }
}
