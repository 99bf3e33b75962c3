using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Event notices: the terms shown by an event popup's tip button, one text per event the lobby offers. A code
/// the server does not hold is refused, so that the popup never shows an empty notice as if it were one.
/// </summary>
internal static class EventNoticeHandler
{
    public const string UnknownNotice = "UNKNOWN_NOTICE";

    public static readonly IReadOnlyDictionary<string, string> Notices = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["EVT_PIGGYBANK"] = "Coins won at the tables fill the piggy bank. A full piggy bank can be opened once; it empties when the event ends.",
        ["EVT_REWARDLEVELUP"] = "Each level reached during the event pays its package reward once per account.",
        ["EVT_REWARD10DAYS"] = "Sign in on ten days during the event to collect each day's reward. Missed days cannot be collected later.",
        ["EVT_GOALRWD_PLAYGAME"] = "Every blackjack or baccarat hand played counts. Each goal reached pays its reward once.",
        ["EVT_SPECIALMISSION"] = "Blackjack and baccarat hands count towards each mission. Each mission's reward can be received once.",
        ["EVT_SELECTPRIZE"] = "Every five blackjack or baccarat hands played earn an entry ticket, up to ten. Each ticket enters one prize of your choice.",
        ["EVT_GOALRWD_WINGAME"] = "Every blackjack or baccarat hand won counts. Each goal reached pays its reward once.",
    };

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_EVENT_NOTICE>(Notice);

    private static WebReply Notice(ToS_EVENT_NOTICE asked, WebRequest request)
    {
        var code = asked.noticeCode ?? string.Empty;
        if (!Notices.TryGetValue(code, out var text))
        {
            return RequestErrors.Refused(UnknownNotice, "This event has no notice.");
        }
        return WebReply.Of(new ToC_EVENT_NOTICE { noticeCode = code, noticeData = text });
    }
}
