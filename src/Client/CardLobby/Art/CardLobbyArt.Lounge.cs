using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.CardLobby;

// The lounge tab row's atlas: the plain and selected tab backgrounds of the first, middle and last tab (drawn
// white-ish, so that the selected tab's colour tints them), the slot machines' icon and the tables' icons as
// their lounge entries give them.
public static partial class CardLobbyArt
{
    private static VectorDrawing? DrawLoungeAtlas(string sprite, out Vector4 border)
    {
        border = default;
        switch (sprite)
        {
            case "tab1_on":
            case "tab2_on":
            case "tab4_on":
                border = MediumBorder;
                return DrawTab(true);
            case "tab1_off":
            case "tab2_off":
            case "tab4_off":
                border = MediumBorder;
                return DrawTab(false);
            case UILoungeButtonGroup.SlotIcon: return DrawSlotIcon();
            case "arrow": return DrawArrow();
            case "fx_glow":
                border = MediumBorder;
                return DrawTabGlow();
            case "fx_shine": return DrawShine();
        }
        // A table's tab icon, in the suit and tone its lounge entry gives.
        return CardTables.Icon(sprite) is { } icon ? DrawIcon(icon.Suit, ArtColors.Hex(icon.Tone)) : null;
    }

    private static VectorDrawing DrawTab(bool on)
    {
        const int w = 96, h = 72;
        return on
            ? new VectorDrawing(w, h)
                .RoundedRect(new Rect(0, 0, w, h), 18, ArtColors.Hex(0xFFFFFF, 0.95f), GoldLight, 3f)
                .RoundedRect(new Rect(6, 5, w - 12, 22), 10, ArtColors.Hex(0xFFFFFF, 0.35f))
            : new VectorDrawing(w, h)
                .RoundedRect(new Rect(0, 0, w, h), 18, ArtColors.Hex(0x241A48, 0.92f), ArtColors.Hex(0x6A5596), 2f);
    }

    // A card with its suit pip, tilted, over a second card.
    private static VectorDrawing DrawIcon(int suit, Color tone)
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        d.Polygon(ArtShapes.TurnedRect(new Vector2(26, 34), 30, 42, -14f), ArtColors.Hex(0xFFFFFF, 0.55f));
        d.Polygon(ArtShapes.TurnedRect(new Vector2(36, 30), 30, 42, 10f), Color.White, GoldDark, 1.5f);
        ArtShapes.Pip(d, suit, new Vector2(36, 30), 20, suit is 2 or 3 ? ArtColors.Hex(0xD32F2F) : ArtColors.Hex(0x1A1A2E));
        d.Circle(new Vector2(52, 50), 8, tone, GoldDark, 1.5f);
        return d;
    }

    private static VectorDrawing DrawSlotIcon()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s)
            .RoundedRect(new Rect(6, 12, 46, 40), 8, ArtColors.Hex(0xD23A3A), GoldLight, 2f)
            .RoundedRect(new Rect(11, 19, 36, 24), 4, Color.White);
        for (int i = 0; i < 3; i++)
        {
            d.Text(new Rect(11 + i * 12, 19, 12, 24), "7", 18, ArtColors.Hex(0xD23A3A), bold: true);
        }
        d.Line(new Vector2(56, 20), new Vector2(56, 40), 3, Gold);
        d.Circle(new Vector2(56, 18), 4, ArtColors.Hex(0xE0338B));
        return d;
    }

    // The selected tab's halo, sliced round the tab.
    private static VectorDrawing DrawTabGlow()
    {
        const int w = 96, h = 72;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 22, ArtColors.Hex(0xFFE27A, 0.25f))
            .RoundedRect(new Rect(4, 4, w - 8, h - 8), 18, ArtColors.Hex(0xFFE27A, 0.35f), GoldLight, 2f);
    }

    // The tab switch's sparkles.
    private static VectorDrawing DrawShine()
    {
        const int s = 64;
        var d = new VectorDrawing(s, s);
        foreach (var (x, y, r) in ((float, float, float)[])[(14, 16, 7), (48, 22, 5), (32, 48, 6)])
        {
            d.Polygon([new(x, y - r), new(x + r * 0.3f, y - r * 0.3f), new(x + r, y), new(x + r * 0.3f, y + r * 0.3f),
                new(x, y + r), new(x - r * 0.3f, y + r * 0.3f), new(x - r, y), new(x - r * 0.3f, y - r * 0.3f)], Color.White);
        }
        return d;
    }

    private static VectorDrawing DrawArrow()
    {
        const int s = 40;
        return new VectorDrawing(s, s)
            .Circle(new Vector2(20, 20), 18, ArtColors.Hex(0x241A48, 0.95f), Gold, 2f)
            .Polygon([new(15, 11), new(27, 20), new(15, 29)], GoldLight);
    }
}
