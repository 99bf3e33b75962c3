namespace Cardlume.Engine;

/// <summary>
/// A handle to a running tween (or sequence). Setters return the handle, so a tween is set up in
/// one chain: <c>node.TweenMove(to, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>. Once the tween
/// has ended (completed or killed) the handle goes inactive and every call on it does nothing, so
/// handles are safe to keep. <c>default</c> is no tween; <see cref="Id"/> is then 0.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _id;

    internal Tween(TweenCore core)
    {
        _core = core;
        _id = core.Id;
    }

    /// <summary>A number naming this tween for <see cref="Tweens.Kill(int, bool)"/>; never reused while the process runs (0 for none).</summary>
    public int Id => _id;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Core is { Killed: false };

    /// <summary>Running: active, past its delay and not paused.</summary>
    public bool IsPlaying => Core is { Killed: false, Started: true, Paused: false };

    /// <summary>One pass, in seconds (a sequence: the length of all its parts).</summary>
    public float Duration => Core?.OnePass ?? 0f;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed => Core?.Elapsed ?? 0f;

    internal TweenCore? Core => _core is not null && _core.Id == _id && _id != 0 ? _core : null;

    public Tween SetEase(Ease ease)
    {
        if (Core is { } core)
        {
            core.Ease = ease;
            core.Curve = null;
        }
        return this;
    }

    /// <summary>Eases along a keyframe curve read over 0..1 (the curve's own values, unclamped).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Core is { } core)
        {
            core.Curve = curve;
        }
        return this;
    }

    /// <summary>Waits this many seconds before starting (and taking the start value).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { Started: false } core)
        {
            core.Delay = MathF.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: endlessly), each begun as <paramref name="type"/> says.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Core is { } core)
        {
            core.Loops = count < 0 ? -1 : Math.Max(1, count);
            core.LoopType = type;
        }
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { Started: false } core)
        {
            core.Relative = relative;
        }
        return this;
    }

    /// <summary>Runs on real time, unaffected by <see cref="Time.TimeScale"/>.</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        if (Core is { } core)
        {
            core.Unscaled = unscaled;
        }
        return this;
    }

    /// <summary>Ties the tween to a target: <see cref="Tweens.Kill(object, bool)"/> finds it by it, and it stops quietly when the target (a node or component) is destroyed.</summary>
    public Tween SetTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Core is { } core && core.Kind is TweenKind.Float or TweenKind.Int or TweenKind.Vector2 or TweenKind.Vector3
            or TweenKind.ColorGetSet or TweenKind.Value or TweenKind.Sequence)
        {
            core.Target = target;
            Tweens.Link(core, target);
        }
        return this;
    }

    /// <summary>Runs once, when the delay is over and the start value has been taken.</summary>
    public Tween OnStart(Action action)
    {
        if (Core is { } core)
        {
            core.OnStart = action;
        }
        return this;
    }

    /// <summary>Runs after every step has applied its value.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Core is { } core)
        {
            core.OnUpdate = action;
        }
        return this;
    }

    /// <summary>Runs when the last pass ends (or the tween is completed early).</summary>
    public Tween OnComplete(Action action)
    {
        if (Core is { } core)
        {
            core.OnComplete = action;
        }
        return this;
    }

    /// <summary>Runs when the tween goes away: after its completion, or when it is killed.</summary>
    public Tween OnKill(Action action)
    {
        if (Core is { } core)
        {
            core.OnKill = action;
        }
        return this;
    }

    public Tween Pause()
    {
        if (Core is { } core)
        {
            core.Paused = true;
        }
        return this;
    }

    public Tween Play()
    {
        if (Core is { } core)
        {
            core.Paused = false;
        }
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    /// <summary>Jumps to the end, applies the end value and completes.</summary>
    public void Complete() => Core?.Kill(complete: true);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _id == other._id;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => _id;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
