namespace Cardlume.Core;

/// <summary>
/// The lounge entry state: which kind of game the player entered through a lounge. The card rooms' lounge keeps it;
/// the slot engine, beside the card rooms, sets it through <see cref="LoungeHooks"/> on its way back from a machine.
/// </summary>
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
