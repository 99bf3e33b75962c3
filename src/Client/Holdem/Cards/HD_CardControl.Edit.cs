using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// Developer deals and openings, by local seat rather than by player, with seat 0 as the local player. Nothing in
/// the game calls them; they lay a table out for a look at the hands.
/// </summary>
public sealed partial class HD_CardControl
{
    public const float EditChoiceSeconds = 20f;

    /// <summary>Deals the seats in the map's order; under rule "C", once the deal is over, opens the discard choice with test cards.</summary>
    public IEnumerator StartCardDealing_Edit(Dictionary<int, List<CardType>> dealing)
    {
        ArgumentNullException.ThrowIfNull(dealing);
        HideCommunityCardObj();
        HideHandCards();
        StopDealing();
        onCardDealing = StartRoutine(OnCardDealing_Edit(dealing));
        if (!HoldemGameManager.IsRule("C"))
        {
            yield break;
        }
        var data = HD_DataInfo.Get();
        yield return new WaitForSeconds(2f * data.CardDealing_NineDelayTime + 3f * data.CardDealing_OneDelayTime * dealing.Count + 0.5f);
        SceneInGameHoldem.Instance?.PokerSelectOn([CardType.C10, CardType.C10, CardType.C10], TimeSpan.FromSeconds(EditChoiceSeconds));
    }

    public IEnumerator OnCardDealing_Edit(Dictionary<int, List<CardType>> dealing)
    {
        ArgumentNullException.ThrowIfNull(dealing);
        yield return null;
        var data = HD_DataInfo.Get();
        foreach (var (seat, codes) in dealing)
        {
            LayFaceDown(seat, codes);
        }
        var from = Node.Position;
        int passes = HoldemGameManager.IsRule("C") ? 3 : 2;
        for (int pass = 0; pass < passes; pass++)
        {
            if (pass > 0)
            {
                yield return new WaitForSeconds(data.CardDealing_NineDelayTime);
            }
            foreach (var (seat, codes) in dealing)
            {
                if (seat is < 0 or >= MAX || pass >= codes.Count)
                {
                    continue;
                }
                arrHand[seat].CardDealing(seat == 0, pass, from);
                if (pass == 0 && seat == 0)
                {
                    arrHand[0].Node.LocalScale = data.MyCardScaleUp;
                }
                yield return new WaitForSeconds(data.CardDealing_OneDelayTime);
            }
        }
        StartRoutine(OnCardScaleDown(0, false));
        yield return new WaitForSeconds(data.CardDealing_EndDelayTime);
        onCardDealing = null;
    }

    /// <summary>Opens the seats' hands in the map's order over their seats, one after another.</summary>
    public Routine CardOpenOtherUsers_Edit(Dictionary<int, List<CardType>> opened)
    {
        ArgumentNullException.ThrowIfNull(opened);
        return RestartOpening(OnCardOpenOtherUsers_Edit(opened));
    }

    private IEnumerator OnCardOpenOtherUsers_Edit(Dictionary<int, List<CardType>> opened)
    {
        var data = HD_DataInfo.Get();
        foreach (var (seat, codes) in opened)
        {
            if (seat is < 0 or >= MAX)
            {
                continue;
            }
            SeatView(seat)?.CardOpenHideObj();
            arrHand[seat].ShowDown(codes);
            yield return new WaitForSeconds(data.ShowdownUserHandCardOpenIntvTime);
        }
        onHandCardOpen = null;
    }
}
