using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The card ranks a theme's low symbols show (from nine or from ten up to the ace): their letters, their names in a
/// win line, and the letters cut large on the symbol's tile in the theme's colour over their own shadow.
/// </summary>
public static class SlotRankArt
{
    /// <summary>The rank of low symbol <paramref name="id"/> when the ranks start at nine: 0 is 9, 1 is 10, then J, Q, K and A.</summary>
    public static string FromNine(int id) => id switch { 0 => "9", 1 => "10", 2 => "J", 3 => "Q", 4 => "K", _ => "A" };

    /// <summary>The rank of low symbol <paramref name="id"/> when the ranks start at ten: 0 is 10, then J, Q, K and A.</summary>
    public static string FromTen(int id) => id switch { 0 => "10", 1 => "J", 2 => "Q", 3 => "K", _ => "A" };

    /// <summary>The name of low symbol <paramref name="id"/> in a win line when the ranks start at nine (NINE to ACE); "" for another id.</summary>
    public static string NameFromNine(int id) => id switch
    {
        0 => "NINE",
        1 => "TEN",
        2 => "JACK",
        3 => "QUEEN",
        4 => "KING",
        5 => "ACE",
        _ => "",
    };

    /// <summary>
    /// <paramref name="text"/> cut large on a symbol tile, 104 high (<paramref name="twoLetterSize"/> for a two-letter
    /// rank), in <paramref name="color"/> over its shadow <paramref name="shadowDarkness"/> darker, its box from
    /// <paramref name="top"/> down; the theme adds its own ornament under it.
    /// </summary>
    public static void Draw(VectorDrawing d, string text, Color color, float shadowDarkness, float top = 22f, float twoLetterSize = 84f)
    {
        ArgumentNullException.ThrowIfNull(d);
        ArgumentNullException.ThrowIfNull(text);
        const int size = SlotSymbolArt.Size;
        float height = text.Length > 1 ? twoLetterSize : 104f;
        SlotFrameArt.ShadowedText(d, new Rect(14, top, size - 24, size - 40), 4, text, height, color, ArtColors.Darker(color, shadowDarkness));
    }
}

/// <summary>
/// How a theme cuts its card ranks, the low symbols 0 to <paramref name="Count"/> - 1: from nine or from ten, the
/// colour of each (<paramref name="ColorOf"/>), the shadow's darkness, the ornament the theme draws under each, the
/// top of the letters' box and the height of a two-letter rank (see <see cref="SlotRankArt.Draw"/>).
/// </summary>
public sealed record SlotRankStyle(
    int Count, bool FromNine, Func<int, Color> ColorOf, float ShadowDarkness, Action<VectorDrawing>? Ornament = null, float Top = 22f, float TwoLetterSize = 84f)
{
    /// <summary>Symbol <paramref name="id"/> is one of the ranks.</summary>
    public bool Has(int id) => id >= 0 && id < Count;

    /// <summary>The letters of rank <paramref name="id"/>.</summary>
    public string Text(int id) => FromNine ? SlotRankArt.FromNine(id) : SlotRankArt.FromTen(id);

    /// <summary>Rank <paramref name="id"/> cut on <paramref name="d"/>, then the theme's ornament.</summary>
    public void Draw(VectorDrawing d, int id)
    {
        SlotRankArt.Draw(d, Text(id), ColorOf(id), ShadowDarkness, Top, TwoLetterSize);
        Ornament?.Invoke(d);
    }
}
