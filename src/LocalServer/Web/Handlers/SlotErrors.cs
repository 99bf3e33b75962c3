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

    public static WebReply Coded(string type, string text) => WebReply.Error(type, "Error", text, type);

    public static WebReply NotEnough(string goodsWord) => WebReply.Error(
        RequestErrors.NotEnoughGoods,
        "Not enough goods",
        goodsWord == "VOUCHER" ? "You do not have enough vouchers for this." : "You do not have enough slot coins to play.",
        "TXT_CONTINUE");

    public static WebReply EventOver() =>
        WebReply.Error(EventEnded, "Event", "The event has ended.", "TXT_CONTINUE");

    public static WebReply FreeSpinsWaiting(string gameName) => WebReply.Error(
        RoundElsewhere,
        "Free spins waiting",
        $"Your free spins on {gameName} are waiting. Play them there first.",
        "EVENT");
}
