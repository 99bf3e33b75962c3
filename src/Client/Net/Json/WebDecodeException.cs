namespace Cardlume.Net;

/// <summary>
/// Thrown by <see cref="WebJson.Deserialize(string, Type)"/> when JSON cannot be read into a record, so that
/// every mapping failure reaches its caller as one exception type.
/// </summary>
public sealed class WebDecodeException : Exception
{
    public WebDecodeException(WebDecodeFailure failure)
        : base(failure.Message, failure.Cause)
    {
        Failure = failure;
    }

    public WebDecodeFailure Failure { get; }
}
