namespace Cardlume.Net;

/// <summary>The kinds of shop event offer, as an offer's "ExType" names them.</summary>
public enum ShopEventPopType
{
    FIRST_TIME_DEAL = 0,
    HOT_DEAL = 1,
    SUPER_DEAL = 2,
    SPECIAL = 3,
}
