namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The refusals of table entry, each a plain message popup (the client unlocks its entry on any error
/// reply). A refusal issues no ticket and changes nothing.
/// </summary>
internal static class EnterGameErrors
{
    public const string EntryPending = "ENTRY_PENDING";
    public const string UnknownEntry = "UNKNOWN_ENTRY";
    public const string UnknownChannel = "UNKNOWN_CHANNEL";
    public const string TableClosed = "TABLE_CLOSED";
    public const string OutsideLimits = "OUTSIDE_LIMITS";
    public const string NoRoom = "NO_ROOM";
    public const string RoomFull = "ROOM_FULL";
    public const string BadRoomOptions = "BAD_ROOM_OPTIONS";
    public const string NoSeat = "NO_SEAT";

    public static WebReply Pending() =>
        WebReply.Error(EntryPending, "Please wait", "Your table is being opened. Please wait a moment.");

    public static WebReply Unknown() =>
        WebReply.Error(UnknownEntry, "Error", "This way to a table is not known.");

    public static WebReply NoChannel() =>
        WebReply.Error(UnknownChannel, "Error", "This channel does not exist.");

    public static WebReply Closed() =>
        WebReply.Error(TableClosed, "Not open yet", "This table is not open yet.");

    public static WebReply Limits() =>
        WebReply.Error(OutsideLimits, "Channel limits", "Your coins are outside this channel's limits.");

    public static WebReply RoomGone() =>
        WebReply.Error(NoRoom, "Room closed", "This room is no longer open.");

    public static WebReply Full() =>
        WebReply.Error(RoomFull, "Room full", "This room has no place for you now.");

    public static WebReply Options() =>
        WebReply.Error(BadRoomOptions, "Error", "A room cannot be made with these choices.");

    public static WebReply Seatless() =>
        WebReply.Error(NoSeat, "Table closed", "Your table is no longer open.");
}
