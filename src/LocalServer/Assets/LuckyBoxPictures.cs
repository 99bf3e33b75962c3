using System.Numerics;
using Cardlume.LocalServer.Assets.Drawing;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The card shop's lucky-box pictures, drawn at start into the asset folder where the client asks for them: a
/// treasure chest over a glow, marked with a spade for the box open to everyone and with a crown for the members'
/// box, once for the shop's box card and once, larger, for the box's information popup. They carry no words: the
/// box's name is the shop's text beside them.
/// </summary>
public static class LuckyBoxPictures
{
    public const string Normal = "shop/item_machine_00.png";
    public const string Members = "shop/item_machine_01.png";
    public const string NormalPopup = "shop/item_machine_00_popup.png";
    public const string MembersPopup = "shop/item_machine_01_popup.png";

    private static readonly (byte, byte, byte) Gold = (242, 198, 65);
    private static readonly (byte, byte, byte) GoldDark = (150, 100, 20);
    private static readonly (byte, byte, byte) Ink = (24, 20, 40);

    /// <summary>Every picture with its size (the card's and the popup's picture places) and whether it is the members' box.</summary>
    public static IReadOnlyList<(string File, int Width, int Height, bool Members)> All { get; } =
    [
        (Normal, 260, 170, false),
        (Members, 260, 170, true),
        (NormalPopup, 300, 220, false),
        (MembersPopup, 300, 220, true),
    ];

    /// <summary>Draws one picture as PNG.</summary>
    public static byte[] Draw(int width, int height, bool members)
    {
        var canvas = new PixelCanvas(width, height);
        (byte R, byte G, byte B) inner = members ? ((byte)150, (byte)40, (byte)60) : ((byte)70, (byte)60, (byte)170);
        (byte R, byte G, byte B) outer = members ? ((byte)40, (byte)10, (byte)20) : ((byte)16, (byte)14, (byte)48);
        canvas.Paint((x, y) =>
        {
            float dx = (x - width / 2f) / (width / 2f), dy = (y - height * 0.55f) / (height / 2f);
            float t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            return (Mix(inner.R, outer.R, t), Mix(inner.G, outer.G, t), Mix(inner.B, outer.B, t));
        });

        float s = Math.Min(width / 260f, height / 170f);
        var c = new Vector2(width / 2f, height * 0.56f);
        (byte, byte, byte) wood = members ? ((byte)120, (byte)30, (byte)40) : ((byte)60, (byte)50, (byte)130);
        (byte, byte, byte) lid = members ? ((byte)170, (byte)50, (byte)64) : ((byte)96, (byte)84, (byte)196);

        // The chest: its shadow, body, lid, the gold bands and the lock plate with the box's mark.
        canvas.Polygon(PixelCanvas.Ellipse(c + new Vector2(0, 58 * s), 96 * s, 12 * s), (0, 0, 0), 0.35f);
        // The lid's dome first: the body then covers its lower half.
        canvas.Polygon(PixelCanvas.Ellipse(c + new Vector2(0, -10 * s), 90 * s, 44 * s), GoldDark);
        canvas.Polygon(PixelCanvas.Ellipse(c + new Vector2(0, -10 * s), 86 * s, 40 * s), lid);
        canvas.Rect(c.X - 86 * s, c.Y - 10 * s, 172 * s, 68 * s, wood);
        canvas.Rect(c.X - 86 * s, c.Y - 14 * s, 172 * s, 10 * s, Gold);
        canvas.Rect(c.X - 60 * s, c.Y - 46 * s, 14 * s, 104 * s, Gold);
        canvas.Rect(c.X + 46 * s, c.Y - 46 * s, 14 * s, 104 * s, Gold);
        canvas.Rect(c.X - 86 * s, c.Y + 50 * s, 172 * s, 8 * s, GoldDark);
        canvas.Circle(c + new Vector2(0, 14 * s), 28 * s, GoldDark);
        canvas.Circle(c + new Vector2(0, 14 * s), 24 * s, Gold);
        if (members)
        {
            Crown(canvas, c + new Vector2(0, 16 * s), 18 * s);
        }
        else
        {
            Spade(canvas, c + new Vector2(0, 12 * s), 16 * s);
        }

        // Sparkles over the lid.
        foreach (var (x, y, r) in new[] { (-70f, -62f, 7f), (64f, -58f, 9f), (8f, -72f, 5f) })
        {
            Sparkle(canvas, c + new Vector2(x * s, y * s), r * s);
        }

        return canvas.Encode();
    }

    private static void Spade(PixelCanvas canvas, Vector2 centre, float r)
    {
        canvas.Circle(centre + new Vector2(-r * 0.5f, r * 0.2f), r * 0.55f, Ink);
        canvas.Circle(centre + new Vector2(r * 0.5f, r * 0.2f), r * 0.55f, Ink);
        canvas.Polygon([centre + new Vector2(0, -r * 1.05f), centre + new Vector2(r * 1.02f, r * 0.12f), centre + new Vector2(-r * 1.02f, r * 0.12f)], Ink);
        canvas.Polygon([centre + new Vector2(0, r * 0.3f), centre + new Vector2(r * 0.38f, r * 1.1f), centre + new Vector2(-r * 0.38f, r * 1.1f)], Ink);
    }

    private static void Crown(PixelCanvas canvas, Vector2 centre, float r)
    {
        canvas.Polygon([
            centre + new Vector2(-r, r * 0.6f), centre + new Vector2(-r, -r * 0.5f), centre + new Vector2(-r * 0.5f, 0),
            centre + new Vector2(0, -r * 0.8f), centre + new Vector2(r * 0.5f, 0), centre + new Vector2(r, -r * 0.5f),
            centre + new Vector2(r, r * 0.6f)], Ink);
        canvas.Circle(centre + new Vector2(0, r * 0.25f), r * 0.18f, (220, 60, 90));
    }

    private static void Sparkle(PixelCanvas canvas, Vector2 centre, float r)
    {
        canvas.Polygon([centre + new Vector2(0, -r * 2), centre + new Vector2(r * 0.4f, 0), centre + new Vector2(0, r * 2), centre + new Vector2(-r * 0.4f, 0)], (255, 250, 220));
        canvas.Polygon([centre + new Vector2(-r * 2, 0), centre + new Vector2(0, r * 0.4f), centre + new Vector2(r * 2, 0), centre + new Vector2(0, -r * 0.4f)], (255, 250, 220));
    }

    private static byte Mix(byte from, byte to, float t) => (byte)Math.Clamp(from + (to - from) * t, 0f, 255f);
}
