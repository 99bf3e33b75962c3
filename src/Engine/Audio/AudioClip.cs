namespace Cardlume.Engine;

/// <summary>
/// A sound: 16-bit PCM (generated, or read from a WAV file) or an Ogg Vorbis file that the
/// device decodes. The audio device keeps its native copy in <see cref="NativeHandle"/> and frees
/// it when the clip is disposed.
/// </summary>
public sealed class AudioClip : IDisposable
{
    private readonly short[]? _samples;
    private readonly byte[]? _encoded;

    /// <summary>A clip of interleaved 16-bit samples.</summary>
    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a multiple of the channel count.", nameof(samples));
        }
        Name = name ?? string.Empty;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        Frames = samples.Length / channels;
        Format = AudioClipFormat.Pcm16;
    }

    private AudioClip(string name, byte[] encoded, int channels, int frequency, long frames)
    {
        Name = name ?? string.Empty;
        _encoded = encoded;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
        Format = AudioClipFormat.OggVorbis;
    }

    /// <summary>Raised once when a clip is disposed, so the device can free its native copy.</summary>
    public static event Action<AudioClip>? Disposed;

    public string Name { get; }

    public AudioClipFormat Format { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public long Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)(Frames / (double)Frequency);

    /// <summary>The interleaved samples of a PCM clip; null for an encoded one.</summary>
    public short[]? Samples => _samples;

    /// <summary>The file bytes of an encoded clip; null for a PCM one.</summary>
    public byte[]? EncodedBytes => _encoded;

    /// <summary>The device's own handle, set and owned by the device.</summary>
    public object? NativeHandle { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A clip from the bytes of a WAV file (8, 16, 24 or 32-bit integer, or 32-bit float), or null.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> bytes) =>
        WavFile.TryRead(bytes, out var samples, out int channels, out int frequency)
            ? new AudioClip(name, samples, channels, frequency)
            : null;

    /// <summary>A clip from the bytes of an Ogg Vorbis file, or null when the headers do not read.</summary>
    public static AudioClip? FromOggVorbis(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return OggVorbisInfo.TryRead(bytes, out int channels, out int frequency, out long frames)
            ? new AudioClip(name, bytes, channels, frequency, frames)
            : null;
    }

    /// <summary>A clip from a WAV or Ogg Vorbis file, told apart by its first bytes; null for anything else.</summary>
    public static AudioClip? FromFile(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.AsSpan().StartsWith("RIFF"u8))
        {
            return FromWav(name, bytes);
        }
        if (bytes.AsSpan().StartsWith("OggS"u8))
        {
            return FromOggVorbis(name, bytes);
        }
        return null;
    }

    /// <summary>The clip as a 16-bit WAV file; for PCM clips only.</summary>
    public byte[] ToWav()
    {
        if (_samples is null)
        {
            throw new InvalidOperationException("Only a PCM clip can be written as WAV.");
        }
        return WavFile.Write(_samples, Channels, Frequency);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        Disposed?.Invoke(this);
        NativeHandle = null;
    }

    public override string ToString() => Name;
}
