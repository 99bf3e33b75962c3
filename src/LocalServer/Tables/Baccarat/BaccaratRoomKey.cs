using System.Globalization;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The key of a Baccarat room, in the form the client's table list reads: the game server ("GS1"),
/// the channel's code and the room number of at least three digits, joined by "_" (so the channel's
/// code is its id without the underscores): "GS1_BCR01_001". The code of a Super Six channel begins
/// with "SBCR", which is how the client tells the two kinds of table apart.
/// </summary>
public static class BaccaratRoomKey
{
    public const string Server = "GS1";

    public static string Format(string channelId, int roomIdx)
    {
        ArgumentException.ThrowIfNullOrEmpty(channelId);
        ArgumentOutOfRangeException.ThrowIfNegative(roomIdx);
        return Server + "_" + channelId.Replace("_", string.Empty, StringComparison.Ordinal) + "_" + roomIdx.ToString("D3", CultureInfo.InvariantCulture);
    }

    public static string Format(TableRoomSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return Format(setup.Channel.Id, setup.RoomIdx);
    }
}
