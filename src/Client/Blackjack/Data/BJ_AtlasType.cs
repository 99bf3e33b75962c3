namespace Cardlume.Blackjack;

/// <summary>The table's sprite sets.</summary>
public enum BJ_AtlasType
{
    CHIP = 0,
    CARD = 1,
    TABLE = 2,
    AVATAR = 3,
    UI = 4,
    Emoji = 5,
}
