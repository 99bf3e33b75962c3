namespace Cardlume.SlotEngine;

/// <summary>
/// The slot scene's own sound service: clips by name from the common list and the machine's list, one audio
/// source per name made on first use (so playing a name again restarts it), one music track at a time with
/// 1-second fades, looping effects that stop by themselves, and the player's music and effect switches in the
/// settings store under "SLOT_BGM" and "SLOT_SOUND" (1 on, 0 off; on when absent). One per slot scene.
/// </summary>
public class SlotSoundManager : Component
{
    public const string BgmKey = "SLOT_BGM";
    public const string SfxKey = "SLOT_SOUND";

    /// <summary>Seconds of every music fade.</summary>
    public const float FadeSeconds = 1f;

    private static readonly SceneInstance<SlotSoundManager> s_instance = new();

    public float _sfxVolume = 1f;
    public float _bgmVolume = 1f;
    public AudioSource? currentBgm;

    /// <summary>The clips common to all machines, set by the scene.</summary>
    public List<AudioClip> listCommonAudioClip = new();

    /// <summary>The machine's own clips, set by the scene.</summary>
    public List<AudioClip> listSlotAudioClip = new();

    /// <summary>Both lists, the common clips first; made when the manager is created.</summary>
    public List<AudioClip> listAllAudioClip = new();

    /// <summary>The source made for each name asked for; none when no clip has the name.</summary>
    public readonly Dictionary<string, AudioSource?> dic_sound = new(StringComparer.Ordinal);

    /// <summary>The running timer that will stop each looping effect.</summary>
    public readonly Dictionary<string, Routine> dic_loop_stop = new(StringComparer.Ordinal);

    private readonly Action<float> _setBgmVolume;
    private readonly Action _stopBgmAfterFade;

    public SlotSoundManager()
    {
        _setBgmVolume = SetBgmVolume;
        _stopBgmAfterFade = ForgetBgm;
    }

    /// <summary>The live sound service of the slot scene, or none.</summary>
    public static SlotSoundManager? Instance => s_instance.Live;

    /// <summary>Music on. Setting it stores it; a playing track keeps playing, at full volume when on and silent when off.</summary>
    public bool isEnableBGM
    {
        get => KeyValueStore.Default.GetInt(BgmKey, 1) == 1;
        set
        {
            Store(BgmKey, value);
            if (currentBgm.IsLive())
            {
                currentBgm.Volume = value ? _bgmVolume : 0f;
            }
        }
    }

    /// <summary>Effects on. Setting it stores it.</summary>
    public bool isEnableSFX
    {
        get => KeyValueStore.Default.GetInt(SfxKey, 1) == 1;
        set => Store(SfxKey, value);
    }

    public bool IsPlayingBGM() => currentBgm is not null;

    /// <summary>Creation hook: the service becomes the scene's and joins its clip lists. An override must call it first.</summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
        JoinClipLists();
    }

    /// <summary>Gives the service its two clip lists, for a scene built in code after the service was created.</summary>
    public void SetClips(List<AudioClip> common, List<AudioClip> slot)
    {
        ArgumentNullException.ThrowIfNull(common);
        ArgumentNullException.ThrowIfNull(slot);
        listCommonAudioClip = common;
        listSlotAudioClip = slot;
        JoinClipLists();
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>
    /// Plays an effect: nothing (none) while effects are off or without a clip; restarts the name's source; a
    /// looping effect stops by itself after <paramref name="autoStopTime"/> seconds of game time.
    /// </summary>
    public AudioSource? PlaySFX(string name, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f)
    {
        if (!isEnableSFX)
        {
            return null;
        }
        var source = GetSound(name);
        if (source is null)
        {
            return null;
        }
        if (isBgmDecrescendo)
        {
            BgmDecrescendo();
        }
        Play(source, _sfxVolume * volume, isLoop);
        if (isLoop)
        {
            SetSFXLoopAutoStop(name, source, autoStopTime);
        }
        return source;
    }

    /// <summary>Stops an effect (also while effects are off), cancelling its automatic stop; optionally fades the music back in.</summary>
    public AudioSource? StopSFX(string name, bool isBgmCrescendo = false)
    {
        dic_sound.TryGetValue(name, out var source);
        if (source.IsLive())
        {
            if (source.Loop)
            {
                ReleaseSFXLoopAutoStop(name, source);
            }
            source.Loop = false;
            source.Stop();
        }
        if (isBgmCrescendo)
        {
            BgmCrescendo();
        }
        return source;
    }

    /// <summary>
    /// Makes the named clip the music (a track already playing keeps playing untouched), always looping, silent
    /// while music is off; with <paramref name="isCrescendo"/> it fades in from 0. A name without a clip stops
    /// the music and gives none.
    /// </summary>
    public AudioSource? PlayBGM(string name, bool isCrescendo = false, bool isLoop = true)
    {
        var source = GetSound(name);
        if (!ReferenceEquals(source, currentBgm) || source is null)
        {
            StopBGM(false);
            if (source is not null)
            {
                Play(source, _bgmVolume, true);
                currentBgm = source;
                source.Volume = isEnableBGM ? _bgmVolume : 0f;
            }
        }
        if (source is null)
        {
            return null;
        }
        if (isCrescendo)
        {
            source.Volume = 0f;
            BgmCrescendo();
        }
        return source;
    }

    /// <summary>Stops the music at once, or over 1 second with <paramref name="isDecrescendo"/>.</summary>
    public void StopBGM(bool isDecrescendo = false)
    {
        if (currentBgm is null)
        {
            return;
        }
        if (!isDecrescendo)
        {
            // A fade still running belongs to the track being dropped: it must not reach the next one.
            Tweens.Kill(Node);
            ForgetBgm();
            return;
        }
        Tweens.Kill(Node);
        Tweens.Value(this, _bgmVolume, 0f, FadeSeconds, _setBgmVolume).OnComplete(_stopBgmAfterFade);
    }

    /// <summary>Fades the music in from 0 over 1 second, while music is on and its volume is not already full.</summary>
    public void BgmCrescendo()
    {
        if (!isEnableBGM || !currentBgm.IsLive() || currentBgm.Volume == _bgmVolume)
        {
            return;
        }
        Tweens.Kill(Node);
        Tweens.Value(this, 0f, _bgmVolume, FadeSeconds, _setBgmVolume);
    }

    /// <summary>Fades the music out over 1 second; the track keeps playing silently until a fade-in or a stop.</summary>
    public void BgmDecrescendo()
    {
        if (!isEnableBGM || !currentBgm.IsLive())
        {
            return;
        }
        Tweens.Kill(Node);
        Tweens.Value(this, _bgmVolume, 0f, FadeSeconds, _setBgmVolume);
    }

    /// <summary>The source of a name, made on first use; an entry holds none when no clip has the name.</summary>
    public AudioSource? GetSound(string name)
    {
        if (dic_sound.TryGetValue(name, out var cached) && (cached is null || cached.IsLive()))
        {
            return cached;
        }
        var made = GetNewSound(name);
        dic_sound[name] = made;
        return made;
    }

    /// <summary>Makes the name's source ahead of use, replacing an earlier one.</summary>
    public void PreCachedPoolSound(string name) => dic_sound[name] = GetNewSound(name);

    /// <summary>A clip of that name exists.</summary>
    public bool EnableSound(string name) => FindClip(name) is not null;

    /// <summary>Plays a source from its start (a playing one is stopped first) at the volume with the loop flag.</summary>
    public void Play(AudioSource? source, float volume, bool isLoop)
    {
        if (!source.IsLive())
        {
            return;
        }
        if (source.IsPlaying)
        {
            source.Stop();
        }
        source.Volume = volume;
        source.Loop = isLoop;
        source.Play();
    }

    /// <summary>Starts the automatic stop of a looping effect, replacing an earlier one of the name.</summary>
    public void SetSFXLoopAutoStop(string name, AudioSource? source, float autoStopTime)
    {
        if (!source.IsLive() || !source.Loop)
        {
            return;
        }
        if (dic_loop_stop.Remove(name, out var earlier))
        {
            earlier.Stop();
        }
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        var playing = source;
        dic_loop_stop[name] = StartRoutine(SlotCommonCallback.SetTimeout(() =>
        {
            dic_loop_stop.Remove(name);
            if (playing.IsLive() && playing.IsPlaying)
            {
                StopSFX(name, false);
            }
        }, autoStopTime));
    }

    /// <summary>Cancels the automatic stop of a looping effect.</summary>
    public void ReleaseSFXLoopAutoStop(string name, AudioSource? source)
    {
        if (!source.IsLive() || !source.Loop)
        {
            return;
        }
        if (dic_loop_stop.Remove(name, out var timer))
        {
            timer.Stop();
        }
    }

    private void JoinClipLists()
    {
        listAllAudioClip = new List<AudioClip>(listCommonAudioClip.Count + listSlotAudioClip.Count);
        listAllAudioClip.AddRange(listCommonAudioClip);
        listAllAudioClip.AddRange(listSlotAudioClip);
    }

    private AudioSource? GetNewSound(string name)
    {
        var clip = FindClip(name);
        if (clip is null)
        {
            return null;
        }
        var source = new Node(name + "(audioSource)", Node).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 0f;
        source.IgnoreListenerVolume = true;
        return source;
    }

    private AudioClip? FindClip(string name)
    {
        foreach (var clip in listAllAudioClip)
        {
            if (clip is not null && clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }

    private void SetBgmVolume(float volume)
    {
        if (currentBgm.IsLive())
        {
            currentBgm.Volume = volume;
        }
    }

    private void ForgetBgm()
    {
        if (currentBgm.IsLive())
        {
            currentBgm.Stop();
        }
        currentBgm = null;
    }

    private static void Store(string key, bool on)
    {
        KeyValueStore.Default.SetInt(key, on ? 1 : 0);
        // A switch is a player's choice: written at once, so that it holds after a crash too.
        KeyValueStore.Default.Save();
    }
}
