using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The view of one seat's hand: it keeps the card objects it shows by code and turns its model's events into
/// cards that fly in from the deck, flip, slide, rise when selected, fold and fly away. The scene flow feeds it
/// the server's card lists through <see cref="SetCardDataList"/>, which reconciles what is shown with what the
/// list says: unknown cards are numbered by count, cards the server reveals keep their objects, cards that left
/// fly away, and new cards are dealt into the lowest free place.
/// </summary>
public sealed partial class HandObject : Component
{
    public const int UnknownFirst = 900;
    public const int KnownLast = 899;
    private const int PushBackLimit = 3;

    private static readonly SessionValue<int> s_cARD_COUNT_MAXSession = new(static () => 7);

    /// <summary>Cards per hand for the layout.</summary>
    public static int CARD_COUNT_MAX
    {
        get => s_cARD_COUNT_MAXSession.Value;
        set => s_cARD_COUNT_MAXSession.Value = value;
    }

    private static readonly SessionValue<float> s_hAND_WIDTHSession = new(static () => 330f);

    /// <summary>Width of a full hand.</summary>
    public static float HAND_WIDTH
    {
        get => s_hAND_WIDTHSession.Value;
        set => s_hAND_WIDTHSession.Value = value;
    }

    private static readonly SessionValue<float> s_cARD_WIDTHSession = new(static () => 120f);

    /// <summary>Width of one card.</summary>
    public static float CARD_WIDTH
    {
        get => s_cARD_WIDTHSession.Value;
        set => s_cARD_WIDTHSession.Value = value;
    }

    private static readonly SessionValue<float> s_dIV_XSession = new(static () => 35f);

    /// <summary>Distance between two card positions.</summary>
    public static float DIV_X
    {
        get => s_dIV_XSession.Value;
        set => s_dIV_XSession.Value = value;
    }

    /// <summary>Pause between two cards of a deal.</summary>
    public const float SPREAD_DELAY = 0.105f;

    /// <summary>Flight time of a dealt or discarded card.</summary>
    public const float TW_SPEED = 0.5f;

    /// <summary>Slide time when the hand is laid out again.</summary>
    public const float TW_SPEED_ALIGN = 0.25f;

    /// <summary>The deck position, in the space of the hands' parent.</summary>
    public static readonly Vector3 POS_INIT = new(0f, 385f, 0f);

    /// <summary>A dealt card's rotation at the start of its flight: -180 degrees about the screen axis.</summary>
    public static readonly Quaternion ROT_INIT = Rotation.AroundZ(-180f);

    /// <summary>The model, created with the view.</summary>
    public HandData data = null!;

    /// <summary>The card objects shown, by code.</summary>
    public Dictionary<CardType, CardObject> dic = null!;

    /// <summary>Quick mode: new cards are placed without flight.</summary>
    public bool option_does_not_use_tween;

    /// <summary>Pause between two cards when folding (game time).</summary>
    public float _cardDieDelayTime = 0.05f;

    /// <summary>Slide time of a folding card.</summary>
    public float _cardDieMoveTime = 0.25f;

    private readonly List<CardType> _scratchCodes = new();
    private readonly List<int> _scratchOrders = new();
    private bool _isHiddenHand;
    private bool _subscribed;
    private Action<Node>? _onClickCard;
    private Action<Node>? _onRemoveCard;

    /// <summary>A dealt card arrived at its position (not raised in quick mode).</summary>
    public event Action<int>? OnTakeCard;

    /// <summary>The hand is the player's own: its face-down cards show their faces with the hidden look.</summary>
    public bool isHiddenHand
    {
        get => _isHiddenHand;
        set
        {
            if (_isHiddenHand == value)
            {
                return;
            }
            _isHiddenHand = value;
            foreach (var card in dic.Values)
            {
                card.Hidden = value;
            }
        }
    }

    /// <summary>The layout of every hand: cards per hand and the width of a full hand.</summary>
    public static void SetOption(int card_count_max, int hand_width)
    {
        CARD_COUNT_MAX = card_count_max;
        HAND_WIDTH = hand_width;
        DIV_X = (hand_width - CARD_WIDTH) / (card_count_max - 1);
    }

    /// <summary>Where the card at a position lies under its hand.</summary>
    public static Vector3 PlaceOf(int position) => new(DIV_X * position, 0f, 0f);

    /// <summary>Shows the server's card list (see the type's summary); the flag has no effect.</summary>
    public void SetCardDataList(List<CardData> listCard, bool useAlign)
    {
        ArgumentNullException.ThrowIfNull(listCard);
        if (!data.isEnable)
        {
            return;
        }
        RenumberUnknown(listCard);
        MeetUnknownAndKnown(listCard);

        _scratchCodes.Clear();
        _scratchCodes.AddRange(data.list);
        for (int i = 0; i < _scratchCodes.Count; i++)
        {
            if (!Carries(listCard, _scratchCodes[i]))
            {
                data.Discard(_scratchCodes[i]);
            }
        }

        for (int i = 0; i < listCard.Count; i++)
        {
            var incoming = listCard[i];
            if (!data.list.Contains(incoming.type))
            {
                data.list.Add(incoming.type);
                AddCard(incoming.type, incoming.isFront);
                continue;
            }
            if (dic.TryGetValue(incoming.type, out var card) && card.data is { } shown)
            {
                card.useTween = true;
                shown.type = incoming.type;
                shown.isFront = incoming.isFront;
            }
        }
    }

    /// <summary><see cref="SetCardDataList"/> with the cards placed without flight.</summary>
    public void SetcardDataListQuick(List<CardData> listCard, bool useAlign)
    {
        option_does_not_use_tween = true;
        try
        {
            SetCardDataList(listCard, useAlign);
        }
        finally
        {
            option_does_not_use_tween = false;
        }
    }

    /// <summary>Appends one face-down unknown card while the hand holds at most three.</summary>
    public void PushBackCard()
    {
        if (data.list.Count > PushBackLimit)
        {
            return;
        }
        var code = (CardType)(UnknownFirst + data.list.Count);
        data.list.Add(code);
        AddCard(code, false);
    }

    public CardObject? GetCard(CardType code) => dic.TryGetValue(code, out var card) ? card : null;

    /// <summary>Darkens every card outside the made hand and shows the others at full brightness.</summary>
    public void Result(IReadOnlyList<CardType> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        foreach (var pair in dic)
        {
            bool inMade = false;
            for (int i = 0; i < made.Count; i++)
            {
                if (made[i] == pair.Key)
                {
                    inMade = true;
                    break;
                }
            }
            pair.Value.Dark = !inMade;
        }
    }

    /// <summary>Deals one card into the lowest free position: placed at once in quick mode, else flown in from the deck.</summary>
    public void AddCard(CardType code, bool isOpen)
    {
        int position = FreePosition();
        var factory = CardFactory.GetInstance() ?? throw new InvalidOperationException("The card pool is gone.");
        var parent = Node.Parent ?? Node;
        var go = factory.Create(new CardData(code, isOpen), parent);
        var card = go.GetComponent<CardObject>()!;
        dic[code] = card;
        card.SetDepth(position);
        Listen(card);

        if (option_does_not_use_tween)
        {
            go.SetParent(Node, false);
            go.LocalPosition = PlaceOf(position);
            go.LocalScale = Vector3.One;
            go.LocalRotation = Quaternion.Identity;
            SortSiblings();
            return;
        }

        if (isOpen)
        {
            card.DelayOpenStart();
        }
        go.LocalPosition = POS_INIT;
        go.LocalRotation = ROT_INIT;
        go.SetParent(Node, true);
        go.LocalScale = Vector3.One;
        go.TweenLocalRotate(new Vector3(0f, 0f, 1f), TW_SPEED).SetEase(Ease.OutQuart)
            .OnComplete(() => go.LocalRotation = Quaternion.Identity);
        go.TweenLocalMove(PlaceOf(position), TW_SPEED).SetEase(Ease.OutQuart)
            .OnComplete(() => Landed(card, position, isOpen));
        var sound = SoundManager.GetInstance();
        sound.PlaySFX(PokerSounds.Card_Fly_2);
        if (isOpen)
        {
            StartRoutine(CommonCallback.SetTimeout(PlayCardFly3, TW_SPEED - 0.05f));
        }
    }

    protected override void OnWake()
    {
        data = new HandData();
        dic = new Dictionary<CardType, CardObject>();
        _onClickCard = OnClickCard;
        _onRemoveCard = OnRemoveCard;
    }

    protected override void OnShow() => Subscribe();

    protected override void OnHide() => Unsubscribe();

    private static void PlayCardFly3() => SoundManager.GetInstance().PlaySFX(PokerSounds.Card_Fly_3);

    private static bool Carries(List<CardData> cards, CardType code)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].type == code)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsUnknown(CardType code) => code == CardType.None || (int)code >= UnknownFirst;

    /// <summary>Unknown cards (0, or 900 and above) become 900, 901 ... by their count in the list.</summary>
    private static void RenumberUnknown(List<CardData> cards)
    {
        int k = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            if (IsUnknown(cards[i].type))
            {
                cards[i].type = (CardType)(UnknownFirst + k);
                k++;
            }
        }
    }

    /// <summary>
    /// Where the hand shows an unknown card and the list a known one (a reveal), or the other way round, the
    /// card object at that position takes the new code instead of flying away and being dealt again.
    /// </summary>
    private void MeetUnknownAndKnown(List<CardData> cards)
    {
        int count = Math.Min(data.list.Count, cards.Count);
        for (int i = 0; i < count; i++)
        {
            bool heldUnknown = (int)data.list[i] >= UnknownFirst;
            bool incomingKnown = (int)cards[i].type <= KnownLast;
            if (heldUnknown && incomingKnown)
            {
                if (FirstNotHeld(cards) is { } revealed)
                {
                    data.SetIndex(i, revealed);
                }
            }
            else if (!heldUnknown && !incomingKnown && !data.list.Contains(cards[i].type))
            {
                // A code the hand already shows elsewhere would key two card objects alike.
                data.SetIndex(i, cards[i].type);
            }
        }
    }

    private CardType? FirstNotHeld(List<CardData> cards)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (!data.list.Contains(cards[i].type))
            {
                return cards[i].type;
            }
        }
        return null;
    }

    /// <summary>The lowest position that no card object of the hand uses.</summary>
    private int FreePosition()
    {
        _scratchOrders.Clear();
        foreach (var card in dic.Values)
        {
            _scratchOrders.Add(card.GetDepth());
        }
        _scratchOrders.Sort();
        int position = 0;
        for (int i = 0; i < _scratchOrders.Count; i++)
        {
            if (_scratchOrders[i] != position)
            {
                break;
            }
            position++;
        }
        return position;
    }

    private void Landed(CardObject card, int position, bool isOpen)
    {
        if (!card.IsLive() || !card.Node.ActiveInHierarchy)
        {
            return;
        }
        card.Node.LocalPosition = PlaceOf(position);
        if (isOpen)
        {
            card.DelayOpenEnd();
        }
        else
        {
            card.Hidden = _isHiddenHand;
        }
        SortSiblings();
        OnTakeCard?.Invoke(position);
    }

    private void Listen(CardObject card)
    {
        EventListenerCanvas.Get(card.Node).onClick += _onClickCard;
        card.OnRemove += _onRemoveCard;
    }

    private void OnRemoveCard(Node go)
    {
        EventListenerCanvas.Get(go).onClick -= _onClickCard;
        if (go.GetComponent<CardObject>() is { } card)
        {
            card.OnRemove -= _onRemoveCard;
        }
    }

    private void OnClickCard(Node go)
    {
        if (!data.isSelectable || go.GetComponent<CardObject>() is not { } card)
        {
            return;
        }
        int position = data.list.IndexOf(card.GetIndex());
        data.Select(position, !data.IsSelect(position));
    }

    /// <summary>Later positions draw over earlier ones, as the cards of a fanned hand do.</summary>
    private void SortSiblings()
    {
        for (int index = 0; index < Node.ChildCount; index++)
        {
            int lowest = index;
            int lowestOrder = OrderOf(Node.GetChild(index));
            for (int j = index + 1; j < Node.ChildCount; j++)
            {
                int order = OrderOf(Node.GetChild(j));
                if (order < lowestOrder)
                {
                    lowest = j;
                    lowestOrder = order;
                }
            }
            if (lowest != index)
            {
                Node.GetChild(lowest).SetSiblingIndex(index);
            }
        }
    }

    private static int OrderOf(Node child) => child.GetComponent<CardObject>()?.GetDepth() ?? int.MaxValue;
}
