/*
 * Synthesizes mono sound effects and music loops from nothing but a name. Create hashes the name
 * into a seed, picks a family by the words in it, lets that family's method fill a float buffer,
 * and has ToPcm level and convert the result. The family methods draw their pitches, rhythms and
 * noise from the seeded generator, so adding, removing or reordering a draw changes the sound of
 * existing names. Levels inside a family method matter only relative to each other, because ToPcm
 * rescales the whole wave to one peak.
 */
namespace Cardlume.Engine;

/// <summary>
/// Sounds made from a name, so that nothing ships as a file: short and quiet effects, and music
/// loops that repeat without a click. The family comes from words in the name (buttons, popups,
/// chips, cards, reels, wins, voices, music); the name also seeds pitch and rhythm, so the same
/// name always gives the same samples and neighbouring names sound different.
/// </summary>
public static class GeneratedClips
{
    /// <summary>
    /// Samples per second, used for both buffer lengths and pitch. Partials must stay below half of
    /// it, 11,025 Hz, or they fold back as other tones; the highest in Chip is about 2599 * 2.47 =
    /// 6420 Hz.
    /// </summary>
    public const int Frequency = 22050;

    /// <summary>Peak level of every generated clip, as a fraction of full scale.</summary>
    public const float Peak = 0.25f;

    // Checked in order: the first family whose word occurs in the lower-cased name wins.
    private static readonly (string Word, SoundFamily Family)[] s_words =
    [
        ("bgm", SoundFamily.Music), ("music", SoundFamily.Music), ("loop", SoundFamily.Music),
        ("voice", SoundFamily.Voice),
        ("jackpot", SoundFamily.Win), ("win", SoundFamily.Win), ("bonus", SoundFamily.Win), ("reward", SoundFamily.Win),
        ("reel", SoundFamily.Reel), ("spin", SoundFamily.Reel),
        ("chip", SoundFamily.Chip), ("coin", SoundFamily.Chip), ("bet", SoundFamily.Chip),
        ("card", SoundFamily.Card), ("deal", SoundFamily.Card), ("flip", SoundFamily.Card), ("shuffle", SoundFamily.Card),
        ("popup", SoundFamily.Popup), ("open", SoundFamily.Popup), ("close", SoundFamily.Popup),
        ("button", SoundFamily.Button), ("btn", SoundFamily.Button), ("click", SoundFamily.Button),
        ("check", SoundFamily.Button), ("select", SoundFamily.Button), ("touch", SoundFamily.Button),
    ];

    /// <summary>
    /// Words match anywhere in the name and table order decides, not position: "ButtonOpen" is a
    /// Popup because "open" is listed before "button". A null name or one without a listed word
    /// gives Blip.
    /// </summary>
    public static SoundFamily FamilyOf(string name)
    {
        var lower = (name ?? string.Empty).ToLowerInvariant();
        foreach (var (word, family) in s_words)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
            {
                return family;
            }
        }
        return SoundFamily.Blip;
    }

    /// <summary>The clip of a name (mono, 22,050 Hz).</summary>
    public static AudioClip Create(string name)
    {
        name ??= string.Empty;
        // The seed depends on letter case while the family does not, so "Click" and "click" are
        // both buttons but are seeded differently.
        var random = new Xorshift(Hash(name));
        var family = FamilyOf(name);
        float[] wave = family switch
        {
            SoundFamily.Button => Button(random),
            SoundFamily.Popup => Popup(random, name.Contains("close", StringComparison.OrdinalIgnoreCase)),
            SoundFamily.Chip => Chip(random),
            SoundFamily.Card => Card(random),
            SoundFamily.Reel => Reel(random),
            SoundFamily.Win => Win(random),
            SoundFamily.Voice => Voice(random),
            SoundFamily.Music => Music(random),
            _ => Blip(random),
        };
        return new AudioClip(name, ToPcm(wave), 1, Frequency);
    }

    /// <summary>
    /// A decaying sine of 900 to 1399 Hz. It needs no envelope: it starts at zero, and after 0.06 s
    /// the decay has brought it down to about 1.5 percent.
    /// </summary>
    private static float[] Button(Xorshift random)
    {
        var wave = Buffer(0.06);
        float pitch = 900f + random.Next(500);
        for (int i = 0; i < wave.Length; i++)
        {
            float t = i / (float)Frequency;
            wave[i] = MathF.Sin(Tau * pitch * t) * MathF.Exp(-t * 70f);
        }
        return wave;
    }

    /// <summary>
    /// A glide between a low pitch and 1.8 times that pitch, for example 500 to 900 Hz, run
    /// downwards when closing.
    /// </summary>
    private static float[] Popup(Xorshift random, bool closing)
    {
        var wave = Buffer(0.18);
        float low = 450f + random.Next(150);
        float high = low * 1.8f;
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            float u = i / (float)wave.Length;
            float pitch = closing ? high + (low - high) * u : low + (high - low) * u;
            // Phase is summed sample by sample because the pitch moves; multiplying the current
            // pitch by the elapsed time would make the glide overshoot its target.
            phase += Tau * pitch / Frequency;
            wave[i] = (float)Math.Sin(phase) * Envelope(u, 0.05f);
        }
        return wave;
    }

    /// <summary>
    /// One or two clinks, the second starting 992 samples (45 ms) in and added over the tail of the
    /// first. The upper partials are not whole multiples of the root, which makes the ring
    /// metallic.
    /// </summary>
    private static float[] Chip(Xorshift random)
    {
        var wave = Buffer(0.14);
        float root = 2000f + random.Next(600);
        int clinks = 1 + random.Next(2);
        for (int c = 0; c < clinks; c++)
        {
            int start = c * (int)(0.045 * Frequency);
            for (int i = start; i < wave.Length; i++)
            {
                float t = (i - start) / (float)Frequency;
                float decay = MathF.Exp(-t * 45f);
                wave[i] += (MathF.Sin(Tau * root * t) + 0.6f * MathF.Sin(Tau * root * 1.63f * t) + 0.4f * MathF.Sin(Tau * root * 2.47f * t)) * decay;
            }
        }
        return wave;
    }

    private static float[] Card(Xorshift random)
    {
        var wave = Buffer(0.09);
        float smooth = 0;
        float cut = 0.25f + random.Next(20) / 100f;
        for (int i = 0; i < wave.Length; i++)
        {
            float u = i / (float)wave.Length;
            // A one-pole low-pass filter: each sample moves by the fraction cut, 0.25 to 0.44,
            // towards fresh noise, so a smaller cut sounds duller.
            smooth += cut * (random.NextSigned() - smooth);
            wave[i] = smooth * Envelope(u, 0.1f) * 2.5f;
        }
        return wave;
    }

    private static float[] Reel(Xorshift random)
    {
        var wave = Buffer(0.4);
        // Gives 20 to 29 ticks per second, that is one every 1102 down to 760 samples; each is a
        // noise burst that fades out over 90 samples, about 4 ms.
        int tickEvery = Frequency / (20 + random.Next(10));
        float hum = 90f + random.Next(40);
        for (int i = 0; i < wave.Length; i++)
        {
            float t = i / (float)Frequency;
            float u = i / (float)wave.Length;
            int sinceTick = i % tickEvery;
            float tick = sinceTick < 90 ? random.NextSigned() * (1f - sinceTick / 90f) : 0f;
            wave[i] = (0.6f * tick + 0.4f * MathF.Sin(Tau * hum * t)) * Envelope(u, 0.05f);
        }
        return wave;
    }

    private static float[] Win(Xorshift random)
    {
        float root = Note(72 + random.Next(8));
        // Frequency ratios of a rising major chord: root, third, fifth and octave.
        float[] steps = [1f, 1.26f, 1.5f, 2f];
        const double noteSeconds = 0.15;
        var wave = Buffer(noteSeconds * steps.Length + 0.3);
        int noteLength = (int)(noteSeconds * Frequency);
        for (int n = 0; n < steps.Length; n++)
        {
            float pitch = root * steps[n];
            int start = n * noteLength;
            // Each note lasts two steps and so overlaps the next, which is why samples are added;
            // the last one rings to the end of the buffer.
            int length = n == steps.Length - 1 ? wave.Length - start : noteLength * 2;
            for (int i = 0; i < length && start + i < wave.Length; i++)
            {
                float t = i / (float)Frequency;
                wave[start + i] += Triangle(pitch * t) * Envelope(i / (float)length, 0.02f) * 0.6f;
            }
        }
        return wave;
    }

    private static float[] Voice(Xorshift random)
    {
        var wave = Buffer(0.35);
        float pitch = 170f + random.Next(90);
        float formant = 700f + random.Next(500);
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            float t = i / (float)Frequency;
            float u = i / (float)wave.Length;
            // The pitch wavers by 3 percent five times a second, so the phase is accumulated here
            // too.
            phase += Tau * pitch * (1f + 0.03f * MathF.Sin(Tau * 5f * t)) / Frequency;
            // Turns the phase into a sawtooth from -1 up to 1, which is then mixed with a copy of
            // itself modulated by the formant sine.
            float saw = (float)(phase / Tau % 1.0) * 2f - 1f;
            wave[i] = (0.5f * saw + 0.5f * MathF.Sin(Tau * formant * t) * saw) * Envelope(u, 0.15f);
        }
        return wave;
    }

    /// <summary>Eight beats at 120 per minute over four chords; every note ends inside the loop.</summary>
    private static float[] Music(Xorshift random)
    {
        const int beats = 8;
        const double beatSeconds = 0.5;
        var wave = Buffer(beats * beatSeconds);
        // Eight beats of 11,025 samples fill the 88,200-sample buffer exactly; a beat length that
        // had to be truncated would leave silence at the end of the loop.
        int beatLength = (int)(beatSeconds * Frequency);
        int key = 57 + random.Next(7);
        // Chord roots in semitones above the key, each held for two beats.
        int[][] progressions =
        [
            [0, 5, 7, 3], [0, 9, 5, 7], [0, 7, 9, 5], [0, 3, 5, 7],
        ];
        var chords = progressions[random.Next(progressions.Length)];
        for (int beat = 0; beat < beats; beat++)
        {
            int chord = key + chords[beat / 2];
            int start = beat * beatLength;
            float bass = Note(chord - 12);
            // Offsets 0, 5 and 7 get a major third, 3 and 9 a minor one: with key 57 and offset 9
            // the chord is 66 and its third is 69, or 440 Hz.
            float third = Note(chord + ((chords[beat / 2] is 0 or 5 or 7) ? 4 : 3));
            float fifth = Note(chord + 7);
            float lead = Note(chord + 12 + (random.Next(3) * 2));
            for (int i = 0; i < beatLength; i++)
            {
                float t = i / (float)Frequency;
                float u = i / (float)beatLength;
                // The envelopes bring each layer to zero at both edges of a beat, so neither the
                // beat joins nor the loop point jump.
                float pad = (Triangle(Note(chord) * t) + Triangle(third * t) + Triangle(fifth * t)) / 3f * Envelope(u, 0.2f);
                float pluck = MathF.Sin(Tau * lead * t) * MathF.Exp(-t * 6f) * Envelope(u, 0.01f);
                float low = MathF.Sin(Tau * bass * t) * Envelope(u, 0.1f);
                wave[start + i] = 0.45f * pad + 0.3f * pluck + 0.35f * low;
            }
        }
        return wave;
    }

    /// <summary>
    /// The fallback for names that match no word: a plain tone of 600 to 999 Hz.
    /// </summary>
    private static float[] Blip(Xorshift random)
    {
        var wave = Buffer(0.1);
        float pitch = 600f + random.Next(400);
        for (int i = 0; i < wave.Length; i++)
        {
            float t = i / (float)Frequency;
            wave[i] = MathF.Sin(Tau * pitch * t) * Envelope(i / (float)wave.Length, 0.1f);
        }
        return wave;
    }

    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// The length is rounded down to whole samples. Chip and Win rely on the new array being
    /// zeroed, since they add into it.
    /// </summary>
    private static float[] Buffer(double seconds) => new float[(int)(seconds * Frequency)];

    /// <summary>
    /// Equal temperament with note 69 at 440 Hz and 12 notes to the octave, so 57 gives 220 Hz.
    /// </summary>
    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Takes cycles, not radians: 0 gives 1, 0.25 gives 0 and 0.5 gives -1. It starts at its top,
    /// so without an envelope a note would begin with a click.
    /// </summary>
    private static float Triangle(float cycles)
    {
        float x = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }

    /// <summary>Rises over the first <paramref name="edge"/> of the sound and falls to zero at its end.</summary>
    private static float Envelope(float u, float edge)
    {
        // With an edge of 0.1, u = 0.05 gives 0.5 on the way up and u = 0.55 gives 0.5 on the way
        // down.
        if (u < edge)
        {
            return u / edge;
        }
        return Math.Clamp((1f - u) / (1f - edge), 0f, 1f);
    }

    /// <summary>Scales to <see cref="Peak"/> and converts to 16 bits.</summary>
    private static short[] ToPcm(float[] wave)
    {
        float max = 0f;
        foreach (var v in wave)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }
        // A loudest sample of 0.5 gives a scale of 16383.5 and ends up as 8192. An all-zero wave
        // stays silent instead of dividing by zero.
        float scale = max > 0 ? Peak / max * 32767f : 0f;
        var pcm = new short[wave.Length];
        for (int i = 0; i < wave.Length; i++)
        {
            pcm[i] = (short)MathF.Round(wave[i] * scale);
        }
        return pcm;
    }

    /// <summary>
    /// FNV-1a taken over UTF-16 units instead of bytes, relying on the multiplication wrapping at
    /// 32 bits. Changing it would change the generated sounds.
    /// </summary>
    private static uint Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return hash == 0 ? 1u : hash;
    }

    /// <summary>A small generator whose sequence is fixed by its seed on every platform and runtime.</summary>
    private struct Xorshift(uint seed)
    {
        /// <summary>
        /// Must not be zero, because shifts and exclusive-ors would then yield zero forever. This
        /// is a mutable struct, so passing it to a method hands over a copy whose draws do not
        /// advance the caller's.
        /// </summary>
        private uint _state = seed == 0 ? 1u : seed;

        /// <summary>
        /// Returns 0 to bound - 1; bound must be positive, and 0 would divide by zero. The
        /// remainder is taken unsigned so that the result cannot be negative.
        /// </summary>
        public int Next(int bound)
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (int)(_state % (uint)bound);
        }

        /// <summary>
        /// Ranges from -1 up to just below 1, in steps of 1/32768.
        /// </summary>
        public float NextSigned() => Next(65536) / 32768f - 1f;
    }
}
