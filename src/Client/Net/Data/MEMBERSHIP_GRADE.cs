namespace Cardlume.Net;

/// <summary>The membership grades; the server names them by these names.</summary>
public enum MEMBERSHIP_GRADE
{
    NONE = 0,
    GOLD = 1,
    PREMIUM = 2,
}
