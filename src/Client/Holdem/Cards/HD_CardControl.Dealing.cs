using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The deal: pass after pass, one card to each player from the dealer's point, starting after the boss and ending
/// with the boss, a pause between the passes (a third pass in rule "C"). Entering a running hand lays the hands
/// out at once instead.
/// </summary>
public sealed partial class HD_CardControl
{
    /// <summary>Hides the board and every hand, stops a running deal and deals <paramref name="dealing"/> (player id to codes, boss first).</summary>
    public Routine StartCardDealing(Dictionary<string, List<CardType>> dealing)
    {
        ArgumentNullException.ThrowIfNull(dealing);
        HideCommunityCardObj();
        HideHandCards();
        if (onCardDealing is { } running)
        {
            onCardDealing = null;
            running.Stop();
        }
        return onCardDealing = StartRoutine(OnCardDealing(dealing));
    }

    /// <summary>Every seat's cards off the table.</summary>
    public void HideHandCards()
    {
        for (int seat = 0; seat < MAX; seat++)
        {
            HideHandCard(seat);
        }
    }

    public void HideHandCard(int seat) => SeatView(seat)?.ClearHand();

    /// <summary>
    /// A seat's hand laid out at once (entering a running hand); no codes empties it. Outside the choice step the
    /// own cards are open and another player's two backs fanned; in rule "C" another player's third back shows only
    /// while the players choose.
    /// </summary>
    public void HandCardFastDrow(int seat, List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        if (seat is < 0 or >= MAX || SeatView(seat) is not { } view)
        {
            return;
        }
        if (codes.Count == 0)
        {
            HideHandCard(seat);
            return;
        }
        bool choosing = GameServerData.GetInstance().game_step == (int)HoldemGameStep.Choice;
        bool ruleC = HoldemGameManager.IsRule("C");
        bool mine = view.playerId is not null && view.playerId == WebServerData.GetInstance().authData.userId;
        var shown = codes;
        if (!mine && ruleC && !choosing && codes.Count > 2)
        {
            shown = codes.GetRange(0, 2);
        }
        view.HandCardFastDraw(shown);
        if (choosing)
        {
            return;
        }
        if (mine)
        {
            view.MyCardOpen(shown);
        }
        else if (!ruleC)
        {
            view.ShowRotate();
        }
    }

    /// <summary>Rule "C": a player's discard leaves the hand (the own card by the choice, another's last back).</summary>
    public void ChoiceCardEffect(string? playerId, bool isMyCard, CardType drop)
    {
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex(playerId);
        if (SeatView(seat) is not { } view)
        {
            return;
        }
        if (isMyCard)
        {
            view.SetRemoveCard(drop);
            return;
        }
        view.ChoiceCardEffect();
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

    private IEnumerator OnCardDealing(Dictionary<string, List<CardType>> dealing)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        var data = HD_DataInfo.Get();
        var seats = PlayerInfoManager.GetInstance();
        yield return null;
        var order = DealingOrder(dealing, GameServerData.GetInstance().id_boss);
        bool ruleC = HoldemGameManager.IsRule("C");
        int passes = ruleC ? 3 : 2;
        var from = Node.Position;
        for (int pass = 0; pass < passes; pass++)
        {
            if (pass > 0)
            {
                yield return new WaitForSeconds(data.CardDealing_NineDelayTime);
            }
            foreach (var id in order)
            {
                var codes = dealing[id];
                if (pass >= codes.Count || SeatView(seats.GetIdToIndex(id)) is not { } view)
                {
                    continue;
                }
                view.DealCard(codes[pass], codes.Count, from, !ruleC);
                yield return new WaitForSeconds(data.CardDealing_OneDelayTime);
                if (id == me && pass == 2)
                {
                    HoldemGameManager.GetInstance()?.OpenChoicePop();
                }
            }
        }
        if (me is not null && HoldemGameManager.IsRule("N") && dealing.TryGetValue(me, out var mine))
        {
            HoldemGameManager.GetInstance()?.SetPocketStar(mine);
        }
        yield return new WaitForSeconds(data.CardDealing_EndDelayTime);
        onCardDealing = null;
    }
}
