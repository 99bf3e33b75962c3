using System.Buffers.Binary;

namespace Cardlume.Engine;

/// <summary>
/// The channel count, rate and length of an Ogg Vorbis file, read from its identification
/// header and the granule position of its last page (the decoding itself is the device's).
/// </summary>
internal static class OggVorbisInfo
{
    private const int PageHeaderSize = 27;

    public static bool TryRead(ReadOnlySpan<byte> bytes, out int channels, out int frequency, out long frames)
    {
        channels = frequency = 0;
        frames = 0;
        if (bytes.Length < PageHeaderSize || !bytes.StartsWith("OggS"u8))
        {
            return false;
        }
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(14, 4));
        int segments = bytes[26];
        int packet = PageHeaderSize + segments;
        // Identification header: packet type 1, "vorbis", version (4), channels (1), rate (4).
        if (bytes.Length < packet + 16 || bytes[packet] != 1 || !bytes.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return false;
        }
        channels = bytes[packet + 11];
        frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(packet + 12, 4)), int.MaxValue);
        if (channels == 0 || frequency == 0)
        {
            return false;
        }
        for (int at = bytes.Length - PageHeaderSize; at >= 0; at--)
        {
            if (bytes[at] == (byte)'O' && bytes.Slice(at, 4).SequenceEqual("OggS"u8)
                && BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 14, 4)) == serial)
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(at + 6, 8));
                if (granule > 0)
                {
                    frames = granule;
                    return true;
                }
            }
        }
        return false;
    }
}
