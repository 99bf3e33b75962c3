using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// One row of cards: the dealer's hand or one of a seat's hands. Given the full list of codes to show, it works
/// out the difference with what it shows: it flies new cards in from the shoe, turns cards over, removes surplus
/// cards, lays the row out by its mode and alignment, grows and lifts on its turn, greys its cards when they lose,
/// lifts the dealer's hole card for the peek and sweeps its cards to the discard pile at the round's end.
/// </summary>
public sealed partial class BJ_Hand : Component
{
    public enum HandType
    {
        NONE = 0,
        MINE = 1,
        DEALER = 2,
    }

    public enum HandMode
    {
        SEVEN_HAND = 0,
        TWO_HAND = 1,
    }

    public enum HandAlign
    {
        CENTER = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public static readonly Vector3 POS_INIT = new(252f, 293f, 0f);
    public const float ROT_INIT = 70f;
    public static readonly Vector3 SCALE_INIT = new(0.5f);
    public static readonly Vector3 SCALE_HAND = new(0.6f);
    public const float ROT_DISCARD = 22f;
    public static readonly Vector3 SCALE_DISCARD = new(0.5f);
    public const float DIV_X = 25f;

    /// <summary>How much a selected hand of the signed-in player grows.</summary>
    public const float MINE_SELECT_SCALE = 1.3f;

    /// <summary>How far a selected hand of another player lifts.</summary>
    public const float NONE_SELECT_LIFT = 10f;

    private const float PeekLift = 25f;
    private const float DiscardTurnDelay = 0.3f;

    private static readonly SessionValue<Action<int, int, List<CardType>>?> s_onHandOpenCardSession = new();

    /// <summary>Raised for every hand when one of its cards has turned face up: seat, hand, the codes shown.</summary>
    public static event Action<int, int, List<CardType>>? OnHandOpenCard
    {
        add => s_onHandOpenCardSession.Value += value;
        remove => s_onHandOpenCardSession.Value -= value;
    }

    public int index_hand;
    public HandType handType = HandType.NONE;
    public int index_seat;
    public HandMode handMode = HandMode.TWO_HAND;
    public HandMode handMode_unselect = HandMode.TWO_HAND;
    public HandMode handMode_select = HandMode.SEVEN_HAND;
    public Node? cardParent;
    public Node? root;
    public readonly List<BJ_Card> list_card = [];
    public bool isSelect;
    public float x_left;
    public float x_right;
    public float y_top;

    private HandAlign _handAlign = HandAlign.CENTER;
    private Action? _onPeek;
    private Action? _onReset;

    public event Action<List<CardType>>? OnOpenCard;
    public event Action<List<CardType>>? OnDeleteCard;
    public event Action<List<CardType>>? OnGetHiddenCard;
    public event Action<float, float, float>? OnAlign;
    public event Action? OnSelect;
    public event Action? OnUnselect;
    public event Action? OnBust;

    /// <summary>The row's alignment; a change re-lays the cards at once.</summary>
    public HandAlign handAlign
    {
        get => _handAlign;
        set
        {
            if (_handAlign == value)
            {
                return;
            }
            _handAlign = value;
            AlignMove(null);
        }
    }

    public List<CardType> GetCardTypeList()
    {
        var codes = new List<CardType>(list_card.Count);
        foreach (var card in list_card)
        {
            codes.Add(card.data?.type ?? CardType.None);
        }
        return codes;
    }

    public int GetCardCount() => list_card.Count;

    /// <summary>
    /// Shows exactly the list: cut cards are taken out (one at the end flies out as the cut card), changed codes are
    /// redrawn (a back that gets its code turns over), new cards are dealt and surplus cards removed.
    /// </summary>
    public void SetCardDataList(List<CardType> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var list = new List<CardType>(cards.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i] == CardType.Cut)
            {
                if (i == cards.Count - 1)
                {
                    BJ_VIewCutCard.RaiseCutCard();
                }
                continue;
            }
            list.Add(cards[i]);
        }
        int shown = list_card.Count;
        int common = Math.Min(shown, list.Count);
        for (int i = 0; i < common; i++)
        {
            var card = list_card[i];
            var data = card.data;
            if (data is null || data.type == list[i])
            {
                continue;
            }
            var old = data.type;
            bool wasFront = data.isFront;
            data.type = list[i];
            card.InitData(data);
            if (old == CardType.Back && list[i] != CardType.Back)
            {
                var opened = new List<CardType>(list);
                card.Open(() => RaiseOpen(opened));
            }
            else if (wasFront && list[i] != CardType.Back)
            {
                // A face-up card that takes another code shows its new face, not a back.
                card.Front();
            }
        }
        if (list.Count > shown)
        {
            for (int i = shown; i < list.Count; i++)
            {
                AddCard(list[i], list[i] != CardType.Back);
            }
            return;
        }
        bool removed = false;
        for (int i = shown - 1; i >= list.Count; i--)
        {
            DeleteCard(i);
            removed = true;
        }
        if (removed)
        {
            OnDeleteCard?.Invoke(list);
            AlignMove(null);
        }
    }

    /// <summary>Deals one card to the end of the row: it flies from the shoe and turns over on arrival unless dealt face down.</summary>
    public void AddCard(CardType type, bool isOpen)
    {
        BJ_GameData.GetInstance().UseShoe(type);
        var card = CardCreate(new BJ_CardData(type));
        AlignMove(card);
        var codes = GetCardTypeList();
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime);
        Tweens.Kill(card.Node);
        card.Node.TweenScale(SCALE_HAND, t).SetEase(Ease.OutQuart);
        card.Node.TweenLocalRotate(Vector3.Zero, 0.7f * t).SetEase(Ease.OutQuart);
        card.Node.TweenLocalMove(GetPosition(list_card.Count - 1, list_card), t).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            if (isOpen)
            {
                card.Open(() => RaiseOpen(codes));
            }
            else
            {
                OnGetHiddenCard?.Invoke(codes);
            }
        });
        if (!BJ_TimeData.isEnter)
        {
            SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_DRAW");
        }
    }

    /// <summary>Removes the card at a position at once and gives it back to the pool; raises nothing.</summary>
    public void DeleteCard(int index)
    {
        if (index < 0 || index >= list_card.Count)
        {
            return;
        }
        var card = list_card[index];
        list_card.RemoveAt(index);
        BJ_CardFactory.RemoveObject(card.Node);
    }

    /// <summary>A pooled card at the shoe's mouth, under the cards of this hand; listed unless it is the cut card.</summary>
    public BJ_Card CardCreate(BJ_CardData data)
    {
        FindParts();
        var card = BJ_CardFactory.Create(data);
        var node = card.Node;
        node.SetParent(root, false);
        node.LocalScale = SCALE_INIT;
        node.LocalPosition = POS_INIT;
        node.LocalRotation = Rotation.AroundZ(ROT_INIT);
        node.SetParent(cardParent, true);
        if (data.type != CardType.Cut)
        {
            list_card.Add(card);
        }
        return card;
    }

    /// <summary>Takes the card at a position out of the row (none when there is none) and closes the row up.</summary>
    public BJ_Card? CardRemove(int index)
    {
        if (index < 0 || index >= list_card.Count)
        {
            return null;
        }
        var card = list_card[index];
        list_card.RemoveAt(index);
        OnDeleteCard?.Invoke(GetCardTypeList());
        AlignMove(null);
        return card;
    }

    /// <summary>Puts a card of another hand into this row, keeping its place on screen, and lays the row out.</summary>
    public void CardTake(BJ_Card? card)
    {
        if (card is null)
        {
            return;
        }
        FindParts();
        card.Node.SetParent(cardParent, true);
        list_card.Add(card);
        AlignMove(null);
    }

    /// <summary>The second card of a hand moves to the next hand.</summary>
    public static void Split(BJ_Hand hand, BJ_Hand hand_next)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(hand_next);
        hand_next.CardTake(hand.CardRemove(1));
    }

    /// <summary>Every card greyed for a bust; then <see cref="OnBust"/>.</summary>
    public void SetCardBust()
    {
        SetCardLose();
        OnBust?.Invoke();
    }

    /// <summary>Every card greyed.</summary>
    public void SetCardLose()
    {
        foreach (var card in list_card)
        {
            card.SetLoseCard();
        }
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        _onPeek ??= OnPeek;
        _onReset ??= OnReset;
        var manager = BJ_HandGroupManager.GetInstance();
        if (manager is not null)
        {
            manager.OnDlearBlackjackCheck += _onPeek;
            manager.OnReset += _onReset;
        }
    }

    protected override void OnHide()
    {
        var manager = BJ_HandGroupManager.GetInstance();
        if (manager is not null)
        {
            manager.OnDlearBlackjackCheck -= _onPeek;
            manager.OnReset -= _onReset;
        }
    }

    private void OnPeek()
    {
        if (index_seat == BJ_HandGroupManager.DealerSeat)
        {
            BlackjackCheck();
        }
    }

    private void OnReset() => Discard(null);

    private void RaiseOpen(List<CardType> codes)
    {
        OnOpenCard?.Invoke(codes);
        s_onHandOpenCardSession.Value?.Invoke(index_seat, index_hand, codes);
    }

    private void FindParts()
    {
        cardParent ??= Node.Find("CardParent");
        if (cardParent is null)
        {
            cardParent = new Node("CardParent", Node);
            _ = cardParent.Rect;
        }
        root ??= FindRoot();
    }

    private Node FindRoot()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Name == "Table")
            {
                return node;
            }
        }
        return GetComponentInParent<Canvas>()?.Node ?? Node;
    }
}
