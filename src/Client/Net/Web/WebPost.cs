using Cardlume.Engine;

namespace Cardlume.Net;

/// <summary>
/// One POST of the web client in progress, as the client reads it: a routine waits on it, then reads how it
/// ended and the reply text. Over HTTP it is an <see cref="HttpRequestOperation"/>; tests that drive the
/// client frame by frame stand in replies of their own.
/// </summary>
internal abstract class WebPost : IKeepWaiting
{
    public abstract bool IsDone { get; }

    /// <summary>
    /// How the exchange ended; anything but <see cref="HttpResult.Success"/> is a transport failure, except
    /// <see cref="HttpResult.DataError"/> (a reply that arrived but could not be kept), which is unreadable.
    /// </summary>
    public abstract HttpResult Result { get; }

    /// <summary>The reply's status, or 0 when no reply arrived.</summary>
    public abstract int StatusCode { get; }

    /// <summary>The reply body as text.</summary>
    public abstract string Text { get; }

    bool IKeepWaiting.KeepWaiting => !IsDone;

    /// <summary>Posts the body over HTTP.</summary>
    public static WebPost OverHttp(string address, byte[] body, string contentType) =>
        new HttpPost(Http.Post(address, body, contentType));

    private sealed class HttpPost(HttpRequestOperation operation) : WebPost
    {
        public override bool IsDone => operation.IsDone;

        public override HttpResult Result => operation.Result;

        public override int StatusCode => operation.StatusCode;

        public override string Text => operation.Text;
    }
}
