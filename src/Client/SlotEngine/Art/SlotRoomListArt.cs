using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>The slot room list's generated background half ("bg_slot"): a casino night floor with neon arches, mirrored by the screen for its right half.</summary>
public static class SlotRoomListArt
{
    public const int Width = 640;
    public const int Height = 720;

    public static void Install() =>
        ContentCatalog.RegisterAsset(SlotmachineBG.FORMAT_TEXTURE, static _ => new Texture("bg_slot", DrawBackground()));

    public static VectorDrawing DrawBackground()
    {
        var d = new VectorDrawing(Width, Height)
            .VerticalGradient(new Rect(0, 0, Width, Height), ArtColors.Hex(0x2A0B4A), ArtColors.Hex(0x07030F));
        for (int i = 0; i < 4; i++)
        {
            float r = 520f - i * 110f;
            d.Circle(new Vector2(Width, 300f), r, ArtColors.Hex(i % 2 == 0 ? 0xB03CFFu : 0xFF4FA3u, 0.07f));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = 30f + i * 70f;
            d.Circle(new Vector2(x, 40f + (i % 3) * 18f), 5f, ArtColors.Hex(0xFFE7A0, 0.6f));
        }
        return d.Ellipse(new Rect(-160, 560, Width + 320, 300), ArtColors.Hex(0x000000, 0.45f));
    }
}
