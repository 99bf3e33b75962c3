using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// Music, effects and voices of the lobby and the card tables, on an object named "[SoundManager]" (with the
/// audio listener) made on first use and kept across scene loads. Built-in clips come from "Sounds/",
/// downloaded ones from the content under "Assets/AssetBundle/sounds/". One audio source is made per sound
/// file and reused, so that replaying a sound restarts it. Three stored switches turn music, effects and
/// voices on or off (absent means on). Main thread only.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>Built-in resource folder of the clips.</summary>
    public const string PATH = "Sounds/";

    /// <summary>Content address prefix of the downloaded clips.</summary>
    public const string BUNDLE_PATH = "Assets/AssetBundle/sounds/";

    /// <summary>Music volume while music is on.</summary>
    public const float BGM_VOLUME_MAX = 0.55f;

    private static readonly SessionValue<SoundManager?> instance = new();
    private static readonly EngineValue<bool> s_clipsRegistered = new(static () => false);
    private static readonly Seam<ISoundContent> s_content = new(new CatalogSoundContent());

    /// <summary>Built-in sounds by full path; an entry holds none when no clip exists.</summary>
    public readonly Dictionary<string, AudioSource?> dic = new(StringComparer.Ordinal);

    /// <summary>Downloaded sounds by full content address.</summary>
    public readonly Dictionary<string, AudioSource> dic_bundle = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);

    /// <summary>Downloaded sounds being loaded, by file name; removing an entry cancels the pending play.</summary>
    public readonly Dictionary<string, bool> dic_loading = new(StringComparer.Ordinal);

    public AudioSource? currentBgm;
    public AudioSource? sound_voice;
    public AudioSource? sound_beauty;

    /// <summary>File name of the downloaded music requested and not yet started; empty when none.</summary>
    public string _loading_bgm = "";

    public float _bgmVolume;
    public float _sfxVolume = 1f;
    public float _voiceVolume = 1f;

    /// <summary>Where downloaded sounds come from; the content catalogue unless set.</summary>
    public static ISoundContent Content
    {
        get => s_content.Value;
        set => s_content.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The single instance; the first call makes "[SoundManager]" with the manager and an audio listener.</summary>
    public static SoundManager GetInstance()
    {
        if (!instance.Value.IsLive())
        {
            RegisterBuiltInClips();
            var node = new Node("[SoundManager]");
            ClientSession.Keep(node);
            instance.Value = node.AddComponent<SoundManager>();
            node.AddComponent<AudioListener>();
        }
        return instance.Value!;
    }

    /// <summary>Music switch; setting it stores it and applies the music volume to the playing music at once.</summary>
    public bool isEnableBGM
    {
        get => IsOn(StoredSettingType.BRS_BGM);
        set
        {
            Store(StoredSettingType.BRS_BGM, value);
            _bgmVolume = value ? BGM_VOLUME_MAX : 0f;
            if (currentBgm.IsLive())
            {
                currentBgm.Volume = _bgmVolume;
            }
        }
    }

    /// <summary>Effects switch; every effect play reads it.</summary>
    public bool isEnableSFX
    {
        get => IsOn(StoredSettingType.BRS_SOUND);
        set => Store(StoredSettingType.BRS_SOUND, value);
    }

    /// <summary>Voices switch; every voice play reads it.</summary>
    public bool isEnableVoice
    {
        get => IsOn(StoredSettingType.BRS_VOICE);
        set => Store(StoredSettingType.BRS_VOICE, value);
    }

    /// <summary>Plays a built-in effect; none while effects are off or without a clip.</summary>
    public AudioSource? PlaySFX(string file, float volume = 1f, bool isLoop = false)
    {
        if (!isEnableSFX)
        {
            return null;
        }
        return Play(GetSound(PathOf(file)), _sfxVolume * volume, isLoop);
    }

    /// <summary>Stops the built-in sound of the file.</summary>
    public void Stop(string file)
    {
        if (dic.TryGetValue(PathOf(file), out var source) && source.IsLive())
        {
            source.Stop();
        }
    }

    /// <summary>Plays built-in music as the current music, always looping.</summary>
    public AudioSource? PlayBGM(string file, bool isLoop = true)
    {
        return SetBgm(GetSound(PathOf(file)), true);
    }

    /// <summary>Forgets the pending downloaded music, stops the current music and forgets it.</summary>
    public void StopBGM()
    {
        _loading_bgm = "";
        if (currentBgm.IsLive())
        {
            currentBgm.Stop();
        }
        currentBgm = null;
    }

    /// <summary>Stops a built-in sound, unloads its clip and forgets its source.</summary>
    public void ReleaseBGM(string file)
    {
        var path = PATH + file;
        if (!dic.Remove(path, out var source) || !source.IsLive())
        {
            return;
        }
        source.Stop();
        if (ReferenceEquals(currentBgm, source))
        {
            currentBgm = null;
        }
        source.Clip?.Dispose();
        Destroy(source.Node);
    }

    /// <summary>Plays the built-in voice of a voice type and word once.</summary>
    public AudioSource? PlayVoice(VoiceType voice, string type) => PlayVoice(VoiceFile(voice, type));

    /// <summary>Plays a built-in voice once; none while voices are off.</summary>
    public AudioSource? PlayVoice(string file)
    {
        if (!isEnableVoice)
        {
            return null;
        }
        sound_voice = Play(GetSound(PathOf(file)), _voiceVolume, false);
        return sound_voice;
    }

    /// <summary>Stops and forgets the last voice.</summary>
    public void StopVoice()
    {
        if (sound_voice.IsLive())
        {
            sound_voice.Stop();
        }
        sound_voice = null;
    }

    /// <summary>Plays the sound of a button kind.</summary>
    public void PlayButton(ButtonSoundType type) => PlaySFXBundle(ButtonFile(type), 1f, false, null);

    protected override void OnWake()
    {
        ClientSession.Keep(Node);
        _bgmVolume = isEnableBGM ? BGM_VOLUME_MAX : 0f;
        GameSceneManager.OnSChangeceneName += OnSceneNameChanged;
    }

    protected override void OnDestroy()
    {
        GameSceneManager.OnSChangeceneName -= OnSceneNameChanged;
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    private void OnSceneNameChanged() => StopBeautyVoice();

    /// <summary>The resource path of a built-in sound, made once per file so that replaying a sound allocates nothing.</summary>
    private string PathOf(string file)
    {
        if (!_paths.TryGetValue(file, out var path))
        {
            path = PATH + file;
            _paths[file] = path;
        }
        return path;
    }

    /// <summary>The cached built-in source of a path, made on first use (none when no clip exists).</summary>
    private AudioSource? GetSound(string path)
    {
        if (dic.TryGetValue(path, out var cached) && (cached is null || cached.IsLive()))
        {
            return cached;
        }
        var clip = AudioClips.Load(path);
        var made = clip is null ? null : MakeSource(clip);
        dic[path] = made;
        return made;
    }

    private AudioSource MakeSource(AudioClip clip)
    {
        var source = new Node("audioSource", Node).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 0f;
        source.IgnoreListenerVolume = true;
        return source;
    }

    /// <summary>Plays a source from its start (a playing one is restarted) at the volume with the loop flag.</summary>
    private static AudioSource? Play(AudioSource? source, float volume, bool isLoop)
    {
        if (!source.IsLive())
        {
            return null;
        }
        if (source.IsPlaying)
        {
            source.Stop();
        }
        source.Volume = volume;
        source.Loop = isLoop;
        source.Play();
        return source;
    }

    private AudioSource? SetBgm(AudioSource? source, bool isLoop)
    {
        if (source is not null && ReferenceEquals(source, currentBgm) && source.IsPlaying)
        {
            return source;
        }
        StopBGM();
        currentBgm = Play(source, _bgmVolume, isLoop);
        return currentBgm;
    }

    private static bool IsOn(StoredSettingType key) => StoredSettingsManager.GetInt(key, 1) == 1;

    private static void Store(StoredSettingType key, bool on)
    {
        StoredSettingsManager.SetInt(key, on ? 1 : 0);
        // A switch is a player's choice: written at once, so that it holds after a crash too.
        KeyValueStore.Default.Save();
    }

    private static void RegisterBuiltInClips()
    {
        if (s_clipsRegistered.Value)
        {
            return;
        }
        // No sound files ship with the client: every built-in name is synthesised on first use.
        AudioClips.GenerateUnder(PATH);
        s_clipsRegistered.Value = true;
    }
}
