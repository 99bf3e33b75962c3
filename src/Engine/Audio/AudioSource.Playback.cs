/*
 * Carries a source's playback forward frame by frame and manages the device voices behind it.
 * Audio.Advance calls Advance on each tracked source and stops tracking it when that returns
 * false; a device change, a disposed clip and an engine reset come in through the other internal
 * methods. The main clip has one voice, reused while the device stays the same, and each one-shot
 * owns a voice of its own. The source's own clock, not the voice, decides when a sound has ended.
 */
namespace Cardlume.Engine;

public sealed partial class AudioSource
{
    private readonly record struct OneShot(IAudioVoice Voice, AudioClip Clip, float Scale, double Remaining, int StartFrame);

    /// <summary>Moves the time by one frame; false once nothing plays any more (main thread, audio phase).</summary>
    internal bool Advance(double delta)
    {
        int frame = Engine.Time.FrameCount;
        // The frame that started or resumed the clip is skipped, because its delta covers time
        // before the sound began.
        if (_state == PlayState.Playing && frame != _startFrame)
        {
            _time += delta;
            double length = _clip?.Length ?? 0;
            if (_time >= length)
            {
                // The overshoot is kept, so 2.3 s into a 2 s loop becomes 0.3 s; a zero length
                // stops instead, as a remainder by 0 would give NaN.
                if (_loop && length > 0)
                {
                    _time %= length;
                }
                else
                {
                    StopMain();
                }
            }
        }
        if (_oneShots is { Count: > 0 } shots)
        {
            // Runs backwards so that RemoveAt does not shift shots still to be visited.
            for (int i = shots.Count - 1; i >= 0; i--)
            {
                var shot = shots[i];
                if (shot.StartFrame == frame)
                {
                    continue;
                }
                double remaining = shot.Remaining - delta;
                if (remaining <= 0 || shot.Clip.IsDisposed)
                {
                    shot.Voice.Stop();
                    shot.Voice.Dispose();
                    shots.RemoveAt(i);
                    continue;
                }
                shots[i] = shot with { Remaining = remaining };
            }
        }
        // Setting AudioListener.Volume notifies no source, so its changes are picked up here.
        ApplyVolume();
        return _state == PlayState.Playing || _oneShots is { Count: > 0 };
    }

    /// <summary>The device changed: voices of the old one are dropped and playing sound moves to the new one.</summary>
    internal void MoveToDevice()
    {
        ReleaseVoice();
        if (_state != PlayState.Stopped && _clip is not null)
        {
            var voice = EnsureVoice();
            voice.Play(_time, _loop, _appliedVolume = EffectiveVolume);
            if (_state == PlayState.Paused)
            {
                voice.Pause();
            }
        }
        // One-shots are cut off rather than moved to the new device.
        StopOneShots();
    }

    /// <summary>Stops playback of a clip that is being disposed.</summary>
    internal void OnClipDisposed(AudioClip clip)
    {
        if (ReferenceEquals(clip, _clip))
        {
            StopMain();
            ReleaseVoice();
        }
    }

    /// <summary>Forgets everything without touching the node (engine reset).</summary>
    internal void Abandon()
    {
        StopOneShots();
        ReleaseVoice();
        _state = PlayState.Stopped;
        IsTracked = false;
    }

    /// <summary>
    /// The clip must not be null: Play and MoveToDevice check it, and a paused source has one
    /// because changing Clip stops it.
    /// </summary>
    private IAudioVoice EnsureVoice()
    {
        var device = Audio.Device;
        if (_voice is not null && ReferenceEquals(_voiceDevice, device))
        {
            return _voice;
        }
        ReleaseVoice();
        _voice = device.CreateVoice(_clip!);
        _voiceDevice = device;
        return _voice;
    }

    private void ReleaseVoice()
    {
        if (_voice is null)
        {
            return;
        }
        var voice = _voice;
        _voice = null;
        _voiceDevice = null;
        voice.Stop();
        voice.Dispose();
    }

    /// <summary>
    /// Keeps the voice for the next Play; the time returns to 0 even if the source was already
    /// stopped.
    /// </summary>
    private void StopMain()
    {
        if (_state != PlayState.Stopped)
        {
            _voice?.Stop();
        }
        _state = PlayState.Stopped;
        _time = 0;
    }

    private void StopOneShots()
    {
        if (_oneShots is not { Count: > 0 } shots)
        {
            return;
        }
        foreach (var shot in shots)
        {
            shot.Voice.Stop();
            shot.Voice.Dispose();
        }
        shots.Clear();
    }

    private void ApplyVolume()
    {
        float volume = EffectiveVolume;
        if (volume == _appliedVolume)
        {
            return;
        }
        // Recorded even when the main clip is stopped, since Play passes the volume to the voice
        // itself.
        _appliedVolume = volume;
        if (_state != PlayState.Stopped)
        {
            _voice?.SetVolume(volume);
        }
        if (_oneShots is { Count: > 0 } shots)
        {
            foreach (var shot in shots)
            {
                shot.Voice.SetVolume(volume * shot.Scale);
            }
        }
    }
}
