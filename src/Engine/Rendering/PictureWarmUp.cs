namespace Cardlume.Engine;

/// <summary>
/// Pictures to make ahead, in order, a few each frame: <see cref="Step"/> makes them until the frame's time budget
/// is spent, so the frames they are made in stay smooth (one larger than the budget is made alone in its frame).
/// A picture whose characters are still loading waits for the next frame, and is given up after
/// <see cref="MaxWaits"/> frames.
/// </summary>
public sealed class PictureWarmUp
{
    /// <summary>Frames a picture may wait for its characters before it is left to its first draw.</summary>
    public const int MaxWaits = 3;

    private readonly IPictureCache _cache;
    private readonly Func<double> _clock;
    private readonly double _budget;
    private readonly Queue<(Texture Texture, PictureMaking Making)> _queue = new();
    private int _waits;

    /// <param name="cache">Where the pictures are made.</param>
    /// <param name="clock">Seconds, from any start.</param>
    /// <param name="budgetSeconds">The time a frame spends making pictures, at most (past the first it makes).</param>
    public PictureWarmUp(IPictureCache cache, Func<double> clock, double budgetSeconds)
    {
        ArgumentNullException.ThrowIfNull(cache);
        ArgumentNullException.ThrowIfNull(clock);
        _cache = cache;
        _clock = clock;
        _budget = budgetSeconds;
    }

    /// <summary>Pictures still to make.</summary>
    public int Pending => _queue.Count;

    /// <summary>Pictures made so far.</summary>
    public int Made { get; private set; }

    public void Add(Texture texture, PictureMaking making)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _queue.Enqueue((texture, making));
    }

    /// <summary>One frame's share: makes pictures in order until the budget is spent or one waits for its characters.</summary>
    public void Step()
    {
        double start = _clock();
        int made = 0;
        while (_queue.Count > 0 && (made == 0 || _clock() - start < _budget))
        {
            var (texture, making) = _queue.Peek();
            var result = _cache.MakeAhead(texture, making);
            if (result == MadeAhead.NotYet && ++_waits <= MaxWaits)
            {
                return;
            }
            _queue.Dequeue();
            _waits = 0;
            if (result == MadeAhead.Made)
            {
                made++;
                Made++;
            }
        }
    }
}
