/*
 * Converts between RIFF WAVE bytes and interleaved 16-bit samples. TryRead walks the chunks until
 * it has both the format and the data, checks that the encoding is supported, and only then
 * converts sample by sample, with FromFloat taking the float input. Write goes the other way and
 * emits 16-bit PCM behind a fixed 44-byte header. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Cardlume.Engine;

/// <summary>Reads and writes RIFF WAVE files as 16-bit samples.</summary>
internal static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// The out values count only on true: a false result can leave channels and frequency set from
    /// a format chunk read before the failure.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out short[] samples, out int channels, out int frequency)
    {
        samples = [];
        channels = frequency = 0;
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return false;
        }
        ushort format = 0;
        int bits = 0;
        ReadOnlySpan<byte> data = default;
        bool haveFormat = false;
        bool haveData = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            // A data chunk cut short (a file still being written) keeps what is there.
            int length = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (id.SequenceEqual("fmt "u8) && length >= 16)
            {
                var fmt = bytes.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // An extensible header keeps the real encoding in the first two bytes of its
                // sub-format field at offset 24, hence the 26 bytes needed.
                if (format == FormatExtensible && length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, length);
                haveData = true;
            }
            if (haveFormat && haveData)
            {
                break;
            }
            // Chunks are aligned to two bytes, so an odd length is followed by a padding byte: a
            // 5-byte chunk at 12 puts the next one at 12 + 8 + 5 + 1 = 26.
            at = body + length + (length & 1);
        }
        if (!haveFormat || !haveData || channels <= 0 || frequency <= 0)
        {
            return false;
        }
        int width = bits / 8;
        bool supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported)
        {
            return false;
        }
        // The check above keeps width from being zero here. Leftover bytes and an incomplete last
        // frame are dropped: 11 bytes of 16-bit stereo give 5 samples, cut to 4.
        int count = data.Length / width;
        count -= count % channels;
        samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 128 becomes 0 and 255 becomes 32512. Wider
            // integers keep their top 16 bits, without rounding.
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (FormatPcm, 24) => (short)((s[2] << 8) | s[1]),
                (FormatPcm, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return true;
    }

    public static byte[] Write(short[] samples, int channels, int frequency)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so the header adds 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        }
        return bytes;
    }

    /// <summary>
    /// Maps 1.0 to 32767 and clamps before the cast, so -1.5 ends at -32768 instead of an unusable
    /// conversion. NaN would pass through the clamp, so it becomes silence first.
    /// </summary>
    private static short FromFloat(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }
        return (short)Math.Clamp(MathF.Round(value * 32767f), -32768f, 32767f);
    }
}
