/*
 * Breaks the parsed runs into lines and measures them, keeping the result until the width, the
 * wrapping or the font metrics change. EnsureLayout picks one of two cached layouts and has Build
 * refill it when it is stale. Build cuts the runs into words and feeds them to a LineBuilder,
 * which writes pieces and finished lines into the layout. Pieces are ranges into the shared
 * characters, so a layout only fits the text it was built from.
 */
namespace Cardlume.Engine;

/// <summary>Line-breaking facet: runs placed on lines at a width.</summary>
public sealed partial class Text
{
    /// <summary>
    /// Kept apart so that a request without a width limit does not throw away the wrapped lines.
    /// </summary>
    private TextLayout _wrappedLayout = new();
    private TextLayout _unbounded = new();

    /// <summary>The lines at the rect's width, or with no width limit.</summary>
    private TextLayout EnsureLayout(bool unbounded)
    {
        EnsureParsed();
        var layout = unbounded ? _unbounded : _wrappedLayout;
        bool wrap = !unbounded && _horizontalOverflow == HorizontalWrapMode.Wrap;
        float width = wrap ? Node.Rect.Width : float.PositiveInfinity;
        var metrics = Graphics.FontMetrics;
        // Characters, sizes and line spacing are not compared here, so a change to them has to
        // clear Valid or the old lines are returned. An unlimited width is infinity, which equals
        // itself and so still matches.
        if (layout.Valid && layout.ForWrap == wrap && layout.ForWidth == width && ReferenceEquals(layout.ForMetrics, metrics))
        {
            return layout;
        }
        Build(layout, width, wrap, metrics);
        layout.Valid = true;
        layout.ForWidth = width;
        layout.ForWrap = wrap;
        layout.ForMetrics = metrics;
        return layout;
    }

    private void Build(TextLayout layout, float maxWidth, bool wrap, IFontMetrics metrics)
    {
        layout.Clear();
        var line = new LineBuilder(layout, metrics, _lineSpacing);
        // Text ending in a break gets one more, empty line: a letter and a break give two lines.
        bool endsWithBreak = false;
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            if (run.LineBreak)
            {
                line.End(this, run.Size);
                endsWithBreak = true;
                continue;
            }
            endsWithBreak = false;
            int end = run.Start + run.Length;
            if (!wrap)
            {
                line.Add(this, r, run.Start, run.Length, Measure(metrics, run, run.Start, run.Length));
                continue;
            }
            int pos = run.Start;
            while (pos < end)
            {
                int wordEnd = pos;
                // A character that may break anywhere is a word by itself; otherwise the word runs
                // to the next space, the next such character or the end of the run.
                if (BreaksAnywhere(_chars[pos]))
                {
                    wordEnd++;
                }
                else
                {
                    while (wordEnd < end && _chars[wordEnd] != ' ' && !BreaksAnywhere(_chars[wordEnd]))
                    {
                        wordEnd++;
                    }
                }
                int spacesEnd = wordEnd;
                while (spacesEnd < end && _chars[spacesEnd] == ' ')
                {
                    spacesEnd++;
                }
                // Measured without its trailing spaces, so they do not push the word to the next
                // line.
                float wordWidth = Measure(metrics, run, pos, wordEnd - pos);
                // The 0.01 absorbs rounding in summed widths. At a width of 100 with 70 used, a
                // word of 35 ends the line, and the test below then sees it at X 0.
                if (line.X > 0 && line.X + wordWidth > maxWidth + 0.01f)
                {
                    line.End(this, run.Size);
                }
                if (line.X == 0 && wordWidth > maxWidth + 0.01f && wordEnd - pos > 1)
                {
                    // A word longer than the whole width breaks inside, keeping at least one character per line.
                    int take = 1;
                    // With characters 10 wide and a width of 35, three are taken, as four would
                    // need 40. The rest of the word goes round the loop again.
                    while (pos + take < wordEnd && Measure(metrics, run, pos, take + 1) <= maxWidth + 0.01f)
                    {
                        take++;
                    }
                    line.Add(this, r, pos, take, Measure(metrics, run, pos, take));
                    line.End(this, run.Size);
                    pos += take;
                    continue;
                }
                line.Add(this, r, pos, spacesEnd - pos, Measure(metrics, run, pos, spacesEnd - pos));
                pos = spacesEnd;
            }
        }
        // The last line has no break to close it. With no runs no line is added, and Draw then
        // returns early.
        if (line.PieceCount > 0 || endsWithBreak)
        {
            line.End(this, _runs.Count > 0 ? _runs[^1].Size : _fontSize);
        }
    }

    private float Measure(IFontMetrics metrics, in TextRun run, int start, int length) =>
        length <= 0 ? 0f : metrics.MeasureWidth(_chars.AsSpan(start, length), run.Size, run.Bold);

    /// <summary>
    /// Wide characters written without spaces between words (Han, kana) may break between any two of them. Hangul is
    /// written with spaces between words, so it breaks at the spaces like Latin text: a Hangul word is broken inside
    /// only when it is longer than the whole line.
    /// </summary>
    private static bool BreaksAnywhere(char c) => c >= 0x1100 && !IsHangul(c);

    private static bool IsHangul(char c) =>
        c is (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uA960' and <= '\uA97F')
            or (>= '\uAC00' and <= '\uD7AF') or (>= '\uD7B0' and <= '\uD7FF');

    /// <summary>Collects the pieces of the current line and closes it.</summary>
    private struct LineBuilder
    {
        private readonly TextLayout _layout;
        private readonly IFontMetrics _metrics;
        private readonly float _spacing;
        /// <summary>
        /// Index of the open line's first piece; the layout's pieces from here on belong to that
        /// line.
        /// </summary>
        private int _first;
        /// <summary>
        /// Zero until a piece is added, which makes End fall back to the size it is given.
        /// </summary>
        private float _height;

        public LineBuilder(TextLayout layout, IFontMetrics metrics, float spacing)
        {
            _layout = layout;
            _metrics = metrics;
            _spacing = spacing;
            _first = 0;
            _height = 0;
            X = 0;
        }

        public float X { get; private set; }

        public readonly int PieceCount => _layout.PieceCount - _first;

        /// <summary>
        /// Words arrive one at a time, so a range that continues the last piece of the same run
        /// lengthens that piece: three characters at 0 and two at 3 become one piece of five, drawn
        /// in one call.
        /// </summary>
        public void Add(Text text, int run, int start, int length, float width)
        {
            if (length <= 0)
            {
                return;
            }
            _height = MathF.Max(_height, _metrics.LineHeight(text._runs[run].Size) * _spacing);
            if (PieceCount > 0)
            {
                ref var last = ref _layout.Pieces[_layout.PieceCount - 1];
                if (last.Run == run && last.Start + last.Length == start)
                {
                    last.Length += length;
                    last.Width += width;
                    X += width;
                    return;
                }
            }
            _layout.AddPiece(new TextLayout.Piece { Run = run, Start = start, Length = length, X = X, Width = width });
            X += width;
        }

        public void End(Text text, float emptySize)
        {
            // Spaces at the end of a line are neither drawn nor counted for alignment.
            float width = X;
            if (PieceCount > 0)
            {
                ref var last = ref _layout.Pieces[_layout.PieceCount - 1];
                int trimmed = last.Length;
                // Only the last piece is trimmed. One made wholly of spaces stays in the line with
                // length 0.
                while (trimmed > 0 && text._chars[last.Start + trimmed - 1] == ' ')
                {
                    trimmed--;
                }
                if (trimmed != last.Length)
                {
                    var run = text._runs[last.Run];
                    last.Length = trimmed;
                    last.Width = trimmed == 0 ? 0 : _metrics.MeasureWidth(text._chars.AsSpan(last.Start, trimmed), run.Size, run.Bold);
                    width = last.X + last.Width;
                }
            }
            float height = _height > 0 ? _height : _metrics.LineHeight(emptySize) * _spacing;
            _layout.AddLine(new TextLayout.Line { FirstPiece = _first, PieceCount = PieceCount, Width = width, Height = height });
            _layout.Width = MathF.Max(_layout.Width, width);
            _layout.Height += height;
            // The next line starts after this one's pieces. This has to follow AddLine, whose line
            // is built from the old start and count.
            _first = _layout.PieceCount;
            _height = 0;
            X = 0;
        }
    }
}
