/*
 * Stands in for a real audio device so that tests can read what the engine asked for. The engine
 * calls CreateVoice for a clip, then drives the returned voice, which turns its calls into short
 * strings in the order they arrive. Tests compare those strings exactly, so changing their wording
 * or number format breaks the assertions.
 */
namespace Cardlume.Engine.Tests.Audio;

/// <summary>A device that plays nothing and writes down what it was told, voice by voice.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<RecordingVoice> Voices { get; } = new();

    public List<string> Released { get; } = new();

    public int Updates { get; private set; }

    public string Name => "recording";

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RecordingVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    public void Update() => Updates++;

    public void Release(AudioClip clip) => Released.Add(clip.Name);

    public void Dispose()
    {
    }
}

public sealed class RecordingVoice(AudioClip clip) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Starts at -1 so that a voice never given a volume cannot pass for one set to 0.
    /// </summary>
    public float Volume { get; private set; } = -1f;

    public bool IsDisposed { get; private set; }

    public void Play(double fromSeconds, bool loop, float volume)
    {
        Volume = volume;
        Calls.Add($"play {fromSeconds:0.##} {(loop ? "loop" : "once")}");
    }

    public void Stop() => Calls.Add("stop");

    public void Pause() => Calls.Add("pause");

    public void Resume() => Calls.Add("resume");

    /// <summary>
    /// Keeps just the latest value and leaves Calls alone, so volume changes do not disturb the
    /// exact call lists that tests compare.
    /// </summary>
    public void SetVolume(float volume) => Volume = volume;

    public void SetLoop(bool loop) => Calls.Add(loop ? "loop" : "once");

    public void Seek(double seconds) => Calls.Add($"seek {seconds:0.##}");

    public void Dispose() => IsDisposed = true;
}
