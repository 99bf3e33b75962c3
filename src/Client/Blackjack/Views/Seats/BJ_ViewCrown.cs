namespace Cardlume.Blackjack;

/// <summary>The crown of the table's most valuable player (the server decides who).</summary>
public sealed class BJ_ViewCrown : BJ_ViewSeatBadge
{
    public override void Display()
    {
        var seat = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        var player = BJ_PlayerDataManager.GetInstance().GetPlayerData(seat?.pid);
        go?.SetActive(seat is not null && player is not null && player.isMVP);
    }
}
