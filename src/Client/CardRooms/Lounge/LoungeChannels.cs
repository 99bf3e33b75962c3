using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The channels that the lounge's room lists and room creation offer for a game, in channel table order: the game's
/// channels that its table's lounge part takes as room channels (<see cref="CardTableLounge.RoomChannel"/>; the
/// Baduki table leaves out its one-to-one channels). No channel of this client is a coin channel, so a coin-channel
/// condition would leave the lists empty and no room could be created.
/// </summary>
public static class LoungeChannels
{
    /// <summary>The room channels of a game (given by its game-type number).</summary>
    public static List<string> Of(int gameType)
    {
        var takes = CardTables.Get((GameType)gameType)?.Lounge.RoomChannel;
        var ids = new List<string>();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if (row.GT == gameType && !ids.Contains(row.ID) && (takes is null || takes(row.ID)))
            {
                ids.Add(row.ID);
            }
        }
        return ids;
    }
}
