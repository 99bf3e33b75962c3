namespace Cardlume.Net;

/// <summary>
/// A reply that could not be decoded. <see cref="Message"/> describes the failure for the error path and the
/// log; it never quotes the reply text, since a reply may carry session secrets.
/// </summary>
public sealed class WebDecodeFailure
{
    public WebDecodeFailure(WebDecodeFailureKind kind, string? className, string message, Exception? cause = null)
    {
        Kind = kind;
        ClassName = className;
        Message = message;
        Cause = cause;
    }

    public WebDecodeFailureKind Kind { get; }

    /// <summary>The class name the reply gave, or null when it had none.</summary>
    public string? ClassName { get; }

    public string Message { get; }

    /// <summary>The exception of the JSON reader, kept for debugging; its message names a path, not a value.</summary>
    public Exception? Cause { get; }

    public override string ToString() => Message;
}
