using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The card choice of rule "C": the seven-card table's big-card panel in its Hold'em mode shows the player's three
/// hole cards and a time bar; the first press on a card (the panel's click lock, <see cref="HoldemGameManager.isChoiceCard"/>)
/// sends that card as the one to drop through the own seat. The dealer's drop reply, a bet result, the next hand,
/// the break and leaving the table close the panel.
/// </summary>
public sealed partial class SceneInGameHoldem
{
    /// <summary>The panel's node on the top layer.</summary>
    public const string CHOICE_PANEL = "UIPokerSelectBigCard";

    public UIPokerSelectBigCard? pokerSelect;

    private Action<int>? _selectRemoveCard;

    /// <summary>Opens the choice with the player's hole cards and the time left of the choice's ten seconds.</summary>
    public void PokerSelectOn(List<CardType> list, TimeSpan leftTime)
    {
        ArgumentNullException.ThrowIfNull(list);
        Manager.isChoiceCard = false;
        if (pokerSelect is null || list.Count == 0)
        {
            return;
        }
        pokerSelect.Node.SetActive(true);
        pokerSelect.Init_HD(new List<CardType>(list));
        pokerSelect.SetTimelimit(leftTime);
    }

    public void PokerSelectOff()
    {
        Manager.isChoiceCard = false;
        pokerSelect?.Node.SetActive(false);
    }

    private void FindChoice()
    {
        pokerSelect = Node.Find("UI_top/" + CHOICE_PANEL)?.GetComponent<UIPokerSelectBigCard>();
        pokerSelect?.Node.SetActive(false);
    }

    private void ListenChoice(bool on)
    {
        if (!pokerSelect.IsLive())
        {
            return;
        }
        _selectRemoveCard ??= SelectRemoveCard;
        if (on)
        {
            pokerSelect.hdChoiceCallback += _selectRemoveCard;
            return;
        }
        pokerSelect.hdChoiceCallback -= _selectRemoveCard;
        pokerSelect.Node.SetActive(false);
        if (HoldemGameManager.GetInstance() is { } manager)
        {
            manager.isChoiceCard = false;
        }
    }
}
