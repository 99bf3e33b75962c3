namespace Cardlume.CardLobbyServices;

/// <summary>The kind of a product account request: what the join or reset request asks the server.</summary>
public enum CLLoginNtType
{
    Join = 0,
    JoinAble = 1,
    JoinConfirm = 2,
    Duplicate = 3,
    IDsPre = 4,
    IDs = 5,
    Change = 6,
}
