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
        WebReply.Error(EntryPending, "잠시 기다려 주세요", "테이블을 여는 중입니다. 잠시 기다려 주세요.");

    public static WebReply Unknown() =>
        WebReply.Error(UnknownEntry, "오류", "알 수 없는 테이블 입장 방법입니다.");

    public static WebReply NoChannel() =>
        WebReply.Error(UnknownChannel, "오류", "없는 채널입니다.");

    public static WebReply Closed() =>
        WebReply.Error(TableClosed, "아직 열리지 않음", "아직 열리지 않은 테이블입니다.");

    public static WebReply Limits() =>
        WebReply.Error(OutsideLimits, "채널 제한", "보유 코인이 이 채널의 제한을 벗어납니다.");

    public static WebReply RoomGone() =>
        WebReply.Error(NoRoom, "방 닫힘", "더 이상 열려 있지 않은 방입니다.");

    public static WebReply Full() =>
        WebReply.Error(RoomFull, "방 가득 참", "지금은 이 방에 자리가 없습니다.");

    public static WebReply Options() =>
        WebReply.Error(BadRoomOptions, "오류", "이 설정으로는 방을 만들 수 없습니다.");

    public static WebReply Seatless() =>
        WebReply.Error(NoSeat, "테이블 닫힘", "테이블이 더 이상 열려 있지 않습니다.");
}
