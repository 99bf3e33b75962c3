using Cardlume.Core.Art;

namespace Cardlume.Widgets;

public static partial class LobbyArt
{
    // The felt of a channel card: green (Blackjack) or red (Baccarat) for the first tier, a royal purple or navy
    // felt for the high tier, inside a gold rim, with the table's arc and a soft light.
    private static VectorDrawing? DrawChannelCard(string rest)
    {
        Color felt = rest switch
        {
            "bj_1" => ArtColors.Hex(0x0E7A45),
            "bj_2" => ArtColors.Hex(0x4A1F86),
            "bcr_1" => ArtColors.Hex(0x9A1B2E),
            "bcr_2" => ArtColors.Hex(0x163C8C),
            _ => default,
        };
        if (felt == default)
        {
            return null;
        }
        const int w = 300, h = 400;
        var d = new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 6, w, h - 6), 30, ArtColors.Hex(0x05030C, 0.7f))
            .RoundedRect(new Rect(0, 0, w, h - 6), 30, Gold, GoldLight, 2f)
            .RoundedRect(new Rect(7, 7, w - 14, h - 20), 24, felt);
        d.VerticalGradient(new Rect(16, 16, w - 32, 150), ArtColors.Hex(0xFFFFFF, 0.14f), ArtColors.Hex(0xFFFFFF, 0f));
        // The table's edge: an arc across the felt, kept inside it.
        const float cx = w / 2f, cy = 470f, rx = 200f, ry = 226f;
        var previous = new System.Numerics.Vector2(12f, ArcY(12f));
        for (float x = 22f; x <= w - 12f; x += 10f)
        {
            var next = new System.Numerics.Vector2(x, ArcY(x));
            d.Line(previous, next, 2f, GoldLight.WithAlpha(0.45f));
            previous = next;
        }
        d.RoundedRect(new Rect(7, h - 132, w - 14, 119), 24, ArtColors.Hex(0x000000, 0.24f));
        return d;

        static float ArcY(float x)
        {
            float u = (x - cx) / rx;
            return cy - ry * MathF.Sqrt(MathF.Max(0f, 1f - u * u));
        }
    }
}
