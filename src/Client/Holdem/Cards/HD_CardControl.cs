using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The table's card director: the board (<see cref="HD_CommunityCards"/>, its child "CommunityCards") and the nine
/// seat hands (<see cref="HD_Hand"/>, its children "Hand1" to "Hand9", element i showing local seat i). Its own
/// position is the dealer's point the cards are dealt from and discards fly back to. It deals a hand round the
/// table, opens the players' hands at a showdown and at the end, and lights the winner's made cards.
/// </summary>
public sealed partial class HD_CardControl : Component
{
    /// <summary>Seat hands at the table.</summary>
    public const int MAX = 9;
    public const string THROW_COMMUNITY_CARD = "HOLDEM_THROW_COMMUNITY_CARD";
    public const string THROW_HAND_CARD = "HOLDEM_THROW_HAND_CARD";
    public const string CARD_SPREAD = "Card_Spread_Short_1";

    private static readonly SessionValue<HD_CardControl?> s_instanceSession = new();

    public static HD_CardControl? Instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public HD_CommunityCards communityCards = null!;

    /// <summary>The seat hands by local seat.</summary>
    public readonly HD_Hand[] arrHand = new HD_Hand[MAX];

    /// <summary>The running deal, or none.</summary>
    public Routine? onCardDealing;

    /// <summary>The running hand opening, or none.</summary>
    public Routine? onHandCardOpen;

    public void AddCommunityCardType(CardType code) => communityCards.AddCardType(code);

    public void RemoveCommunityCardType() => communityCards.RemoveCardType();

    /// <summary>The board's codes replaced by those of a draw.</summary>
    public void SetCommunityTypes(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        RemoveCommunityCardType();
        foreach (var code in codes)
        {
            AddCommunityCardType(code);
        }
    }

    public void HideCommunityCardObj() => communityCards.HideCardsObj();

    /// <summary>The board laid out at once, face up (entering a running hand).</summary>
    public void CommunityCardFastDraw(List<CardType> codes) => communityCards.CardFastDraw(codes);

    /// <summary>
    /// The step of a draw: the flop, the turn or the river comes out. A draw of any other step that leaves
    /// places without cards runs them out as a showdown does, so no card the server sent stays unshown.
    /// </summary>
    public IEnumerator StartCommunityCardOpen(HoldemGameStep step) => step switch
    {
        HoldemGameStep.Flop => StartStep1_Flop(),
        HoldemGameStep.Turn => StartStep2_Turn(),
        HoldemGameStep.River => StartStep3_River(),
        _ => StartShowDown(step),
    };

    public IEnumerator StartStep1_Flop()
    {
        yield return communityCards.StartStep1_Flop();
    }

    public IEnumerator StartStep2_Turn()
    {
        yield return communityCards.StartStep2_Turn();
    }

    public IEnumerator StartStep3_River()
    {
        yield return communityCards.StartStep3_River();
    }

    public IEnumerator StartShowDown(HoldemGameStep step)
    {
        yield return communityCards.OnStartShowDown(step);
    }

    /// <summary>The shown hook, the hidden hook and the event registration have nothing to do.</summary>
    public void InitEvent()
    {
    }

    public void RemoveEvent()
    {
    }

    /// <summary>Nothing to stop: the board's routines end on their own.</summary>
    public void StopCommunity() => communityCards.Stop();

    /// <summary>A card from the pool under the director's parent, drawn in the order of its index.</summary>
    public CardObject? CreateCard(int index, CardType code, bool isOpen, bool isLegacy)
    {
        _ = isLegacy;
        if (CardFactory.GetInstance() is not { } factory || Node.Parent is not { } parent)
        {
            return null;
        }
        var card = factory.Create(new CardData(code == CardType.None ? CardType.Back : code, isOpen), parent).GetComponent<CardObject>()!;
        card.SetDepth(index * 5);
        return card;
    }

    protected override void OnWake()
    {
        Instance = this;
        communityCards = Node.Find("CommunityCards")?.GetComponent<HD_CommunityCards>()
            ?? throw new InvalidOperationException("The card director has no \"CommunityCards\".");
        for (int i = 0; i < MAX; i++)
        {
            arrHand[i] = Node.Find("Hand" + (i + 1))?.GetComponent<HD_Hand>()
                ?? throw new InvalidOperationException("The card director has no \"Hand" + (i + 1) + "\".");
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The seat view of a local seat, none where the table shows no seat there.</summary>
    internal static HD_Playarea? SeatView(int seat) => SceneInGameHoldem.Instance?.GetPlayarea(seat);
}
