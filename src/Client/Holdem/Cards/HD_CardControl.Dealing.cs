using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The deal: pass after pass, one card to each player's hand from the dealer's point, starting after the boss and
/// ending with the boss, a pause between the passes (a third pass in rule "C"). Once a hand's last card is down
/// it shrinks back: the own cards go on to the own seat view, another player's watched at the bottom seat tilt.
/// Entering a running hand lays the hands out at once instead.
/// </summary>
public sealed partial class HD_CardControl
{
    /// <summary>A hand whose cards are still flying after this long keeps its deal scale.</summary>
    public const float ScaleDownGiveUpSeconds = 1f;

    public const float ScaleDownTime = 0.1f;

    /// <summary>Hides the board and every hand, stops a running deal and deals <paramref name="dealing"/> (player id to codes, boss first).</summary>
    public Routine StartCardDealing(Dictionary<string, List<CardType>> dealing)
    {
        ArgumentNullException.ThrowIfNull(dealing);
        HideCommunityCardObj();
        HideHandCards();
        StopDealing();
        return onCardDealing = StartRoutine(OnCardDealing(dealing));
    }

    /// <summary>Every seat's hand off the table, each seat view showing its pictures and name again.</summary>
    public void HideHandCards()
    {
        for (int seat = 0; seat < MAX; seat++)
        {
            HideHandCard(seat);
        }
    }

    public void HideHandCard(int seat)
    {
        if (seat is < 0 or >= MAX)
        {
            return;
        }
        arrHand[seat].HideHandCard();
        SeatView(seat)?.CardOpenShowObj();
    }

    /// <summary>A seat's hand laid out at once (entering a running hand); no codes empties it.</summary>
    public void HandCardFastDrow(int seat, List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        if (seat is < 0 or >= MAX)
        {
            return;
        }
        var hand = arrHand[seat];
        if (codes.Count == 0)
        {
            hand.HideHandCard();
            return;
        }
        var data = HD_DataInfo.Get();
        for (int i = 0; i < codes.Count; i++)
        {
            if (hand.SetCard(i, codes[i], true) is not { } card)
            {
                continue;
            }
            card.Node.LocalScale = codes[i] is CardType.None or CardType.Back ? data.BackCardScale
                : seat == 0 ? data.OpenCardMyScale : data.OpenCardScale;
        }
        hand.EndCardDealing();
    }

    /// <summary>Rule "C": a player's discard leaves the hand (the own third card, or another's last card) back to the dealer.</summary>
    public void ChoiceCardEffect(string? playerId, bool isMyCard)
    {
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex(playerId);
        if (seat is < 0 or >= MAX)
        {
            return;
        }
        if (isMyCard)
        {
            arrHand[seat].MyCardChoiceBack();
            return;
        }
        arrHand[seat].ChoiceCardEffect(seat);
    }

    /// <summary>The players of a deal in the order they get their cards: those after the boss, then up to the boss; the map's order without a boss in it.</summary>
    public static List<string> DealingOrder(Dictionary<string, List<CardType>> dealing, string? boss)
    {
        ArgumentNullException.ThrowIfNull(dealing);
        var ids = new List<string>(dealing.Keys);
        int at = boss is null ? -1 : ids.IndexOf(boss);
        if (at < 0)
        {
            return ids;
        }
        var order = new List<string>(ids.Count);
        order.AddRange(ids.GetRange(at + 1, ids.Count - at - 1));
        order.AddRange(ids.GetRange(0, at + 1));
        return order;
    }

    private void StopDealing()
    {
        if (onCardDealing is { } running)
        {
            onCardDealing = null;
            running.Stop();
        }
    }

    private IEnumerator OnCardDealing(Dictionary<string, List<CardType>> dealing)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        yield return null;
        var data = HD_DataInfo.Get();
        var seats = PlayerInfoManager.GetInstance();
        foreach (var (id, codes) in dealing)
        {
            LayFaceDown(seats.GetIdToIndex(id), codes);
        }
        var order = DealingOrder(dealing, GameServerData.GetInstance().id_boss);
        bool ruleC = HoldemGameManager.IsRule("C");
        var from = Node.Position;
        int passes = ruleC ? 3 : 2;
        for (int pass = 0; pass < passes; pass++)
        {
            if (pass > 0)
            {
                yield return new WaitForSeconds(data.CardDealing_NineDelayTime);
            }
            // Rule "C" hands stay up until their third card is down.
            bool lastPass = pass == passes - 1;
            foreach (var id in order)
            {
                int seat = seats.GetIdToIndex(id);
                if (seat < 0 || pass >= dealing[id].Count)
                {
                    continue;
                }
                bool isMe = id == me;
                arrHand[seat].CardDealing(isMe, pass, from);
                if (pass == 0 && isMe)
                {
                    arrHand[seat].Node.LocalScale = data.MyCardScaleUp;
                }
                if (lastPass && isMe)
                {
                    StartRoutine(OnCardScaleDown(seat, true));
                }
                else if (lastPass && seat == 0)
                {
                    StartRoutine(OnCardScaleDown(0, false));
                }
                yield return new WaitForSeconds(data.CardDealing_OneDelayTime);
            }
        }
        if (me is not null && HoldemGameManager.IsRule("N") && dealing.TryGetValue(me, out var mine))
        {
            HoldemGameManager.GetInstance()?.SetPocketStar(mine);
        }
        yield return new WaitForSeconds(data.CardDealing_EndDelayTime);
        onCardDealing = null;
    }

    /// <summary>A seated player's cards put in the hand face down and hidden, at the hand's open scale.</summary>
    private void LayFaceDown(int seat, List<CardType> codes)
    {
        if (seat is < 0 or >= MAX)
        {
            return;
        }
        var data = HD_DataInfo.Get();
        for (int i = 0; i < codes.Count; i++)
        {
            if (arrHand[seat].SetCard(i, codes[i], false) is { } card)
            {
                card.Node.SetActive(false);
                card.Node.LocalScale = seat == 0 ? data.OpenCardMyScale : data.OpenCardScale;
            }
        }
    }

    /// <summary>
    /// Once the seat's cards are down the hand shrinks back; the own cards then leave it for the own seat view,
    /// while the hand of another player at the bottom seat tilts (outside rule "C"). Cards still flying after a
    /// second leave the hand as it is.
    /// </summary>
    private IEnumerator OnCardScaleDown(int seat, bool isMe)
    {
        if (seat is < 0 or >= MAX)
        {
            yield break;
        }
        var hand = arrHand[seat];
        float waited = 0f;
        while (hand.MoveCount >= 1)
        {
            waited += Time.DeltaTime;
            if (waited > ScaleDownGiveUpSeconds)
            {
                yield break;
            }
            yield return null;
        }
        Tweens.Kill(hand.Node);
        hand.Node.TweenScale(System.Numerics.Vector3.One, ScaleDownTime);
        if (!isMe)
        {
            if (!HoldemGameManager.IsRule("C"))
            {
                hand.ShowRotate();
            }
            yield break;
        }
        if (SeatView(0) is not { } view)
        {
            yield break;
        }
        hand.HideHandCard();
        bool blind = HoldemGameManager.IsRule("B");
        view.MyCardSetting(0, hand.GetCardType(0), blind);
        view.MyCardSetting(1, hand.GetCardType(1), blind);
        if (HoldemGameManager.IsRule("C"))
        {
            view.MyCardSetting(2, hand.GetCardType(2), false);
        }
        else if (HoldemGameManager.IsRule("N"))
        {
            view.MyCardOpen();
        }
    }
}
