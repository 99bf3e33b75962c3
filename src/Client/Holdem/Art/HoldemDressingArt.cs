using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table's frame: the tile patterns of its three colours ("01_textures/Pattern/img_table_tile_r",
/// "_g", "_b") for the frame's centre strips, and the frame's corner piece.
/// </summary>
public static class HoldemDressingArt
{
    public const string Corner = "img_holdem_table_corner";
    public const int TileSize = 40;
    public const int TileCount = 16;
    public const int CornerSize = 96;

    /// <summary>Registers the tile textures and adds the corner to the sprite lookup; call once after the engine is reset.</summary>
    public static void Install()
    {
        Register("img_table_tile_r", ArtColors.Hex(0x6E1530), ArtColors.Hex(0xE2B43B, 0.35f));
        Register("img_table_tile_g", ArtColors.Hex(0x0E4F5A), ArtColors.Hex(0xE2B43B, 0.35f));
        Register("img_table_tile_b", ArtColors.Hex(0x1F2E55), ArtColors.Hex(0xE2B43B, 0.35f));
        Sprites.AddResolver(static name => name == Corner ? Sprite.FromDrawing(name, CornerDrawing(), default) : null);
    }

    /// <summary>A row of diamonds on the colour's dark ground, as long as the frame's strips.</summary>
    public static VectorDrawing TileDrawing(Color ground, Color line)
    {
        const float h = TileSize / 2f;
        var d = new VectorDrawing(TileSize * TileCount, TileSize).Rect(new Rect(0, 0, TileSize * TileCount, TileSize), ground);
        for (int i = 0; i < TileCount; i++)
        {
            float x = i * TileSize;
            d.Polygon([new Vector2(x + h, 4f), new Vector2(x + TileSize - 4f, h), new Vector2(x + h, TileSize - 4f), new Vector2(x + 4f, h)], Color.Clear, line, 2f)
                .Circle(new Vector2(x + h, h), 3f, line);
        }
        return d;
    }

    /// <summary>A gold quarter-frame in the upper left of its square; the other corners mirror it.</summary>
    public static VectorDrawing CornerDrawing()
    {
        var gold = ArtColors.Hex(0xE2B43B, 0.55f);
        return new VectorDrawing(CornerSize, CornerSize)
            .Line(new Vector2(6f, 6f), new Vector2(CornerSize - 6f, 6f), 3f, gold)
            .Line(new Vector2(6f, 6f), new Vector2(6f, CornerSize - 6f), 3f, gold)
            .Line(new Vector2(16f, 16f), new Vector2(CornerSize / 2f, 16f), 2f, gold)
            .Line(new Vector2(16f, 16f), new Vector2(16f, CornerSize / 2f), 2f, gold)
            .Circle(new Vector2(16f, 16f), 5f, gold);
    }

    private static void Register(string name, Color ground, Color line) =>
        Resources.Register<Texture>(HD_ViewBackgroundTable.TEXTURE_FOLDER + name, () => new Texture(name, TileDrawing(ground, line)));
}
