namespace Cardlume.CardRooms;

/// <summary>
/// One lounge room of a card game's room list, as the room-list reply gave it: the key to send back to enter
/// it, its title (already a language text), number, seats taken and seats, whether the server lets the player
/// in, its channel and its option letters.
/// </summary>
public abstract class CardRoomData
{
    /// <summary>The room's key in the server's map; sent back to enter the room.</summary>
    public string roomID = "";

    public string title = "";

    public int roomNum;

    public int count;

    public int maxCount;

    public bool enterable;

    public string channelName = "";

    /// <summary>The room's option letters as the server sends them (Baduki "F"/"H" and "Y", Hold'em "N"/"C"/"B").</summary>
    public string option = "";
}
