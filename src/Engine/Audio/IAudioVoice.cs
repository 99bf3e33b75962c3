namespace Cardlume.Engine;

/// <summary>One playing instance of a clip on a device. Volumes are 0 to 1, already mixed with the listener's.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(double fromSeconds, bool loop, float volume);

    void Stop();

    void Pause();

    void Resume();

    void SetVolume(float volume);

    void SetLoop(bool loop);

    void Seek(double seconds);
}
