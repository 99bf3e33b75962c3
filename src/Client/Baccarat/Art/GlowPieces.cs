using System.Numerics;

namespace Cardlume.Baccarat;

/// <summary>
/// A glow's frame cut into the four bands that hold its lines: along the top and the bottom (corners and all) and
/// down the two sides between them, each a sliced region of the frame's picture ("bcr_glow_ring/top" …) laid as a
/// sliced picture of the whole frame lays it. Drawn as bands, a frame that fades in and out repaints only where its
/// lines lie, not the whole area inside it.
/// </summary>
public static class GlowPieces
{
    /// <summary>The frame picture's size and the corners a sliced picture of it keeps (texture pixels, drawn one to a unit).</summary>
    public const int TextureSize = 64;
    public const int Corner = 24;

    /// <summary>How far in from the edge the frame's lines reach, their soft edges and the inner line's turn at the corners included.</summary>
    public const int Band = 14;

    private const char Separator = '/';

    /// <summary>
    /// The bands: name, region of the picture (origin top-left), the border kept unstretched (left, bottom, right,
    /// top) and the side each lies along (-1, 0 or 1 on each axis). The sides come last: the parts a frame repaints
    /// are gathered in draw order, and sides cut to what lies between the top and the bottom leave no slivers.
    /// </summary>
    private static readonly (string Name, Rect Region, Vector4 Border, int X, int Y)[] s_pieces =
    [
        ("top", new Rect(0, 0, TextureSize, Band), new Vector4(Corner, 0, Corner, 0), 0, 1),
        ("bottom", new Rect(0, TextureSize - Band, TextureSize, Band), new Vector4(Corner, 0, Corner, 0), 0, -1),
        ("left", new Rect(0, Band, Band, TextureSize - 2 * Band), new Vector4(0, Corner - Band, 0, Corner - Band), -1, 0),
        ("right", new Rect(TextureSize - Band, Band, Band, TextureSize - 2 * Band), new Vector4(0, Corner - Band, 0, Corner - Band), 1, 0),
    ];

    /// <summary>The band sprite of a frame ("bcr_glow_ring/top"), a region of the frame's own picture; null for any other name.</summary>
    public static Sprite? Resolve(string name)
    {
        int cut = name.IndexOf(Separator, StringComparison.Ordinal);
        if (cut <= 0)
        {
            return null;
        }
        var ring = name.AsSpan(0, cut);
        if (!ring.SequenceEqual(BaccaratArt.GlowRing) && !ring.SequenceEqual(BaccaratArt.ResultRing))
        {
            return null;
        }
        var piece = name.AsSpan(cut + 1);
        foreach (var (pieceName, region, border, _, _) in s_pieces)
        {
            if (piece.SequenceEqual(pieceName) && Sprites.TryGet(name[..cut], out var frame))
            {
                return new Sprite(name, frame.Texture, region, border);
            }
        }
        return null;
    }

    /// <summary>The frame's bands laid out over a glow of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static UiNode[] Layout(string ring, float width, float height)
    {
        var nodes = new UiNode[s_pieces.Length];
        for (int i = 0; i < s_pieces.Length; i++)
        {
            var (name, _, _, x, y) = s_pieces[i];
            // The top and bottom run the whole width; the sides fill the height between them.
            float w = x == 0 ? width : Band;
            float h = y == 0 ? height - 2 * Band : Band;
            nodes[i] = Ui.Image(name, ring + Separator + name, ImageType.Sliced).Pos(x * (width - w) / 2f, y * (height - h) / 2f).Size(w, h).NoRaycast();
        }
        return nodes;
    }
}
