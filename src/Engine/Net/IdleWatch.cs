namespace Cardlume.Engine;

/// <summary>
/// The transport time-out of one transfer: a token that is cancelled when nothing has moved for
/// the limit (no connection, no reply head, no body byte), re-armed by every step that moves
/// bytes. A slow reply that keeps trickling never trips it; a silent one does.
/// </summary>
internal sealed class IdleWatch : IDisposable
{
    private readonly CancellationToken _caller;
    private readonly CancellationTokenSource _source;
    private readonly TimeSpan _limit;

    public IdleWatch(TimeSpan limit, CancellationToken caller)
    {
        _caller = caller;
        _limit = limit;
        _source = CancellationTokenSource.CreateLinkedTokenSource(caller);
        Moved();
    }

    /// <summary>Cancelled by the caller's token or by the limit passing without progress.</summary>
    public CancellationToken Token => _source.Token;

    public TimeSpan Limit => _limit;

    /// <summary>True when the limit passed, as opposed to the caller cancelling.</summary>
    public bool HasFired => _source.IsCancellationRequested && !_caller.IsCancellationRequested;

    /// <summary>Bytes moved: the limit counts afresh from now.</summary>
    public void Moved()
    {
        if (_limit > TimeSpan.Zero && _limit != Timeout.InfiniteTimeSpan && !_source.IsCancellationRequested)
        {
            _source.CancelAfter(_limit);
        }
    }

    public void Dispose() => _source.Dispose();
}
