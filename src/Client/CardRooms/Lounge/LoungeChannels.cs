using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The channels that the lounge's room lists and room creation offer, in channel table order. Baduki rooms are
/// offered in the Baduki channels that are not one-to-one channels; no channel of this client is a coin channel,
/// so a coin-channel condition would leave them empty and no Baduki room could be created.
/// Hold'em rooms are offered in every Hold'em channel.
/// </summary>
public static class LoungeChannels
{
    public static List<string> Baduki()
    {
        var channels = ChannelData.GetInstance();
        var ids = new List<string>();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if (row.GT == (int)GameType.Baduki && !channels.IsVS(row.ID) && !ids.Contains(row.ID))
            {
                ids.Add(row.ID);
            }
        }
        return ids;
    }

    public static List<string> Holdem()
    {
        var ids = new List<string>();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if (row.GT == (int)GameType.Holdem && !ids.Contains(row.ID))
            {
                ids.Add(row.ID);
            }
        }
        return ids;
    }
}
