namespace Cardlume.Blackjack;

/// <summary>The signed-in player as the table sees it: the id compared with seat and player ids.</summary>
public static class BJ_Me
{
    /// <summary>The signed-in player's id (the web session's user id).</summary>
    public static string? Id => WebServerData.GetInstance().authData.userId;

    /// <summary>Whether the id is the signed-in player's (never for an empty id).</summary>
    public static bool Is(string? pid) => !string.IsNullOrEmpty(pid) && pid == Id;

    /// <summary>The signed-in player's money at the table, 0 without an entry.</summary>
    public static long Money => BJ_PlayerMoneyManager.GetInstance().GetMoney(Id);

    /// <summary>The signed-in player's main seat, -1 without one.</summary>
    public static int MainSeat => BJ_PlayerSeatManager.GetInstance().GetMainSeat(Id);
}
