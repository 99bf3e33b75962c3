namespace Cardlume.Engine;

/// <summary>
/// An HTTP exchange in progress. It is created and completed on the main thread: the transfer
/// runs on a worker thread and its outcome is handed over in the main-thread handover phase of a
/// later frame, so <see cref="AsyncOperation.Completed"/> handlers and routines waiting on it run
/// on the main thread. <see cref="AsyncOperation.Progress"/> follows the reply body once per
/// frame when its length is known.
/// </summary>
public abstract class HttpOperation : AsyncOperation
{
    private readonly CancellationTokenSource _cancel = new();
    private CancellationTokenRegistration _callerRegistration;
    private volatile bool _cancelledByCaller;
    private bool _transferEnded;
    private int _generation;

    private protected HttpOperation(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }

    public string Url { get; }

    public HttpResult Result { get; private set; } = HttpResult.InProgress;

    /// <summary>No complete reply arrived (refused, reset, unresolved host, cut off, timed out).</summary>
    public bool IsNetworkError => Result == HttpResult.NetworkError;

    /// <summary>A reply arrived with a status outside 2xx.</summary>
    public bool IsHttpError => Result == HttpResult.HttpError;

    /// <summary>The reply's status, or 0 when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply's headers by case-insensitive name; empty until a reply arrived.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = HttpReply.NoHeaders;

    /// <summary>Body bytes received so far (including a resumed part), as of this frame.</summary>
    public long BytesReceived { get; private set; }

    /// <summary>The body's full length, or -1 while unknown.</summary>
    public long TotalBytes { get; private set; } = -1;

    internal TransferProgress Transfer { get; } = new();

    /// <summary>
    /// Stops the transfer. The operation completes at once with <see cref="HttpResult.Cancelled"/>;
    /// nothing it would have delivered later arrives.
    /// </summary>
    public void Cancel()
    {
        if (IsDone)
        {
            return;
        }
        _cancelledByCaller = true;
        Abandon();
        Finish(HttpReply.Failed(HttpResult.Cancelled, "Cancelled."));
    }

    /// <summary>Starts the transfer on a worker thread; its reply comes back through the dispatcher.</summary>
    internal void Start(Func<HttpOperation, CancellationToken, Task<HttpReply>> transfer, TimeSpan? timeout, CancellationToken callerToken)
    {
        MainThread.AssertMainThread("Http request");
        _generation = Http.Generation;
        if (timeout is { } limit && limit > TimeSpan.Zero && limit != System.Threading.Timeout.InfiniteTimeSpan)
        {
            _cancel.CancelAfter(limit);
        }
        var token = _cancel.Token;
        if (callerToken.CanBeCanceled)
        {
            _callerRegistration = callerToken.Register(static state =>
            {
                var operation = (HttpOperation)state!;
                operation._cancelledByCaller = true;
                operation.Abandon();
            }, this);
        }
        Http.Track(this);
        _ = Task.Run(async () =>
        {
            HttpReply reply;
            try
            {
                reply = await transfer(this, token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                reply = HttpReply.Failed(HttpResult.NetworkError, e.Message);
            }
            lock (_cancel)
            {
                _transferEnded = true;
                _cancel.Dispose();
            }
            MainThread.Post(() => Deliver(reply));
        });
    }

    /// <summary>Refreshes the byte counts and progress from the worker's counters (main thread, once a frame).</summary>
    internal void RefreshProgress()
    {
        if (IsDone)
        {
            return;
        }
        BytesReceived = Transfer.Received;
        TotalBytes = Transfer.Total;
        ReportProgress(Transfer.Fraction);
    }

    /// <summary>Turns the reply into this operation's own results (main thread, before completion).</summary>
    private protected virtual void Accept(HttpReply reply)
    {
    }

    /// <summary>Stops the worker's transfer without completing the operation (engine reset).</summary>
    internal void Abandon()
    {
        lock (_cancel)
        {
            if (!_transferEnded)
            {
                _cancel.Cancel();
            }
        }
    }

    private void Deliver(HttpReply reply)
    {
        if (_generation != Http.Generation || IsDone)
        {
            return;
        }
        if (reply.Result == HttpResult.Cancelled && !_cancelledByCaller)
        {
            reply = HttpReply.Failed(HttpResult.NetworkError, "Timed out.");
        }
        Finish(reply);
    }

    private void Finish(HttpReply reply)
    {
        Http.Untrack(this);
        _callerRegistration.Dispose();
        BytesReceived = Transfer.Received;
        TotalBytes = Transfer.Total;
        Result = reply.Result;
        StatusCode = reply.StatusCode;
        ResponseHeaders = reply.Headers;
        Accept(reply);
        Complete(reply.Result == HttpResult.Success ? null : reply.Error ?? reply.Result.ToString());
    }
}
