using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>
/// The seven-card poker overlay: the betting bar and start button, and the card choice, where it picks the second or
/// the third card to drop and then the first to open, once each time the choice panel opens.
/// </summary>
public sealed class AI7Poker : AIBettingPlay
{
    public readonly List<BigCard> _arrbigCard = new();
    public UIPokerSelectBigCard? _pokerSelect;

    /// <summary>The choice of the panel now open was made.</summary>
    public bool choiceMade;

    protected override int FirstButtonOdds => 10;

    protected override void FindTableParts()
    {
        var table = Scenes.FindFirst<SceneInGamePoker>();
        FindBar(table?.uiBettingList, table?.btn_start);
        _pokerSelect = table?.pokerSelect;
    }

    protected override void AfterBetting()
    {
        if (_pokerSelect is not { } panel || !panel.IsLive() || !panel.Node.ActiveInHierarchy)
        {
            choiceMade = false;
            return;
        }
        _arrbigCard.Clear();
        foreach (var card in panel.list)
        {
            if (card.IsLive() && card.Node.ActiveInHierarchy)
            {
                _arrbigCard.Add(card);
            }
        }
        if (choiceMade || _arrbigCard.Count < 3 || clickTime <= PressDelay)
        {
            return;
        }
        choiceMade = true;
        clickTime = 0f;
        _arrbigCard[Random.Shared.Next(1, 3)].AIOnClick();
        _arrbigCard[0].AIOnClick();
    }
}
