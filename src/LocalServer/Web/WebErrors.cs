namespace Cardlume.LocalServer.Web;

/// <summary>The error replies of the request pipeline itself, by code.</summary>
public static class WebErrors
{
    public const string CodeOption = "CODE";

    public const string UnknownCommand = "UNKNOWN_COMMAND";
    public const string Malformed = "MALFORMED";
    public const string NoSession = "NO_SESSION";
    public const string WrongToken = "WRONG_TOKEN";
    public const string StaleSeq = "STALE_SEQ";
    public const string ServerFault = "SERVER_FAULT";
    public const string Interrupted = "INTERRUPTED";

    public static WebReply UnknownCommandReply() =>
        WebReply.Error(UnknownCommand, "Error", "This request is not known to the server.");

    public static WebReply MalformedReply() =>
        WebReply.Error(Malformed, "Error", "The request could not be read.");

    public static WebReply NoSessionReply() =>
        WebReply.Error(NoSession, "Session ended", "Your session has ended. Please sign in again.");

    public static WebReply WrongTokenReply() =>
        WebReply.Error(WrongToken, "Session ended", "Your session is no longer valid. Please sign in again.");

    public static WebReply StaleSeqReply() =>
        WebReply.Error(StaleSeq, "Error", "This request was already handled.");

    public static WebReply InterruptedReply() =>
        WebReply.Error(Interrupted, "Error", "The server stopped while handling this request. Please sign in again.");

    public static WebReply ServerFaultReply() =>
        WebReply.Error(ServerFault, "Error", "The server could not handle the request.");
}
