using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>An audio device that writes down the name of every clip a source starts, with synthesised clips for every sound name.</summary>
public sealed class SoundLog : IAudioDevice
{
    private SoundLog()
    {
    }

    public List<string> Played { get; } = [];

    public string Name => "log";

    /// <summary>Installs the log as the engine's audio device (until the engine's next reset).</summary>
    public static SoundLog Install()
    {
        var log = new SoundLog();
        SoundManager.Content = new SynthesisedSoundContent();
        Audio.Device = log;
        return log;
    }

    public int Count(string sound) => Played.Count(name => name == sound);

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.Name);

    public void Update()
    {
    }

    public void Release(AudioClip clip)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Voice(SoundLog log, string name) : IAudioVoice
    {
        public void Play(double fromSeconds, bool loop, float volume) => log.Played.Add(name);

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
