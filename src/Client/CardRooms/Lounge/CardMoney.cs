namespace Cardlume.CardRooms;

/// <summary>
/// The player's money of a card channel's money type: the shown coins for the coin type (0), nothing for any
/// other. The player store answers 0 for every type, which would lock every card channel and refuse every room
/// creation; the channel permissions, the channel buttons' lock texts and the room-list creation read this instead.
/// </summary>
public static class CardMoney
{
    public static long Of(int moneyType) => moneyType == 0 ? WebServerData.GetInstance().playerData.coin : 0;

    /// <summary>Points the channel records' money at <see cref="Of"/>.</summary>
    public static void Wire()
    {
        ChannelDataServices.Default.PlayerTotalMoney = Of;
        ChannelDataServices.Default.PlayerMoney = Of;
    }
}
