using System.Collections;
using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The board: up to five community cards in a row. New cards of a draw land face down in their places one after
/// another and turn up, each after its own interval from the table's timing asset (five entries, one per place, so
/// the turn and the river never read past the end).
/// </summary>
public sealed class HD_CardControl : Component
{
    public const int COMMUNITY_MAX = 5;

    public readonly List<CardType> communityTypes = new(COMMUNITY_MAX);
    public readonly List<CardObject> communityCards = new(COMMUNITY_MAX);

    public void RemoveCommunityCardType() => communityTypes.Clear();

    public void AddCommunityCardType(CardType code) => communityTypes.Add(code);

    /// <summary>Every board card back to the pool.</summary>
    public void HideCommunityCardObj()
    {
        foreach (var card in communityCards)
        {
            if (card.IsLive())
            {
                CardFactory.GetInstance()?.ReleaseObject(card.Node);
            }
        }
        communityCards.Clear();
    }

    /// <summary>The board laid out at once, face up (entering a running hand).</summary>
    public void CommunityCardFastDraw(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        HideCommunityCardObj();
        RemoveCommunityCardType();
        for (int i = 0; i < codes.Count && i < COMMUNITY_MAX; i++)
        {
            AddCommunityCardType(codes[i]);
            Place(codes[i], i, faceUp: true);
        }
    }

    /// <summary>The board of a draw: the cards not shown yet land and turn up in turn.</summary>
    public IEnumerator SetCommunity(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        RemoveCommunityCardType();
        foreach (var code in codes)
        {
            AddCommunityCardType(code);
        }
        var data = HD_DataInfo.Get();
        int first = communityCards.Count;
        for (int i = first; i < communityTypes.Count && i < COMMUNITY_MAX; i++)
        {
            var card = Place(communityTypes[i], i, faceUp: false);
            yield return new WaitForSeconds(data.Community_MoveIntvTime[i] * 0.4f);
            card?.Open();
        }
        yield return new WaitForSeconds(data.Community_DelayOpenTime);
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
        }
    }

    private CardObject? Place(CardType code, int place, bool faceUp)
    {
        if (CardFactory.GetInstance() is not { } factory)
        {
            return null;
        }
        var data = HD_DataInfo.Get();
        var node = factory.Create(new CardData(code, faceUp), Node);
        var scale = data.Community_CardScale;
        node.LocalScale = scale;
        node.LocalPosition = new Vector3(data.Community_CardPos[place], 0f, 0f);
        var card = node.GetComponent<CardObject>()!;
        communityCards.Add(card);
        return card;
    }
}
