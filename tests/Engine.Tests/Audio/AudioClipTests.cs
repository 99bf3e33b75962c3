/*
 * Checks how clips are generated from names, decoded from WAV and Ogg bytes, and found by path.
 * The expected numbers are worked out by hand from tiny files that the helpers at the end build
 * byte by byte, so a failure points at one decoding rule. Wav writes a one-channel 8000 Hz file in
 * a chosen sample format, and Ogg joins two results of Page into the smallest stream that carries
 * a rate and an end position. The path test depends on registration order: an asset is registered
 * first, then a generator for the same prefix.
 */
using System.Buffers.Binary;
using Cardlume.Engine.Tests.Content;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Audio;

public sealed class AudioClipTests : EngineTest
{
    /// <summary>
    /// One name for each family in the theory below, so the distinctness check compares clips
    /// across families as well as within the array.
    /// </summary>
    private static readonly string[] s_names =
    [
        "EffectLobbyButtonCheck", "EffectLobbyPopupClose", "CoTotalBetButton3", "EffectCardDeal",
        "EffectReelStart", "CoWinEffectBigWinStart", "VoiceMan_DIE", "CoWinBgmFreespins2", "Whatever",
    ];

    /// <summary>
    /// "CoWinBgmFreespins2" holds both a win word and a music word and must come out as Music, so
    /// the order in which words are tried matters. "Whatever" matches no word and falls through to
    /// Blip.
    /// </summary>
    [Theory]
    [InlineData("EffectLobbyButtonCheck", SoundFamily.Button)]
    [InlineData("EffectLobbyPopupClose", SoundFamily.Popup)]
    [InlineData("CoTotalBetButton3", SoundFamily.Chip)]
    [InlineData("EffectCardDeal", SoundFamily.Card)]
    [InlineData("EffectReelStart", SoundFamily.Reel)]
    [InlineData("CoWinEffectBigWinStart", SoundFamily.Win)]
    [InlineData("VoiceMan_DIE", SoundFamily.Voice)]
    [InlineData("CoWinBgmFreespins2", SoundFamily.Music)]
    [InlineData("LobbyMusic", SoundFamily.Music)]
    [InlineData("Whatever", SoundFamily.Blip)]
    public void A_generated_clip_takes_its_family_from_the_words_in_its_name(string name, SoundFamily family)
    {
        Assert.Equal(family, GeneratedClips.FamilyOf(name));
    }

    [Fact]
    public void Generated_clips_are_deterministic_quiet_short_and_different_per_name()
    {
        var clips = s_names.Select(GeneratedClips.Create).ToArray();

        Assert.Equal(clips[0].Samples, GeneratedClips.Create(s_names[0]).Samples);
        // Arrays compare by reference, so Distinct would pass even for equal samples. Turning each
        // clip's WAV bytes into a string makes it compare content.
        Assert.Equal(clips.Length, clips.Select(c => Convert.ToBase64String(Bytes(c))).Distinct().Count());
        Assert.NotEqual(GeneratedClips.Create("EffectReelStop1").Samples, GeneratedClips.Create("EffectReelStop2").Samples);
        foreach (var clip in clips)
        {
            // The cast to int comes before Abs because Math.Abs on a short throws for -32768,
            // which has no positive counterpart.
            int peak = clip.Samples!.Max(s => Math.Abs((int)s));
            // The lower bound rejects a clip that is practically silent. The extra 1 at the top
            // leaves room for rounding when the peak is scaled to 16 bits.
            Assert.InRange(peak, 1000, (int)(32767 * GeneratedClips.Peak) + 1);
            Assert.InRange(clip.Length, 0.05f, GeneratedClips.FamilyOf(clip.Name) == SoundFamily.Music ? 8f : 1.5f);
        }
    }

    [Fact]
    public void A_generated_music_loop_lasts_seconds_and_meets_itself_without_a_click()
    {
        var loop = GeneratedClips.Create("LobbyBgm");

        Assert.True(loop.Length >= 2f);
        // On looping, playback jumps from the last sample to the first. With both within 200 of
        // zero the jump is at most 400 out of 32767, too small to be heard as a click.
        Assert.InRange((int)loop.Samples![0], -200, 200);
        Assert.InRange((int)loop.Samples[^1], -200, 200);
    }

    /// <summary>
    /// Each case encodes half of full scale, so the result is 16384 or -16384. 8-bit WAV is
    /// unsigned around 128: 0xC0 is 192, and (192 - 128) * 256 = 16384. The others are signed
    /// little-endian: the 24-bit bytes 00 00 40 give 0x400000, which shifted down by 8 bits is
    /// 16384.
    /// </summary>
    public static TheoryData<string, byte[], short> WavFormats => new()
    {
        { "8-bit", Wav(1, 8, [0xC0]), 16384 },
        { "16-bit", Wav(1, 16, [0x00, 0xC0]), -16384 },
        { "24-bit", Wav(1, 24, [0x00, 0x00, 0x40]), 16384 },
        { "32-bit", Wav(1, 32, [0x00, 0x00, 0x00, 0xC0]), -16384 },
        { "float", Wav(3, 32, BitConverter.GetBytes(0.5f)), 16384 },
    };

    [Theory]
    [MemberData(nameof(WavFormats))]
    public void A_wav_file_reads_as_16_bit_samples_whatever_its_sample_format(string format, byte[] file, short sample)
    {
        var clip = AudioClip.FromWav(format, file)!;

        Assert.Equal(sample, clip.Samples![0]);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
    }

    [Fact]
    public void A_written_wav_reads_back_and_files_that_are_not_sound_give_nothing()
    {
        // Six interleaved samples over two channels make the 3 frames expected below. 32767 and
        // -32768 are the ends of the 16-bit range, where a careless conversion would clip or wrap.
        var stereo = new AudioClip("stereo", [1, -1, 300, -300, 32767, -32768], 2, 44100);

        var back = AudioClip.FromFile("back", stereo.ToWav())!;

        Assert.Equal(stereo.Samples, back.Samples);
        Assert.Equal((2, 44100, 3L), (back.Channels, back.Frequency, back.Frames));
        Assert.Null(AudioClip.FromFile("png", TestFiles.Png(4, 4)));
        // Twenty bytes end right after the "fmt " chunk's header, before its body, so neither
        // format nor samples can be read. The next case is complete but uses format tag 2 with 4
        // bits, which must also give null rather than noise.
        Assert.Null(AudioClip.FromWav("cut", stereo.ToWav().AsSpan(0, 20)));
        Assert.Null(AudioClip.FromWav("adpcm", Wav(2, 4, [0, 0])));
    }

    [Fact]
    public void An_ogg_vorbis_file_keeps_its_bytes_and_knows_its_length_from_the_last_page()
    {
        // The granule position of the last page counts frames, so the length is 110250 / 44100 =
        // 2.5 seconds.
        var file = Ogg(channels: 2, rate: 44100, lastGranule: 110250);

        var clip = AudioClip.FromFile("theme", file)!;

        Assert.Equal(AudioClipFormat.OggVorbis, clip.Format);
        Assert.Same(file, clip.EncodedBytes);
        Assert.Equal(2.5f, clip.Length, 4);
        Assert.Equal(2, clip.Channels);
    }

    [Fact]
    public void Built_in_clips_come_from_resources_then_resolvers_and_a_missing_path_gives_null()
    {
        var registered = new AudioClip("EffectA", new short[10], 1, 1000);
        Resources.Register("Sounds/EffectA", registered);
        // The generator covers the prefix that already holds "EffectA", so the first assertion
        // proves that a registered resource wins over it. The generated clip must then be kept, as
        // a second load has to return the same object.
        AudioClips.GenerateUnder("Sounds/");

        Assert.Same(registered, AudioClips.Load("Sounds/EffectA"));
        var generated = AudioClips.Load("Sounds/CoBaseButton")!;
        Assert.Equal("CoBaseButton", generated.Name);
        Assert.Same(generated, AudioClips.Load("Sounds/CoBaseButton"));
        Assert.Null(AudioClips.Load("Music/Elsewhere"));
    }

    private static byte[] Bytes(AudioClip clip) => clip.ToWav();

    /// <summary>
    /// Builds the plain 44-byte header followed by the data. The RIFF size is 36 + data length,
    /// since it leaves out the first 8 bytes of the file. Byte rate and block align stay zero, so
    /// the reader has to work out its layout from format, bits and channels.
    /// </summary>
    private static byte[] Wav(ushort format, ushort bits, byte[] data)
    {
        var bytes = new byte[44 + data.Length];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], format);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], 8000);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data.Length);
        data.CopyTo(s[44..]);
        return bytes;
    }

    /// <summary>Two Ogg pages: the Vorbis identification header, then a last page with the granule position.</summary>
    private static byte[] Ogg(int channels, int rate, long lastGranule)
    {
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // The second packet is 40 zero bytes and not real audio. The length must therefore come
        // from the headers, without decoding.
        return [.. Page(0, id), .. Page(lastGranule, new byte[40])];
    }

    /// <summary>
    /// Lays out a 27-byte page header, a segment table of one entry, then the packet. One entry can
    /// describe at most 254 bytes of a finished packet, because 255 means that it continues, so
    /// keep packets shorter than that. Both pages carry the serial number 77 and so belong to one
    /// stream.
    /// </summary>
    private static byte[] Page(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), 77);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page.AsSpan(28));
        return page;
    }
}
