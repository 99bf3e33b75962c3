namespace Cardlume.CardLobbyServices;

/// <summary>The card shop's tab indexes.</summary>
public enum ShopTap
{
    SP = 0,
    PICK = 1,
    AVATAR = 2,
    GIRL = 3,
    MEMBERSHIP = 4,
    CARD = 5,
    RUY = 6,
}
