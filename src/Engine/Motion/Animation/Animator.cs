namespace Cardlume.Engine;

/// <summary>
/// Plays the states of a controller on its node: one state at a time (two while cross-fading),
/// its clip sampled each motion step and written to the node and its children. Parameters drive
/// the transitions. When the node is switched off and on again the animator starts over from the
/// default state with default parameters. <see cref="Update"/> with 0 applies the current pose at
/// once, without moving time.
/// </summary>
public sealed partial class Animator : Component
{
    private ClipPlayback _playback = new();
    private List<StateRun> _exits = new(4);
    private AnimatorController? _controller;
    private int _boundVersion = -1;
    private float[] _parameters = Array.Empty<float>();
    private StateRun _current;
    private StateRun _previous;
    private bool _fading;
    private float _fadeElapsed;
    private float _fadeDuration;
    private bool _restartOnShow;
    private bool _registered;
    private int _serial;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            _controller = value;
            _boundVersion = -1;
            _playback.Unbind();
            Restart();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, unaffected by <see cref="Time.TimeScale"/>.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>True while cross-fading from one state to the next.</summary>
    public bool IsInTransition => _fading;

    public bool HasState(string name) => _controller?.FindState(name) is not null;

    public AnimatorStateInfo GetCurrentStateInfo() => Info(_current);

    /// <summary>
    /// Switches to a state. A normalised time starts it there; without one a state that is
    /// already playing goes on and any other starts at its beginning. The pose shows at the next
    /// step (or call <c>Update(0)</c>).
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var state = FindOrWarn(stateName);
        if (state is null)
        {
            return;
        }
        bool keep = float.IsNegativeInfinity(normalizedTime);
        if (keep && ReferenceEquals(_current.State, state) && !_fading)
        {
            return;
        }
        EndFade();
        Replace(state, keep ? 0f : normalizedTime * state.Length);
    }

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>, starting it at a normalised time (0 when not given).</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = float.NegativeInfinity)
    {
        var state = FindOrWarn(stateName);
        if (state is null)
        {
            return;
        }
        float start = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * state.Length;
        if (seconds <= 0f || _current.State is null)
        {
            EndFade();
            Replace(state, start);
            return;
        }
        EndFade();
        _previous = _current;
        _current = NewRun(state, start);
        _fading = _previous.Entered;
        if (!_fading)
        {
            _previous = default;
        }
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), runs
    /// transitions, events and state callbacks, and writes the pose. 0 just applies the pose.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (!EnsureBound() || _current.State is null)
        {
            return;
        }
        float delta = deltaTime * Speed;
        FlushExits();
        int serial = _current.Serial;
        bool wasEntered = _current.Entered;
        if (!_current.Entered)
        {
            _current.Entered = true;
            Notify(_current, Callback.Enter);
        }
        Advance(ref _current, delta, fireEvents: true);
        if (_fading)
        {
            Advance(ref _previous, delta, fireEvents: false);
            _fadeElapsed += MathF.Abs(delta);
        }
        if (!_fading && _current.Serial == serial)
        {
            TakeTransition();
        }
        FlushExits();
        if (_current.State is not null && !_current.Entered)
        {
            _current.Entered = true;
            Notify(_current, Callback.Enter);
        }
        if (_fading && _fadeElapsed >= _fadeDuration)
        {
            var finished = _previous;
            _fading = false;
            _previous = default;
            Notify(finished, Callback.Exit);
        }
        WritePose();
        if (wasEntered && _current.Serial == serial)
        {
            Notify(_current, Callback.Update);
        }
        if (_fading)
        {
            Notify(_previous, Callback.Update);
        }
    }

    internal void Step(MotionTime time) => Update(time.For(UnscaledTime));

    /// <summary>Looks the clip targets up again (after the node tree changed).</summary>
    public void Rebind()
    {
        _playback.Unbind();
        _boundVersion = -1;
    }

    protected override void OnWake() => Restart();

    protected override void OnShow()
    {
        if (_restartOnShow)
        {
            _restartOnShow = false;
            Restart();
        }
        if (!_registered)
        {
            _registered = true;
            AnimatorSystem.Instance.Animators.Add(this);
        }
    }

    protected override void OnHide()
    {
        _restartOnShow = true;
        if (_registered)
        {
            _registered = false;
            AnimatorSystem.Instance.Animators.Remove(this);
        }
    }

    protected override void OnDestroy() => _playback.Unbind();

    protected override void OnClone(Component source, CloneContext context)
    {
        // The copy gets its own playback state and pose; it binds to its own tree when it first steps.
        CopyFrom((Animator)source);
    }

    private void Restart()
    {
        _exits.Clear();
        _fading = false;
        _previous = default;
        ResetParameters();
        _current = _controller?.DefaultState is { } state ? NewRun(state, 0f) : default;
    }

    private void Replace(AnimatorState state, float time)
    {
        if (_current.Entered)
        {
            _exits.Add(_current);
        }
        _current = NewRun(state, time);
    }

    private void EndFade()
    {
        if (_fading)
        {
            _exits.Add(_previous);
            _fading = false;
            _previous = default;
        }
    }

    private StateRun NewRun(AnimatorState state, float time) => new() { State = state, Time = time, Fresh = true, Serial = ++_serial };

    private void Advance(ref StateRun run, float delta, bool fireEvents)
    {
        var state = run.State!;
        float from = run.Time;
        run.Time = from + delta * state.Speed;
        bool fresh = run.Fresh;
        run.Fresh = false;
        if (fireEvents && state.Clip is { } clip && _node is { } node)
        {
            ClipPlayback.FireEvents(clip, from, run.Time, fresh, node);
        }
    }

    private void WritePose()
    {
        _playback.BeginPose();
        if (_fading && _previous.State?.Clip is { } fromClip)
        {
            _playback.Sample(fromClip, _previous.Time, 1f);
        }
        if (_current.State?.Clip is { } clip)
        {
            float weight = _fading && _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
            _playback.Sample(clip, _current.Time, weight);
        }
        _playback.ApplyPose();
    }

    private void FlushExits()
    {
        for (int i = 0; i < _exits.Count; i++)
        {
            Notify(_exits[i], Callback.Exit);
        }
        _exits.Clear();
    }

    private bool EnsureBound()
    {
        if (_controller is null || _node is null)
        {
            return false;
        }
        if (_boundVersion != _controller.Version || !_playback.IsBound || _playback.IsStale)
        {
            _boundVersion = _controller.Version;
            if (_parameters.Length != _controller.Parameters.Count)
            {
                ResetParameters();
            }
            _playback.Bind(_node, _controller.AnimationClips);
        }
        return true;
    }

    private AnimatorState? FindOrWarn(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on {(_node is null ? Name : _node.GetPath())}: no state \"{stateName}\".");
        }
        return state;
    }

    private AnimatorStateInfo Info(in StateRun run)
    {
        if (run.State is not { } state)
        {
            return new AnimatorStateInfo("", 0f, 0f, false, Speed);
        }
        float length = state.Length;
        float normalized = length > 0f ? run.Time / length : 1f;
        return new AnimatorStateInfo(state.Name, normalized, length, state.Clip?.Loop ?? false, state.Speed * Speed);
    }

    private void Notify(in StateRun run, Callback callback)
    {
        if (run.State is not { } state || state.Behaviours.Count == 0)
        {
            return;
        }
        var info = Info(run);
        var behaviours = state.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            try
            {
                switch (callback)
                {
                    case Callback.Enter:
                        behaviours[i].OnStateEnter(this, info);
                        break;
                    case Callback.Update:
                        behaviours[i].OnStateUpdate(this, info);
                        break;
                    default:
                        behaviours[i].OnStateExit(this, info);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "state " + state.Name);
            }
        }
    }

    private void CopyFrom(Animator source)
    {
        _playback = new ClipPlayback();
        _exits = new List<StateRun>(4);
        _parameters = (float[])source._parameters.Clone();
        _boundVersion = -1;
        _registered = false;
        _restartOnShow = false;
        _exits.Clear();
        Restart();
    }

    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }

    private struct StateRun
    {
        public AnimatorState? State;
        public float Time;
        public bool Entered;
        public bool Fresh;
        public int Serial;
    }
}
