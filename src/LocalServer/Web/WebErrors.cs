/*
 * Pairs the request pipeline's failure codes with factories that build a new popup reply on each
 * call through WebReply.Error, which puts the code into the popup's options under CodeOption.
 */
namespace Cardlume.LocalServer.Web;

/// <summary>The error replies of the request pipeline itself, by code.</summary>
public static class WebErrors
{
    /// <summary>
    /// WebReply.Error sets this key after copying the caller's options, so an entry the caller
    /// already had under it is overwritten.
    /// </summary>
    public const string CodeOption = "CODE";

    public const string UnknownCommand = "UNKNOWN_COMMAND";
    public const string Malformed = "MALFORMED";
    public const string NoSession = "NO_SESSION";
    public const string WrongToken = "WRONG_TOKEN";
    public const string StaleSeq = "STALE_SEQ";
    public const string ServerFault = "SERVER_FAULT";
    public const string Interrupted = "INTERRUPTED";

    public static WebReply UnknownCommandReply() =>
        WebReply.Error(UnknownCommand, "오류", "서버가 모르는 요청입니다.");

    public static WebReply MalformedReply() =>
        WebReply.Error(Malformed, "오류", "요청을 읽을 수 없습니다.");

    /// <summary>
    /// WebSessionBook.Check gives this both for an unknown session id and for an idle session it
    /// has just ended.
    /// </summary>
    public static WebReply NoSessionReply() =>
        WebReply.Error(NoSession, "세션 종료", "세션이 끝났습니다. 다시 로그인하세요.");

    public static WebReply WrongTokenReply() =>
        WebReply.Error(WrongToken, "세션 종료", "세션이 더 이상 유효하지 않습니다. 다시 로그인하세요.");

    public static WebReply StaleSeqReply() =>
        WebReply.Error(StaleSeq, "오류", "이미 처리된 요청입니다.");

    public static WebReply InterruptedReply() =>
        WebReply.Error(Interrupted, "오류", "요청을 처리하는 중에 서버가 멈췄습니다. 다시 로그인하세요.");

    public static WebReply ServerFaultReply() =>
        WebReply.Error(ServerFault, "오류", "서버가 요청을 처리하지 못했습니다.");
}
