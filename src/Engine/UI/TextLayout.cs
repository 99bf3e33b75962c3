namespace Cardlume.Engine;

/// <summary>The lines of a label at one width: pieces of runs placed on lines, reused between layouts.</summary>
internal sealed class TextLayout
{
    public struct Piece
    {
        public int Run;
        public int Start;
        public int Length;
        public float X;
        public float Width;
    }

    public struct Line
    {
        public int FirstPiece;
        public int PieceCount;
        public float Width;
        public float Height;
    }

    public Piece[] Pieces = new Piece[16];
    public Line[] Lines = new Line[4];
    public int PieceCount;
    public int LineCount;
    public float Width;
    public float Height;

    // What the layout was made for; a change of any of these redoes it.
    public bool Valid;
    public float ForWidth;
    public bool ForWrap;
    public IFontMetrics? ForMetrics;

    public void Invalidate() => Valid = false;

    public void Clear()
    {
        PieceCount = 0;
        LineCount = 0;
        Width = 0;
        Height = 0;
    }

    public void AddPiece(in Piece piece)
    {
        if (PieceCount == Pieces.Length)
        {
            Array.Resize(ref Pieces, Pieces.Length * 2);
        }
        Pieces[PieceCount++] = piece;
    }

    public void AddLine(in Line line)
    {
        if (LineCount == Lines.Length)
        {
            Array.Resize(ref Lines, Lines.Length * 2);
        }
        Lines[LineCount++] = line;
    }
}
