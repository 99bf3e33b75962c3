namespace Cardlume.Engine;

/// <summary>How an audio clip holds its sound.</summary>
public enum AudioClipFormat
{
    /// <summary>Signed 16-bit samples, channels interleaved.</summary>
    Pcm16,

    /// <summary>An Ogg Vorbis file the audio device decodes itself.</summary>
    OggVorbis,
}
