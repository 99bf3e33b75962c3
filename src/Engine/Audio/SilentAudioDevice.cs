namespace Cardlume.Engine;

/// <summary>
/// The device used when there is no sound card (CI, tests) or none could be opened: it plays
/// nothing. Sources still keep their time and playing state, so everything that depends on them
/// runs as with sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip) => SilentVoice.Instance;

    public void Update()
    {
    }

    public void Release(AudioClip clip)
    {
    }

    public void Dispose()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public void Play(double fromSeconds, bool loop, float volume)
        {
        }

        public void Stop()
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void SetVolume(float volume)
        {
        }

        public void SetLoop(bool loop)
        {
        }

        public void Seek(double seconds)
        {
        }

        public void Dispose()
        {
        }
    }
}
