namespace Cardlume.Engine.Legacy;

/// <summary>
/// A tween component of the older toolkit: while enabled it moves a factor from 0 to 1 (forward)
/// or 1 to 0 (reverse) over <see cref="Duration"/> seconds after <see cref="Delay"/>, shapes it with
/// <see cref="Method"/> and then <see cref="Curve"/>, and applies the result to its property.
/// <see cref="UITweenerStyle.Once"/> stops at the end, disables itself and calls
/// <see cref="OnFinished"/> (with <see cref="Current"/> set to it); loops and ping-pongs go on.
/// Game time is used unless <see cref="IgnoreTimeScale"/> (the default) picks unscaled time.
/// </summary>
public abstract class UITweener : Component
{
    private float _factor;
    private float _direction = 1f;
    private bool _running;
    private float _delayLeft;

    /// <summary>The tweener whose finish is being reported, during <see cref="OnFinished"/>.</summary>
    public static UITweener? Current { get; private set; }

    public UITweenerStyle Style { get; set; } = UITweenerStyle.Once;

    /// <summary>The ease applied to the factor before the curve.</summary>
    public Ease Method { get; set; } = Ease.Linear;

    /// <summary>Maps the eased factor to the value's progress; null (the default) keeps it as it is.</summary>
    public AnimationCurve? Curve { get; set; }

    public float Delay { get; set; }

    public float Duration { get; set; } = 1f;

    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>A number that groups tweeners of one object (callers pick which to play).</summary>
    public int TweenGroup { get; set; }

    /// <summary>Called when a run of a once tweener ends.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Progress of the run, 0..1; setting it applies the value at once.</summary>
    public float TweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    /// <summary>True while running from the beginning towards the end.</summary>
    public bool IsForward => _direction > 0f;

    /// <summary>Factor change per second, signed by the direction.</summary>
    public float AmountPerDelta => (Duration > 0f ? 1f / Duration : 1000f) * _direction;

    public void AddOnFinished(Action callback) => OnFinished += callback;

    public void SetOnFinished(Action callback) => OnFinished = callback;

    public void RemoveOnFinished(Action callback) => OnFinished -= callback;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs towards the end (forward) or the beginning from where the factor is now.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Plays in the other direction.</summary>
    public void Toggle() => Play(!IsForward);

    /// <summary>Back to the beginning of the current direction (the delay counts again); the value is applied.</summary>
    public void ResetToBeginning()
    {
        _running = false;
        _factor = IsForward ? 0f : 1f;
        Sample(_factor, false);
    }

    /// <summary>Applies the value for a factor (eased and shaped by the curve).</summary>
    public void Sample(float factor, bool isFinished)
    {
        float t = Math.Clamp(factor, 0f, 1f);
        t = Easing.Evaluate(Method, t);
        var curve = Curve;
        if (curve is not null && curve.Length > 0)
        {
            t = curve.Evaluate(t);
        }
        OnUpdate(t, isFinished);
    }

    /// <summary>Applies the value at a progress (0 the start value, 1 the end value; may overshoot).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Gets or adds the tweener on the node and plays it once from the beginning over the duration.</summary>
    public static T Begin<T>(Node node, float duration)
        where T : UITweener, new()
    {
        var tween = node.GetOrAddComponent<T>();
        tween.Style = UITweenerStyle.Once;
        tween.Duration = duration;
        tween.Delay = 0f;
        tween._direction = 1f;
        tween._factor = 0f;
        tween._running = false;
        tween.Enabled = true;
        return tween;
    }

    protected override void OnFrame()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!_running)
        {
            _running = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        _factor += Duration > 0f ? AmountPerDelta * dt : _direction;
        switch (Style)
        {
            case UITweenerStyle.Loop:
                if (_factor > 1f || _factor < 0f)
                {
                    _factor -= MathF.Floor(_factor);
                }
                break;
            case UITweenerStyle.PingPong:
                if (_factor > 1f)
                {
                    _factor = 1f - (_factor - MathF.Floor(_factor));
                    _direction = -_direction;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _factor -= MathF.Floor(_factor);
                    _direction = -_direction;
                }
                break;
        }
        if (Style == UITweenerStyle.Once && (Duration <= 0f || (IsForward ? _factor >= 1f : _factor <= 0f)))
        {
            _factor = Math.Clamp(_factor, 0f, 1f);
            Sample(_factor, true);
            Enabled = false;
            _running = false;
            var previous = Current;
            Current = this;
            try
            {
                OnFinished?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{GetType().Name} finished on \"{Node.GetPath()}\"");
            }
            finally
            {
                Current = previous;
            }
            return;
        }
        Sample(_factor, false);
    }

    protected override void OnClone(Component source, CloneContext context) => OnFinished = null;
}
