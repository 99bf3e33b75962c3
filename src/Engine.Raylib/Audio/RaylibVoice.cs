using Cardlume.Engine;
using Raylib_cs;

namespace Cardlume.Engine.Raylib;

/// <summary>One music stream of a clip; unloaded when disposed.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioDevice _device;
    private Music _music;
    private bool _playing;
    private bool _paused;
    private bool _disposed;

    public RaylibVoice(RaylibAudioDevice device, AudioClip clip, Music music)
    {
        _device = device;
        Clip = clip;
        _music = music;
    }

    public AudioClip Clip { get; }

    public void Play(double fromSeconds, bool loop, float volume)
    {
        if (_disposed)
        {
            return;
        }
        _music.Looping = loop;
        Raylib_cs.Raylib.StopMusicStream(_music);
        Raylib_cs.Raylib.SetMusicVolume(_music, volume);
        Raylib_cs.Raylib.PlayMusicStream(_music);
        if (fromSeconds > 0)
        {
            Raylib_cs.Raylib.SeekMusicStream(_music, (float)fromSeconds);
        }
        _playing = true;
        _paused = false;
    }

    public void Stop()
    {
        if (_disposed || !_playing)
        {
            return;
        }
        Raylib_cs.Raylib.StopMusicStream(_music);
        _playing = false;
        _paused = false;
    }

    public void Pause()
    {
        if (_disposed || !_playing || _paused)
        {
            return;
        }
        Raylib_cs.Raylib.PauseMusicStream(_music);
        _paused = true;
    }

    public void Resume()
    {
        if (_disposed || !_playing || !_paused)
        {
            return;
        }
        Raylib_cs.Raylib.ResumeMusicStream(_music);
        _paused = false;
    }

    public void SetVolume(float volume)
    {
        if (!_disposed)
        {
            Raylib_cs.Raylib.SetMusicVolume(_music, volume);
        }
    }

    public void SetLoop(bool loop) => _music.Looping = loop;

    public void Seek(double seconds)
    {
        if (!_disposed && _playing)
        {
            Raylib_cs.Raylib.SeekMusicStream(_music, (float)seconds);
        }
    }

    /// <summary>Refills the stream's buffers (once a frame while it plays).</summary>
    public void Feed()
    {
        if (_playing && !_paused)
        {
            Raylib_cs.Raylib.UpdateMusicStream(_music);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _playing = false;
        Raylib_cs.Raylib.UnloadMusicStream(_music);
        _device.Forget(this);
    }
}
