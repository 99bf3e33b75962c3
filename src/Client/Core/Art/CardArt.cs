using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Core.Art;

/// <summary>
/// Card pictures by card code: suit x 100 + rank (clubs 1, hearts 2, diamonds 3, spades 4; ranks
/// 2 to 10, 11 jack, 12 queen, 13 king, and the ace as both 1 and 14, one face), 500 the joker,
/// 700 the back of a face-down card, 800 the cut card, 900 to 903 other players' unknown cards
/// (drawn as the back).
/// </summary>
public static class CardArt
{
    public const int Width = 120;
    public const int Height = 168;

    public const int Joker = 500;
    public const int Back = 700;
    public const int Cut = 800;
    public const int FirstUnknown = 900;
    public const int LastUnknown = 903;

    private const float Corner = 10f;

    private static readonly Color Paper = ArtColors.Hex(0xFBFAF6);
    private static readonly Color PaperEdge = ArtColors.Hex(0xC9C6BD);
    private static readonly Color Red = ArtColors.Hex(0xD0262F);
    private static readonly Color Ink = ArtColors.Hex(0x1E2029);

    // Pip places of the number cards on a 3-column, 7-row grid (column, row).
    private static readonly (float Col, float Row)[][] s_pips =
    [
        [],
        [],
        [(1, 0), (1, 6)],
        [(1, 0), (1, 3), (1, 6)],
        [(0, 0), (2, 0), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (1, 3), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (0, 3), (2, 3), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (1, 1.5f), (0, 3), (2, 3), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (1, 1.5f), (0, 3), (2, 3), (1, 4.5f), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (0, 2), (2, 2), (1, 3), (0, 4), (2, 4), (0, 6), (2, 6)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2), (0, 4), (2, 4), (1, 5), (0, 6), (2, 6)],
    ];

    /// <summary>True for the codes that have a picture.</summary>
    public static bool IsKnownCode(int code) =>
        code is Joker or Back or Cut or >= FirstUnknown and <= LastUnknown
        || (code / 100 is >= 1 and <= 4 && code % 100 is >= 1 and <= 14);

    /// <summary>The picture of a card code; null for a code that names no card.</summary>
    public static VectorDrawing? Draw(int code)
    {
        if (!IsKnownCode(code))
        {
            return null;
        }
        return code switch
        {
            Joker => DrawJoker(),
            Back or >= FirstUnknown and <= LastUnknown => DrawBack(),
            Cut => CutFace(),
            _ => DrawFace(code / 100, code % 100 == 1 ? 14 : code % 100),
        };
    }

    /// <summary>The rank as printed in the corner: "2" to "10", "J", "Q", "K", "A".</summary>
    public static string RankText(int rank) => rank switch
    {
        1 or 14 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static VectorDrawing Blank() =>
        new VectorDrawing(Width, Height).RoundedRect(new Rect(1, 1, Width - 2, Height - 2), Corner, Paper, PaperEdge, 2f);

    private static VectorDrawing DrawFace(int suit, int rank)
    {
        var ink = suit is 2 or 3 ? Red : Ink;
        var d = Blank();
        string label = RankText(rank);
        // Corner index, top-left and bottom-right.
        d.Text(new Rect(5, 6, 26, 24), label, label.Length > 1 ? 18 : 22, ink, bold: true);
        ArtShapes.Pip(d, suit, new Vector2(18, 40), 14, ink);
        d.Text(new Rect(Width - 31, Height - 30, 26, 24), label, label.Length > 1 ? 18 : 22, ink, bold: true);
        ArtShapes.Pip(d, suit, new Vector2(Width - 18, Height - 40), 14, ink);

        if (rank == 14)
        {
            ArtShapes.Pip(d, suit, new Vector2(Width / 2f, Height / 2f), 54, ink);
        }
        else if (rank >= 11)
        {
            DrawCourt(d, suit, label, ink);
        }
        else
        {
            foreach (var (col, row) in s_pips[rank])
            {
                ArtShapes.Pip(d, suit, new Vector2(43 + col * 17, 36 + row * 16f), 18, ink);
            }
        }
        return d;
    }

    private static void DrawCourt(VectorDrawing d, int suit, string label, Color ink)
    {
        var frame = new Rect(30, 28, Width - 60, Height - 56);
        var tint = suit is 2 or 3 ? ArtColors.Hex(0xFCE3E3) : ArtColors.Hex(0xE3E7F2);
        d.RoundedRect(frame, 6, tint, ArtColors.Hex(0xC8A44A), 2);
        // A crown over the letter, the suit under it.
        var crownBase = new Vector2(Width / 2f, 60);
        d.Polygon(
        [
            new(crownBase.X - 20, crownBase.Y), new(crownBase.X - 22, crownBase.Y - 18), new(crownBase.X - 10, crownBase.Y - 8),
            new(crownBase.X, crownBase.Y - 22), new(crownBase.X + 10, crownBase.Y - 8), new(crownBase.X + 22, crownBase.Y - 18),
            new(crownBase.X + 20, crownBase.Y),
        ], ArtColors.Hex(0xE2B43B), ArtColors.Hex(0x9C7416), 1.5f);
        d.Text(new Rect(frame.X, 62, frame.Width, 48), label, 44, ink, bold: true);
        ArtShapes.Pip(d, suit, new Vector2(Width / 2f, 122), 20, ink);
    }

    // The joker's corner index "JK" and its word "JOKER" are printed on the card itself, as the rank letters A, K,
    // Q and J of the other faces are: a card's signs read the same in every language the client runs in, so they
    // are not taken from the language file.
    private static VectorDrawing DrawJoker()
    {
        var d = Blank();
        var purple = ArtColors.Hex(0x6A2BB8);
        var gold = ArtColors.Hex(0xE2B43B);
        d.Text(new Rect(4, 8, 28, 20), "JK", 16, purple, bold: true);
        d.Text(new Rect(Width - 32, Height - 28, 28, 20), "JK", 16, purple, bold: true);
        d.Circle(new Vector2(Width / 2f, 70), 34, ArtColors.Hex(0xF1E6FF), purple, 2);
        d.Polygon(ArtShapes.Star(new Vector2(Width / 2f, 71), 28, 12, 5), gold, ArtColors.Hex(0x9C7416), 1.5f);
        d.Text(new Rect(8, 112, Width - 16, 30), "JOKER", 24, purple, bold: true);
        return d;
    }

    private static VectorDrawing DrawBack()
    {
        var navy = ArtColors.Hex(0x1B2C5E);
        var gold = ArtColors.Hex(0xD8B04A);
        var d = new VectorDrawing(Width, Height)
            .RoundedRect(new Rect(1, 1, Width - 2, Height - 2), Corner, ArtColors.Hex(0xF4F1E8), PaperEdge, 2f)
            .RoundedRect(new Rect(7, 7, Width - 14, Height - 14), 6, navy);
        // A diamond lattice inside a gold frame.
        Lattice(d, new Rect(10, 10, Width - 20, Height - 20), 16, 2, ArtColors.Hex(0x2F4A8F));
        d.RoundedRect(new Rect(7, 7, Width - 14, Height - 14), 6, Color.Clear, gold, 2.5f);
        d.Circle(new Vector2(Width / 2f, Height / 2f), 24, navy, gold, 2.5f);
        d.Polygon(ArtShapes.Regular(new Vector2(Width / 2f, Height / 2f), 13, 4), gold);
        return d;
    }

    /// <summary>
    /// A card pack's back design: the default pack ("CP00") is the table's own back; any other pack a back of its
    /// own colour (by the id's hash) with one of four patterns (stripes, rings, stars, checks) round a centre medallion.
    /// </summary>
    public static VectorDrawing DrawPackBack(string packId)
    {
        if (packId == "CP00")
        {
            return DrawBack();
        }
        uint hash = StableHash.Of(packId);
        var body = ArtColors.FromHsv(hash % 360, 0.62f, 0.55f);
        var light = ArtColors.Lighter(body, 0.35f);
        var gold = ArtColors.Hex(0xD8B04A);
        var box = new Rect(10, 10, Width - 20, Height - 20);
        var d = new VectorDrawing(Width, Height)
            .RoundedRect(new Rect(1, 1, Width - 2, Height - 2), Corner, ArtColors.Hex(0xF4F1E8), PaperEdge, 2f)
            .RoundedRect(new Rect(7, 7, Width - 14, Height - 14), 6, body);
        switch ((hash / 360) % 4)
        {
            case 0:
                for (float x = box.X + 6; x < box.XMax; x += 14)
                {
                    d.Line(new(x, box.Y), new(x, box.YMax), 4, light);
                }
                break;
            case 1:
                for (float r = 14; r < 90; r += 14)
                {
                    d.Circle(new Vector2(Width / 2f, Height / 2f), r, Color.Clear, light, 2.5f);
                }
                break;
            case 2:
                for (float y = box.Y + 14; y < box.YMax; y += 30)
                {
                    for (float x = box.X + 14 + (y % 60 < 30 ? 0 : 15); x < box.XMax; x += 30)
                    {
                        d.Polygon(ArtShapes.Star(new Vector2(x, y), 7, 3, 5), light);
                    }
                }
                break;
            default:
                for (float y = box.Y; y < box.YMax; y += 16)
                {
                    for (float x = box.X + ((y - box.Y) % 32 < 16 ? 0 : 16); x < box.XMax; x += 32)
                    {
                        d.Rect(new Rect(x, y, Math.Min(16, box.XMax - x), Math.Min(16, box.YMax - y)), light);
                    }
                }
                break;
        }
        d.RoundedRect(new Rect(7, 7, Width - 14, Height - 14), 6, Color.Clear, gold, 2.5f);
        d.Circle(new Vector2(Width / 2f, Height / 2f), 24, body, gold, 2.5f);
        d.Polygon(ArtShapes.Star(new Vector2(Width / 2f, Height / 2f), 15, 6, 5), gold);
        return d;
    }

    /// <summary>Lines at 45 degrees both ways, cut to the box.</summary>
    private static void Lattice(VectorDrawing d, Rect box, float spacing, float width, Color color)
    {
        float span = box.Width + box.Height;
        for (float k = -box.Height; k <= box.Width; k += spacing)
        {
            // Rising: y - box.Y = (x - box.X) - k.
            float x0 = Math.Max(box.X, box.X + k), x1 = Math.Min(box.XMax, box.X + k + box.Height);
            if (x1 > x0)
            {
                d.Line(new(x0, box.Y + x0 - box.X - k), new(x1, box.Y + x1 - box.X - k), width, color);
            }
        }
        for (float k = 0; k <= span; k += spacing)
        {
            // Falling: (x - box.X) + (y - box.Y) = k.
            float x0 = Math.Max(box.X, box.X + k - box.Height), x1 = Math.Min(box.XMax, box.X + k);
            if (x1 > x0)
            {
                d.Line(new(x0, box.Y + k - (x0 - box.X)), new(x1, box.Y + k - (x1 - box.X)), width, color);
            }
        }
    }

    /// <summary>
    /// The cut card, at the cards' size: yellow with a dark plate in its middle and no word, so that it reads in every
    /// language the client runs in; a table that names it writes the word in the client's language over the plate.
    /// </summary>
    public static VectorDrawing CutFace()
    {
        var yellow = ArtColors.Hex(0xF2C12E);
        var d = new VectorDrawing(Width, Height)
            .RoundedRect(new Rect(1, 1, Width - 2, Height - 2), Corner, yellow, ArtColors.Hex(0xB38A12), 2f);
        for (int y = 20; y < Height - 10; y += 22)
        {
            d.Line(new(8, y), new(Width - 8, y - 12), 5, ArtColors.Hex(0xFFE07A));
        }
        d.RoundedRect(new Rect(18, Height / 2f - 20, Width - 36, 40), 8, ArtColors.Hex(0x3A2C05));
        return d;
    }
}
