using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The refusals of slot requests. The machine's coded popups carry their type (the slot client shows
/// it with its number and restarts); the others continue the machine ("TXT_CONTINUE") or lead to
/// the lobby ("EVENT"). A refusal changes nothing in the store.
/// </summary>
internal static class SlotErrors
{
    public const string InvalidRequest = "INVALID_REQUEST";
    public const string NotAllowTest = "NOT_ALLOW_TEST";
    public const string RevisionUpdated = "REVISION_UPDATED";
    public const string InvalidMachineId = "INVALID_MACHINE_ID";
    public const string WrongLineBet = "WRONG_LINE_BET";
    public const string EventEnded = "EVENT_ENDED";
    public const string RoundElsewhere = "FREE_SPINS_ELSEWHERE";

    public static WebReply Coded(string type, string text) => WebReply.Error(type, "오류", text, type);

    public static WebReply NotEnough(string goodsWord) => WebReply.Error(
        RequestErrors.NotEnoughGoods,
        "재화 부족",
        goodsWord == "VOUCHER" ? "바우처가 부족합니다." : "플레이할 슬롯 코인이 부족합니다.",
        "TXT_CONTINUE");

    public static WebReply EventOver() =>
        WebReply.Error(EventEnded, "Event", "이벤트가 끝났습니다.", "TXT_CONTINUE");

    public static WebReply FreeSpinsWaiting(string gameName) => WebReply.Error(
        RoundElsewhere,
        "프리 스핀 대기 중",
        $"{gameName}에 프리 스핀이 남아 있습니다. 먼저 그곳에서 플레이하세요.",
        "EVENT");
}
