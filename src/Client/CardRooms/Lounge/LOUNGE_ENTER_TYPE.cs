namespace Cardlume.CardRooms;

/// <summary>The lounge entry state: which kind of table the player entered through a lounge.</summary>
public enum LOUNGE_ENTER_TYPE
{
    NONE = 0,
    BADUKI = 1,
    BACCARAT = 2,
    HOLDEM = 3,
    BACCARAT_SUPER_SIX = 4,
    SLOTMACHINE = 5,
    BLACKJACK = 6,
    BACCARAT_STANDARD = 7,
    BACCARAT_SUPERSIX = 8,
}
