namespace Cardlume.Engine;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline and played as one tween.
/// <c>Append</c> puts a part after everything so far, <c>Join</c> beside the last appended part,
/// <c>Insert</c> at a time; intervals and callbacks likewise. Parts must be fresh tweens, set up
/// before they are added. A sequence converts to a <see cref="Tween"/> for the common calls.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core)
    {
        _tween = new Tween(core);
    }

    public int Id => _tween.Id;

    public bool IsActive => _tween.IsActive;

    public bool IsPlaying => _tween.IsPlaying;

    /// <summary>The length of one pass: the end of the latest part.</summary>
    public float Duration => _tween.Duration;

    public float Elapsed => _tween.Elapsed;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Sequence Append(Tween tween)
    {
        if (Open(tween) is { } core)
        {
            var part = tween.Core!;
            float at = core.PassLength;
            core.LastAppendAt = at;
            core.AddItem(at, part, null);
        }
        return this;
    }

    /// <summary>Starts the tween together with the last appended (or inserted) part.</summary>
    public Sequence Join(Tween tween)
    {
        if (Open(tween) is { } core)
        {
            core.AddItem(core.LastAppendAt, tween.Core!, null);
        }
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Open(tween) is { } core)
        {
            at = MathF.Max(0f, at);
            core.LastAppendAt = at;
            core.AddItem(at, tween.Core!, null);
        }
        return this;
    }

    /// <summary>Adds a pause of this many seconds at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (_tween.Core is { Started: false } core)
        {
            core.PassLength += MathF.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Runs the callback when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_tween.Core is { Started: false } core)
        {
            core.AddItem(core.PassLength, null, callback);
        }
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_tween.Core is { Started: false } core)
        {
            core.AddItem(MathF.Max(0f, at), null, callback);
        }
        return this;
    }

    public Sequence SetDelay(float seconds) => Wrap(_tween.SetDelay(seconds));

    /// <summary>Restart and yoyo loops; incremental loops play as restarts in a sequence.</summary>
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) =>
        Wrap(_tween.SetLoops(count, type == LoopType.Incremental ? LoopType.Restart : type));

    public Sequence SetUnscaledTime(bool unscaled = true) => Wrap(_tween.SetUnscaledTime(unscaled));

    public Sequence SetTarget(object target) => Wrap(_tween.SetTarget(target));

    public Sequence OnStart(Action action) => Wrap(_tween.OnStart(action));

    public Sequence OnUpdate(Action action) => Wrap(_tween.OnUpdate(action));

    public Sequence OnComplete(Action action) => Wrap(_tween.OnComplete(action));

    public Sequence OnKill(Action action) => Wrap(_tween.OnKill(action));

    public Sequence Pause() => Wrap(_tween.Pause());

    public Sequence Play() => Wrap(_tween.Play());

    public void Kill(bool complete = false) => _tween.Kill(complete);

    public void Complete() => _tween.Complete();

    private Sequence Wrap(Tween _) => this;

    private TweenCore? Open(Tween tween)
    {
        if (_tween.Core is not { Started: false } core)
        {
            return null;
        }
        var part = tween.Core ?? throw new ArgumentException("The tween has already ended.", nameof(tween));
        if (ReferenceEquals(part, core))
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }
        if (part.Parent is not null || part.Started)
        {
            throw new ArgumentException("Only a fresh tween that is in no other sequence can be added.", nameof(tween));
        }
        return core;
    }
}
