namespace Cardlume.Engine;

/// <summary>
/// The audio device and the sources that are playing. Without a device set, sound goes to a
/// <see cref="SilentAudioDevice"/>. Sources advance once a frame after the late-frame hooks, so
/// volume changes made by tweens and hooks of the frame reach the device in the same frame.
/// </summary>
public static class Audio
{
    private static readonly List<AudioSource> s_playing = new();
    private static readonly AudioSystem s_system = new();
    private static IAudioDevice s_device = new SilentAudioDevice();

    static Audio()
    {
        FrameLoop.Register(s_system);
        AudioClip.Disposed += OnClipDisposed;
    }

    /// <summary>
    /// The device sound goes to. Setting another one moves playing sources to it (from their
    /// current time) and drops the voices of the old one; the old device is not disposed here,
    /// its owner does that.
    /// </summary>
    public static IAudioDevice Device
    {
        get => s_device;
        set
        {
            var device = value ?? new SilentAudioDevice();
            if (ReferenceEquals(device, s_device))
            {
                return;
            }
            s_device = device;
            for (int i = 0; i < s_playing.Count; i++)
            {
                s_playing[i].MoveToDevice();
            }
        }
    }

    /// <summary>True when sound is actually heard (a device other than the silent one).</summary>
    public static bool IsAudible => s_device is not SilentAudioDevice;

    /// <summary>Sources playing now (their clip or a one-shot).</summary>
    public static int PlayingCount => s_playing.Count;

    internal static void Track(AudioSource source)
    {
        if (!source.IsTracked)
        {
            source.IsTracked = true;
            s_playing.Add(source);
        }
    }

    internal static void Advance()
    {
        double delta = Time.UnscaledDeltaTime;
        for (int i = s_playing.Count - 1; i >= 0; i--)
        {
            var source = s_playing[i];
            if (!source.Advance(delta))
            {
                source.IsTracked = false;
                s_playing.RemoveAt(i);
            }
        }
        s_device.Update();
    }

    /// <summary>Silences everything and goes back to the silent device (engine reset).</summary>
    internal static void Reset()
    {
        foreach (var source in s_playing)
        {
            source.Abandon();
        }
        s_playing.Clear();
        s_device = new SilentAudioDevice();
        AudioListener.Reset();
        AudioClips.Reset();
    }

    private static void OnClipDisposed(AudioClip clip)
    {
        for (int i = s_playing.Count - 1; i >= 0 && i < s_playing.Count; i--)
        {
            s_playing[i].OnClipDisposed(clip);
        }
        s_device.Release(clip);
    }
}
