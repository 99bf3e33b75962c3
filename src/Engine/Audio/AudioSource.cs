namespace Cardlume.Engine;

/// <summary>
/// Plays a clip on its node. The source keeps its own state (playing, paused, time) and moves
/// its time by the unscaled frame time of every frame after the one it started in, so a
/// non-looping clip stops by itself at its end even without a sound card. The heard volume is
/// <see cref="Volume"/> (0 when <see cref="Mute"/>) times the listener's volume unless
/// <see cref="IgnoreListenerVolume"/>. Hiding the node stops the source.
/// </summary>
public sealed partial class AudioSource : Component
{
    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private bool _ignoreListenerVolume;
    private PlayState _state;
    private double _time;
    private int _startFrame;
    private IAudioVoice? _voice;
    private IAudioDevice? _voiceDevice;
    private float _appliedVolume = -1f;
    private List<OneShot>? _oneShots;
    internal bool IsTracked;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }
            StopMain();
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.SetLoop(value);
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>When set, the listener's volume does not scale this source.</summary>
    public bool IgnoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            ApplyVolume();
        }
    }

    /// <summary>The clip plays, or a one-shot started on this source is still sounding.</summary>
    public bool IsPlaying => _state == PlayState.Playing || _oneShots is { Count: > 0 };

    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>Seconds into the clip; setting it moves the playback position (clamped to the clip).</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            double length = _clip?.Length ?? 0;
            _time = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, length);
            if (_state != PlayState.Stopped)
            {
                _voice?.Seek(_time);
            }
        }
    }

    /// <summary>The volume the device is given: mute, own volume and listener volume together.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (_ignoreListenerVolume ? 1f : AudioListener.Volume);

    /// <summary>
    /// Plays the clip: from the start when it is already playing, from where it was when paused,
    /// from <see cref="Time"/> when stopped. Nothing happens without a clip or while the source is
    /// not shown.
    /// </summary>
    public void Play()
    {
        if (_clip is null || _clip.IsDisposed)
        {
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on \"{Node.GetPath()}\" cannot play while it is not shown.");
            return;
        }
        if (_state == PlayState.Paused)
        {
            UnPause();
            return;
        }
        if (_state == PlayState.Playing)
        {
            _voice?.Stop();
            _time = 0;
        }
        var voice = EnsureVoice();
        _state = PlayState.Playing;
        _startFrame = Engine.Time.FrameCount;
        _appliedVolume = EffectiveVolume;
        voice.Play(_time, _loop, _appliedVolume);
        Audio.Track(this);
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        StopOneShots();
    }

    public void Pause()
    {
        if (_state != PlayState.Playing)
        {
            return;
        }
        _state = PlayState.Paused;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (_state != PlayState.Paused)
        {
            return;
        }
        _state = PlayState.Playing;
        _startFrame = Engine.Time.FrameCount;
        if (_voice is not null && ReferenceEquals(_voiceDevice, Audio.Device))
        {
            _voice.Resume();
        }
        else
        {
            // The device changed while paused: the new one starts where the old one stopped.
            EnsureVoice().Play(_time, _loop, _appliedVolume = EffectiveVolume);
        }
        Audio.Track(this);
    }

    /// <summary>
    /// Plays a clip once over whatever this source plays, at <see cref="Volume"/> times
    /// <paramref name="volumeScale"/>; several one-shots may overlap. <see cref="Stop"/> ends them.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.IsDisposed || !IsActiveAndEnabled)
        {
            return;
        }
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        var voice = Audio.Device.CreateVoice(clip);
        voice.Play(0, false, EffectiveVolume * scale);
        (_oneShots ??= new()).Add(new OneShot(voice, clip, scale, clip.Length, Engine.Time.FrameCount));
        Audio.Track(this);
    }

    protected override void OnHide() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        ReleaseVoice();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // A copy starts silent with its own voices.
        _state = PlayState.Stopped;
        _time = 0;
        _voice = null;
        _voiceDevice = null;
        _oneShots = null;
        _appliedVolume = -1f;
        IsTracked = false;
    }
}
