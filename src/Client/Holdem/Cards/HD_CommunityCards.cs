using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The board: the five community cards come out of the middle of the table. The flop's three drop in together and
/// the outer two slide to their places before they turn up one after another; the turn and the river slide out and
/// turn slowly, by the scene's turn presets, each lit by its showdown effect. At a showdown the cards still missing
/// run out in order, the river already sliding while the turn is turning.
/// </summary>
public sealed partial class HD_CommunityCards : Component
{
    public const int MAX = 5;

    /// <summary>Start and end rotation of a card's slow turn.</summary>
    public static readonly Vector3 rotStart = new(0f, 180f, 0f);
    public static readonly Vector3 rotEnd = Vector3.Zero;

    /// <summary>The board cards by place (0 to 2 the flop, 3 the turn, 4 the river), none where a place is empty.</summary>
    public readonly CardObject?[] lstCardObj = new CardObject?[MAX];

    /// <summary>The board codes known so far, in board order.</summary>
    public readonly List<CardType> lstCardType = new(MAX);

    public Node? fx_Holdem_ShowDown_TurnOpen;
    public Node? fx_Holdem_ShowDown_RiverOpen;

    public void AddCardType(CardType code) => lstCardType.Add(code);

    public void RemoveCardType() => lstCardType.Clear();

    public bool IsPlaced(int place) => place is >= 0 and < MAX && Holds(lstCardObj[place]);

    /// <summary>The card is still this board's (the pool may have taken it back and handed it out elsewhere).</summary>
    private bool Holds(CardObject? card) => card.IsLive() && card.Node.Parent == Node && card.Node.ActiveSelf;

    /// <summary>Every board card back to the pool, the showdown effects with them.</summary>
    public void HideCardsObj()
    {
        for (int i = 0; i < MAX; i++)
        {
            Release(i);
        }
        HideShowDownFx();
    }

    /// <summary>The board laid out at once, face up (entering a running hand).</summary>
    public void CardFastDraw(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        HideCardsObj();
        RemoveCardType();
        for (int i = 0; i < codes.Count && i < MAX; i++)
        {
            AddCardType(codes[i]);
            if (AddCardorNull(i, new CardData(codes[i], true)) is { } card)
            {
                card.Node.LocalPosition = GetCardPos(card, i);
            }
        }
    }

    /// <summary>A card of a place at the dealer's point, at the board's scale; none for a place outside the board.</summary>
    public CardObject? AddCardorNull(int index, CardData value)
    {
        if (index is < 0 or >= MAX || CardFactory.GetInstance() is not { } factory)
        {
            return null;
        }
        Release(index);
        var node = factory.Create(value, Node);
        node.LocalScale = HD_DataInfo.Get().Community_CardScale;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.SetActive(true);
        var card = node.GetComponent<CardObject>()!;
        card.SetDepth(index * 5);
        lstCardObj[index] = card;
        return card;
    }

    /// <summary>Where the card of a place rests.</summary>
    public Vector3 GetCardPos(CardObject? card, int index)
    {
        _ = card;
        return new Vector3(HD_DataInfo.Get().Community_CardPos[index], 0f, 0f);
    }

    public IEnumerator StartStep1_Flop()
    {
        HideCardsObj();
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
    public IEnumerator OnStartShowDown(HoldemGameStep step)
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

    /// <summary>Nothing to stop: the board's routines end on their own.</summary>
    public void Stop()
    {
    }

    public void HideShowDownFx()
    {
        fx_Holdem_ShowDown_TurnOpen?.SetActive(false);
        fx_Holdem_ShowDown_RiverOpen?.SetActive(false);
    }

    protected override void OnWake()
    {
        fx_Holdem_ShowDown_TurnOpen = Node.Find("Fx_Holdem_ShowDown_TurnOpen");
        fx_Holdem_ShowDown_RiverOpen = Node.Find("Fx_Holdem_ShowDown_RiverOpen");
        HideShowDownFx();
    }

    /// <summary>The turn's and the river's effects stay on their cards.</summary>
    protected override void OnFrame()
    {
        Follow(fx_Holdem_ShowDown_TurnOpen, 3);
        Follow(fx_Holdem_ShowDown_RiverOpen, 4);
    }

    private void Follow(Node? fx, int place)
    {
        if (fx is not null && IsPlaced(place))
        {
            fx.Position = lstCardObj[place]!.Node.Position;
        }
    }

    private void Release(int index)
    {
        if (lstCardObj[index] is { } card && Holds(card))
        {
            CardFactory.GetInstance()?.ReleaseObject(card.Node);
        }
        lstCardObj[index] = null;
    }
}
