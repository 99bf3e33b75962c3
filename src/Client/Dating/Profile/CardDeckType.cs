namespace Cardlume.Dating;

/// <summary>A Hold'em profile row: a hand row or a divider line.</summary>
public enum CardDeckType
{
    UI_CARD_DECK = 0,
    UI_LINE = 1,
}
