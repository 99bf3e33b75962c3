using System.Collections;
using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The board and the dealer's point: the five community cards come out of the middle of the table. The flop's
/// three drop in together and the outer two slide to their places before they turn up one after another; the
/// turn and the river slide out and turn slowly, by the scene's turn presets. At a showdown the cards still
/// missing run out in order, the river already sliding while the turn is turning. The node's own position is
/// where the seats' cards are dealt from.
/// </summary>
public sealed partial class HD_CardControl : Component
{
    public const int COMMUNITY_MAX = 5;
    public const string THROW_COMMUNITY_CARD = "HOLDEM_THROW_COMMUNITY_CARD";
    public const string THROW_HAND_CARD = "HOLDEM_THROW_HAND_CARD";

    /// <summary>Start and end rotation of a card's slow turn.</summary>
    public static readonly Vector3 rotStart = new(0f, 180f, 0f);
    public static readonly Vector3 rotEnd = Vector3.Zero;

    public readonly List<CardType> communityTypes = new(COMMUNITY_MAX);

    /// <summary>The board cards placed, in the order they were placed.</summary>
    public readonly List<CardObject> communityCards = new(COMMUNITY_MAX);

    /// <summary>The board cards by place, none where a place is empty.</summary>
    public readonly CardObject?[] boardCards = new CardObject?[COMMUNITY_MAX];

    public void RemoveCommunityCardType() => communityTypes.Clear();

    public void AddCommunityCardType(CardType code) => communityTypes.Add(code);

    public bool IsPlaced(int place) => boardCards[place] is { } card && card.IsLive();

    /// <summary>Every board card back to the pool.</summary>
    public void HideCommunityCardObj()
    {
        foreach (var card in communityCards)
        {
            if (card.IsLive())
            {
                HD_CardTurnTween.Stop(card);
                CardFactory.GetInstance()?.ReleaseObject(card.Node);
            }
        }
        communityCards.Clear();
        Array.Clear(boardCards);
    }

    /// <summary>The board laid out at once, face up (entering a running hand).</summary>
    public void CommunityCardFastDraw(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        HideCommunityCardObj();
        RemoveCommunityCardType();
        var data = HD_DataInfo.Get();
        for (int i = 0; i < codes.Count && i < COMMUNITY_MAX; i++)
        {
            AddCommunityCardType(codes[i]);
            AddCardorNull(i, new CardData(codes[i], true))!.Node.LocalPosition = new Vector3(data.Community_CardPos[i], 0f, 0f);
        }
    }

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
        HideCommunityCardObj();
        yield return FlopEntriesAndOpening();
    }

    public IEnumerator StartStep2_Turn()
    {
        var data = HD_DataInfo.Get();
        yield return OnCreateMoveOpen_DownAndMove(3, false, true, true, 0f, data.Community_ShowdownOpenTime_Card3, true,
            TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN3);
    }

    public IEnumerator StartStep3_River()
    {
        var data = HD_DataInfo.Get();
        yield return OnCreateMoveOpen_DownAndMove(4, false, true, true, 0f, data.Community_ShowdownOpenTime_Card4, true,
            TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN4);
    }

    /// <summary>The showdown's run-out: the places still empty, in order; the river does not wait for the turn's turning.</summary>
    public IEnumerator StartShowDown(HoldemGameStep step)
    {
        _ = step;
        var data = HD_DataInfo.Get();
        if (!IsPlaced(0) || !IsPlaced(1) || !IsPlaced(2))
        {
            yield return FlopEntriesAndOpening();
        }
        float baseDelay = data.Community_MoveIntvTime[2];
        if (IsPlaced(3))
        {
            baseDelay = data.Community_MoveIntvTime[3];
        }
        else
        {
            yield return OnCreateMoveOpen_DownAndMove(3, false, true, true, data.Community_MoveIntvTime[3] - data.Community_MoveIntvTime[2],
                data.Community_ShowdownOpenTime_Card3, false, TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN3);
        }
        if (!IsPlaced(4))
        {
            yield return OnCreateMoveOpen_DownAndMove(4, false, true, true, data.Community_MoveIntvTime[4] - baseDelay,
                data.Community_ShowdownOpenTime_Card4, true, TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN4);
        }
    }

    /// <summary>The winner's made cards on the board lit, the others dimmed.</summary>
    public void MadeCard_SelectAndDimmed(List<CardType> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        foreach (var card in communityCards)
        {
            bool lit = made.Contains(card.GetIndex());
            card.Dark = !lit;
            card.Select = lit;
            if (lit)
            {
                card.SetSelectImageType1(true);
            }
        }
    }

    /// <summary>A card of a place at the dealer's point, at the board's scale; none for a place outside the board.</summary>
    public CardObject? AddCardorNull(int index, CardData value)
    {
        if (index is < 0 or >= COMMUNITY_MAX || CardFactory.GetInstance() is not { } factory)
        {
            return null;
        }
        if (boardCards[index] is { } old && old.IsLive())
        {
            communityCards.Remove(old);
            HD_CardTurnTween.Stop(old);
            CardFactory.GetInstance()?.ReleaseObject(old.Node);
        }
        var node = factory.Create(value, Node);
        node.LocalScale = HD_DataInfo.Get().Community_CardScale;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.SetActive(true);
        var card = node.GetComponent<CardObject>()!;
        card.SetDepth(index * 5);
        communityCards.Add(card);
        boardCards[index] = card;
        return card;
    }
}
