using System.Runtime.InteropServices;
using Cardlume.Engine;
using Raylib_cs;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Raylib's audio device. Every voice is a music stream over the clip's file bytes (a WAV made
/// from PCM, or the Ogg file itself), which gives looping, pausing and seeking; the bytes live in
/// native memory owned here, since a stream reads them for as long as it plays. Open it with
/// <see cref="OpenOrSilent"/>; where no sound card can be opened the silent device is used.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, NativeClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    public string Name => "raylib";

    /// <summary>
    /// Opens the sound card. When that fails (no card, no driver, no native library) the result
    /// is a <see cref="SilentAudioDevice"/>, and a warning says why.
    /// </summary>
    public static IAudioDevice OpenOrSilent()
    {
        // The back end's own reports of each device it cannot open would come before the one line below.
        bool quiet = AlsaErrors.Silence();
        try
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib_cs.Raylib.InitAudioDevice();
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
            Log.Warning("No audio device could be opened; sound is off.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning("The audio library could not be loaded; sound is off: " + e.Message);
        }
        finally
        {
            if (quiet)
            {
                AlsaErrors.Restore();
            }
        }
        return new SilentAudioDevice();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (clip.IsDisposed)
        {
            return NullVoice.Instance;
        }
        if (!_clips.TryGetValue(clip, out var native))
        {
            native = NativeClip.From(clip);
            if (native is null)
            {
                return NullVoice.Instance;
            }
            _clips[clip] = native;
        }
        var music = LoadMusicStreamFromMemory(native.FileType, native.Data, native.Length);
        if (!Raylib_cs.Raylib.IsMusicValid(music))
        {
            return NullVoice.Instance;
        }
        if (!Raylib_cs.Raylib.IsAudioStreamValid(music.Stream))
        {
            // The file decoded but no playback buffer could be made; the decoder is freed.
            Raylib_cs.Raylib.UnloadMusicStream(music);
            return NullVoice.Instance;
        }
        var voice = new RaylibVoice(this, clip, music);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            _voices[i].Feed();
        }
    }

    public void Release(AudioClip clip)
    {
        if (_disposed || !_clips.Remove(clip, out var native))
        {
            return;
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_voices[i].Clip, clip))
            {
                _voices[i].Dispose();
            }
        }
        native.Dispose();
    }

    /// <summary>Unloads every stream, frees the clip copies and closes the sound card.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Dispose();
        }
        foreach (var native in _clips.Values)
        {
            native.Dispose();
        }
        _clips.Clear();
        _disposed = true;
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    // The binding's own overload pins a managed array only for the call, but the stream keeps
    // reading the memory it was given; this one takes the native copy as it is.
    [DllImport(Raylib_cs.Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl, EntryPoint = "LoadMusicStreamFromMemory")]
    private static extern Music LoadMusicStreamFromMemory([MarshalAs(UnmanagedType.LPUTF8Str)] string fileType, IntPtr data, int dataSize);

    /// <summary>A voice for clips the device cannot play; it does nothing.</summary>
    private sealed class NullVoice : IAudioVoice
    {
        public static readonly NullVoice Instance = new();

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
