namespace Cardlume.Engine;

/// <summary>
/// Byte counters a worker thread writes while a reply body arrives and the main thread reads
/// once per frame. <see cref="Total"/> is -1 while the length is unknown.
/// </summary>
internal sealed class TransferProgress
{
    private long _received;
    private long _total = -1;

    public long Received => Interlocked.Read(ref _received);

    public long Total => Interlocked.Read(ref _total);

    public void SetReceived(long value) => Interlocked.Exchange(ref _received, value);

    public void Add(long count) => Interlocked.Add(ref _received, count);

    public void SetTotal(long value) => Interlocked.Exchange(ref _total, value);

    /// <summary>Received / total, 0 while the total is unknown.</summary>
    public float Fraction
    {
        get
        {
            long total = Total;
            return total > 0 ? (float)Math.Min(1.0, (double)Received / total) : 0f;
        }
    }
}
