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
        [Players.PiggyBankBook.EventId] = Players.PiggyBankBook.Notice(),
        ["EVT_REWARDLEVELUP"] = "이벤트 기간에 달성한 레벨마다 계정당 한 번 패키지 보상을 드립니다.",
        ["EVT_REWARD10DAYS"] = "이벤트 기간에 열흘 동안 접속해 날마다 보상을 받으세요. 놓친 날의 보상은 나중에 받을 수 없습니다.",
        ["EVT_GOALRWD_PLAYGAME"] = "블랙잭이나 바카라를 플레이할 때마다 집계됩니다. 목표마다 보상을 한 번 드립니다.",
        ["EVT_SPECIALMISSION"] = "블랙잭과 바카라 게임이 각 미션에 집계됩니다. 미션 보상은 한 번씩 받을 수 있습니다.",
        ["EVT_SELECTPRIZE"] = "블랙잭이나 바카라를 다섯 판 할 때마다 응모권을 한 장 받습니다(최대 열 장). 응모권 한 장으로 원하는 경품 하나에 응모합니다.",
        ["EVT_GOALRWD_WINGAME"] = "블랙잭이나 바카라에서 이길 때마다 집계됩니다. 목표마다 보상을 한 번 드립니다.",
    };

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_EVENT_NOTICE>(Notice);

    private static WebReply Notice(ToS_EVENT_NOTICE asked, WebRequest request)
    {
        var code = asked.noticeCode ?? string.Empty;
        if (!Notices.TryGetValue(code, out var text))
        {
            return RequestErrors.Refused(UnknownNotice, "공지가 없는 이벤트입니다.");
        }
        return WebReply.Of(new ToC_EVENT_NOTICE { noticeCode = code, noticeData = text });
    }
}
