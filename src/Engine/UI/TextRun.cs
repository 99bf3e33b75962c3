namespace Cardlume.Engine;

/// <summary>A stretch of a label's plain characters in one style; a run may also be a forced line break.</summary>
internal struct TextRun
{
    public int Start;
    public int Length;
    public bool HasColor;
    public Color Color;
    public float Size;
    public bool Bold;
    public bool Italic;
    public bool LineBreak;

    /// <summary>The link the stretch belongs to, as its place in the label's link ids plus one; 0 for none.</summary>
    public int Link;
}
