namespace Cardlume.Net;

/// <summary>The client's road to the web API: one queue of requests, one in flight at a time.</summary>
public sealed class WebServerIO : cSingletonObject<WebServerIO>
{
    /// <summary>Raised for every error reply.</summary>
    public Action<ToC_ERROR>? OnError;

    /// <summary>
    /// Queues a request record and returns the request, so that the caller can add its actions right after the
    /// call. In this build nothing is sent: the request completes in the next frame without a reply.
    /// </summary>
    public RequestObject Request(object data, bool dimmed)
    {
        ArgumentNullException.ThrowIfNull(data);
        var request = new RequestObject { cmd = data.GetType().Name, data = data, dimmed = dimmed };
        NotBuilt.Skip("Web request " + request.cmd, "the web API client");
        MainThread.Post(() =>
        {
            var complete = request.OnComplete;
            request.Destroy();
            complete?.Invoke(null);
        });
        return request;
    }
}
