using Cardlume.Core.Art;

namespace Cardlume.Lobby;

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
        d.VerticalGradient(new Rect(14, 14, w - 28, 150), ArtColors.Hex(0xFFFFFF, 0.14f), ArtColors.Hex(0xFFFFFF, 0f));
        d.Ellipse(new Rect(-60, 196, w + 120, 260), ArtColors.Darker(felt, 0.25f));
        d.Ellipse(new Rect(-40, 214, w + 80, 240), Clear, GoldLight.WithAlpha(0.45f), 2f);
        d.Rect(new Rect(7, h - 120, w - 14, 100), ArtColors.Hex(0x000000, 0.22f));
        return d;
    }
}
