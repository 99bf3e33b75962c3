using System.Runtime.InteropServices;
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The window's text: NanumGothic (regular and bold) where Debian's fonts-nanum is installed, so
/// that Hangul shows, otherwise Raylib's built-in font. A TrueType atlas holds only the
/// characters seen so far: a character met for the first time is measured from the font file at
/// once and drawn after the next rebuild of the atlases, which happens at most once per frame
/// (<see cref="LoadPendingGlyphs"/>, called by the host before the frame). Sizes are in canvas
/// units for measuring and in pixels for drawing; one line box is 1.2 times the size, with the
/// em box centred in it. Needs an open window.
/// </summary>
public sealed class RaylibFont : IFontMetrics, IDisposable
{
    public const string NanumRegularPath = "/usr/share/fonts/truetype/nanum/NanumGothic.ttf";
    public const string NanumBoldPath = "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf";
    public const int DefaultBaseSize = 48;

    private const float LineBoxFactor = 1.2f;
    private const int MaxRunGlyphs = 1024;

    private readonly HashSet<int> _codepoints = new();
    private readonly HashSet<int> _pending = new();
    private readonly int[] _missing = new int[MaxRunGlyphs];
    private readonly FontFace _regular;
    private readonly FontFace _bold;
    private int[] _codepointArray = Array.Empty<int>();

    public RaylibFont(string? regularPath = NanumRegularPath, string? boldPath = NanumBoldPath, int baseSize = DefaultBaseSize)
        : this(regularPath, boldPath, baseSize, packsGrey: true)
    {
    }

    /// <summary>As the public constructor; <paramref name="packsGrey"/> false keeps the atlases in four bytes a pixel (for comparing).</summary>
    internal RaylibFont(string? regularPath, string? boldPath, int baseSize, bool packsGrey)
        : this(Prepare(regularPath, boldPath, baseSize), packsGrey)
    {
    }

    /// <summary>The fonts of files prepared ahead (<see cref="PrepareAsync"/>), their atlases uploaded now.</summary>
    public RaylibFont(Task<PreparedFonts> prepared)
        : this((prepared ?? throw new ArgumentNullException(nameof(prepared))).GetAwaiter().GetResult(), packsGrey: true)
    {
    }

    private RaylibFont(PreparedFonts prepared, bool packsGrey)
    {
        foreach (int c in FirstCodepoints())
        {
            _codepoints.Add(c);
        }
        FillCodepointArray();
        using (prepared)
        {
            if (prepared.Regular is null)
            {
                Log.Info("NanumGothic is not installed; text is drawn with the built-in font and Hangul will not show.");
                _regular = FontFace.BuiltIn(packsGrey);
                _bold = _regular;
                return;
            }
            _regular = FontFace.FromPrepared(prepared.Regular, packsGrey);
            _bold = prepared.Bold is null ? _regular : FontFace.FromPrepared(prepared.Bold, packsGrey);
        }
    }

    /// <summary>
    /// Starts on a worker what loading the fonts needs no window for (reading the files, rasterising their first
    /// characters), so that the host can open the window meanwhile and then hand it to the constructor.
    /// </summary>
    public static Task<PreparedFonts> PrepareAsync(string? regularPath = NanumRegularPath, string? boldPath = NanumBoldPath, int baseSize = DefaultBaseSize) =>
        Task.Run(() => Prepare(regularPath, boldPath, baseSize));

    private static PreparedFonts Prepare(string? regularPath, string? boldPath, int baseSize)
    {
        int[] codepoints = FirstCodepoints();
        var regular = regularPath is null ? null : FontFace.Prepare(regularPath, baseSize, codepoints, codepoints.Length);
        var bold = regular is null || boldPath is null ? null : FontFace.Prepare(boldPath, baseSize, codepoints, codepoints.Length);
        return new PreparedFonts(regular, bold);
    }

    /// <summary>Plain ASCII, which the atlases always hold, in order.</summary>
    private static int[] FirstCodepoints() => Enumerable.Range(32, 127 - 32).ToArray();

    /// <summary>True when a TrueType font is in use (Hangul shows).</summary>
    public bool IsTrueType => _regular.IsTrueType;

    /// <summary>How the regular and the bold atlas keep their pixels.</summary>
    internal (Raylib_cs.PixelFormat Regular, Raylib_cs.PixelFormat Bold) AtlasFormats => (_regular.AtlasFormat, _bold.AtlasFormat);

    public float LineHeight(float fontSize) => fontSize * LineBoxFactor;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = bold ? _bold : _regular;
        int missing = CollectMissing(text, face, forMeasuring: true);
        if (missing > 0)
        {
            face.MeasureMissing(_missing.AsSpan(0, missing));
        }
        return MeasureRun(face, text, fontSize);
    }

    /// <summary>True when every character of the text is in the atlas; otherwise asks for the missing ones.</summary>
    public bool EnsureGlyphs(ReadOnlySpan<char> text, bool bold)
    {
        var face = bold ? _bold : _regular;
        CollectMissing(text, face, forMeasuring: false);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp >= 32 && face.IsTrueType && !face.HasGlyph(cp))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Asks for the characters of a text not drawn yet: they load with the next rebuild of the atlases (both faces hold the same characters).</summary>
    public void Want(ReadOnlySpan<char> text) => CollectMissing(text, _regular, forMeasuring: false);

    /// <summary>True while characters asked for wait for the next rebuild of the atlases.</summary>
    public bool HasPendingGlyphs => _pending.Count > 0;

    /// <summary>
    /// Counts the rebuilds of the atlases: a rebuild lays every character out afresh (and their smaller copies blend
    /// with new neighbours), so what the texts drawn before it look like may change by a step here and there.
    /// </summary>
    public int AtlasVersion { get; private set; }

    /// <summary>Rebuilds the atlases when characters were asked for since the last call; true when it did.</summary>
    public bool LoadPendingGlyphs()
    {
        if (_pending.Count == 0)
        {
            return false;
        }
        foreach (int cp in _pending)
        {
            _codepoints.Add(cp);
        }
        _pending.Clear();
        FillCodepointArray();
        _regular.Reload(_codepointArray, _codepointArray.Length);
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Reload(_codepointArray, _codepointArray.Length);
        }
        AtlasVersion++;
        return true;
    }

    /// <summary>
    /// Draws one line whose line box has its top-left corner at <paramref name="topLeft"/> (window
    /// pixels), <paramref name="pixelSize"/> pixels high per em, in a premultiplied colour.
    /// </summary>
    internal void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, RlColor color, bool bold)
    {
        var face = bold ? _bold : _regular;
        CollectMissing(text, face, forMeasuring: false);
        DrawRun(face, text, topLeft, pixelSize, new TextPaint(color));
    }

    /// <summary>As <see cref="Draw"/>, coloured per corner of the line box and slanted when italic.</summary>
    internal void DrawStyled(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, in VertexGradient colors, bool bold, bool italic)
    {
        var face = bold ? _bold : _regular;
        CollectMissing(text, face, forMeasuring: false);
        float width = MeasureRun(face, text, pixelSize);
        float height = LineHeight(pixelSize);
        float baseline = topLeft.Y + pixelSize * ((LineBoxFactor - 1f) * 0.5f + 0.8f);
        var paint = new TextPaint(in colors, topLeft.X, topLeft.Y, width, height, italic ? TextPaint.ItalicShear : 0f, baseline);
        DrawRun(face, text, topLeft, pixelSize, in paint);
    }

    /// <summary>
    /// The text's glyphs at exactly this pixel size, for drawings whose text is much larger than
    /// the atlas's base size (drawn once, so it is worth being sharp); null when the shared atlas
    /// is good enough. The caller disposes it.
    /// </summary>
    internal GlyphStrip? LoadStrip(string text, float pixelSize, bool bold)
    {
        var face = bold ? _bold : _regular;
        if (!face.IsTrueType || pixelSize <= face.BaseSize * 1.15f)
        {
            return null;
        }
        var codepoints = new List<int>();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp >= 32)
            {
                codepoints.Add(cp);
            }
        }
        var file = face.FileData();
        return file is null ? null : GlyphStrip.Load(file, CollectionsMarshal.AsSpan(codepoints), (int)MathF.Round(pixelSize), LineBoxFactor);
    }

    internal static float MeasureRun(FontFace face, ReadOnlySpan<char> text, float pixelSize)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp >= 32)
            {
                width += face.Advance(cp);
            }
        }
        return width * pixelSize / face.BaseSize;
    }

    internal static void DrawRun(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, in TextPaint paint)
    {
        if (text.IsEmpty || pixelSize <= 0f)
        {
            return;
        }
        float scale = pixelSize / face.BaseSize;
        var pen = new Vector2(topLeft.X, topLeft.Y + pixelSize * (LineBoxFactor - 1f) * 0.5f);
        int inRun = 0;
        face.BeginRun(Math.Min(text.Length, MaxRunGlyphs));
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp < 32)
            {
                continue;
            }
            if (inRun == MaxRunGlyphs)
            {
                face.EndRun();
                face.BeginRun(Math.Min(text.Length - i, MaxRunGlyphs));
                inRun = 0;
            }
            pen.X += face.EmitGlyph(cp, pen, scale, in paint);
            inRun++;
        }
        face.EndRun();
    }

    /// <summary>True while either face keeps its file's bytes.</summary>
    internal bool HoldsFileData => _regular.HoldsFileData || _bold.HoldsFileData;

    /// <summary>
    /// Lets go of the font files' bytes, read to measure characters the atlases lack and to draw large text into
    /// pictures: once a screen has settled they are seldom needed, and a character met later reads the file again
    /// (as the atlas's rebuild for it does anyway).
    /// </summary>
    public void ReleaseFileData()
    {
        _regular.ReleaseFileData();
        _bold.ReleaseFileData();
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Dispose();
        }
    }

    /// <summary>
    /// Asks for the characters the atlas lacks. When measuring, also lists (in <see cref="_missing"/>)
    /// those whose advance is not known yet and returns how many.
    /// </summary>
    private int CollectMissing(ReadOnlySpan<char> text, FontFace face, bool forMeasuring)
    {
        if (!face.IsTrueType)
        {
            return 0;
        }
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp < 32 || face.HasGlyph(cp))
            {
                continue;
            }
            if (!_codepoints.Contains(cp))
            {
                _pending.Add(cp);
            }
            if (forMeasuring && !face.HasAdvance(cp) && count < _missing.Length && Array.IndexOf(_missing, cp, 0, count) < 0)
            {
                _missing[count++] = cp;
            }
        }
        return count;
    }

    private static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    private void FillCodepointArray()
    {
        _codepointArray = new int[_codepoints.Count];
        _codepoints.CopyTo(_codepointArray);
        Array.Sort(_codepointArray);
    }
}
