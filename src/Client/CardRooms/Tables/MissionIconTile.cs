using Cardlume.Core.Art;

namespace Cardlume.CardRooms;

/// <summary>
/// The pieces the quest and mission rows' game icons are drawn with, so that a table's own icon (drawn by its
/// definition, <see cref="CardTableOverlay.MissionPicture"/>) and the lobby's icons share one frame: a square tile of
/// <see cref="Size"/> pixels in a gold rim with a vertical gradient, the ink, paper and red of the icons, and a playing card.
/// </summary>
public static class MissionIconTile
{
    public const int Size = 96;

    public static readonly Color Ink = ArtColors.Hex(0x1B1030);
    public static readonly Color Paper = ArtColors.Hex(0xFFF8EC);
    public static readonly Color Red = ArtColors.Hex(0xD6364F);

    /// <summary>The tile: a gold-rimmed rounded square of the bottom colour, its inside a gradient from the top colour (0xRRGGBB each).</summary>
    public static VectorDrawing Tile(uint top, uint bottom)
    {
        var d = new VectorDrawing(Size, Size);
        d.RoundedRect(new Rect(1, 1, Size - 2, Size - 2), 16, ArtColors.Hex(bottom), Widgets.LobbyArt.Gold, 3f);
        return d.VerticalGradient(new Rect(6, 6, Size - 12, Size - 12), ArtColors.Hex(top), ArtColors.Hex(bottom));
    }

    /// <summary>A card at its corners, its rank at the letter's place and its suit's pip in its middle.</summary>
    public static void Card(VectorDrawing d, System.Numerics.Vector2[] corners, System.Numerics.Vector2 letter, string rank, int suit, Color colour)
    {
        d.Polygon(corners, Paper, ArtColors.Hex(0x6E7380), 2f);
        d.Text(new Rect(letter.X - 8, letter.Y - 8, 16, 16), rank, 13, colour, bold: true);
        ArtShapes.Pip(d, suit, new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f + 4f), 16, colour);
    }
}
