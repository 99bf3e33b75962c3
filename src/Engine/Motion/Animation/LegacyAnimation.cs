namespace Cardlume.Engine;

/// <summary>
/// The older clip player: a list of clips played by name, one at a time, on the node and its
/// children. A clip that does not loop stops at its end, holding its last pose. With
/// <see cref="PlayAutomatically"/> the default clip plays from its start whenever the node is
/// switched on.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private ClipPlayback _playback = new();
    private List<AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;
    private bool _fresh;
    private bool _bound;
    private bool _registered;

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added when not set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>True while a clip plays (a looping clip until stopped).</summary>
    public bool IsPlaying => _playing is not null;

    /// <summary>The clip playing, or null.</summary>
    public AnimationClip? Current => _playing;

    /// <summary>Seconds into the clip playing.</summary>
    public float Time => _time;

    public LegacyAnimation AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int existing = _clips.FindIndex(c => c.Name == clip.Name);
        if (existing >= 0)
        {
            _clips[existing] = clip;
        }
        else
        {
            _clips.Add(clip);
        }
        Clip ??= clip;
        _bound = false;
        return this;
    }

    public bool HasClip(string name) => GetClip(name) is not null;

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].Name == name)
            {
                return _clips[i];
            }
        }
        return null;
    }

    public bool IsPlayingClip(string name) => _playing is { } clip && clip.Name == name;

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play() => Clip is { } clip && Start(clip);

    /// <summary>Plays the named clip from its start; false when there is no such clip.</summary>
    public bool Play(string name) => GetClip(name) is { } clip && Start(clip);

    /// <summary>Stops playing; the pose stays as it is.</summary>
    public void Stop() => _playing = null;

    /// <summary>Advances the clip playing and writes its pose; 0 applies the pose as it is.</summary>
    public void Sample(float deltaTime)
    {
        if (_playing is not { } clip || _node is null)
        {
            return;
        }
        if (!_bound || _playback.IsStale)
        {
            _playback.Bind(_node, _clips);
            _bound = true;
        }
        float from = _time;
        _time += deltaTime * Speed;
        bool fresh = _fresh;
        _fresh = false;
        ClipPlayback.FireEvents(clip, from, _time, fresh, _node);
        if (!ReferenceEquals(_playing, clip))
        {
            // An event started another clip; that one shows from the next step.
            return;
        }
        _playback.BeginPose();
        _playback.Sample(clip, _time, 1f);
        _playback.ApplyPose();
        if (!clip.Loop && _time >= clip.Length)
        {
            _playing = null;
        }
    }

    internal void Step(MotionTime time) => Sample(time.For(UnscaledTime));

    protected override void OnShow()
    {
        if (!_registered)
        {
            _registered = true;
            AnimatorSystem.Instance.Legacy.Add(this);
        }
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected override void OnHide()
    {
        _playing = null;
        if (_registered)
        {
            _registered = false;
            AnimatorSystem.Instance.Legacy.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _playback = new ClipPlayback();
        _clips = new List<AnimationClip>(((LegacyAnimation)source)._clips);
        _bound = false;
        _registered = false;
        _playing = null;
    }

    private bool Start(AnimationClip clip)
    {
        _playing = clip;
        _time = 0f;
        _fresh = true;
        return true;
    }
}
